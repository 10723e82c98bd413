using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>The rows of the more-games list: ⌈n / k⌉ rows for n games and k games a row, row r from game r × k on.</summary>
public sealed class OurGamesScrollerAdapter : Component, IRecyclingListDataSource
{
    public const float RowHeight = 420f;

    public Template? _ItemTemplate;
    public Sprite? _LoadingSprite;
    public RecyclingListView? _Scroller;

    private IReadOnlyList<ListedGame> _Games = Array.Empty<ListedGame>();

    internal IReadOnlyList<ListedGame> Games => _Games;

    /// <summary>Games a row holds: as many as the row template has views.</summary>
    public int PerRow { get; set; } = 3;

    protected override void Awake()
    {
        if (_Scroller is not null)
            _Scroller.DataSource = this;
    }

    /// <summary>Reads the list again and shows it from the top.</summary>
    public void Open()
    {
        _Games = MoreGamesSource.Games();
        if (_Scroller is not null)
        {
            _Scroller.DataSource = this;
            _Scroller.ReloadData();
        }
    }

    /// <summary>Rows needed for <paramref name="games"/> games, <paramref name="perRow"/> a row.</summary>
    public static int RowsFor(int games, int perRow) => perRow <= 0 ? 0 : (games + perRow - 1) / perRow;

    public int GetNumberOfCells(RecyclingListView list) => RowsFor(_Games.Count, PerRow);

    public float GetCellViewSize(RecyclingListView list, int dataIndex) => RowHeight;

    public ListCellView GetCellView(RecyclingListView list, int dataIndex, int cellIndex)
    {
        var row = (OurGamesCellView)list.GetCellView(_ItemTemplate!);
        row.RefreshData(_Games, dataIndex * PerRow, _LoadingSprite);
        return row;
    }
}
