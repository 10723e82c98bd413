/*
 * Builds the settings screen in code. Settings creates the screen with its content component, adds
 * the bar, heading and rows from top to bottom, and stores in the content's fields the labels,
 * pictures, animators and buttons it redraws later. The nested Column keeps a running offset, so
 * the order of calls is the order on screen, and Finish comes last to size the scrolling content.
 * Clicks go straight to methods of UISettingsScreenContent, which also supplies the values shown.
 */
using Engine;
using Palvex.Localization;

namespace Quenloft.Tilvara.UI;

/// <summary>The template of the settings screen: a top bar, and the options in a list that scrolls.</summary>
internal static class SettingsTemplates
{
    /// <summary>
    /// With the gap of 10 that Block adds, each such row takes 134 of the list.
    /// </summary>
    private const float RowHeight = 124f;
    private const float Width = 980f;

    public static GameObject Settings()
    {
        var parts = ScreenBuilder.FullScreen<UISettingsScreen, UISettingsScreenContent>("SettingsScreen", keepCached: true);
        var c = parts.Content;
        var body = c.Transform;
        ScreenBackground.Build(body);
        TopBar(body, c.OnBack, c.OpenStore, out c._CoinsTxt);
        ScreenBars.Heading(body, "SETTINGS");

        var list = new Column(ScrollingList(body, topInset: 360));
        var language = list.Row("Language", "SETTINGS_LANGUAGE");
        var languageButton = UIBuild.TextButton(language, "LanguageButton", "button_blue", 46, c.OpenLanguage);
        languageButton.Button.At(1f, 0.5f, -16, 0, 420, 110);
        // No text key is set here: the content's Show writes the language name.
        c._LanguageTxt = languageButton.Label;

        list.Heading("SETTINGS_GAME_OPTIONS_SUBTITLE");
        // The returned animator is the handle through which the content sets Toggle_ON.
        c._SoundAnimator = Toggle(list.Row("Sound", "SETTINGS_SOUND"), c.OnSoundButtonClicked);
        c._MusicTxt = Cycler(list.Row("Music", "SETTINGS_MUSIC"), c.OnMusicButtonClicked);
        c._TileAnimationTxt = Cycler(list.Row("TileAnimation", "SETTINGS_TILEANIMATION"), c.OnTileAnimationClicked);
        c._AutoZoomAnimator = Toggle(list.Row("AutoZoom", "AUTO_ZOOM"), c.OnAutoZoomButtonClicked);
        c._HighlightTilesAnimator = Toggle(list.Row("Highlight", "SETTINGS_HIGHLIGHT"), c.OnHighTilesButtonClicked);
        c._ShowTimeGoalsAnimator = Toggle(list.Row("TimeGoals", "SETTINGS_TIMEGOAL"), c.OnShowGoalButtonClicked);
        c._MismatchAnimationAnimator = Toggle(list.Row("Mismatch", "SETTINGS_MISMATCH_ANIMATION"), c.OnMismatchAnimationButtonClicked);

        var themes = list.Block("Themes", 440);
        c._TileImage = Preview(themes, "Tiles", 0.25f, "CHANGE_TILES", c.OpenTiles);
        c._BgImage = Preview(themes, "Backgrounds", 0.75f, "CHANGE_BACKGROUND", c.OpenBackgrounds);

        list.Heading("SETTINGS_OPTIONS");
        list.Pair("HowToPlay", "HOW_TO_PLAY", c.HowtoPlay, "RateUs", "ST_RATE_APP", c.OpenAppRater);
        // Only the left half is kept, because the content hides it while the internet is not
        // verified; its neighbour stays in place.
        c._OurGamesBtn = list.Pair("MoreGames", "BT_MORE_GAMES", c.OpenMoreGames, "ContactUs", "ST_CONTACT_US", c.OnContactUs).Left;
        list.Pair("Privacy", "SETTINGS_PRIVACY", c.OnPrivacy, "Terms", "SETTINGS_TERMS", c.OnTerms);
        var (signIn, privacySettings) = list.Pair("SignIn", "GPS_LOGIN", c.GooglePlayLogin, "PrivacySettings", "SETTINGS_PRIVACY_SETTINGS", c.OpenPrivacySettings);
        c._GooglePlayBtn = signIn;
        // The content rewrites this caption, so the button needs a Label among its children.
        c._GoogleTxt = signIn.GetComponentInChildren<Label>();
        c._PrivacySettingsBtn = privacySettings;
        var fix = list.Block("RecoverStatistics", RowHeight);
        // Built without a click action: OfferFix adds it once it has an old record to merge.
        var fixButton = UIBuild.TextButton(fix, "Recover", "button_orange", 42);
        fixButton.Button.Centered(0.5f, 0.5f, 0, 0, 720, 110);
        ScreenText.Set(fixButton.Label, "SETTINGS_RECOVER_STATS");
        c._FixGameLostIssue = fix.GameObject;
        // Hidden until the search finds a record worth restoring. The block has already taken its
        // height, so the version row below does not move when it appears.
        fix.GameObject.SetActive(false);

        var version = list.Row("Version", "SETTINGS_VERSION");
        c._Version = UIBuild.Text(version, "Number", 44, UIBuild.Cream, TextAlignment.Right).At(1f, 0.5f, -20, 0, 400, 90);
        list.Finish();
        return parts.Root;
    }

    /// <summary>The screens' top bar with the coins pill in the middle.</summary>
    internal static void TopBar(Transform body, Action back, Action store, out Label coins)
    {
        // The bar places the coins itself; the next step recentres the label's parent, so the
        // label must stay a direct child of the pill.
        ScreenBars.Top(body, back, store, out coins);
        ((RectTransform)coins.Transform.Parent!).Centered(0.5f, 0.5f, 0, 0, 330, 104);
    }

    /// <summary>A vertical scrolling area below <paramref name="topInset"/>; gives the content rectangle the rows go in.</summary>
    internal static RectTransform ScrollingList(Transform body, float topInset)
    {
        var scroll = ScrollArea.Build(body, topInset);
        // Stops the list at its ends instead of letting it spring past them.
        scroll.MovementType = MovementType.Clamped;
        // The height of 100 is provisional; Column.Finish replaces it once the rows are known.
        return scroll.Content!.At(0.5f, 1f, 0, 0, Width, 100);
    }

    // A toggle: its switch picture follows the controller's "Toggle_ON".
    private static Animator Toggle(RectTransform row, Action onClick)
    {
        var button = UIBuild.Button(row, "Toggle", "toggle_off", onClick).At(1f, 0.5f, -16, 0, 190, 100);
        var image = (Image)button.TargetGraphic!;
        image.Type = ImageType.Simple;
        image.PreserveAspect = true;
        // Lies over the off picture. The name "On" is what both clips below address, so the three
        // must change together.
        UIBuild.Image(button.Transform, "On", "toggle_on").Stretch().GameObject.SetActive(false);
        var controller = new AnimatorController();
        var off = controller.AddState("Off", new AnimationClip("Toggle_Off").Active("On", (0f, false)));
        var on = controller.AddState("On", new AnimationClip("Toggle_On").Active("On", (0f, true)));
        // A new toggle shows off until the content's SetButtons sets the parameter.
        controller.DefaultState = off;
        // The two transitions test the same parameter in opposite ways, so the state follows the
        // bool in both directions.
        controller.AddTransition(off, on, new AnimatorCondition(UISettingsScreenContent.ToggleParameter, AnimatorConditionMode.If));
        controller.AddTransition(on, off, new AnimatorCondition(UISettingsScreenContent.ToggleParameter, AnimatorConditionMode.IfNot));
        var animator = button.GameObject.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    // A cycler: the name between a step back and a step forward.
    private static Label Cycler(RectTransform row, Action<int> step)
    {
        // Offsets run from the row's right edge: the next button covers 16 to 112, the name 126 to
        // 350 and this button 350 to 446.
        UIBuild.IconButton(row, "Previous", "button_round_blue", "icon_back", () => step(-1)).At(1f, 0.5f, -350, 0, 96, 100);
        var name = UIBuild.Text(row, "Name", 44, UIBuild.Cream, font: FontKeyEnum.HEAVY).At(1f, 0.5f, -126, 0, 224, 90);
        UIBuild.IconButton(row, "Next", "button_round_blue", "icon_play", () => step(1)).At(1f, 0.5f, -16, 0, 96, 100);
        return name;
    }

    private static Image Preview(RectTransform block, string name, float x, string key, Action open)
    {
        var frame = UIBuild.Image(block, name, "panel", sliced: true).Centered(x, 1f, 0, -150, 300, 280);
        // Starts without a sprite; the content's ShowPreviews fills it with the current theme,
        // which is why the picture and not its frame is returned.
        var picture = UIBuild.Image(frame.Transform, "Preview", null).Stretch(20, 20, 20, 20);
        var button = UIBuild.TextButton(block, name + "Button", "button_green", 40, open);
        button.Button.Centered(x, 0f, 0, 60, 440, 110);
        ScreenText.Set(button.Label, key);
        return picture;
    }

    /// <summary>Rows stacked from the top of a scrolling content, which grows to hold them.</summary>
    private sealed class Column
    {
        private readonly RectTransform _Content;
        /// <summary>
        /// Distance from the top of the content to the next block; it only grows.
        /// </summary>
        private float _Y;

        public Column(RectTransform content) => _Content = content;

        public RectTransform Block(string name, float height)
        {
            // Negative because y points up while the rows go down: the language row sits at 0, the
            // first heading at 134 and the sound row at 234.
            var block = UIBuild.Node(name, _Content).At(0.5f, 1f, 0, -_Y, Width, height);
            _Y += height + 10;
            return block;
        }

        /// <summary>A row with its label on the left; what the row changes goes on its right.</summary>
        public RectTransform Row(string name, string key)
        {
            var row = Block(name, RowHeight);
            // Added before the label so that it is drawn behind it.
            UIBuild.Fill(row, "Strip", new Color(1f, 1f, 1f, 0.08f), 24).Stretch();
            // The right inset of 470 keeps the label clear of the controls, the widest being the
            // cycler at 446.
            ScreenText.Set(UIBuild.Text(row, "Label", 46, UIBuild.Cream, TextAlignment.Left).Stretch(30, 10, 470, 10), key);
            return row;
        }

        public void Heading(string key)
        {
            // The offset makes the name differ from heading to heading: the first is "Heading134".
            var block = Block("Heading" + _Y, 90);
            ScreenText.Set(UIBuild.Text(block, "Text", 44, UIBuild.Gold, TextAlignment.Left, FontKeyEnum.HEAVY).Stretch(20, 0, 20, 0), key);
        }

        /// <summary>Two buttons side by side.</summary>
        public (GameObject Left, GameObject Right) Pair(string left, string leftKey, Action leftClick, string right, string rightKey, Action rightClick)
        {
            var block = Block(left + right, RowHeight);
            // Centres at a quarter and three quarters of 980 are 245 and 735; with 470 wide
            // buttons that leaves 20 between them and 10 at each side.
            return (Half(block, left, leftKey, leftClick, 0.25f), Half(block, right, rightKey, rightClick, 0.75f));
        }

        private static GameObject Half(RectTransform block, string name, string key, Action click, float x)
        {
            var button = UIBuild.TextButton(block, name, "button_blue", 40, click);
            button.Button.Centered(x, 0.5f, 0, 0, 470, 114);
            ScreenText.Set(button.Label, key);
            // Gives the button's own object, so a caller can hide one half without the other.
            return button.Button.GameObject;
        }

        /// <summary>
        /// Call after the last block: a later one would lie beyond the scrolling height. The 20
        /// comes on top of the gap already counted after the last block.
        /// </summary>
        public void Finish() => _Content.SizeDelta = new System.Numerics.Vector2(Width, _Y + 20);
    }
}
