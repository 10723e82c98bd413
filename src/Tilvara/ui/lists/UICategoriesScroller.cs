/*
 * Feeds the category list and answers its presses. One of three load methods builds fresh rows for
 * campaign, big tiles or competitive mode and passes them to Show, which swaps rows and mode
 * together and reloads the list. The list then asks back for the row count, the cell size and a
 * bound cell per index. A pressed row returns to CellViewSelected, which uses the current rows and
 * mode to queue the level list, the unlock offer or the screen for too few coins.
 */
using Engine;
using Palvex.Analytics;
using Palvex.Localization;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.PlayGameServices;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara;

/// <summary>
/// The data source of the category list: one row per category of the mode shown, with its stars, picture and
/// lock state; a chosen row opens its level list, or offers to unlock it.
/// </summary>
public sealed class UICategoriesScroller : Component, IRecyclingListDataSource
{
    /// <summary>Competitive stars needed per competitive category already unlocked before the next one opens.</summary>
    public const int CompetitiveStarsPerCategory = 30;

    public const int NumberOfCellsPerRow = 1;

    /// <summary>The height of one category cell on the 1080-wide reference canvas.</summary>
    public const float CellSize = 300f;

    public RecyclingListView? _Scroller;
    public Template? _CellViewTemplate;

    /// <summary>The picture of a category whose layouts all have a star.</summary>
    public Sprite? _CompletedSprite;

    /// <summary>
    /// Follows from _CategoryType; Show sets both, so they cannot disagree.
    /// </summary>
    private bool _IsCompetitive;
    private CategoryType _CategoryType;
    /// <summary>
    /// Replaced as a whole on each load; the DataIndex of a row view counts into the list it was
    /// bound from.
    /// </summary>
    private List<UICategoryRowCellData> _Data = new();

    internal IReadOnlyList<UICategoryRowCellData> Rows => _Data;

    internal CategoryType Mode => _CategoryType;

    /// <summary>
    /// Campaign rows count up to 3 stars a level and are open when their id is in the saved list;
    /// with no game store that list is empty and every row is locked. Names without category info
    /// are skipped, so a row's index can differ from its place in the catalogue.
    /// </summary>
    public void LoadData()
    {
        var catalogue = AssetBundleProvider.Instance;
        var stats = StatisticsTracker.Instance;
        var unlocked = GameStore.Instance?.GameData.UnlockedLevelIDs ?? new List<int>();
        var rows = new List<UICategoryRowCellData>();
        foreach (var name in catalogue.CategoriesName)
        {
            if (string.IsNullOrEmpty(name) || catalogue.GetCategoryInfo(name) is not { } info)
                continue;
            var row = NewRow(info.CategoryID, info.LocalizationName, info.CategoryName, info.LevelInfos, l => stats.GetBoardStars(l.BoardID), 3, out var completed);
            row.Unlocked = unlocked.Contains(row.ID);
            if (completed)
                Achievements.UnlockAchievement(AchievementsName.acv_relentless);
            rows.Add(row);
        }
        Show(rows, CategoryType.Campaign);
    }

    /// <summary>
    /// Big tiles rows are open from the start and read their stars from their own board records,
    /// even though their levels are looked up in the shared catalogue.
    /// </summary>
    public void LoadDataBigTiles()
    {
        var stats = StatisticsTracker.Instance;
        var rows = new List<UICategoryRowCellData>();
        foreach (var info in AssetBundleProvider.Instance.BigTilesCategoriesInfo)
        {
            if (info is null)
                continue;
            var row = NewRow(info.CategoryID, info.LocalizationName, info.CategoryName, Resolve(info), l => stats.GetBigTilesBoardStars(l.BoardID), 3, out _);
            row.Unlocked = true;
            rows.Add(row);
        }
        Show(rows, CategoryType.BigTiles);
    }

    /// <summary>
    /// Competitive rows count 1 star a level and open by stars won instead of coins. With no game
    /// store, category 0 alone counts as unlocked.
    /// </summary>
    public void LoadDataCompetitive()
    {
        var stats = StatisticsTracker.Instance;
        var unlocked = GameStore.Instance?.GameData.UnlockedCompetitiveLevelIDs ?? new List<int> { 0 };
        var opened = unlocked.Count;
        var starsSoFar = 0;
        var rows = new List<UICategoryRowCellData>();
        foreach (var info in AssetBundleProvider.Instance.CompetitiveCategoriesInfo)
        {
            if (info is null)
                continue;
            var row = NewRow(info.CategoryID, info.LocalizationName, info.CategoryName, Resolve(info), l => stats.GetCompetitiveBoardStars(l.BoardID), 1, out _);
            // A running total over the rows so far, this one included, so the order of the
            // categories affects which row can open.
            starsSoFar += row.Stars;
            row.Unlocked = unlocked.Contains(row.ID);
            // With categories 0 and 1 unlocked, opened is 2: only id 2 can open, and it needs 30 *
            // 2 = 60 stars in the rows up to and including its own. This relies on ids that count
            // up from 0 in the order of unlocking.
            row.IsToUnlock = !row.Unlocked && starsSoFar >= CompetitiveStarsPerCategory * opened && row.ID == opened;
            row.IsCompetitive = true;
            rows.Add(row);
        }
        Show(rows, CategoryType.Competitive);
    }

    public int GetNumberOfCells(RecyclingListView list) => _Data.Count;

    public float GetCellViewSize(RecyclingListView list, int dataIndex) => CellSize;

    /// <summary>
    /// The cell may have shown another row before, so it is bound again on each request.
    /// _CellViewTemplate has to be set before the list asks for cells.
    /// </summary>
    public ListCellView GetCellView(RecyclingListView list, int dataIndex, int cellIndex)
    {
        var view = (UICategoryCellView)list.GetCellView(_CellViewTemplate!);
        view.Name = $"Cell {dataIndex} to {dataIndex}";
        view.SetData(_Data, dataIndex, CellViewSelected);
        return view;
    }

    /// <summary>A row was chosen: its level list when the category is open in its own mode, else the unlock offer.</summary>
    public void CellViewSelected(UICategoryRowCellView? rowView)
    {
        // A view bound past the end of the rows, or before a reload to a shorter list, can hold an
        // index outside _Data; its press is ignored.
        if (rowView is null || rowView.DataIndex < 0 || rowView.DataIndex >= _Data.Count)
            return;
        var row = _Data[rowView.DataIndex];
        var manager = UIManager.Instance;
        if (row.Unlocked)
        {
            ClickSound.Play();
            var data = new UIScreen.Data(3);
            // The asset name does not change with the language, unlike Name, which holds the
            // localized text.
            data.Add("catName", row.AssetName);
            data.Add("boards", row.Categories);
            data.Add("categoryType", _CategoryType);
            manager.QueuePop(null, isBack: false);
            manager.QueuePush(ScreenIDs.ChooseBoardScreen, data, "Choose_Board");
            AnalyticsManager.Instance.LogChooseCategory(row.Name, _CategoryType);
            return;
        }
        var price = CategoryPrices.Of(row.ID);
        // Having exactly the price is enough: 300 coins for a price of 300 leads to the offer.
        // With no game store the balance counts as 0.
        if ((GameStore.Instance?.GameData.CurrentCoins ?? 0) < price)
        {
            manager.QueuePush(ScreenIDs.NotEnoughCoinsScreen, null, "NotEnoughCoins");
            return;
        }
        // No coins are taken and nothing is unlocked at this point; the offer carries the price,
        // the id and the row view along to the unlock screen.
        var offer = new UIScreen.Data(7);
        offer.Add("unlock", UnlockType.Category);
        offer.Add("value", price);
        offer.Add("cellView", rowView);
        offer.Add("name", row.Name);
        offer.Add("image", row.Image);
        offer.Add("id", row.ID);
        offer.Add("isCompetitive", _IsCompetitive);
        manager.QueuePush(ScreenIDs.UnlockScreen, offer, "UIUnlockScreen");
    }

    /// <summary>A row of <paramref name="levels"/>, each worth <paramref name="starsPerLevel"/> stars, its stars and picture read through <paramref name="starsOf"/>.</summary>
    private UICategoryRowCellData NewRow(int id, string localizationName, string assetName, List<CategoriesLevelInfo> levels,
        Func<CategoriesLevelInfo, int> starsOf, int starsPerLevel, out bool completed) => new()
    {
        ID = id,
        Name = LocalizationManager.Instance.GetTextValue(localizationName),
        AssetName = assetName,
        Categories = levels,
        Stars = levels.Sum(starsOf),
        TotalStars = starsPerLevel * levels.Count,
        Image = PictureOf(levels, starsOf, out completed),
    };

    /// <summary>
    /// Turns references into catalogue levels, keeping their order. A reference that finds no level
    /// is dropped and does not count towards TotalStars: 9 found out of 10 give 27 at 3 stars each.
    /// </summary>
    private static List<CategoriesLevelInfo> Resolve(CompetitiveCategoriesInfo info)
    {
        var catalogue = AssetBundleProvider.Instance;
        var levels = new List<CategoriesLevelInfo>();
        foreach (var reference in info.LevelInfos)
            if (catalogue.GetLevelInfo(reference.CategoryName, reference.CategoryIndex) is { } level)
                levels.Add(level);
        return levels;
    }

    /// <summary>The picture of the first layout without a star; the completed picture when every layout has one.</summary>
    private Sprite? PictureOf(List<CategoriesLevelInfo> levels, Func<CategoriesLevelInfo, int> stars, out bool completed)
    {
        // Finds the first level in list order with 0 stars; an empty list has none either and so
        // counts as completed.
        var open = levels.Find(l => stars(l) == 0);
        completed = open is null;
        return open is null ? _CompletedSprite : Thumbnails.Of(open.Image);
    }

    /// <summary>
    /// The last step of every load. Rows and mode have to be in place before ReloadData, because
    /// the list reads them back through this data source.
    /// </summary>
    private void Show(List<UICategoryRowCellData> rows, CategoryType type)
    {
        // Detaches the views from rows that are no longer listed, so a change to an old row cannot
        // reach a view.
        foreach (var old in _Data)
            old.SelectedChanged = null;
        _Data = rows;
        _CategoryType = type;
        _IsCompetitive = type == CategoryType.Competitive;
        // Without a list the new rows are still kept and can be read through Rows.
        if (_Scroller is null)
            return;
        _Scroller.DataSource = this;
        _Scroller.ReloadData();
    }
}
