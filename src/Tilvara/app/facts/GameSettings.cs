using System.Text.Json;
using Engine;

namespace Quenloft.Tilvara;

/// <summary>
/// The game's settings that differ between builds and installations: the maker's web host, the store page, the
/// share link, the product web site and the support address. Read once from "settings.json" in the data folder
/// when it exists (keys are the field names); each missing key keeps its built-in value.
/// </summary>
[Serializable]
public sealed class GameSettings
{
    /// <summary>The settings file's name in the data folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>The maker's web host, where the privacy policy and terms pages live.</summary>
    public string WebHost = "https://www.quenloft.com";

    /// <summary>The product web site's host name, handed to the backend client as the request origin.</summary>
    public string ProductHost = "tilvara.quenloft.com";

    /// <summary>The application's store page.</summary>
    public string StoreLink = "https://play.google.com/store/apps/details?id=com.quenloft.tilvara";

    /// <summary>The link players share.</summary>
    public string ShareLink = "https://tilvara.quenloft.com/";

    /// <summary>The maker's support address for prepared mails.</summary>
    public string SupportAddress = "support@quenloft.com";

    /// <summary>HTTP(S) address the remote configuration is fetched from; empty: "remote-config.json" in the data folder, if any.</summary>
    public string RemoteConfigUrl = "";

    /// <summary>The game backend's host (and port), reached over https; empty: no backend, and the game plays offline.</summary>
    public string BackendHost = "";

    /// <summary>A certificate file the backend's certificate must equal (pinning); empty: the system's certificate trust.</summary>
    public string BackendCertificateFile = "";

    /// <summary>The key of this game in the backend's more-games path.</summary>
    public string BackendGameKey = "tilvara";

    // The score report's integrity digest, shared with the backend: time × both factors, plus the seed shifted
    // left, plus the board id, plus the offset.
    public float ScoreTimeFactor = 13.7f;
    public float ScoreTimeFactor2 = 3.1f;
    public int ScoreSeedShift = 3;
    public float ScoreOffset = 7919f;

    /// <summary>Whether the player's consent is asked before ads (with the game's own consent form); by default it is not required.</summary>
    public bool ConsentRequired;

    /// <summary>The settings of the current world, read on first use.</summary>
    public static GameSettings Current => World.Current.State<Holder>().Settings ??= Read(Application.PersistentDataPath);

    /// <summary>Replaces the settings of the current world.</summary>
    public static void Use(GameSettings settings) => World.Current.State<Holder>().Settings = settings;

    /// <summary>The settings file of <paramref name="dataPath"/>, or the built-in settings when it is missing or unreadable (logged).</summary>
    public static GameSettings Read(string dataPath)
    {
        string path = Path.Combine(dataPath, FileName);
        if (!File.Exists(path))
            return new GameSettings();
        try
        {
            return Json.FromJson<GameSettings>(File.ReadAllText(path)) ?? new GameSettings();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"[GameSettings] {path} could not be read ({e.Message}); the built-in settings are used.");
            return new GameSettings();
        }
    }

    private sealed class Holder
    {
        public GameSettings? Settings;
    }
}
