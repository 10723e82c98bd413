using Engine;
using Palvex.Essentials;

namespace Palvex.GameServices;

/// <summary>
/// The saved identity of this installation ("ServiceData"): the credentials by type, the installation key, the
/// version it was obtained under and the last push token. It holds credentials: nothing of it is logged or shown,
/// and on Unix the file is readable by its owner only.
/// </summary>
public sealed class ServicePersistentData : PersistentDataHelper<ServicePersistentData>
{
    [SerializeField] internal ServiceTokenDictionary _Tokens = new();
    [SerializeField] internal InstallationKey? _Key;
    [SerializeField] internal string? _RegisteredAppVersion;
    [SerializeField] internal string? _PushToken;

    public ServicePersistentData()
    {
        foreach (TokenType type in Enum.GetValues<TokenType>())
            _Tokens[type] = new TokenData();
    }

    public InstallationKey? Key => _Key;

    public string? PushToken => _PushToken;

    public string? RegisteredAppVersion => _RegisteredAppVersion;

    /// <summary>Drops a stored key without an id or a secret, so that the next request registers again.</summary>
    public void Initialise()
    {
        if (_Key is not null && (string.IsNullOrEmpty(_Key.InstallationID) || string.IsNullOrEmpty(_Key.SecretKey)))
            _Key = null;
    }

    public string GetToken(TokenType type) => _Tokens.TryGetValue(type, out TokenData? data) ? data?.Token ?? "" : "";

    public TokenData? GetTokenData(TokenType type) => _Tokens.TryGetValue(type, out TokenData? data) ? data : null;

    public void SetToken(TokenType type, string? token, long expireDate)
    {
        if (!_Tokens.TryGetValue(type, out TokenData? data) || data is null)
            _Tokens[type] = data = new TokenData();
        data.SetTokenData(token, expireDate);
    }

    public bool HasExpired(TokenType type) => GetTokenData(type)?.HasExpired() ?? true;

    public void SetKey(InstallationKey? key) => _Key = key;

    public void SetAppVersion(string? version) => _RegisteredAppVersion = version;

    public void SetPushToken(string? token)
    {
        _PushToken = token;
        Save();
    }

    public override bool Save(bool debugMode = false)
    {
        bool saved = base.Save(debugMode);
        if (saved && FilePath is not null && !OperatingSystem.IsWindows())
        {
            try
            {
                File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("[GameServicesTracker] The identity file's permissions could not be narrowed: " + e.Message);
            }
        }
        return saved;
    }
}
