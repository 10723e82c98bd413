using Engine;

namespace Quenloft.Tilvara;

/// <summary>The sound player, as far as the settings record calls it. A stand-in until the audio player lands: it plays nothing.</summary>
public sealed class AudioPlayer
{
    /// <summary>The player of the running game.</summary>
    public static AudioPlayer Instance => World.Current.State<AudioPlayer>();

    /// <summary>(Re)starts the background music of the settings' music id.</summary>
    public void PlayBGMusic() => Log.Info("[AudioPlayer] Background music restarts.");
}
