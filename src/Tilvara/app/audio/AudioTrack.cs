using Engine;

namespace Quenloft.Tilvara;

/// <summary>One sound effect: its type and its clip.</summary>
[Serializable]
public sealed class AudioObject
{
    public AudioType Type;
    public AudioClip? Clip;
}

/// <summary>A group of sound effects sharing one source: the source plays one of them at a time.</summary>
[Serializable]
public sealed class AudioTrack
{
    public AudioSource? Source;
    public AudioObject[] Audio = Array.Empty<AudioObject>();
}
