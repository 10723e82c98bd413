/*
 * Maps the backend's paths to handlers that work on the SQLite tables. A client registers a
 * device, opens a session with the device token, and then sends the session token in X-AUTH-TOKEN;
 * the profile and more-games calls also need the user token that getanon or refreshauth hands out.
 * SessionInstallation and UserInstallation turn those headers into an installation id, or null,
 * which the handlers answer with 401. Bodies come from the context's items, where the recording
 * middleware leaves them, because the request stream has been read by then.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace LocalBackend;

public sealed partial class LocalBackendServer
{
    /// <summary>The score report's members, in the order the game writes them.</summary>
    public static readonly string[] ScoreMembers =
    {
        "board_id", "board_seed", "game_mode", "time", "hints", "shuffles", "platform", "registerid", "session_id",
        "cumulative_number_banners", "cumulative_number_interstitals", "cumulative_number_rewarded",
        "cumulative_value_banners", "cumulative_value_interstitals", "cumulative_value_rewarded", "success", "is_debug",
    };

    /// <summary>
    /// With no naming policy, the property names of the anonymous reply objects go out exactly as
    /// spelled, so renaming one, such as InstallationID or refresh_token, changes what the client
    /// receives.
    /// </summary>
    private static readonly JsonSerializerOptions _Exact = new() { PropertyNamingPolicy = null };

    /// <summary>
    /// The more-games path takes the game's key as a route value, which its handler compares with
    /// the options; the ranks and score paths have the key written in, so a different GameKey does
    /// not move them.
    /// </summary>
    private void MapRoutes(WebApplication app)
    {
        app.MapPost("/auth/registerdevice/", RegisterDevice);
        app.MapPost("/auth/startsession/", StartSession);
        app.MapPost("/auth/settoken/", SetPushToken);
        app.MapGet("/users/getanon", GetAnonymousUser);
        app.MapPost("/users/refreshauth", RefreshUser);
        app.MapPost("/users/getinfo", GetUserInfo);
        app.MapPost("/users/changeicon", ChangeIcon);
        app.MapPost("/users/changenickname", ChangeNickname);
        app.MapPost("/users/changeinfo", ChangeInfo);
        app.MapPost("/users/verifynickname", VerifyNickname);
        app.MapPost("/game/tilvara/get/ranks", GetRanks);
        app.MapPost("/game/tilvara/log/score", LogScore);
        app.MapPost("/game/{game}/get/moregames", MoreGames);
        // The int constraint means a non-numeric id matches no route. The icon is drawn on each
        // request and needs no token.
        app.MapGet("/icons/{id:int}.png", (int id) => Results.Bytes(IconImage.Png(id), "image/png"));
    }

    // ---- identity ----

    private IResult RegisterDevice(HttpContext context)
    {
        JsonObject? body = Body(context);
        if (body is null)
            return Results.BadRequest();
        string id = Guid.NewGuid().ToString("N");
        string secret = Signatures.NewSecret();
        // The values follow the table's column order. The device token is derived from the id and
        // the secret and stored here but not sent: the reply holds only those two, so the client
        // has to compute the same token itself. Text members that are missing are stored as empty
        // strings, not NULL.
        Database.Execute("INSERT INTO installations VALUES ($id, $secret, $token, $udid, $app, $version, $push)",
            ("$id", id), ("$secret", secret), ("$token", Signatures.Token("iid=" + id, secret)),
            ("$udid", Text(body, "device_udid")), ("$app", Text(body, "app_id")), ("$version", Text(body, "app_version")), ("$push", Text(body, "push_token")));
        return Reply(new { InstallationID = id, SecretKey = secret });
    }

    private IResult StartSession(HttpContext context)
    {
        // At this point X-AUTH-TOKEN carries the device token from registration; the later calls
        // carry the session token in the same header.
        var installation = Database.Rows("SELECT id, secret FROM installations WHERE device_token = $t", ("$t", Header(context, "X-AUTH-TOKEN")));
        if (installation.Count == 0)
            return Results.Unauthorized();
        string iid = (string)installation[0][0]!;
        string secret = (string)installation[0][1]!;
        string sid = Guid.NewGuid().ToString("N");
        // The session token signs the installation id together with the new session id, so it
        // differs for each session. The table keeps the absolute end in Unix seconds, while the
        // reply gives the duration.
        Database.Execute("INSERT INTO sessions VALUES ($id, $iid, $token, $expires, $locale)",
            ("$id", sid), ("$iid", iid), ("$token", Signatures.Token("iid=" + iid + ";sid=" + sid, secret)),
            ("$expires", Now + Options.SessionValidForSec), ("$locale", Text(Body(context), "locale")));
        return Reply(new { SessionID = sid, ValidForSec = Options.SessionValidForSec });
    }

    private IResult SetPushToken(HttpContext context)
    {
        if (SessionInstallation(context) is not { } iid)
            return Results.Unauthorized();
        // A body without a text push_token stores an empty string, which replaces an earlier
        // token.
        Database.Execute("UPDATE installations SET push_token = $p WHERE id = $id", ("$p", Text(Body(context), "push_token")), ("$id", iid));
        return Reply(new { success = true });
    }

    private IResult GetAnonymousUser(HttpContext context)
    {
        if (SessionInstallation(context) is not { } iid)
            return Results.Unauthorized();
        // A returning installation keeps its nickname; a new one gets "Player" and the first six
        // characters of its id. The id is a GUID of 32 hex digits, so the slice fits.
        object? nickname = Database.Scalar("SELECT nickname FROM users WHERE installation_id = $i", ("$i", iid));
        return IssueUser(iid, nickname as string ?? "Player" + iid[..6]);
    }

    private IResult RefreshUser(HttpContext context)
    {
        if (SessionInstallation(context) is not { } iid)
            return Results.Unauthorized();
        // The row is found by the user token, but token_expires is not tested: an expired user
        // token can still be renewed while its refresh token is valid.
        var rows = Database.Rows("SELECT nickname, refresh_token, refresh_expires FROM users WHERE installation_id = $i AND token = $t",
            ("$i", iid), ("$t", Header(context, "X-USER-AUTH-TOKEN")));
        if (rows.Count == 0 || (string)rows[0][1]! != Text(Body(context), "refresh_token") || (long)rows[0][2]! < Now)
            return Results.Unauthorized();
        return IssueUser(iid, (string)rows[0][0]!);
    }

    /// <summary>
    /// Writes a fresh token pair and answers with it. There is one users row per installation, so
    /// the previous pair stops working at once. On conflict only the four token columns change,
    /// which leaves nickname, icon and country as they were.
    /// </summary>
    private IResult IssueUser(string iid, string nickname)
    {
        string token = Signatures.NewSecret();
        string refresh = Signatures.NewSecret();
        Database.Execute("""
            INSERT INTO users (installation_id, nickname, token, token_expires, refresh_token, refresh_expires) VALUES ($i, $n, $t, $te, $r, $re)
            ON CONFLICT(installation_id) DO UPDATE SET token = $t, token_expires = $te, refresh_token = $r, refresh_expires = $re
            """, ("$i", iid), ("$n", nickname), ("$t", token), ("$te", Now + Options.UserExpiresIn), ("$r", refresh), ("$re", Now + Options.RefreshExpiresIn));
        // The expiry numbers are sent as strings, formatted with the invariant culture; a client
        // that reads them as text depends on that.
        return Reply(new
        {
            nickname,
            token,
            expires_at = (Now + Options.UserExpiresIn).ToString(CultureInfo.InvariantCulture),
            expires_in = Options.UserExpiresIn.ToString(CultureInfo.InvariantCulture),
            refresh_token = refresh,
            refresh_token_expires_at = (Now + Options.RefreshExpiresIn).ToString(CultureInfo.InvariantCulture),
            refresh_token_expires_in = Options.RefreshExpiresIn.ToString(CultureInfo.InvariantCulture),
        });
    }

    // ---- user profile ----

    private IResult GetUserInfo(HttpContext context)
    {
        if (UserInstallation(context) is not { } iid)
            return Results.Unauthorized();
        // UserInstallation has just matched a users row for this installation, so the first row
        // can be taken directly.
        var row = Database.Rows("SELECT nickname, country_code, icon FROM users WHERE installation_id = $i", ("$i", iid))[0];
        return Reply(new { nickname = row[0], country_code = row[1], icon = row[2], linked_facebook = false, linked_google = false });
    }

    private IResult ChangeIcon(HttpContext context)
    {
        if (UserInstallation(context) is not { } iid)
            return Results.Unauthorized();
        // Int gives 0 for an icon that is missing or not an integer, and that 0 is stored.
        Database.Execute("UPDATE users SET icon = $v WHERE installation_id = $i", ("$v", Int(Body(context), "icon")), ("$i", iid));
        return Reply(new { success = true });
    }

    private IResult ChangeNickname(HttpContext context)
    {
        if (UserInstallation(context) is not { } iid)
            return Results.Unauthorized();
        string nickname = Text(Body(context), "nickname");
        // The length is counted in UTF-16 units, from 1 to 32. A refused name still gets status
        // 200, with success false and the name echoed, and the table is left alone.
        bool ok = nickname.Length is > 0 and <= 32;
        if (ok)
            Database.Execute("UPDATE users SET nickname = $v WHERE installation_id = $i", ("$v", nickname), ("$i", iid));
        return Reply(new { success = ok, nickname });
    }

    private IResult ChangeInfo(HttpContext context)
    {
        if (UserInstallation(context) is not { } iid)
            return Results.Unauthorized();
        JsonObject? body = Body(context);
        // Both columns are written together, so a request has to carry both members: one left out
        // is stored as an empty country code or icon 0.
        Database.Execute("UPDATE users SET country_code = $c, icon = $v WHERE installation_id = $i",
            ("$c", Text(body, "country_code")), ("$v", Int(body, "icon")), ("$i", iid));
        return Reply(new { success = true });
    }

    private IResult VerifyNickname(HttpContext context)
    {
        if (SessionInstallation(context) is null)
            return Results.Unauthorized();
        string nickname = Text(Body(context), "nickname");
        // COUNT comes back as long, hence the pattern. The comparison is SQLite's default one,
        // which is case-sensitive, and the caller's own nickname counts as taken too.
        bool exists = Database.Scalar("SELECT COUNT(*) FROM users WHERE nickname = $n", ("$n", nickname)) is long n && n > 0;
        return Reply(new { exists, reason = exists ? "taken" : "", nickname });
    }

    // ---- game ----

    private IResult GetRanks(HttpContext context)
    {
        if (SessionInstallation(context) is not { } iid)
            return Results.Unauthorized();
        var ranks = new List<object>();
        // A missing body, or boards that is not an array, gives an empty list rather than an
        // error.
        if (Body(context)?["boards"] is JsonArray boards)
        {
            foreach (JsonNode? board in boards)
            {
                string id = board?.GetValueKind() == JsonValueKind.String ? board.GetValue<string>() : "";
                // A board on which the player has no win is left out, so the reply can be shorter
                // than the request; clients must match entries by board_id, not by position.
                if (Database.Rank(iid, id) is int rank)
                    ranks.Add(new { board_id = id, rank });
            }
        }
        return Reply(new { ranks });
    }

    private IResult LogScore(HttpContext context)
    {
        if (SessionInstallation(context) is not { } iid)
            return Results.Unauthorized();
        JsonObject? body = Body(context);
        // Names, count and order must all equal ScoreMembers: an extra, missing or moved member
        // gives 400. A member added to the report has to be added there at the same place.
        if (body is null || !body.Select(p => p.Key).SequenceEqual(ScoreMembers))
            return Results.BadRequest();
        // A value of the wrong JSON type, a null, or a board id that is not a number or does not
        // fit an int throws in the reads below, and the catch turns that into 400.
        try
        {
            string boardID = body["board_id"]!.GetValue<string>();
            int seed = body["board_seed"]!.GetValue<int>();
            float timeMs = body["time"]!.GetValue<float>();
            int board = int.Parse(boardID, CultureInfo.InvariantCulture);
            // The report gives milliseconds while the digest and the table use seconds: 65500
            // becomes 65.5.
            int sum = Signatures.ScoreSum(Options, timeMs / 1000f, seed, board);
            string digest = body["registerid"]!.GetValue<string>();
            // The time went through milliseconds and back; one unit either side covers that rounding.
            if (!new[] { sum, sum - 1, sum + 1 }.Any(s => Signatures.Md5(s.ToString(CultureInfo.InvariantCulture)) == digest))
                return Results.BadRequest();
            // The remaining members are read while the arguments are built, before the statement
            // runs, so a bad one leaves no row behind. Lost games are stored as well, with success
            // 0, which Rank filters out. The board id is kept as the text that was sent, since
            // Rank compares it as text.
            Database.Execute("INSERT INTO scores (installation_id, board_id, seed, mode, time, hints, shuffles, success) VALUES ($i, $b, $s, $m, $t, $h, $sh, $ok)",
                ("$i", iid), ("$b", boardID), ("$s", seed), ("$m", body["game_mode"]!.GetValue<int>()), ("$t", timeMs / 1000f),
                ("$h", body["hints"]!.GetValue<int>()), ("$sh", body["shuffles"]!.GetValue<int>()), ("$ok", body["success"]!.GetValue<bool>() ? 1 : 0));
            return Reply(new { success = true });
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or OverflowException or NullReferenceException)
        {
            return Results.BadRequest();
        }
    }

    private IResult MoreGames(HttpContext context, string game)
    {
        if (UserInstallation(context) is null)
            return Results.Unauthorized();
        if (game != Options.GameKey)
            return Results.NotFound();
        // The id breaks ties between equal positions, so the order is the same on each call.
        var games = Database.Rows("SELECT id, name, position, icon, ios, android, last_updated FROM moregames ORDER BY position, id")
            .Select(r => new { id = (long)r[0]!, name = r[1], position = r[2], icon = r[3], ios = r[4], android = r[5], last_updated_timestamp = r[6] })
            .ToList();
        return Reply(new { success = true, data = new { games } });
    }

    // ---- checks and helpers ----

    private static long Now => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>The installation of a live session whose signed token the request carries.</summary>
    private string? SessionInstallation(HttpContext context)
    {
        // The comparison is strict: a session is already over in the second named by expires_at.
        var rows = Database.Rows("SELECT installation_id FROM sessions WHERE session_token = $t AND expires_at > $now",
            ("$t", Header(context, "X-AUTH-TOKEN")), ("$now", Now));
        return rows.Count == 0 ? null : (string)rows[0][0]!;
    }

    /// <summary>The installation of a live session whose live user token the request also carries.</summary>
    private string? UserInstallation(HttpContext context)
    {
        if (SessionInstallation(context) is not { } iid)
            return null;
        // The user token must belong to the same installation as the session, so a token taken
        // from another player's row does not match.
        object? found = Database.Scalar("SELECT COUNT(*) FROM users WHERE installation_id = $i AND token = $t AND token_expires > $now",
            ("$i", iid), ("$t", Header(context, "X-USER-AUTH-TOKEN")), ("$now", Now));
        return found is long n && n > 0 ? iid : null;
    }

    /// <summary>
    /// An absent header gives an empty string, not null.
    /// </summary>
    private static string Header(HttpContext context, string name) => context.Request.Headers[name].ToString();

    /// <summary>
    /// Null means there is no usable object: empty or malformed text throws JsonException, and
    /// valid JSON of another kind, such as an array, fails the cast.
    /// </summary>
    private static JsonObject? Body(HttpContext context)
    {
        try
        {
            return JsonNode.Parse(context.Items["body"] as string ?? "") as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Text(JsonObject? body, string name) =>
        body?[name] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : "";

    /// <summary>
    /// Accepts only a JSON number that fits an int; 3 gives 3, while "3", 1.5 or an absent member
    /// gives 0. Callers can't tell that from a real 0.
    /// </summary>
    private static int Int(JsonObject? body, string name) =>
        body?[name] is JsonValue value && value.TryGetValue(out int number) ? number : 0;

    private static IResult Reply(object value) => Results.Text(JsonSerializer.Serialize(value, _Exact), "application/json");
}
