using System.Collections;
using Engine;
using Quenloft.Tilvara;
using Quenloft.Tilvara.UI;

namespace ScreenGallery;

/// <summary>A player's records as start-up brings them up, for the screens to show.</summary>
public static class Sample
{
    public static IEnumerator SetUpPlayer()
    {
        EngineObject.Instantiate(ShellTemplates.RemoteConfig);
        EngineObject.Instantiate(ShellTemplates.UserManager);
        new GameObject("AssetBundleProvider").AddComponent<AssetBundleProvider>();
        _ = StatisticsTracker.Instance;
        var store = EngineObject.Instantiate(ShellTemplates.GameStore).GetComponent<GameStore>()!;
        yield return Wait.Until(() => store.IsStoreReady);
    }

    /// <summary>A classic game of the first category, with its clock at 1:25.</summary>
    public static void StartClassicGame()
    {
        var store = GameStore.Instance!;
        store.ConfigData.ShowGoal = true;
        Palvex.Flux.Dispatcher.Dispatch(new Quenloft.Tilvara.StartClassicGame
        {
            CategoryName = AssetBundleProvider.Instance.CategoriesName[0], LevelIndex = 0, HasSeenAd = true,
        });
        if (store.CurrentBoardManager?.BoardState is { } state)
            state.Time = 85f;
    }

    /// <summary>A classic game solved in 1:25, as the end screen finds it.</summary>
    public static void SolvedClassicGame()
    {
        StartClassicGame();
        Quenloft.Tilvara.Managers.UI.UIManager.Instance.QueuePopTo(new UIScreen.ID("none"), include: true);
    }

    /// <summary>The picture of the first level of the first category.</summary>
    public static Sprite? FirstThumbnail() =>
        AssetBundleProvider.Instance.GetLevelSprite(AssetBundleProvider.Instance.CategoriesInfos[0].LevelInfos[0].Image);

    /// <summary>The first two of today's daily goals won; the player-type question already answered.</summary>
    public static void TwoGoalsWon()
    {
        var goals = GameStore.Instance!.DailyGoalData;
        goals.ResetDay();
        goals.SetWin(0);
        goals.SetWin(0);
        UserManager.Instance.SetHasSeenPlayerType();
    }

    /// <summary>The level list's data for the category <paramref name="name"/> (the first of its mode when there is none).</summary>
    public static UIScreen.Data Levels(string name, CategoryType type)
    {
        var catalogue = AssetBundleProvider.Instance;
        var boards = catalogue.GetCategoryInfo(name)?.LevelInfos ?? catalogue.CategoriesInfos[0].LevelInfos;
        var data = new UIScreen.Data();
        data.Add("catName", name);
        data.Add("boards", boards);
        data.Add("categoryType", type);
        return data;
    }

    /// <summary>A few days of this month solved, and the one before them being played.</summary>
    public static void SolvedDays()
    {
        var daily = GameStore.Instance!.DailyBoardManager;
        var today = Clock.Now.Date;
        for (var d = 1; d < today.Day && d <= 5; d++)
            daily.RegisterDayWin(new DateTime(today.Year, today.Month, d).Ticks);
    }

    /// <summary>Four other games of the maker, their icons not downloaded.</summary>
    public static void OtherGames() => MoreGamesSource.Use(() => new[]
    {
        new ListedGame(1, "Solitaire Garden", "https://store.example/garden"),
        new ListedGame(2, "Word Lanterns", "https://store.example/lanterns"),
        new ListedGame(3, "Harbour Sudoku", "https://store.example/sudoku"),
        new ListedGame(4, "Tide Pool Match", "https://store.example/tide"),
    });
}
