using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlImage = Raylib_cs.Image;

namespace Engine.Windowing;

/// <summary>
/// Draws a frame's draw list with Raylib: filled and rounded rectangles, texture regions (turned about their origin),
/// text glyph by glyph where the engine placed it, each inside its clip. Textures are uploaded on first use (or ahead,
/// decoded off the frame, when asked), given smaller copies once one is drawn much smaller than its art, and freed
/// when released (or at shutdown);
/// fonts are rasterised with the codepoints the texts asked for, again whenever new ones appear.
/// </summary>
internal sealed class RaylibRenderer
{
    private readonly Dictionary<Engine.Texture, UploadedTexture> _Textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(FontAsset Font, int Size), LoadedFont> _Fonts = new();
    private readonly TextureWorker _Worker = new();
    private readonly HashSet<Engine.Texture> _Preparing = new(ReferenceEqualityComparer.Instance);
    private RectF? _Clip;

    public void Render(DrawList list, int screenWidth, int screenHeight)
    {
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
                    if (GetTexture(command.Texture, command) is { } texture)
                    {
                        var r = command.Rect;
                        var dest = new Rectangle(r.X + command.Origin.X, r.Y + command.Origin.Y, r.Width, r.Height);
                        DrawTexturePro(texture, ToRaylib(command.Source), dest, command.Origin, command.Rotation, ToRaylib(command.Color));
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
        if (_Fonts.TryGetValue(key, out var loaded) && loaded.Version == asset.CodepointsVersion)
            return loaded.Font;
        if (loaded.Font.Texture.Id != 0)
            UnloadFont(loaded.Font);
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
        {
            _Preparing.Remove(source);
            if (_Textures.Remove(source, out var uploaded) && uploaded.Texture is { } t)
                UnloadTexture(t);
        }
    }

    public void Unload()
    {
        while (_Worker.TryTake(out _, out var image))
            UnloadImage(image);
        _Preparing.Clear();
        foreach (var uploaded in _Textures.Values)
        {
            if (uploaded.Texture is { } t)
                UnloadTexture(t);
        }
        _Textures.Clear();
        foreach (var font in _Fonts.Values)
            if (font.Font.Texture.Id != 0 && font.Font.Texture.Id != GetFontDefault().Texture.Id)
                UnloadFont(font.Font);
        _Fonts.Clear();
    }

    private Texture2D? GetTexture(Engine.Texture source, in DrawCommand command)
    {
        if (!_Textures.TryGetValue(source, out var uploaded))
        {
            var image = TextureWorker.Decode(source);
            _Textures[source] = uploaded = new UploadedTexture(image.Width > 0 ? Upload(image) : null, false);
            if (image.Width > 0)
                UnloadImage(image);
        }
        if (uploaded.Texture is not { } texture || uploaded.HasMipmaps || !source.Mipmapped || DrawnScale(command) >= MipmapScale)
            return uploaded.Texture;
        _Textures[source] = new UploadedTexture(WithMipmaps(texture), true);
        return _Textures[source].Texture;
    }

    // Tiles and pictures drawn much smaller than their art need smaller copies to sample from, or shrinking skips
    // texels and fine lines turn jagged. They are made the first time a texture is drawn that small: under software
    // drawing they cost a large picture a good part of a frame, and most pictures never need them.
    private static Texture2D WithMipmaps(Texture2D texture)
    {
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>Starts decoding, off the frame, the textures asked for ahead of their first draw.</summary>
    public void Prepare(IEnumerable<Engine.Texture> textures)
    {
        foreach (var source in textures)
        {
            if (!_Textures.ContainsKey(source) && _Preparing.Add(source))
                _Worker.Request(source);
        }
    }

    /// <summary>Uploads the textures asked for ahead whose pictures the worker has decoded, unless a draw uploaded them meanwhile.</summary>
    public void TakeReady()
    {
        while (_Worker.TryTake(out var source, out var image))
        {
            if (_Preparing.Remove(source) && !_Textures.ContainsKey(source))
                _Textures[source] = new UploadedTexture(Upload(image), false);
            UnloadImage(image);
        }
    }

    // Down to half its art's size, a picture drawn with bilinear filtering still samples every texel.
    private const float MipmapScale = 0.5f;

    // The larger of the two shrinks: a nine-sliced edge squeezed only along its stretch repeats the same texels.
    private static float DrawnScale(in DrawCommand command)
    {
        var source = command.Source;
        if (source.Width == 0f || source.Height == 0f)
            return 1f;
        return Math.Max(Math.Abs(command.Rect.Width / source.Width), Math.Abs(command.Rect.Height / source.Height));
    }

    // The image stays the caller's to free.
    private static Texture2D? Upload(RlImage image)
    {
        var loaded = LoadTextureFromImage(image);
        if (loaded.Id == 0)
            return null;
        SetTextureFilter(loaded, loaded.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return loaded;
    }

    private static RlColor ToRaylib(Engine.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }

    private static Rectangle ToRaylib(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    private readonly record struct LoadedFont(Font Font, int Version);

    private readonly record struct UploadedTexture(Texture2D? Texture, bool HasMipmaps);
}
