using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Named sprites cut from one texture: <c>name.png</c> with <c>name.atlas.json</c> beside it, holding
/// <c>{"sprites":[{"name":"...","x":0,"y":0,"w":110,"h":140}]}</c> (pixel rectangles, origin at the top left), with an
/// optional <c>"border":[left,top,right,bottom]</c> of nine-slice insets in pixels.
/// </summary>
public sealed partial class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _Sprites = new(StringComparer.Ordinal);
    private readonly List<Sprite> _InOrder = new();

    private SpriteAtlas(string name, Texture texture)
    {
        Name = name;
        Texture = texture;
    }

    public string Name { get; }
    public Texture Texture { get; }

    /// <summary>The sprites in the order the atlas lists them.</summary>
    public IReadOnlyList<Sprite> Sprites => _InOrder;

    /// <summary>The sprite named <paramref name="name"/>, or null.</summary>
    public Sprite? GetSprite(string name) => _Sprites.GetValueOrDefault(name);

    /// <summary>Loads the atlas of the PNG at <paramref name="pngPath"/> and the ".atlas.json" beside it.</summary>
    public static SpriteAtlas Load(string pngPath, float pixelsPerUnit = 100f)
    {
        var jsonPath = Path.ChangeExtension(pngPath, null) + ".atlas.json";
        return Create(Texture.FromFile(pngPath), File.ReadAllText(jsonPath), pixelsPerUnit);
    }

    /// <summary>An atlas of <paramref name="texture"/> with the rectangles of <paramref name="atlasJson"/>.</summary>
    public static SpriteAtlas Create(Texture texture, string atlasJson, float pixelsPerUnit = 100f)
    {
        AtlasFile? file;
        try
        {
            file = JsonSerializer.Deserialize(atlasJson, AtlasJson.Default.AtlasFile);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The atlas of '{texture.Name}' is not valid: {e.Message}", e);
        }
        var atlas = new SpriteAtlas(texture.Name, texture);
        foreach (var entry in file?.Sprites ?? new List<AtlasEntry>())
        {
            if (string.IsNullOrEmpty(entry.Name) || entry.W <= 0 || entry.H <= 0
                || entry.X < 0 || entry.Y < 0 || entry.X + entry.W > texture.Width || entry.Y + entry.H > texture.Height)
                throw new InvalidDataException($"The atlas of '{texture.Name}' has a sprite outside its texture or without a name: '{entry.Name}'.");
            var border = entry.Border is { Length: 4 } b ? new System.Numerics.Vector4(b[0], b[3], b[2], b[1]) : default;
            var sprite = Sprite.Create(texture, new RectF(entry.X, entry.Y, entry.W, entry.H), pixelsPerUnit: pixelsPerUnit, border: border, name: entry.Name);
            if (!atlas._Sprites.TryAdd(entry.Name, sprite))
                throw new InvalidDataException($"The atlas of '{texture.Name}' names '{entry.Name}' twice.");
            atlas._InOrder.Add(sprite);
        }
        return atlas;
    }

    private sealed class AtlasFile
    {
        [JsonPropertyName("sprites")] public List<AtlasEntry>? Sprites { get; set; }
    }

    private sealed class AtlasEntry
    {
        [JsonPropertyName("name")] public string? Name { get; set; }
        [JsonPropertyName("x")] public int X { get; set; }
        [JsonPropertyName("y")] public int Y { get; set; }
        [JsonPropertyName("w")] public int W { get; set; }
        [JsonPropertyName("h")] public int H { get; set; }
        [JsonPropertyName("border")] public int[]? Border { get; set; }
    }

    [JsonSerializable(typeof(AtlasFile))]
    private sealed partial class AtlasJson : JsonSerializerContext;
}
