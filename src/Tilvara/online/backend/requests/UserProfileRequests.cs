/*
 * Holds five POST requests about the player's profile and three reply shapes. A request that takes
 * arguments turns them into text in its constructor and keeps that in _DataJson, so asking for
 * something else means building a new instance. The address, token flags and method come from
 * overrides in each request class. None of them overrides Timeout or MaximumTimeoutRetries, so the
 * base class's values apply.
 */
namespace Palvex.GameServices;

// The user-profile requests of the backend client. This game sends none of them.

/// <summary>Asks for the player's profile; the reply is a <see cref="UserInfo"/>.</summary>
public sealed class GetUserInfo : BaseServiceRequest
{
    /// <summary>
    /// There are no arguments to send, so _DataJson stays as the base class leaves it.
    /// </summary>
    public GetUserInfo() => ServiceState = ServiceState.Waiting;

    public override string URL => BackendUrl("/users/getinfo");
    public override TokenType TokenType => TokenType.SESSION | TokenType.USER;
    public override HttpMethod HttpMethod => HttpMethod.POST;
}

/// <summary>Changes the player's icon.</summary>
public sealed class ChangeIcon : BaseServiceRequest
{
    public ChangeIcon(int imageID)
    {
        ServiceState = ServiceState.Waiting;
        _DataJson = new Data { icon = imageID }.ToString();
    }

    public override string URL => BackendUrl("/users/changeicon");
    public override TokenType TokenType => TokenType.SESSION | TokenType.USER;
    public override HttpMethod HttpMethod => HttpMethod.POST;

    [Serializable]
    public sealed class Data : BaseData
    {
        public int icon;
    }
}

/// <summary>Changes the player's nickname; the reply is a <see cref="ChangeNameResponse"/>.</summary>
public sealed class ChangeNickname : BaseServiceRequest
{
    public ChangeNickname(string? newNickname)
    {
        ServiceState = ServiceState.Waiting;
        // The name goes out as given, null included; a caller that wants it trimmed or checked
        // must do so first.
        _DataJson = new Data { nickname = newNickname }.ToString();
    }

    public override string URL => BackendUrl("/users/changenickname");
    public override TokenType TokenType => TokenType.SESSION | TokenType.USER;
    public override HttpMethod HttpMethod => HttpMethod.POST;

    [Serializable]
    public sealed class Data : BaseData
    {
        public string? nickname;
    }
}

/// <summary>Changes the player's country and icon.</summary>
public sealed class ChangeUserInfo : BaseServiceRequest
{
    public ChangeUserInfo(string? countryCode, int icon)
    {
        ServiceState = ServiceState.Waiting;
        // Both values go into one body. The icon is a plain int with no "unchanged" value, so a
        // caller changing only the country must pass the current icon too.
        _DataJson = new ChangeInfoData { country_code = countryCode, icon = icon }.ToString();
    }

    public override string URL => BackendUrl("/users/changeinfo");
    public override TokenType TokenType => TokenType.SESSION | TokenType.USER;
    public override HttpMethod HttpMethod => HttpMethod.POST;

    [Serializable]
    public sealed class ChangeInfoData : BaseData
    {
        public string? country_code;
        public int icon;
    }
}

/// <summary>Asks whether a nickname is taken; the reply is a <see cref="VerifyNameResponse"/>. It carries only the session token and the origin.</summary>
public sealed class VerifyNickname : BaseServiceRequest
{
    public VerifyNickname(string? nickname)
    {
        ServiceState = ServiceState.Waiting;
        // Runs after the base constructor, so any headers set there are dropped and this request
        // starts from an empty set.
        Headers = new Dictionary<string, string>();
        _DataJson = new Data { nickname = nickname }.ToString();
    }

    public override string URL => BackendUrl("/users/verifynickname");
    /// <summary>
    /// Only 2 is set, so a name can be checked before a user token exists; ChangeNickname needs 2 |
    /// 4 = 6.
    /// </summary>
    public override TokenType TokenType => TokenType.SESSION;
    public override HttpMethod HttpMethod => HttpMethod.POST;

    [Serializable]
    public sealed class Data : BaseData
    {
        public string? nickname;
    }
}

/// <summary>
/// Text fields start as empty rather than null, so a fresh instance can be read without null
/// checks.
/// </summary>
[Serializable]
public sealed class UserInfo
{
    public string nickname = "";
    public string country_code = "";
    public int icon;
    public bool linked_facebook;
    public bool linked_google;
}

[Serializable]
public sealed class ChangeNameResponse
{
    public bool success;
    public string nickname = "";
}

[Serializable]
public sealed class VerifyNameResponse
{
    public bool exists;
    public string reason = "";
    public string nickname = "";
}
