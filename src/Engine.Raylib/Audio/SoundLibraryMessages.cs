using System.Runtime.InteropServices;

namespace Engine.Windowing.Audio;

/// <summary>
/// Keeps the Linux sound library quiet: without a sound device it writes dozens of lines on standard error while the
/// window library looks for one. The game says once itself that it runs silent.
/// </summary>
internal static unsafe class SoundLibraryMessages
{
    private static bool _Silenced;

    /// <summary>Installs a handler that drops the sound library's messages, where that library is present.</summary>
    public static void Silence()
    {
        if (_Silenced || !OperatingSystem.IsLinux())
            return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            return;
        // The handler is variadic in C; one that takes the fixed arguments and ignores the rest is safe to call.
        ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
        _Silenced = true; // the library stays loaded, so the window library's sound code shares the handler
    }

    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
