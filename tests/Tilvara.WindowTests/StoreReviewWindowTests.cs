/*
 * Wins a game in a copied data folder whose remote value asks for the review card, rates it five
 * stars by mouse, and expects that number in review.json once the game has closed.
 */
using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

/// <summary>The store's review card, brought by the win the remote values name, rated with the system's mouse.</summary>
[Collection(LastPairTests.Name)]
public sealed class StoreReviewWindowTests(LastPairFolder lastPair)
{
    [Fact]
    public void The_win_the_remote_values_name_brings_the_review_card_and_the_stars_sent_are_kept()
    {
        string dataDir = lastPair.Copy();
        try
        {
            // Written before the start, so the value is already in the data folder when the game
            // launches.
            File.WriteAllText(Path.Combine(dataDir, "remote-config.json"), "{\"s_InAppReview\": \"1\"}");
            using var game = GameProcess.StartIn(dataDir, "--notification", "complete_level");
            var player = new Player(game);
            LastPairFolder.WinFromTheReminder(game, player);
            player.Tap("Exits/Home");

            player.Tap("ReviewCard/Card/Star5");
            player.FindSettled("ReviewCard/Card/Send");
            player.Keep("store-review");
            player.Tap("ReviewCard/Card/Send");
            player.WaitUntilGone("ReviewCard/Card");
            player.WaitForScreen("MainMenu");
            Assert.Equal(0, game.CloseAndWait());
            Assert.Contains("\"stars\": 5", File.ReadAllText(Path.Combine(dataDir, "review.json")));
        }
        finally
        {
            // The game is declared inside the try block, so it is disposed before its folder is
            // deleted here.
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
