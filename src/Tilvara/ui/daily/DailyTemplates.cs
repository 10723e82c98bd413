/*
 * Builds the daily goals screen as a tree of UI objects and stores the pieces it will need later
 * in the fields of UIDailyGoalScreenContent. DailyMissions lays out the bars, ladder, switch and
 * play button and ties their taps to the content's methods, while Row makes one rung and returns
 * the DailyGoal that joins the content's list. No progress is read here: rewards, row states and
 * the switch's picture are filled in when the content is pushed or refreshed.
 */
using System.Globalization;
using Engine;
using Palvex.Localization;

namespace Quenloft.Tilvara.UI;

/// <summary>The templates of the daily goals and the daily gift.</summary>
internal static partial class DailyTemplates
{
    /// <summary>
    /// Distance from one row to the next. A row is 20 shorter than this, which leaves the gap
    /// between neighbours.
    /// </summary>
    private const float RowHeight = 200f;

    public static GameObject DailyMissions()
    {
        var parts = ScreenBuilder.FullScreen<UIDailyGoalScreen, UIDailyGoalScreenContent>("Daily_Missions", keepCached: false);
        var c = parts.Content;
        var body = c.Transform;
        ScreenBackground.Build(body);
        // The screen counts its coins itself when it is refreshed.
        ScreenBars.Top(body, c.OnBack, c.OpenStore, out c._CoinsTxt, countCoins: false);
        ScreenBars.Heading(body, "DAILY_GOAL_TITLE");
        ScreenText.Set(UIBuild.Text(body, "Explanation", 44, UIBuild.Cream).Centered(0.5f, 1f, 0, -385, 940, 90), "DAILY_GOAL_TEXT");
        // The order must match the icon numbers of GoalReward: 0 hints, 1 shuffles, 2 small coins,
        // 3 large coins. Both coin slots use the same picture.
        foreach (var name in new[] { "icon_hint", "icon_shuffle", "icon_coin", "icon_coin" })
            c._Icons.Add(UISkin.Sprite(name));

        var ladder = UIBuild.Image(body, "Ladder", "popup_frame", sliced: true).Centered(0.5f, 1f, 0, -990, 980, 5 * RowHeight + 110);
        // List position is the goal's number, as SetDailyGoalData pairs row i with reward i and
        // saved state i. The frame's height above is worked out for five rows.
        for (var i = 0; i < DailyGoalPools.Count; i++)
            c._DailyGoal.Add(Row(ladder.RectTransform, i));
        // Above the time-attack switch, however high the banner lifts it.
        ladder.GameObject.AddComponent<FitAbove>().Clearance = 400;

        var toggleRow = UIBuild.Node("TimeAttack", body).Centered(0.5f, 0f, 0, 335, 960, 120);
        ScreenText.Set(UIBuild.Text(toggleRow, "Label", 40, UIBuild.Cream, TextAlignment.Left).Stretch(20, 10, 250, 10), "DAILY_GOAL_TEXT_M3");
        var toggle = UIBuild.Button(toggleRow, "Toggle", "toggle_off", c.OnTimeAttackButtonClicked).Centered(1f, 0.5f, -120, 0, 200, 100);
        var toggleImage = (Image)toggle.TargetGraphic!;
        toggleImage.Type = ImageType.Simple;
        toggleImage.PreserveAspect = true;
        c._ToggleImage = toggleImage;
        c._ToggleOn = UISkin.Sprite("toggle_on");
        c._ToggleOff = UISkin.Sprite("toggle_off");
        c._TimeAttackToggle = toggle.GameObject.AddComponent<Animator>();

        var play = UIBuild.TextButton(body, "Play", "button_green", 66, c.PlayDailyGoal);
        play.Button.Centered(0.5f, 0f, 0, 165, 700, 170);
        c._PlayBtn = play.Button;
        return parts.Root;
    }

    private static DailyGoal Row(RectTransform ladder, int index)
    {
        // Row 0 has its centre at -155 and row 4 at -955. With a height of 180 each, that leaves
        // 65 free above the first and below the last in the 1110-high frame.
        var rect = UIBuild.Node("Goal " + (index + 1).ToString(CultureInfo.InvariantCulture), ladder)
            .Centered(0.5f, 1f, 0, -55 - RowHeight / 2 - index * RowHeight, 900, RowHeight - 20);
        var row = rect.GameObject.AddComponent<DailyGoal>();
        row.CanvasGroup = rect.GameObject.AddComponent<CanvasGroup>();
        UIBuild.Image(rect, "Frame", "cell_frame", sliced: true).Stretch();
        row.SelectedImg = UIBuild.Image(rect, "Selected", "cell_selected", sliced: true).Stretch(-6, -6, -6, -6).GameObject;
        row.Title = UIBuild.Text(rect, "Title", 50, font: FontKeyEnum.HEAVY, alignment: TextAlignment.Left).At(0f, 0.5f, 40, 0, 280, 110);
        var disk = UIBuild.Image(rect, "RewardDisk", "button_round_blue").Centered(0f, 0.5f, 390, 0, 120, 124);
        row.RewardImg = UIBuild.Image(disk.Transform, "RewardIcon", null).Stretch(18, 22, 18, 16);
        row.RewardTxt = UIBuild.Text(rect, "Reward", 46, alignment: TextAlignment.Left).At(0f, 0.5f, 460, 0, 270, 110);
        var won = UIBuild.Image(rect, "Won", "button_round_green").Centered(1f, 0.5f, -90, 0, 120, 124);
        UIBuild.Image(won.Transform, "Check", "icon_check").Stretch(22, 26, 22, 20);
        row.WinImage = won.GameObject;
        row.PlayBtn = UIBuild.IconButton(rect, "PlayGoal", "button_round_green", "icon_play").Centered(1f, 0.5f, -90, 0, 130, 135);
        row.Animator = rect.GameObject.AddComponent<Animator>();
        // A new row starts unselected, not won and dimmed, until SetDailyGoalData gives it a
        // state.
        row.SelectedImg.SetActive(false);
        row.WinImage.SetActive(false);
        row.CanvasGroup.Alpha = 0.5f;
        return row;
    }
}
