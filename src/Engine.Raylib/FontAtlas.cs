using Raylib_cs;
using RlImage = Raylib_cs.Image;
using static Raylib_cs.Raylib;

namespace Engine.Windowing;

/// <summary>
/// Rasterises a font's codepoints into a Raylib font whose atlas holds every glyph. Raylib's own atlas is sized by
/// a guess and, when a glyph overflows it, leaves that glyph's rectangle undefined, which draws as a smear of the
/// whole atlas; here the atlas grows until a row packing fits every glyph.
/// </summary>
internal static unsafe class FontAtlas
{
    private const int Padding = 4;
    private const int MaxSide = 16384;

    /// <summary>The font of TTF/OTF <paramref name="fileData"/> at <paramref name="size"/> pixels with <paramref name="codepoints"/>; a font with no texture when the data cannot be read.</summary>
    public static Font Load(byte[] fileData, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = fileData)
        fixed (int* wanted = codepoints)
            glyphs = LoadFontData(data, fileData.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null)
            return default;
        int count = codepoints.Length;

        var (width, height, places) = Pack(glyphs, count);
        if (places is null)
        {
            UnloadFontData(glyphs, count);
            return default;
        }

        // Grey-alpha pixels, white with the glyph's coverage as alpha, as Raylib's own atlases are.
        var pixels = (byte*)MemAlloc((uint)(width * height * 2));
        for (int i = 0; i < width * height; i++)
            pixels[2 * i] = 255;
        var recs = (Rectangle*)MemAlloc((uint)(count * sizeof(Rectangle)));
        for (int i = 0; i < count; i++)
        {
            RlImage glyph = glyphs[i].Image;
            var (x, y) = places[i];
            recs[i] = new Rectangle(x, y, glyph.Width, glyph.Height);
            if (glyph.Data == null || glyph.Format != PixelFormat.UncompressedGrayscale)
                continue;
            var source = (byte*)glyph.Data;
            for (int row = 0; row < glyph.Height; row++)
                for (int column = 0; column < glyph.Width; column++)
                    pixels[2 * ((y + row) * width + x + column) + 1] = source[row * glyph.Width + column];
        }

        var atlas = new RlImage { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        Texture2D texture = LoadTextureFromImage(atlas);
        UnloadImage(atlas);
        return new Font { BaseSize = size, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }

    /// <summary>The smallest power-of-two atlas (wider than high, or square) in which rows of glyphs fit, and each glyph's top left; no places when none up to the largest texture does.</summary>
    private static (int Width, int Height, (int X, int Y)[]? Places) Pack(GlyphInfo* glyphs, int count)
    {
        long area = 0;
        for (int i = 0; i < count; i++)
            area += (long)(glyphs[i].Image.Width + 2 * Padding) * (glyphs[i].Image.Height + 2 * Padding);
        int width = 64, height = 64;
        while ((long)width * height < area && width < MaxSide)
            (width, height) = width == height ? (width * 2, height) : (width, height * 2);
        var places = new (int X, int Y)[count];
        while (width <= MaxSide && height <= MaxSide)
        {
            if (TryRows(glyphs, count, width, height, places))
                return (width, height, places);
            (width, height) = width == height ? (width * 2, height) : (width, height * 2);
        }
        return (0, 0, null);
    }

    private static bool TryRows(GlyphInfo* glyphs, int count, int width, int height, (int X, int Y)[] places)
    {
        int x = Padding, y = Padding, rowHeight = 0;
        for (int i = 0; i < count; i++)
        {
            int w = glyphs[i].Image.Width, h = glyphs[i].Image.Height;
            if (w + 2 * Padding > width)
                return false;
            if (x + w + Padding > width)
            {
                x = Padding;
                y += rowHeight + 2 * Padding;
                rowHeight = 0;
            }
            if (y + h + Padding > height)
                return false;
            places[i] = (x, y);
            x += w + 2 * Padding;
            rowHeight = Math.Max(rowHeight, h);
        }
        return true;
    }
}
