/*
 * Builds the coin store's object tree and hands its changing parts to the fields of
 * UIStoreScreenContent. The title, subtitle and explanation are set here from text keys, while the
 * coin count, reward, button text and version are filled by the content's Show when the screen is
 * pushed. A tap on the offer button runs the content's WatchAd.
 */
using Engine;
using Palvex.Localization;

namespace Quenloft.Tilvara.UI;

/// <summary>The template of the coin store.</summary>
internal static class StoreTemplates
{
    public static GameObject StoreScreen()
    {
        var parts = ScreenBuilder.FullScreen<UIStoreScreen, UIStoreScreenContent>("StoreScreen", keepCached: false);
        var c = parts.Content;
        var body = c.Transform;
        ScreenBackground.Build(body);
        ScreenBars.Top(body, c.OnBack, null, out c._CoinsTxt);
        ScreenBars.Heading(body, "STORE_TITLE");
        var subtitle = UIBuild.Text(body, "Subtitle", 46, UIBuild.Cream).Centered(0.5f, 1f, 0, -400, 900, 90);
        ScreenText.Set(subtitle, "STORE_SUBTITLE");

        var offer = UIBuild.Image(body, "WatchAd", "popup_frame", sliced: true).Centered(0.5f, 1f, 0, -800, 940, 620);
        c._WatchAd = offer.GameObject;
        var row = offer.GameObject.AddComponent<StoreValue>();
        UIBuild.Image(offer.Transform, "Coins", "icon_coin").Centered(0f, 1f, 190, -170, 220, 220);
        var amount = UIBuild.Text(offer.Transform, "Amount", 80, Color.FromHex("#B8860B"), TextAlignment.Left, FontKeyEnum.HEAVY).At(0f, 1f, 330, -95, 560, 150);
        row.AmountText.Add(amount);
        var explanation = UIBuild.Text(offer.Transform, "Explanation", 44, alignment: TextAlignment.Left).At(0f, 1f, 330, -245, 560, 130);
        ScreenText.Set(explanation, "COINS_WATCH_VIDEO");
        var watch = UIBuild.TextButton(offer.Transform, "Button", "button_green", 54, c.WatchAd);
        watch.Button.Centered(0.5f, 0f, 0, 130, 760, 170);
        row.Button = watch.Button;
        // The content's CheckWatchAd routine sets Interactable on this button each second, by
        // whether a video is available.
        c._AdBtn = watch.Button;
        c._WatchTxt = watch.Label;
        // RefreshStoreValues writes the reward only to the first amount of the first row, so this
        // row has to stay first.
        c._StoreValues.Add(row);

        c._Version = UIBuild.Text(body, "Version", 36, new Color(1f, 1f, 1f, 0.7f)).Centered(0.5f, 0f, 0, 70, 600, 60);
        return parts.Root;
    }
}
