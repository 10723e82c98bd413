/*
 * Builds the end-of-game screen and fills the fields through which UIFinishScreenContent later
 * drives it. CelebrationScreen creates the coin counter, stars, time, earned coins, the two
 * alternative reward areas and the exit buttons, and connects the buttons to the content's
 * methods. Slider builds the newer reward area, whose zones and animator must agree with the
 * content's MultiplierAt and its slider values of 0 to 6. Stars, time and coins get their real
 * values in the content's Show.
 */
using System.Numerics;
using Engine;
using Palvex.Localization;

namespace Quenloft.Tilvara.UI;

/// <summary>The template of the end-of-game screen.</summary>
internal static class EndTemplates
{
    /// <summary>
    /// Stands for slider values 0 to 6, so one unit is about 116.7 wide. Zones and marker both use
    /// it and stay aligned if it changes.
    /// </summary>
    public const float SliderWidth = 700f;

    public static GameObject CelebrationScreen()
    {
        var parts = ScreenBuilder.FullScreen<UIFinishScreen, UIFinishScreenContent>("Celebration_Screen", keepCached: false);
        // The back key is off from the start; the content turns it on once the win's coins have
        // been granted.
        parts.Screen.CanUseBackButton = false;
        var c = parts.Content;
        var body = c.Transform;
        ScreenBackground.Build(body);
        ContentWidthCap.Uncap(UIBuild.Fill(body, "Shade", new Color(0f, 0f, 0f, 0.35f)).Stretch());

        var top = UIBuild.Node("TopBar", body).Band(1f, 0, 170);
        var pill = UIBuild.Image(top, "Coins", "panel_dark", new Color(1f, 1f, 1f, 0.85f), sliced: true).Centered(0f, 0.5f, 200, 0, 330, 104);
        var target = UIBuild.Image(pill.Transform, "Coin", "icon_coin").Centered(0f, 0.5f, 56, 0, 92, 92);
        // Where the flying coins land. They leave from the coin beside the earned amount, stored
        // below as _FromRectTransform.
        c._ToRectTransform = target.RectTransform;
        c._CoinsTxt = UIBuild.Text(pill.Transform, "Amount", 56, UIBuild.Cream, TextAlignment.Left, FontKeyEnum.HEAVY).Stretch(112, 8, 16, 8);
        // The renderer and the content share this one label.
        pill.GameObject.AddComponent<UICoinsRenderer>()._CoinsTxt = c._CoinsTxt;
        UIBuild.IconButton(top, "Store", "button_round_green", "icon_coin", c.OpenStore).Centered(1f, 0.5f, -95, 0, 130, 135);

        var panel = UIBuild.Image(body, "Panel", "popup_frame", sliced: true).Centered(0.5f, 1f, 0, -860, 960, 1180);
        var ribbon = UIBuild.Image(body, "Ribbon", "popup_header", sliced: true).Centered(0.5f, 1f, 0, -290, 840, 150);
        ScreenText.Set(UIBuild.Text(ribbon.Transform, "Title", 62, UIBuild.Cream, font: FontKeyEnum.HEAVY).Stretch(150, 46, 150, 26), "END_TITLE");
        _ = panel;

        c._WinStar = UISkin.Sprite("icon_star_full");
        c._LoseStar = UISkin.Sprite("icon_star_empty");
        // The centres lie at -230, 0 and 230, with the middle star larger and 30 higher. All three
        // start empty, and Show swaps in full ones from the left according to the stars won.
        for (var i = 0; i < 3; i++)
            c._Stars.Add(UIBuild.Image(body, "Star" + i, "icon_star_empty").Centered(0.5f, 1f, (i - 1) * 230, i == 1 ? -500 : -530, i == 1 ? 230 : 190, i == 1 ? 230 : 190));

        var info = UIBuild.Node("TimeInfo", body).Centered(0.5f, 1f, 0, -700, 800, 110);
        ScreenText.Set(UIBuild.Text(info, "Label", 44, alignment: TextAlignment.Right).At(0f, 0.5f, 0, 0, 420, 90), "YOUR_TIME");
        c._TimerTxt = UIBuild.Text(info, "Time", 70, font: FontKeyEnum.HEAVY, alignment: TextAlignment.Left).At(1f, 0.5f, 0, 0, 330, 100);
        var explanation = UIBuild.Text(body, "StarsExplained", 36, new Color(0.23f, 0.16f, 0.11f, 0.8f)).Centered(0.5f, 1f, 0, -785, 820, 80);
        ScreenText.Set(explanation, "TUTORIAL_STAR_DESCRIPTION");
        // Kept as an object because Show hides the explanation unless the ShowGoal setting is on.
        c._BottomInfo = explanation.GameObject;

        var earned = UIBuild.Node("Earned", body).Centered(0.5f, 1f, 0, -905, 800, 140);
        var coin = UIBuild.Image(earned, "Coin", "icon_coin").Centered(0f, 0.5f, 120, 0, 120, 120);
        c._FromRectTransform = coin.RectTransform;
        c._CoinsTemplate = UISkin.Sprite("icon_coin");
        c._CoinsEarned = UIBuild.Text(earned, "Amount", 80, Color.FromHex("#B8860B"), TextAlignment.Left, FontKeyEnum.HEAVY).Stretch(210, 0, 0, 0);

        // The two reward areas overlap, so just one may be visible. The content's ShowSlider and
        // ShowOldButton switch between them; the old one is hidden below until then.
        c._NewReward = Slider(body, c).GameObject;
        var old = UIBuild.Node("OldReward", body).Centered(0.5f, 1f, 0, -1140, 800, 180);
        var oldButton = UIBuild.TextButton(old, "WatchAd", "button_blue", 50, c.WatchAdOld);
        oldButton.Button.Centered(0.5f, 0.5f, 0, 0, 640, 150);
        c._WatchAdOldBtn = oldButton.Button;
        c._WatchOldADTxt = oldButton.Label;
        var stamp = UIBuild.Image(old, "Stamp", "badge", Color.FromHex("#D94B4B")).Centered(1f, 1f, -40, 0, 200, 90);
        ((Image)stamp).PreserveAspect = false;
        ScreenText.Set(UIBuild.Text(stamp.Transform, "Text", 32, Color.White, font: FontKeyEnum.HEAVY).Stretch(8, 6, 8, 6), "STAMP_ONLY_NOW");
        c._StampImage = stamp.GameObject;
        c._OldReward = old.GameObject;
        old.GameObject.SetActive(false);

        var exits = UIBuild.Node("Exits", body).Band(0f, 40, 420);
        var next = UIBuild.TextButton(exits, "Next", "button_green", 64, c.NextGame);
        next.Button.Centered(0.5f, 1f, 0, -90, 700, 170);
        ScreenText.Set(next.Label, "NEXT_LEVEL");
        var restart = UIBuild.TextButton(exits, "Restart", "button_blue", 52, c.RestartGame);
        restart.Button.Centered(0.5f, 0f, -200, 90, 380, 150);
        ScreenText.Set(restart.Label, "RESTART_GAME");
        var home = UIBuild.TextButton(exits, "Home", "button_orange", 52, c.GoHome);
        home.Button.Centered(0.5f, 0f, 200, 90, 380, 150);
        ScreenText.Set(home.Label, "BACK_HOME");
        // The three exits share one parent so that BeginExit can hide them together.
        c._ButtonsContainer = exits.GameObject;
        return parts.Root;
    }

    /// <summary>The multiplier slider: seven zones from ×2 to ×5 and back, a marker the animator moves, and the video button.</summary>
    private static RectTransform Slider(Transform body, UIFinishScreenContent c)
    {
        var group = UIBuild.Node("NewReward", body).Centered(0.5f, 1f, 0, -1150, 800, 300);
        var bar = UIBuild.Image(group, "Bar", "progress_bg", sliced: true).Centered(0.5f, 1f, 0, -40, SliderWidth, 70);
        // Widths are in slider units and add up to 6. The zone edges 0.5, 1.5, 2.5, 3.5, 4.5 and
        // 5.5 are the limits in MultiplierAt, so a change here needs the same change there, or the
        // marker would point at a multiplier that is not paid.
        var zones = new[] { (2, 0.5f), (3, 1f), (4, 1f), (5, 1f), (4, 1f), (3, 1f), (2, 0.5f) };
        var x = 0f;
        foreach (var (multiplier, width) in zones)
        {
            // A half zone is about 58.3 wide and a full one 116.7, so ×5 runs from about 291.7 to
            // 408.3, around the middle at 350.
            var w = SliderWidth * width / 6f;
            ScreenText.SetLiteral(UIBuild.Text(bar.Transform, "x" + multiplier, 32, multiplier == 5 ? UIBuild.Gold : UIBuild.Cream, font: FontKeyEnum.HEAVY)
                .At(0f, 0.5f, x, 0, w, 60), "×" + multiplier);
            x += w;
        }
        var marker = UIBuild.Image(bar.Transform, "Marker", "starmeter_marker", UIBuild.Gold).Centered(0f, 0.5f, 0, 0, 18, 90);
        _ = marker;
        var controller = new AnimatorController();
        var state = controller.AddState("Slide");
        // Must be the same name that the content hashes into s_SliderMoveFloat, or the marker
        // would not follow the value.
        state.BlendParameter = "Slider_Move_Float";
        // Each clip holds a single position, for value 0 at the left end and 6 at the right, and
        // blending gives the places between: value 3 puts the marker at 350. The path is built
        // from the names of the bar and marker nodes, so renaming either breaks it.
        state.Blend.Add((0f, new AnimationClip("Left").AnchoredPosition("Bar/Marker", (0f, new Vector2(0f, 0f)))));
        state.Blend.Add((6f, new AnimationClip("Right").AnchoredPosition("Bar/Marker", (0f, new Vector2(SliderWidth, 0f)))));
        controller.DefaultState = state;
        c._RewardMultiplierAnim = group.GameObject.AddComponent<Animator>();
        c._RewardMultiplierAnim.Controller = controller;
        var button = UIBuild.TextButton(group, "WatchAd", "button_blue", 50, c.WatchAd);
        button.Button.Centered(0.5f, 0f, 0, 70, 640, 150);
        c._WatchAdBtn = button.Button;
        c._WatchADTxt = button.Label;
        return group;
    }
}
