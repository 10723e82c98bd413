using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

/// <summary>The tests that start from a classic game with one pair left, made once for all of them.</summary>
[CollectionDefinition(Name)]
public sealed class LastPairTests : ICollectionFixture<LastPairFolder>
{
    public const string Name = "A classic game with one pair left";
}

/// <summary>A data folder, made once for the tests that share it, holding a classic game with one pair left as the game saved it.</summary>
public sealed class LastPairFolder : IDisposable
{
    private readonly Lazy<string> _Folder = new(Make);

    /// <summary>The folder (played on first use).</summary>
    public string Folder => _Folder.Value;

    /// <summary>A fresh copy of the folder (its log left out), for one run to use and delete.</summary>
    public string Copy()
    {
        string copy = Directory.CreateTempSubdirectory("tilvara-last-pair-").FullName;
        foreach (string file in Directory.GetFiles(Folder))
        {
            if (Path.GetFileName(file) is not ("game.log" or "instance.lock"))
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }
        return copy;
    }

    /// <summary>Started from the reminder, the game continues the saved level; the player takes the last pair and sees the end screen.</summary>
    internal static void WinFromTheReminder(GameProcess game, Player player)
    {
        game.WaitForLine("[LocalPush] The reminder continues the saved level.");
        var board = player.WaitForBoard(tiles: 2);
        player.Click(board.Pair[0]);
        player.Click(board.Pair[1]);
        player.WaitForScreen("Celebration_Screen");
    }

    private static string Make()
    {
        string dataDir = Directory.CreateTempSubdirectory("tilvara-last-pair-template-").FullName;
        PlayToTheLastPair(dataDir);
        return dataDir;
    }

    // A game in the data folder with one pair left, saved as the game saves it after a match.
    private static void PlayToTheLastPair(string dataDir)
    {
        using var game = GameProcess.StartIn(dataDir);
        var player = Player.ThroughTestChannel(game);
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
            if (!Waiting.Within(() => player.Board().Tiles != board.Tiles, TimeSpan.FromSeconds(2)))
                player.WaitForBoard();
            tiles = player.Board().Tiles;
        }
        player.WaitForBoard(tiles: 2);
        if (player.WaitForBoard().Pair.Length == 0)
            throw new InvalidOperationException("the last two tiles are no open pair");
        Assert.Equal(0, game.CloseAndWait());
    }

    public void Dispose()
    {
        if (_Folder.IsValueCreated)
            Directory.Delete(_Folder.Value, recursive: true);
    }
}
