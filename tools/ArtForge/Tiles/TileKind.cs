namespace ArtForge.Tiles;

/// <summary>The seven tile groups in the order the game numbers them.</summary>
public enum TileGroup { NumbersDots = 0, NumbersBamboo = 1, Numbers = 2, Wind = 3, Dragon = 4, Flower = 5, Season = 6 }

/// <summary>One tile kind: its group, its number within the group and its sprite name.</summary>
public sealed record TileKind(TileGroup Group, int Index, string SpriteName)
{
    private static readonly string[] _Winds = { "east", "south", "west", "north" };
    private static readonly string[] _Dragons = { "red", "green", "white" };
    private static readonly string[] _Flowers = { "plum", "orchid", "chrysanthemum", "bamboo" };
    private static readonly string[] _Seasons = { "spring", "summer", "autumn", "winter" };

    /// <summary>All 42 kinds, group by group, each group in kind order.</summary>
    public static IReadOnlyList<TileKind> All { get; } = Build();

    public static IEnumerable<IGrouping<TileGroup, TileKind>> ByGroup => All.GroupBy(k => k.Group);

    private static List<TileKind> Build()
    {
        var list = new List<TileKind>();
        for (var i = 0; i < 9; i++) list.Add(new(TileGroup.NumbersDots, i, $"dots_{i + 1}"));
        for (var i = 0; i < 9; i++) list.Add(new(TileGroup.NumbersBamboo, i, $"bamboo_{i + 1}"));
        for (var i = 0; i < 9; i++) list.Add(new(TileGroup.Numbers, i, $"characters_{i + 1}"));
        for (var i = 0; i < 4; i++) list.Add(new(TileGroup.Wind, i, $"wind_{_Winds[i]}"));
        for (var i = 0; i < 3; i++) list.Add(new(TileGroup.Dragon, i, $"dragon_{_Dragons[i]}"));
        for (var i = 0; i < 4; i++) list.Add(new(TileGroup.Flower, i, $"flower_{_Flowers[i]}"));
        for (var i = 0; i < 4; i++) list.Add(new(TileGroup.Season, i, $"season_{_Seasons[i]}"));
        return list;
    }
}
