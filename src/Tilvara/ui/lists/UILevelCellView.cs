using Engine;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara;

/// <summary>A cell of the level grid: a row of three level views.</summary>
public sealed class UILevelCellView : ListCellView
{
    public UILevelRowCellView[] RowCellViews = Array.Empty<UILevelRowCellView>();

    /// <summary>Binds each view to the layout at <paramref name="start"/> + its place; views past the end of the list are hidden.</summary>
    public void SetData(IReadOnlyList<UILevelRowCellData> data, int start, Action<UILevelRowCellView?> selected, CategoryType categoryType)
    {
        for (var i = 0; i < RowCellViews.Length; i++)
        {
            var index = start + i;
            var row = index < data.Count ? data[index] : null;
            RowCellViews[i].Selected = selected;
            RowCellViews[i].GameObject.SetActive(row is not null);
            RowCellViews[i].SetData(index, row, false, categoryType);
        }
    }
}
