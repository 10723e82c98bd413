using System.Collections;
using Engine;

namespace Quenloft.Tilvara;

/// <summary>The player's settings: themes, language, sound and music, tile animation, zoom, highlighting, goal display, timed daily goals and the ads-off flag.</summary>
public class ConfigData : PlayerRecord<ConfigData>
{
    public const string FileName = "ConfigData";
    internal const string UpdateDataRoutine = "UpdateData";
    internal const string WaitForRemoteRoutine = "waitForRemote";

    /// <summary>Above this many megabytes of memory the tile animation is on by default.</summary>
    internal const int AnimationMemoryMegabytes = 2100;

    [SerializeField] private int _CurBgTheme;
    [SerializeField] private int _CurTileBgTheme;
    [SerializeField] private int _CurLanguage = -1;
    [SerializeField] private string? _LanguageCode;
    [SerializeField] private bool _Sound = true;
    [SerializeField] private bool _Music = true;
    [SerializeField] private int _MusicID;
    [SerializeField] private int _TileAnimationID;
    [SerializeField] private bool _AutoZoom = true;
    [SerializeField] private bool _HighlightTiles = true;
    [SerializeField] private bool _ShowGoal = true;
    [SerializeField] private bool _TileAnimation = true;
    [SerializeField] private bool _MisMatchAnimation;
    [SerializeField] private bool _Initialized;
    [SerializeField] private bool _HasInitialized;
    [SerializeField] private bool _AdsDisabled;
    [SerializeField] private bool _HasChangedMusic;
    [SerializeField] private bool _HasChangedTileAnimation;
    [SerializeField] private bool _TimeAttack;

    public int CurBgTheme { get => _CurBgTheme; set => _CurBgTheme = value; }

    /// <summary>The language index of earlier versions; always -1.</summary>
    internal int CurLanguage => _CurLanguage;
    public int CurTileBgTheme { get => _CurTileBgTheme; set => _CurTileBgTheme = value; }
    public string? LanguageCode { get => _LanguageCode; set => _LanguageCode = value; }
    public bool Sound { get => _Sound; set => _Sound = value; }

    /// <summary>The on/off switch that <see cref="MusicID"/> replaced.</summary>
    public bool Music { get => _Music; set => _Music = value; }

    /// <summary>Background music: 0 Oriental, 1 Zen, 2 Mystery, 3 off.</summary>
    public int MusicID { get => _MusicID; set => _MusicID = value; }

    /// <summary>Tile-removal animation style 0, 1 or 2 (2 is the plain removal).</summary>
    public int TileAnimationID { get => _TileAnimationID; set => _TileAnimationID = value; }

    public bool AutoZoom { get => _AutoZoom; set => _AutoZoom = value; }
    public bool HighlightTiles { get => _HighlightTiles; set => _HighlightTiles = value; }
    public bool ShowGoal { get => _ShowGoal; set => _ShowGoal = value; }

    /// <summary>The on/off switch that <see cref="TileAnimationID"/> replaced.</summary>
    public bool TileAnimation { get => _TileAnimation; set => _TileAnimation = value; }

    public bool MisMatchAnimation { get => _MisMatchAnimation; set => _MisMatchAnimation = value; }
    public bool HasInitialized { get => _HasInitialized; set => _HasInitialized = value; }
    public bool AdsDisabled { get => _AdsDisabled; set => _AdsDisabled = value; }
    public bool HasChangedMusic { get => _HasChangedMusic; set => _HasChangedMusic = value; }
    public bool TimeAttack { get => _TimeAttack; set => _TimeAttack = value; }

    /// <summary>First run: the device's language and the defaults, then the remote defaults once they arrive; every start: the older on/off switches become ids once.</summary>
    public void Initialize()
    {
        if (!_Initialized)
        {
            _LanguageCode = NativeTools.GetLanguageCode();
            _CurBgTheme = 0;
            _CurTileBgTheme = 7;
            _TileAnimation = HasAnimationMemory();
            Routines.Start(UpdateDataRoutine, UpdateData());
            _MusicID = 0;
            _TileAnimationID = 0;
            _AdsDisabled = false;
            Routines.Start(WaitForRemoteRoutine, WaitForRemote());
            _Initialized = true;
        }
        ClearDebug();
        if (!_HasChangedMusic)
        {
            _HasChangedMusic = true;
            _MusicID = _Music ? 0 : 3;
            Save();
        }
        if (!_HasChangedTileAnimation)
        {
            _HasChangedTileAnimation = true;
            _TileAnimationID = _TileAnimation ? 0 : 2;
            Save();
        }
        if (_LanguageCode == "")
            _LanguageCode = NativeTools.GetLanguageCode();
        _HasInitialized = true;
    }

    public void ChangeBackground(int id)
    {
        _CurBgTheme = id;
        Save();
    }

    public void ChangeTileBackground(int id)
    {
        _CurTileBgTheme = id;
        Save();
    }

    /// <summary>Switches the game's texts to <paramref name="langCode"/>, stores the code as given and saves.</summary>
    public void ChangeLanguage(string? langCode)
    {
        LocalizationBridge.ChangeLanguage(langCode);
        _LanguageCode = langCode;
        Save();
    }

    /// <summary>Takes the settings of a restored cloud save, restarts the music and saves; the migration flags, the ads-off flag and the timed-goals switch stay.</summary>
    public void SetData(ConfigData data)
    {
        _CurBgTheme = data._CurBgTheme;
        _CurTileBgTheme = data._CurTileBgTheme;
        ChangeLanguage(data._LanguageCode);
        _Sound = data._Sound;
        _MusicID = data._MusicID;
        _TileAnimationID = data._TileAnimationID;
        _AutoZoom = data._AutoZoom;
        _HighlightTiles = data._HighlightTiles;
        _ShowGoal = data._ShowGoal;
        _TileAnimation = data._TileAnimation;
        _MisMatchAnimation = data._MisMatchAnimation;
        AudioPlayer.Instance.PlayBGMusic();
        Save();
    }

    /// <summary>First run only: the remote goal display and, on a machine with the memory for it, the remote animation switch; saved at once.</summary>
    internal IEnumerator UpdateData()
    {
        yield return Wait.Until(GameData.RemoteDataArrived);
        RemoteConfig remote = RemoteConfig.Instance;
        _ShowGoal = remote.ShowGoal;
        if (HasAnimationMemory())
            _TileAnimation = remote.ShowAnimations;
        // Kept only in memory, the remote values would hold for the first start alone and the next start would
        // show the game differently (a goal display on the second game and not on the first).
        Save();
    }

    /// <summary>First run only: the remote default themes, music, animation and timed goals; saved at once.</summary>
    internal IEnumerator WaitForRemote()
    {
        yield return Wait.Until(GameData.RemoteDataArrived);
        RemoteConfig remote = RemoteConfig.Instance;
        _CurTileBgTheme = remote.DefaultTile;
        _CurBgTheme = remote.DefaultBG;
        _MusicID = remote.DefaultMusicID;
        _TileAnimationID = remote.DefaultTileAnimationID;
        // A snapshot fetched without the daily-goal settings holds none; the built-in ones serve then.
        _TimeAttack = RemoteSettings.DailyGoal().enabled;
        Save();
    }

    private static bool HasAnimationMemory() => Sdk.SdkServices.Current.Device.SystemMemorySizeMb > AnimationMemoryMegabytes;
}
