namespace SoundForge.Synth;

/// <summary>A mono sample buffer that voices are mixed into; optionally circular, so a loop's tails wrap to its start.</summary>
public sealed class Track
{
    public const int SampleRate = 44100;

    public float[] Samples { get; }
    public bool Circular { get; }

    public Track(float seconds, bool circular = false)
    {
        Samples = new float[(int)Math.Round(seconds * SampleRate)];
        Circular = circular;
    }

    public Track(float[] samples, bool circular)
    {
        Samples = samples;
        Circular = circular;
    }

    public int Length => Samples.Length;

    public void Add(int index, float value)
    {
        if (Circular)
            Samples[((index % Length) + Length) % Length] += value;
        else if (index >= 0 && index < Length)
            Samples[index] += value;
    }

    /// <summary>Mixes a rendered voice in at <paramref name="seconds"/>.</summary>
    public void Mix(float[] voice, float seconds, float gain = 1f)
    {
        var start = (int)Math.Round(seconds * SampleRate);
        for (var i = 0; i < voice.Length; i++)
            Add(start + i, voice[i] * gain);
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public void Normalize(float peak)
    {
        var max = Samples.Max(MathF.Abs);
        if (max <= 0) return;
        var k = peak / max;
        for (var i = 0; i < Length; i++)
            Samples[i] *= k;
    }

    /// <summary>Short fades at both ends so a one-shot clip starts and stops without a click.</summary>
    public void Fade(float inSeconds = 0.002f, float outSeconds = 0.02f)
    {
        var fin = (int)(inSeconds * SampleRate);
        var fout = (int)(outSeconds * SampleRate);
        for (var i = 0; i < fin && i < Length; i++) Samples[i] *= i / (float)fin;
        for (var i = 0; i < fout && i < Length; i++) Samples[Length - 1 - i] *= i / (float)fout;
    }

    /// <summary>Writes 16-bit mono PCM WAV; the bytes depend only on the samples.</summary>
    public void WriteWav(string path)
    {
        using var w = new BinaryWriter(File.Create(path));
        var data = Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + data);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(SampleRate);
        w.Write(SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(data);
        foreach (var s in Samples)
            w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767));
    }
}
