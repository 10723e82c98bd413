using Engine;
using Palvex.Localization;

namespace Quenloft.Tilvara.UI;

/// <summary>The bar across the top of a full screen (back, coins, and the store when asked) and the ribbon heading below it.</summary>
internal static class ScreenBars
{
    /// <summary>The back button and the coins pill (with the counter that animates the coins, unless the screen counts them itself); the store button when <paramref name="store"/> is given.</summary>
    public static RectTransform Top(Transform body, Action back, Action? store, out Label coins, bool countCoins = true)
    {
        var bar = UIBuild.Node("TopBar", body).Band(1f, 0, 170);
        ContentWidthCap.Uncap(UIBuild.Fill(bar, "Shade", new Color(0f, 0f, 0f, 0.25f)).Stretch());
        UIBuild.IconButton(bar, "Back", "button_round_blue", "icon_back", back).Centered(0f, 0.5f, 95, 0, 130, 135);
        var pill = UIBuild.Image(bar, "Coins", "panel_dark", new Color(1f, 1f, 1f, 0.85f), sliced: true).Centered(0f, 0.5f, 370, 0, 300, 104);
        UIBuild.Image(pill.Transform, "Coin", "icon_coin").Centered(0f, 0.5f, 56, 0, 92, 92);
        coins = UIBuild.Text(pill.Transform, "Amount", 54, UIBuild.Cream, TextAlignment.Left, FontKeyEnum.HEAVY).Stretch(112, 8, 16, 8);
        if (countCoins)
            pill.GameObject.AddComponent<UICoinsRenderer>()._CoinsTxt = coins;
        if (store is not null)
            UIBuild.IconButton(bar, "Store", "button_round_green", "icon_coin", store).Centered(1f, 0.5f, -95, 0, 130, 135);
        return bar;
    }

    /// <summary>The title ribbon at <paramref name="y"/> from the top, showing <paramref name="key"/>.</summary>
    public static Label Heading(Transform body, string key, float y = -265)
    {
        var ribbon = UIBuild.Image(body, "Ribbon", "popup_header", sliced: true).Centered(0.5f, 1f, 0, y, 820, 140);
        var title = UIBuild.Text(ribbon.Transform, "Title", 56, UIBuild.Cream, font: FontKeyEnum.HEAVY).Stretch(150, 44, 150, 26);
        ScreenText.Set(title, key);
        return title;
    }
}
