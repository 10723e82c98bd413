using System.Diagnostics;

namespace Sdk;

/// <summary>Shows notifications through the "notify-send" program of Linux desktops, where one is installed; elsewhere nothing.</summary>
public sealed class NotifySendDisplay : INotificationDisplay
{
    private readonly string _AppName;
    private readonly string? _Program;

    /// <param name="appName">The application the notifications are shown as coming from.</param>
    /// <param name="program">The program to start; by default "notify-send" found on the search path (none off Linux).</param>
    public NotifySendDisplay(string appName, string? program = null)
    {
        _AppName = appName;
        _Program = program ?? Find();
    }

    /// <summary>Whether there is a notification service to show through.</summary>
    public bool IsAvailable => _Program is not null;

    public void Show(string title, string text)
    {
        if (_Program is null)
            return;
        // An argument list, never a command line: the texts reach the program as they are, whatever they hold.
        var start = new ProcessStartInfo(_Program) { UseShellExecute = false };
        start.ArgumentList.Add("--app-name=" + _AppName);
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(title);
        start.ArgumentList.Add(text);
        try
        {
            using Process? process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // No service after all: the reminder simply is not shown.
        }
    }

    private static string? Find()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(folder, "notify-send");
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
