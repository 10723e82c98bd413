/*
 * Builds three screens and stores the parts that change later in the fields of their content
 * classes. The rating pop-up holds two panels that take turns; its stars call SetRate, which
 * writes an animator parameter that RatingStars draws. The language screen has a button for each
 * offered code, which its content finds again by object name. The sign-in offer wires its two
 * answers straight to its content.
 */
using Engine;
using Palvex.Localization;

namespace Quenloft.Tilvara.UI;

/// <summary>The templates of the rating screen, the language list and the sign-in offer.</summary>
internal static class PromptTemplates
{
    public static GameObject AppRater()
    {
        var parts = ScreenBuilder.Popup<UIAppRaterScreen, UIAppRaterScreenContent>("AppRaterScreen", 900, out var title);
        var c = parts.Content;
        ScreenText.Set(title, "RATE_US");
        // Carries the "Rate" value between two classes: the content writes it and RatingStars
        // reads it, so both must get this same animator.
        c._RateAnimator = c.GameObject.AddComponent<Animator>();

        var rate = UIBuild.Node("RatePanel", c.Transform).Stretch();
        c._RatePanel = rate.GameObject;
        ScreenText.Set(UIBuild.Text(rate, "Question", 52).Stretch(80, 560, 80, 150), "APP_RATER_TEXT");
        var starsRow = UIBuild.Node("Stars", rate).Centered(0.5f, 0.5f, 0, 30, 800, 150);
        var stars = new Image[5];
        for (var i = 0; i < 5; i++)
        {
            // A fresh variable in each pass, because the click handler captures it; capturing i
            // would make every star send the value i has after the loop. The first star sends 1,
            // the last 5.
            var stars_ = i + 1;
            var button = UIBuild.Button(starsRow, "Star" + stars_, "icon_star_empty", () => c.SetRate(stars_)).Centered(0.1f + 0.2f * i, 0.5f, 0, 0, 140, 140);
            // The star's picture is the button's own graphic, so RatingStars can swap its sprite
            // without touching the button. The cast throws if that graphic is not an Image.
            var image = (Image)button.TargetGraphic!;
            image.Type = ImageType.Simple;
            image.PreserveAspect = true;
            stars[i] = image;
        }
        var drawer = starsRow.GameObject.AddComponent<RatingStars>();
        drawer._Animator = c._RateAnimator;
        drawer._Stars = stars;
        var submit = UIBuild.TextButton(rate, "Submit", "button_green", 56, c.OnSendRate);
        submit.Button.Centered(0.5f, 0f, 0, 150, 460, 150);
        ScreenText.Set(submit.Label, "BT_SEND");
        // The content disables this button on each push and enables it once a star is chosen.
        c._Submit = submit.Button;

        var feedback = UIBuild.Node("FeedbackPanel", c.Transform).Stretch();
        c._FeedbackPanel = feedback.GameObject;
        ScreenText.Set(UIBuild.Text(feedback, "Ask", 48).Stretch(80, 600, 80, 150), "APP_RATER_FEEDBACK");
        var field = UIBuild.Image(feedback, "Field", "panel", sliced: true).Stretch(80, 280, 80, 330);
        field.RaycastTarget = true;
        var input = field.GameObject.AddComponent<InputField>();
        // Enter starts a new line, so the text is sent only by the button below.
        input.LineType = LineType.MultiLineNewline;
        input.CharacterLimit = 1000;
        input.TextComponent = UIBuild.Text(field.Transform, "Text", 40, alignment: TextAlignment.Left).Stretch(30, 20, 30, 20);
        var placeholder = UIBuild.Text(field.Transform, "Placeholder", 40, new Color(0.23f, 0.16f, 0.11f, 0.5f), TextAlignment.Left).Stretch(30, 20, 30, 20);
        ScreenText.Set(placeholder, "APPRATER_ENTER_TEXT");
        input.Placeholder = placeholder;
        c._FeedbackInputText = input;
        var send = UIBuild.TextButton(feedback, "Send", "button_green", 56, c.OnSendFeedback);
        send.Button.Centered(0.5f, 0f, 0, 150, 460, 150);
        ScreenText.Set(send.Label, "BT_SEND");
        // Hidden at first; OnSendRate swaps the panels for fewer than five stars, and OnPush swaps
        // them back.
        feedback.GameObject.SetActive(false);
        ScreenBuilder.CloseButton(parts.Window, parts.Frame);
        return parts.Root;
    }

    public static GameObject Language()
    {
        var parts = ScreenBuilder.FullScreen<UILanguageScreen, UILanguageScreenContent>("LanguageScreen", keepCached: false);
        var c = parts.Content;
        var body = c.Transform;
        ScreenBackground.Build(body);
        SettingsTemplates.TopBar(body, c.OnBack, c.OpenStore, out c._CoinsTxt);
        ScreenBars.Heading(body, "SETTINGS_LANGUAGE");
        ScreenText.Set(UIBuild.Text(body, "Subtitle", 44, UIBuild.Cream).Centered(0.5f, 1f, 0, -390, 960, 80), "LANGUAGE_SUBTITLE");

        var grid = UIBuild.Node("Languages", body).Stretch(40, 60, 40, 450);
        c._ButtonsRoot = grid.GameObject;
        var codes = GameLanguages.Codes.ToArray();
        // Two buttons to a row, rounded up: 7 codes need 4 rows, the last one half empty.
        var rows = (codes.Length + 1) / 2;
        for (var i = 0; i < codes.Length; i++)
        {
            var code = codes[i];
            // The object is named after the code because GetAllButtons uses the lower-cased name
            // as its key. That key is compared with the language code case by case, so a code with
            // capitals would never get its check mark.
            var button = UIBuild.TextButton(grid, code, "button_blue", 48, () => c.SetNewLang(code));
            var column = i % 2;
            var row = i / 2;
            // With 4 rows, button 3 is in column 1 and row 1: 0.75 across and 1 - 1.5 / 4 = 0.625
            // up.
            button.Button.Centered(0.25f + 0.5f * column, 1f - (row + 0.5f) / rows, 0, 0, 470, 130);
            ScreenText.SetLiteral(button.Label, GameLanguages.NameOf(code), FontKeyEnum.HEAVY);
            // The names are in many scripts, so each label takes its font from its own code
            // instead of the language in use.
            button.Label.GameObject.AddComponent<OwnLanguageFont>().Code = code;
            var check = UIBuild.Image(button.Button.Transform, "Check", "icon_check").Centered(1f, 0.5f, -50, 0, 80, 80);
            var language = button.Button.GameObject.AddComponent<LanguageButton>();
            language._CheckMark = check.GameObject;
            // No language is marked until OnPush compares the keys with the saved code.
            check.GameObject.SetActive(false);
        }
        return parts.Root;
    }

    public static GameObject GoogleSignIn()
    {
        var parts = ScreenBuilder.Popup<UIGoogleSignInScreen, UIGoogleSignInScreenContent>("GoogleSignInScreen", 900, out var title);
        var c = parts.Content;
        ScreenText.Set(title, "GOOGLE_SIGN_IN");
        UIBuild.Image(c.Transform, "Icon", "icon_trophy").Centered(0.5f, 1f, -250, -260, 200, 200);
        ScreenText.Set(UIBuild.Text(c.Transform, "Text", 44, alignment: TextAlignment.Left).Stretch(330, 480, 70, 150), "GOOGLE_LEADER_ACHIEVE");
        ScreenText.Set(UIBuild.Text(c.Transform, "Storage", 40).Stretch(70, 345, 70, 430), "GOOGLE_STORAGE");
        var earn = UIBuild.Image(c.Transform, "Earn", "panel_dark", new Color(1f, 1f, 1f, 0.85f), sliced: true).Centered(0.5f, 0f, 0, 280, 560, 100);
        UIBuild.Image(earn.Transform, "Coin", "icon_coin").Centered(0f, 0.5f, 56, 0, 84, 84);
        // Left empty here; the content's Show writes the coin amount on each push.
        c._EarnTxt = UIBuild.Text(earn.Transform, "Amount", 46, UIBuild.Cream, font: FontKeyEnum.HEAVY).Stretch(110, 8, 20, 8);
        var no = UIBuild.TextButton(c.Transform, "NotNow", "button_orange", 52, c.AnswerNo);
        no.Button.Centered(0.5f, 0f, -210, 130, 360, 140);
        ScreenText.Set(no.Label, "GENERAL_NO");
        var yes = UIBuild.TextButton(c.Transform, "SignIn", "button_green", 52, c.AnswerYes);
        yes.Button.Centered(0.5f, 0f, 210, 130, 360, 140);
        ScreenText.Set(yes.Label, "GPS_LOGIN");
        ScreenBuilder.CloseButton(parts.Window, parts.Frame);
        return parts.Root;
    }
}
