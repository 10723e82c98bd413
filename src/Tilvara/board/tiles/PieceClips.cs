using System.Globalization;
using System.Numerics;
using Engine;

namespace Quenloft.Tilvara;

/// <summary>
/// The named clips of a tile. They move only the body and the symbol (the tile object itself belongs to the board's
/// tweens and its slot): growing in, vanishing, the feedback pulses and shakes, and ten match flights, each with a
/// left-hand and a mirrored right-hand version.
/// </summary>
public static class PieceClips
{
    private static readonly string[] _Parts = [Piece.BackgroundName, Piece.SymbolName];

    /// <summary>The name of match clip <paramref name="number"/> (1 to 10) for the left or the right tile.</summary>
    public static string MatchClipName(int number, bool isRight) =>
        string.Format(CultureInfo.InvariantCulture, "Piece_Ani_{0:00} {1}", number, isRight ? "R" : "L");

    /// <summary>Every clip of a tile, made anew.</summary>
    public static IEnumerable<AnimationClip> All()
    {
        yield return Scale(Piece.AppearClip, (0f, 0.85f), (0.2f, 1f));
        yield return Scale(Piece.DisappearClip, (0f, 1f), (0.25f, 0f));
        yield return Scale(Piece.SelectedClip, (0f, 1f), (0.1f, 1.08f), (0.2f, 1f));
        yield return Scale(Piece.HintClip, (0f, 1f), (0.15f, 1.12f), (0.3f, 1f), (0.45f, 1.12f), (0.6f, 1f));
        yield return Turn(Piece.LockClip, (0f, 0f), (0.075f, -5f), (0.15f, 5f), (0.225f, -3f), (0.3f, 0f));
        yield return Shift(Piece.WrongClip, (0f, 0f), (0.1f, -0.25f), (0.2f, 0.25f), (0.3f, -0.15f), (0.4f, 0f));
        for (var n = 1; n <= 10; n++)
        {
            yield return Flight(n, isRight: false);
            yield return Flight(n, isRight: true);
        }
    }

    /// <summary>Gives a tile object its animation component with every clip.</summary>
    /// <remarks>The clips are made once for all tiles: a clip is only read when played, and a board holds 144 tiles.</remarks>
    public static Animation AddTo(GameObject tile)
    {
        var animation = tile.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        foreach (var clip in _Shared.Value)
            animation.AddClip(clip);
        return animation;
    }

    private static readonly Lazy<AnimationClip[]> _Shared = new(() => All().ToArray());

    // The flights spin, rise and shrink the pair in ten ways; the right-hand tile turns the other way.
    private static AnimationClip Flight(int n, bool isRight)
    {
        var side = isRight ? 1f : -1f;
        var turns = (n % 3 == 0 ? 0f : 180f * (1 + n % 2)) * side;
        var lift = 0.4f + 0.15f * (n % 4);
        var length = 0.5f + 0.05f * n;
        var clip = new AnimationClip(MatchClipName(n, isRight));
        foreach (var part in _Parts)
        {
            clip.Scale(part, (0f, Vector3.One), (length * 0.3f, new Vector3(1.15f, 1.15f, 1f)), (length, new Vector3(0f, 0f, 1f)));
            clip.Rotation(part, (0f, Vector3.Zero), (length, new Vector3(0f, 0f, turns)));
            clip.Position(part, (0f, Vector3.Zero), (length * 0.5f, new Vector3(0.3f * side, lift, 0f)), (length, new Vector3(0f, lift * 0.5f, 0f)));
        }
        return clip;
    }

    private static AnimationClip Scale(string name, params (float Time, float Scale)[] keys)
    {
        var clip = new AnimationClip(name);
        foreach (var part in _Parts)
            clip.Scale(part, keys.Select(k => (k.Time, new Vector3(k.Scale, k.Scale, 1f))).ToArray());
        return clip;
    }

    private static AnimationClip Turn(string name, params (float Time, float Degrees)[] keys)
    {
        var clip = new AnimationClip(name);
        foreach (var part in _Parts)
            clip.Rotation(part, keys.Select(k => (k.Time, new Vector3(0f, 0f, k.Degrees))).ToArray());
        return clip;
    }

    private static AnimationClip Shift(string name, params (float Time, float X)[] keys)
    {
        var clip = new AnimationClip(name);
        foreach (var part in _Parts)
            clip.Position(part, keys.Select(k => (k.Time, new Vector3(k.X, 0f, 0f))).ToArray());
        return clip;
    }
}
