using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlImage = Raylib_cs.Image;

namespace Engine.Windowing;

/// <summary>
/// Draws a frame's draw list with Raylib: filled and rounded rectangles, texture regions (turned about their origin),
/// text glyph by glyph where the engine placed it, each inside its clip. Textures are uploaded on first use (or whole,
/// ahead of it, when asked), only the part of them the frame draws (with a margin) and halved as often as the size it
/// is drawn at allows, loaded again when a later frame draws more of them or draws them larger, and freed when
/// released, when no frame has drawn them for a few seconds, or at shutdown; fonts are rasterised with the codepoints the texts asked for, again whenever new
/// ones appear, and freed like textures.
/// </summary>
internal sealed class RaylibRenderer
{
    /// <summary>How long a texture no frame draws stays uploaded, so that one hidden for a moment is not loaded again.</summary>
    public const double TextureLingerSeconds = 5;

    // Around what a frame draws of a texture, so that filtering and the smaller copies see the same neighbouring
    // pixels as in the whole image; on a grid coarse enough that the smaller copies' pixels line up with the whole's.
    private const int AreaMargin = 64;
    private const int AreaGrid = 64;

    private readonly Dictionary<Engine.Texture, Uploaded> _Textures = new(ReferenceEqualityComparer.Instance);
    private readonly LingeringSet<Engine.Texture> _Drawn = new(TextureLingerSeconds, ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Engine.Texture, Need> _Needs = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(FontAsset Font, int Size), LoadedFont> _Fonts = new();
    private readonly LingeringSet<(FontAsset Font, int Size)> _FontsDrawn = new(TextureLingerSeconds);
    private readonly Queue<Engine.Texture> _Preparing = new();
    private RectF? _Clip;
    private double _Now;

    public void Render(DrawList list, int screenWidth, int screenHeight, double now)
    {
        _Now = now;
        UploadWhatIsDrawn(list);
        ClearBackground(ToRaylib(list.ClearColor));
        _Clip = null;
        foreach (var command in list.InDrawOrder)
        {
            SetClip(command.Clip);
            switch (command.Kind)
            {
                case DrawCommandKind.FillRect:
                    DrawFill(command);
                    break;
                case DrawCommandKind.Texture when command.Texture is not null:
                    if (_Textures.TryGetValue(command.Texture, out var uploaded) && uploaded.Texture is { } texture)
                    {
                        var r = command.Rect;
                        var dest = new Rectangle(r.X + command.Origin.X, r.Y + command.Origin.Y, r.Width, r.Height);
                        var s = command.Source;
                        float k = 1f / (1 << uploaded.Halvings);
                        var source = new Rectangle((s.X - uploaded.Area.X) * k, (s.Y - uploaded.Area.Y) * k, s.Width * k, s.Height * k);
                        DrawTexturePro(texture, source, dest, command.Origin, command.Rotation, ToRaylib(command.Color));
                    }
                    break;
                case DrawCommandKind.Text when command.Glyphs is not null:
                    DrawGlyphs(command.Glyphs, command.Color);
                    break;
                case DrawCommandKind.Text when command.Text is not null:
                    DrawPlainText(command);
                    break;
            }
        }
        SetClip(null);
    }

    private void SetClip(RectF? clip)
    {
        if (clip == _Clip)
            return;
        if (_Clip is not null)
            EndScissorMode();
        _Clip = clip;
        if (clip is { } c)
            BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
    }

    private static void DrawFill(in DrawCommand command)
    {
        var r = command.Rect;
        var color = ToRaylib(command.Color);
        if (command.Radius > 0f && command.Rotation == 0f)
        {
            var roundness = Math.Clamp(command.Radius * 2f / Math.Max(Math.Min(r.Width, r.Height), 1f), 0f, 1f);
            DrawRectangleRounded(ToRaylib(r), roundness, 12, color);
        }
        else if (command.Rotation != 0f)
        {
            DrawRectanglePro(new Rectangle(r.X + command.Origin.X, r.Y + command.Origin.Y, r.Width, r.Height), command.Origin, command.Rotation, color);
        }
        else
        {
            DrawRectangleRec(ToRaylib(r), color);
        }
    }

    private void DrawGlyphs(GlyphRun run, Engine.Color color)
    {
        var font = GetFont(run.Font, run.Size);
        var tint = ToRaylib(color);
        foreach (var g in run.Glyphs)
        {
            DrawTextCodepoint(font, g.Codepoint, new Vector2(g.X, g.Y), run.Size, tint);
            if (run.FauxBold)
                DrawTextCodepoint(font, g.Codepoint, new Vector2(g.X + Math.Max(run.Size / 24f, 1f), g.Y), run.Size, tint);
        }
    }

    private void DrawPlainText(in DrawCommand command)
    {
        var asset = command.Font ?? FontAsset.BuiltIn;
        asset.RequestCodepoints(command.Text!);
        var size = Math.Max(command.FontSize, 1f);
        var font = GetFont(asset, size);
        DrawTextEx(font, command.Text!, new Vector2(command.Rect.X, command.Rect.Y), size, size / 10f, ToRaylib(command.Color));
    }

    private Font GetFont(FontAsset asset, float size)
    {
        if (asset.IsBuiltIn)
            return GetFontDefault();
        // Fonts are rasterised at 24, 48 or 96 px; bigger text is drawn scaled up from the 96 px atlas.
        var bucket = size <= 24f ? 24 : size <= 48f ? 48 : 96;
        var key = (asset, bucket);
        _FontsDrawn.Use(key, _Now);
        if (_Fonts.TryGetValue(key, out var loaded) && loaded.Version == asset.CodepointsVersion)
            return loaded.Font;
        if (loaded.Font.Texture.Id != 0)
        {
            Rlgl.DrawRenderBatchActive();
            UnloadFont(loaded.Font);
        }
        var codepoints = asset.Codepoints;
        if (codepoints.Length == 0)
            codepoints = new[] { (int)' ' };
        var bytes = asset.FileBytes ?? File.ReadAllBytes(asset.FilePath!);
        Font font = FontAtlas.Load(bytes, bucket, codepoints);
        if (font.Texture.Id != 0)
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        else
            font = GetFontDefault();
        _Fonts[key] = new LoadedFont(font, asset.CodepointsVersion);
        return font;
    }

    /// <summary>Frees the uploaded copies of textures whose bundle was released.</summary>
    public void Release(IEnumerable<Engine.Texture> textures)
    {
        foreach (var source in textures)
            Free(source);
    }

    public void Unload()
    {
        foreach (var uploaded in _Textures.Values)
            if (uploaded.Texture is { } t)
                UnloadTexture(t);
        _Textures.Clear();
        foreach (var font in _Fonts.Values)
            if (font.Font.Texture.Id != 0 && font.Font.Texture.Id != GetFontDefault().Texture.Id)
                UnloadFont(font.Font);
        _Fonts.Clear();
    }

    /// <summary>Frees the textures and font atlases no frame has drawn for <see cref="TextureLingerSeconds"/> before <paramref name="now"/>, and says how many; called before a frame is drawn, so nothing batched still points at them.</summary>
    public int FreeUndrawn(double now)
    {
        var stale = _Drawn.TakeStale(now);
        int freed = stale.Count;
        foreach (var source in stale)
            Free(source);
        // A language's font that only one screen showed goes with that screen (the language chooser shows them all).
        foreach (var key in _FontsDrawn.TakeStale(now))
        {
            if (_Fonts.Remove(key, out var font) && font.Font.Texture.Id != 0 && font.Font.Texture.Id != GetFontDefault().Texture.Id)
            {
                UnloadFont(font.Font);
                freed++;
            }
        }
        return freed;
    }

    private void Free(Engine.Texture source)
    {
        _Drawn.Forget(source);
        if (!_Textures.Remove(source, out var uploaded) || uploaded.Texture is not { } t)
            return;
        Rlgl.DrawRenderBatchActive();
        UnloadTexture(t);
    }

    // Before anything is drawn, every texture the frame draws is uploaded with all of it that the frame draws, at
    // the finest detail any of its draws needs, so that no texture is loaded twice within a frame.
    private void UploadWhatIsDrawn(DrawList list)
    {
        _Needs.Clear();
        foreach (var command in list.InDrawOrder)
        {
            if (command.Kind != DrawCommandKind.Texture || command.Texture is not { } source)
                continue;
            // A halved copy is a smaller copy too: a texture that wants none is kept whole.
            var halvings = source.Mipmapped ? TextureDetail.HalvingsFor(TextureDetail.ScaleOf(command.Source, command.Rect)) : 0;
            var area = PixelArea.Around(command.Source, AreaMargin, AreaGrid, source.Width, source.Height);
            _Needs[source] = _Needs.TryGetValue(source, out var need)
                ? new Need(Math.Min(need.Halvings, halvings), need.Area.Union(area))
                : new Need(halvings, area);
        }
        foreach (var (source, needed) in _Needs)
        {
            var need = needed;
            if (_Textures.TryGetValue(source, out var cached))
            {
                // A texture that could not be read is not tried again every frame.
                if (cached.Texture is null)
                    continue;
                if (cached.Halvings <= need.Halvings && cached.Area.Contains(need.Area))
                {
                    _Drawn.Use(source, _Now);
                    continue;
                }
                // What it showed before is likely to be shown again: the new copy keeps it.
                need = new Need(Math.Min(cached.Halvings, need.Halvings), cached.Area.Union(need.Area));
                Free(source);
            }
            // Most of an image is as good as all of it: a later frame that draws the rest need not load it again.
            if (4L * need.Area.Width * need.Area.Height > 3L * source.Width * source.Height)
                need = need with { Area = new PixelArea(0, 0, source.Width, source.Height) };
            Keep(source, Upload(source, need.Halvings, need.Area));
        }
    }

    // An uploaded texture counts as drawn from now on, so that it lingers like one; one that could not be read is
    // kept too, so that it is not tried again every frame.
    private void Keep(Engine.Texture source, Uploaded uploaded)
    {
        _Textures[source] = uploaded;
        if (uploaded.Texture is not null)
            _Drawn.Use(source, _Now);
    }

    // Tiles and pictures are mostly drawn smaller than their art: without smaller copies to sample from, shrinking
    // skips texels and fine lines turn jagged. The copies are made here rather than by the GPU driver, which under a
    // software renderer costs more memory than the copies themselves.
    private static Uploaded Upload(Engine.Texture source, int halvings, PixelArea area)
    {
        byte[]? png = source.PngBytes;
        if (png is null && source.FilePath is { } path && File.Exists(path))
            png = File.ReadAllBytes(path);
        if (png is null)
            return Uploaded.None;
        Texture2D? texture = StreamedTexture.Upload(png, halvings, area, source.Mipmapped);
        if (texture is null)
        {
            halvings = 0;
            area = new PixelArea(0, 0, source.Width, source.Height);
            texture = UploadDecodedByRaylib(png, source.Mipmapped);
        }
        if (texture is not { } loaded)
            return Uploaded.None;
        SetTextureFilter(loaded, loaded.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return new Uploaded(loaded, halvings, area);
    }

    // Images the game's own decoder does not read (interlaced, not 8-bit), at full size.
    private static Texture2D? UploadDecodedByRaylib(byte[] png, bool mipmapped)
    {
        var image = LoadImageFromMemory(".png", png);
        if (image.Width <= 0)
            return null;
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        if (mipmapped)
            ImageMipmaps(ref image);
        var loaded = LoadTextureFromImage(image);
        UnloadImage(image);
        return loaded.Id == 0 ? null : loaded;
    }

    /// <summary>Asks for textures to be uploaded ahead of their first draw, one a frame (see <see cref="TakeReady"/>).</summary>
    public void Prepare(IEnumerable<Engine.Texture> textures)
    {
        foreach (var source in textures)
        {
            if (!_Textures.ContainsKey(source) && !_Preparing.Contains(source))
                _Preparing.Enqueue(source);
        }
    }

    /// <summary>
    /// Uploads the next texture asked for ahead, whole, unless a draw uploaded it meanwhile: start-up asks for its
    /// first screen's pictures while it waits anyway, so that screen's first frame need not load them.
    /// </summary>
    public void TakeReady()
    {
        while (_Preparing.TryDequeue(out var source))
        {
            if (_Textures.ContainsKey(source))
                continue;
            Keep(source, Upload(source, 0, new PixelArea(0, 0, source.Width, source.Height)));
            return;
        }
    }

    private static RlColor ToRaylib(Engine.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }

    private static Rectangle ToRaylib(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    private readonly record struct LoadedFont(Font Font, int Version);

    /// <summary>A texture as uploaded (none when it could not be read): the part of the image it holds, halved how many times.</summary>
    private sealed record Uploaded(Texture2D? Texture, int Halvings, PixelArea Area)
    {
        public static readonly Uploaded None = new(null, 0, default);
    }

    /// <summary>What a frame draws of a texture: the most halvings all its draws allow, and the part of it they draw.</summary>
    private readonly record struct Need(int Halvings, PixelArea Area);
}
