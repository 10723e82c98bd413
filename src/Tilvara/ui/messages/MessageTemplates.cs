/*
 * Builds the three message pop-ups in code. Each method has ScreenBuilder make the window with its
 * screen and content classes, lays out text and buttons, wires the buttons to the content's answer
 * methods and returns the root object. Texts that depend on the message are left for the content
 * to fill when it is pushed; fixed ones are set here.
 */
using Engine;
using Palvex.Localization;

namespace Quenloft.Tilvara.UI;

/// <summary>The templates of the three message pop-ups.</summary>
internal static class MessageTemplates
{
    public static GameObject GeneralMessage()
    {
        var parts = ScreenBuilder.Popup<UIGeneralMessageScreen, UIGeneralMessageScreenContent>("GeneralMessage", 700);
        var c = parts.Content;
        var body = c.Transform;
        c._MessageTxt = UIBuild.Text(body, "Message", 56).Stretch(90, 250, 90, 90);
        // Neither answer gets a text key here, since UIGeneralMessageScreenContent sets both
        // labels to suit the question.
        var no = ScreenBuilder.Answer(body, "No", right: false, 56, c.AnswerNo);
        var yes = ScreenBuilder.Answer(body, "Yes", right: true, 56, c.AnswerYes);
        c._NoTxt = no.Label;
        c._YesTxt = yes.Label;
        // The content swaps the sprite of this graphic, so the yes button must be drawn by an
        // Image or the cast throws.
        c._YesColor = (Image)yes.Button.TargetGraphic!;
        c._GreenColor = UISkin.Sprite("button_green");
        c._NormalColor = UISkin.Sprite("button_blue");
        // Kept by the content, which hides it for a question that has to be answered.
        c._CloseBtn = ScreenBuilder.CloseButton(parts.Window, parts.Frame).GameObject;
        return parts.Root;
    }

    public static GameObject GenericMessage()
    {
        var parts = ScreenBuilder.Popup<UIGeneralMessageScreen, UIGenericMessageScreenContent>("GenericMessage", 620);
        var c = parts.Content;
        c._MessageTxt = UIBuild.Text(c.Transform, "Message", 56).Stretch(90, 250, 90, 90);
        var ok = UIBuild.TextButton(c.Transform, "OK", "button_green", 56, c.AnswerOK);
        ok.Button.Centered(0.5f, 0f, 0, 140, 420, 150);
        ScreenText.SetLiteral(ok.Label, "OK", FontKeyEnum.HEAVY);
        return parts.Root;
    }

    /// <summary>
    /// The texts never vary, so no label is handed to the content.
    /// </summary>
    public static GameObject NotEnoughCoins()
    {
        var parts = ScreenBuilder.Popup<UINotEnoughCoinsScreen, UINotEnoughCoinsScreenContent>("NotEnoughCoins", 760, out var title);
        var c = parts.Content;
        ScreenText.Set(title, "NO_COINS");
        UIBuild.Image(c.Transform, "Coin", "icon_coin").Centered(0.5f, 1f, 0, -230, 170, 170);
        ScreenText.Set(UIBuild.Text(c.Transform, "Message", 50).Stretch(90, 250, 90, 330), "NO_COINS_TEXT");
        ScreenBuilder.Answer(c.Transform, "No", right: false, 52, c.AnswerNo, "GENERAL_NO");
        ScreenBuilder.Answer(c.Transform, "Store", right: true, 52, c.AnswerYes, "STORE_TITLE");
        ScreenBuilder.CloseButton(parts.Window, parts.Frame);
        return parts.Root;
    }
}
