/*
 * Checks the JSON, the address and the signature that requests carry, without sending anything.
 * The constructor sets the backend host inside a headless host, and Make builds each request there
 * too, so that it sees those settings.
 */
using Engine;
using Palvex.GameServices;

namespace Quenloft.Tilvara.Tests.Online;

/// <summary>Request bodies and addresses as the backend reads them.</summary>
public sealed class RequestBodyTests : IDisposable
{
    private readonly HeadlessHost _Host = new();

    public RequestBodyTests() => _Host.Run(() => BackendSettings.Current.BackendHost = "backend.test");

    public void Dispose() => _Host.Dispose();

    private T Make<T>(Func<T> make)
    {
        T made = default!;
        _Host.Run(() => made = make());
        return made;
    }

    [Theory]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData("pt", "{\"l\":\"pt\"}")]
    [InlineData("pt\",\"x\":\"1", "{\"l\":\"pt\\u0022,\\u0022x\\u0022:\\u00221\"}")]
    public void The_more_games_body_holds_the_language_alone_written_by_the_json_writer(string? language, string? body)
    {
        // The spaces around the game name must not reach the address.
        GetOurGames request = Make(() => new GetOurGames(language, "  tilvara "));
        Assert.Equal(body, request.GetJson());
        Assert.Equal("https://backend.test/game/tilvara/get/moregames", request.URL);
    }

    [Fact]
    public void A_body_field_left_null_is_written_as_an_empty_string()
    {
        Assert.Equal("{\"refresh_token\":\"\"}", Make(() => new RefreshAuthentication(null)).GetJson());
        Assert.Equal("{\"country_code\":\"\",\"icon\":2}", Make(() => new ChangeUserInfo(null, 2)).GetJson());
    }

    [Fact]
    public void The_signature_is_the_base64_of_the_lowercase_hex_hmac()
    {
        string signed = NetworkManager.ComputeHmac("iid=abc", "secret");
        // HMAC-SHA1 gives 20 bytes, hence 40 hex characters; base64 turns these 40 bytes into 56
        // characters ending in "==". Encoding the raw 20 bytes would give 28.
        Assert.Equal(56, signed.Length);
        Assert.EndsWith("==", signed);
        string hex = System.Text.Encoding.ASCII.GetString(Convert.FromBase64String(signed));
        Assert.Equal(Convert.ToHexStringLower(System.Security.Cryptography.HMACSHA1.HashData("secret"u8, "iid=abc"u8)), hex);
    }
}
