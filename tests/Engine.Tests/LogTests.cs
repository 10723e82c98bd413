/*
 * Checks the path of a log entry from the static Log calls through the world's log to its sinks.
 * Host.LogCapture keeps entries in memory for the tests of content, threads and failing sinks,
 * while RotatingFileLogSink is added where the written file matters. File tests work below
 * Host.DataPath and dispose the sink before reading, except where the log must be readable while
 * its world still runs.
 */
namespace Engine.Tests;

public sealed class LogTests : HostFixture
{
    [Fact]
    public void Entries_carry_level_message_context_and_frame()
    {
        var go = new GameObject("[InternetChecker]");
        // Two steps bring the frame count to 2, the value each entry is expected to carry below.
        Host.Step(2);
        Log.Info("[Bootstrap] Completed successfully!");
        Log.Warning("careful", go);
        Log.Error("null at 7");
        Log.Exception(new InvalidOperationException("bad"), go);

        var entries = Host.LogCapture.Entries;
        Assert.Equal(new[] { LogLevel.Info, LogLevel.Warning, LogLevel.Error, LogLevel.Exception }, entries.Select(e => e.Level));
        Assert.Equal("[Bootstrap] Completed successfully!", entries[0].Message);
        Assert.Equal("[InternetChecker]", entries[1].Context);
        // The message is built from the exception's type name and its text; the exception object
        // is kept beside it.
        Assert.Equal("InvalidOperationException: bad", entries[3].Message);
        Assert.IsType<InvalidOperationException>(entries[3].Exception);
        Assert.All(entries, e => Assert.Equal(2, e.Frame));
        Assert.Equal(Host.WallClock.UtcNow, entries[0].UtcTime);
    }

    [Fact]
    public void Logging_from_another_thread_reaches_the_world()
    {
        var worker = new Thread(() => Log.Exception(new InvalidOperationException("Trying to dispatch a flux action on a background thread")));
        worker.Start();
        // Join makes sure the entry was logged before the check. No frame is stepped, so it must
        // arrive without waiting for one.
        worker.Join();
        Assert.True(Host.LogCapture.Contains("background thread"));
    }

    [Fact]
    public void A_throwing_sink_does_not_stop_the_others()
    {
        var capture = new CaptureLogSink();
        // Added ahead of the capture, so sinks called in that order meet the failure first.
        Host.World.Log.AddSink(new BrokenSink());
        Host.World.Log.AddSink(capture);
        Log.Info("still here");
        Assert.True(capture.Contains("still here"));
    }

    private sealed class BrokenSink : ILogSink
    {
        public void Write(in LogEntry entry) => throw new IOException("disk gone");
    }

    [Fact]
    public void The_file_log_rotates_once_it_passes_its_limit()
    {
        var path = Path.Combine(Host.DataPath, "logs", "game.log");
        using var sink = new RotatingFileLogSink(path, maxBytes: 4096);
        Host.World.Log.AddSink(sink);
        // The messages alone come to 6,790 characters (ten of 67 and ninety of 68), so the
        // 4096-byte limit is passed at least once.
        for (var i = 0; i < 100; i++)
            Log.Info($"line {i} " + new string('x', 60));
        // Closes the file so that all lines are on disk before it is read. The using declaration
        // disposes again at the end, so a second Dispose must do no harm.
        sink.Dispose();

        Assert.True(File.Exists(sink.PreviousFilePath));
        Assert.EndsWith("game.1.log", sink.PreviousFilePath);
        Assert.True(new FileInfo(path).Length < 4096);
        // The entry that reaches the limit stays in the old file, which therefore ends at or above
        // it while the current file starts again below.
        Assert.True(new FileInfo(sink.PreviousFilePath).Length >= 4096);
        var all = File.ReadAllText(sink.PreviousFilePath) + File.ReadAllText(path);
        Assert.Contains("line 99 ", File.ReadAllText(path));
        Assert.Contains("[Info]", all);
    }

    [Fact]
    public void One_entry_larger_than_the_limit_is_cut_with_a_note_and_the_files_stay_bounded()
    {
        var path = Path.Combine(Host.DataPath, "game.log");
        using var sink = new RotatingFileLogSink(path, maxBytes: 4096);
        Host.World.Log.AddSink(sink);
        Log.Info("huge " + new string('x', 1_000_000));
        Log.Info("after");
        sink.Dispose();

        string all = File.ReadAllText(path);
        // The note and the later entry are both in the current file, so the huge entry was
        // shortened enough to need no rotation.
        Assert.Contains("[cut: ", all);
        Assert.Contains("after", all);
        Assert.True(all.Length < 4096);
    }

    [Theory]
    [InlineData("fake\n2024-01-01 00:00:00.000 [Error] forged", "fake\\n2024-01-01 00:00:00.000 [Error] forged")]
    [InlineData("bell\u0007 and \u001b[2J clear", "bell\\u0007 and \\u001b[2J clear")]
    [InlineData("tab\tand \u009b csi", "tab\\tand \\u009b csi")]
    [InlineData("plain text, ünïcode kept", "plain text, ünïcode kept")]
    public void Control_characters_from_outside_are_escaped_in_the_written_line(string message, string written)
    {
        var line = new LogEntry(LogLevel.Info, message, null, null, new DateTime(2024, 1, 1), 0).Format();
        Assert.EndsWith("[Info] " + written, line);
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void A_file_log_that_cannot_be_written_is_given_up_quietly()
    {
        // A plain file stands where the log's folder would have to be, so the log cannot be
        // created there.
        var blocker = Path.Combine(Host.DataPath, "not-a-folder");
        File.WriteAllText(blocker, "");
        var sink = new RotatingFileLogSink(Path.Combine(blocker, "game.log"));
        Host.World.Log.AddSink(sink);
        Log.Info("goes nowhere");
        // The second entry comes after the sink has already failed once and must still reach the
        // capture.
        Log.Info("still fine");
        Assert.True(Host.LogCapture.Contains("still fine"));
    }

    [Fact]
    public void The_desktop_world_logs_to_a_file_in_its_data_folder()
    {
        var dataDir = Path.Combine(Host.DataPath, "desktop");
        var world = new World(WorldOptions.ForDesktop(dataDir));
        world.Log.Error("written to the file");

        // The world is still running and may hold the log open for writing, which
        // FileShare.ReadWrite allows. Finding the text also shows that an entry reaches the file
        // without the log being closed.
        using var stream = new FileStream(Path.Combine(dataDir, WorldOptions.LogFileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        Assert.Contains("[Error] written to the file", new StreamReader(stream).ReadToEnd());
        Assert.Equal(Path.GetFullPath(dataDir), world.Files.PersistentDataPath);
    }
}
