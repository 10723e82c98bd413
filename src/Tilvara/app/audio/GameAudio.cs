using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>The game scene's sound player: the music source with its three tracks, and one source per group of effects, with the clips of the bundle "audio".</summary>
public static class GameAudio
{
    public const string Bundle = "audio";

    /// <summary>The three music clips, by music id (0 oriental, 1 zen, 2 mystery).</summary>
    public static readonly IReadOnlyList<string> MusicClips = new[] { "Music_Oriental", "Music_Zen", "Music_Mystery" };

    /// <summary>The sound effects by source: buttons; tiles; wins and rewards; other effects. Each clip is named as its type.</summary>
    public static readonly IReadOnlyList<AudioType[]> Tracks = new[]
    {
        new[] { AudioType.UIButtonClick },
        new[]
        {
            AudioType.PieceSelected, AudioType.PieceLocked, AudioType.PieceHint, AudioType.PieceWrong, AudioType.PieceClick,
            AudioType.PiecesTouch, AudioType.PiecesTouch2, AudioType.PieceDisappear, AudioType.PieceBomb,
        },
        new[] { AudioType.Win_Push1, AudioType.Win_Push2, AudioType.WinScreen, AudioType.Fireworks },
        new[]
        {
            AudioType.Woosh, AudioType.AudioEffect01, AudioType.AudioEffect02, AudioType.AudioEffect03, AudioType.AudioEffect04,
            AudioType.AudioEffect05, AudioType.AudioEffect06, AudioType.AudioEffect07,
        },
    };

    /// <summary>Builds the player's object in the scene being built; <paramref name="clips"/> finds a clip by name (by default in the bundle).</summary>
    public static AudioPlayer Build(Func<string, AudioClip?>? clips = null)
    {
        clips ??= FromBundle;
        var root = new GameObject(nameof(AudioPlayer));
        var music = new GameObject("Music");
        music.Transform.SetParent(root.Transform);
        var player = root.AddComponent<AudioPlayer>();
        player._BGSource = music.AddComponent<AudioSource>();
        player._BGMusic = Enumerable.ToArray(MusicClips.Select(name => clips(name) ?? AudioClip.Silent(name, 1f)));
        player._Tracks = Enumerable.ToArray(Tracks.Select((types, i) =>
        {
            var source = new GameObject("Effects" + i);
            source.Transform.SetParent(root.Transform);
            return new AudioTrack
            {
                Source = source.AddComponent<AudioSource>(),
                // A type without a clip is not registered: asked for, it is reported once and plays nothing.
                Audio = Enumerable.ToArray(types.Select(type => new AudioObject { Type = type, Clip = clips(type.ToString()) }).Where(a => a.Clip is not null)),
            };
        }));
        return player;
    }

    private static AudioClip? FromBundle(string name)
    {
        try
        {
            return AssetBundleManager.Instance.LoadAsset<AudioClip>(Bundle, name);
        }
        catch (AssetBundleException)
        {
            return null;
        }
    }
}
