/*
 * Builds the achievements list and the leaderboard card in code from the entries handed in, with
 * no state of its own beyond the object last shown. Both public methods first call Open, which
 * removes a card still up, creates the covering root and returns the panel, and then fill that
 * panel. The content is a snapshot: later progress appears only when the view is opened again.
 * Closing, by button or key, destroys the whole root.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Palvex.Ads;
using Palvex.Localization;
using Quenloft.Tilvara.UI;
using Sdk;

namespace Quenloft.Tilvara.PlayGameServices;

/// <summary>
/// The game services' own views on the desktop, drawn over every screen as a phone's platform draws them over the
/// game: a card with the player's achievements or the leaderboard, closed by its button or the back key.
/// </summary>
public sealed class GameServicesOverlay : IGameServicesView
{
    public const string ObjectName = "GameServicesView";

    private const float CardWidth = 940;
    private const float RowHeight = 150;
    private const float RowGap = 12;

    private static readonly Color CardColor = Color.FromHex("#2C3E50");
    private static readonly Color RowColor = new(1f, 1f, 1f, 0.08f);
    private static readonly Color Faded = new(1f, 1f, 1f, 0.55f);

    /// <summary>
    /// Closing destroys the object but leaves this reference in place, so it has to be tested with
    /// IsAlive and not just against null.
    /// </summary>
    private GameObject? _Shown;

    public void ShowAchievements(IReadOnlyList<AchievementEntry> achievements)
    {
        var panel = Open("ACHIEVEMENTS", "icon_trophy", 1560);
        var listBody = UIBuild.Node("ListBody", panel).Stretch(0, 190, 0, 0);
        var scroll = ScrollArea.Build(listBody, 200);
        scroll.MovementType = MovementType.Clamped;
        float rowWidth = CardWidth - 100;
        // The height of 100 is provisional; the real one is known only after the rows have been
        // placed.
        var content = scroll.Content!.At(0.5f, 1f, 0, 0, rowWidth, 100);
        // Tracks the depth of the next row below the top edge, starting one gap down; it is
        // negated when placing because offsets from the top anchor run downwards.
        float y = RowGap;
        foreach (AchievementEntry achievement in achievements)
        {
            AchievementRow(UIBuild.Node("Achievement", content).At(0.5f, 1f, 0, -y, rowWidth - 20, RowHeight), achievement);
            y += RowHeight + RowGap;
        }
        // Each row adds 162 to the starting 12, so 24 achievements give a content height of 3900,
        // and an empty list leaves 12.
        content.SizeDelta = new Vector2(rowWidth, y);
    }

    public void ShowLeaderboard(LeaderboardEntry leaderboard)
    {
        var panel = Open("LEADERBOARDS", "icon_crown", 680);
        var heading = UIBuild.Text(panel, "Board", 48, UIBuild.Gold, font: FontKeyEnum.HEAVY).At(0.5f, 1f, 0, -210, CardWidth - 120, 80);
        ScreenText.SetLiteral(heading, leaderboard.Title, FontKeyEnum.HEAVY);
        var row = UIBuild.Fill(panel, "Player", RowColor, 24).At(0.5f, 1f, 0, -310, CardWidth - 120, RowHeight);
        // The card holds a single row, the player's own, so the rank is a fixed 1 once a best
        // score exists and a dash before that.
        ScreenText.SetLiteral(UIBuild.Text(row.Transform, "Rank", 56, UIBuild.Gold, font: FontKeyEnum.HEAVY).At(0f, 0.5f, 20, 0, 90, 100),
            leaderboard.BestScore is null ? "-" : "1", FontKeyEnum.HEAVY);
        ScreenText.SetLiteral(UIBuild.Text(row.Transform, "Name", 46, UIBuild.Cream, TextAlignment.Left).At(0f, 0.5f, 130, 0, 440, 100),
            leaderboard.PlayerName);
        UIBuild.Image(row.Transform, "Star", "icon_star_full").At(1f, 0.5f, -24, 0, 80, 80).PreserveAspect = true;
        // Only a missing score becomes a dash; a best score of zero is still printed as 0.
        string score = leaderboard.BestScore is { } best ? best.ToString(CultureInfo.InvariantCulture) : "-";
        ScreenText.SetLiteral(UIBuild.Text(row.Transform, "Score", 52, UIBuild.Cream, TextAlignment.Right, FontKeyEnum.HEAVY).At(1f, 0.5f, -120, 0, 220, 100),
            score, FontKeyEnum.HEAVY);
    }

    // A hidden achievement keeps its name and goal to itself until it is revealed.
    private static void AchievementRow(RectTransform row, AchievementEntry achievement)
    {
        UIBuild.Fill(row, "Strip", RowColor, 24).Stretch();
        // Completion is tested before hiddenness, so a completed achievement gets the trophy
        // whatever its hidden flag says.
        string icon = achievement.IsCompleted ? "icon_trophy" : achievement.IsHidden ? "icon_lock" : "icon_star_empty";
        var picture = UIBuild.Image(row, "Icon", icon, achievement.IsCompleted ? null : Faded).At(0f, 0.5f, 20, 0, 100, 100);
        picture.PreserveAspect = true;
        var name = UIBuild.Text(row, "Name", 46, achievement.IsCompleted ? UIBuild.Gold : UIBuild.Cream, TextAlignment.Left, FontKeyEnum.HEAVY)
            .At(0f, 1f, 140, -14, 520, 66);
        ScreenText.SetLiteral(name, achievement.IsHidden ? "???" : achievement.Name, FontKeyEnum.HEAVY);
        if (!achievement.IsHidden)
            ScreenText.SetLiteral(UIBuild.Text(row, "Description", 34, Faded, TextAlignment.Left).At(0f, 0f, 140, 14, 540, 60), achievement.Description);
        // The right edge holds either the check mark or the percentage, and a hidden achievement
        // still open gets neither. Flooring keeps an unfinished one from looking done: 99.6 shows
        // as 99%, where the format alone would round it to 100%.
        if (achievement.IsCompleted)
            UIBuild.Image(row, "Done", "icon_check").At(1f, 0.5f, -24, 0, 90, 90).PreserveAspect = true;
        else if (!achievement.IsHidden)
            ScreenText.SetLiteral(UIBuild.Text(row, "Progress", 44, UIBuild.Cream, TextAlignment.Right, FontKeyEnum.HEAVY).At(1f, 0.5f, -24, 0, 150, 90),
                string.Format(CultureInfo.InvariantCulture, "{0:0}%", Math.Floor(achievement.Percent)), FontKeyEnum.HEAVY);
    }

    // The card, its heading and its close button, over a shade that takes every touch; a view already up is replaced.
    private RectTransform Open(string titleKey, string icon, float height)
    {
        // The old card must go before the field is overwritten, or nothing here could replace it
        // later and two would be stacked.
        if (_Shown.IsAlive())
            EngineObject.Destroy(_Shown!);
        var root = PlaceholderCanvas.Cover(ObjectName);
        _Shown = root.GameObject;
        root.GameObject.AddComponent<BackKeyCloses>();
        var panel = UIBuild.Fill(root, "Card", CardColor, 36).Centered(0.5f, 0.5f, 0, 0, CardWidth, height);
        UIBuild.Image(panel.Transform, "Icon", icon).At(0.5f, 1f, -300, -50, 110, 110).PreserveAspect = true;
        var title = UIBuild.Text(panel.Transform, "Title", 72, UIBuild.Gold, font: FontKeyEnum.HEAVY).At(0.5f, 1f, 60, -50, 560, 110);
        ScreenText.Set(title, titleKey);
        // The handler captures this card's own root instead of reading the field, so the button
        // can only close the card it sits on.
        var (close, label) = UIBuild.TextButton(panel.Transform, "Close", "button_green", 56, () => EngineObject.Destroy(root.GameObject));
        close.Centered(0.5f, 0f, 0, 100, 460, 140);
        ScreenText.Set(label, "AD_PLACEHOLDER_CLOSE");
        return (RectTransform)panel.Transform;
    }

    /// <summary>
    /// Sits on the root object, so destroying its own GameObject takes the shade, the card and this
    /// listener away together.
    /// </summary>
    private sealed class BackKeyCloses : Component
    {
        protected override void Update()
        {
            if (Input.GetKeyDown(Key.Escape))
                Destroy(GameObject);
        }
    }
}
