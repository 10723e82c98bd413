/*
 * Builds the object trees of three screens in code and wires them to their components. MainMenu,
 * AskTutorial and Tutorial each let ScreenBuilder make the frame, place the widgets, store those
 * that change later in fields of the content or renderer, and return the root. Private helpers
 * build the carousel, the captioned round buttons, the gift animation and the tutorial bullets,
 * while CoinPill is open to other screens too. Animation clips find their targets by child name,
 * so renaming a node can silently stop its animation.
 */
using System.Numerics;
using Engine;
using Palvex.Localization;
using Tilvara.Scripts.Game.Utils;

namespace Quenloft.Tilvara.UI;

/// <summary>The templates of the home screen, the ask-tutorial question and the tutorial screen.</summary>
internal static class HomeTemplates
{
    /// <summary>
    /// Positions here are fixed offsets, mostly from the top centre, so moving one block means
    /// checking its neighbours. The fields set on the content are its handles to the widgets it
    /// changes later.
    /// </summary>
    public static GameObject MainMenu()
    {
        var parts = ScreenBuilder.FullScreen<UIHomeScreen, UIHomeScreenContent>("MainMenu", keepCached: true);
        var c = parts.Content;
        var body = c.Transform;
        ScreenBackground.Build(body);
        ContentWidthCap.Uncap(UIBuild.Fill(body, "TopShade", new Color(0f, 0f, 0f, 0.25f)).Band(1f, 0, 170));

        // The counter component stays on the pill, but the content keeps just the label.
        c._CoinsTxt = CoinPill(body, out _);
        var settings = UIBuild.IconButton(body, "Settings", "button_round_blue", "icon_settings", c.OpenSettings).Centered(1f, 1f, -95, -85, 130, 135);
        UIBuild.IconButton(body, "Store", "button_round_green", "icon_coin", c.OpenStore).Centered(1f, 1f, -245, -85, 130, 135);
        _ = settings;

        var title = UIBuild.Text(body, "Title", 190, UIBuild.Gold, font: FontKeyEnum.COURGETTEREGULAR).Centered(0.5f, 1f, 0, -330, 1000, 240);
        // Written as a literal because it is a name and not a text key; the other captions go
        // through ScreenText.Set with a key.
        ScreenText.SetLiteral(title, "Tilvara", FontKeyEnum.COURGETTEREGULAR);

        Carousel(c, body);

        var cont = UIBuild.TextButton(body, "Continue", "button_green", 64, c.ContinueGame);
        cont.Button.Centered(0.5f, 1f, 0, -1120, 700, 190);
        ScreenText.Set(cont.Label, "CONTINUE_GAME");
        // The label is raised to leave the lower part of the button free for the smaller line with
        // the game mode, created two lines below.
        cont.Label.Stretch(40, 70, 40, 20);
        c._ContinueBtn = cont.Button;
        c._ContinueGameModeTxt = UIBuild.Text(cont.Button.Transform, "Mode", 40, new Color(1f, 1f, 1f, 0.85f)).Stretch(40, 26, 40, 110);
        // Previous and Next are created without a tap action here, and the content receives both
        // buttons through its fields.
        c._ContinuePreviousBtn = UIBuild.IconButton(body, "Previous", "button_round_blue", "icon_back", null).Centered(0.5f, 1f, -440, -1120, 120, 125);
        c._ContinueNextBtn = UIBuild.IconButton(body, "Next", "button_round_blue", "icon_play", null).Centered(0.5f, 1f, 440, -1120, 120, 125);

        // Shares its centre with the New Game button. At 900 by 320 against 700 by 190 it reaches
        // 100 past either side and 65 above and below.
        var glow = UIBuild.Image(body, "NewGameGlow", "particle_glow", new Color(1f, 0.92f, 0.55f, 0.8f)).Centered(0.5f, 1f, 0, -1335, 900, 320);
        // Lets the glow sprite stretch to the wide rectangle instead of keeping its own
        // proportions.
        glow.PreserveAspect = false;
        c._NewGameGlow = glow.GameObject;
        var newGame = UIBuild.TextButton(body, "NewGame", "button_blue", 70, c.ChooseLevel);
        newGame.Button.Centered(0.5f, 1f, 0, -1335, 700, 190);
        ScreenText.Set(newGame.Label, "NEW_GAME");

        var competitive = UIBuild.TextButton(body, "Competitive", "button_orange", 58, c.PlayCompetitive);
        competitive.Button.Centered(0.5f, 1f, 0, -1535, 620, 160);
        ScreenText.Set(competitive.Label, "BT_COMPETITIVE");
        c._CompetitiveBtn = competitive.Button.GameObject;
        // Starts hidden; the content holds the object and can switch it on.
        c._CompetitiveBtn.SetActive(false);

        // The anchors 0.125, 0.375, 0.625 and 0.875 are the middles of four equal quarters, so the
        // buttons spread evenly at any row width. A fifth button needs new anchors for all of
        // them.
        var row = UIBuild.Node("BottomRow", body).Band(0f, 60, 250, 40);
        var gift = RoundWithCaption(row, "Gift", "button_round_orange", "icon_gift", 0.125f, c.OpenDailyReward, out var giftCaption);
        // The caption under the gift isn't given a text here, because the content writes to it
        // through _RemainDailyTime.
        c._RemainDailyTime = giftCaption;
        c._GiftAnimation = GiftPulse(gift);
        var goals = RoundWithCaption(row, "DailyGoals", "button_round_green", "icon_check", 0.375f, c.DailyGoal, out var goalsCaption);
        ScreenText.Set(goalsCaption, "DAILY_GOAL_TITLE");
        var badge = UIBuild.Image(goals.Transform, "Badge", "badge").Centered(1f, 1f, -10, -6, 56, 56);
        c._DailyBadge = badge.GameObject;
        var achievements = RoundWithCaption(row, "Achievements", "button_round_blue", "icon_trophy", 0.625f, c.OpenAchieves, out var achievementsCaption);
        ScreenText.Set(achievementsCaption, "ACHIEVEMENTS");
        var leaderboard = RoundWithCaption(row, "Leaderboard", "button_round_blue", "icon_crown", 0.875f, c.OpenLeaderboard, out var leaderboardCaption);
        ScreenText.Set(leaderboardCaption, "LEADERBOARDS");
        _ = achievements;
        _ = leaderboard;
        return parts.Root;
    }

    /// <summary>
    /// The two answers and the close button are separate ways out: No and Yes call the content's
    /// handlers, while the close button is set up on the window by ScreenBuilder.
    /// </summary>
    public static GameObject AskTutorial()
    {
        var parts = ScreenBuilder.Popup<UIAskTutorialScreen, UIAskTutorialScreenContent>("Ask_Tutorial", 720, out var title);
        var c = parts.Content;
        ScreenText.Set(title, "TUTORIAL_START");
        ScreenText.Set(UIBuild.Text(c.Transform, "Message", 54).Stretch(90, 250, 90, 140), "TUTORIAL_CONFIRMATION");
        ScreenBuilder.Answer(c.Transform, "No", right: false, 56, c.AnswerNo, "GENERAL_NO");
        ScreenBuilder.Answer(c.Transform, "Yes", right: true, 56, c.AnswerYes, "GENERAL_YES");
        ScreenBuilder.CloseButton(parts.Window, parts.Frame);
        return parts.Root;
    }

    /// <summary>
    /// The tutorial screen: the tutorial board plays over its upper part; below it a welcome panel (hidden when the
    /// tutorial opens at start, and the board comes down into its place), the progress bullets and the step's
    /// instruction; the close button skips the tutorial.
    /// </summary>
    public static GameObject Tutorial()
    {
        var parts = ScreenBuilder.FullScreen<UIOnBoardingScreen, UIOnBoardingScreenContent>("Tutorial", keepCached: false);
        var body = parts.Content.Transform;
        // The renderer is added to the content's object, and its info panel, instruction text and
        // bullets are filled in below before the root is returned.
        var tutorial = parts.Content.GameObject.AddComponent<OnBoardingRenderer>();

        // Between the board's lowest row and the bullets: higher up it hides the tiles the steps point to.
        var info = UIBuild.Image(body, "Info", "panel_dark", new Color(1f, 1f, 1f, 0.85f), sliced: true).Centered(0.5f, 0f, 0, 655, 820, 130);
        ScreenText.Set(UIBuild.Text(info.Transform, "Title", 64, UIBuild.Gold, font: FontKeyEnum.HEAVY).Stretch(40, 20, 40, 20), "TUTORIAL_START");
        tutorial._Info = info.GameObject;

        var panel = UIBuild.Image(body, "Instructions", "panel", new Color(1f, 1f, 1f, 0.95f), sliced: true).Band(0f, 150, 330, 60);
        tutorial._Instructions = UIBuild.Text(panel.Transform, "Text", 56).Stretch(50, 40, 50, 40);
        // Bullets are added from left to right, so a position in the list matches the place of the
        // dot on the screen.
        for (var i = 0; i < TutorialBullets; i++)
            tutorial._Bullets.Add(Bullet(body, i));

        var close = UIBuild.IconButton(body, "Close", "button_round_orange", "icon_close", tutorial.SkipTutorial).Centered(1f, 1f, -90, -90, 124, 130);
        // The window is told which button closes it, although the button's own tap action is
        // SkipTutorial.
        parts.Window._CloseButton = close;
        return parts.Root;
    }

    /// <summary>
    /// Sets both how many bullets are built and how the row is centred, so changing it keeps the
    /// row in the middle.
    /// </summary>
    private const int TutorialBullets = 5;

    // One step's bullet: a dim dot that lights up once its step is reached.
    private static Animator Bullet(Transform body, int index)
    {
        // Dots stand 80 apart around the centre: with 5 bullets, index 0 lands at -160, index 2 at
        // 0 and index 4 at 160. Dividing by 2f keeps the half step that an even count needs, such
        // as 1.5 for four.
        var dot = UIBuild.Image(body, "Bullet" + (index + 1), "badge", new Color(1f, 1f, 1f, 0.35f)).Centered(0.5f, 0f, (index - (TutorialBullets - 1) / 2f) * 80, 540, 44, 44);
        var lit = UIBuild.Image(dot.Transform, "Lit", "badge", UIBuild.Gold).Stretch();
        // The gold dot covers the dim one but starts fully transparent, which matches the Off
        // state the animator begins in.
        lit.Color = new Color(UIBuild.Gold.R, UIBuild.Gold.G, UIBuild.Gold.B, 0f);
        var controller = new AnimatorController();
        // Both clips address the child by the name "Lit", so it must stay equal to the name given
        // to that image. Off hides the gold at once, while On fades it in over 0.2 seconds.
        var off = controller.AddState("Off", new AnimationClip("Off").Alpha("Lit", (0f, 0f)));
        var on = controller.AddState("On", new AnimationClip("On").Alpha("Lit", (0f, 0f), (0.2f, 1f)));
        controller.DefaultState = off;
        // The two transitions test the same parameter for true and for false, so the dot follows
        // it in both directions. Whoever sets it must use OnBoardingRenderer.BulletParameter.
        controller.AddTransition(off, on, new AnimatorCondition(OnBoardingRenderer.BulletParameter, AnimatorConditionMode.If));
        controller.AddTransition(on, off, new AnimatorCondition(OnBoardingRenderer.BulletParameter, AnimatorConditionMode.IfNot));
        var animator = dot.GameObject.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>The coins pill of a screen's top bar; gives its label and the counter that animates it.</summary>
    internal static Label CoinPill(Transform parent, out UICoinsRenderer counter)
    {
        var pill = UIBuild.Image(parent, "Coins", "panel_dark", new Color(1f, 1f, 1f, 0.85f), sliced: true).At(0f, 1f, 30, -35, 330, 104);
        UIBuild.Image(pill.Transform, "Coin", "icon_coin").At(0f, 0.5f, 8, 0, 96, 96).Centered(0f, 0.5f, 56, 0, 92, 92);
        // The left inset of 112 clears the coin, which is 92 wide around 56 and so ends at 102.
        var label = UIBuild.Text(pill.Transform, "Amount", 56, UIBuild.Cream, TextAlignment.Left, FontKeyEnum.HEAVY).Stretch(112, 8, 20, 8);
        counter = pill.GameObject.AddComponent<UICoinsRenderer>();
        counter._CoinsTxt = label;
        return label;
    }

    private static void Carousel(UIHomeScreenContent c, Transform body)
    {
        // The frame of 960 by 400 less 24 on every side leaves 912 by 352, the size of a page.
        // Those numbers return in the page positions and the swipe step, so they must change
        // together.
        var frame = UIBuild.Image(body, "Carousel", "panel", new Color(1f, 1f, 1f, 0.95f), sliced: true).Centered(0.5f, 1f, 0, -710, 960, 400);
        var viewport = UIBuild.Node("Viewport", frame.Transform).Stretch(24, 24, 24, 24);
        // Clips the row of pages to the viewport; without it the neighbouring cards would show
        // beside the current one.
        viewport.GameObject.AddComponent<RectMask>();
        // An invisible surface that still receives input, so a drag can begin where no card is
        // hit.
        var catcher = UIBuild.Fill(viewport, "Drag", Color.Clear).Stretch();
        catcher.RaycastTarget = true;
        var pages = UIBuild.Node("Pages", viewport).At(0f, 0.5f, 0, 0, 912, 352);
        // Above the page buttons, so that a drag that starts on a card reaches it as a swipe and is no tap.
        var swipe = viewport.GameObject.AddComponent<SwipeController>();
        swipe._LevelPagesRect = pages;
        // One page width to the left. The third card stands at 2 * 912 = 1824, so two steps bring
        // it into view.
        swipe._PageStep = new Vector3(-912f, 0f, 0f);
        // Each card shows the picture of the button that leads to the same place; the white check is tinted to
        // stand out on the cream card.
        var offers = new (string Icon, Color Tint, string Title, string Text, Action Tap)[]
        {
            ("icon_calendar", Color.White, "DAILY_CHALLENGE", "DAILY_SUBTITLE", c.DailyChallenge),
            ("icon_check", Color.FromHex("#3FA34D"), "DAILY_GOAL_TITLE", "DAILY_GOAL_TEXT", c.DailyGoal),
            ("icon_crown", Color.White, "LEADERBOARDS", "GOOGLE_LEADER_ACHIEVE", c.OpenLeaderboard),
            ("icon_cloud", Color.White, "GOOGLE_SIGN_IN", "GOOGLE_STORAGE", c.OpenGooglePopUp),
        };
        var buttons = new List<GameObject>();
        // The position in offers fixes the page's place, its name and its index in the button
        // list, so reordering the offers reorders the carousel.
        for (var i = 0; i < offers.Length; i++)
        {
            var (icon, tint, titleKey, textKey, tap) = offers[i];
            // The whole card is the button. Its own graphic is made fully transparent just below,
            // so the icon and the two texts are what the player sees while the full area still
            // takes the tap.
            var page = UIBuild.Button(pages, "Page" + (i + 1), "cell_frame", tap).At(0f, 0.5f, i * 912f, 0, 912, 352);
            ((Image)page.TargetGraphic!).Color = Color.Clear;
            UIBuild.Image(page.Transform, "Icon", icon, tint).Centered(0f, 0.5f, 150, 0, 230, 230);
            ScreenText.Set(UIBuild.Text(page.Transform, "Title", 64, font: FontKeyEnum.HEAVY).Stretch(300, 180, 30, 40), titleKey);
            ScreenText.Set(UIBuild.Text(page.Transform, "Text", 42).Stretch(300, 30, 30, 170), textKey);
            buttons.Add(page.GameObject);
        }
        var bars = new List<Image>();
        // The four bars sit at -105, -35, 35 and 105. The 1.5 is the middle index of four offers,
        // so a fifth offer needs 2 here to stay centred. At -935 they lie just under the frame,
        // which ends at -910.
        for (var i = 0; i < offers.Length; i++)
            bars.Add(UIBuild.Fill(body, "Bar" + (i + 1), Color.White, 12).Centered(0.5f, 1f, (i - 1.5f) * 70, -935, 48, 20));
        // Bars and buttons are handed over in the same order as the offers, so one index picks out
        // a page, its bar and its button.
        swipe._BarImage = bars.ToArray();
        swipe._Buttons = buttons.ToArray();
    }

    /// <summary>
    /// The button hangs from the top edge of the row and the caption stands on its bottom edge,
    /// both at the same horizontal anchor x. The caption is returned without text for the caller to
    /// fill or keep.
    /// </summary>
    private static Button RoundWithCaption(Transform row, string name, string sprite, string icon, float x, Action tap, out Label caption)
    {
        var button = UIBuild.IconButton(row, name, sprite, icon, tap).Centered(x, 1f, 0, -70, 150, 156);
        caption = UIBuild.Text(row, name + "Caption", 34, UIBuild.Cream).Centered(x, 0f, 0, 40, 260, 70);
        return button;
    }

    /// <summary>Seconds from one pulse of the gift button to the next while a gift waits.</summary>
    public const float GiftPulseSeconds = 3f;

    // While a gift waits the button swells and settles, then holds still until the next pulse, so that home rests
    // between them (and between the carousel's turns).
    private static Animation GiftPulse(Button gift)
    {
        var animation = gift.GameObject.AddComponent<Animation>();
        // Neither clip starts on its own; the content gets the animation and has to play the one
        // that fits.
        animation.PlayAutomatically = false;
        // The button grows to 1.08 by 0.3 seconds and is back at 0.6, then holds for 2.4 seconds.
        // The last key at GiftPulseSeconds is what makes the loop 3 seconds long; without it the
        // pulses would follow each other directly. The constant alpha brings the icon back to full
        // after the other clip dimmed it.
        animation.AddClip(new AnimationClip("Daily_Reward_ON2", WrapMode.Loop)
            .Scale("", (0f, Vector3.One), (0.3f, new Vector3(1.08f, 1.08f, 1f)), (0.6f, Vector3.One), (GiftPulseSeconds, Vector3.One))
            .Alpha("Icon", (0f, 1f), (GiftPulseSeconds, 1f)));
        // The resting look: the icon is dimmed to 0.55, and the scale is set back to one in case
        // the pulse was cut off halfway through a swell.
        animation.AddClip(new AnimationClip("Daily_Reward_OFF2")
            .Scale("", (0f, Vector3.One), (0.1f, Vector3.One))
            .Alpha("Icon", (0f, 0.55f), (0.1f, 0.55f)));
        return animation;
    }
}
