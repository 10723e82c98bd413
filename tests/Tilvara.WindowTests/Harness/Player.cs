using System.Globalization;
using System.Text.RegularExpressions;

namespace Tilvara.WindowTests.Harness;

/// <summary>
/// Plays the real game as a person would: it finds what is on the screen through the test channel and taps it with
/// the system's own mouse and keyboard, waiting for the screens and the board between taps.
/// </summary>
internal sealed class Player
{
    private static readonly Regex _Element = new(@"\[TestControl\] UI (.+?) at (-?\d+) (-?\d+)(?: intro=(?<intro>yes))?(?: sprite=(\S+))?(?: text=(.*))?", RegexOptions.Compiled);
    private static readonly Regex _State = new(@"\[TestControl\] State top=(\S+) coins=(-?\d+) hints=(-?\d+) shuffles=(-?\d+) ready=(yes|no) banner=(\S+)", RegexOptions.Compiled);
    private static readonly Regex _Board = new(@"\[TestControl\] Board tiles=(\d+) animating=(yes|no)(?: pair=(\d+) (\d+) (\d+) (\d+))?", RegexOptions.Compiled);
    private static readonly Regex _Tutorial = new(@"\[TestControl\] Tutorial step=(\d+)(?: pair=(\d+) (\d+) (\d+) (\d+))?", RegexOptions.Compiled);

    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(15);

    private readonly GameProcess _Game;
    private readonly bool _ThroughTestChannel;
    private SystemInput? _Input;

    /// <summary>A player at the game's window, tapping and pressing keys with the system's mouse and keyboard.</summary>
    public Player(GameProcess game) => _Game = game;

    private Player(GameProcess game, bool throughTestChannel)
    {
        _Game = game;
        _ThroughTestChannel = throughTestChannel;
    }

    /// <summary>
    /// A player whose taps and back key go in through the game's test channel (the window host's own pointer and key
    /// input) instead of the system's: for games running side by side on one screen, whose windows lie over each
    /// other and would take each other's system clicks, and for preparing a saved game, where how its pairs were
    /// clicked does not matter.
    /// </summary>
    public static Player ThroughTestChannel(GameProcess game) => new(game, throughTestChannel: true);

    /// <summary>The system's mouse, keyboard and window manager on this game's window (found once it shows).</summary>
    public SystemInput Input => _Input ??= SystemInput.For(_Game);

    /// <summary>What the test control's "state" tells: the screen in front, the wallet, whether the screens are at rest, and the banner's state.</summary>
    public sealed record GameState(string Top, int Coins, int Hints, int Shuffles, bool Ready, string Banner);

    /// <summary>What the test control's "board" tells: the tiles in play, whether a match animates, and the window points of the first open pair.</summary>
    public sealed record BoardReport(int Tiles, bool Animating, (int X, int Y)[] Pair);

    private Match Ask(string command, Regex pattern, string prefix) => pattern.Match(_Game.Ask(command, prefix, AnswerTimeout));

    public GameState State()
    {
        var m = Ask("state", _State, "[TestControl] State");
        return new GameState(m.Groups[1].Value, Int(m, 2), Int(m, 3), Int(m, 4), m.Groups[5].Value == "yes", m.Groups[6].Value);
    }

    /// <summary>Asks for the state until <paramref name="done"/> holds, and gives it.</summary>
    public GameState WaitForState(Func<GameState, bool> done, string what, int seconds = 10) =>
        Waiting.Until(State, done, TimeSpan.FromSeconds(seconds), state => $"{what} never happened (last {state}):\n{_Game.Output}");

    /// <summary>Waits until <paramref name="screen"/> is in front and no push or pop is under way.</summary>
    public GameState WaitForScreen(string screen, int seconds = 20) =>
        Waiting.Until(State, state => state.Top == screen && state.Ready, TimeSpan.FromSeconds(seconds),
            state => $"the screen {screen} never came to the front (front: {state.Top}):\n{_Game.Output}");

    /// <summary>
    /// Waits for the home screen as a person sees it settle: in front, the banner come (it lifts the screen above it)
    /// or given up for now, and the new-game button still.
    /// </summary>
    public GameState WaitForHome()
    {
        WaitForScreen("MainMenu");
        var state = Waiting.Until(State, s => s.Banner is "none" or "showing" or "failed", TimeSpan.FromSeconds(20),
            s => $"the banner was still on its way (last {s}):\n{_Game.Output}");
        FindSettled("NewGame");
        return state;
    }

    /// <summary>From home to the level at <paramref name="index"/> of the first category, declining the tutorial; once its board is dealt.</summary>
    public BoardReport StartFirstCategoryLevel(int index)
    {
        Tap("NewGame");
        WaitForScreen("Ask_Tutorial");
        Tap("No");
        WaitForScreen("Choose_Category");
        Tap("Cell 0 to 0/Row/Frame");
        WaitForScreen("Choose_Board");
        Tap($"Cell 0 to 2/Level{index}/Frame");
        WaitForScreen("Game_Screen");
        return WaitForBoard();
    }

    /// <summary>The window point of an element of the screen in front, once it is there.</summary>
    public (int X, int Y) Find(string path, int seconds = 10)
    {
        var m = Waiting.Until(() => Ask("ui " + path, _Element, "[TestControl] UI " + path + " "), m => m.Success, TimeSpan.FromSeconds(seconds),
            _ => $"no element {path} on the screen in front:\n{_Game.Output}");
        return (Int(m, 2), Int(m, 3));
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
            var m = Ask("ui " + path, _Element, "[TestControl] UI " + path + " ");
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

    /// <summary>Waits until no element <paramref name="path"/> is on the screen in front.</summary>
    public void WaitUntilGone(string path, int seconds = 10) =>
        Waiting.Until(() => Ask("ui " + path, _Element, "[TestControl] UI " + path + " ").Success, shown => !shown, TimeSpan.FromSeconds(seconds),
            _ => $"{path} is still on the screen in front:\n{_Game.Output}");

    /// <summary>The sprite and the text an element of the screen in front shows.</summary>
    public (string? Sprite, string? Text) Look(string path)
    {
        Find(path);
        var m = Ask("ui " + path, _Element, "[TestControl] UI " + path + " ");
        return (m.Groups[4].Success ? m.Groups[4].Value : null, m.Groups[5].Success ? m.Groups[5].Value.Trim() : null);
    }

    /// <summary>Waits until the element shows <paramref name="text"/>, and gives what it shows then.</summary>
    public string WaitForText(string path, string text, int seconds = 10) =>
        Waiting.Until(() => Look(path).Text ?? "", shown => shown == text, TimeSpan.FromSeconds(seconds),
            shown => $"{path} never showed \"{text}\" (last \"{shown}\"):\n{_Game.Output}");

    /// <summary>Clicks the element once its screen has finished popping in.</summary>
    public void Tap(string path) => Click(FindSettled(path));

    /// <summary>Clicks a window point.</summary>
    public void Click((int X, int Y) point)
    {
        if (_ThroughTestChannel)
            _Game.Send($"click {point.X} {point.Y}");
        else
            Input.Click(point);
    }

    /// <summary>The back key (Escape).</summary>
    public void Back()
    {
        if (_ThroughTestChannel)
            _Game.Send("key Escape");
        else
            Input.Key("Escape");
    }

    /// <summary>Presses the back key until <paramref name="screen"/> is in front (a screen closed for good is skipped on the way back).</summary>
    public void BackTo(string screen)
    {
        for (var press = 0; press < 4; press++)
        {
            var from = WaitForState(s => s.Ready, "the screens coming to rest").Top;
            if (from == screen)
                return;
            Back();
            // A screen may refuse the back key for a moment; the key is pressed again then.
            Waiting.Within(() => State() is { Ready: true } s && s.Top != from, TimeSpan.FromSeconds(3));
        }
        WaitForScreen(screen);
    }

    /// <summary>Scrolls the list under <paramref name="over"/> with the mouse wheel until the element lies inside the window, then taps it.</summary>
    public void ScrollToAndTap(string path, string over, int windowHeight = 960)
    {
        // The bottom of the window may hold a banner.
        var at = FindSettled(path);
        for (var turn = 0; turn < 10 && at.Y > windowHeight - 180; turn++)
        {
            Input.ScrollDown(Find(over), 3);
            var before = at;
            at = FindSettled(path);
            if (at == before)
                break;
        }
        // A list's last row can stay partly below the list's edge (a banner takes the window's bottom): the tap
        // goes a little above the element's centre, on the part that shows.
        Click((at.X, at.Y - 12));
    }

    /// <summary>Keeps a screenshot of what the player sees now in artifacts/window-tests/, and gives the copy's path.</summary>
    public string Keep(string name) => GameProcess.Keep(_Game.Screenshot(name), name);

    /// <summary>Waits until the tutorial shows step <paramref name="step"/> with its tiles still, and gives the pair it guides to.</summary>
    public (int X, int Y)[] WaitForTutorialStep(int step, int seconds = 20)
    {
        var m = Waiting.Until(() => Ask("tutorial", _Tutorial, "[TestControl] Tutorial"), m => m.Success && Int(m, 1) == step && m.Groups[2].Success,
            TimeSpan.FromSeconds(seconds), _ => $"the tutorial never showed step {step}:\n{_Game.Output}");
        return [(Int(m, 2), Int(m, 3)), (Int(m, 4), Int(m, 5))];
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
    public BoardReport WaitForBoard(int? tiles = null, int seconds = 30) =>
        Waiting.Until(Board, board => board.Tiles >= 0 && !board.Animating && (tiles is null || board.Tiles == tiles), TimeSpan.FromSeconds(seconds),
            board => $"the board never settled with {tiles} tiles (last {board.Tiles}):\n{_Game.Output}");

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

    /// <summary>Removes pairs until <paramref name="solvedScreen"/> shows, taking the shuffle the no-more-moves offer gives when no pair is open.</summary>
    public void Solve(string solvedScreen = "Celebration_Screen", int seconds = 120) =>
        Waiting.Until(() => SolveStep(solvedScreen), solved => solved, TimeSpan.FromSeconds(seconds), _ => "the level was never solved:\n" + _Game.Output);

    // One look at the game and, when a pair is open on a still board, its two tiles clicked; whether the level is solved.
    private bool SolveStep(string solvedScreen)
    {
        var top = State().Top;
        if (top == solvedScreen)
            return true;
        if (top == "NoMoreMoves")
        {
            Tap("UseShuffle");
            WaitForScreen("Game_Screen");
            return false;
        }
        // As a person does, the next pair is tapped while the last one still flies off the board.
        var board = Board();
        if (top != "Game_Screen" || board.Tiles <= 0 || board.Pair.Length == 0)
            return false;
        Click(board.Pair[0]);
        Click(board.Pair[1]);
        // A pop-up still fading out takes the clicks; the next look clicks the pair again.
        Waiting.Within(() => Board().Tiles != board.Tiles, TimeSpan.FromSeconds(1));
        return false;
    }

    private static int Int(Match m, int group) => int.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);
}
