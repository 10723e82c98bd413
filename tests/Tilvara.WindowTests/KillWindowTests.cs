/*
 * Plays the last pair of a saved level on copies of one prepared data folder, ends the game by a
 * kill or a normal close, then starts it again on the same copy. The kill test spreads its moments
 * over parallel lanes, and KillAndRestart turns each one into an outcome text or an exception. The
 * closing test compares the coins shown on the end screen with the saved wallet and with the
 * restarted game. Saved records are read only once the process using that folder has been ended.
 */
using System.Collections.Concurrent;
using Tilvara.WindowTests.Harness;
using Xunit.Abstractions;

namespace Tilvara.WindowTests;

/// <summary>
/// The real game killed at random moments around the end of a level: before, during and after the last pair, and on
/// the end screen. Every restart must either continue the game or have counted the win with its coins.
/// </summary>
[Collection(LastPairTests.Name)]
public sealed class KillWindowTests(LastPairFolder lastPair, ITestOutputHelper output)
{
    private const int Lanes = 4;
    private const int KillsPerLane = 5;
    /// <summary>
    /// Seconds relative to the tap on the second tile. A negative moment means that tile is never
    /// tapped, so the level cannot have been won; the range must reach below zero for the
    /// "continued" outcome to be certain to occur.
    /// </summary>
    private const double EarliestKillSeconds = -0.3;
    private const double LatestKillSeconds = 2.2;

    [Fact]
    public void A_kill_around_the_end_of_a_level_leaves_the_game_to_continue_or_the_win_counted_with_its_coins()
    {
        var outcomes = new ConcurrentBag<(double Delay, string Outcome)>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        string template = lastPair.Folder;
        output.WriteLine($"one pair left after {clock.Elapsed.TotalSeconds:0.0} s");
        // Read from the template, which the kills leave alone because each works on its own copy;
        // it is therefore the starting amount for each of them.
        int coinsBefore = SavedRecords.Wallet(template).Coins;
        int seed = Environment.TickCount;
        output.WriteLine($"kill moments from seed {seed}");

        var failures = new ConcurrentBag<string>();
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane =>
        {
            // Random is not safe to share between threads, so each lane has its own, seeded from
            // the logged seed to make the chosen delays repeatable.
            var random = new Random(seed + lane);
            for (int kill = 0; kill < KillsPerLane; kill++)
            {
                // Spread over the whole window, each lane in its own slots: every run reaches both ends.
                int slot = kill * Lanes + lane;
                // The 2.5 s range is cut into 20 slots of 0.125 s, with a random point in each.
                // Lane 1 at kill 2 has slot 9, so its delay lies between 0.825 and 0.95 s.
                double delay = EarliestKillSeconds + (slot + random.NextDouble()) / (Lanes * KillsPerLane) * (LatestKillSeconds - EarliestKillSeconds);
                try
                {
                    outcomes.Add((delay, KillAndRestart(delay, coinsBefore)));
                }
                catch (Exception e)
                {
                    // Collected instead of thrown, since an exception leaving the lane would stop
                    // the remaining kills and hide their outcomes.
                    failures.Add($"kill {delay:0.000} s after the last tile was tapped: {e.Message}");
                }
            }
        });
        output.WriteLine($"{outcomes.Count} kills after {clock.Elapsed.TotalSeconds:0.0} s");
        foreach (var (delay, outcome) in outcomes.OrderBy(o => o.Delay))
            output.WriteLine($"{delay:0.000} s: {outcome}");
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures));
        // Both ends of the window were reached: some kills came before the win was saved, some after.
        Assert.Contains(outcomes, o => o.Outcome == "continued");
        Assert.Contains(outcomes, o => o.Outcome.StartsWith("counted"));
    }

    [Fact]
    public void Closing_the_window_on_the_end_screen_grants_the_coins_of_the_win()
    {
        string dataDir = lastPair.Copy();
        try
        {
            int coinsBefore = SavedRecords.Wallet(dataDir).Coins;
            using (var game = GameProcess.StartIn(dataDir, "--notification", "complete_level"))
            {
                var player = new Player(game);
                LastPairFolder.WinFromTheReminder(game, player);
                // Only the first word of the label is the number; the text after the space is
                // dropped before parsing.
                int earned = int.Parse(player.Look("Earned/Amount").Text!.Split(' ')[0]);
                GameProcess.Keep(game.Screenshot("end"), "end-screen-closed");
                Assert.Equal(0, game.CloseAndWait());
                // Compared after the exit, so this is what the closed game left on disk: the coins
                // added and none still owed.
                Assert.Equal((coinsBefore + earned, 0), SavedRecords.Wallet(dataDir));
            }
            using (var restart = GameProcess.StartIn(dataDir))
            {
                var player = new Player(restart);
                restart.WaitForLine("[Bootstrap] Scene loaded: GameScene");
                var coins = player.WaitForScreen("MainMenu").Coins;
                Assert.Equal(SavedRecords.Wallet(dataDir).Coins, coins);
                // One win after the restart as well: starting again must not count the same win
                // twice.
                Assert.Equal(1, SavedRecords.Wins(dataDir));
                Assert.Equal(0, restart.CloseAndWait());
            }
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// Returns "continued" or "counted with N coins", and throws when the restarted game shows
    /// neither. The copy is deleted in both cases.
    /// </summary>
    private string KillAndRestart(double delay, int coinsBefore)
    {
        string dataDir = lastPair.Copy();
        try
        {

            using (var game = GameProcess.StartIn(dataDir, "--notification", "complete_level"))
            {
                var player = Player.ThroughTestChannel(game);
                game.WaitForLine("[LocalPush] The reminder continues the saved level.");
                var board = player.WaitForBoard(tiles: 2);
                player.Click(board.Pair[0]);
                // The kill comes at its chosen moment, measured from the tap.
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
                var player = Player.ThroughTestChannel(restart);
                // The shared start of the reminder's log lines matches whichever answer the game
                // gives; the rest of the line tells whether a saved level was left.
                string line = restart.WaitForLine("[LocalPush] The reminder ");
                if (line.Contains("continues the saved level"))
                {
                    restart.Kill();
                    return "continued";
                }
                // The running game's coins are taken before the kill, to be compared with the file
                // afterwards.
                var wallet = player.State();
                restart.Kill();
                int wins = SavedRecords.Wins(dataDir);
                var saved = SavedRecords.Wallet(dataDir);
                int earned = wallet.Coins - coinsBefore;
                // A counted win needs exactly one win, a gain of 5, 10 or 20 coins, the same total
                // in memory and on disk, and nothing owed. From 100 coins, a saved and shown 110
                // passes, while 100 with 10 owed fails.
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
