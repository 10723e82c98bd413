/*
 * Builds in code the category screen, the level screen and the cells that their lists repeat.
 * ChooseCategory and ChooseBoard each make a full screen, fill in the fields of its content
 * component and give a scroller component a recycling list and a cell template. The cell builders
 * create a tree of nodes and hand its parts to the view components, which fill them when a row is
 * bound. Node names matter here: the animation clips address "Lock", "Lock/Padlock" and
 * "InfoPanel" by path, so renaming a node means changing its clips too.
 */
using System.Numerics;
using Engine;
using Palvex.Localization;

namespace Quenloft.Tilvara.UI;

/// <summary>The templates of the category list, the level list and their cells.</summary>
internal static class ListTemplates
{
    public const string CategoryCellTemplate = "CategoryCell";
    public const string LevelCellTemplate = "LevelCell";

    /// <summary>
    /// At 0.62 alpha the row's picture and name still show through the shade of a locked row.
    /// </summary>
    private static readonly Color LockShade = new(0.1f, 0.12f, 0.14f, 0.62f);

    /// <summary>
    /// Only wires the screen together: the list stays without rows until one of the scroller's load
    /// methods runs.
    /// </summary>
    public static GameObject ChooseCategory()
    {
        var parts = ScreenBuilder.FullScreen<UIChooseCategoryScreen, UIChooseCategoryScreenContent>("Choose_Category", keepCached: true);
        var c = parts.Content;
        var body = c.Transform;
        ScreenBackground.Build(body);
        TopBar(body, c.OnBack, c.OpenStore, out c._CoinsTxt, out c._TotalStarsTxt);
        ScreenBars.Heading(body, "CHOOSE_LEVEL");

        var tabs = UIBuild.Node("Tabs", body).Centered(0.5f, 1f, 0, -420, 940, 130);
        c._TopButtons = tabs.GameObject;
        // The same two sprites the tabs are built with below, where Campaign starts with the
        // selected look and Big Tiles with the unselected one.
        c._SelectOn = UISkin.Sprite("button_green");
        c._SelectOff = UISkin.Sprite("button_disabled");
        var campaign = UIBuild.TextButton(tabs, "Campaign", "button_green", 52, c.ShowCampaignCategories);
        // A quarter of the 940-wide tab row is 235, less 5 is 230, so this 440-wide tab spans 10
        // to 450. Its twin is centred at 705 + 5 = 710 and spans 490 to 930, which leaves 40
        // between them.
        campaign.Button.Centered(0.25f, 0.5f, -5, 0, 440, 130);
        ScreenText.Set(campaign.Label, LocalizationKeyEnum.CAMPAIGN);
        var bigTiles = UIBuild.TextButton(tabs, "BigTiles", "button_disabled", 52, c.ShowBigTilesCategories);
        bigTiles.Button.Centered(0.75f, 0.5f, 5, 0, 440, 130);
        ScreenText.Set(bigTiles.Label, LocalizationKeyEnum.BIG_TILES);
        // Holds only while a text button's target graphic is an Image; another graphic type would
        // throw here, as the screen is built.
        c._CampaignBtn = (Image)campaign.Button.TargetGraphic!;
        c._BigTilesBtn = (Image)bigTiles.Button.TargetGraphic!;

        var scroller = UIBuild.Node("Categories", body).GameObject.AddComponent<UICategoriesScroller>();
        // The tabs are centred 420 below the top and are 130 high, so they end at 485 and the list
        // starts 25 below them.
        scroller._Scroller = ScrollArea.RecyclingList(body, topInset: 510);
        // A template already registered under this name is reused; the builder is handed over only
        // when the lookup finds none.
        scroller._CellViewTemplate = Templates.Find(CategoryCellTemplate) ?? Templates.Register(CategoryCellTemplate, CategoryCell);
        scroller._CompletedSprite = UISkin.Sprite("icon_trophy");
        c._CategoriesScroller = scroller;
        return parts.Root;
    }

    /// <summary>
    /// Laid out like the category screen but without tabs, so its list starts at 370 instead of
    /// 510.
    /// </summary>
    public static GameObject ChooseBoard()
    {
        var parts = ScreenBuilder.FullScreen<UIChooseBoardScreen, UIChooseBoardScreenContent>("Choose_Board", keepCached: true);
        var c = parts.Content;
        var body = c.Transform;
        ScreenBackground.Build(body);
        TopBar(body, c.OnBack, c.OpenStore, out c._CoinsTxt, out c._TotalStarsTxt);
        ScreenBars.Heading(body, "CHOOSE_BOARD");
        var scroller = UIBuild.Node("Levels", body).GameObject.AddComponent<UILevelsScroller>();
        scroller._Scroller = ScrollArea.RecyclingList(body, topInset: 370);
        scroller._CellViewTemplate = Templates.Find(LevelCellTemplate) ?? Templates.Register(LevelCellTemplate, LevelCell);
        c._LevelsScroller = scroller;
        return parts.Root;
    }

    /// <summary>The screens' top bar with the stars pill beside the coins.</summary>
    internal static RectTransform TopBar(Transform body, Action back, Action store, out Label coins, out Label stars)
    {
        var bar = ScreenBars.Top(body, back, store, out coins);
        var starPill = UIBuild.Image(bar, "StarsPill", "panel_dark", new Color(1f, 1f, 1f, 0.85f), sliced: true).Centered(0f, 0.5f, 690, 0, 260, 104);
        UIBuild.Image(starPill.Transform, "Star", "icon_star_full").Centered(0f, 0.5f, 52, 0, 84, 84);
        // The star beside it spans 10 to 94 of the pill, so a left inset of 104 keeps the number
        // clear of it.
        stars = UIBuild.Text(starPill.Transform, "Stars", 54, UIBuild.Cream, TextAlignment.Left, FontKeyEnum.HEAVY).Stretch(104, 8, 16, 8);
        return bar;
    }

    /// <summary>
    /// Builds a cell whose root carries the cell view and whose one child, "Row", carries the row
    /// view. The vertical measures assume the 300-high cell set by UICategoriesScroller.CellSize.
    /// </summary>
    private static GameObject CategoryCell()
    {
        var root = UIBuild.Node("CategoryCell", null);
        var cell = root.GameObject.AddComponent<UICategoryCellView>();
        var view = UIBuild.Node("Row", root).Stretch(10, 0, 10, 0).GameObject.AddComponent<UICategoryRowCellView>();
        var button = UIBuild.Button(view.Transform, "Frame", "cell_frame", view.OnSelected).Stretch();
        view._Button = button;
        // The frame spans 30 to 270 from the row's left edge; the texts and the bar, which start
        // at 300, clear it by 30.
        var iconFrame = UIBuild.Image(view.Transform, "IconFrame", "panel", sliced: true).Centered(0f, 0.5f, 150, 0, 240, 240);
        view._Icon = UIBuild.Image(iconFrame.Transform, "Icon", null).Stretch(18, 18, 18, 18);
        view._LevelName = UIBuild.Text(view.Transform, "Name", 60, font: FontKeyEnum.HEAVY, alignment: TextAlignment.Left).Stretch(300, 170, 40, 30);
        view._CompletedPercent = UIBuild.Text(view.Transform, "Percent", 40, alignment: TextAlignment.Left).Stretch(300, 110, 300, 100);
        // The insets run left, bottom, right, top: in a 300-high cell, 40 and 210 leave a strip 50
        // high, from 40 to 90 above the bottom edge.
        var bar = UIBuild.Image(view.Transform, "Progress", "progress_bg", sliced: true).Stretch(300, 40, 320, 210);
        var fill = UIBuild.Image(bar.Transform, "Fill", "progress_fill");
        fill.Stretch(4, 4, 4, 4);
        // The row view writes the share of stars won into FillAmount, which cuts the picture off
        // only while the image is of the filled type.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // Lets the fill take the whole length of the bar instead of keeping the proportions of its
        // sprite.
        fill.PreserveAspect = false;
        view._Completed = fill;
        UIBuild.Image(view.Transform, "Star", "icon_star_full").Centered(1f, 0f, -250, 62, 70, 70);
        view._StarsProgress = UIBuild.Text(view.Transform, "Stars", 44, alignment: TextAlignment.Left, font: FontKeyEnum.HEAVY).At(1f, 0f, -30, 30, 190, 64);

        var lockRoot = UIBuild.Node("Lock", view.Transform).Stretch();
        // Gives the lock one opacity for all its children, so the clips can fade shade, padlock
        // and price together.
        lockRoot.GameObject.AddComponent<CanvasGroup>();
        UIBuild.Fill(lockRoot, "Shade", LockShade, 36).Stretch(8, 8, 8, 8);
        UIBuild.Image(lockRoot, "Padlock", "icon_lock").Centered(0f, 0.5f, 150, 0, 170, 170);
        // At the right, between the name and the stars, clear of the percentage and the progress bar.
        var normal = UIBuild.Node("Price", lockRoot).Centered(1f, 0f, -160, 135, 280, 64);
        UIBuild.Image(normal, "Coin", "icon_coin").Centered(0f, 0.5f, 36, 0, 68, 68);
        view._UnlockCostText = UIBuild.Text(normal, "Cost", 58, UIBuild.Gold, TextAlignment.Left, FontKeyEnum.HEAVY).Stretch(84, 0, 0, 0);
        var competitive = UIBuild.Node("Competitive", lockRoot).Stretch(300, 30, 40, 140);
        ScreenText.Set(UIBuild.Text(competitive, "Text", 44, UIBuild.Cream, TextAlignment.Left).Stretch(), "COMP_UNLOCK_TEXT");
        // Both containers are built for every row; UICategoryRowCellView.Draw shows one of them,
        // by mode, when the row is locked.
        view._NormalContainer = normal.GameObject;
        view._CompetitiveContainer = competitive.GameObject;
        // The clips look up their targets from this object, so the node "Lock" has to stay its
        // direct child.
        view._LockAnimation = LockClips(view.GameObject);
        // One row view per cell, so the list's cell index and the row index are the same number.
        cell.RowCellViews = new[] { view };
        return root.GameObject;
    }

    /// <summary>
    /// Makes the three clips that the row view plays by name through SetLockState; a name changed
    /// here has to change there as well.
    /// </summary>
    private static Animation LockClips(GameObject row)
    {
        var animation = row.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.AddClip(new AnimationClip("Locked_Off").Active("Lock", (0f, false)));
        // Alpha is put back to 1 because "Locked_Open" leaves it at 0, and a reused row could
        // otherwise have an active lock that cannot be seen.
        animation.AddClip(new AnimationClip("Locked_Idle").Active("Lock", (0f, true)).Alpha("Lock", (0f, 1f)));
        // The padlock swells to 1.3 by 0.3 seconds, then shrinks to 0.6 while the lock fades. The
        // lock is deactivated only at 0.8 seconds, when the fade is over; any earlier would cut
        // the fade short.
        animation.AddClip(new AnimationClip("Locked_Open")
            .Active("Lock", (0f, true), (0.8f, false))
            .Alpha("Lock", (0f, 1f), (0.8f, 0f))
            .Scale("Lock/Padlock", (0f, Vector3.One), (0.3f, new Vector3(1.3f, 1.3f, 1f)), (0.8f, new Vector3(0.6f, 0.6f, 1f))));
        return animation;
    }

    /// <summary>
    /// Builds one list row of several level views, stored in column order from the left. LevelView
    /// places them in thirds of the width, so the layout relies on three views per row.
    /// </summary>
    private static GameObject LevelCell()
    {
        var root = UIBuild.Node("LevelCell", null);
        var cell = root.GameObject.AddComponent<UILevelCellView>();
        var views = new UILevelRowCellView[UILevelsScroller.NumberOfCellsPerRow];
        for (var i = 0; i < views.Length; i++)
            views[i] = LevelView(root, i);
        cell.RowCellViews = views;
        return root.GameObject;
    }

    private static UILevelRowCellView LevelView(RectTransform cell, int column)
    {
        // The middle of the column's third of the cell: about 0.167, 0.5 and 0.833 for columns 0,
        // 1 and 2.
        var node = UIBuild.Node("Level" + column, cell).Centered((column + 0.5f) / 3f, 0.5f, 0, 0, 320, 420);
        var view = node.GameObject.AddComponent<UILevelRowCellView>();
        view._ChooseLevelButton = UIBuild.Button(node, "Frame", "cell_frame", view.OnSelected).Stretch();
        view._IconPlaceholder = UIBuild.Image(node, "Picture", null).Centered(0.5f, 1f, 0, -150, 250, 250);
        view._WinStar = UISkin.Sprite("icon_star_full");
        view._LooseStar = UISkin.Sprite("icon_star_empty");
        var stars = UIBuild.Node("Stars", node).Centered(0.5f, 0f, 0, 110, 270, 80);
        // Added from left to right, so the index in _Stars is the star's place. The 80-wide stars
        // sit at -86, 0 and 86, and the middle one is raised by 8.
        for (var s = 0; s < 3; s++)
            view._Stars.Add(UIBuild.Image(stars, "Star" + s, "icon_star_empty").Centered(0.5f, 0.5f, (s - 1) * 86, s == 1 ? 8 : 0, 80, 80));
        view._StarsContainer = stars.GameObject;
        // Centred on the same point as the three stars, so the two containers overlap if both are
        // active.
        var competitive = UIBuild.Node("CompetitiveStar", node).Centered(0.5f, 0f, 0, 110, 100, 90);
        view._CompetitiveStars.Add(UIBuild.Image(competitive, "Star", "icon_star_empty").Stretch());
        view._CompetitiveStarsContainer = competitive.GameObject;
        view._LevelBestTimeText = UIBuild.Text(node, "BestTime", 34).Centered(0.5f, 0f, 0, 40, 290, 56);
        var number = UIBuild.Image(node, "Number", "badge", Color.FromHex("#3A6FB0")).Centered(0f, 1f, 44, -44, 72, 72);
        view._LevelNumberText = UIBuild.Text(number.Transform, "Text", 36, Color.White, font: FontKeyEnum.HEAVY).Stretch(4, 6, 4, 6);

        var info = UIBuild.IconButton(node, "Info", "button_round_blue", "icon_trophy", view.ViewGlobalRank).Centered(1f, 1f, -40, -40, 84, 88);
        view._InfoButton = info;
        // Shares its centre with the picture and so covers the middle of it while shown.
        var panel = UIBuild.Image(node, "InfoPanel", "panel_dark", sliced: true).Centered(0.5f, 1f, 0, -150, 300, 150);
        panel.GameObject.AddComponent<CanvasGroup>();
        view._RankTxt = UIBuild.Text(panel.Transform, "Rank", 40, UIBuild.Cream).Stretch(16, 12, 16, 12);
        // The animator sits on the level's node, not on the panel, because its "Off" state
        // deactivates the panel and its paths start from this node.
        view._InfoAnimator = InfoPanelAnimator(node.GameObject);
        return view;
    }

    /// <summary>
    /// Two states driven by the flag "Category_Info_On": true leads to "On", which fades the panel
    /// in over 0.2 seconds, and false leads back to "Off", which hides it at once.
    /// </summary>
    private static Animator InfoPanelAnimator(GameObject view)
    {
        var controller = new AnimatorController();
        var off = controller.AddState("Off", new AnimationClip("Info_Off").Active("InfoPanel", (0f, false)));
        var on = controller.AddState("On", new AnimationClip("Info_On")
            .Active("InfoPanel", (0f, true))
            .Alpha("InfoPanel", (0f, 0f), (0.2f, 1f)));
        // The panel is built active, so starting in "Off" is what hides it on a new cell.
        controller.DefaultState = off;
        controller.AddTransition(off, on, new AnimatorCondition("Category_Info_On", AnimatorConditionMode.If));
        controller.AddTransition(on, off, new AnimatorCondition("Category_Info_On", AnimatorConditionMode.IfNot));
        var animator = view.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }
}
