/*
 * Sends real requests from an OnlineWorld to a local HTTPS server and inspects what the server
 * recorded. A request first obtains whatever identity is missing, in the order device
 * registration, session, user login, and later requests reuse the stored tokens. The server and
 * its request log are shared by the tests of the class, so a test notes the request count
 * beforehand and looks only at later entries, or picks its request by path and body. The client
 * world is new for each test.
 */
using LocalBackend;
using Palvex.GameServices;

namespace Quenloft.Tilvara.Tests.Online;

/// <summary>The backend client against the local backend over TLS: identity steps, signed tokens, headers and the push token.</summary>
public sealed class BackendClientTests : IClassFixture<BackendFixture>, IDisposable
{
    private readonly LocalBackendServer _Server;
    private readonly OnlineWorld _World;

    /// <summary>
    /// The fixture's server outlives a single test, so faults left by an earlier one are cleared
    /// before this test's client is created.
    /// </summary>
    public BackendClientTests(BackendFixture backend)
    {
        _Server = backend.Server;
        _Server.Faults.Clear();
        _World = new OnlineWorld(_Server);
    }

    public void Dispose() => _World.Dispose();

    private IReadOnlyList<RecordedRequest> Mine => _Server.Requests.Where(r => r.Header("ORIGIN") == "tilvara.test" || r.Path == "/auth/registerdevice/").ToList();

    [Fact]
    public void A_fresh_installation_registers_starts_a_session_and_logs_in_before_its_first_request_and_then_reuses_them()
    {
        _World.Start(pushToken: "push-1");
        // Counted after Start, so the list below begins with the first thing the queued request
        // causes.
        int before = _Server.Requests.Count;
        var games = _World.Send(new GetOurGames("en", "tilvara"));

        Assert.True(games.Successful, "the more-games request succeeds");
        var sent = _Server.Requests.Skip(before).ToList();
        Assert.Equal(new[] { "/auth/registerdevice/", "/auth/startsession/", "/users/getanon", "/game/tilvara/get/moregames" }, sent.Select(r => r.Path));

        // The registration carries only the three plain headers, and the push token in its body.
        RecordedRequest register = sent[0];
        Assert.Equal(("application/json", "TilvaraSolitaire", OnlineWorld.AppVersion), (register.Header("Content-Type"), register.Header("X-APP-ID"), register.Header("X-APP-VERSION")));
        Assert.Null(register.Header("X-AUTH-TOKEN"));
        Assert.Null(register.Header("ORIGIN"));
        Assert.Equal("{\"app_version\":\"1.0.0\",\"app_platform\":\"0\",\"device_udid\":\"device-1\",\"app_id\":\"TilvaraSolitaire\",\"push_token\":\"push-1\"}", register.Body);

        // The session start is signed with the device token, the request with the session and user tokens.
        InstallationKey key = _World.ServiceData.Key!;
        // The signature is an HMAC over the installation ID, keyed with the secret that
        // registration delivered, so it can only be computed once the registration reply has been
        // stored.
        Assert.Equal("QL_V1 " + NetworkManager.ComputeHmac("iid=" + key.InstallationID, key.SecretKey), sent[1].Header("X-AUTH-TOKEN"));
        Assert.StartsWith("QL_V1 ", sent[3].Header("X-AUTH-TOKEN"));
        Assert.Equal(_World.Network.SessionToken, sent[3].Header("X-AUTH-TOKEN"));
        Assert.Equal(_World.ServiceData.GetToken(TokenType.USER), sent[3].Header("X-USER-AUTH-TOKEN"));
        Assert.Equal("{\"l\":\"en\"}", sent[3].Body);

        // With all tokens held and unexpired, the second request costs a single exchange, with no
        // registration, session start or login in front of it.
        before = _Server.Requests.Count;
        Assert.True(_World.Send(new GetRankService(new List<string> { "5" })).Successful);
        Assert.Equal(new[] { "/game/tilvara/get/ranks" }, _Server.Requests.Skip(before).Select(r => r.Path));
    }

    [Fact]
    public void The_identity_file_is_owner_only_holds_no_readable_secret_and_a_new_version_registers_again()
    {
        // Kept so that a second world can open the same data folder and find the stored identity.
        string data = _World.Host.DataPath;
        _World.Start();
        Assert.True(_World.Send(new GetRankService(new List<string> { "1" })).Successful);
        string file = Path.Combine(data, "ServiceData.dat");
        // Unix file modes do not exist on Windows, where GetUnixFileMode throws, so the check is
        // left out there.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        string secret = _World.ServiceData.Key!.SecretKey;
        Assert.DoesNotContain(secret, File.ReadAllText(file));

        // Same folder but a higher app version: the stored key no longer counts and a new secret
        // replaces it, while the session token read from the file still serves the rank request.
        using var updated = new OnlineWorld(_Server, dataPath: data);
        updated.Start(appVersion: "1.1.0");
        int before = _Server.Requests.Count;
        Assert.True(updated.Send(new GetRankService(new List<string> { "1" })).Successful);
        // The session still held stays in use until it expires.
        Assert.Equal(new[] { "/auth/registerdevice/", "/game/tilvara/get/ranks" }, _Server.Requests.Skip(before).Select(r => r.Path));
        Assert.NotEqual(secret, updated.ServiceData.Key!.SecretKey);
    }

    [Fact]
    public void A_new_push_token_goes_out_at_once_with_the_session_token_and_an_empty_one_changes_nothing()
    {
        _World.Start();
        Assert.True(_World.Send(new GetRankService(new List<string> { "1" })).Successful);
        // Sent first, so that the stored token checked at the end also shows that an empty value
        // did not get in the way of the real one.
        _World.Run(() => GameServicesTracker.OnPushTokenChanged(""));
        _World.Run(() => GameServicesTracker.OnPushTokenChanged("push-2"));
        // The status is 0 until the server has answered. Waiting for another value keeps the check
        // for 200 below from running too early.
        Assert.True(SpinUntil(() => _Server.RequestsTo("/auth/settoken/").Any(r => r.Body == "{\"push_token\":\"push-2\"}" && r.Status != 0)));
        // Single also proves that the change was sent once and not repeated.
        RecordedRequest sent = _Server.RequestsTo("/auth/settoken/").Single(r => r.Body == "{\"push_token\":\"push-2\"}");
        Assert.Equal((_World.Network.SessionToken, 200), (sent.Header("X-AUTH-TOKEN"), sent.Status));
        Assert.Equal("push-2", _World.ServiceData.PushToken);
    }

    [Fact]
    public void The_user_profile_requests_reach_their_paths_and_the_nickname_check_carries_only_the_session_token_and_origin()
    {
        _World.Start();
        Assert.True(_World.Send(new ChangeNickname("Tiles")).Successful);
        var info = _World.Send(new GetUserInfo());
        Assert.Contains("\"nickname\":\"Tiles\"", info.ResponseBody);
        Assert.True(_World.Send(new ChangeUserInfo("PT", 3)).Successful);
        Assert.True(_World.Send(new ChangeIcon(4)).Successful);
        // The nickname set above is looked up again, so the server has to answer that it exists.
        var verify = _World.Send(new VerifyNickname("Tiles"));
        Assert.Contains("\"exists\":true", verify.ResponseBody);
        // The log may hold the same path from elsewhere in the class, so the newest entry is
        // taken.
        RecordedRequest sent = _Server.RequestsTo("/users/verifynickname").Last();
        Assert.Null(sent.Header("X-APP-ID"));
        Assert.Null(sent.Header("X-USER-AUTH-TOKEN"));
        Assert.Equal("tilvara.test", sent.Header("ORIGIN"));
        Assert.Equal("{\"nickname\":\"Tiles\"}", sent.Body);
    }

    /// <summary>
    /// Waits in real time, because the reply comes in over a socket and not by stepping game
    /// frames. False after 20 seconds makes the assertion fail.
    /// </summary>
    private static bool SpinUntil(Func<bool> condition) => SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(20));
}
