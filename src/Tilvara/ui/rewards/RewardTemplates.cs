/*
 * Builds the reward pop-up: three reward items with their counts, a summary text, and buttons to
 * collect or to watch an ad. The parts go into the content's fields, and the buttons get no click
 * handler here.
 */
using Engine;
using Palvex.Localization;

namespace Quenloft.Tilvara.UI;

/// <summary>The template of the reward pop-up.</summary>
internal static class RewardTemplates
{
    public static GameObject PushRewards()
    {
        var parts = ScreenBuilder.Popup<UIPushRewardScreen, UIPushRewardScreenContent>("PushRewards", 1120, out var title);
        // This template adds no close button either, so the pop-up offers only its collect and ad
        // buttons and the shade.
        parts.Screen.CanUseBackButton = false;
        var c = parts.Content;
        var body = c.Transform;
        ScreenText.Set(title, "REWARD");
        c._Animator = parts.Root.AddComponent<Animator>();

        // The items are centred at 1/6, 1/2 and 5/6 of 840, that is at 140, 420 and 700; being 240
        // wide, they stand 40 apart.
        var items = UIBuild.Node("Items", body).Centered(0.5f, 1f, 0, -320, 840, 300);
        (c._HintContainer, c._HintBtnContainer, c._HintsTxt) = Item(items, "Hints", "icon_hint", 1f / 6);
        (c._ShuffleContainer, c._ShuffleBtnContainer, c._ShuffleTxt) = Item(items, "Shuffles", "icon_shuffle", 0.5f);
        (c._CoinContainer, c._CoinBtnContainer, c._CoinsTxt) = Item(items, "Coins", "icon_coin", 5f / 6);
        c._CoinsTemplate = UISkin.Sprite("icon_coin");

        c._WinTxt = UIBuild.Text(body, "Summary", 54, font: FontKeyEnum.HEAVY).Stretch(90, 400, 90, 500);

        var collect = UIBuild.TextButton(body, "Collect", "button_green", 56);
        collect.Button.Centered(0.5f, 0f, 0, 310, 640, 160);
        ScreenText.Set(collect.Label, "BUTTON_COLLECT");
        c._CollectBtn = collect.Button;
        var ad = UIBuild.TextButton(body, "Double", "button_blue", 50);
        ad.Button.Centered(0.5f, 0f, 0, 130, 640, 150);
        c._AdBtn = ad.Button;
        c._WatchTxt = ad.Label;

        // A tap on the shade around the pop-up collects too.
        var shade = parts.Window.Root!.Transform.Find("Shade")!.GameObject;
        // The shade is looked up by name, so this depends on the pop-up builder keeping a child
        // called "Shade" under the window's root.
        var backdrop = shade.AddComponent<Button>();
        backdrop.TargetGraphic = shade.GetComponent<Image>();
        c._BackgroundCollect = backdrop;
        return parts.Root;
    }

    /// <summary>One reward item: its icon, and the player's count of that kind beneath it.</summary>
    private static (GameObject Item, GameObject Counter, Label Count) Item(RectTransform row, string name, string icon, float x)
    {
        var item = UIBuild.Node(name, row).Centered(x, 1f, 0, -90, 240, 180);
        var disk = UIBuild.Image(item, "Disk", icon == "icon_coin" ? null : "button_round_blue").Centered(0.5f, 0.5f, 0, 0, 180, 186);
        // The coin has no disk behind it. The clear image stays because it is the icon's parent
        // and sets its size.
        if (disk.Sprite is null)
            disk.Color = Color.Clear;
        // The coin fills the whole 180 by 186 area; other icons are inset to 120 by 126 to leave
        // the disk's rim visible.
        UIBuild.Image(disk.Transform, "Icon", icon).Stretch(icon == "icon_coin" ? 0 : 30, icon == "icon_coin" ? 0 : 34, icon == "icon_coin" ? 0 : 30, icon == "icon_coin" ? 0 : 26);
        // The counter hangs on the row, not on the item, so hiding or moving the item leaves the
        // count in place.
        var counter = UIBuild.Image(row, name + "Count", "panel_dark", sliced: true).Centered(x, 0f, 0, 40, 220, 84);
        var count = UIBuild.Text(counter.Transform, "Amount", 46, UIBuild.Cream, font: FontKeyEnum.HEAVY).Stretch(10, 6, 10, 6);
        return (item.GameObject, counter.GameObject, count);
    }
}
