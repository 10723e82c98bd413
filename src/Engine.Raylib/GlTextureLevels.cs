using System.Runtime.InteropServices;

namespace Engine.Windowing;

/// <summary>
/// Makes a texture with all its mipmap levels in one allocation and writes pixels into any of its levels, which
/// Raylib does not: it specifies level by level, and a driver may hold each level apart until the first draw.
/// </summary>
internal static unsafe class GlTextureLevels
{
    private const int Texture2D = 0x0DE1;
    private const int Rgba = 0x1908;
    private const int Rgba8 = 0x8058;
    private const int UnsignedByte = 0x1401;

    private static delegate* unmanaged<int, int, int, int, int, void> _TexStorage2D;
    private static bool _Looked;

    [DllImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB")]
    private static extern IntPtr ProcAddressLinux(byte* name);

    [DllImport("opengl32.dll", EntryPoint = "wglGetProcAddress")]
    private static extern IntPtr ProcAddressWindows(byte* name);

    [DllImport("libGL.so.1", EntryPoint = "glGenTextures")]
    private static extern void GenLinux(int count, uint* ids);

    [DllImport("opengl32.dll", EntryPoint = "glGenTextures")]
    private static extern void GenWindows(int count, uint* ids);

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

    /// <summary>A new RGBA texture of <paramref name="levels"/> levels with storage for all of them; 0 where the driver cannot make one this way.</summary>
    public static uint Create(int width, int height, int levels)
    {
        if (StorageFunction() is var storage && storage == null)
            return 0;
        uint id = 0;
        try
        {
            if (OperatingSystem.IsWindows())
                GenWindows(1, &id);
            else
                GenLinux(1, &id);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
        if (id == 0)
            return 0;
        Bind(id);
        storage(Texture2D, levels, Rgba8, width, height);
        Bind(0);
        return id;
    }

    // Present from OpenGL 4.2 on, and as an extension before; looked up once.
    private static delegate* unmanaged<int, int, int, int, int, void> StorageFunction()
    {
        if (_Looked)
            return _TexStorage2D;
        _Looked = true;
        if (OperatingSystem.IsMacOS())
            return null;
        try
        {
            fixed (byte* name = "glTexStorage2D\0"u8)
            {
                var address = OperatingSystem.IsWindows() ? ProcAddressWindows(name) : ProcAddressLinux(name);
                // Some Windows drivers answer small numbers instead of null for what they lack.
                if ((long)address is > 3 and not -1)
                    _TexStorage2D = (delegate* unmanaged<int, int, int, int, int, void>)address;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        return _TexStorage2D;
    }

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
