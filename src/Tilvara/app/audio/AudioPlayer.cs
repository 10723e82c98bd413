using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>The one sound component: every part plays its sounds through it.</summary>
/// <remarks>Keeps the jobs it was given; playing them belongs to the audio of the app shell.</remarks>
public class AudioPlayer : SceneSingleton<AudioPlayer>
{
    private readonly List<AudioJob> _Played = new();

    /// <summary>The jobs performed so far, oldest first.</summary>
    internal IReadOnlyList<AudioJob> Played => _Played;

    /// <summary>Plays the job when the sound switch of the settings is on.</summary>
    public void PerformJob(AudioJob job)
    {
        if (GameStore.Instance?.ConfigData is { Sound: false })
            return;
        _Played.Add(job);
    }

}
