using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>One row of the more-games list.</summary>
public sealed class OurGamesCellView : ListCellView
{
    public OurGamesScrollerItemRenderer[] RowCellViews = Array.Empty<OurGamesScrollerItemRenderer>();

    /// <summary>The row's i-th view shows game <paramref name="startingIndex"/> + i, or nothing past the end of the list.</summary>
    public void RefreshData(IReadOnlyList<ListedGame> games, int startingIndex, Sprite? loadingSprite)
    {
        for (var i = 0; i < RowCellViews.Length; i++)
        {
            var index = startingIndex + i;
            RowCellViews[i].RefreshData(index < games.Count ? games[index] : null, loadingSprite);
        }
    }
}
