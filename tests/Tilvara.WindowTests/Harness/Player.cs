using System.Globalization;
using System.Text.RegularExpressions;

namespace Tilvara.WindowTests.Harness;

/// <summary>
/// Plays the real game as a person would: it finds what is on the screen through the test channel and taps it with
/// real pointer clicks, waiting for the screens and the board between taps.
/// </summary>
internal sealed class Player
{
    private static readonly Regex _Element = new(@"\[TestControl\] UI (.+?) at (-?\d+) (-?\d+)(?: intro=(?<intro>yes))?(?: sprite=(\S+))?(?: text=(.*))?", RegexOptions.Compiled);
    private static readonly Regex _State = new(@"\[TestControl\] State top=(\S+) coins=(-?\d+) hints=(-?\d+) shuffles=(-?\d+) ready=(yes|no)", RegexOptions.Compiled);
    private static readonly Regex _Board = new(@"\[TestControl\] Board tiles=(\d+) animating=(yes|no)(?: pair=(\d+) (\d+) (\d+) (\d+))?", RegexOptions.Compiled);

    private static readonly Regex _Tutorial = new(@"\[TestControl\] Tutorial step=(\d+)(?: pair=(\d+) (\d+) (\d+) (\d+))?", RegexOptions.Compiled);

    private readonly GameProcess _Game;
    private readonly SystemInput? _Input;

    public Player(GameProcess game) => _Game = game;

    /// <summary>A player whose taps and keys go through the system's input when <paramref name="input"/> is given.</summary>
    public Player(GameProcess game, SystemInput? input)
    {
        _Game = game;
        _Input = input;
    }

    public sealed record Wallet(string Top, int Coins, int Hints, int Shuffles, bool Ready);

    public sealed record BoardReport(int Tiles, bool Animating, (int X, int Y)[] Pair);

    /// <summary>Asks for one report and gives the first line of it that <paramref name="pattern"/> matches.</summary>
    private Match Ask(string command, Regex pattern, string prefix)
    {
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var start = _Game.Output.Length;
            _Game.Send(command);
            _Game.WaitForLine(prefix, TimeSpan.FromSeconds(15));
            var match = pattern.Match(_Game.Output[start..]);
            if (match.Success || _Game.Output[start..].Contains(prefix + " ", StringComparison.Ordinal))
                return match;
        }
        throw new TimeoutException($"no answer to \"{command}\":\n{_Game.Output}");
    }

    public Wallet State()
    {
        var m = Ask("state", _State, "[TestControl] State");
        return new Wallet(m.Groups[1].Value, Int(m, 2), Int(m, 3), Int(m, 4), m.Groups[5].Value == "yes");
    }

    /// <summary>Waits until <paramref name="screen"/> is in front and no push or pop is under way.</summary>
    public Wallet WaitForScreen(string screen, int seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            var state = State();
            if (state.Top == screen && state.Ready)
                return state;
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"the screen {screen} never came to the front (front: {state.Top}):\n{_Game.Output}");
            Thread.Sleep(200);
        }
    }

    /// <summary>The window point of an element of the screen in front, once it is there.</summary>
    public (int X, int Y) Find(string path, int seconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            var m = Ask("ui " + path, _Element, "[TestControl] UI");
            if (m.Success)
                return (Int(m, 2), Int(m, 3));
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"no element {path} on the screen in front:\n{_Game.Output}");
            Thread.Sleep(200);
        }
    }

    /// <summary>
    /// The window point of an element of the screen in front once its screen has finished popping in: the window's
    /// intro is over and the element stays where it is over three reports in a row, four frames apart.
    /// </summary>
    public (int X, int Y) FindSettled(string path, int seconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        (int X, int Y)? last = null;
        var steady = 0;
        while (true)
        {
            var m = Ask("ui " + path, _Element, "[TestControl] UI");
            if (m.Success && !m.Groups["intro"].Success)
            {
                var at = (Int(m, 2), Int(m, 3));
                steady = at == last ? steady + 1 : 0;
                last = at;
                if (steady >= 2)
                    return at;
            }
            else
            {
                (last, steady) = (null, 0);
            }
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"the element {path} never came to rest on the screen in front:\n{_Game.Output}");
            FrameStats.WaitForFrames(_Game, 4);
        }
    }

    /// <summary>Asks for the wallet until <paramref name="done"/> holds, and gives it.</summary>
    public Wallet WaitForState(Func<Wallet, bool> done, string what, int seconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            var state = State();
            if (done(state))
                return state;
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"{what} never happened (last {state}):\n{_Game.Output}");
            Thread.Sleep(100);
        }
    }

    /// <summary>The sprite and the text an element of the screen in front shows.</summary>
    public (string? Sprite, string? Text) Look(string path)
    {
        Find(path);
        var m = Ask("ui " + path, _Element, "[TestControl] UI");
        return (m.Groups[4].Success ? m.Groups[4].Value : null, m.Groups[5].Success ? m.Groups[5].Value.Trim() : null);
    }

    /// <summary>Clicks the element once its screen has finished popping in.</summary>
    public void Tap(string path)
    {
        Click(FindSettled(path));
    }

    public void Click((int X, int Y) point)
    {
        if (_Input is not null)
            _Input.Click(point.X, point.Y);
        else
            _Game.Send($"click {point.X} {point.Y}");
    }

    /// <summary>The back key (Escape).</summary>
    public void Back()
    {
        if (_Input is not null)
            _Input.Key("Escape");
        else
            _Game.Send("key Escape");
    }

    /// <summary>Clicks the element, once its screen has finished popping in, with the system's mouse.</summary>
    public void Press(string path)
    {
        Press(FindSettled(path));
    }

    /// <summary>
    /// Clicks a window point with the system's mouse, the button held a fifth of a second without moving, so that
    /// the slow frames of a crowded machine see it down.
    /// </summary>
    public void Press((int X, int Y) point) => SystemInput.For(_Game).Drag(point, point, steps: 5);

    /// <summary>Waits until the tutorial shows step <paramref name="step"/> with its tiles still, and gives the pair it guides to.</summary>
    public (int X, int Y)[] WaitForTutorialStep(int step, int seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            var m = Ask("tutorial", _Tutorial, "[TestControl] Tutorial");
            if (m.Success && Int(m, 1) == step && m.Groups[2].Success)
                return [(Int(m, 2), Int(m, 3)), (Int(m, 4), Int(m, 5))];
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"the tutorial never showed step {step}:\n{_Game.Output}");
            Thread.Sleep(200);
        }
    }

    public BoardReport Board()
    {
        var m = Ask("board", _Board, "[TestControl] Board");
        if (!m.Success)
            return new BoardReport(-1, true, Array.Empty<(int, int)>());
        var pair = m.Groups[3].Success
            ? new[] { (Int(m, 3), Int(m, 4)), (Int(m, 5), Int(m, 6)) }
            : Array.Empty<(int, int)>();
        return new BoardReport(Int(m, 1), m.Groups[2].Value == "yes", pair);
    }

    /// <summary>Waits until the board is dealt and still, with <paramref name="tiles"/> tiles when given.</summary>
    public BoardReport WaitForBoard(int? tiles = null, int seconds = 30)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            var board = Board();
            if (board.Tiles >= 0 && !board.Animating && (tiles is null || board.Tiles == tiles))
                return board;
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"the board never settled with {tiles} tiles (last {board.Tiles}):\n{_Game.Output}");
            Thread.Sleep(250);
        }
    }

    /// <summary>Removes the first open pair by clicking its two tiles; gives the tiles left.</summary>
    public int RemoveAPair()
    {
        var board = WaitForBoard();
        if (board.Pair.Length != 2)
            throw new InvalidOperationException("no open pair on the board:\n" + _Game.Output);
        Click(board.Pair[0]);
        Click(board.Pair[1]);
        return WaitForBoard(board.Tiles - 2).Tiles;
    }

    /// <summary>Removes pairs with the operating system's pointer until the level is solved, taking the shuffle offer when stuck.</summary>
    public void Solve(string solvedScreen = "Celebration_Screen", int seconds = 120)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("the level was never solved:\n" + _Game.Output);
            var top = State().Top;
            if (top == solvedScreen)
                return;
            if (top == "NoMoreMoves")
            {
                Press("UseShuffle");
                WaitForScreen("Game_Screen");
                continue;
            }
            var board = Board();
            if (top != "Game_Screen" || board.Tiles <= 0 || board.Animating || board.Pair.Length == 0)
            {
                Thread.Sleep(200);
                continue;
            }
            // A pop-up still fading out takes the clicks; the next round clicks the pair again.
            Press(board.Pair[0]);
            Thread.Sleep(250);
            Press(board.Pair[1]);
            Thread.Sleep(450);
        }
    }

    /// <summary>Removes pairs until the board is empty, taking the shuffle the no-more-moves offer gives when no pair is open.</summary>
    public void SolveToEnd()
    {
        var tiles = WaitForBoard().Tiles;
        while (tiles > 0)
        {
            var board = WaitForBoard();
            if (board.Pair.Length == 0)
            {
                WaitForScreen("NoMoreMoves");
                Tap("UseShuffle");
                WaitForScreen("Game_Screen");
                continue;
            }
            Click(board.Pair[0]);
            Click(board.Pair[1]);
            tiles = board.Tiles - 2;
            if (tiles > 0)
                WaitForBoard(tiles);
        }
    }

    private static int Int(Match m, int group) => int.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);
}
