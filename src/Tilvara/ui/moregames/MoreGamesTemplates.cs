/*
 * Builds the object trees of the more-games screen and of one list row. MoreGames connects a
 * recycling list to an adapter and hands the adapter to the screen's content, whose OnPush makes
 * it read the games. Row supplies the cells that the adapter fills as the list asks for them.
 */
using Engine;
using Palvex.Localization;

namespace Quenloft.Tilvara.UI;

/// <summary>The templates of the more-games screen and of one of its rows.</summary>
internal static class MoreGamesTemplates
{
    public const string RowTemplate = "MoreGamesRow";
    private const int PerRow = 3;

    public static GameObject MoreGames()
    {
        var parts = ScreenBuilder.FullScreen<UIMoreGamesScreen, UIMoreGamesScreenContent>("More_Games", keepCached: false);
        var c = parts.Content;
        var body = c.Transform;
        ScreenBackground.Build(body);
        SettingsTemplates.TopBar(body, c.OnBack, c.OpenStore, out c._CoinsTxt);
        ScreenBars.Heading(body, "BT_MORE_GAMES");

        var list = ScrollArea.RecyclingList(body, topInset: 370);
        var adapter = UIBuild.Node("Games", body).GameObject.AddComponent<OurGamesScrollerAdapter>();
        adapter._Scroller = list;
        // Row is registered only when no template of this name is found.
        adapter._ItemTemplate = Templates.Find(RowTemplate) ?? Templates.Register(RowTemplate, Row);
        adapter._LoadingSprite = UISkin.Sprite("icon_play");
        // Must equal the number of views Row creates: row r starts at game r × PerRow, so a larger
        // value would skip games and a smaller one would repeat them.
        adapter.PerRow = PerRow;
        c._OurGamesScroller = adapter;
        return parts.Root;
    }

    private static GameObject Row()
    {
        var root = UIBuild.Node(RowTemplate, null);
        var row = root.GameObject.AddComponent<OurGamesCellView>();
        var views = new OurGamesScrollerItemRenderer[PerRow];
        for (var i = 0; i < PerRow; i++)
        {
            // The anchor is the middle of the i-th third: 1/6, 1/2 and 5/6.
            var node = UIBuild.Node("Game" + i, root).Centered((i + 0.5f) / PerRow, 0.5f, 0, 0, 320, 400);
            var view = node.GameObject.AddComponent<OurGamesScrollerItemRenderer>();
            view._Button = UIBuild.Button(node, "Frame", "cell_frame").Stretch();
            view._GameImg = UIBuild.Image(node, "Icon", null).Centered(0.5f, 1f, 0, -140, 240, 240);
            view._GameNameLabel = UIBuild.Text(node, "Name", 40, font: FontKeyEnum.HEAVY).Stretch(16, 20, 16, 290);
            views[i] = view;
        }
        row.RowCellViews = views;
        return root.GameObject;
    }
}
