using System.Diagnostics;

namespace Tilvara.WindowTests.Harness;

/// <summary>
/// The virtual screen's window manager, as a desktop has one: started once for the test run when none runs there
/// yet, and ended with it. Raising a window, giving it the focus and maximising it need one.
/// </summary>
internal static class WindowManager
{
    private static readonly object _Lock = new();
    private static Process? _Manager;

    public static void EnsureRunning()
    {
        lock (_Lock)
        {
            if (_Manager is { HasExited: false } || Xdotool.Run("getactivewindow").ExitCode == 0)
                return; // one answers for the active window: a window manager runs
            var info = new ProcessStartInfo("openbox") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            info.ArgumentList.Add("--sm-disable");
            var manager = Process.Start(info) ?? throw new InvalidOperationException("openbox did not start");
            manager.BeginOutputReadLine();
            manager.BeginErrorReadLine();
            _Manager = manager;
            AppDomain.CurrentDomain.ProcessExit += (_, _) =>
            {
                try { manager.Kill(); }
                catch (InvalidOperationException) { }
            };
            // Only a running window manager answers for the desktops.
            Waiting.Until(() => Xdotool.Run("get_num_desktops").ExitCode == 0, TimeSpan.FromSeconds(10), () => "openbox never took the screen");
        }
    }
}
