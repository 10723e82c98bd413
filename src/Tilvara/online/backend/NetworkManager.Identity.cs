/*
 * Obtains the credentials a queued request needs. Each routine builds its own request, sends it
 * through SendAsync and leaves the outcome in the shared StepResult, which ProcessRequestAsync
 * reads when the routine ends. The steps build on one another: registration yields the
 * installation key, that key signs the session token, and a login or refresh reply brings the user
 * and refresh tokens. Tokens are stored only after a 200, and a 200 without a usable body becomes
 * -1, which the caller counts as a failed attempt.
 */
using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Palvex.GameServices;

public sealed partial class NetworkManager
{
    /// <summary>The scheme tag before every signed token.</summary>
    public const string TokenScheme = "QL_V1 ";

    /// <summary>HMAC-SHA1 of <paramref name="input"/> keyed with <paramref name="key"/>, as lower-case hex, then Base64 of that text.</summary>
    public static string ComputeHmac(string input, string key)
    {
        // The 20-byte digest becomes 40 hex characters and then 56 Base64 characters; encoding the
        // raw digest would give a different token. ASCII encoding turns any other character into
        // "?".
        byte[] digest = HMACSHA1.HashData(Encoding.ASCII.GetBytes(key), Encoding.ASCII.GetBytes(input));
        return Convert.ToBase64String(Encoding.ASCII.GetBytes(Convert.ToHexStringLower(digest)));
    }

    private IEnumerator RegisterAsync(StepResult step)
    {
        var request = new RegisterDevice(_DeviceID, _AppID, _AppVersion, _ServiceData.PushToken);
        UpdateHeaders(request);
        yield return SendAsync(request, step);
        if (step.Code != 200)
            yield break;
        InstallationKey? key = Read(request, InstallationKey.CreateFromJSON);
        if (key is null || string.IsNullOrEmpty(key.InstallationID) || string.IsNullOrEmpty(key.SecretKey))
        {
            step.Code = -1;
            yield break;
        }
        _ServiceData.SetToken(TokenType.DEVICE, TokenScheme + ComputeHmac("iid=" + key.InstallationID, key.SecretKey), -1);
        _ServiceData.SetKey(key);
        // NeedsRegistration compares this version with the running one, so an app update registers
        // again.
        _ServiceData.SetAppVersion(_AppVersion);
        _ServiceData.Save();
    }

    private IEnumerator StartSessionAsync(StepResult step)
    {
        var request = new StartSession(_Locale, _ServiceData.PushToken);
        UpdateHeaders(request);
        yield return SendAsync(request, step);
        if (step.Code != 200)
            yield break;
        SessionKey? session = Read(request, SessionKey.CreateFromJSON);
        InstallationKey? key = _ServiceData.Key;
        if (session is null || string.IsNullOrEmpty(session.SessionID) || key is null)
        {
            step.Code = -1;
            yield break;
        }
        string token = TokenScheme + ComputeHmac("iid=" + key.InstallationID + ";sid=" + session.SessionID, key.SecretKey);
        // The session counts as expired 1800 seconds early, but lasts at least one second: 3600
        // gives 1800, 1000 gives 1. The long literals keep the arithmetic out of int range limits.
        long expiry = Clock.UtcNow.Ticks + TimeSpan.TicksPerSecond * Math.Max(session.ValidForSec - 1800L, 1L);
        _ServiceData.SetToken(TokenType.SESSION, token, expiry);
        _ServiceData.Save();
    }

    private IEnumerator LoginAsync(StepResult step)
    {
        var request = new LoginUser();
        UpdateHeaders(request);
        yield return SendAsync(request, step);
        // Other codes leave the stored tokens alone; clearing them after a 401 is the caller's
        // job.
        if (step.Code == 200)
            StoreLogin(request, step);
    }

    private IEnumerator RefreshAsync(StepResult step)
    {
        var request = new RefreshAuthentication(_ServiceData.GetToken(TokenType.REFRESH));
        UpdateHeaders(request);
        yield return SendAsync(request, step);
        if (step.Code == 200)
            StoreLogin(request, step);
    }

    /// <summary>Keeps the user and refresh tokens of a login or refresh reply when both lifetimes are whole numbers.</summary>
    private void StoreLogin(IServiceRequest request, StepResult step)
    {
        LoginResult? result = Read(request, Json.FromJson<LoginResult>);
        if (result is null)
        {
            step.Code = -1;
            return;
        }
        if (!int.TryParse(result.expires_in, NumberStyles.Integer, CultureInfo.InvariantCulture, out int expiresIn)
            || !int.TryParse(result.refresh_token_expires_in, NumberStyles.Integer, CultureInfo.InvariantCulture, out int refreshExpiresIn))
            return;
        long now = Clock.UtcNow.Ticks;
        // Both lifetimes run from the same instant and end 60 seconds early, never before now:
        // "3600" gives 3540 seconds, "30" gives 0.
        _ServiceData.SetToken(TokenType.USER, result.token, now + TimeSpan.TicksPerSecond * Math.Max(expiresIn - 60L, 0L));
        _ServiceData.SetToken(TokenType.REFRESH, result.refresh_token, now + TimeSpan.TicksPerSecond * Math.Max(refreshExpiresIn - 60L, 0L));
        _ServiceData.Save();
    }

    /// <summary>The reply read as a record; none when the body is not its JSON.</summary>
    private static T? Read<T>(IServiceRequest request, Func<string?, T?> reader) where T : class
    {
        // An unreadable body becomes null, which callers turn into -1, instead of an exception
        // that would break out of the running routine.
        try
        {
            return reader(request.ResponseBody);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or NotSupportedException or ArgumentException)
        {
            return null;
        }
    }
}
