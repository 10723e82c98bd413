using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

public sealed class ThemeWindowTests
{
    // Screenshots are compared square by square: the mean colour of each square, so that the scaling of a
    // picture to the window does not count as a difference.
    private const int Square = 16;
    private const double SameColour = 10;

    // A new game of the first classic level for a player whose saved settings chose the tile theme and the
    // background; the screenshot once its tiles are revealed.
    private static string PlayWith(int tileTheme, int background)
    {
        using var game = GameProcess.Start(dataDir => SavedSettings.Write(dataDir, tileTheme, background));
        game.WaitForLine("[Bootstrap] Scene loaded: GameScene");
        game.Send("play Classics 0");
        new Player(game).WaitForBoard(144);
        Assert.Contains($"[UIGameScreen] Background {background} shown", game.Output);
        string shot = GameProcess.Keep(game.Screenshot("board"), $"theme-{tileTheme}-on-background-{background}");
        Assert.Equal(0, game.CloseAndWait());
        return shot;
    }

    [Fact]
    public void A_dealt_board_shows_the_chosen_tile_theme_on_the_chosen_background()
    {
        var standard = PlayWith(tileTheme: 7, background: 0);
        var chosen = PlayWith(tileTheme: 9, background: 12);

        using var a = Picture.Load(standard);
        using var b = Picture.Load(chosen);
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        using var teal = Picture.LoadScaled(BackgroundPicture(0), a.Width, a.Height);
        using var blossom = Picture.LoadScaled(BackgroundPicture(12), a.Width, a.Height);

        // Around the board each window shows its own background picture, and not the other one.
        bool[,] tealAroundA = Matching(a, teal), blossomAroundB = Matching(b, blossom);
        bool OnBoard(int i, int j) => InPlayArea(a, j) && !tealAroundA[i, j] && !blossomAroundB[i, j];
        Assert.InRange(Share(tealAroundA), 0.2, 1);
        Assert.InRange(Share(blossomAroundB), 0.2, 1);
        Assert.InRange(Share(Matching(a, blossom)), 0, 0.02);
        Assert.InRange(Share(Matching(b, teal)), 0, 0.02);

        // The board lies in the same place on both: the same squares show the background.
        int squares = tealAroundA.Length, agree = 0, board = 0, boardDiffers = 0;
        ForEachSquare(a, (i, j, x, y) =>
        {
            if (tealAroundA[i, j] == blossomAroundB[i, j])
                agree++;
            if (!OnBoard(i, j))
                return;
            board++;
            if (Distance(a.MeanAt(x, y, Square), b.MeanAt(x, y, Square)) > 3 * SameColour)
                boardDiffers++;
        });
        Assert.True(agree >= 0.95 * squares, $"the boards cover different places: {agree} of {squares} squares agree");

        // Where the board lies the two differ almost everywhere: other faces and bodies, not only other symbols.
        Assert.True(board > 0.2 * squares, $"the board covers {board} of {squares} squares");
        Assert.True(boardDiffers >= 0.8 * board, $"{boardDiffers} of {board} board squares differ");

        // The tiles' bodies, the commonest colour on the board: ivory in the standard theme, dark lacquer in the chosen one.
        // Most tiles of a new board are blocked and drawn dimmed, which brings the ivory's median down to about 130.
        Assert.InRange(MedianBrightness(a, OnBoard), 100, 255);
        Assert.InRange(MedianBrightness(b, OnBoard), 0, 80);
    }

    // The game screen's bars, shaded over the background, take the top 390 and the bottom 300 of its 1920 rows;
    // the board lies between them.
    private static bool InPlayArea(Picture picture, int row)
    {
        double middle = (row + 0.5) * Square / picture.Height;
        return middle > 390.0 / 1920 && middle < 1 - 300.0 / 1920;
    }

    private static string BackgroundPicture(int id) => Path.Combine(RepoPaths.Root, "assets", "bundles", "themes", $"bg_{id}.png");

    private static void ForEachSquare(Picture picture, Action<int, int, int, int> visit)
    {
        for (int j = 0; j < picture.Height / Square; j++)
            for (int i = 0; i < picture.Width / Square; i++)
                visit(i, j, i * Square, j * Square);
    }

    private static bool[,] Matching(Picture shot, Picture expected)
    {
        var same = new bool[shot.Width / Square, shot.Height / Square];
        ForEachSquare(shot, (i, j, x, y) => same[i, j] = Distance(shot.MeanAt(x, y, Square), expected.MeanAt(x, y, Square)) <= SameColour);
        return same;
    }

    private static double Share(bool[,] squares) => squares.Cast<bool>().Count(s => s) / (double)squares.Length;

    private static double Distance((double R, double G, double B) p, (double R, double G, double B) q) =>
        Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B)));

    private static double MedianBrightness(Picture picture, Func<int, int, bool> onBoard)
    {
        var values = new List<double>();
        ForEachSquare(picture, (i, j, x, y) =>
        {
            if (!onBoard(i, j))
                return;
            for (int dy = 0; dy < Square; dy += 2)
                for (int dx = 0; dx < Square; dx += 2)
                {
                    var (r, g, b) = picture.At(x + dx, y + dy);
                    values.Add(0.299 * r + 0.587 * g + 0.114 * b);
                }
        });
        values.Sort();
        return values.Count == 0 ? double.NaN : values[values.Count / 2];
    }
}
