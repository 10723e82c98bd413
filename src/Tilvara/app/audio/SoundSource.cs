using Engine;

namespace Quenloft.Tilvara;

/// <summary>A sound: its asset name and length.</summary>
public sealed record SoundClip(string Name, float LengthSeconds = 1f);

/// <summary>
/// A source that plays one clip at a time, with a volume and looping. It keeps what it is told (clip, volume,
/// playing), so the player's rules can be followed and tested; sound output comes with the engine's audio sources.
/// </summary>
public sealed class SoundSource : Component
{
    private float _Volume = 1f;

    public SoundClip? Clip { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _Volume;
        set => _Volume = Math.Clamp(value, 0f, 1f);
    }

    public bool Loop { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Number of times the source started playing.</summary>
    public int Plays { get; private set; }

    /// <summary>Number of times the source was stopped while playing.</summary>
    public int Stops { get; private set; }

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        if (Clip is null)
            return;
        IsPlaying = true;
        Plays++;
    }

    public void Stop()
    {
        if (IsPlaying)
            Stops++;
        IsPlaying = false;
    }
}
