using Sdk;

namespace Quenloft.Tilvara.Tests.Services;

public sealed class DesktopNotificationTests : IDisposable
{
    private readonly string _Folder = Directory.CreateTempSubdirectory("tilvara-notify-").FullName;

    public void Dispose() => Directory.Delete(_Folder, recursive: true);

    private sealed class RecordingDisplay : INotificationDisplay
    {
        public List<(string Title, string Text)> Shown { get; } = new();

        public void Show(string title, string text) => Shown.Add((title, text));
    }

    [Fact]
    public void A_scheduled_reminder_is_shown_once_at_its_time_and_a_cancelled_one_never()
    {
        DateTime now = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);
        var display = new RecordingDisplay();
        using var notifications = new FileLocalNotifications(_Folder, "", () => now);
        notifications.StartShowing(display, TimeSpan.FromHours(1)); // the test calls ShowDue itself
        notifications.Schedule(new LocalNotification("Finish your level", "It waits for you", TimeSpan.FromSeconds(60), "", "", "complete_level"));

        now = now.AddSeconds(59);
        notifications.ShowDue();
        Assert.Empty(display.Shown);

        now = now.AddSeconds(1);
        notifications.ShowDue();
        notifications.ShowDue();
        Assert.Equal([("Finish your level", "It waits for you")], display.Shown);
        Assert.Empty(notifications.Scheduled);

        notifications.Schedule(new LocalNotification("again", "", TimeSpan.FromSeconds(10), "", "", "complete_level"));
        notifications.CancelAll();
        now = now.AddMinutes(5);
        notifications.ShowDue();
        Assert.Single(display.Shown);
    }

    [Fact]
    public void The_desktop_service_gets_the_texts_as_arguments_as_they_are()
    {
        if (!OperatingSystem.IsLinux())
            return;
        string output = Path.Combine(_Folder, "args.txt");
        string program = Path.Combine(_Folder, "notify-send");
        File.WriteAllText(program, $"#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\"; done > '{output}.part' && mv '{output}.part' '{output}'\n");
        File.SetUnixFileMode(program, (UnixFileMode)0b111_101_101);

        var display = new NotifySendDisplay("Tilvara", program);
        display.Show("-t 0 \"; touch /tmp/x", "$(reboot) `id`");

        Assert.True(SpinWait.SpinUntil(() => File.Exists(output), TimeSpan.FromSeconds(10)), "notify-send was started");
        Assert.Equal(["--app-name=Tilvara", "--", "-t 0 \"; touch /tmp/x", "$(reboot) `id`"], File.ReadAllLines(output));
    }

    [Fact]
    public void Where_there_is_no_notification_service_nothing_is_shown_and_nothing_fails()
    {
        var display = new NotifySendDisplay("Tilvara", Path.Combine(_Folder, "no-such-program"));
        display.Show("title", "text");
        Assert.Empty(Directory.GetFiles(_Folder));
    }
}
