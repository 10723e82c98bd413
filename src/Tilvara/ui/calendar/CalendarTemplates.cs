/*
 * Builds the objects of the monthly challenge screen and the two cell templates its calendar uses,
 * wiring click handlers and storing the parts that change later in fields of
 * UIMonthlyChallengeContent and UICalendarCell. DailyChallenge starts from
 * ScreenBuilder.FullScreen, adds bars, month panel, reward strip, play button and win overlay, and
 * returns the root. On the way it hands the HeaderCell and DayCell templates to a CalendarManager,
 * along with two containers whose CalendarGrid positions the children. Animation clips address
 * parts by child name, so those names must match the nodes built here.
 */
using System.Numerics;
using Engine;
using Palvex.Localization;

namespace Quenloft.Tilvara.UI;

/// <summary>The templates of the calendar screen and of its day and weekday cells.</summary>
internal static class CalendarTemplates
{
    /// <summary>
    /// These names are the lookup keys for the registered templates, so both cells need distinct
    /// ones.
    /// </summary>
    public const string DayCellTemplate = "CalendarDayCell";
    public const string HeaderCellTemplate = "CalendarHeaderCell";

    /// <summary>
    /// Must equal CalendarGrid's default CellWidth, because the grids below get their own
    /// CellHeight but no width. Seven columns of 140 make 980, which fits the 1030 wide panel.
    /// </summary>
    private const float CellWidth = 140f;

    private static readonly Color Cream = Color.FromHex("#FFF8E8");
    private static readonly Color Played = Color.FromHex("#BFE6A8");
    private static readonly Color LockedColour = new(0.55f, 0.55f, 0.55f, 0.8f);
    private static readonly Color Faded = new(1f, 1f, 1f, 0.25f);

    public static GameObject DailyChallenge()
    {
        var parts = ScreenBuilder.FullScreen<UIMonthlyChallenge, UIMonthlyChallengeContent>("Daily_Challenge", keepCached: true);
        var c = parts.Content;
        var body = c.Transform;
        ScreenBackground.Build(body);
        SettingsTemplates.TopBar(body, c.OnBack, c.OpenStore, out c._CoinsTxt);
        // The label's parent serves as the coins' target, so TopBar has to put the label under a
        // RectTransform; otherwise the cast fails.
        c._CoinsTarget = (RectTransform)c._CoinsTxt.Transform.Parent!;
        ScreenBars.Heading(body, "MONTHLY_CHALLENGE");

        var panel = UIBuild.Image(body, "Panel", "panel", sliced: true).Centered(0.5f, 1f, 0, -940, 1030, 1060);
        var p = panel.Transform;
        c._PrevMonthBtn = UIBuild.IconButton(p, "PrevMonth", "button_round_blue", "icon_back", c.OnPrevMonthClicked).Centered(0f, 1f, 90, -85, 120, 125);
        c._NextMonthBtn = UIBuild.IconButton(p, "NextMonth", "button_round_blue", "icon_play", c.OnNextMonthClicked).Centered(1f, 1f, -90, -85, 120, 125).GameObject;
        // The pivot moves to the top right corner, while the year box pivots on its top left. The
        // month thus ends left of the panel's middle and the year begins there, whatever the
        // month's length.
        c._CurrentMonthTxt = UIBuild.Text(p, "Month", 58, font: FontKeyEnum.HEAVY, alignment: TextAlignment.Right).At(0.5f, 1f, -40, -30, 440, 110);
        ((RectTransform)c._CurrentMonthTxt.Transform).Pivot = new Vector2(1f, 1f);
        c._Dropdown = YearList(p, out c._CurrentYearTxt);

        var calendar = UIBuild.Node("Calendar", p).Stretch().GameObject.AddComponent<CalendarManager>();
        var headers = UIBuild.Node("Weekdays", p).At(0.5f, 1f, 0, -170, 7 * CellWidth, 80);
        headers.GameObject.AddComponent<CalendarGrid>().CellHeight = 80;
        // Six rows, because a 31-day month starting on a Saturday needs 6 blanks + 31 days = 37
        // cells, and five rows hold 35.
        var days = UIBuild.Node("Days", p).At(0.5f, 1f, 0, -255, 7 * CellWidth, 6 * 120);
        days.GameObject.AddComponent<CalendarGrid>().CellHeight = 120;
        // Looks for a registered template first, so building the screen again reuses it instead of
        // registering the name twice.
        calendar.HeaderCellTemplate = Templates.Find(HeaderCellTemplate) ?? Templates.Register(HeaderCellTemplate, HeaderCell);
        calendar.DayCellTemplate = Templates.Find(DayCellTemplate) ?? Templates.Register(DayCellTemplate, DayCell);
        calendar.TopCalendarContainer = headers;
        calendar.BottomCalendarContainer = days;
        calendar.ShowHeader = true;
        c._Calendar = calendar;

        var bar = UIBuild.Image(p, "Progress", "progress_bg", sliced: true).Centered(0.5f, 0f, -90, 40, 700, 50);
        var fill = UIBuild.Image(bar.Transform, "Fill", "progress_fill");
        // Inset by 4 so the rim of the bar stays visible around the fill. Aspect is not preserved,
        // as the picture has to cover the whole bar for the filled share to read correctly.
        fill.Stretch(4, 4, 4, 4);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.PreserveAspect = false;
        c._ProgressFill = fill;
        // The bar ends 260 right of the panel's middle and this text starts at 515 - 120 - 100 =
        // 295, so they don't touch.
        c._MonthProgress = UIBuild.Text(p, "MonthProgress", 44, font: FontKeyEnum.HEAVY).Centered(1f, 0f, -120, 40, 200, 70);
        // Above the month's reward, however high the banner lifts it.
        panel.GameObject.AddComponent<FitAbove>().Clearance = 450;

        // Spans 230 to 430 above the bottom edge: 15 over the play button, which ends at 215, and
        // 20 under the panel's clearance of 450.
        var reward = UIBuild.Image(body, "Reward", "panel_dark", new Color(1f, 1f, 1f, 0.8f), sliced: true).Centered(0.5f, 0f, 0, 330, 1030, 200);
        c._RewardImage = UIBuild.Image(reward.Transform, "Picture", "icon_coin").Centered(0f, 0.5f, 110, 0, 160, 160);
        c._RewardTxt = UIBuild.Text(reward.Transform, "Text", 42, UIBuild.Cream, TextAlignment.Left).Stretch(210, 20, 260, 20);
        var gift = UIBuild.Image(reward.Transform, "Gift", "icon_gift").Centered(1f, 0.5f, -130, 0, 150, 150);
        c._GiftContainer = gift.GameObject;
        c._GiftAnimation = GiftClips(gift.GameObject);
        // Shares the gift's centre, so it starts inactive and the gift is what shows at first. The
        // text's inset of 260 clears both, as the button reaches 245 in from the right edge.
        var claim = UIBuild.TextButton(reward.Transform, "Claim", "button_green", 48, c.Claim);
        claim.Button.Centered(1f, 0.5f, -130, 0, 230, 120);
        ScreenText.Set(claim.Label, "CLAIM");
        c._ClaimButtonContainer = claim.Button.GameObject;
        claim.Button.GameObject.SetActive(false);
        c._CoinsImage = UISkin.Sprite("icon_coin");
        c._CrownImage = UISkin.Sprite("icon_crown");

        var play = UIBuild.TextButton(body, "Play", "button_green", 64, c.Play);
        play.Button.Centered(0.5f, 0f, 0, 130, 600, 170);
        ScreenText.Set(play.Label, "DAILY_PLAY");
        c._PlayBtn = play.Button;

        // Added to the body last so that its shade and panel draw over everything before it;
        // inactive until the win is shown.
        var win = UIBuild.Node("Win", body).Stretch();
        UIBuild.Shade(win);
        var winPanel = UIBuild.Image(win, "WinPanel", "popup_frame", sliced: true).Centered(0.5f, 0.5f, 0, 0, 860, 760);
        c._WinImage = UIBuild.Image(winPanel.Transform, "Picture", "icon_crown").Centered(0.5f, 0.5f, 0, 80, 400, 400);
        c._WinTxt = UIBuild.Text(winPanel.Transform, "Text", 54, font: FontKeyEnum.HEAVY).Stretch(60, 60, 60, 560);
        ScreenText.Set(c._WinTxt, "CALENDAR_WIN_ALL_DAYS");
        c._CrownAnimationContainer = win.GameObject;
        win.GameObject.SetActive(false);
        return parts.Root;
    }

    /// <summary>
    /// The caption label is both the dropdown's CaptionText and the out value, so the dropdown and
    /// the screen's content write to the same text.
    /// </summary>
    private static Dropdown YearList(Transform parent, out Label year)
    {
        var box = UIBuild.Image(parent, "Year", "panel_dark", new Color(1f, 1f, 1f, 0.9f), sliced: true).At(0.5f, 1f, 0, -35, 250, 100);
        ((RectTransform)box.Transform).Pivot = new Vector2(0f, 1f);
        box.RaycastTarget = true;
        var dropdown = box.GameObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = box;
        year = UIBuild.Text(box.Transform, "Caption", 52, UIBuild.Cream, font: FontKeyEnum.HEAVY).Stretch(16, 6, 16, 6);
        dropdown.CaptionText = year;
        dropdown.ItemHeight = 90;
        return dropdown;
    }

    private static Animation GiftClips(GameObject gift)
    {
        var animation = gift.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        // As on home: a pulse, then still until the next one, so that the screen rests between them.
        animation.AddClip(new AnimationClip("Daily_Reward_ON2", WrapMode.Loop)
            .Scale("", (0f, Vector3.One), (0.5f, new Vector3(1.1f, 1.1f, 1f)), (1f, Vector3.One), (HomeTemplates.GiftPulseSeconds, Vector3.One)));
        // Holds scale one, which brings a gift stopped in mid-pulse back to its normal size.
        animation.AddClip(new AnimationClip("Daily_Reward_OFF2").Scale("", (0f, Vector3.One), (0.1f, Vector3.One)));
        return animation;
    }

    /// <summary>
    /// Sets nothing but _Text: a weekday cell has no button, crown or animation, and code handling
    /// UICalendarCell must allow for that.
    /// </summary>
    private static GameObject HeaderCell()
    {
        var root = UIBuild.Node("Weekday", null);
        var cell = root.GameObject.AddComponent<UICalendarCell>();
        cell._Text = UIBuild.Text(root, "Text", 40, UIBuild.Ink, font: FontKeyEnum.HEAVY).Stretch();
        return root.GameObject;
    }

    private static GameObject DayCell()
    {
        var root = UIBuild.Node("Day", null);
        var cell = root.GameObject.AddComponent<UICalendarCell>();
        // Drawn rounded boxes: the atlas frames, shrunk this small, pick up their neighbours' edges.
        UIBuild.Fill(root, "Ring", Color.FromHex("#4CBB5A"), 24).Stretch(-9, -9, -9, -9).GameObject.SetActive(false);
        // Ring, edge and frame are stacked in this order, each smaller than the last, so 9 units
        // of ring and 2 of edge show around the frame.
        UIBuild.Fill(root, "Edge", Color.FromHex("#D9CBB0"), 19).Stretch(-2, -2, -2, -2);
        var frame = UIBuild.Fill(root, "Frame", Cream, 18).Stretch();
        frame.RaycastTarget = true;
        var button = frame.GameObject.AddComponent<Button>();
        button.TargetGraphic = frame;
        cell._Button = button;
        cell._Text = UIBuild.Text(root, "Text", 48, font: FontKeyEnum.HEAVY).Stretch(8, 8, 8, 8);
        UIBuild.Image(root, "Check", "icon_check").Centered(1f, 0f, -26, 26, 48, 48).GameObject.SetActive(false);
        UIBuild.Image(root, "Lock", "icon_lock", new Color(1f, 1f, 1f, 0.8f)).Centered(1f, 0f, -26, 26, 44, 44).GameObject.SetActive(false);
        // The crown has its own node and Animation, so its clip can run alongside the cell's state
        // clips; the clip's path "Image" is relative to this node.
        var crown = UIBuild.Node("Crown", root).Stretch();
        UIBuild.Image(crown, "Image", "icon_crown").Centered(0.5f, 1f, 0, 10, 90, 90);
        crown.GameObject.SetActive(false);
        cell._CrownContainer = crown.GameObject;
        cell._CrownAnimation = crown.GameObject.AddComponent<Animation>();
        cell._CrownAnimation.PlayAutomatically = false;
        cell._CrownAnimation.AddClip(new AnimationClip(UICalendarCell.CrownClip)
            .Scale("Image", (0f, new Vector3(0.2f, 0.2f, 1f)), (0.4f, new Vector3(1.3f, 1.3f, 1f)), (0.9f, Vector3.One)));
        var animation = root.GameObject.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.AddClip(Look(UICalendarCell.Disabled, Faded, check: false, locked: false, ring: false, text: 0f));
        animation.AddClip(Look(UICalendarCell.Locked, LockedColour, check: false, locked: true, ring: false, text: 0.6f));
        animation.AddClip(Look(UICalendarCell.Unlocked, Cream, check: false, locked: false, ring: false, text: 1f));
        animation.AddClip(Look(UICalendarCell.NoCompleted, Cream, check: false, locked: false, ring: false, text: 1f));
        // Completed and Selected change two parts each and leave the rest, so they go on top of a
        // Look clip. A selected completed day keeps its green frame and check; playing a Look clip
        // again is what removes the ring.
        animation.AddClip(new AnimationClip(UICalendarCell.Completed).Colour("Frame", (0f, Played)).Active("Check", (0f, true)));
        animation.AddClip(new AnimationClip(UICalendarCell.Selected).Active("Ring", (0f, true)).Active("Lock", (0f, false)));
        cell._Animation = animation;
        return root.GameObject;
    }

    /// <summary>
    /// Writes all six parts with one key at time 0, so nothing of the previous state lingers when a
    /// cell is reused. The edge follows the text: alpha 0 (Disabled) hides it, 0.6 (Locked) and 1
    /// keep it.
    /// </summary>
    private static AnimationClip Look(string name, Color frame, bool check, bool locked, bool ring, float text) =>
        new AnimationClip(name).Colour("Frame", (0f, frame)).Active("Check", (0f, check)).Active("Lock", (0f, locked))
            .Active("Ring", (0f, ring)).Alpha("Text", (0f, text)).Active("Edge", (0f, text > 0f));
}
