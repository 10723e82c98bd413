using System.Runtime.InteropServices;

namespace Engine.Windowing;

/// <summary>Writes pixels into one mipmap level of a texture, which Raylib only does for the first level.</summary>
internal static unsafe class GlTextureLevels
{
    private const int Texture2D = 0x0DE1;
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;

    [DllImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static extern void BindLinux(int target, uint texture);

    [DllImport("libGL.so.1", EntryPoint = "glTexSubImage2D")]
    private static extern void SubImageLinux(int target, int level, int x, int y, int width, int height, int format, int type, void* pixels);

    [DllImport("opengl32.dll", EntryPoint = "glBindTexture")]
    private static extern void BindWindows(int target, uint texture);

    [DllImport("opengl32.dll", EntryPoint = "glTexSubImage2D")]
    private static extern void SubImageWindows(int target, int level, int x, int y, int width, int height, int format, int type, void* pixels);

    [DllImport("/System/Library/Frameworks/OpenGL.framework/OpenGL", EntryPoint = "glBindTexture")]
    private static extern void BindMac(int target, uint texture);

    [DllImport("/System/Library/Frameworks/OpenGL.framework/OpenGL", EntryPoint = "glTexSubImage2D")]
    private static extern void SubImageMac(int target, int level, int x, int y, int width, int height, int format, int type, void* pixels);

    /// <summary>Writes RGBA rows <paramref name="y"/>.. of <paramref name="level"/> of texture <paramref name="id"/>.</summary>
    public static void Write(uint id, int level, int y, int width, int height, void* rgba)
    {
        Bind(id);
        if (OperatingSystem.IsWindows())
            SubImageWindows(Texture2D, level, 0, y, width, height, Rgba, UnsignedByte, rgba);
        else if (OperatingSystem.IsMacOS())
            SubImageMac(Texture2D, level, 0, y, width, height, Rgba, UnsignedByte, rgba);
        else
            SubImageLinux(Texture2D, level, 0, y, width, height, Rgba, UnsignedByte, rgba);
        Bind(0);
    }

    private static void Bind(uint id)
    {
        if (OperatingSystem.IsWindows())
            BindWindows(Texture2D, id);
        else if (OperatingSystem.IsMacOS())
            BindMac(Texture2D, id);
        else
            BindLinux(Texture2D, id);
    }
}
