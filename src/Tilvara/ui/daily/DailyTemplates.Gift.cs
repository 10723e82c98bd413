/*
 * Builds the daily gift screen in code and returns its root object. DailyGift creates the window,
 * stores the widgets in the content's fields and wires the buttons to the content's methods. The
 * content and GiftCardFaces share one animator and one card table, so card indexes and reward
 * kinds must agree between them. Card and Counter build the repeated pieces.
 */
using System.Globalization;
using Engine;
using Palvex.Localization;

namespace Quenloft.Tilvara.UI;

internal static partial class DailyTemplates
{
    public const int GiftCards = 3;

    /// <summary>
    /// The position is the reward kind: it keys each card's States and must match the order of
    /// _Pictures. The names also form the animator commands, such as "Card0_Hint".
    /// </summary>
    private static readonly string[] KindNames = { "Hint", "Shuffle", "Coin" };

    public static GameObject DailyGift()
    {
        var parts = ScreenBuilder.FullScreen<UiDailyGiftScreen, UiDailyGiftScreenContent>("Daily_Gift", keepCached: false);
        var c = parts.Content;
        var body = c.Transform;
        ScreenBackground.Build(body);
        UIBuild.Fill(body, "Shade", new Color(0f, 0f, 0f, 0.3f)).Stretch();
        var top = UIBuild.Node("TopBar", body).Band(1f, 0, 170);
        UIBuild.Fill(top, "Shade", new Color(0f, 0f, 0f, 0.25f)).Stretch();
        c._CloseBtn = UIBuild.IconButton(top, "Close", "button_round_orange", "icon_close", parts.Window.OnClose).Centered(1f, 0.5f, -95, 0, 124, 130).GameObject;
        c._HintsTxt = Counter(top, "Hints", "icon_hint", 190, counts: false);
        c._ShuffleTxt = Counter(top, "Shuffles", "icon_shuffle", 440, counts: false);
        // Only the coin counter gets a UICoinsRenderer; the other two are plain labels held by the
        // content.
        c._CoinsTxt = Counter(top, "Coins", "icon_coin", 690, counts: true);
        ScreenBars.Heading(body, "DAILY_REWARD_TITLE");
        ScreenText.Set(UIBuild.Text(body, "Explanation", 48, UIBuild.Cream).Centered(0.5f, 1f, 0, -420, 940, 110), "DAILYGIFT_EXPLANATION");

        c._CardAnimator = parts.Root.AddComponent<Animator>();
        var faces = parts.Root.AddComponent<GiftCardFaces>();
        faces._Animator = c._CardAnimator;
        faces._Pictures.AddRange(new[] { UISkin.Sprite("icon_hint"), UISkin.Sprite("icon_shuffle"), UISkin.Sprite("icon_coin") });
        var row = UIBuild.Node("Cards", body).Centered(0.5f, 1f, 0, -860, 1000, 520);
        for (var i = 0; i < GiftCards; i++)
        {
            var card = new RewardCard();
            // Each card has one "on" command per kind but a single "off" command, so card 1 turns
            // to Card1_Hint, Card1_Shuffle or Card1_Coin and leaves by Card1_Collected.
            for (var kind = 0; kind < KindNames.Length; kind++)
                card.States.Add(kind, new RewardCardState { OnCmd = $"Card{i}_{KindNames[kind]}", OffCmd = $"Card{i}_Collected" });
            c._Cards.Add(i, card);
            faces._CardViews.Add(Card(row, i, c));
        }
        // Runs after the loop, when the table and the views both hold every card in the same index
        // order.
        faces.Bind(c._Cards);

        // What was won sits just above the buttons, and the cards shrink to leave it room when a banner lifts both.
        c._EarnTxt = UIBuild.Text(body, "Earned", 64, UIBuild.Gold, font: FontKeyEnum.HEAVY).Centered(0.5f, 0f, 0, 650, 940, 200);
        // The label above is 200 high and centred at 650, so it reaches 750; 760 keeps the cards
        // just clear of it. Change these numbers together.
        row.GameObject.AddComponent<FitAbove>().Clearance = 760;
        var buttons = UIBuild.Node("Buttons", body).Band(0f, 120, 420);
        var collect = UIBuild.TextButton(buttons, "Collect", "button_green", 60, c.AwardPremium);
        collect.Button.Centered(0.5f, 1f, 0, -90, 680, 170);
        ScreenText.Set(collect.Label, "BUTTON_COLLECT");
        var ad = UIBuild.TextButton(buttons, "Double", "button_blue", 52, c.RewardedAward);
        ad.Button.Centered(0.5f, 0f, 0, 90, 680, 160);
        c._AdBtn = ad.Button;
        c._WatchAdTxt = ad.Label;
        c._ButtonsContainer = buttons.GameObject;
        // The buttons start hidden, and the content holds their container so that it can show
        // them.
        buttons.GameObject.SetActive(false);
        return parts.Root;
    }

    private static GiftCardFaces.Card Card(RectTransform row, int index, UiDailyGiftScreenContent c)
    {
        // Spreads the centres evenly: with three cards they lie at 1/6, 1/2 and 5/6 of the row. At
        // 1000 wide that is about 333 apart, leaving some 33 between cards of 300; four cards
        // would overlap.
        var rect = UIBuild.Node("Card " + index.ToString(CultureInfo.InvariantCulture), row).Centered((index + 0.5f) / GiftCards, 0.5f, 0, 0, 300, 460);
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        // The lambda captures this method's own parameter, so each card reports its index.
        // Capturing the caller's loop variable would make every card report its final value, 3.
        UIBuild.Button(rect, "Frame", "popup_frame", () => c.OnPieceClicked(index)).Stretch();
        var back = UIBuild.Node("Back", rect).Stretch(20, 20, 20, 20);
        UIBuild.Fill(back, "Pattern", Color.FromHex("#2E7D6F"), 22).Stretch();
        UIBuild.Image(back, "Gift", "icon_gift").Centered(0.5f, 0.5f, 0, 0, 190, 190);
        var face = UIBuild.Node("Face", rect).Stretch(20, 20, 20, 20);
        UIBuild.Fill(face, "Light", UIBuild.Cream, 22).Stretch();
        var disk = UIBuild.Image(face, "Disk", "button_round_blue").Centered(0.5f, 0.5f, 0, 0, 220, 228);
        // Starts without a sprite and is passed on in the returned Card. The face is hidden below,
        // so the card begins with its back showing.
        var picture = UIBuild.Image(disk.Transform, "Reward", null).Stretch(36, 42, 36, 30);
        face.GameObject.SetActive(false);
        return new GiftCardFaces.Card { Back = back.GameObject, Face = face.GameObject, Picture = picture, Group = group };
    }

    private static Label Counter(RectTransform bar, string name, string icon, float x, bool counts)
    {
        var pill = UIBuild.Image(bar, name, "panel_dark", new Color(1f, 1f, 1f, 0.85f), sliced: true).Centered(0f, 0.5f, x, 0, 230, 104);
        UIBuild.Image(pill.Transform, "Icon", icon).Centered(0f, 0.5f, 52, 0, 84, 84);
        var label = UIBuild.Text(pill.Transform, "Amount", 52, UIBuild.Cream, TextAlignment.Left, FontKeyEnum.HEAVY).Stretch(104, 8, 14, 8);
        if (counts)
            pill.GameObject.AddComponent<UICoinsRenderer>()._CoinsTxt = label;
        return label;
    }
}
