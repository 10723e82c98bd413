/*
 * Tests local reminders at two levels: the schedule with its clock, and the hand-over to the
 * desktop's notification program. The first test gives FileLocalNotifications a clock it can move
 * and a display that records, then drives it by calling ShowDue. The others point
 * NotifySendDisplay at a shell script written into the test's folder, or at a path where no
 * program exists. The temporary folder holds the script and the arguments it received, and Dispose
 * deletes it.
 */
using Sdk;

namespace Quenloft.Tilvara.Tests.Services;

public sealed class DesktopNotificationTests : IDisposable
{
    private readonly string _Folder = Directory.CreateTempSubdirectory("tilvara-notify-").FullName;

    public void Dispose() => Directory.Delete(_Folder, recursive: true);

    private sealed class RecordingDisplay : INotificationDisplay
    {
        public List<(string Title, string Text)> Shown { get; } = new();

        /// <summary>
        /// Filled in step with Shown, so Clicks[0] belongs to the first reminder shown and a test
        /// can play its click by hand.
        /// </summary>
        public List<Action> Clicks { get; } = new();

        public void Show(string title, string text, Action onClicked)
        {
            Shown.Add((title, text));
            Clicks.Add(onClicked);
        }
    }

    [Fact]
    public void A_scheduled_reminder_is_shown_once_at_its_time_and_a_cancelled_one_never()
    {
        // The service reads the time through a lambda that captures this variable, so assigning to
        // it moves the clock.
        DateTime now = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);
        var display = new RecordingDisplay();
        using var notifications = new FileLocalNotifications(_Folder, "", () => now);
        notifications.StartShowing(display, TimeSpan.FromHours(1)); // the test calls ShowDue itself
        notifications.Schedule(new LocalNotification("Finish your level", "It waits for you", TimeSpan.FromSeconds(60), "", "", "complete_level"));

        now = now.AddSeconds(59);
        notifications.ShowDue();
        Assert.Empty(display.Shown);

        // 59 + 1 seconds is exactly the 60 second delay, so a reminder is due at its time and not
        // only after it. The second ShowDue would add another entry if a shown reminder stayed
        // scheduled.
        now = now.AddSeconds(1);
        notifications.ShowDue();
        notifications.ShowDue();
        Assert.Equal([("Finish your level", "It waits for you")], display.Shown);
        Assert.Empty(notifications.Scheduled);

        var opened = new List<string>();
        notifications.Opened += opened.Add;
        display.Clicks[0]();
        Assert.Equal(["complete_level"], opened);

        notifications.Schedule(new LocalNotification("again", "", TimeSpan.FromSeconds(10), "", "", "complete_level"));
        notifications.CancelAll();
        now = now.AddMinutes(5);
        notifications.ShowDue();
        Assert.Single(display.Shown);
    }

    // A stand-in for the desktop's program: its help names the options it knows; shown, it writes the arguments it got
    // and then prints what the player clicked.
    private string FakeNotifySend(string help, string clicked)
    {
        string output = Path.Combine(_Folder, "args.txt");
        string program = Path.Combine(_Folder, "notify-send");
        // The arguments go to a .part file that mv then renames, so a test waiting for args.txt to
        // exist cannot read it half written.
        File.WriteAllText(program, $"""
            #!/bin/sh
            if [ "$1" = "--help" ]; then echo '{help}'; exit 0; fi
            for a in "$@"; do printf '%s\n' "$a"; done > '{output}.part' && mv '{output}.part' '{output}'
            echo '{clicked}'

            """);
        // Read, write and execute for the owner, read and execute for the rest (0755); without the
        // execute bits the script could not be started.
        File.SetUnixFileMode(program, (UnixFileMode)0b111_101_101);
        return program;
    }

    public static TheoryData<string, string, string[], bool> Services => new()
    {
        // A service that offers actions waits for the click on the body.
        { "  -A, --action=[NAME=]Text...  -w, --wait", "default", ["--app-name=Tilvara", "--action=default=Tilvara", "--wait"], true },
        { "  -A, --action=[NAME=]Text...  -w, --wait", "", ["--app-name=Tilvara", "--action=default=Tilvara", "--wait"], false },
        // An older one knows no actions: the reminder is shown without, and nothing waits for a click.
        { "  -u, --urgency=LEVEL", "default", ["--app-name=Tilvara"], false },
    };

    [Theory]
    [MemberData(nameof(Services))]
    public void The_desktop_service_gets_the_texts_as_arguments_as_they_are_and_tells_of_a_click(string help, string clicked, string[] options, bool tellsClick)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var display = new NotifySendDisplay("Tilvara", FakeNotifySend(help, clicked));
        bool told = false;
        // A leading dash, a quote and shell syntax would not arrive unchanged if the texts were
        // read as options or passed through a shell.
        display.Show("-t 0 \"; touch /tmp/x", "$(reboot) `id`", () => told = true);

        string output = Path.Combine(_Folder, "args.txt");
        Assert.True(SpinWait.SpinUntil(() => File.Exists(output), TimeSpan.FromSeconds(10)), "notify-send was started");
        Assert.Equal([.. options, "--", "-t 0 \"; touch /tmp/x", "$(reboot) `id`"], File.ReadAllLines(output));
        // The click is reported while the program is being watched, so told may be read only once
        // Watching has ended.
        Assert.True(display.Watching.Wait(TimeSpan.FromSeconds(10)), "the wait for a click ended with the program");
        Assert.Equal(tellsClick, told);
    }

    [Fact]
    public void Where_there_is_no_notification_service_nothing_is_shown_and_nothing_fails()
    {
        var display = new NotifySendDisplay("Tilvara", Path.Combine(_Folder, "no-such-program"));
        display.Show("title", "text", () => { });
        Assert.Empty(Directory.GetFiles(_Folder));
    }
}
