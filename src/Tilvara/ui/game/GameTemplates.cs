/*
 * Builds the in-game screen and its pop-ups in code: each public method creates a frame through
 * ScreenBuilder, adds the widgets, and returns the root. Taps are wired to the content component's
 * methods while the tree is built, and the widgets that change later are stored in fields of the
 * content, of the renderer, or of both. The private helpers build the repeated pieces, such as
 * meters, star targets and help buttons. Positions are offsets from an anchor, with negative y
 * going down, so neighbouring numbers depend on each other.
 */
using System.Numerics;
using Engine;
using Palvex.Localization;
using Quenloft.Tilvara.UI.Renderers;

namespace Quenloft.Tilvara.UI;

/// <summary>The templates of the in-game screen and of the four game pop-ups.</summary>
internal static class GameTemplates
{
    /// <summary>The order of the game screen's background, below every tile of the board.</summary>
    public const int BackgroundSortingOrder = -100;

    public const float MeterWidth = 620f;

    /// <summary>Where the meters start, right of the clock.</summary>
    public const float MeterX = 330f;

    /// <summary>
    /// The content and the renderer sit on the same object and share several labels: the content
    /// fills them when the screen is shown, and the renderer holds its own references to the same
    /// objects.
    /// </summary>
    public static GameObject GameScreen()
    {
        var parts = ScreenBuilder.FullScreen<UIGameScreen, UIGameScreenContent>("Game_Screen", keepCached: true, fullWidth: true);
        var c = parts.Content;
        var body = c.Transform;
        var renderer = c.GameObject.AddComponent<UIGameScreenRenderer>();

        var background = UIBuild.Node("Background", body).Stretch();
        // A canvas of its own with overridden sorting gives the background its own order instead
        // of the one of the screen around it, which is what lets it lie below the board.
        var backgroundCanvas = background.GameObject.AddComponent<Canvas>();
        backgroundCanvas.OverrideSorting = true;
        backgroundCanvas.SortingOrder = BackgroundSortingOrder;
        UIBuild.Fill(background, "Picture", Color.FromHex("#1E5F5B")).Stretch();
        // The content puts the chosen picture under this node, beside the fill, and does not load
        // a background while the field is null.
        c._BackgroundContainer = background;

        // The insets follow the bars: 390 at the top is where the timer band ends (180 down plus
        // 210 high), and 300 at the bottom leaves 10 above the 290 high bottom bar. Change a bar
        // and this line together.
        UIBuild.Node(GameBoard.GameAreaName, body).Stretch(20, 300, 20, 390);

        var top = UIBuild.Node("TopBar", body).Band(1f, 0, 170);
        UIBuild.Fill(top, "Shade", new Color(0f, 0f, 0f, 0.3f)).Stretch();
        UIBuild.IconButton(top, "Pause", "button_round_blue", "icon_pause", c.OnPause).Centered(0f, 0.5f, 95, 0, 130, 135);
        var coins = UIBuild.Button(top, "Coins", "panel_dark", c.OpenStore).Centered(0f, 0.5f, 360, 0, 300, 104);
        ((Image)coins.TargetGraphic!).Color = new Color(1f, 1f, 1f, 0.85f);
        UIBuild.Image(coins.Transform, "Coin", "icon_coin").Centered(0f, 0.5f, 56, 0, 92, 92);
        c._CoinsTxt = renderer._CoinsTxt = UIBuild.Text(coins.Transform, "Amount", 54, UIBuild.Cream, TextAlignment.Left, FontKeyEnum.HEAVY).Stretch(112, 8, 16, 8);
        // The two slots are centred 190 and 90 in from the right edge, which leaves 16 between
        // tiles 84 wide. The left one comes first in _UITiles, and both stay hidden until
        // something activates them.
        for (var i = 0; i < 2; i++)
        {
            var tile = UIBuild.Node("RemovedTile" + i, top).Centered(1f, 0.5f, -190 + i * 100, 0, 84, 111);
            var view = tile.GameObject.AddComponent<UITileView>();
            view._Body = UIBuild.Image(tile, "Body", null).Stretch();
            view._Face = UIBuild.Image(tile, "Face", null).Stretch();
            renderer._UITiles.Add(view);
            tile.GameObject.SetActive(false);
        }

        // The three groups fill the same band and would cover each other. UIGameScreenContent.Show
        // activates at most one of them, by the type of the game.
        var hud = UIBuild.Node("Timers", body).Band(1f, -180, 210);
        c._TimerGoals = TimerGoals(hud, c, renderer).GameObject;
        c._DailyGoalTimer = DailyGoalTimer(hud, renderer).GameObject;
        c._CompetitiveTimer = CompetitiveTimer(hud, c, renderer).GameObject;

        var bottom = UIBuild.Node("BottomBar", body).Band(0f, 0, 290);
        UIBuild.Fill(bottom, "Shade", new Color(0f, 0f, 0f, 0.3f)).Stretch();
        // The first two buttons hand back the label of their count; undo has none, so its out
        // value is discarded.
        renderer._HintButton = HelpButton(bottom, "Hint", "button_round_green", "icon_hint", 0.25f, c.UseHint, "HINT", out c._CurrentHintsText);
        renderer._ShuffleButton = HelpButton(bottom, "Shuffle", "button_round_blue", "icon_shuffle", 0.5f, c.UseShuffle, "SHUFFLE", out c._CurrentShufflesText);
        renderer._UndoButton = HelpButton(bottom, "Undo", "button_round_orange", "icon_undo", 0.75f, c.UseUndo, "BT_UNDO", out _);
        renderer._CurrentHintsText = c._CurrentHintsText;
        renderer._CurrentShufflesText = c._CurrentShufflesText;

        AdsNotice(body, c);
        // The caption is literal text rather than a text key. The content's OnPush hides this
        // button through _ENDGAME each time the screen is pushed.
        var endGame = UIBuild.TextButton(body, "EndGame", "button_red", 40, c.EndGame);
        endGame.Button.Centered(0.5f, 0.5f, 0, 0, 300, 110);
        ScreenText.SetLiteral(endGame.Label, "END");
        c._ENDGAME = endGame.Button.GameObject;
        return parts.Root;
    }

    public static GameObject GamePaused()
    {
        var parts = ScreenBuilder.Popup<UIGamePausedScreen, UIGamePausedScreenContent>("Game_Paused", 900, out var title);
        var c = parts.Content;
        ScreenText.Set(title, "GAME_PAUSED");
        // Four rows from -200 in steps of 170 put the last centre at -710 and its lower edge at
        // -785, so a fifth row would need a larger size than the 900 passed to Popup.
        Column(c.Transform, -200, ("Continue", "button_green", "PAUSE_CONTINUE", c.ContinueGame),
            ("Restart", "button_blue", "PAUSE_RESTART", c.RestartGame),
            ("Settings", "button_blue", "SETTINGS", c.OpenSettings),
            ("Home", "button_orange", "PAUSE_TITLESCREEN", c.GoMainMenu));
        ScreenBuilder.CloseButton(parts.Window, parts.Frame);
        return parts.Root;
    }

    /// <summary>
    /// Unlike GamePaused and NoMoreHelp, this pop-up gets no CloseButton; its content handles just
    /// the two answers, restart and home.
    /// </summary>
    public static GameObject GameLost()
    {
        var parts = ScreenBuilder.Popup<UILostGameScreen, UIGameLostScreenContent>("GameLost", 700, out var title);
        var c = parts.Content;
        ScreenText.Set(title, "GAME_TIME");
        UIBuild.Image(c.Transform, "Clock", "icon_pause").Centered(0.5f, 1f, 0, -210, 150, 150);
        // The top inset of 300 clears the clock, which is centred at -210 and ends at -285; the
        // bottom inset of 250 leaves room for the answers. The text itself is set by the content's
        // OnPush.
        c._MessageTxt = UIBuild.Text(c.Transform, "Message", 64, font: FontKeyEnum.HEAVY).Stretch(80, 250, 80, 300);
        ScreenBuilder.Answer(c.Transform, "Restart", right: true, 52, c.AnswerRestart, "RESTART_GAME");
        ScreenBuilder.Answer(c.Transform, "Home", right: false, 52, c.AnswerHome, "BACK_HOME");
        return parts.Root;
    }

    /// <summary>
    /// Rows below the message are 180 apart and 150 high, which leaves gaps of 30. Like GameLost,
    /// this pop-up adds no CloseButton.
    /// </summary>
    public static GameObject NoMoreMoves()
    {
        var parts = ScreenBuilder.Popup<UINoMoreMovesScreen, UINoMoreMovesScreenContent>("NoMoreMoves", 1160, out var title);
        var c = parts.Content;
        ScreenText.Set(title, "NO_MORE_MOVES_TITLE");
        ScreenText.Set(UIBuild.Text(c.Transform, "Message", 46).Band(1f, -120, 150, 70), "NO_MOVES_TEXT");
        var shuffle = UIBuild.TextButton(c.Transform, "UseShuffle", "button_green", 50, c.UseShuffle);
        shuffle.Button.Centered(0.5f, 1f, 0, -360, 640, 150);
        ScreenText.Set(shuffle.Label, "SHUFFLE");
        c._UseShuffle = shuffle.Button.GameObject;
        // This button takes the same place as UseShuffle, so only one of the two should be active
        // at a time. Both are built active and handed to the content as objects that can be
        // switched on or off.
        var coins = UIBuild.TextButton(c.Transform, "UseCoins", "button_green", 50, c.UseCoins);
        coins.Button.Centered(0.5f, 1f, 0, -360, 640, 150);
        // The label gets no text here, in contrast to the shuffle button; it is passed on for the
        // content to fill, as is the label of the ad button.
        c._UseCoinsTxt = coins.Label;
        c._UseCoins = coins.Button.GameObject;
        var ad = UIBuild.TextButton(c.Transform, "WatchAd", "button_blue", 50, c.WatchAd);
        ad.Button.Centered(0.5f, 1f, 0, -540, 640, 150);
        c._WatchAdTxt = ad.Label;
        c._AdBtn = ad.Button;
        var store = UIBuild.TextButton(c.Transform, "BuyPack", "button_orange", 50, c.BuyPack);
        store.Button.Centered(0.5f, 1f, 0, -720, 640, 150);
        ScreenText.Set(store.Label, "BUY_PACK");
        var restart = UIBuild.TextButton(c.Transform, "Restart", "button_red", 50, c.RestartGame);
        restart.Button.Centered(0.5f, 1f, 0, -900, 640, 150);
        ScreenText.Set(restart.Label, "RESTART_GAME");
        return parts.Root;
    }

    public static GameObject NoMoreHelp()
    {
        var parts = ScreenBuilder.Popup<UINoMoreHelpsScreen, UINoMoreHelpsScreenContent>("NoMoreHelp", 900, out var title);
        var c = parts.Content;
        // The title stays without a key because the pop-up serves more than one kind of help.
        // GameScreens.NoMoreHelp passes the kind under "help", and the title and the icon are
        // handed to the content.
        c._TitleTxt = title;
        c._HelpIcon = UIBuild.Image(c.Transform, "Help", "icon_hint", Color.FromHex("#E9B730")).Centered(0.5f, 1f, 0, -190, 150, 150);
        var coins = UIBuild.TextButton(c.Transform, "UseCoins", "button_green", 50, c.UseCoins);
        coins.Button.Centered(0.5f, 1f, 0, -380, 640, 150);
        c._UseCoinsTxt = coins.Label;
        c._UseCoins = coins.Button.GameObject;
        var ad = UIBuild.TextButton(c.Transform, "WatchAd", "button_blue", 50, c.WatchAd);
        ad.Button.Centered(0.5f, 1f, 0, -560, 640, 150);
        c._WatchAdTxt = ad.Label;
        c._AdBtn = ad.Button;
        var store = UIBuild.TextButton(c.Transform, "BuyPack", "button_orange", 50, c.BuyPack);
        store.Button.Centered(0.5f, 1f, 0, -740, 640, 150);
        ScreenText.Set(store.Label, "BUY_PACK");
        ScreenBuilder.CloseButton(parts.Window, parts.Frame);
        return parts.Root;
    }

    private static RectTransform TimerGoals(RectTransform hud, UIGameScreenContent c, UIGameScreenRenderer renderer)
    {
        var group = UIBuild.Node("TimerGoals", hud).Stretch();
        UIBuild.Fill(group, "Shade", new Color(0f, 0f, 0f, 0.18f)).Stretch();
        // Centred at 170 and 260 wide, the clock ends at 300, short of the meter's start at 330.
        c._GameTimer = renderer._GameTimer = UIBuild.Text(group, "Clock", 80, UIBuild.Cream, font: FontKeyEnum.HEAVY).Centered(0f, 0.5f, 170, 0, 260, 120);
        Meter(group, "StarMeter", 30, out renderer._TimerAnimator);
        // The targets stand at two thirds and one third of the meter, x of about 743 and 537.
        // Those are the places the marker reaches at Blend 2 and Blend 1, so the marker passes
        // each target as the value falls.
        c._ThreeStarsTimeText = Target(group, "ThreeStars", 3, MeterX + MeterWidth * 2f / 3f, -50);
        c._TwoStarsTimeText = Target(group, "TwoStars", 2, MeterX + MeterWidth / 3f, -50);
        return group;
    }

    private static RectTransform DailyGoalTimer(RectTransform hud, UIGameScreenRenderer renderer)
    {
        var group = UIBuild.Node("DailyGoalTimer", hud).Stretch();
        UIBuild.Fill(group, "Shade", new Color(0f, 0f, 0f, 0.18f)).Stretch();
        UIBuild.Image(group, "Clock", "icon_pause", UIBuild.Cream).Centered(0f, 0.5f, 120, 0, 100, 100);
        renderer._DailyGoalTimerText = UIBuild.Text(group, "Countdown", 90, UIBuild.Gold, font: FontKeyEnum.HEAVY).Centered(0f, 0.5f, 260, 0, 200, 130);
        // This meter is centred in the band because no row of targets lies under it; the other two
        // are raised by 30 to make room for theirs.
        Meter(group, "GoalMeter", 0, out renderer._GoalTimerAnimator);
        // Hidden from the start, since only a timed daily goal needs it; the content's Show
        // switches it on.
        group.GameObject.SetActive(false);
        return group;
    }

    private static RectTransform CompetitiveTimer(RectTransform hud, UIGameScreenContent c, UIGameScreenRenderer renderer)
    {
        var group = UIBuild.Node("CompetitiveTimer", hud).Stretch();
        UIBuild.Fill(group, "Shade", new Color(0f, 0f, 0f, 0.18f)).Stretch();
        renderer._CompetitiveTimerText = UIBuild.Text(group, "Clock", 80, UIBuild.Cream, font: FontKeyEnum.HEAVY).Centered(0f, 0.5f, 170, 0, 260, 120);
        Meter(group, "CompetitiveMeter", 30, out renderer._CompetitiveTimerAnimator);
        UIBuild.Image(group, "Trophy", "icon_trophy").Centered(0f, 0.5f, MeterX + MeterWidth - 30, -50, 64, 64);
        // Right-aligned text ending at 880 (centre 770 plus 110) stops 8 short of the trophy,
        // whose left edge is at 888.
        c._CompetitiveTimeText = UIBuild.Text(group, "Target", 44, UIBuild.Cream, TextAlignment.Right, FontKeyEnum.HEAVY).Centered(0f, 0.5f, MeterX + MeterWidth - 180, -50, 220, 64);
        group.GameObject.SetActive(false);
        return group;
    }

    /// <summary>A meter filled by the animator's "Blend" (0 empty, 3 full), beside the clock.</summary>
    private static RectTransform Meter(RectTransform group, string name, float y, out Animator? animator)
    {
        // At places a node by its left edge, while Centered takes its middle. The bar therefore
        // begins exactly at MeterX, and the marker's middle starts on the bar's right end.
        var meter = UIBuild.Image(group, name, "starmeter_bg", sliced: true).At(0f, 0.5f, MeterX, y, MeterWidth, 56);
        var fill = UIBuild.Image(meter.Transform, "Fill", "starmeter_fill", sliced: true).At(0f, 0.5f, 0, 0, MeterWidth, 56);
        // The animation clips below find the fill and the marker by their node names, "Fill" and
        // "Marker", so the references are not needed, but renaming a node would cut it off from
        // its clip.
        _ = fill;
        var marker = UIBuild.Image(meter.Transform, "Marker", "starmeter_marker").Centered(0f, 0.5f, MeterWidth, 0, 14, 64);
        _ = marker;
        var controller = new AnimatorController();
        var state = controller.AddState("Meter");
        state.BlendParameter = "Blend";
        // Each clip has a single key at time 0 and so is a fixed pose; the state mixes the two
        // poses by "Blend". At 1.5, halfway, the marker stands at 310 of 620 and the fill is
        // scaled to 0.51. The empty pose keeps a width of 0.02, so a sliver remains visible.
        state.Blend.Add((0f, new AnimationClip("Empty").Scale("Fill", (0f, new Vector3(0.02f, 1f, 1f))).AnchoredPosition("Marker", (0f, new Vector2(0f, 0f)))));
        state.Blend.Add((3f, new AnimationClip("Full").Scale("Fill", (0f, Vector3.One)).AnchoredPosition("Marker", (0f, new Vector2(MeterWidth, 0f)))));
        controller.DefaultState = state;
        animator = meter.GameObject.AddComponent<Animator>();
        animator.Controller = controller;
        // Set after the controller is assigned, because the value drives that controller's state.
        // The meter starts full, in line with the marker's built position.
        animator.SetFloat(UIGameScreenRenderer.Blend, 3f);
        return meter.RectTransform;
    }

    private static Label Target(RectTransform group, string name, int stars, float x, float y)
    {
        var node = UIBuild.Node(name, group).Centered(0f, 0.5f, x, y, 220, 64);
        for (var i = 0; i < stars; i++)
            UIBuild.Image(node, "Star" + i, "icon_star_full").Centered(0f, 0.5f, 20 + i * 30, 0, 48, 48);
        // The left inset grows with the stars: three end at 104 and the text starts at 120, two
        // end at 74 and it starts at 90, so the gap is 16 in both cases.
        return UIBuild.Text(node, "Time", 40, UIBuild.Cream, TextAlignment.Left, FontKeyEnum.HEAVY).Stretch(30 + stars * 30, 0, 0, 0);
    }

    private static Button HelpButton(RectTransform bar, string name, string sprite, string icon, float x, Action tap, string captionKey, out Label? count)
    {
        // The fraction x anchors both the button, hung from the top of the bar, and its caption,
        // set from the bottom, which keeps them in one column whatever the bar's width.
        var button = UIBuild.IconButton(bar, name, sprite, icon, tap).Centered(x, 1f, 0, -110, 180, 187);
        ScreenText.Set(UIBuild.Text(bar, name + "Caption", 38, UIBuild.Cream, font: FontKeyEnum.HEAVY).Centered(x, 0f, 0, 45, 260, 60), captionKey);
        count = null;
        // The node name also decides whether there is a badge: "Undo" returns early with a null
        // count, and any other name gets one.
        if (name == "Undo")
            return button;
        // Dark, so that the count reads in white, and in the green or red it shows while it counts.
        var badge = UIBuild.Image(button.Transform, "Count", "badge", Color.FromHex("#2A3038")).Centered(1f, 1f, -12, -10, 70, 70);
        count = UIBuild.Text(badge.Transform, "Amount", 40, Color.White, font: FontKeyEnum.HEAVY).Stretch(4, 4, 4, 6);
        return button;
    }

    private static void AdsNotice(Transform body, UIGameScreenContent c)
    {
        var notice = UIBuild.Image(body, "AdsNotice", "popup_frame", sliced: true).Centered(0.5f, 0.5f, 0, 100, 860, 520);
        ScreenText.Set(UIBuild.Text(notice.Transform, "Text", 48).Stretch(70, 200, 70, 70), "ADS_NOTICE");
        // No tap action is given because UIGameScreenContent.ShowMessage adds the listener each
        // time the notice is shown, and RemoveAdsPanel clears it again.
        var ok = UIBuild.TextButton(notice.Transform, "OK", "button_green", 52, null);
        ok.Button.Centered(0.5f, 0f, 0, 120, 360, 150);
        ScreenText.SetLiteral(ok.Label, "OK");
        c._AdsMessageBtn = ok.Button;
        c._AdsMessageContent = notice.GameObject;
        var controller = new AnimatorController();
        // The empty path addresses the object that carries the animator, the notice itself. It
        // waits at 0.8 of its size and grows to full size in a quarter of a second once "ON" is
        // true.
        var hidden = controller.AddState("Hidden", new AnimationClip("Hidden").Scale("", (0f, new Vector3(0.8f, 0.8f, 1f))));
        var shown = controller.AddState("Shown", new AnimationClip("Shown").Scale("", (0f, new Vector3(0.8f, 0.8f, 1f)), (0.25f, Vector3.One)));
        controller.DefaultState = hidden;
        controller.AddTransition(hidden, shown, new AnimatorCondition("ON", AnimatorConditionMode.If));
        controller.AddTransition(shown, hidden, new AnimatorCondition("ON", AnimatorConditionMode.IfNot));
        c._AdsMessage = notice.GameObject.AddComponent<Animator>();
        c._AdsMessage.Controller = controller;
        // Inactive until ShowMessage activates it, which it does before it sets "ON".
        notice.GameObject.SetActive(false);
    }

    /// <summary>A column of wide buttons starting <paramref name="firstY"/> below the top of the pop-up.</summary>
    internal static void Column(Transform parent, float firstY, params (string Name, string Sprite, string Key, Action Tap)[] buttons)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, sprite, key, tap) = buttons[i];
            var button = UIBuild.TextButton(parent, name, sprite, 54, tap);
            // The value firstY is the centre of the first button, not its upper edge, and is
            // negative to go down. A step of 170 with a height of 150 leaves 20 between buttons.
            button.Button.Centered(0.5f, 1f, 0, firstY - i * 170, 640, 150);
            ScreenText.Set(button.Label, key);
        }
    }
}
