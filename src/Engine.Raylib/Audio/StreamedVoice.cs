using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Windowing.Audio;

/// <summary>
/// A voice of a long clip (music) decoded a little at a time from its compressed bytes as it plays: decoded whole,
/// a track of under a minute takes 16 to 18 MB on a stereo device. The decoder reads the bytes for as long as the
/// stream lives, so they are copied into memory the garbage collector does not move.
/// </summary>
internal sealed unsafe class StreamedVoice : IVoice
{
    private readonly Music _Music;
    private readonly byte* _Bytes;

    private StreamedVoice(Music music, byte* bytes, float volume, bool loop)
    {
        music.Looping = loop;
        _Music = music;
        _Bytes = bytes;
        Loop = loop;
        SetMusicVolume(_Music, volume);
        PlayMusicStream(_Music);
    }

    /// <summary>A playing stream of <paramref name="clip"/>; none when the device cannot decode it.</summary>
    public static StreamedVoice? Start(AudioClip clip, float volume, bool loop)
    {
        byte* bytes = null;
        Music music;
        if (clip.FilePath is { } path)
        {
            music = LoadMusicStream(path);
        }
        else if (clip.FileBytes is { Length: > 0 } data)
        {
            bytes = (byte*)NativeMemory.Alloc((nuint)data.Length);
            data.CopyTo(new Span<byte>(bytes, data.Length));
            fixed (byte* extension = System.Text.Encoding.ASCII.GetBytes(clip.Extension + "\0"))
                music = LoadMusicStreamFromMemory((sbyte*)extension, bytes, data.Length);
        }
        else
        {
            return null;
        }
        if (IsMusicValid(music))
            return new StreamedVoice(music, bytes, volume, loop);
        if (bytes != null)
            NativeMemory.Free(bytes);
        return null;
    }

    public bool Loop { get; }

    public bool Paused { get; private set; }

    public bool Sounding => IsMusicStreamPlaying(_Music);

    public void Pause()
    {
        PauseMusicStream(_Music);
        Paused = true;
    }

    public void Resume()
    {
        ResumeMusicStream(_Music);
        Paused = false;
    }

    public void SetVolume(float volume) => SetMusicVolume(_Music, volume);

    // The stream loops by itself; it only needs feeding.
    public void Update() => UpdateMusicStream(_Music);

    public void Unload()
    {
        StopMusicStream(_Music);
        UnloadMusicStream(_Music);
        if (_Bytes != null)
            NativeMemory.Free(_Bytes);
    }
}
