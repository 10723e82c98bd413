using Engine;

namespace Quenloft.Tilvara;

/// <summary>The game scene's sound player: the music source with its three tracks, and one source per group of effects.</summary>
public static class GameAudio
{
    /// <summary>The three music tracks, by music id (0 oriental, 1 zen, 2 mystery).</summary>
    public static readonly IReadOnlyList<string> MusicClips = new[] { "music_oriental", "music_zen", "music_mystery" };

    /// <summary>The sound effects by source: buttons, tiles, rewards.</summary>
    public static readonly IReadOnlyList<AudioType[]> Tracks = new[]
    {
        new[] { AudioType.UIButtonClick },
        new[] { AudioType.PieceSelected, AudioType.PieceLocked, AudioType.PieceHint, AudioType.PieceWrong },
        new[] { AudioType.Win_Push1, AudioType.Win_Push2 },
    };

    /// <summary>Builds the player's object in the scene being built.</summary>
    public static AudioPlayer Build()
    {
        var root = new GameObject(nameof(AudioPlayer));
        var music = new GameObject("Music");
        music.Transform.SetParent(root.Transform);
        var player = root.AddComponent<AudioPlayer>();
        player._BGSource = music.AddComponent<SoundSource>();
        player._BGMusic = MusicClips.Select(name => new SoundClip(name)).ToArray();
        player._Tracks = Tracks.Select((types, i) =>
        {
            var source = new GameObject("Effects" + i);
            source.Transform.SetParent(root.Transform);
            return new AudioTrack
            {
                Source = source.AddComponent<SoundSource>(),
                Audio = types.Select(type => new AudioObject { Type = type, Clip = new SoundClip("sfx_" + type) }).ToArray(),
            };
        }).ToArray();
        return player;
    }
}
