/*
 * Checks the list of other games: how games are split into rows, how icons arrive late, and which
 * links a tap may open. The constructor replaces the link opener with a recorder and the source of
 * games with the _Listed field, so a test fills _Listed, calls Open and reads the visible entries
 * through Shown. The last test puts the real source back and feeds it from a cache file on disk.
 */
using Engine;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Tests.UI.Screens;

public sealed class MoreGamesScreenTests : IDisposable
{
    private readonly ScreenWorld _World = new();
    private readonly List<string> _Links = new();
    /// <summary>
    /// The source reads this field through a lambda on each request, so a list assigned later is
    /// seen the next time the screen opens.
    /// </summary>
    private List<ListedGame> _Listed = new();

    public MoreGamesScreenTests() => _World.Run(() =>
    {
        LinkOpener.Use(_Links.Add);
        MoreGamesSource.Use(() => _Listed);
    });

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// The id is appended to the link, so the default with id 5 ends in "id=5". The links in the
    /// theory below end in a character that lets a number follow.
    /// </summary>
    private static ListedGame Game(int id, string link = "https://store.example/app?id=", Action<Action<Sprite>>? icon = null) =>
        new(id, "Game " + id, link + id, icon);

    private UIMoreGamesScreenContent Open()
    {
        var screen = _World.Push<UIMoreGamesScreenContent>(ScreenIDs.MoreGamesScreen);
        _World.Settle(0.1f);
        return screen;
    }

    /// <summary>
    /// Active cells are not relied on to be in order, so rows are sorted by index before their
    /// views are joined. Spare views in a partly filled row are inactive and left out.
    /// </summary>
    private static OurGamesScrollerItemRenderer[] Shown(UIMoreGamesScreenContent screen) =>
        screen._OurGamesScroller!._Scroller!.ActiveCellViews.Cast<OurGamesCellView>().OrderBy(r => r.DataIndex)
            .SelectMany(r => r.RowCellViews).Where(v => v.GameObject.ActiveSelf).ToArray();

    /// <summary>
    /// Four games at three a row need 2 rows, seven need 3, and an exact fit of three needs no
    /// extra one. No games give no rows.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(1, 3, 1)]
    [InlineData(3, 3, 1)]
    [InlineData(4, 3, 2)]
    [InlineData(7, 3, 3)]
    public void Rows_are_the_games_divided_by_the_games_a_row_rounded_up(int games, int perRow, int rows) =>
        Assert.Equal(rows, OurGamesScrollerAdapter.RowsFor(games, perRow));

    [Fact]
    public void Every_game_is_shown_once_in_order_with_the_last_row_partly_empty()
    {
        _Listed = Enumerable.Range(1, 4).Select(i => Game(i)).ToList();
        var screen = Open();
        Assert.Equal(new[] { "Game 1", "Game 2", "Game 3", "Game 4" }, Shown(screen).Select(v => v._GameNameLabel!.Text));
        // Two rows for four games: the second holds one game and two hidden views.
        Assert.Equal(2, screen._OurGamesScroller!._Scroller!.ActiveCellViews.Count);
    }

    [Fact]
    public void An_empty_list_shows_no_row_and_a_reopened_screen_reads_the_list_again()
    {
        var screen = Open();
        Assert.Empty(Shown(screen));
        _World.Run(() => Quenloft.Tilvara.Managers.UI.UIManager.Instance.QueuePopNavigation());
        _World.Settle();
        // The list changes only after the first screen has closed, so a screen that kept its old
        // list would still be empty.
        _Listed = new List<ListedGame> { Game(9) };
        Assert.Equal(new[] { "Game 9" }, Shown(Open()).Select(v => v._GameNameLabel!.Text));
    }

    [Fact]
    public void A_game_shows_the_loading_picture_until_its_icon_arrives()
    {
        Action<Sprite>? deliver = null;
        // Keeps the callback instead of answering it, which leaves the icon pending until the test
        // delivers it.
        _Listed = new List<ListedGame> { Game(1, icon: d => deliver = d) };
        var view = Shown(Open()).Single();
        var loading = view._GameImg!.Sprite;
        Assert.NotNull(loading);
        var icon = _World.Run(() => UISkin.Sprite("icon_coin")!);
        _World.Run(() => deliver!(icon));
        Assert.Same(icon, view._GameImg.Sprite);
    }

    [Theory]
    [InlineData("https://store.example/app?id=", true)]
    [InlineData("http://store.example/app?id=", true)]
    [InlineData("file:///etc/passwd#", false)]
    [InlineData("/usr/bin/calc?", false)]
    [InlineData("javascript:alert(", false)]
    public void A_game_opens_only_a_web_store_page(string link, bool opened)
    {
        _Listed = new List<ListedGame> { Game(5, link) };
        var view = Shown(Open()).Single();
        _World.Run(() => view._Button!.OnClick.Invoke());
        // The expected address goes through Uri as well, so both sides have the same normal form.
        // Refused links must leave the record empty.
        Assert.Equal(opened ? new[] { new Uri(link + 5).AbsoluteUri } : Array.Empty<string>(), _Links);
    }

    [Fact]
    public void The_games_cached_by_the_more_games_list_are_shown_and_open_their_store_page()
    {
        _World.Run(() =>
        {
            // Null removes the list set in the constructor, so the screen falls back to the games
            // manager created below.
            MoreGamesSource.Use(null);
            var folder = Path.Combine(Application.PersistentDataPath, Palvex.OurGames.OurGamesManager.FolderName);
            Directory.CreateDirectory(folder);
            // The cache must be on disk before the manager is initialized, since these two games
            // come from nowhere else.
            File.WriteAllText(Path.Combine(folder, Palvex.OurGames.OurGamesManager.CacheFileName),
                "{\"LastFetchTicks\": 1, \"Games\": [" +
                "{\"_ID\": 7, \"_Name\": \"Lantern Words\", \"_AndroidID\": \"https://store.example/lantern\", \"_ImgURL\": \"\", \"_ImgDirty\": false}," +
                "{\"_ID\": 8, \"_Name\": \"Tide Match\", \"_AndroidID\": \"file:///home\", \"_ImgURL\": \"\", \"_ImgDirty\": false}]}");
            new GameObject("OurGames").AddComponent<Palvex.OurGames.OurGamesManager>().Initialize("en", false, false, -1);
        });
        var views = Shown(Open());
        Assert.Equal(new[] { "Lantern Words", "Tide Match" }, views.Select(v => v._GameNameLabel!.Text));
        _World.Run(() => views[0]._Button!.OnClick.Invoke());
        // This game is listed like the other, but its link is a file address, so tapping it adds
        // nothing to the record.
        _World.Run(() => views[1]._Button!.OnClick.Invoke());
        Assert.Equal(new[] { "https://store.example/lantern" }, _Links);
    }
}
