namespace Quenloft.Tilvara;

/// <summary>What to do with a sound.</summary>
public enum AudioAction
{
    Start = 0,
    Stop = 1,
    Restart = 2,
}

/// <summary>The sound effects the running game plays.</summary>
public enum AudioType
{
    None = 0,
    UIButtonClick = 1,
    PieceLocked = 17,
    PieceWrong = 18,
    PieceHint = 19,
    PieceSelected = 22,
}

/// <summary>One request to the sound player.</summary>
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
}
