/*
 * Builds a review card in code and reports the outcome through one callback: 1 to 5 for a sent
 * rating, 0 for leaving. Show lays out the panel and wires its buttons to a nested component,
 * which keeps the chosen count, repaints the stars and closes the card. Send stays hidden until a
 * star is chosen, so it does not report 0.
 */
using Engine;
using Palvex.Ads;
using Palvex.Localization;
using Quenloft.Tilvara.UI;
using Sdk;

namespace Quenloft.Tilvara;

/// <summary>
/// The store's review card on the desktop, drawn over every screen as a phone's store draws it over the game: five
/// stars to choose from, Send once one is chosen, and a close button (or the back key) to leave without rating.
/// </summary>
public sealed class StoreReviewCard : IReviewCard
{
    public const string ObjectName = "ReviewCard";

    public const int Stars = 5;

    public void Show(Action<int> onClosed)
    {
        var root = PlaceholderCanvas.Cover(ObjectName);
        var card = root.GameObject.AddComponent<Card>();
        card.OnClosed = onClosed;
        var panel = UIBuild.Fill(root, "Card", Color.FromHex("#FFF8E8"), 36).Centered(0.5f, 0.5f, 0, 0, 900, 760);
        ScreenText.Set(UIBuild.Text(panel.Transform, "Title", 72, UIBuild.Ink, font: FontKeyEnum.HEAVY).At(0.5f, 1f, 0, -60, 640, 110), "RATE_US");
        ScreenText.Set(UIBuild.Text(panel.Transform, "Text", 46).At(0.5f, 1f, 0, -190, 760, 130), "APP_RATER_TEXT");
        UIBuild.IconButton(panel.Transform, "Close", "button_round_orange", "icon_close", () => card.Close(0)).Centered(1f, 1f, -20, -20, 124, 130);
        card.StarImages = new Image[Stars];
        for (int i = 0; i < Stars; i++)
        {
            // A fresh local for each pass, because the click handler captures the variable;
            // capturing i would leave all handlers with its final value, 5.
            int stars = i + 1;
            var star = UIBuild.Button(panel.Transform, "Star" + stars, "icon_star_empty", () => card.Choose(stars));
            var image = (Image)star.TargetGraphic!;
            image.Type = ImageType.Simple;
            image.PreserveAspect = true;
            // The offsets run from -300 to 300 in steps of 150 around the middle star, i = 2; that
            // 2 suits five stars only and must follow Stars.
            star.Centered(0.5f, 1f, (i - 2) * 150, -420, 130, 130);
            card.StarImages[i] = image;
        }
        var (send, label) = UIBuild.TextButton(panel.Transform, "Send", "button_green", 56, () => card.Close(card.Chosen));
        send.Centered(0.5f, 0f, 0, 110, 440, 140);
        ScreenText.Set(label, "BT_SEND");
        send.GameObject.SetActive(false);
        card.SendButton = send.GameObject;
    }

    private sealed class Card : Component
    {
        public Action<int>? OnClosed;
        public Image[] StarImages = [];
        public GameObject? SendButton;
        public int Chosen;

        public void Choose(int stars)
        {
            Chosen = stars;
            // Choosing 3 fills indexes 0 to 2 and empties 3 and 4, so a lower second choice clears
            // stars again.
            for (int i = 0; i < StarImages.Length; i++)
                StarImages[i].Sprite = UISkin.Sprite(i < stars ? "icon_star_full" : "icon_star_empty");
            SendButton?.SetActive(true);
        }

        public void Close(int stars)
        {
            // Taken and cleared before anything else, so a repeated close returns early and the
            // callback runs at most once.
            Action<int>? closed = OnClosed;
            OnClosed = null;
            if (closed is null)
                return;
            Destroy(GameObject);
            closed(stars);
        }

        protected override void Update()
        {
            if (Input.GetKeyDown(Key.Escape))
                Close(0);
        }
    }
}
