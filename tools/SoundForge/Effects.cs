/*
 * Builds short sound clips from recipes that run when a Make delegate is called. OneShot hands the
 * recipe an empty Track, the recipe mixes rendered voices into it at offsets in seconds, and
 * OneShot then adds the room, trims, normalizes and fades. Random generators are created with
 * fixed seeds inside the recipes, so calling Make again repeats the same samples. Gains in a
 * recipe set only the balance between its voices, because the final normalize fixes the peak.
 */
using SoundForge.Synth;
using static SoundForge.Synth.Voices;

namespace SoundForge;

/// <summary>The sound effects, one clip per sound kind the game plays, named exactly as the kind.</summary>
public static class Effects
{
    // Pentatonic degrees on D: D E F# A B.
    private static readonly int[] _Penta = { 62, 64, 66, 69, 71, 74, 76, 78, 81, 83, 86, 88, 90, 93 };

    /// <summary>
    /// Names become file names in Program, and the order here sets the serial number passed to the
    /// encoder. Adding or moving an entry therefore shifts the serials of what follows, including
    /// the music, which is encoded after the effects.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<Track> Make)> All { get; } = new List<(string, Func<Track>)>
    {
        ("UIButtonClick", () => OneShot(0.12f, t =>
        {
            t.Mix(Glide(1100, 700, 0.06f, 60), 0, 0.55f);
            t.Mix(Noise(0.02f, 300, 6000, 1500, new Random(1)), 0, 0.25f);
        })),
        ("PieceClick", () => OneShot(0.15f, t => Knock(t, 0, 1, 1f))),
        ("WinScreen", () => OneShot(3.2f, t =>
        {
            // Eight plucks start 0.11 s apart, the last at 0.77 s, so the run is still ringing
            // when the bell chord enters at 0.95 s.
            var notes = new[] { 62, 66, 69, 71, 74, 78, 81, 86 };
            var rng = new Random(3);
            for (var i = 0; i < notes.Length; i++)
                t.Mix(Pluck(Hz(notes[i]), 1.6f, rng, 0.7f), i * 0.11f, 0.5f);
            foreach (var m in new[] { 74, 78, 81, 86 })
                t.Mix(Bell(Hz(m), 2.2f, 3.5f, 1.6f, 1.8f), 0.95f, 0.18f);
        }, reverb: 0.45f)),
        ("Fireworks", () => OneShot(2.4f, t =>
        {
            var rng = new Random(4);
            t.Mix(Glide(120, 40, 0.6f, 6, 0.4f), 0, 0.6f);
            t.Mix(Noise(0.9f, 5, 1200, 60, rng), 0, 0.6f);
            // Sixty crackles land between 0.15 s and 1.75 s with random gains up to 0.35.
            // Arguments are evaluated left to right, so one pass draws the noise first, then the
            // time, then the gain; reordering them changes the clip.
            for (var i = 0; i < 60; i++)
                t.Mix(Noise(0.015f, 250, 9000, 2500, rng), 0.15f + (float)rng.NextDouble() * 1.6f, 0.35f * (float)rng.NextDouble());
        }, reverb: 0.35f)),
        ("PiecesTouch", () => OneShot(0.22f, t => { Knock(t, 0, 2, 1f); Knock(t, 0.045f, 3, 0.75f); })),
        ("Woosh", () => OneShot(0.6f, t => t.Mix(Sweep(0.55f, 300, 3500, new Random(6)), 0, 0.9f))),
        ("AudioEffect01", () => OneShot(1.4f, t =>
        {
            // Coins: a quick sparkle of high bells.
            foreach (var (m, at) in new[] { (88, 0f), (93, 0.07f), (98, 0.14f) })
                t.Mix(Bell(Hz(m), 0.9f, 2.0f, 1.2f, 4.5f), at, 0.35f);
        }, reverb: 0.3f)),
        ("AudioEffect02", () => OneShot(0.18f, t => t.Mix(Glide(400, 1300, 0.12f, 25), 0, 0.6f))),
        ("AudioEffect03", () => OneShot(2.0f, t => t.Mix(Bell(Hz(88), 1.8f, 3.5f, 1.8f, 2.2f), 0, 0.5f), reverb: 0.35f)),
        ("AudioEffect04", () => OneShot(1.8f, t =>
        {
            var rng = new Random(10);
            foreach (var (m, at) in new[] { (69, 0f), (74, 0.09f), (78, 0.18f), (81, 0.27f) })
                t.Mix(Pluck(Hz(m), 1.2f, rng, 0.7f), at, 0.55f);
        }, reverb: 0.35f)),
        ("AudioEffect05", () => OneShot(1.8f, t =>
        {
            t.Mix(Bell(Hz(84), 1.5f, 2.0f, 1.4f, 2.6f), 0, 0.4f);
            t.Mix(Bell(Hz(91), 1.5f, 2.0f, 1.2f, 2.6f), 0.08f, 0.3f);
        }, reverb: 0.35f)),
        ("AudioEffect06", () => OneShot(0.8f, t =>
        {
            var rng = new Random(12);
            // Brightness 0.3 gives 2 + (int)2.8 = 4 smoothing passes in Pluck, against 3 for the
            // 0.7 used elsewhere, and decay 0.99 shortens the ring. The result is a dull, brief
            // note.
            t.Mix(Pluck(Hz(64), 0.5f, rng, 0.3f, 0.99f), 0, 0.55f);
            t.Mix(Pluck(Hz(59), 0.6f, rng, 0.3f, 0.99f), 0.13f, 0.55f);
        }, reverb: 0.2f)),
        ("AudioEffect07", () => OneShot(1.8f, t =>
        {
            var rng = new Random(13);
            // The index 8 + Next(6) runs from 8 to 13, the top six of the 14 degrees, so
            // shortening _Penta would break it. The gain falls from 0.22 to about 0.04 on the last
            // bell.
            for (var i = 0; i < 14; i++)
                t.Mix(Bell(Hz(_Penta[8 + rng.Next(6)]), 0.7f, 2.0f, 1f, 6f), i * 0.05f, 0.22f * (1 - i / 16f));
        }, reverb: 0.4f)),
        ("PiecesTouch2", () => OneShot(0.22f, t => { Knock(t, 0, 4, 0.9f, 0.85f); Knock(t, 0.05f, 5, 0.7f, 0.85f); })),
        ("Win_Push1", () => OneShot(1.6f, t =>
        {
            t.Mix(Sweep(0.4f, 500, 4000, new Random(15)), 0, 0.45f);
            t.Mix(Bell(Hz(81), 1.2f, 3.5f, 1.6f, 2.8f), 0.3f, 0.45f);
            t.Mix(Bell(Hz(88), 1.2f, 3.5f, 1.4f, 2.8f), 0.38f, 0.3f);
        }, reverb: 0.35f)),
        ("Win_Push2", () => OneShot(1.6f, t =>
        {
            var rng = new Random(16);
            t.Mix(Noise(0.05f, 60, 5000, 600, rng), 0, 0.4f);
            t.Mix(Pluck(Hz(78), 1.0f, rng, 0.7f), 0.04f, 0.5f);
            t.Mix(Pluck(Hz(86), 1.0f, rng, 0.7f), 0.12f, 0.45f);
            t.Mix(Bell(Hz(93), 1.0f, 2.0f, 1.0f, 4f), 0.2f, 0.25f);
        }, reverb: 0.35f)),
        ("PieceLocked", () => OneShot(0.3f, t =>
        {
            t.Mix(Glide(220, 150, 0.22f, 22, 0.3f), 0, 0.6f);
            t.Mix(Noise(0.05f, 80, 1500, 100, new Random(17)), 0, 0.25f);
        })),
        ("PieceWrong", () => OneShot(0.7f, t =>
        {
            var rng = new Random(18);
            // Notes 64 and 65 are a semitone apart and start 15 ms from each other, so they clash;
            // 58 then drops below both.
            t.Mix(Pluck(Hz(64), 0.5f, rng, 0.35f, 0.992f), 0, 0.5f);
            t.Mix(Pluck(Hz(65), 0.5f, rng, 0.35f, 0.992f), 0.015f, 0.45f);
            t.Mix(Pluck(Hz(58), 0.6f, rng, 0.35f, 0.992f), 0.12f, 0.5f);
        }, reverb: 0.15f)),
        ("PieceHint", () => OneShot(1.6f, t =>
        {
            t.Mix(Bell(Hz(81), 1.4f, 2.0f, 1.2f, 2.4f), 0, 0.4f);
            t.Mix(Bell(Hz(88), 1.4f, 2.0f, 1.2f, 2.4f), 0.12f, 0.35f);
            t.Mix(Bell(Hz(93), 1.2f, 2.0f, 1.0f, 3f), 0.24f, 0.25f);
        }, reverb: 0.4f)),
        ("PieceDisappear", () => OneShot(1.5f, t =>
        {
            t.Mix(Bell(Hz(79), 1.3f, 3.5f, 1.8f, 2.6f), 0, 0.4f);
            t.Mix(Bell(Hz(86), 1.3f, 3.5f, 1.6f, 2.6f), 0.06f, 0.35f);
            t.Mix(Sweep(0.3f, 2000, 8000, new Random(20)), 0.02f, 0.15f);
        }, reverb: 0.4f)),
        ("PieceBomb", () => OneShot(1.4f, t =>
        {
            t.Mix(Glide(140, 35, 0.8f, 4.5f, 0.5f), 0, 0.75f);
            t.Mix(Noise(0.7f, 6, 900, 40, new Random(21)), 0, 0.55f);
        }, reverb: 0.3f)),
        ("PieceSelected", () => OneShot(0.35f, t =>
        {
            // A pitch of 1.1 raises the two tones of the knock but leaves the noise click
            // unchanged.
            Knock(t, 0, 22, 0.6f, 1.1f);
            t.Mix(Pluck(Hz(81), 0.3f, new Random(22), 0.6f, 0.985f), 0.004f, 0.35f);
        })),
    };

    /// <summary>A tile knock: a short woody body and the click of its edge.</summary>
    private static void Knock(Track t, float at, int seed, float gain, float pitch = 1f)
    {
        // A generator per knock keeps the click dependent on the seed alone, so paired knocks with
        // different seeds differ slightly.
        var rng = new Random(seed);
        t.Mix(Glide(1700 * pitch, 1300 * pitch, 0.05f, 90), at, 0.35f * gain);
        t.Mix(Glide(820 * pitch, 700 * pitch, 0.08f, 60), at, 0.35f * gain);
        t.Mix(Noise(0.025f, 260, 7000, 1800, rng), at, 0.5f * gain);
    }

    /// <summary>
    /// The length given is that of the dry buffer: voices running past it are cut off by Track.
    /// With reverb above 0, another 1.2 s is appended for the tail, so a 3.2 s recipe is 4.4 s long
    /// before trimming.
    /// </summary>
    private static Track OneShot(float seconds, Action<Track> compose, float reverb = 0f)
    {
        var t = new Track(seconds);
        compose(t);
        var samples = reverb > 0 ? Reverb.Apply(t.Samples, reverb, 1.2f) : t.Samples;
        // Trimming comes before the fade so that the fade-out lands on the final end of the clip;
        // the other way round, the cut could remove it.
        samples = Trim(samples, 0.0008f);
        var result = new Track(samples, false);
        result.Normalize(0.7f);
        result.Fade(0.001f, 0.03f);
        return result;
    }

    /// <summary>Cuts the silent tail off a clip.</summary>
    private static float[] Trim(float[] s, float threshold)
    {
        // The cut-off is relative to the peak, so trimming works before normalizing: 0.0008 * 4 is
        // 0.32% of the loudest sample. In an all-zero clip nothing is below a limit of 0, so it
        // keeps its full length. An empty array makes Max throw.
        var peak = s.Max(MathF.Abs);
        var end = s.Length;
        while (end > 1 && MathF.Abs(s[end - 1]) < threshold * peak * 4)
            end--;
        // Keeps up to 200 samples, about 4.5 ms, after the last audible one, limited to the end of
        // the array.
        return s[..Math.Min(s.Length, end + 200)];
    }
}
