using Engine;
using Palvex.GameServices;

namespace Palvex.OurGames;

/// <summary>
/// The list of the maker's other games for the more-games screen: fetched from the backend at most once per
/// period, cached in "OurGames/result.json" with each game's icon stored beside it until the backend reports a
/// newer entry.
/// </summary>
public sealed partial class OurGamesManager : Component
{
    public const string FolderName = "OurGames";
    public const string CacheFileName = "result.json";

    public int _TimeBetweenDataFetchHours = 24;

    /// <summary>The game's key in the backend's path.</summary>
    public string _GameName = "";

    public string _FolderName = FolderName;
    public string _JsonFilename = CacheFileName;

    private GameData? _GameData;
    private string _SavePath = "";
    private string _JsonSavePath = "";
    private bool _Updated;
    private string _LanguageCode = "";

    private sealed class Holder
    {
        public OurGamesManager? Instance;
    }

    private static OurGamesManager? _Instance
    {
        get => World.Current.State<Holder>().Instance;
        set => World.Current.State<Holder>().Instance = value;
    }

    /// <summary>The initialised manager, if any.</summary>
    public static OurGamesManager? Instance => _Instance;

    public bool IsInitialized { get; private set; }

    public string Language => _LanguageCode;

    /// <summary>The cache folder.</summary>
    public string SavePath => _SavePath;

    public void Initialize(string languageCode, bool preFetchData, bool preFetchSprites, int timeBetweenDataFetchHours)
    {
        _Instance = this;
        _LanguageCode = languageCode ?? "";
        if (timeBetweenDataFetchHours > 1 || _TimeBetweenDataFetchHours <= 0)
            _TimeBetweenDataFetchHours = timeBetweenDataFetchHours > 1 ? timeBetweenDataFetchHours : 2;
        _SavePath = Path.Combine(Application.PersistentDataPath, FolderName);
        _JsonSavePath = _SavePath + "/" + CacheFileName;
        if (!Directory.Exists(_SavePath))
            Directory.CreateDirectory(_SavePath);
        else if (File.Exists(_JsonSavePath))
            _GameData = ReadCache();
        _GameData ??= new GameData();
        IsInitialized = true;
        if (preFetchData)
            FetchData(null, preFetchSprites);
    }

    /// <summary>The cached list, in its stored order; empty before initialisation.</summary>
    public static List<GameInfo> GetGames() => _Instance?._GameData?.Games ?? new List<GameInfo>();

    /// <summary>Fetches and merges a new list when one is due; <paramref name="onDataFetched"/> gets whether a reply was merged this run, or true at once when nothing is due.</summary>
    public static void FetchData(Action<bool>? onDataFetched, bool preFetchSprites)
    {
        OurGamesManager? manager = _Instance;
        if (manager is null)
            return;
        if (!manager.CanFetch())
        {
            onDataFetched?.Invoke(true);
            return;
        }
        if (string.IsNullOrWhiteSpace(manager._GameName))
            throw new InvalidOperationException("Invalid game name in OurGamesManager");
        GameServicesTracker.GetService(new GetOurGames(manager._LanguageCode, manager._GameName), request =>
        {
            manager.ParseServerResult(request.ResponseBody);
            onDataFetched?.Invoke(manager._Updated);
            if (preFetchSprites && manager._Updated)
                manager.PreFetchDirty();
        });
    }

    /// <summary>Forgets every decoded icon.</summary>
    public static void ClearSprites()
    {
        foreach (GameInfo game in GetGames())
            game.ClearSprite();
    }

    private bool CanFetch()
    {
        if (_GameData is null || _GameData.Games.Count == 0)
            return true;
        long elapsed = Clock.Now.Ticks - _GameData.LastFetchTicks;
        return elapsed > TimeSpan.TicksPerHour * _TimeBetweenDataFetchHours;
    }

    /// <summary>Merges a reply body into the list; a failed or unreadable reply changes nothing.</summary>
    internal void ParseServerResult(string? body)
    {
        GetOurGames.Result? result;
        try
        {
            result = Json.FromJson<GetOurGames.Result>(body);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or NotSupportedException)
        {
            return;
        }
        if (result is not { success: true, data.games: { } items })
            return;

        _GameData ??= new GameData();
        var known = new Dictionary<int, GameInfo>();
        foreach (GameInfo game in _GameData.Games)
            known.TryAdd(game.ID, game);
        var merged = new List<GameInfo>();
        var taken = new HashSet<int>();
        foreach (GetOurGames.GameItem? item in items)
        {
            if (item is null || !taken.Add(item.id))
                continue;
            if (known.Remove(item.id, out GameInfo? game))
                game.Override(item);
            else
                game = GameInfo.From(item);
            merged.Add(game);
        }
        foreach (GameInfo dropped in known.Values)
            DeleteIcon(dropped);

        _GameData.Games = merged;
        _GameData.LastFetchTicks = Clock.Now.Ticks;
        Save();
        _Updated = true;
    }

    private void DeleteIcon(GameInfo game)
    {
        string path = IconPath(game);
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Failed to clear " + path + " because: " + e.Message);
        }
    }

    /// <summary>The icon file of a game, named from its id only: a name read back from the cache is never used as a path.</summary>
    internal string IconPath(GameInfo game) => Path.Combine(_SavePath, GameInfo.SpriteFileNameOf(game.ID));

    private GameData? ReadCache()
    {
        try
        {
            return Json.FromJson<GameData>(File.ReadAllText(_JsonSavePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or InvalidOperationException or NotSupportedException)
        {
            Log.Error("Error reading data: " + e.Message);
            return null;
        }
    }

    /// <summary>Writes the cache file.</summary>
    internal void Save()
    {
        if (_GameData is null)
            return;
        try
        {
            string temp = _JsonSavePath + ".tmp";
            File.WriteAllText(temp, Json.ToJson(_GameData));
            File.Move(temp, _JsonSavePath, overwrite: true);
            Log.Info("Data saved to: " + _JsonSavePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Error saving data: " + e.Message);
        }
    }

    /// <summary>The cache file's content.</summary>
    [Serializable]
    public sealed class GameData
    {
        /// <summary>Local ticks of the last merged reply; -1 for none.</summary>
        public long LastFetchTicks = -1;

        public List<GameInfo> Games = new();
    }

}
