/*
 * Builds the object trees of the tile chooser, the background chooser and the unlock question.
 * Both choosers take the same path: Chooser makes the bars and the scrolling grid, Cell adds one
 * TileTheme per id, Fit sizes the grid, and Renderer attaches a UIUnlockRenderer sharing the
 * content's coin label and cell list. Previews, lock states and tap handlers are left to
 * ThemeChooserContent.Show, which fills the cells when the screen is pushed. Cell and Fit have to
 * get the same column count and cell height, or the rows and the scroll height disagree.
 */
using System.Globalization;
using Engine;
using Palvex.Localization;
using Quenloft.Tilvara.UI.Renderers;

namespace Quenloft.Tilvara.UI;

/// <summary>The templates of the two theme choosers and of the unlock question.</summary>
internal static class ThemeTemplates
{
    private const float TopInset = 370f;

    public static GameObject SettingsTiles()
    {
        var parts = ScreenBuilder.FullScreen<UIThemeChooserScreen, UITilesScreenContent>("Settings_Tiles", keepCached: false);
        var c = parts.Content;
        var grid = Chooser(c.Transform, c, "CHANGE_TILES", out c._CoinsTxt);
        // Cells are placed by their order in the grid and not by id, so a gap in the ids leaves no
        // hole.
        foreach (var id in ShellTemplates.TileThemeIds)
            Cell(grid, UnlockType.Tile, id, columns: 2, cellHeight: 300);
        Fit(grid, ShellTemplates.TileThemeIds.Count, columns: 2, cellHeight: 300);
        // Comes after the loop, as it is handed the filled grid, and before Renderer, which takes
        // the content's cell list.
        c.GetAllTiles(grid);
        Renderer(c, UnlockType.Tile, c._Tiles);
        return parts.Root;
    }

    public static GameObject SettingsBackground()
    {
        var parts = ScreenBuilder.FullScreen<UIThemeChooserScreen, UIBackgroundsScreenContent>("Settings_Background", keepCached: false);
        var c = parts.Content;
        var grid = Chooser(c.Transform, c, "CHANGE_BACKGROUND", out c._CoinsTxt);
        var count = ShellTemplates.BackgroundThemes.Count;
        // Here the id is the index itself, from 0 to count - 1, whereas the tile chooser walks a
        // list of ids.
        for (var id = 0; id < count; id++)
            Cell(grid, UnlockType.Background, id, columns: 3, cellHeight: 520);
        Fit(grid, count, columns: 3, cellHeight: 520);
        c.GetAllTiles(grid);
        Renderer(c, UnlockType.Background, c._BackgroundsThemes);
        return parts.Root;
    }

    public static GameObject UnlockScreen()
    {
        var parts = ScreenBuilder.Popup<UIUnlockScreen, UIUnlockScreenContent>("UIUnlockScreen", 1080, out var title);
        var c = parts.Content;
        var body = c.Transform;
        ScreenText.Set(title, "BT_UNLOCK");
        c._Image = UIBuild.Image(body, "Preview", null).Centered(0.5f, 1f, 0, -330, 640, 380);
        var category = UIBuild.Node("Category", body).Centered(0.5f, 1f, 0, -330, 760, 380);
        c._CategoryContainer = category.GameObject;
        var frame = UIBuild.Image(category, "Frame", "panel", sliced: true).Centered(0.5f, 0.5f, 0, 40, 300, 300);
        c._CategoryImage = UIBuild.Image(frame.Transform, "Image", null).Stretch(18, 18, 18, 18);
        c._CategoryTxt = UIBuild.Text(category, "Name", 52, font: FontKeyEnum.HEAVY).Centered(0.5f, 0f, 0, 20, 760, 80);
        // The category block takes the same place as the preview image, so it starts hidden to
        // keep the two from overlapping.
        category.GameObject.SetActive(false);
        c._Message = UIBuild.Text(body, "Message", 52).Stretch(90, 250, 90, 570);
        ScreenBuilder.Answer(body, "No", right: false, 52, c.AnswerNo, "GENERAL_NO");
        ScreenBuilder.Answer(body, "Yes", right: true, 52, c.AnswerYes, "BT_UNLOCK");
        ScreenBuilder.CloseButton(parts.Window, parts.Frame);
        return parts.Root;
    }

    /// <summary>The background, the top bar, the heading and the scrolling grid the cells go in.</summary>
    private static RectTransform Chooser(Transform body, ThemeChooserContent c, string heading, out Label coins)
    {
        ScreenBackground.Build(body);
        ScreenBars.Top(body, c.OnBack, c.OpenStore, out coins, countCoins: false);
        ScreenBars.Heading(body, heading);
        return ScrollArea.Build(body, TopInset, contentName: "Grid").Content!;
    }

    /// <summary>The grid's width is the viewport's (1080 less the frame's and viewport's insets); its height holds every row.</summary>
    private const float GridWidth = 1080f - 2 * 30 - 2 * 10;

    private static void Fit(RectTransform grid, int cells, int columns, float cellHeight)
    {
        // Rounds up so that a part-filled last row counts: 7 cells in 2 columns give (7 + 1) / 2 =
        // 4 rows, and no cells give 0.
        var rows = (cells + columns - 1) / columns;
        // The extra 30 is 15 above the first row, matching the offset in Cell, and 15 below the
        // last: 4 rows of 300 make 1230.
        grid.At(0.5f, 1f, 0, 0, GridWidth, rows * cellHeight + 30);
    }

    /// <summary>One theme cell: the preview in a frame, the selection frame, the lock with the price, and the calendar mark.</summary>
    private static TileTheme Cell(RectTransform grid, UnlockType type, int id, int columns, float cellHeight)
    {
        // Read before the new node joins the grid, so the first cell gets 0. Any other child in
        // the grid would shift the cells after it.
        var index = grid.ChildCount;
        var width = GridWidth / columns;
        // The cell's centre from the grid's left edge. With 3 columns a width is 1000 / 3, so
        // index 4 falls in column 1 and its centre is at 500.
        var x = (index % columns) * width + width / 2;
        // The integer division gives the row, and y runs downwards from the grid's top as a
        // negative number: index 4 in 3 columns of height 520 is row 1, so -520 - 260 - 15 = -795.
        var y = -(index / columns) * cellHeight - cellHeight / 2 - 15;
        // Taking 24 off each side length leaves a gap of 24 between neighbouring cells.
        var root = UIBuild.Node("Theme " + id.ToString(CultureInfo.InvariantCulture), grid).Centered(0f, 1f, x, y, width - 24, cellHeight - 24);
        var cell = root.GameObject.AddComponent<TileTheme>();
        cell._Type = type;
        cell.ID = id;
        cell._Animator = root.GameObject.AddComponent<Animator>();
        cell.Button = UIBuild.Button(root, "Frame", "cell_frame").Stretch();
        cell._Tile = UIBuild.Image(root, "Preview", null).Stretch(24, 24, 24, 24);
        cell._SelectedMark = UIBuild.Image(root, "Selected", "cell_selected", sliced: true).Stretch(-6, -6, -6, -6).GameObject;
        var badge = UIBuild.Image(cell._SelectedMark.Transform, "Badge", "button_round_green").Centered(1f, 1f, -34, -34, 96, 100);
        UIBuild.Image(badge.Transform, "Check", "icon_check").Stretch(20, 24, 20, 18);
        var lockMark = UIBuild.Fill(root, "Lock", new Color(0.1f, 0.12f, 0.14f, 0.55f), 18).Stretch(12, 12, 12, 12);
        UIBuild.Image(lockMark.Transform, "Padlock", "icon_lock").Centered(0.5f, 1f, 0, -70, 96, 96);
        cell._LockMark = lockMark.GameObject;
        // The calendar mark and the price panel below overlap at the bottom of the lock, so the
        // cell gets a reference to each to switch them separately.
        cell._SpecialMark = UIBuild.Image(lockMark.Transform, "Calendar", "icon_calendar").Centered(0.5f, 0f, 0, 64, 96, 96).GameObject;
        var coins = UIBuild.Image(lockMark.Transform, "Price", "panel_dark", sliced: true).Centered(0.5f, 0f, 0, 56, 250, 84);
        UIBuild.Image(coins.Transform, "Coin", "icon_coin").Centered(0f, 0.5f, 42, 0, 68, 68);
        cell._LockPrice = UIBuild.Text(coins.Transform, "Amount", 44, UIBuild.Cream, TextAlignment.Left, FontKeyEnum.HEAVY).Stretch(84, 6, 14, 6);
        cell._CoinContainer = coins.GameObject;
        // Lock and selection both start hidden; Show passes each cell its real state through
        // isLock.
        lockMark.GameObject.SetActive(false);
        cell._SelectedMark.SetActive(false);
        return cell;
    }

    /// <summary>
    /// Needs c._CoinsTxt already set, which Chooser does through its out parameter.
    /// </summary>
    private static void Renderer(ThemeChooserContent c, UnlockType type, List<TileTheme> cells)
    {
        var renderer = c.GameObject.AddComponent<UIUnlockRenderer>();
        renderer._Type = type;
        renderer._CoinsTxt = c._CoinsTxt;
        renderer._Tiles = cells;
    }
}
