using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tilvara.Benchmarks;

/// <summary>
/// A windowed program run for measuring: commands on standard input, lines read from its output, and the operating
/// system's own figures for its processor time and peak resident memory (Linux /proc).
/// </summary>
internal sealed class WindowProcess : IDisposable
{
    private static readonly Regex _Stats = new(@"\[TestControl\] Stats frames=(\d+) drawn=(\d+) allocated=(\d+) rate=(-?\d+)", RegexOptions.Compiled);

    private readonly Process _Process;
    private readonly BlockingCollection<string> _Lines = new();

    private WindowProcess(Process process) => _Process = process;

    /// <summary>Starts <c>dotnet PROGRAM ARGS</c> for an entry assembly, else the native <c>PROGRAM ARGS</c>.</summary>
    public static WindowProcess Start(string program, params string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("the window benchmarks need a display; run them under xvfb-run");
        var assembly = program.EndsWith(".dll", StringComparison.Ordinal);
        var info = new ProcessStartInfo(assembly ? "dotnet" : program)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (assembly)
            info.ArgumentList.Add(program);
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        var process = new Process { StartInfo = info };
        var window = new WindowProcess(process);
        process.OutputDataReceived += (_, e) => { if (e.Data != null) window._Lines.Add(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) window._Lines.Add(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return window;
    }

    public void Send(string command)
    {
        _Process.StandardInput.WriteLine(command);
        _Process.StandardInput.Flush();
    }

    /// <summary>The first line from now on that <paramref name="pattern"/> matches.</summary>
    public Match WaitFor(Regex pattern, double seconds = 60)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            if (_Lines.TryTake(out var line, 100))
            {
                var match = pattern.Match(line);
                if (match.Success)
                    return match;
            }
            else if (_Process.HasExited)
            {
                throw new InvalidOperationException($"the program exited ({_Process.ExitCode}) before a line like {pattern}");
            }
        }
        throw new TimeoutException("no line like " + pattern);
    }

    /// <summary>Frames run and drawn and bytes allocated on the main thread, as the program reports them.</summary>
    public (long Frames, long Drawn, long Allocated, int Rate) Stats()
    {
        Send("stats");
        var m = WaitFor(_Stats, 10);
        return (long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), long.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture),
            long.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>Processor seconds used so far, user and system.</summary>
    public double CpuSeconds()
    {
        var stat = File.ReadAllText($"/proc/{_Process.Id}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        // utime and stime are fields 14 and 15 of the whole line, in clock ticks of 1/100 s.
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
    }

    /// <summary>The largest resident set so far, in MB.</summary>
    public double PeakRssMb()
    {
        foreach (var line in File.ReadLines($"/proc/{_Process.Id}/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
        }
        return double.NaN;
    }

    /// <summary>Asks the program to close and waits for it.</summary>
    public void Close()
    {
        try
        {
            Send("close");
        }
        catch (IOException)
        {
        }
        if (!_Process.WaitForExit(30_000))
            _Process.Kill(entireProcessTree: true);
    }

    public void Dispose()
    {
        if (!_Process.HasExited)
            _Process.Kill(entireProcessTree: true);
        _Process.Dispose();
    }
}
