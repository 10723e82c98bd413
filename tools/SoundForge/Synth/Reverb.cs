namespace SoundForge.Synth;

/// <summary>A small Schroeder reverb (four combs, two all-passes) for a sense of room.</summary>
public static class Reverb
{
    /// <summary>Adds the room to <paramref name="dry"/>. For a loop, the room is run over two passes so its tail wraps to the start.</summary>
    public static float[] Apply(float[] dry, float wet, float roomSeconds = 1.6f, bool loop = false)
    {
        var n = dry.Length;
        var input = loop ? dry.Concat(dry).ToArray() : dry.Concat(new float[(int)(roomSeconds * Track.SampleRate)]).ToArray();
        var combs = new[] { 1557, 1617, 1491, 1422 };
        var feedback = MathF.Pow(0.001f, 0.035f / roomSeconds);
        var sum = new float[input.Length];
        foreach (var delay in combs)
        {
            var buf = new float[delay];
            var idx = 0;
            var filtered = 0f;
            for (var i = 0; i < input.Length; i++)
            {
                var y = buf[idx];
                filtered = 0.7f * y + 0.3f * filtered;
                buf[idx] = input[i] + filtered * feedback;
                sum[i] += y;
                idx = (idx + 1) % delay;
            }
        }
        foreach (var delay in new[] { 225, 556 })
        {
            var buf = new float[delay];
            var idx = 0;
            for (var i = 0; i < sum.Length; i++)
            {
                var b = buf[idx];
                var y = -sum[i] * 0.5f + b;
                buf[idx] = sum[i] + b * 0.5f;
                sum[i] = y;
                idx = (idx + 1) % delay;
            }
        }
        if (loop)
        {
            var result = new float[n];
            for (var i = 0; i < n; i++)
                result[i] = dry[i] + wet * 0.25f * sum[n + i];
            return result;
        }
        var output = new float[input.Length];
        for (var i = 0; i < input.Length; i++)
            output[i] = input[i] + wet * 0.25f * sum[i];
        return output;
    }
}
