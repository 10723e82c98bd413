/*
 * Checks, against real files on disk, whether a folder can hold the data and whether another start
 * already holds it. xUnit builds a new instance for each test case, so a case gets its own
 * temporary folder, which Dispose deletes with its contents. The lock tests play holder and second
 * start in one process, or let an outside program hold the lock file, and read the outcome from
 * TryAcquire: a lock, or null when the folder is held.
 */
using System.Diagnostics;

namespace Engine.Tests.Files;

public sealed class DataFolderTests : IDisposable
{
    private readonly string _Root = Directory.CreateTempSubdirectory("tilvara-folder-").FullName;

    public void Dispose() => Directory.Delete(_Root, recursive: true);

    [Theory]
    [InlineData("a file", "file", true)]
    [InlineData("under a file", "file/data", true)]
    [InlineData("a place nobody may write", "/proc/tilvara-data", true)]
    [InlineData("a new folder", "new/deeper", false)]
    public void A_folder_that_cannot_hold_the_data_is_named_with_its_reason(string why, string folder, bool refused)
    {
        _ = why;
        File.WriteAllText(Path.Combine(_Root, "file"), "not a folder");
        // A rooted path is used as given; the others land in the temporary folder, so "file/data"
        // asks for a folder beneath a plain text file.
        string path = Path.IsPathRooted(folder) ? folder : Path.Combine(_Root, folder);

        string? problem = DataFolder.ProblemWith(path);

        Assert.Equal(refused, problem is not null);
        // The check must not damage what is there. An accepted folder must exist and be empty
        // afterwards, because GetFileSystemEntries throws for a missing one.
        Assert.Equal("not a folder", File.ReadAllText(Path.Combine(_Root, "file")));
        if (!refused)
            Assert.Empty(Directory.GetFileSystemEntries(path));
    }

    [Fact]
    public void One_game_holds_a_data_folder_and_a_second_start_finds_it_held()
    {
        using (InstanceLock? first = InstanceLock.TryAcquire(_Root))
        {
            Assert.NotNull(first);
            Assert.Null(InstanceLock.TryAcquire(_Root));
        }
        using InstanceLock? again = InstanceLock.TryAcquire(_Root);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_holder_that_was_killed_leaves_no_stale_lock()
    {
        if (OperatingSystem.IsWindows() || !File.Exists("/usr/bin/flock"))
            return;
        string lockFile = Path.Combine(_Root, InstanceLock.LockFileName);
        // With -o, flock closes the lock's descriptor before it runs the command, so the sleeping
        // child does not hold the lock too. Reading "held" first makes sure the lock is taken
        // before TryAcquire is tried.
        using var holder = Process.Start(new ProcessStartInfo("/usr/bin/flock", ["-o", lockFile, "-c", "echo held; sleep 60"]) { RedirectStandardOutput = true })!;
        Assert.Equal("held", holder.StandardOutput.ReadLine());
        Assert.Null(InstanceLock.TryAcquire(_Root));

        holder.Kill(entireProcessTree: true);
        holder.WaitForExit();

        using InstanceLock? taken = InstanceLock.TryAcquire(_Root);
        Assert.NotNull(taken);
    }

    [Fact]
    public void A_second_start_leaves_its_payload_for_the_holder_once()
    {
        using InstanceLock held = InstanceLock.TryAcquire(_Root)!;
        Assert.Null(held.TakeRequest());

        Assert.True(InstanceLock.AskHolderToShow(_Root, "complete_level"));

        Assert.Equal("complete_level", held.TakeRequest());
        // Taking a request also removes it, so a second call finds nothing.
        Assert.Null(held.TakeRequest());
    }
}
