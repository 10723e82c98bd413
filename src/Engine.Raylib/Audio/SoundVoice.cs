using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Windowing.Audio;

/// <summary>A voice of a clip decoded whole: an alias of its sound, so one clip can sound several times at once.</summary>
internal sealed class SoundVoice : IVoice
{
    private readonly Sound _Alias;

    public SoundVoice(Sound sound, float volume, bool loop)
    {
        _Alias = LoadSoundAlias(sound);
        Loop = loop;
        SetSoundVolume(_Alias, volume);
        PlaySound(_Alias);
    }

    public bool Loop { get; }

    public bool Paused { get; private set; }

    public bool Sounding => IsSoundPlaying(_Alias);

    public void Pause()
    {
        PauseSound(_Alias);
        Paused = true;
    }

    public void Resume()
    {
        ResumeSound(_Alias);
        Paused = false;
    }

    public void SetVolume(float volume) => SetSoundVolume(_Alias, volume);

    public void Update()
    {
        if (Loop && !Paused && !Sounding)
            PlaySound(_Alias);
    }

    public void Unload()
    {
        StopSound(_Alias);
        UnloadSoundAlias(_Alias);
    }
}
