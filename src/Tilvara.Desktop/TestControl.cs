using System.Globalization;
using Engine;
using Engine.Windowing;
using Palvex.Localization;

namespace Tilvara.Desktop;

/// <summary>
/// Commands that the window tests send on standard input, one per line: "screenshot PATH", "click X Y",
/// "key NAME", "language CODE" and "close". Each is handed to the window host, which is safe to call from this
/// reader thread, or posted to the main thread.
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
                case "language" when parts.Length == 2:
                    var code = parts[1];
                    _World.MainThread.Post(() => ChangeLanguage(code));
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
