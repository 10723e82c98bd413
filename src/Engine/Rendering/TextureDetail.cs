namespace Engine;

/// <summary>
/// How many times a texture may be halved for the size it is drawn at. A texture drawn at a scale of at most
/// below 1/2^n samples only its mipmap levels n and coarser, so a copy halved n times shows the same pixels at a quarter
/// of the memory for each halving; one drawn larger needs the finer copy again.
/// </summary>
public static class TextureDetail
{
    /// <summary>The most halvings a texture is loaded with.</summary>
    public const int MaxHalvings = 2;

    /// <summary>The halvings a texture drawn at <paramref name="scale"/> (drawn pixels per texel, the larger of the two axes) can take.</summary>
    public static int HalvingsFor(float scale)
    {
        if (!(scale > 0f))
            return 0;
        // Strictly below the bound, so a texture drawn right at it keeps the finer copy rather than flip between two.
        int halvings = (int)MathF.Floor(-MathF.Log2(scale) - 1e-3f);
        return Math.Clamp(halvings, 0, MaxHalvings);
    }

    /// <summary>The scale of a draw of <paramref name="source"/> texels over <paramref name="destination"/> pixels.</summary>
    public static float ScaleOf(RectF source, RectF destination)
    {
        float sx = MathF.Abs(source.Width) > 0f ? MathF.Abs(destination.Width / source.Width) : 1f;
        float sy = MathF.Abs(source.Height) > 0f ? MathF.Abs(destination.Height / source.Height) : 1f;
        return MathF.Max(sx, sy);
    }
}
