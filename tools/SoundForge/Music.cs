/*
 * Composes looping music on circular Tracks, where a note that runs past the end continues at the
 * start. Each composer places pads, plucks or bells at beat times and passes the dry buffer to
 * Finish, which adds a looped room and sets the level. A composer draws its random choices and
 * pluck noise from one seeded generator, so adding, removing or reordering a draw changes all that
 * follows in that piece.
 */
using SoundForge.Synth;
using static SoundForge.Synth.Voices;

namespace SoundForge;

/// <summary>The three music tracks, each an exact loop: every note's tail and the room wrap back to the start.</summary>
public static class Music
{
    public static IReadOnlyList<(string Name, Func<Track> Make)> All { get; } = new List<(string, Func<Track>)>
    {
        ("Music_Oriental", Oriental),
        ("Music_Zen", Zen),
        ("Music_Mystery", Mystery),
    };

    /// <summary>Plucked pentatonic melody over a soft drone and a walking low string, 90 beats a minute.</summary>
    private static Track Oriental()
    {
        // A beat is 60 / 90 = 0.667 s, so 16 bars of four beats make a loop of about 42.7 s.
        const float bpm = 90, beat = 60 / bpm;
        const int bars = 16;
        var t = new Track(bars * 4 * beat, circular: true);
        var rng = new Random(100);
        var scale = new[] { 62, 64, 66, 69, 71, 74, 76, 78, 81, 83 };
        var chords = new[] { new[] { 50, 57 }, new[] { 47, 54 }, new[] { 43, 50 }, new[] { 45, 52 } };
        for (var bar = 0; bar < bars; bar++)
        {
            // Integer division holds each chord for two bars: bars 0 and 1 use the first, bars 2
            // and 3 the second, and bar 8 starts the cycle again.
            var chord = chords[bar / 2 % 4];
            // A pad begun on an even bar lasts two bars plus 1.5 s, overlapping the next chord.
            // Odd bars mix at gain 0 because that pad already covers them.
            foreach (var m in chord)
                t.Mix(Pad(Hz(m + 12), 2 * 4 * beat + 1.5f, 1.2f, 1.5f), bar * 4 * beat, bar % 2 == 0 ? 0.08f : 0f);
            // The bass plays the root an octave down on beat 0 and the fifth above it on beat 2,
            // for example 38 and then 45 in bar 0.
            for (var b = 0; b < 4; b += 2)
                t.Mix(Soft(Pluck(Hz(chord[0] - 12 + (b == 2 ? 7 : 0)), 2.2f, rng, 0.35f, 0.998f), 1800), (bar * 4 + b) * beat, 0.34f);
        }
        var degree = 5;
        var patterns = new[] { new[] { 0f, 1, 1.5f, 2, 3 }, new[] { 0f, 0.5f, 1, 2, 2.5f, 3 }, new[] { 0f, 1.5f, 2, 3 }, new[] { 0f, 2 } };
        for (var bar = 0; bar < bars; bar++)
        {
            // Next(3) picks among the first three patterns; the sparse fourth is kept for the last
            // bar of every four, where no draw is made.
            var pattern = bar % 4 == 3 ? patterns[3] : patterns[rng.Next(3)];
            foreach (var at in pattern)
            {
                // Moves at most two steps either way. The lower limit of 2 keeps the melody from
                // 66 up to 83.
                degree = Math.Clamp(degree + rng.Next(-2, 3), 2, scale.Length - 1);
                // Ends each four-bar phrase on 74, and the next phrase wanders on from there.
                if (bar % 4 == 3 && at == 2) degree = 5;
                var when = (bar * 4 + at) * beat;
                t.Mix(Pluck(Hz(scale[degree]), 1.8f, rng, 0.65f, 0.9975f), when, 0.42f);
                if (rng.NextDouble() < 0.25)
                    t.Mix(Pluck(Hz(scale[degree] + 12), 0.8f, rng, 0.7f, 0.995f), when + beat / 4, 0.12f);
            }
        }
        return Finish(t, 0.35f);
    }

    /// <summary>Slow swelling chords and a few far bells, 60 beats a minute.</summary>
    private static Track Zen()
    {
        const float beat = 1f;
        const int bars = 12;
        var t = new Track(bars * 4 * beat, circular: true);
        var rng = new Random(200);
        var chords = new[] { new[] { 53, 60, 64, 69 }, new[] { 50, 57, 62, 65 }, new[] { 48, 55, 64, 67 }, new[] { 46, 53, 62, 69 } };
        // Four chords start 12 s apart and last 15 s, so one fades out as the next swells. The
        // last chord's final 3 s wrap onto the first.
        for (var k = 0; k < bars / 3; k++)
        {
            var chord = chords[k % chords.Length];
            foreach (var m in chord)
                t.Mix(Pad(Hz(m), 3 * 4 * beat + 3, 3.5f, 3.5f), k * 12 * beat, 0.11f);
        }
        var bells = new[] { 72, 74, 76, 79, 81, 84 };
        for (var i = 0; i < 14; i++)
        {
            // The latest possible start is 13 * 3.4 + 1 = 45.2 s, inside the 48 s loop; the
            // remainder matters once the count or spacing grows. A 4 s ring past the end is
            // wrapped by the Track.
            var when = (i * 3.4f + (float)rng.NextDouble()) % (bars * 4 * beat);
            t.Mix(Bell(Hz(bells[rng.Next(bells.Length)]), 4f, 1.0f + 1f * rng.Next(2), 0.9f, 1.2f), when, 0.12f);
        }
        return Finish(t, 0.55f);
    }

    /// <summary>A minor drone with wandering low plucks and a glassy high line, 70 beats a minute.</summary>
    private static Track Mystery()
    {
        const float bpm = 70, beat = 60 / bpm;
        const int bars = 12;
        var t = new Track(bars * 4 * beat, circular: true);
        var rng = new Random(300);
        var chords = new[] { new[] { 50, 57, 62, 65 }, new[] { 46, 53, 58, 62 }, new[] { 48, 55, 60, 64 }, new[] { 45, 52, 57, 60 } };
        for (var bar = 0; bar < bars; bar += 3)
        {
            var chord = chords[bar / 3 % 4];
            foreach (var m in chord)
                t.Mix(Pad(Hz(m), 3 * 4 * beat + 2.5f, 2.5f, 2.5f), bar * 4 * beat, 0.1f);
            t.Mix(Pad(Hz(chord[0] - 12), 3 * 4 * beat + 2.5f, 2.5f, 2.5f), bar * 4 * beat, 0.08f);
        }
        var minor = new[] { 62, 65, 67, 69, 72, 74, 77, 79 };
        var degree = 3;
        for (var step = 0; step < bars * 4; step++)
        {
            // A rest uses one draw and leaves the degree alone, so the line resumes from the last
            // note played.
            if (rng.NextDouble() < 0.45) continue;
            degree = Math.Clamp(degree + rng.Next(-2, 3), 0, minor.Length - 1);
            var when = step * beat + (rng.NextDouble() < 0.3 ? beat / 2 : 0);
            t.Mix(Soft(Pluck(Hz(minor[degree] - 12), 2.5f, rng, 0.3f, 0.998f), 2200), when, 0.34f);
            // The bell sounds two octaves above the pluck, and its ratio of 1.41 gives overtones
            // that do not line up with the note.
            if (rng.NextDouble() < 0.2)
                t.Mix(Bell(Hz(minor[degree] + 12), 3f, 1.41f, 0.8f, 1.5f), when, 0.08f);
        }
        return Finish(t, 0.6f);
    }

    /// <summary>Takes the hiss off a low pluck's attack.</summary>
    private static float[] Soft(float[] voice, float cutoff)
    {
        // Filters the caller's array in place, which suits the fresh arrays Pluck returns.
        LowPass(voice, cutoff);
        return voice;
    }

    /// <summary>
    /// Unlike a one-shot, a loop is neither trimmed nor faded, since either would spoil the seam.
    /// The looped reverb returns the same length as its input, and normalizing comes last because
    /// the room changes the peak.
    /// </summary>
    private static Track Finish(Track dry, float wet)
    {
        var looped = new Track(Reverb.Apply(dry.Samples, wet, 2.2f, loop: true), circular: true);
        looped.Normalize(0.6f);
        return looped;
    }
}
