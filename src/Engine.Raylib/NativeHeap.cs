using System.Runtime.InteropServices;

namespace Engine.Windowing;

/// <summary>
/// Hands the C heap's free pages back to the system. Freed textures go back to the heap, which on Linux keeps
/// most of them for later allocations; after a screen's pictures are freed the game asks for them to be returned.
/// </summary>
internal static class NativeHeap
{
    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);

    private static bool _Unavailable;

    public static void Trim()
    {
        if (!OperatingSystem.IsLinux() || _Unavailable)
            return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _Unavailable = true; // a C library without it (musl)
        }
    }
}
