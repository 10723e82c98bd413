namespace Tilvara.WindowTests.Harness;

/// <summary>
/// A player at the desktop: the game started under a window manager, what is on the screen found through the test
/// channel and tapped with the system's own pointer, the system's keys pressed, and the screens waited for between.
/// </summary>
internal sealed class Person : IDisposable
{
    private readonly WindowSystem _Windows;
    private readonly DesktopInput _Input;

    private Person(WindowSystem windows, GameProcess game)
    {
        _Windows = windows;
        Game = game;
        Player = new Player(game);
        _Input = new DesktopInput(WindowSystem.WindowOf(game.Pid));
    }

    /// <summary>Starts the game (after <paramref name="prepare"/> has written into its fresh data folder) under a window manager, and waits for its home screen.</summary>
    public static Person StartGame(Action<string>? prepare = null)
    {
        var windows = WindowSystem.Start();
        var game = GameProcess.Start(prepare);
        try
        {
            game.WaitForLine("[Bootstrap] Scene loaded: GameScene");
            var person = new Person(windows, game);
            person.WaitForScreen("MainMenu");
            return person;
        }
        catch
        {
            game.Dispose();
            windows.Dispose();
            throw;
        }
    }

    public GameProcess Game { get; }

    /// <summary>What the test channel tells of the screens and the board.</summary>
    public Player Player { get; }

    /// <summary>Taps the element once its screen has finished popping in.</summary>
    public void Tap(string path)
    {
        var point = Player.Find(path);
        Thread.Sleep(400);
        _Input.Click(point);
    }

    public void Click((int X, int Y) point) => _Input.Click(point);

    /// <summary>Scrolls the list under <paramref name="over"/> with the mouse wheel until the element lies inside the window, then taps it.</summary>
    public void ScrollToAndTap(string path, string over, int windowHeight = 960)
    {
        for (var turn = 0; turn < 10 && Player.Find(path).Y > windowHeight - 60; turn++)
        {
            _Input.ScrollDown(Player.Find(over), 3);
            Thread.Sleep(400);
        }
        Tap(path);
    }

    /// <summary>Presses the back key until <paramref name="screen"/> is in front (a screen closed for good is skipped on the way back).</summary>
    public void BackTo(string screen)
    {
        for (var press = 0; press < 4 && Player.State().Top != screen; press++)
        {
            Back();
            Thread.Sleep(700);
        }
        WaitForScreen(screen);
    }

    /// <summary>The back key: Escape on the desktop.</summary>
    public void Back() => _Input.Key("Escape");

    public Player.Wallet WaitForScreen(string screen, int seconds = 20) => Player.WaitForScreen(screen, seconds);

    /// <summary>Keeps a screenshot of what the player sees now in artifacts/window-tests/.</summary>
    public string Keep(string name) => GameProcess.Keep(Game.Screenshot(name), name);

    public void Dispose()
    {
        Game.Dispose();
        _Windows.Dispose();
    }
}
