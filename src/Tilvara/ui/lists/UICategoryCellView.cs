using Engine;

namespace Quenloft.Tilvara;

/// <summary>A cell of the category list: one category row view.</summary>
public sealed class UICategoryCellView : ListCellView
{
    public UICategoryRowCellView[] RowCellViews = Array.Empty<UICategoryRowCellView>();

    /// <summary>Binds each row view to the row at <paramref name="start"/> + its place (none past the end of the list).</summary>
    public void SetData(IReadOnlyList<UICategoryRowCellData> data, int start, Action<UICategoryRowCellView?> selected)
    {
        for (var i = 0; i < RowCellViews.Length; i++)
        {
            var index = start + i;
            var row = index < data.Count ? data[index] : null;
            RowCellViews[i].Selected = selected;
            RowCellViews[i].SetData(index, row?.IsCompetitive ?? false, row, false);
        }
    }
}
