/*
 * Holds one open SQLite connection for the object's lifetime and runs SQL with named parameters on
 * it. The constructor creates missing tables, so later calls can count on them. Execute, Scalar
 * and Rows each take the same lock, build their statement through Command and differ in what they
 * read back; the game, score and rank methods are built on those three. The lock covers one
 * statement, so two calls in a row are not one atomic step.
 */
using Microsoft.Data.Sqlite;

namespace LocalBackend;

/// <summary>
/// The backend's tables in SQLite: installations, sessions, users, scores and more-games entries. One connection
/// serves every request in turn; every value goes in as a parameter.
/// </summary>
public sealed class BackendDatabase : IDisposable
{
    private readonly SqliteConnection _Connection;
    /// <summary>
    /// Requests run on several threads while a connection serves one caller at a time, so a command
    /// is built, run and read entirely under this lock.
    /// </summary>
    private readonly Lock _Lock = new();

    public BackendDatabase(string path)
    {
        // An in-memory database lives only as long as its connection, which is one reason the
        // connection is opened once and kept.
        string source = string.IsNullOrEmpty(path) ? ":memory:" : path;
        _Connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = source }.ToString());
        _Connection.Open();
        // IF NOT EXISTS keeps the rows of a file from an earlier run, but it does not alter a
        // table that is already there, so a changed column list only reaches a new file. The
        // inserts into installations, sessions and moregames name no columns and depend on the
        // column order here.
        Execute("""
            CREATE TABLE IF NOT EXISTS installations (id TEXT PRIMARY KEY, secret TEXT NOT NULL, device_token TEXT NOT NULL,
                device_udid TEXT, app_id TEXT, app_version TEXT, push_token TEXT);
            CREATE TABLE IF NOT EXISTS sessions (id TEXT PRIMARY KEY, installation_id TEXT NOT NULL, session_token TEXT NOT NULL,
                expires_at INTEGER NOT NULL, locale TEXT);
            CREATE TABLE IF NOT EXISTS users (installation_id TEXT PRIMARY KEY, nickname TEXT NOT NULL, token TEXT NOT NULL,
                token_expires INTEGER NOT NULL, refresh_token TEXT NOT NULL, refresh_expires INTEGER NOT NULL,
                icon INTEGER NOT NULL DEFAULT 0, country_code TEXT NOT NULL DEFAULT '');
            CREATE TABLE IF NOT EXISTS scores (id INTEGER PRIMARY KEY AUTOINCREMENT, installation_id TEXT NOT NULL, board_id TEXT NOT NULL,
                seed INTEGER, mode INTEGER, time REAL, hints INTEGER, shuffles INTEGER, success INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS moregames (id INTEGER PRIMARY KEY, name TEXT, position INTEGER, icon TEXT, ios TEXT,
                android TEXT, last_updated INTEGER);
            """);
    }

    public int Execute(string sql, params (string Name, object? Value)[] values)
    {
        lock (_Lock)
        {
            using SqliteCommand command = Command(sql, values);
            return command.ExecuteNonQuery();
        }
    }

    public object? Scalar(string sql, params (string Name, object? Value)[] values)
    {
        lock (_Lock)
        {
            using SqliteCommand command = Command(sql, values);
            object? result = command.ExecuteScalar();
            // Callers test for null only: it stands both for a query without rows and for an SQL
            // NULL in the first column.
            return result is DBNull ? null : result;
        }
    }

    /// <summary>Every row of the query, each as its column values in order.</summary>
    public List<object?[]> Rows(string sql, params (string Name, object? Value)[] values)
    {
        lock (_Lock)
        {
            using SqliteCommand command = Command(sql, values);
            using SqliteDataReader reader = command.ExecuteReader();
            var rows = new List<object?[]>();
            while (reader.Read())
            {
                var row = new object?[reader.FieldCount];
                // Integers arrive as long and text as string, and callers cast to those types. The
                // values are copied out here, so the list stays usable after the reader is closed
                // and the lock released.
                for (int i = 0; i < row.Length; i++)
                    row[i] = reader.IsDBNull(i) ? null : reader.GetValue(i);
                rows.Add(row);
            }
            return rows;
        }
    }

    /// <summary>Adds or replaces one entry of the more-games list.</summary>
    public void PutGame(int id, string name, int position, string icon, string ios, string android, long lastUpdated) =>
        Execute("INSERT OR REPLACE INTO moregames VALUES ($id, $name, $position, $icon, $ios, $android, $updated)",
            ("$id", id), ("$name", name), ("$position", position), ("$icon", icon), ("$ios", ios), ("$android", android), ("$updated", lastUpdated));

    public void RemoveGame(int id) => Execute("DELETE FROM moregames WHERE id = $id", ("$id", id));

    /// <summary>A won game of another player, so that ranks have company.</summary>
    public void PutScore(string installationID, string boardID, float time, bool success = true) =>
        Execute("INSERT INTO scores (installation_id, board_id, seed, mode, time, hints, shuffles, success) VALUES ($i, $b, 0, 0, $t, 0, 0, $s)",
            ("$i", installationID), ("$b", boardID), ("$t", time), ("$s", success ? 1 : 0));

    /// <summary>The player's place on a board among every player's best won time, or none without a win.</summary>
    public int? Rank(string installationID, string boardID)
    {
        // MIN over no rows still returns one row holding NULL, which Scalar turns into null; that
        // is how a player without a win is recognised.
        object? mine = Scalar("SELECT MIN(time) FROM scores WHERE installation_id = $i AND board_id = $b AND success = 1",
            ("$i", installationID), ("$b", boardID));
        if (mine is null)
            return null;
        // Counts the installations whose best time is strictly lower, so equal times share a
        // place. With bests of 10, 12, 12 and 15 seconds, both players at 12 have one better time
        // and rank 2, and the player at 15 ranks 4.
        long better = (long)Scalar("""
            SELECT COUNT(*) FROM (SELECT installation_id, MIN(time) AS best FROM scores
                WHERE board_id = $b AND success = 1 GROUP BY installation_id) WHERE best < $t
            """, ("$b", boardID), ("$t", mine))!;
        return (int)better + 1;
    }

    /// <summary>
    /// Call it with the lock held; the caller disposes the command. A null value has to become
    /// DBNull, because a parameter with a plain null counts as not set.
    /// </summary>
    private SqliteCommand Command(string sql, (string Name, object? Value)[] values)
    {
        SqliteCommand command = _Connection.CreateCommand();
        command.CommandText = sql;
        foreach ((string name, object? value) in values)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    public void Dispose() => _Connection.Dispose();
}
