using Engine;

namespace Palvex.GameServices;

/// <summary>The registration reply and the stored identity of this installation.</summary>
[Serializable]
public sealed class InstallationKey
{
    public string InstallationID = "";

    /// <summary>The signing secret the backend issued to this installation. Never logged or shown.</summary>
    public string SecretKey = "";

    public static InstallationKey? CreateFromJSON(string? json) => Json.FromJson<InstallationKey>(json);
}

/// <summary>The session reply.</summary>
[Serializable]
public sealed class SessionKey
{
    public string SessionID = "";
    public int ValidForSec;

    public static SessionKey? CreateFromJSON(string? json) => Json.FromJson<SessionKey>(json);
}

/// <summary>The reply of an anonymous login and of a refresh.</summary>
[Serializable]
public sealed class LoginResult
{
    public string nickname = "";
    public string token = "";
    public string expires_at = "";
    public string expires_in = "";
    public string refresh_token = "";
    public string refresh_token_expires_at = "";
    public string refresh_token_expires_in = "";
}
