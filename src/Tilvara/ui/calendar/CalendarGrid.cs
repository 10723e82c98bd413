using System.Numerics;
using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>Lays the cells the calendar makes under it out in rows of seven, Sunday first, each named by its place ("Cell0"…).</summary>
internal sealed class CalendarGrid : Component
{
    public const int Columns = 7;

    public float CellWidth = 140f;
    public float CellHeight = 130f;

    private int _LaidOut = -1;

    protected override void LateUpdate()
    {
        var children = Transform.Children.ToList();
        if (children.Count == _LaidOut)
            return;
        _LaidOut = children.Count;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform cell)
                continue;
            cell.GameObject.Name = "Cell" + i;
            cell.AnchorMin = cell.AnchorMax = new Vector2(0f, 1f);
            cell.Pivot = new Vector2(0.5f, 0.5f);
            cell.SizeDelta = new Vector2(CellWidth - 10, CellHeight - 10);
            cell.AnchoredPosition = new Vector2((i % Columns + 0.5f) * CellWidth, -(i / Columns + 0.5f) * CellHeight);
        }
    }
}
