using Engine;
using Palvex.Essentials;

namespace Palvex.GameServices;

/// <summary>One stored credential and when it expires (UTC ticks; 0 or less: never).</summary>
[Serializable]
public sealed class TokenData
{
    [SerializeField] internal string? _Token;
    [SerializeField] internal long _ExpireDate;

    public string? Token => _Token;

    public long ExpireDate => _ExpireDate;

    public void SetTokenData(string? token, long expireDate)
    {
        _Token = token;
        _ExpireDate = expireDate;
    }

    public bool HasExpired() => _ExpireDate > 0 && Clock.UtcNow.Ticks > _ExpireDate;
}

/// <summary>The stored credentials by type, kept as parallel key and value lists.</summary>
[Serializable]
public sealed class ServiceTokenDictionary : UDictionary<TokenType, TokenData>
{
}
