/*
 * Synthesizes notes and noises as mono float arrays at Track's sample rate, ready for Track.Mix.
 * An instrument allocates its array, fills it sample by sample and then, where needed, passes it
 * through the in-place helpers for filtering and fading. Nothing is kept between calls except the
 * state of the Random a caller passes in, which noisy voices advance, so the order of calls on a
 * shared generator affects the sound.
 */
namespace SoundForge.Synth;

/// <summary>The instruments: each renders one note into a fresh sample array.</summary>
public static class Voices
{
    private const float Sr = Track.SampleRate;

    /// <summary>
    /// Note 69 is 440 Hz and 12 steps double the frequency, so 81 gives 880 Hz.
    /// </summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    /// <summary>A plucked string (Karplus–Strong), bright at the attack and mellowing as it rings.</summary>
    public static float[] Pluck(float freq, float seconds, Random noise, float brightness = 0.5f, float decay = 0.996f)
    {
        var n = (int)(seconds * Sr);
        // The delay line's length sets the pitch: 440 Hz gives 44100 / 440, rounded to 100
        // samples. Rounding costs more accuracy on high notes, whose periods are short. The
        // minimum of 2 keeps the current and next slots distinct.
        var period = Math.Max(2, (int)Math.Round(Sr / freq));
        var line = new float[period];
        for (var i = 0; i < period; i++)
            line[i] = (float)(noise.NextDouble() * 2 - 1);
        // Soften the excitation so the pluck sounds like silk or nylon, not wire.
        for (var pass = 0; pass < 2 + (int)((1 - brightness) * 4); pass++)
            for (var i = 1; i < period; i++)
                line[i] = 0.5f * (line[i] + line[i - 1]);
        var output = new float[n];
        var idx = 0;
        for (var i = 0; i < n; i++)
        {
            var next = (idx + 1) % period;
            var v = line[idx];
            // Averaging neighbours on every trip round the line removes high frequencies first,
            // and decay scales what is left. At a period of 100 there are 441 trips a second, so
            // 0.996 leaves about 17% after one second; higher notes make more trips and die
            // sooner.
            line[idx] = decay * (0.5f * (line[idx] + line[next]));
            output[i] = v;
            idx = next;
        }
        Envelope(output, 0.002f, seconds * 0.25f);
        return output;
    }

    /// <summary>A bell or chime by two-operator frequency modulation; the inharmonic ratio gives the metal.</summary>
    public static float[] Bell(float freq, float seconds, float ratio = 3.5f, float index = 2.2f, float decay = 2.5f)
    {
        var n = (int)(seconds * Sr);
        var output = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / Sr;
            var env = MathF.Exp(-decay * t);
            // The modulation fades 1.6 times as fast as the volume, so the strike is rich and the
            // tail nears a plain sine. With the defaults, the depth falls from 2.2 to about 0.04
            // in one second.
            var mod = index * MathF.Exp(-decay * 1.6f * t) * MathF.Sin(2 * MathF.PI * freq * ratio * t);
            output[i] = env * MathF.Sin(2 * MathF.PI * freq * t + mod);
        }
        Envelope(output, 0.001f, 0.01f);
        return output;
    }

    /// <summary>A soft pad: detuned triangles with a slow swell and release.</summary>
    public static float[] Pad(float freq, float seconds, float attack, float release)
    {
        var n = (int)(seconds * Sr);
        var output = new float[n];
        var detune = new[] { 0.997f, 1f, 1.0035f };
        for (var i = 0; i < n; i++)
        {
            var t = i / Sr;
            var v = 0f;
            foreach (var d in detune)
            {
                var ph = (freq * d * t) % 1f;
                // Folds the phase into a triangle: 0 gives 1, 0.25 gives 0 and 0.5 gives -1.
                v += 4 * MathF.Abs(ph - 0.5f) - 1;
            }
            v += 0.5f * MathF.Sin(2 * MathF.PI * freq * 0.5f * t);
            // Three triangles and a half-level sine an octave below can reach 3.5 together, so
            // this keeps the sum within -1 to 1.
            output[i] = v / 3.5f;
        }
        LowPass(output, 1400);
        Envelope(output, attack, release);
        return output;
    }

    /// <summary>A pure tone with a pitch glide, for blips, pops and thuds.</summary>
    public static float[] Glide(float from, float to, float seconds, float decay, float harmonics = 0f)
    {
        var n = (int)(seconds * Sr);
        var output = new float[n];
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)n;
            // Glides by equal ratios, as pitch is heard: 400 to 1300 Hz passes about 721 Hz
            // halfway. Both ends must be above zero.
            var f = from * MathF.Pow(to / from, t);
            // Adds up phase step by step because the frequency keeps changing; multiplying the
            // current frequency by time would bend the pitch wrongly.
            phase += 2 * MathF.PI * f / Sr;
            var v = MathF.Sin(phase) + harmonics * MathF.Sin(2 * phase) * 0.5f + harmonics * MathF.Sin(3 * phase) * 0.25f;
            output[i] = v * MathF.Exp(-decay * i / Sr);
        }
        Envelope(output, 0.001f, 0.005f);
        return output;
    }

    /// <summary>Filtered noise with an exponential decay, for clicks and the body of knocks.</summary>
    public static float[] Noise(float seconds, float decay, float lowPass, float highPass, Random rng)
    {
        var n = (int)(seconds * Sr);
        var output = new float[n];
        for (var i = 0; i < n; i++)
            output[i] = (float)(rng.NextDouble() * 2 - 1) * MathF.Exp(-decay * i / Sr);
        // The two filters leave the band between highPass and lowPass, so lowPass is the upper
        // edge.
        LowPass(output, lowPass);
        HighPass(output, highPass);
        return output;
    }

    /// <summary>Noise swept through a resonant band from one frequency to another: a breath of air.</summary>
    public static float[] Sweep(float seconds, float from, float to, Random rng)
    {
        var n = (int)(seconds * Sr);
        var output = new float[n];
        float low = 0, band = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)n;
            var f = from * MathF.Pow(to / from, t);
            var k = 2 * MathF.Sin(MathF.PI * f / Sr);
            var x = (float)(rng.NextDouble() * 2 - 1);
            // The update order matters: high uses the new low, and band uses the new high. The 0.6
            // is the damping; a smaller value would make the band narrower and more resonant.
            low += k * band;
            var high = x - low - 0.6f * band;
            band += k * high;
            // The half-sine window rises from zero and falls back towards it, so no Envelope call
            // is needed.
            output[i] = band * MathF.Sin(MathF.PI * t);
        }
        return output;
    }

    /// <summary>
    /// Applies straight ramps in place, taking the first and last samples to zero. Ramps are at
    /// least one sample long, which avoids dividing by zero, and where they overlap in a short
    /// array both apply.
    /// </summary>
    public static void Envelope(float[] s, float attack, float release)
    {
        var a = Math.Max(1, (int)(attack * Sr));
        var r = Math.Max(1, (int)(release * Sr));
        for (var i = 0; i < a && i < s.Length; i++) s[i] *= i / (float)a;
        for (var i = 0; i < r && i < s.Length; i++) s[s.Length - 1 - i] *= i / (float)r;
    }

    public static void LowPass(float[] s, float cutoff)
    {
        // Share of the gap to the input closed per sample: a cutoff of 1400 Hz gives about 0.18,
        // and a higher cutoff follows faster.
        var a = 1 - MathF.Exp(-2 * MathF.PI * cutoff / Sr);
        var y = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            y += a * (s[i] - y);
            s[i] = y;
        }
    }

    public static void HighPass(float[] s, float cutoff)
    {
        var a = 1 - MathF.Exp(-2 * MathF.PI * cutoff / Sr);
        var low = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            low += a * (s[i] - low);
            // Subtracting the running low-pass leaves the part above the cutoff.
            s[i] -= low;
        }
    }
}
