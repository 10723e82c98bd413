/*
 * Feeds the level grid and acts on the layout chosen in it. The three public loads differ in
 * category type and star lookup and meet in Load, which builds the rows, stores the type and asks
 * the list to reload. The list then calls back for the number of rows, their height and their
 * views, and each view gets CellViewSelected as its press handler. A choice is resolved against
 * the same rows and type, so the two must change together.
 */
using Engine;
using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara;

/// <summary>The data source of the level grid: the layouts of one category, three to a row; a chosen layout starts its game.</summary>
public sealed class UILevelsScroller : Component, IRecyclingListDataSource
{
    public const int NumberOfCellsPerRow = 3;

    /// <summary>The height of one row of layouts on the 1080-wide reference canvas.</summary>
    public const float CellSize = 440f;

    public RecyclingListView? _Scroller;
    public Template? _CellViewTemplate;

    private List<UILevelRowCellData> _Data = new();
    private CategoryType _CategoryType;

    internal IReadOnlyList<UILevelRowCellData> Rows => _Data;

    public void LoadData(string categoryName, List<CategoriesLevelInfo> levels) =>
        Load(categoryName, levels, CategoryType.Campaign, StatisticsTracker.Instance.GetBoardStars);

    public void LoadDataBigTiles(string categoryName, List<CategoriesLevelInfo> levels) =>
        Load(categoryName, levels, CategoryType.BigTiles, StatisticsTracker.Instance.GetBigTilesBoardStars);

    public void LoadDataCompetitive(string categoryName, List<CategoriesLevelInfo> levels) =>
        Load(categoryName, levels, CategoryType.Competitive, StatisticsTracker.Instance.GetCompetitiveBoardStars);

    /// <summary>
    /// Rounds up so that a part-filled row still gets a cell: 7 layouts give (7 + 2) / 3 = 3 rows,
    /// 6 give 2, and none give 0.
    /// </summary>
    public int GetNumberOfCells(RecyclingListView list) => (_Data.Count + NumberOfCellsPerRow - 1) / NumberOfCellsPerRow;

    public float GetCellViewSize(RecyclingListView list, int dataIndex) => CellSize;

    public ListCellView GetCellView(RecyclingListView list, int dataIndex, int cellIndex)
    {
        // The template has to be set and to carry a UILevelCellView, as the cast throws on any
        // other cell.
        var view = (UILevelCellView)list.GetCellView(_CellViewTemplate!);
        // Turns a row number into the index of its first layout: row 2 starts at 6 and covers 6 to
        // 8, so with 7 layouts its last two places are hidden.
        var start = dataIndex * NumberOfCellsPerRow;
        view.Name = $"Cell {start} to {start + NumberOfCellsPerRow - 1}";
        view.SetData(_Data, start, CellViewSelected, _CategoryType);
        return view;
    }

    /// <summary>A layout was chosen: its game starts, or, over a game in progress of the same mode, the replace question opens.</summary>
    public void CellViewSelected(UILevelRowCellView? rowView)
    {
        // A view past the end of the list holds an index with no row, so the index is checked
        // before it is used.
        if (rowView is null || rowView.DataIndex < 0 || rowView.DataIndex >= _Data.Count)
            return;
        var row = _Data[rowView.DataIndex];
        var store = GameStore.Instance;
        switch (_CategoryType)
        {
            // Competitive starts at once, with no check for a game in progress, unlike the two
            // modes below.
            case CategoryType.Competitive:
                ClickSound.Play();
                Dispatcher.Dispatch(new StartCompetitiveGame { CategoryName = row.CategoryAssetName, LevelIndex = row.LevelIndex });
                break;
            case CategoryType.BigTiles:
                ClickSound.Play();
                if (UIHomeScreenContent.InProgress(store?.BigTilesBoardManager?.BoardState))
                    AskToReplace(GeneralMessageType.NewGameBigTiles, row);
                else
                    Dispatcher.Dispatch(new StartBigTileGame { CategoryName = row.CategoryAssetName, LevelIndex = row.LevelIndex });
                break;
            case CategoryType.Campaign:
                ClickSound.Play();
                if (UIHomeScreenContent.InProgress(store?.ClassicBoardManager?.BoardState))
                    AskToReplace(GeneralMessageType.NewGame, row);
                else
                    Dispatcher.Dispatch(new StartClassicGame { CategoryName = row.CategoryAssetName, LevelIndex = row.LevelIndex });
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(_CategoryType), _CategoryType, null);
        }
    }

    /// <summary>
    /// The keys must match those UIGeneralMessageScreenContent reads in OnPush. It hands the name
    /// and level index back in the start event if the player says yes.
    /// </summary>
    private static void AskToReplace(GeneralMessageType type, UILevelRowCellData row)
    {
        var data = new UIScreen.Data(3);
        data.Add("messageType", type);
        data.Add("catName", row.CategoryAssetName);
        data.Add("CatIndex", row.LevelIndex);
        UIManager.Instance.QueuePush(ScreenIDs.GeneralMessage, data, "GeneralMessage");
    }

    private void Load(string categoryName, List<CategoriesLevelInfo> levels, CategoryType type, Func<int, int> stars)
    {
        // The old rows are about to be dropped, so they let go of the views still subscribed to
        // them.
        foreach (var old in _Data)
            old.SelectedChanged = null;
        var stats = StatisticsTracker.Instance;
        // A layout's index is its position in the list passed in, and that index is what the start
        // events carry.
        _Data = levels.Select((level, i) => new UILevelRowCellData
        {
            CategoryAssetName = categoryName,
            LevelIndex = i,
            BoardID = level.BoardID,
            Icon = Thumbnails.Of(level.Image),
            BestTime = stats.GetLevelBestTime(level.BoardID),
            WinStars = stars(level.BoardID),
        }).ToList();
        // Set before the reload below, because the cells built by it are bound with this type.
        _CategoryType = type;
        if (_Scroller is null)
            return;
        _Scroller.DataSource = this;
        _Scroller.ReloadData();
    }
}
