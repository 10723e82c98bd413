using System.Runtime.InteropServices;

namespace Engine.Windowing;

/// <summary>Reads the renderer string of the current OpenGL context.</summary>
internal static class GlRendererName
{
    private const int GlRenderer = 0x1F01;

    [DllImport("libGL.so.1", EntryPoint = "glGetString")]
    private static extern IntPtr GlGetStringLinux(int name);

    [DllImport("opengl32.dll", EntryPoint = "glGetString")]
    private static extern IntPtr GlGetStringWindows(int name);

    [DllImport("/System/Library/Frameworks/OpenGL.framework/OpenGL", EntryPoint = "glGetString")]
    private static extern IntPtr GlGetStringMac(int name);

    /// <summary>The renderer string of the current graphics context; empty when it cannot be read.</summary>
    public static string Read()
    {
        try
        {
            IntPtr text = OperatingSystem.IsWindows() ? GlGetStringWindows(GlRenderer)
                : OperatingSystem.IsMacOS() ? GlGetStringMac(GlRenderer)
                : GlGetStringLinux(GlRenderer);
            return text == IntPtr.Zero ? "" : Marshal.PtrToStringAnsi(text) ?? "";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }
}
