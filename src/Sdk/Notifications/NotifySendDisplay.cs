using System.Diagnostics;

namespace Sdk;

/// <summary>
/// Shows notifications through the "notify-send" program of Linux desktops, where one is installed; elsewhere
/// nothing. Where the program offers actions, a notification waits for the player's click.
/// </summary>
public sealed class NotifySendDisplay : INotificationDisplay
{
    /// <summary>The action a click on the notification's body invokes, as notify-send names it when it is clicked.</summary>
    public const string ClickAction = "default";

    private readonly string _AppName;
    private readonly string? _Program;
    private readonly Lazy<bool> _OffersActions;

    /// <param name="appName">The application the notifications are shown as coming from.</param>
    /// <param name="program">The program to start; by default "notify-send" found on the search path (none off Linux).</param>
    public NotifySendDisplay(string appName, string? program = null)
    {
        _AppName = appName;
        _Program = program ?? Find();
        _OffersActions = new Lazy<bool>(OffersActions);
    }

    /// <summary>Whether there is a notification service to show through.</summary>
    public bool IsAvailable => _Program is not null;

    /// <summary>The wait for a click on the last notification shown; done at once when nothing waits.</summary>
    internal Task Watching { get; private set; } = Task.CompletedTask;

    public void Show(string title, string text, Action onClicked)
    {
        if (_Program is null)
            return;
        bool waits = _OffersActions.Value;
        // An argument list, never a command line: the texts reach the program as they are, whatever they hold.
        var start = new ProcessStartInfo(_Program) { UseShellExecute = false, RedirectStandardOutput = waits };
        start.ArgumentList.Add("--app-name=" + _AppName);
        if (waits)
        {
            start.ArgumentList.Add($"--action={ClickAction}={_AppName}");
            start.ArgumentList.Add("--wait");
        }
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(title);
        start.ArgumentList.Add(text);
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // No service after all: the reminder simply is not shown.
            return;
        }
        if (process is null)
            return;
        if (!waits)
        {
            process.Dispose();
            return;
        }
        // The program prints the action clicked and exits when the notification closes, clicked or not: a wait that
        // can last as long as the notification stays up, on a thread of its own.
        Watching = Task.Factory.StartNew(() => WaitForClick(process, onClicked), CancellationToken.None,
            TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    private static void WaitForClick(Process process, Action onClicked)
    {
        using (process)
        {
            bool clicked = false;
            try
            {
                string? line;
                while ((line = process.StandardOutput.ReadLine()) != null)
                    clicked |= line.Trim() == ClickAction;
                process.WaitForExit();
            }
            catch (Exception e) when (e is IOException or InvalidOperationException)
            {
                return;
            }
            if (clicked)
                onClicked();
        }
    }

    // Older versions of the program know no actions and refuse the options: their notifications are shown without.
    private bool OffersActions()
    {
        try
        {
            var start = new ProcessStartInfo(_Program!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add("--help");
            using Process? process = Process.Start(start);
            if (process is null)
                return false;
            // Its complaints are drained unread, so that they neither reach the game's own output nor fill the pipe.
            _ = process.StandardError.ReadToEndAsync();
            string help = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return help.Contains("--action", StringComparison.Ordinal) && help.Contains("--wait", StringComparison.Ordinal);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return false;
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
