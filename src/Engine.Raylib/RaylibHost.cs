using System.Collections.Concurrent;
using Engine.Windowing.Audio;
using Engine.Windowing.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Windowing;

/// <summary>
/// Runs a world in a native window: paces frames to the world's target frame rate, turns the mouse, keyboard and
/// window events into engine input and application pause, focus and quit, and renders the frame's draw list.
/// The thread that calls <see cref="Run"/> is the world's main thread.
/// </summary>
public sealed class RaylibHost
{
    private readonly World _World;
    private readonly RaylibHostOptions _Options;
    private readonly ConcurrentQueue<string> _ScreenshotRequests = new();
    private readonly RaylibRenderer _Renderer = new();
    private readonly FramePacer _Pacer = new();
    private readonly PresentPolicy _Present = new();
    private RaylibAudioBackend? _Audio;
    private volatile bool _CloseRequested;
    private volatile bool _ToFrontRequested;
    private int _AppliedFrameRate = -1;
    private bool _Focused = true;
    private bool _Minimised;
    private readonly WindowInput _Input = new();

    public RaylibHost(World world, RaylibHostOptions options)
    {
        _World = world;
        _Options = options;
    }

    /// <summary>Whether an audio device opened; without one the game runs silent.</summary>
    public bool HasAudio { get; private set; }

    /// <summary>The name of the graphics renderer, read once the window opened; empty before, or when it cannot be read.</summary>
    public string RendererName { get; private set; } = "";

    /// <summary>Frames run since the window opened.</summary>
    public long FramesRun { get; private set; }

    /// <summary>Frames drawn and put on the screen since the window opened; a frame that would show what is shown is not.</summary>
    public long FramesPresented { get; private set; }

    /// <summary>Raised on the main thread after a frame was put on the screen.</summary>
    public event Action? FramePresented;

    /// <summary>Raised on the main thread after a requested screenshot was written, with its path.</summary>
    public event Action<string>? ScreenshotSaved;

    /// <summary>Asks for a PNG of the next rendered frame. Any thread.</summary>
    public void RequestScreenshot(string path) => _ScreenshotRequests.Enqueue(path);

    /// <summary>Closes the window as the player's close button would. Any thread.</summary>
    public void RequestClose() => _CloseRequested = true;

    /// <summary>Restores the window if minimised and asks the window manager to bring it to the front. Any thread.</summary>
    public void RequestToFront() => _ToFrontRequested = true;

    /// <summary>Presses and releases the primary button at a window point over the next frames, as a player's click would. Any thread.</summary>
    public void InjectClick(float x, float y) => _Input.InjectClick(x, y);

    /// <summary>Presses a key for one frame, as a player would. Any thread.</summary>
    public void InjectKey(Key key) => _Input.InjectKey(key);

    /// <summary>
    /// Opens the window, runs frames until the window closes or the game quits, then runs the quit hooks and closes it.
    /// Throws <see cref="NoDisplayException"/>, before any frame, when there is no graphical session.
    /// </summary>
    public void Run(Action? onStarted = null)
    {
        using var display = DisplayCheck.Open() ?? throw new NoDisplayException();
        World.MakeCurrent(_World);
        _World.MainThread.BindToCurrentThread();
        SynchronizationContext.SetSynchronizationContext(_World.SynchronizationContext);

        SetTraceLogLevel(TraceLogLevel.Warning);
        // Always run: a minimised game (paused) still turns its loop, so it shows its reminders and hears a second start.
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        InitWindow(_Options.Width, _Options.Height, _Options.Title);
        if (!IsWindowReady())
            throw new NoDisplayException();
        display.Dispose();
        RendererName = GlRendererName.Read();
        SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not a way out
        SetTargetFPS(0); // the host paces frames itself, drawn or not
        OpenAudio();
        _World.Log.Info(_Input.Open());

        _World.Loop.Add(FramePhase.Draw, RenderFrame);
        UpdateScreenSize();
        try
        {
            onStarted?.Invoke();
            _Pacer.BeginFrame();
            while (!_CloseRequested && !_World.App.QuitRequested && !WindowShouldClose())
            {
                ApplyFrameRate();
                PollWindow();
                ReadInput();
                _World.RunFrame(Math.Min(_Pacer.BeginFrame(), _Options.MaxFrameSeconds));
                FramesRun++;
                _Pacer.WaitForNextFrame(_World.Time.BackToBack);
                // Once a frame, drawn or not: a frame that was not drawn has no buffer swap to poll the events.
                PollInputEvents();
            }
        }
        finally
        {
            _World.Quit();
            _Input.Dispose();
            _Renderer.Unload();
            if (HasAudio)
            {
                _Audio?.Unload();
                _World.State<AudioSystem>().Backend = new SilentAudioBackend();
                CloseAudioDevice();
            }
            CloseWindow();
        }
    }

    private void OpenAudio()
    {
        SoundLibraryMessages.Silence();
        SetTraceLogLevel(TraceLogLevel.Error); // a missing device is told once below, in the game's own words
        try
        {
            InitAudioDevice();
            HasAudio = IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            HasAudio = false;
        }
        finally
        {
            SetTraceLogLevel(TraceLogLevel.Warning);
        }
        if (!HasAudio)
            _World.Log.Warning("[Audio] No sound device could be opened; the game runs silent.");
        else
            _World.State<AudioSystem>().Backend = _Audio = new RaylibAudioBackend(_World);
    }

    private void ApplyFrameRate()
    {
        var target = _World.Time.TargetFrameRate;
        if (target == _AppliedFrameRate)
            return;
        _AppliedFrameRate = target;
        _Pacer.TargetFrameRate = target;
    }

    private void PollWindow()
    {
        if (_ToFrontRequested)
        {
            _ToFrontRequested = false;
            if (IsWindowMinimized())
                RestoreWindow();
            SetWindowFocused();
        }
        UpdateScreenSize();
        var minimised = IsWindowMinimized();
        if (minimised != _Minimised)
        {
            _Minimised = minimised;
            _World.SetPaused(minimised);
        }
        var focused = IsWindowFocused();
        if (focused != _Focused)
        {
            _Focused = focused;
            _Present.Invalidate(); // the window manager may have drawn over the window
            _World.SetFocus(focused);
        }
    }

    private void UpdateScreenSize()
    {
        var screen = _World.State<ScreenState>();
        screen.Width = GetScreenWidth();
        screen.Height = GetScreenHeight();
    }

    private void ReadInput() =>
        _Input.ReadFrame(_World.State<InputState>());

    private void RenderFrame(World world)
    {
        var graphics = world.State<Graphics>();
        _Renderer.Release(graphics.TakeReleasedTextures());
        _Renderer.Prepare(graphics.TakePreparedTextures());
        _Renderer.TakeReady();
        var capture = world.State<ScreenCapture>();
        var width = GetScreenWidth();
        var height = GetScreenHeight();
        var screenshot = !_ScreenshotRequests.IsEmpty || capture.HasRequests;
        var rate = world.Time.TargetFrameRate;
        var interval = world.Time.BackToBack && rate > 0 ? 1.0 / rate : 0;
        if (!_Present.IsDue(graphics, width, height, _Pacer.Now, screenshot, interval))
            return;
        BeginDrawing();
        if (_Renderer.FreeUndrawn(_Pacer.Now) is > 0 and var freed)
        {
            NativeHeap.Trim();
            _World.Log.Info($"[Window] Freed {freed} textures and fonts no frame has drawn for {RaylibRenderer.TextureLingerSeconds:0} s");
        }
        _Renderer.Render(graphics.DrawList, width, height, _Pacer.Now);
        Rlgl.DrawRenderBatchActive(); // a screenshot reads the frame buffer: what is still batched must be in it
        while (_ScreenshotRequests.TryDequeue(out var path))
            SaveScreenshot(path);
        if (capture.HasRequests)
            foreach (var path in capture.TakeRequests())
                SaveScreenshot(path);
        // Not EndDrawing: it would also poll the events, and the loop polls them once a frame, drawn or not.
        SwapScreenBuffer();
        _Present.Presented(graphics, width, height, _Pacer.Now);
        FramesPresented++;
        FramePresented?.Invoke();
    }

    private void SaveScreenshot(string path)
    {
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (directory != null)
                Directory.CreateDirectory(directory);
            var image = LoadImageFromScreen();
            var saved = ExportImage(image, path);
            UnloadImage(image);
            if (!saved)
                throw new IOException("the image could not be written");
            _World.Log.Info("[Window] Screenshot saved " + path);
            ScreenshotSaved?.Invoke(path);
        }
        catch (Exception e)
        {
            _World.Log.Error($"[Window] Screenshot {path} failed: {e.Message}");
        }
    }
}
