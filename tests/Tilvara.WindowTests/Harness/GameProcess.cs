using System.Diagnostics;

namespace Tilvara.WindowTests.Harness;

/// <summary>
/// The real game started in its own process with a fresh data folder and the test control channel:
/// commands go in on standard input, the engine log comes out on standard output.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(90);

    private readonly Process _Process;
    private readonly List<string> _Output = new();
    private int _Read; // the lines before it were passed over by a wait for a line
    private readonly bool _OwnsDataDir;

    public string DataDir { get; }

    /// <summary>The game's process id (its window carries it).</summary>
    public int Pid => _Process.Id;

    private GameProcess(Process process, string dataDir, bool ownsDataDir)
    {
        _Process = process;
        DataDir = dataDir;
        _OwnsDataDir = ownsDataDir;
    }

    public static GameProcess Start(params string[] extraArgs) => Start(null, extraArgs);

    /// <summary>Starts the game once <paramref name="prepare"/> has written what it needs into the fresh data folder.</summary>
    public static GameProcess Start(Action<string>? prepare, params string[] extraArgs)
    {
        string dataDir = Directory.CreateTempSubdirectory("tilvara-window-").FullName;
        prepare?.Invoke(dataDir);
        return Launch(dataDir, ownsDataDir: true, extraArgs);
    }

    /// <summary>Starts the game on a data folder the test keeps (a restart, a second instance); disposing leaves the folder.</summary>
    public static GameProcess StartIn(string dataDir, params string[] extraArgs) => Launch(dataDir, ownsDataDir: false, extraArgs);

    private static GameProcess Launch(string dataDir, bool ownsDataDir, string[] extraArgs)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("the window tests need a display; run them under xvfb-run");
        var info = RepoPaths.GameStartInfo();
        info.RedirectStandardInput = true;
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDir);
        info.ArgumentList.Add("--test-control");
        foreach (string arg in extraArgs)
            info.ArgumentList.Add(arg);

        var process = new Process { StartInfo = info };
        var game = new GameProcess(process, dataDir, ownsDataDir);
        process.OutputDataReceived += (_, e) => game.OnLine(e.Data);
        process.ErrorDataReceived += (_, e) => game.OnLine(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return game;
    }

    /// <summary>Everything the game printed so far.</summary>
    public string Output
    {
        get { lock (_Output) return string.Join('\n', _Output); }
    }

    public void Send(string command)
    {
        _Process.StandardInput.WriteLine(command);
        _Process.StandardInput.Flush();
    }

    /// <summary>
    /// Waits for an output line containing <paramref name="text"/> after the line the last such wait found; fails
    /// with the output so far on time-out or exit.
    /// </summary>
    public string WaitForLine(string text, TimeSpan? timeout = null)
    {
        lock (_Output)
        {
            var (line, at) = WaitForLineFrom(_Read, text, timeout ?? DefaultTimeout);
            _Read = at + 1;
            return line;
        }
    }

    /// <summary>Sends <paramref name="command"/> and waits for the first line after it that contains <paramref name="answer"/>.</summary>
    public string Ask(string command, string answer, TimeSpan? timeout = null)
    {
        int from;
        lock (_Output)
            from = _Output.Count;
        Send(command);
        lock (_Output)
            return WaitForLineFrom(from, answer, timeout ?? DefaultTimeout).Line;
    }

    // Called with the output locked; the lock is let go while the game prints.
    private (string Line, int At) WaitForLineFrom(int from, string text, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        for (var at = from; ; at++)
        {
            while (at >= _Output.Count)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero)
                    throw new TimeoutException($"no line with \"{text}\"; output:\n{string.Join('\n', _Output)}");
                var exited = _Process.HasExited;
                if (!Monitor.Wait(_Output, left < TimeSpan.FromMilliseconds(200) ? left : TimeSpan.FromMilliseconds(200)) && exited)
                    throw new InvalidOperationException($"the game exited ({_Process.ExitCode}) before \"{text}\"; output:\n{string.Join('\n', _Output)}");
            }
            if (_Output[at].Contains(text, StringComparison.Ordinal))
                return (_Output[at], at);
        }
    }

    /// <summary>Asks the game for a screenshot of its next frame and returns the file's path once written.</summary>
    public string Screenshot(string name)
    {
        string path = Path.Combine(DataDir, name + ".png");
        Ask("screenshot " + path, "[TestControl] Screenshot saved " + path);
        return path;
    }

    /// <summary>Keeps a copy of a screenshot in artifacts/window-tests/ of the repository, to be looked at after the run.</summary>
    /// <returns>The copy's path, which outlives the game's data folder.</returns>
    public static string Keep(string screenshot, string name)
    {
        string folder = Path.Combine(RepoPaths.Root, "artifacts", "window-tests");
        Directory.CreateDirectory(folder);
        string kept = Path.Combine(folder, name + ".png");
        File.Copy(screenshot, kept, overwrite: true);
        return kept;
    }

    /// <summary>Closes the window as a player would and returns the exit code.</summary>
    public int CloseAndWait(TimeSpan? timeout = null)
    {
        Send("close");
        if (!_Process.WaitForExit(timeout ?? DefaultTimeout))
            throw new TimeoutException($"the game did not exit; output:\n{Output}");
        _Process.WaitForExit();
        return _Process.ExitCode;
    }

    /// <summary>Ends the game at once, as a crash or a power cut would (no quit hooks run), and waits until it is gone.</summary>
    public void Kill()
    {
        try
        {
            _Process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
        }
        _Process.WaitForExit();
    }

    /// <summary>Waits for the game to end by itself; its exit code.</summary>
    public int WaitForExit(TimeSpan? timeout = null)
    {
        if (!_Process.WaitForExit(timeout ?? DefaultTimeout))
            throw new TimeoutException($"the game did not exit; output:\n{Output}");
        _Process.WaitForExit();
        return _Process.ExitCode;
    }

    private void OnLine(string? line)
    {
        if (line == null)
            return;
        lock (_Output)
        {
            _Output.Add(line);
            Monitor.PulseAll(_Output);
        }
    }

    public void Dispose()
    {
        try
        {
            if (!_Process.HasExited)
                _Process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
        }
        _Process.Dispose();
        if (!_OwnsDataDir)
            return;
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
