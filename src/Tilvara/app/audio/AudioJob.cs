namespace Quenloft.Tilvara;

/// <summary>What a job does with its sound.</summary>
public enum AudioAction
{
    Start = 0,
    Stop = 1,
    Restart = 2,
}

/// <summary>One request to the sound player: an action on a sound, with an optional one-second fade, a delay and a volume.</summary>
public sealed class AudioJob
{
    public AudioAction Action;
    public AudioType Type;
    public bool Fade;
    public float Delay;
    public float Volume;

    public AudioJob(AudioAction action, AudioType type, bool fade, float delay, float volume)
    {
        Action = action;
        Type = type;
        Fade = fade;
        Delay = delay;
        Volume = volume;
    }

    /// <summary>Starts <paramref name="type"/> at once at full volume, as every button and tile does.</summary>
    public static AudioJob Play(AudioType type) => new(AudioAction.Start, type, false, 0f, 1f);
}
