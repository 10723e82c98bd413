/*
 * Runs SaveWriter in its background mode against a headless host's data folder and checks order,
 * merging, flushing and failure. Each save passes a callback that the writer calls with the
 * temporary file's path just before the real file is replaced; the tests use it to record, block
 * or break a write. Results are read only after Flush, except where a load must see a save that
 * may still be waiting.
 */
using System.Collections.Concurrent;
using System.Text;
using Engine;
using Palvex.Essentials;

namespace Palvex.Tests.Persistence;

/// <summary>The background writer: saves reach the disk in order, a burst of saves of one file is written once with the latest, and a flush (quitting) loses nothing.</summary>
public sealed class SaveWriterTests : IDisposable
{
    private readonly HeadlessHost _Host = new();
    private readonly SaveWriter _Writer;
    /// <summary>
    /// Filled by the callbacks while the writer works and read by the test after a flush, hence a
    /// concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> _Written = new();

    public SaveWriterTests()
    {
        _Writer = _Host.World.State<SaveWriter>();
        _Writer.InBackground = true;
    }

    public void Dispose()
    {
        // Flushed first, so that no write is still pending when the host goes away.
        _Writer.Flush();
        _Host.Dispose();
    }

    private string PathOf(string name) => Path.Combine(_Host.DataPath, name + ".dat");

    // Notes each write as it is about to replace its file: the file's name and what it holds.
    private Action<string> Note(string name) => temp => _Written.Enqueue(name + "=" + File.ReadAllText(temp));

    /// <summary>
    /// True means the save was accepted, not that it reached the disk: the save whose callback
    /// throws passes this assertion too.
    /// </summary>
    private void Save(string name, string text, Action<string>? beforeReplace = null) =>
        _Host.Run(() => Assert.True(_Writer.Write(PathOf(name), Encoding.UTF8.GetBytes(text), beforeReplace ?? Note(name))));

    [Fact]
    public void Saves_of_different_files_are_written_in_the_order_they_were_made()
    {
        Save("game", "1");
        Save("wallet", "1");
        Save("stats", "1");
        _Writer.Flush();
        Assert.Equal(["game=1", "wallet=1", "stats=1"], _Written);
    }

    [Fact]
    public void A_burst_of_saves_of_one_file_while_the_writer_is_busy_is_written_once_with_the_latest()
    {
        using var busy = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        Save("game", "1", temp =>
        {
            Note("game")(temp);
            busy.Set();
            // Holds the writer inside its first write, so the saves made meanwhile have to queue
            // up.
            release.Wait();
        });
        // Without this wait, save 2 could replace save 1 before the writer had picked it up, and
        // "game=1" would be missing.
        busy.Wait();
        Save("game", "2");
        Save("wallet", "1");
        Save("game", "3");
        Save("game", "4");
        // Must come before Flush, which would otherwise wait for a write that is itself waiting
        // for this signal.
        release.Set();
        _Writer.Flush();

        // Saves 3 and 4 take over the queued place of save 2, which is why game=4 comes before
        // wallet=1.
        Assert.Equal(["game=1", "game=4", "wallet=1"], _Written);
        Assert.Equal("4", File.ReadAllText(PathOf("game")));
    }

    [Fact]
    public void A_flush_returns_once_every_save_is_on_disk()
    {
        for (var i = 0; i < 50; i++)
            Save("record" + (i % 7), i.ToString());
        _Writer.Flush();
        // The last seven saves, 43 to 49, hit each of the seven names once: 43 % 7 = 1 up to 49 %
        // 7 = 0, so record0 ends as "49".
        for (var i = 43; i < 50; i++)
            Assert.Equal(i.ToString(), File.ReadAllText(PathOf("record" + (i % 7))));
        Assert.False(File.Exists(PathOf("record0") + ".tmp"));
    }

    [Fact]
    public void A_record_loaded_right_after_its_save_reads_what_was_saved()
    {
        _Host.Run(() =>
        {
            var wallet = WalletRecord.Load("wallet");
            for (var coins = 1; coins <= 20; coins++)
            {
                wallet.Coins = coins;
                wallet.Save();
            }
            // No flush comes before this load, so it must give 20 even while the latest save is
            // still on its way to the disk.
            Assert.Equal(20, WalletRecord.Load("wallet").Coins);
        });
    }

    [Fact]
    public void A_write_that_fails_is_logged_on_and_the_next_save_still_goes_through()
    {
        // Throws after the temporary file is written but before the replacement, so neither
        // "game.dat" nor its ".tmp" may remain.
        Save("game", "1", _ => throw new IOException("disk full"));
        Save("wallet", "1");
        _Writer.Flush();
        Assert.Contains(_Host.LogCapture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("disk full"));
        Assert.False(File.Exists(PathOf("game")));
        Assert.False(File.Exists(PathOf("game") + ".tmp"));
        Assert.Equal("1", File.ReadAllText(PathOf("wallet")));
    }
}
