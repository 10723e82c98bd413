/*
 * Makes the local backend misbehave and checks both the outcome of the request and the exact
 * sequence of paths the client sent. Requests pass one at a time through the GameServicesTracker
 * queue, so several tests queue a second request to show that a failed one has released it. Many
 * tests first send a plain rank request, which fetches registration and session, so that the paths
 * counted afterwards belong to the fault alone. The second class does without a working backend:
 * none configured, a refused connection, or a certificate that does not match.
 */
using LocalBackend;
using Palvex.GameServices;

namespace Quenloft.Tilvara.Tests.Online;

/// <summary>What the backend client does with rejected credentials, expiring tokens, hangs, unreadable replies and no backend at all.</summary>
public sealed class BackendFaultTests : IClassFixture<BackendFixture>, IDisposable
{
    private const string Ranks = "/game/tilvara/get/ranks";
    private const string MoreGames = "/game/tilvara/get/moregames";

    private readonly LocalBackendServer _Server;
    private readonly OnlineWorld _World;

    /// <summary>
    /// The server is shared by the tests, and some shorten these lifetimes, so faults and both
    /// options are put back before each test. With the two long values no token runs out unless a
    /// test asks for it.
    /// </summary>
    public BackendFaultTests(BackendFixture backend)
    {
        _Server = backend.Server;
        _Server.Faults.Clear();
        _Server.Options.SessionValidForSec = 7200;
        _Server.Options.UserExpiresIn = 3600;
        _World = new OnlineWorld(_Server);
        _World.Start();
    }

    public void Dispose() => _World.Dispose();

    private static GetRankService Rank() => new(new List<string> { "7" });

    /// <summary>
    /// Takes only the requests logged after the given count; compared as a whole list, it also
    /// catches an extra or reordered exchange.
    /// </summary>
    private List<string> PathsAfter(int count) => _Server.Requests.Skip(count).Select(r => r.Path).ToList();

    [Fact]
    public void A_401_to_the_session_start_drops_every_token_and_registers_again()
    {
        _Server.Faults.UnauthorizedOnce("/auth/startsession/");
        int before = _Server.Requests.Count;
        Assert.True(_World.Send(Rank()).Successful);
        // The 401 falls on the first session start. The client discards the registration as well,
        // so both identity steps run a second time before the rank request is sent.
        Assert.Equal(new[] { "/auth/registerdevice/", "/auth/startsession/", "/auth/registerdevice/", "/auth/startsession/", Ranks }, PathsAfter(before));
    }

    [Fact]
    public void A_session_token_the_backend_did_not_sign_is_refused_and_the_client_starts_a_new_session()
    {
        Assert.True(_World.Send(Rank()).Successful);
        // The expiry lies a day ahead, so the client regards the token as good and sends it. Only
        // the server can tell that the signature was made with another key.
        _World.Run(() => _World.ServiceData.SetToken(TokenType.SESSION, "QL_V1 " + NetworkManager.ComputeHmac("iid=forged;sid=forged", "guess"), Engine.Clock.UtcNow.AddDays(1).Ticks));
        int before = _Server.Requests.Count;
        Assert.True(_World.Send(Rank()).Successful);
        Assert.Equal(new[] { (Ranks, 401), ("/auth/startsession/", 200), (Ranks, 200) }, _Server.Requests.Skip(before).Select(r => (r.Path, r.Status)));
    }

    [Fact]
    public void A_backend_that_keeps_answering_401_fails_the_request_after_three_restarts_and_the_next_request_goes_through()
    {
        Assert.True(_World.Send(Rank()).Successful);
        _Server.Faults.UnauthorizedAlways(Ranks);
        int before = _Server.Requests.Count;
        GetRankService rejected = Rank();
        // Queued without waiting, so that the next request is already behind it while the restarts
        // run.
        _World.Run(() => GameServicesTracker.GetService(rejected, _ => { }));
        GetOurGames next = _World.Send(new GetOurGames("en", "tilvara"));

        Assert.Equal((ServiceState.Complete, false, 401), (rejected.ServiceState, rejected.Successful, rejected.ResponseCode));
        List<string> paths = PathsAfter(before);
        // The first send plus one per allowed restart: with a limit of three that makes four rank
        // requests.
        Assert.Equal(1 + NetworkManager.MaxUncountedRestarts, paths.Count(p => p == Ranks));
        // The rejected session is dropped each time, so every resend starts a fresh one.
        Assert.Equal(NetworkManager.MaxUncountedRestarts, paths.Count(p => p == "/auth/startsession/") - 1);
        Assert.True(next.Successful);
    }

    [Fact]
    public void An_expired_user_token_is_refreshed_with_the_refresh_token_before_the_request()
    {
        // A lifetime this short is already treated as used up after the two seconds the clock is
        // advanced below.
        _Server.Options.UserExpiresIn = 30;
        Assert.True(_World.Send(new GetOurGames("en", "tilvara")).Successful);
        // Both tokens are read before the refresh, since the refresh replaces the user token. The
        // old one still goes along in the header of the refresh request.
        string refresh = _World.ServiceData.GetToken(TokenType.REFRESH);
        string user = _World.ServiceData.GetToken(TokenType.USER);
        _World.Host.WallClock.Advance(TimeSpan.FromSeconds(2));

        int before = _Server.Requests.Count;
        Assert.True(_World.Send(new GetOurGames("en", "tilvara")).Successful);
        Assert.Equal(new[] { "/users/refreshauth", MoreGames }, PathsAfter(before));
        RecordedRequest sent = _Server.RequestsTo("/users/refreshauth").Last();
        Assert.Equal(("{\"refresh_token\":\"" + refresh + "\"}", user), (sent.Body, sent.Header("X-USER-AUTH-TOKEN")));
        Assert.NotEqual(user, _World.ServiceData.GetToken(TokenType.USER));
    }

    [Fact]
    public void A_session_announced_for_half_an_hour_or_less_expires_a_second_after_it_was_obtained()
    {
        // At 1800 seconds the client allows the session just one second, so advancing the clock by
        // two forces a new start. The 7200 set by the constructor does not run into this.
        _Server.Options.SessionValidForSec = 1800;
        Assert.True(_World.Send(Rank()).Successful);
        int before = _Server.Requests.Count;
        _World.Host.WallClock.Advance(TimeSpan.FromSeconds(2));
        Assert.True(_World.Send(Rank()).Successful);
        Assert.Equal(new[] { "/auth/startsession/", Ranks }, PathsAfter(before));
    }

    [Fact]
    public void A_hanging_exchange_times_out_after_five_seconds_and_frees_the_queue()
    {
        Assert.True(_World.Send(Rank()).Successful);
        _Server.Faults.Hang(Ranks);
        // Set only while the stall is wanted and switched off before the follow-up request is
        // awaited, which has to be answered normally.
        _World.ExpectHang = true;
        GetRankService hung = Rank();
        float start = _World.Run(() => Engine.World.Current.Time.RealtimeSinceStartup);
        // Zero means the callback has not run yet; StepUntil below waits for it to change.
        float ended = 0;
        _World.Run(() => GameServicesTracker.GetService(hung, _ => ended = Engine.World.Current.Time.RealtimeSinceStartup));
        var next = new GetOurGames("en", "tilvara");
        bool nextDone = false;
        // Queued while the first exchange is stalled, so it can only complete if the timeout
        // releases the queue.
        _World.Run(() => GameServicesTracker.GetService(next, _ => nextDone = true));
        Assert.True(_World.StepUntil(() => ended > 0));
        _World.ExpectHang = false;
        Assert.True(_World.StepUntil(() => nextDone), "the request queued behind the stalled one goes out");

        // Code 0 stands for no HTTP reply at all, as opposed to an error status from the server.
        Assert.Equal((false, 0), (hung.Successful, hung.ResponseCode));
        // Measured on the game's own clock. The 1.5 seconds above the timeout leave room for the
        // queue to notice it on a later frame.
        Assert.InRange(ended - start, 5f, 6.5f);
        Assert.True(next.Successful);
    }

    [Theory]
    [InlineData(500, 1)]
    [InlineData(404, 1)]
    public void Another_error_fails_the_request_at_once_and_it_is_never_sent_again(int status, int sends)
    {
        // Registers and opens a session first, so the count below holds just the failing request.
        Assert.True(_World.Send(Rank()).Successful);
        _Server.Faults.Status(Ranks, status);
        int before = _Server.Requests.Count;
        GetRankService failed = _World.Send(Rank());
        Assert.Equal((false, status), (failed.Successful, failed.ResponseCode));
        Assert.Equal(sends, PathsAfter(before).Count);
    }

    [Fact]
    public void A_registration_reply_that_is_not_json_fails_the_request_and_the_client_goes_on()
    {
        _Server.Faults.NotJson("/auth/registerdevice/");
        GetRankService failed = _World.Send(Rank());
        Assert.False(failed.Successful);
        // A reply that cannot be read must leave no key behind; otherwise the next request would
        // skip registration and sign with a broken identity.
        Assert.Null(_World.ServiceData.Key);

        _Server.Faults.Clear();
        Assert.True(_World.Send(Rank()).Successful);
    }

    [Fact]
    public void A_completion_callback_that_throws_does_not_stop_the_queue()
    {
        // The exception is thrown when the queue reports completion. The request after it succeeds
        // only if the queue survives that and takes its next turn.
        _World.Run(() => GameServicesTracker.GetService(Rank(), _ => throw new InvalidOperationException("broken screen")));
        Assert.True(_World.Send(Rank()).Successful);
    }
}

/// <summary>Without a reachable, trusted backend every request fails, quickly, and the game goes on.</summary>
public sealed class OfflineBackendTests : IClassFixture<BackendFixture>
{
    /// <summary>
    /// Lends its certificate file and request log; the worlds below connect to it only in the
    /// mismatch case.
    /// </summary>
    private readonly LocalBackendServer _Server;

    public OfflineBackendTests(BackendFixture backend) => _Server = backend.Server;

    [Fact]
    public void With_no_backend_set_a_request_fails_at_its_first_turn_without_a_connection()
    {
        using var world = new OnlineWorld(null);
        world.Start();
        var request = new GetRankService(new List<string> { "1" });
        bool done = false;
        world.Run(() => GameServicesTracker.GetService(request, _ => done = true));
        // One poll interval plus a small margin: enough for a single turn of the queue, so a
        // client that tried to connect or retried would not be done yet.
        world.Host.StepSeconds(NetworkManager.PollSeconds + 0.05f);
        Assert.True(done);
        Assert.Equal((false, 0), (request.Successful, request.ResponseCode));
    }

    [Fact]
    public void The_game_starts_to_its_home_screen_and_plays_on_with_an_unreachable_backend()
    {
        string data = Directory.CreateTempSubdirectory("tilvara-offline-").FullName;
        // Written before the shell starts, as the host is read from this settings file. Nothing is
        // expected to listen on port 1, so connections are refused.
        File.WriteAllText(System.IO.Path.Combine(data, GameSettings.FileName), "{\"BackendHost\": \"127.0.0.1:1\"}");
        using var world = new App.ShellWorld(data);
        world.BootToGameScene();
        Assert.Equal(Quenloft.Tilvara.UI.ScreenIDs.HomeScreen, world.Run(() => Quenloft.Tilvara.Managers.UI.UIManager.Instance.GetTopScreenId()));

        bool ranked = false;
        // Starts as an empty string, so the null expected below can only come from the callback.
        string? body = "";
        world.Run(() => Quenloft.Tilvara.UI.GlobalRank.Request(new[] { "1" }, reply => (ranked, body) = (true, reply)));
        Assert.True(StepWaitingOnTheWire(world, () => ranked), "the rank request completes");
        Assert.Null(body);
        Assert.Empty(world.Run(() => Palvex.OurGames.OurGamesManager.GetGames()));
        // The world is disposed at the end of the method, after this line, so files may still be
        // open. A folder that cannot be deleted must not fail the test.
        try { Directory.Delete(data, recursive: true); }
        catch (IOException) { }
    }

    // A refused connection fails on another thread: each exchange is waited for, so a loaded machine cannot make
    // the frames run out first.
    private static bool StepWaitingOnTheWire(App.ShellWorld world, Func<bool> condition)
    {
        // At most 600 frames. After each one a pending exchange, if there is one, is given up to
        // 20 seconds of real time before the condition is checked.
        for (int i = 0; i < 600; i++)
        {
            world.Host.Step();
            if (world.Run(() => GameServicesTracker.Network?.PendingExchange) is { } exchange)
                exchange.Wait(TimeSpan.FromSeconds(20));
            if (condition())
                return true;
        }
        return false;
    }

    [Fact]
    public void An_unreachable_backend_and_one_whose_certificate_is_not_the_pinned_one_both_fail_the_request()
    {
        // The server's own certificate file is passed in, so the refused connection is the only
        // thing that can fail here.
        using (var unreachable = new OnlineWorld(null, host: "127.0.0.1:1", certificate: _Server.CertificateFile))
        {
            unreachable.Start();
            Assert.False(unreachable.Send(new GetRankService(new List<string> { "1" })).Successful);
        }

        string other = Path.Combine(Path.GetTempPath(), $"tilvara-other-{Guid.NewGuid():N}.pem");
        using (var cert = System.Security.Cryptography.ECDsa.Create())
        {
            var request = new System.Security.Cryptography.X509Certificates.CertificateRequest("CN=other", cert, System.Security.Cryptography.HashAlgorithmName.SHA256);
            // Valid from yesterday until tomorrow, so the failure cannot come from an expired
            // date, only from its not being the server's certificate.
            using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
            File.WriteAllText(other, made.ExportCertificatePem());
        }
        try
        {
            int before = _Server.Requests.Count;
            using var untrusted = new OnlineWorld(_Server, certificate: other);
            untrusted.Start();
            var request = untrusted.Send(new GetRankService(new List<string> { "1" }));
            Assert.Equal((false, 0), (request.Successful, request.ResponseCode));
            // The TLS handshake fails before any HTTP is sent, so the server's log must not grow.
            Assert.Equal(before, _Server.Requests.Count);
        }
        finally
        {
            File.Delete(other);
        }
    }
}
