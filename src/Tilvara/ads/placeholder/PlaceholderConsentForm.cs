/*
 * Draws a modal question with two buttons and passes the player's choice to the caller's callback
 * as true or false.
 */
using Engine;
using Palvex.Localization;
using Quenloft.Tilvara.UI;
using Sdk;

namespace Palvex.Ads;

/// <summary>The game's own consent form: what is asked, and Accept and Reject, over every screen.</summary>
public sealed class PlaceholderConsentForm : IConsentFormPresenter
{
    private GameObject? _Form;

    public void Show(Action<bool> onAnswer)
    {
        // A second Show replaces an open form, and the earlier onAnswer is not called for it.
        if (_Form.IsAlive())
            EngineObject.Destroy(_Form!);
        var root = PlaceholderCanvas.Cover("ConsentForm");
        _Form = root.GameObject;
        var panel = UIBuild.Fill(root, "Card", PlaceholderAdPresenter.CardColor, 36).Centered(0.5f, 0.5f, 0, 0, 920, 1100);
        var title = UIBuild.Text(panel.Transform, "Title", 76, UIBuild.Ink, font: FontKeyEnum.HEAVY).At(0.5f, 1f, 0, -80, 820, 130);
        ScreenText.Set(title, "CONSENT_TITLE");
        var text = UIBuild.Text(panel.Transform, "Text", 46).At(0.5f, 1f, 0, -240, 820, 560);
        ScreenText.Set(text, "CONSENT_TEXT");
        // Shared by both button handlers of this one form, so only the first press counts: Accept
        // followed by Reject reports true once.
        bool answered = false;
        void Answer(bool accept)
        {
            if (answered)
                return;
            answered = true;
            // Destroys the captured root rather than _Form, so an answer removes its own form, and
            // does so before the callback runs.
            EngineObject.Destroy(root.GameObject);
            onAnswer(accept);
        }
        var (accept, acceptLabel) = UIBuild.TextButton(panel.Transform, "Accept", "button_green", 56, () => Answer(true));
        accept.Centered(0.5f, 0f, 210, 130, 380, 150);
        ScreenText.Set(acceptLabel, "CONSENT_ACCEPT");
        var (reject, rejectLabel) = UIBuild.TextButton(panel.Transform, "Reject", "button_orange", 56, () => Answer(false));
        reject.Centered(0.5f, 0f, -210, 130, 380, 150);
        ScreenText.Set(rejectLabel, "CONSENT_REJECT");
    }
}
