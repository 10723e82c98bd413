/*
 * Gathers sprite images under unique names, then lays them out on one transparent sheet and saves
 * it as a PNG with a JSON list of rectangles. Add fills the list, Write computes the layout and
 * draws from it, and Dispose releases the sprites, so Write and Get belong before Dispose.
 */
using System.Text.Json;
using ArtForge.Drawing;
using SkiaSharp;

namespace ArtForge.Atlas;

/// <summary>Collects named sprites and packs them into one atlas image with a rectangle list beside it.</summary>
public sealed class AtlasBuilder : IDisposable
{
    private const int Padding = 2;
    private readonly List<(string Name, SKImage Image, int[]? Border)> _Sprites = new();
    private readonly int _MaxWidth;

    public AtlasBuilder(int maxWidth = 1024) => _MaxWidth = maxWidth;

    /// <summary>Adds a sprite; the builder owns the image. <paramref name="border"/> is an optional nine-slice border (left, top, right, bottom).</summary>
    public void Add(string name, SKImage image, int[]? border = null)
    {
        if (_Sprites.Any(s => s.Name == name))
            throw new ArgumentException($"Sprite '{name}' added twice.");
        _Sprites.Add((name, image, border));
    }

    public IReadOnlyList<string> Names => _Sprites.Select(s => s.Name).ToList();

    /// <summary>Packs the sprites on shelves (tallest first, ties in insertion order) and writes &lt;name&gt;.png and &lt;name&gt;.atlas.json.</summary>
    public SKImage Write(string folder, string name)
    {
        // The insertion index travels with each sprite, so the rectangles can be stored in
        // insertion order although placement runs by height.
        var order = _Sprites.Select((s, i) => (s, i)).OrderByDescending(p => p.s.Image.Height).ThenBy(p => p.i).ToList();
        var rects = new SKRectI[_Sprites.Count];
        int x = Padding, y = Padding, shelf = 0, width = 0;
        foreach (var (sprite, index) in order)
        {
            var w = sprite.Image.Width;
            var h = sprite.Image.Height;
            // With a maximum of 100 and sprites 40 wide, x goes 2, 44, 86; the third would need
            // 128, so it starts a new shelf. The check on x keeps a sprite wider than the maximum
            // from opening an empty shelf: it stays at the left and widens the atlas.
            if (x + w + Padding > _MaxWidth && x > Padding)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            rects[index] = new SKRectI(x, y, x + w, y + h);
            x += w + Padding;
            shelf = Math.Max(shelf, h);
            // x already includes the padding after the sprite, so the sheet keeps a margin on its
            // right.
            width = Math.Max(width, x);
        }
        var height = y + shelf + Padding;

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("Could not create the atlas surface.");
        surface.Canvas.Clear(SKColors.Transparent);
        for (var i = 0; i < _Sprites.Count; i++)
            surface.Canvas.DrawImage(_Sprites[i].Image, rects[i].Left, rects[i].Top);
        surface.Canvas.Flush();
        var atlas = surface.Snapshot();
        Png.Save(atlas, Path.Combine(folder, name + ".png"));

        var entries = _Sprites.Select((s, i) => new AtlasSprite(s.Name, rects[i].Left, rects[i].Top, rects[i].Width, rects[i].Height, s.Border)).ToList();
        Json.Write(Path.Combine(folder, name + ".atlas.json"), new AtlasFile(entries));
        // The caller owns the returned image; disposing the builder frees only the sprites that
        // were added.
        return atlas;
    }

    public SKImage Get(string name) => _Sprites.First(s => s.Name == name).Image;

    public void Dispose()
    {
        foreach (var s in _Sprites)
            s.Image.Dispose();
        _Sprites.Clear();
    }
}

public sealed record AtlasFile(List<AtlasSprite> sprites);

public sealed record AtlasSprite(string name, int x, int y, int w, int h, int[]? border);
