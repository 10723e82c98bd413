using System.Numerics;
using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// Shrinks a block hung from the top of its screen, evenly and about its top edge, so that it ends at least
/// <see cref="Clearance"/> above the screen's bottom edge. What is anchored at the bottom rises with that edge when a
/// banner takes the window's foot; a block of fixed height would run into it.
/// </summary>
internal sealed class FitAbove : Component
{
    /// <summary>How far above the bottom edge the block has to end, in canvas units.</summary>
    public float Clearance;

    private float _AppliedHeight = -1f;
    private float _Top = float.NaN;

    protected override void Update()
    {
        if (Transform is not RectTransform block || block.Parent is not RectTransform screen)
            return;
        float height = screen.Rect.Height;
        if (height == _AppliedHeight)
            return;
        _AppliedHeight = height;
        if (float.IsNaN(_Top))
            _Top = HangFromTopEdge(block);
        float room = height - Clearance - _Top;
        float scale = Math.Clamp(room / block.SizeDelta.Y, 0.5f, 1f);
        block.LocalScale = new Vector3(scale, scale, 1f);
    }

    // Moves the pivot to the top edge without moving the block; the edge's distance below the screen's top.
    private static float HangFromTopEdge(RectTransform block)
    {
        var size = block.SizeDelta;
        var pivot = block.Pivot;
        var position = block.AnchoredPosition;
        block.Pivot = new Vector2(pivot.X, 1f);
        block.AnchoredPosition = new Vector2(position.X, position.Y + (1f - pivot.Y) * size.Y);
        return -block.AnchoredPosition.Y;
    }
}
