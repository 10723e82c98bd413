using System.Globalization;
using Engine;

namespace Quenloft.Tilvara;

/// <summary>Authoring data asset: the tile counts of a layout by named kind, one table per group.</summary>
[Serializable]
public class PiecesGroupSO
{
    public Numbers DotsGroup = new();
    public Numbers BambooGroup = new();
    public Numbers CharactersGroup = new();
    public Winds WindsGroup = new();
    public Dragons DragonsGroup = new();
    public Flowers FlowersGroup = new();
    public Seasons SeasonsGroup = new();

    /// <summary>The number of tiles of all seven tables, also written to the log at error level.</summary>
    public int Count()
    {
        var count = Total(DotsGroup) + Total(BambooGroup) + Total(CharactersGroup) + Total(WindsGroup)
            + Total(DragonsGroup) + Total(FlowersGroup) + Total(SeasonsGroup);
        Log.Error(count.ToString(CultureInfo.InvariantCulture));
        return count;
    }

    /// <summary>The stored form of the seven tables, in field order, joined with nothing between them.</summary>
    public string ExportGroup() => string.Concat(
        Json.ToJson(DotsGroup), Json.ToJson(BambooGroup), Json.ToJson(CharactersGroup), Json.ToJson(WindsGroup),
        Json.ToJson(DragonsGroup), Json.ToJson(FlowersGroup), Json.ToJson(SeasonsGroup));

    // The map is the working state; the stored lists may be stale until the next write.
    private static int Total<K>(Dictionary<K, int> table) where K : notnull => table.Sum(pair => pair.Value);
}
