namespace Engine;

/// <summary>Checks, before anything is written there, that a folder can hold the player's data.</summary>
public static class DataFolder
{
    /// <summary>Creates <paramref name="folder"/> when missing and proves it writable; the reason it cannot be used, or null when it can.</summary>
    public static string? ProblemWith(string folder)
    {
        try
        {
            if (File.Exists(folder))
                return "it is a file";
            for (string? above = Path.GetDirectoryName(Path.GetFullPath(folder)); above is not null; above = Path.GetDirectoryName(above))
            {
                if (File.Exists(above))
                    return $"it lies under the file {above}";
            }
            Directory.CreateDirectory(folder);
            string probe = Path.Combine(folder, ".write-test-" + Environment.ProcessId);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
