using System.Collections;
using System.Globalization;
using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>
/// The catalogue of levels and themes: it answers every "which level" question (a campaign level by category and
/// index, a level by board id, a competitive or big-tiles level, the level of a calendar day or of today's daily
/// goal, the tutorial board) and loads theme assets. Unknown names and indexes outside a list give none, never an error.
/// </summary>
/// <remarks>
/// Its lists are the data asset "catalogue" of the bundle "categories", read on first use unless they were given;
/// the level layouts are the category assets of that bundle.
/// </remarks>
public sealed class AssetBundleProvider : SceneSingleton<AssetBundleProvider>
{
    public const string CategoriesBundle = "categories";
    public const string ThumbnailsBundle = "thumbnails";
    public const string ThemesBundle = "themes";
    public const string CatalogueAsset = "catalogue";
    public const string MonthlyChallengeAsset = "MonthlyChallenge";
    public const string TutorialAsset = "tutorial";

    private const int _MaxQueueSize = 5;
    private const string _LastLocalCategoryBackground = "500";

    private List<string> _CategoriesName = new();
    private List<CategoriesInfo> _CategoriesInfos = new();
    private List<CompetitiveCategoriesInfo> _CompetitiveCategoriesInfo = new();
    private List<CompetitiveCategoriesInfo> _BigTilesCategoriesInfo = new();
    private List<DailyMissions> _DailyMissions = new();

    private readonly Queue<GameObject> _LastLoadedBackgrounds = new();
    private readonly Queue<TilesTypeAsset> _LastLoadedTileThemes = new();
    private readonly HashSet<string> _ReportedBundles = new(StringComparer.Ordinal);
    private bool _ListsRead;

    /// <summary>Names of the campaign category assets; the position is the category index.</summary>
    public List<string> CategoriesName
    {
        get { ReadLists(); return _CategoriesName; }
        set { _CategoriesName = value; _ListsRead = true; }
    }

    /// <summary>The campaign categories, in the order of <see cref="CategoriesName"/>.</summary>
    public List<CategoriesInfo> CategoriesInfos
    {
        get { ReadLists(); return _CategoriesInfos; }
        set { _CategoriesInfos = value; _ListsRead = true; }
    }

    public List<CompetitiveCategoriesInfo> CompetitiveCategoriesInfo
    {
        get { ReadLists(); return _CompetitiveCategoriesInfo; }
        set { _CompetitiveCategoriesInfo = value; _ListsRead = true; }
    }

    /// <summary>The big-tiles categories, in play order.</summary>
    public List<CompetitiveCategoriesInfo> BigTilesCategoriesInfo
    {
        get { ReadLists(); return _BigTilesCategoriesInfo; }
        set { _BigTilesCategoriesInfo = value; _ListsRead = true; }
    }

    /// <summary>One pool per daily goal (index = goal index).</summary>
    public List<DailyMissions> DailyMissions
    {
        get { ReadLists(); return _DailyMissions; }
        set { _DailyMissions = value; _ListsRead = true; }
    }

    /// <summary>The labelled groups themes are loaded from; start-up gives the game's own (<see cref="LabelledThemeGroups"/>), and without them no theme is found.</summary>
    public IThemeGroups ThemeGroups { get; set; } = new NoThemeGroups();

    /// <summary>Takes the catalogue's lists from <paramref name="lists"/> instead of the bundle.</summary>
    public void Use(CatalogueLists lists)
    {
        _CategoriesName = lists.CategoriesName ?? new List<string>();
        _CategoriesInfos = lists.CategoriesInfos ?? new List<CategoriesInfo>();
        _CompetitiveCategoriesInfo = lists.CompetitiveCategoriesInfo ?? new List<CompetitiveCategoriesInfo>();
        _BigTilesCategoriesInfo = lists.BigTilesCategoriesInfo ?? new List<CompetitiveCategoriesInfo>();
        _DailyMissions = lists.DailyMissions ?? new List<DailyMissions>();
        _ListsRead = true;
    }

    /// <summary>Reads the lists from the bundle on first use, unless they were given (a bundle without the asset leaves them empty).</summary>
    private void ReadLists()
    {
        if (_ListsRead)
            return;
        _ListsRead = true;
        if (Load<CatalogueLists>(CategoriesBundle, CatalogueAsset) is { } lists)
            Use(lists);
        else
            Log.Warning("[AssetBundleProvider] The bundle \"categories\" holds no catalogue; no level can be found.");
    }

    // ---- levels ----

    /// <summary>The first level of the "tutorial" asset.</summary>
    public LevelInfo? GetTutorialBoard() => LoadCategory(TutorialAsset) is { LevelInfos: [var first, ..] } ? first : null;

    /// <summary>The first campaign category of that name, or none.</summary>
    public CategoriesInfo? GetCategoryInfo(string categoryName)
    {
        ReadLists();
        return CategoriesInfos.Find(c => c is not null && string.Equals(c.CategoryName, categoryName, StringComparison.Ordinal));
    }

    /// <summary>
    /// Entry <paramref name="levelIndex"/> of the category at the position of <paramref name="catName"/> in
    /// <see cref="CategoriesName"/>; a category listed beyond the campaign's names (the big-tiles categories, whose
    /// own assets hold their levels) by its name. None when neither holds it.
    /// </summary>
    public CategoriesLevelInfo? GetLevelInfo(string catName, int levelIndex)
    {
        ReadLists();
        int position = CategoriesName.IndexOf(catName);
        CategoriesInfo? category = position < 0 ? GetCategoryInfo(catName) : At(CategoriesInfos, position);
        return category is null ? null : At(category.LevelInfos, levelIndex);
    }

    /// <summary>The <paramref name="index"/>-th level of the category asset <paramref name="categoryName"/>, or none.</summary>
    public LevelInfo? GetLevelByIndex(string categoryName, int index) => At(LoadCategory(categoryName)?.LevelInfos, index);

    /// <summary>The same for the asset named at <paramref name="categoryIndex"/> of <see cref="CategoriesName"/>.</summary>
    public LevelInfo? GetLevelByIndex(int categoryIndex, int index)
    {
        ReadLists();
        return At(CategoriesName, categoryIndex) is { } name ? GetLevelByIndex(name, index) : null;
    }

    /// <summary>The campaign level that entry <paramref name="index"/> of the competitive category names, or none.</summary>
    public LevelInfo? GetCompLevelByIndex(string categoryName, int index)
    {
        ReadLists();
        CompetitiveCategoriesInfo? category = CompetitiveCategoriesInfo.Find(c => c is not null && c.CategoryName == categoryName);
        return At(category?.LevelInfos, index) is { } reference ? GetLevelByIndex(reference.CategoryName, reference.CategoryIndex) : null;
    }

    /// <summary>
    /// The level at <paramref name="index"/> of a big-tiles category, stepping once into the next category when the
    /// index is past the end of the named one; with the category and index actually used. None when nothing is there.
    /// </summary>
    public BigTilesLevel? GetBigTilesLevelByIndex(string categoryName, int index)
    {
        ReadLists();
        int k = BigTilesCategoriesInfo.FindIndex(c => c is not null && c.CategoryName == categoryName);
        if (k < 0 || index < 0)
            return null;
        int length = BigTilesCategoriesInfo[k].LevelInfos.Count;
        if (index >= length)
        {
            index -= length;
            k++;
        }
        if (At(BigTilesCategoriesInfo, k) is not { } category || At(category.LevelInfos, index) is not { } reference)
            return null;
        return new BigTilesLevel(GetLevelByIndex(reference.CategoryName, reference.CategoryIndex), category.CategoryName, index);
    }

    /// <summary>The level with <paramref name="boardID"/>: among the calendar levels for <see cref="GameType.Calendar"/>, else in the first campaign category that holds it.</summary>
    public LevelInfo? GetLevel(int boardID, GameType gameType) => GetLevel(boardID, (int)gameType);

    public LevelInfo? GetLevel(int boardID, int gameType)
    {
        if (gameType == (int)GameType.Calendar)
            return LoadCategory(MonthlyChallengeAsset)?.LevelInfos.Find(l => l is not null && l.BoardID == boardID);
        ReadLists();
        foreach (CategoriesInfo category in CategoriesInfos)
        {
            int i = category?.LevelInfos.FindIndex(l => l is not null && l.BoardID == boardID) ?? -1;
            if (i < 0)
                continue;
            Log.Info($"cat name:{category!.CategoryName} index:{i}");
            return GetLevelByIndex(category.CategoryName, i);
        }
        return null;
    }

    /// <summary>Whether some campaign category lists the board id.</summary>
    public bool IsLevelExist(int boardID)
    {
        ReadLists();
        return Enumerable.Any(CategoriesInfos, c => c is not null && Enumerable.Any(c.LevelInfos, l => l?.BoardID == boardID));
    }

    /// <summary>The calendar level of a day's number: the seeded pick among the "MonthlyChallenge" levels.</summary>
    public LevelInfo? GetMonthlyLevel(int selectedDate)
    {
        if (LoadCategory(MonthlyChallengeAsset)?.LevelInfos is not { Count: > 0 } levels)
            return null;
        return levels[new SeededRandom(selectedDate).Next(levels.Count)];
    }

    /// <summary>Today's level of daily goal <paramref name="difficulty"/>: a pick seeded with today's day, month and year digits.</summary>
    public LevelInfo? GetDailyMissionLevel(int difficulty)
    {
        ReadLists();
        if (At(DailyMissions, difficulty)?.Levels is not { Count: > 0 } pool)
            return null;
        DailyMissionsDifficulties reference = pool[new SeededRandom(TodaySeed(Clock.Now)).Next(pool.Count)];
        if (reference is null || LoadCategory(reference.CategoryName)?.LevelInfos is not { Count: > 0 } levels)
            return null;
        return reference.CategoryIndex >= levels.Count ? levels[^1] : At(levels, reference.CategoryIndex);
    }

    /// <summary>The number of a date's day, month and year written one after the other (5 March 2024 gives 532024).</summary>
    public static int TodaySeed(DateTime date) =>
        int.Parse(string.Concat(date.Day.ToString(CultureInfo.InvariantCulture), date.Month.ToString(CultureInfo.InvariantCulture),
            date.Year.ToString(CultureInfo.InvariantCulture)), CultureInfo.InvariantCulture);

    /// <summary>Appends a daily-mission pool of the levels with the given comma-separated board ids (ids found nowhere are skipped).</summary>
    /// <exception cref="FormatException">A piece is not an integer.</exception>
    public void AddLevelsToDailyMission(string levels)
    {
        ReadLists();
        List<int> ids = levels.Split(',').Select(piece => int.Parse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture)).ToList();
        var pool = new DailyMissions();
        foreach (int id in ids)
        {
            foreach (string name in CategoriesName)
            {
                int position = LoadCategory(name)?.LevelInfos.FindIndex(l => l is not null && l.BoardID == id) ?? -1;
                if (position < 0)
                    continue;
                pool.Levels.Add(new DailyMissionsDifficulties { CategoryName = name, CategoryIndex = position });
                break;
            }
        }
        DailyMissions.Add(pool);
    }

    // ---- themes ----

    /// <summary>The thumbnail of that name in "thumbnails", or none.</summary>
    public Sprite? GetLevelSprite(string spriteName) => Load<Sprite>(ThumbnailsBundle, spriteName);

    /// <summary>The background theme of that name in "themes", or none.</summary>
    public BackgroundThemeSO? GetBackgroundTheme(string bgName) => Load<BackgroundThemeSO>(ThemesBundle, bgName);

    /// <summary>The tile theme of that name in "themes", or none.</summary>
    public TilesTypeAsset? GetPieceTheme(string themeName)
    {
        TilesTypeAsset? theme = Load<TilesTypeAsset>(ThemesBundle, themeName);
        if (theme is not null && string.IsNullOrEmpty(theme.name))
            theme.name = themeName;
        return theme;
    }

    public TilesTypeAsset? GetPieceBackgroundTheme(string themeName) => GetPieceTheme(themeName);

    /// <summary>Loads one background and calls back with it (none when neither group holds it).</summary>
    public void GetBackground(string filename, Action<GameObject?> callback) =>
        StartRoutine(_GetBackgrounds(new List<string> { filename }, results => callback(results[0])));

    /// <summary>Loads one tile theme and calls back with it (none when neither group holds it).</summary>
    public void GetTileTheme(string filename, Action<TilesTypeAsset?> callback) =>
        StartRoutine(_GetTileTheme(new List<string> { filename }, results => callback(results[0])));

    public IEnumerator _GetBackgrounds(List<string> names, Action<List<GameObject?>> callback) =>
        LoadCached(names, _LastLoadedBackgrounds, o => o.Name, ThemeGroups.LoadLocalBackground, ThemeGroups.LoadRemoteBackground, callback);

    public IEnumerator _GetTileTheme(List<string> names, Action<List<TilesTypeAsset?>> callback) =>
        LoadCached(names, _LastLoadedTileThemes, t => t.name, ThemeGroups.LoadLocalTileTheme, ThemeGroups.LoadRemoteTileTheme, callback);

    private delegate IEnumerator GroupLoader<T>(string name, Action<T> onFound, Action? onNotFound);

    /// <summary>Each name from the cache (by name, ignoring case), else the local group, else the downloadable one; the cache keeps the last five found.</summary>
    private static IEnumerator LoadCached<T>(List<string> names, Queue<T> cache, Func<T, string> nameOf,
        GroupLoader<T> local, GroupLoader<T> remote, Action<List<T?>> callback) where T : class
    {
        var results = new List<T?>(names.Count);
        foreach (string name in names)
        {
            T? cached = cache.FirstOrDefault(item => string.Equals(nameOf(item), name, StringComparison.InvariantCultureIgnoreCase));
            if (cached is not null)
            {
                results.Add(cached);
                continue;
            }
            T? found = null;
            yield return local(name, item => found = item, null);
            if (found is null)
                yield return remote(name, item => found = item, () => { });
            if (cache.Count >= _MaxQueueSize)
                cache.Dequeue();
            if (found is not null)
                cache.Enqueue(found);
            results.Add(found);
        }
        callback(results);
    }

    // ---- reading the bundles ----

    private CategoriesSO? LoadCategory(string name) => string.IsNullOrEmpty(name) ? null : Load<CategoriesSO>(CategoriesBundle, name);

    private T? Load<T>(string bundle, string asset) where T : class
    {
        try
        {
            return AssetBundleManager.Instance.LoadAsset<T>(bundle, asset);
        }
        catch (AssetBundleException e)
        {
            ReportOnce(bundle, e);
            return null;
        }
    }

    private void ReportOnce(string bundle, AssetBundleException e)
    {
        if (_ReportedBundles.Add(bundle))
            Log.Error(e.Message);
    }

    private static T? At<T>(IReadOnlyList<T>? list, int index) where T : class =>
        list is not null && index >= 0 && index < list.Count ? list[index] : null;
}
