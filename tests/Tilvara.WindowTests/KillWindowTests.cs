using System.Collections.Concurrent;
using Tilvara.WindowTests.Harness;
using Xunit.Abstractions;

namespace Tilvara.WindowTests;

/// <summary>
/// The real game killed at random moments around the end of a level: before, during and after the last pair, and on
/// the end screen. Every restart must either continue the game or have counted the win with its coins.
/// </summary>
public sealed class KillWindowTests(ITestOutputHelper output)
{
    private const int Lanes = 4;
    private const int KillsPerLane = 5;
    private const double EarliestKillSeconds = -0.3;
    private const double LatestKillSeconds = 2.2;

    [Fact]
    public void A_kill_around_the_end_of_a_level_leaves_the_game_to_continue_or_the_win_counted_with_its_coins()
    {
        string template = Directory.CreateTempSubdirectory("tilvara-kill-template-").FullName;
        var outcomes = new ConcurrentBag<(double Delay, string Outcome)>();
        try
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            PlayToTheLastPair(template);
            output.WriteLine($"one pair left after {clock.Elapsed.TotalSeconds:0.0} s");
            int coinsBefore = SavedRecords.Wallet(template).Coins;
            int seed = Environment.TickCount;
            output.WriteLine($"kill moments from seed {seed}");

            var failures = new ConcurrentBag<string>();
            Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane =>
            {
                var random = new Random(seed + lane);
                for (int kill = 0; kill < KillsPerLane; kill++)
                {
                    // Spread over the whole window, each lane in its own slots: every run reaches both ends.
                    int slot = kill * Lanes + lane;
                    double delay = EarliestKillSeconds + (slot + random.NextDouble()) / (Lanes * KillsPerLane) * (LatestKillSeconds - EarliestKillSeconds);
                    try
                    {
                        outcomes.Add((delay, KillAndRestart(template, delay, coinsBefore)));
                    }
                    catch (Exception e)
                    {
                        failures.Add($"kill {delay:0.000} s after the last tile was tapped: {e.Message}");
                    }
                }
            });
            output.WriteLine($"{outcomes.Count} kills after {clock.Elapsed.TotalSeconds:0.0} s");
            foreach (var (delay, outcome) in outcomes.OrderBy(o => o.Delay))
                output.WriteLine($"{delay:0.000} s: {outcome}");
            Assert.True(failures.IsEmpty, string.Join("\n\n", failures));
        }
        finally
        {
            Directory.Delete(template, recursive: true);
        }
        // Both ends of the window were reached: some kills came before the win was saved, some after.
        Assert.Contains(outcomes, o => o.Outcome == "continued");
        Assert.Contains(outcomes, o => o.Outcome.StartsWith("counted"));
    }

    // A game in the data folder with one pair left, saved as the game saves it after a match.
    private static void PlayToTheLastPair(string dataDir)
    {
        using var game = GameProcess.StartIn(dataDir);
        var player = new Player(game);
        game.WaitForLine("[Bootstrap] Scene loaded: GameScene");
        player.WaitForScreen("MainMenu");
        game.Send("play Classics 1");
        player.WaitForScreen("Game_Screen");
        var tiles = player.WaitForBoard().Tiles;
        while (tiles > 2)
        {
            // The next pair is taken as soon as the last one left the board, without waiting for its animation;
            // a pair missed that way is taken again once the board is still.
            var board = player.Board();
            if (board.Pair.Length == 0)
            {
                board = player.WaitForBoard();
                if (board.Pair.Length == 0)
                {
                    player.WaitForScreen("NoMoreMoves");
                    player.Tap("UseShuffle");
                    player.WaitForScreen("Game_Screen");
                    continue;
                }
            }
            player.Click(board.Pair[0]);
            player.Click(board.Pair[1]);
            var deadline = DateTime.UtcNow.AddSeconds(2);
            while (player.Board().Tiles == board.Tiles && DateTime.UtcNow < deadline)
                Thread.Sleep(50);
            if (player.Board().Tiles == board.Tiles)
                player.WaitForBoard();
            tiles = player.Board().Tiles;
        }
        player.WaitForBoard(tiles: 2);
        if (player.WaitForBoard().Pair.Length == 0)
            throw new InvalidOperationException("the last two tiles are no open pair");
        Assert.Equal(0, game.CloseAndWait());
    }

    private static string KillAndRestart(string template, double delay, int coinsBefore)
    {
        string dataDir = Directory.CreateTempSubdirectory("tilvara-kill-").FullName;
        try
        {
            foreach (string file in Directory.GetFiles(template))
            {
                if (Path.GetFileName(file) != "game.log")
                    File.Copy(file, Path.Combine(dataDir, Path.GetFileName(file)));
            }

            using (var game = GameProcess.StartIn(dataDir, "--notification", "complete_level"))
            {
                var player = new Player(game);
                game.WaitForLine("[LocalPush] The reminder continues the saved level.");
                var board = player.WaitForBoard(tiles: 2);
                player.Click(board.Pair[0]);
                if (delay < 0)
                {
                    // Before the last pair: its second tile is never tapped.
                    Thread.Sleep(TimeSpan.FromSeconds(delay - EarliestKillSeconds));
                }
                else
                {
                    player.Click(board.Pair[1]);
                    Thread.Sleep(TimeSpan.FromSeconds(delay));
                }
                game.Kill();
            }

            using (var restart = GameProcess.StartIn(dataDir, "--notification", "complete_level"))
            {
                var player = new Player(restart);
                string line = restart.WaitForLine("[LocalPush] The reminder ");
                if (line.Contains("continues the saved level"))
                {
                    restart.Kill();
                    return "continued";
                }
                var wallet = player.State();
                restart.Kill();
                int wins = SavedRecords.Wins(dataDir);
                var saved = SavedRecords.Wallet(dataDir);
                int earned = wallet.Coins - coinsBefore;
                if (wins != 1 || earned is not (5 or 10 or 20) || saved.Coins != wallet.Coins || saved.Owed != 0)
                    throw new InvalidOperationException($"neither continued nor counted: wins {wins}, coins {coinsBefore} → {wallet.Coins} (saved {saved.Coins}, owed {saved.Owed})");
                return $"counted with {earned} coins";
            }
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
