using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Windowing;

/// <summary>Draws a frame's draw list with Raylib. Textures are loaded on first use from the path the command names.</summary>
internal sealed class RaylibRenderer
{
    private readonly Dictionary<string, Texture2D?> _Textures = new();

    public void Render(DrawList list)
    {
        ClearBackground(ToRaylib(list.ClearColor));
        foreach (var command in list.InDrawOrder)
        {
            switch (command.Kind)
            {
                case DrawCommandKind.FillRect:
                    DrawRectangleRec(ToRaylib(command.Rect), ToRaylib(command.Color));
                    break;
                case DrawCommandKind.Text when command.Text != null:
                    DrawText(command.Text, (int)command.Rect.X, (int)command.Rect.Y, (int)MathF.Max(command.FontSize, 1f), ToRaylib(command.Color));
                    break;
                case DrawCommandKind.Texture when command.Texture != null:
                    if (GetTexture(command.Texture) is { } texture)
                        DrawTexturePro(texture, ToRaylib(command.Source), ToRaylib(command.Rect), Vector2.Zero, 0f, ToRaylib(command.Color));
                    break;
            }
        }
    }

    public void Unload()
    {
        foreach (var texture in _Textures.Values)
        {
            if (texture is { } t)
                UnloadTexture(t);
        }
        _Textures.Clear();
    }

    private Texture2D? GetTexture(string path)
    {
        if (_Textures.TryGetValue(path, out var cached))
            return cached;
        Texture2D? texture = null;
        if (File.Exists(path))
        {
            var loaded = LoadTexture(path);
            if (loaded.Id != 0)
                texture = loaded;
        }
        _Textures[path] = texture;
        return texture;
    }

    private static RlColor ToRaylib(Engine.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }

    private static Rectangle ToRaylib(RectF r) => new(r.X, r.Y, r.Width, r.Height);
}
