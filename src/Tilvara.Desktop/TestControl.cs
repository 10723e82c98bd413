using System.Globalization;
using System.Text;
using Engine;
using Engine.Windowing;
using Palvex.Flux;
using Quenloft.Tilvara;
using Palvex.Localization;

namespace Tilvara.Desktop;

/// <summary>
/// Commands that the window tests send on standard input, one per line: "screenshot PATH", "click X Y",
/// "key NAME", "play CATEGORY INDEX" (a classic game of that level), "board" (the tiles in play and the first open
/// pair, in the log), "tutorial" (the tutorial's step and the pair it guides to), "ui PATH" (the window point of an element of the screen in front, its path the names of its last
/// objects joined by "/", with its sprite and its text when it has them), "rect PATH" (the box that element covers), "state" (the screen in front, the
/// wallet and the banner), "language CODE", "stats" (frames run and drawn, and what the main thread allocated) and "close". Each is
/// handed to the window host, which is safe to call from this reader thread, or posted to the main thread. The first
/// frame drawn with the home screen in front is logged with the time since launch.
/// </summary>
internal sealed class TestControl
{
    private readonly RaylibHost _Host;
    private readonly World _World;

    private TestControl(RaylibHost host, World world)
    {
        _Host = host;
        _World = world;
    }

    public static void Attach(RaylibHost host, World world)
    {
        var control = new TestControl(host, world);
        host.ScreenshotSaved += path => world.Log.Info("[TestControl] Screenshot saved " + path);
        host.FramePresented += control.NoteHomeDrawn;
        var reader = new Thread(control.ReadCommands) { IsBackground = true, Name = "Test control" };
        reader.Start();
    }

    private void ReadCommands()
    {
        string? line;
        while ((line = Console.In.ReadLine()) != null)
        {
            var parts = line.Trim().Split(' ', 2, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0)
                continue;
            switch (parts[0])
            {
                case "screenshot" when parts.Length == 2:
                    _Host.RequestScreenshot(parts[1]);
                    break;
                case "click" when parts.Length == 2 && TryParsePoint(parts[1], out var x, out var y):
                    _Host.InjectClick(x, y);
                    break;
                case "key" when parts.Length == 2 && Enum.TryParse<Key>(parts[1], ignoreCase: true, out var key):
                    _Host.InjectKey(key);
                    break;
                case "play" when parts.Length == 2 && TryParseLevel(parts[1], out var category, out var index):
                    _World.MainThread.Post(() => Play(category, index));
                    break;
                case "board":
                    _World.MainThread.Post(ReportBoard);
                    break;
                case "tutorial":
                    _World.MainThread.Post(ReportTutorial);
                    break;
                case "ui" when parts.Length == 2:
                    _World.MainThread.Post(() => ReportElement(parts[1]));
                    break;
                case "rect" when parts.Length == 2:
                    _World.MainThread.Post(() => ReportRect(parts[1]));
                    break;
                case "state":
                    _World.MainThread.Post(ReportState);
                    break;
                case "language" when parts.Length == 2:
                    var code = parts[1];
                    _World.MainThread.Post(() => ChangeLanguage(code));
                    break;
                case "stats":
                    _World.MainThread.Post(ReportStats);
                    break;
                case "close":
                    _Host.RequestClose();
                    return;
                default:
                    _World.MainThread.Post(() => Log.Warning("[TestControl] Unknown command: " + line));
                    break;
            }
        }
    }

    private bool _HomeDrawn;

    // "[TestControl] Home drawn after N ms": once, for the first frame on the screen that shows the home screen in front
    // (its window fades in from nothing, so a frame of its fade at nothing does not count).
    private void NoteHomeDrawn()
    {
        if (_HomeDrawn || !Quenloft.Tilvara.Managers.UI.UIManager.HasInstance)
            return;
        var manager = Quenloft.Tilvara.Managers.UI.UIManager.Instance;
        if (manager.GetTopScreenId() != Quenloft.Tilvara.UI.ScreenIDs.HomeScreen
            || manager.GetTopScreen()?.GetComponentInChildren<Quenloft.Tilvara.UI.UIWindow>()?._Animation?.GetComponent<CanvasGroup>() is { Alpha: <= 0f })
            return;
        _HomeDrawn = true;
        var since = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[TestControl] Home drawn after {0:0} ms", since.TotalMilliseconds));
    }

    // "[TestControl] Stats frames=N drawn=N allocated=BYTES rate=FPS heap=BYTES": frames run and drawn since the window
    // opened, the bytes the main thread has allocated, the target frame rate and the managed heap's committed size.
    private void ReportStats() =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[TestControl] Stats frames={0} drawn={1} allocated={2} rate={3} heap={4}",
            _Host.FramesRun, _Host.FramesPresented, GC.GetAllocatedBytesForCurrentThread(), Time.TargetFrameRate, GC.GetGCMemoryInfo().TotalCommittedBytes));

    // Starts a classic game as the level list would; the game screen comes up for it.
    private static void Play(string category, int index) =>
        Dispatcher.Dispatch(new StartClassicGame { CategoryName = category, LevelIndex = index, HasSeenAd = true });

    // "[TestControl] Board tiles=N animating=yes|no pair=X1 Y1 X2 Y2 bounds=LEFT TOP RIGHT BOTTOM area=LEFT TOP RIGHT
    // BOTTOM screen=WIDTH HEIGHT": the tiles in play, whether a match animation runs and, in window pixels from the top
    // left, the centres of the first open pair, the box the tiles fill on the screen and the game area they are fitted
    // to; then the window's size. "[TestControl] Board not ready" while a deal is revealed.
    private static void ReportBoard()
    {
        var board = GameStore.Instance?.GameBoard;
        if (board == null || board.IsGoingToShowTiles || Camera.Main is not { } camera)
        {
            Log.Info("[TestControl] Board not ready");
            return;
        }
        var text = new StringBuilder("[TestControl] Board tiles=").Append(board.TilesInPlay.Count)
            .Append(" animating=").Append(GameStore.Instance!.PlayingAnimation ? "yes" : "no");
        if (board.PairList.Count > 0)
        {
            text.Append(" pair=");
            foreach (var tile in board.PairList[0])
            {
                var at = camera.WorldToScreenPoint(tile.Transform.Position);
                text.Append(string.Format(CultureInfo.InvariantCulture, "{0:0} {1:0} ", at.X, Screen.Height - at.Y));
            }
            text.Length--;
        }
        var (left, top, right, bottom) = ScreenBounds(board, camera);
        text.Append(string.Format(CultureInfo.InvariantCulture, " bounds={0:0} {1:0} {2:0} {3:0}", left, top, right, bottom));
        if (GameObject.Find(GameBoard.GameAreaName, includeInactive: true)?.Transform is RectTransform panel)
        {
            var area = panel.WorldRect;
            text.Append(string.Format(CultureInfo.InvariantCulture, " area={0:0} {1:0} {2:0} {3:0}", area.X, Screen.Height - area.YMax, area.XMax, Screen.Height - area.Y));
        }
        text.Append(string.Format(CultureInfo.InvariantCulture, " screen={0} {1}", Screen.Width, Screen.Height));
        Log.Info(text.ToString());
    }

    // The tiles' box seen through the camera: every corner of it on the screen, in window pixels from the top left.
    private static (float Left, float Top, float Right, float Bottom) ScreenBounds(GameBoard board, Camera camera)
    {
        var box = board.ViewBounds();
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new System.Numerics.Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var at = camera.WorldToScreenPoint(point);
            left = Math.Min(left, at.X);
            right = Math.Max(right, at.X);
            top = Math.Min(top, Screen.Height - at.Y);
            bottom = Math.Max(bottom, Screen.Height - at.Y);
        }
        return (left, top, right, bottom);
    }

    // "[TestControl] Tutorial step=N pair=X1 Y1 X2 Y2": the tutorial's step and, in window pixels from the top left,
    // the centres of the pair it guides to once the tiles stand still; "[TestControl] Tutorial none" when no
    // tutorial shows.
    private static void ReportTutorial()
    {
        var tutorial = EngineObject.FindObjectOfType<OnBoardingRenderer>();
        if (tutorial == null || !tutorial.GameObject.ActiveInHierarchy || Camera.Main is not { } camera)
        {
            Log.Info("[TestControl] Tutorial none");
            return;
        }
        var text = new StringBuilder("[TestControl] Tutorial step=").Append(tutorial.TutorialStep);
        var index = tutorial.TutorialStep == 4 ? 1 : 0;
        if (tutorial.InstructionKey != null && index < tutorial.PairList.Count && tutorial.IsSettled)
        {
            text.Append(" pair=");
            foreach (var tile in tutorial.PairList[index])
            {
                var at = camera.WorldToScreenPoint(tile.Transform.Position);
                text.Append(string.Format(CultureInfo.InvariantCulture, "{0:0} {1:0} ", at.X, Screen.Height - at.Y));
            }
        }
        Log.Info(text.ToString().TrimEnd());
    }

    // "[TestControl] UI PATH at X Y [intro=yes] [sprite=NAME] [text=TEXT]": the centre of the first live element of the screen in front whose
    // names end with PATH, in window pixels from the top left, and whether that screen's window is still playing its
    // intro; "[TestControl] UI PATH missing" when there is none.
    private static void ReportElement(string path)
    {
        var top = Quenloft.Tilvara.Managers.UI.UIManager.HasInstance ? Quenloft.Tilvara.Managers.UI.UIManager.Instance.GetTopScreen() : null;
        if (FindElement(path) is not { } found)
        {
            Log.Info($"[TestControl] UI {path} missing");
            return;
        }
        var centre = found.WorldRect.Center;
        var text = new StringBuilder(string.Format(CultureInfo.InvariantCulture, "[TestControl] UI {0} at {1:0} {2:0}", path, centre.X, Screen.Height - centre.Y));
        if (top?.GetComponentInChildren<Quenloft.Tilvara.UI.UIWindow>()?._Animation?.IsPlayingClip("Intro") == true)
            text.Append(" intro=yes");
        if (found.GetComponent<Image>()?.Sprite is { } sprite)
            text.Append(" sprite=").Append(sprite.Name);
        if (found.GetComponent<Label>() is { } label)
            text.Append(" text=").Append(label.Text.Replace('\n', ' '));
        Log.Info(text.ToString());
    }

    // "[TestControl] Rect PATH LEFT TOP RIGHT BOTTOM": the box an element of the screen in front covers, in window
    // pixels from the top left, while it is shown; "[TestControl] Rect PATH missing" otherwise.
    private static void ReportRect(string path)
    {
        if (FindElement(path) is not { } found || !found.GameObject.ActiveInHierarchy)
        {
            Log.Info($"[TestControl] Rect {path} missing");
            return;
        }
        var box = found.WorldRect;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[TestControl] Rect {0} {1:0} {2:0} {3:0} {4:0}",
            path, box.X, Screen.Height - box.YMax, box.XMax, Screen.Height - box.Y));
    }

    // The element whose last objects are named by PATH ("/"-joined): on the ad or consent form over every screen, if
    // one is up, else on the screen in front.
    private static RectTransform? FindElement(string path)
    {
        var names = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        var top = Quenloft.Tilvara.Managers.UI.UIManager.HasInstance ? Quenloft.Tilvara.Managers.UI.UIManager.Instance.GetTopScreen() : null;
        var over = GameObject.Find(Palvex.Ads.PlaceholderCanvas.ObjectName);
        return over?.GetComponentsInChildren<RectTransform>().FirstOrDefault(rect => EndsWith(rect, names))
            ?? top?.GetComponentsInChildren<RectTransform>().FirstOrDefault(rect => EndsWith(rect, names));
    }

    private static bool EndsWith(Transform transform, string[] names)
    {
        var t = transform;
        for (var i = names.Length - 1; i >= 0; i--, t = t.Parent!)
            if (t is null || t.GameObject.Name != names[i])
                return false;
        return true;
    }

    // "[TestControl] State top=ID coins=N hints=N shuffles=N ready=yes|no banner=STATE": the screen in front, the
    // wallet, whether the screens are at rest (no push or pop under way), and the banner's state ("none" until one
    // is asked for, "requesting", "requestfailed", "showing", or "failed" once no unit filled).
    private static void ReportState()
    {
        var manager = Quenloft.Tilvara.Managers.UI.UIManager.HasInstance ? Quenloft.Tilvara.Managers.UI.UIManager.Instance : null;
        var top = manager?.GetTopScreenId()?.Name;
        var ready = manager?.States == Quenloft.Tilvara.Managers.UI.UIManager.State.Ready;
        var wallet = GameStore.Instance?.GameData;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[TestControl] State top={0} coins={1} hints={2} shuffles={3} ready={4} banner={5}",
            top ?? "none", wallet?.CurrentCoins ?? -1, wallet?.CurrentHints ?? -1, wallet?.CurrentShuffles ?? -1, ready ? "yes" : "no",
            Palvex.Ads.Banner.State.ToString().ToLowerInvariant()));
    }

    private static bool TryParseLevel(string text, out string category, out int index)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        category = words.Length == 2 ? words[0] : "";
        index = 0;
        return words.Length == 2 && int.TryParse(words[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out index);
    }

    /// <summary>
    /// Applies the language and logs "[TestControl] Language CODE: N characters shown, M without a glyph" for the
    /// labels on screen, naming the characters without one.
    /// </summary>
    private static void ChangeLanguage(string code)
    {
        var manager = LocalizationManager.Instance;
        manager.ChangeLanguage(code);
        var (shown, missing) = GlyphCoverage.OfActiveLabels();
        var line = $"[TestControl] Language {manager.CurrentLanguageCode}: {shown} characters shown, {missing.Count} without a glyph";
        if (missing.Count > 0)
            line += ": " + GlyphCoverage.Describe(missing);
        Log.Info(line);
    }

    private static bool TryParsePoint(string text, out float x, out float y)
    {
        x = y = 0;
        var xy = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return xy.Length == 2
            && float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out x)
            && float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out y);
    }
}
