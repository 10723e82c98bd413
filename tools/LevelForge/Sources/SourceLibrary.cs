using LevelForge.Geometry;
using LevelForge.Shapes;

namespace LevelForge.Sources;

/// <summary>
/// Every design the plan can name: "layout:NAME" for an exact layout in levels/layouts, "figure:NAME" for a figure
/// drawn by formula, and a bare "GROUP/NAME" for a shape in levels/shapes.
/// </summary>
public sealed class SourceLibrary
{
    private readonly Dictionary<string, LayoutSource> _Files;

    private SourceLibrary(Dictionary<string, LayoutSource> files)
    {
        _Files = files;
    }

    /// <summary>Reads every layout file under <paramref name="levelsFolder"/>.</summary>
    public static SourceLibrary Load(string levelsFolder)
    {
        var files = new Dictionary<string, LayoutSource>(StringComparer.Ordinal);
        foreach (var (folder, prefix) in new[] { ("layouts", "layout:"), ("shapes", "") })
        {
            var root = Path.Combine(levelsFolder, folder);
            if (!Directory.Exists(root))
                continue;
            foreach (var path in Directory.EnumerateFiles(root, "*.layout", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                var name = prefix + Path.GetRelativePath(root, path).Replace('\\', '/')[..^".layout".Length];
                var source = LayoutFileParser.Parse(name, File.ReadAllText(path));
                if (source.Shape != null)
                    source = source with { Shape = Symmetry.Mirrored(source.Shape) };
                files.Add(name, source);
            }
        }
        return new SourceLibrary(files);
    }

    /// <summary>The exact layout named "layout:NAME".</summary>
    public Layout Exact(string name) =>
        _Files.TryGetValue(name, out var source) && source.Exact != null
            ? source.Exact
            : throw new KeyNotFoundException($"no exact layout \"{name}\"");

    /// <summary>
    /// The masks a source gives, each named by its variant: a figure at each of its sizes, a shape as drawn and grown
    /// by a cell all round; each of those also as its outline alone, and a figure also with every third row left out.
    /// </summary>
    public IEnumerable<(string Variant, Mask Mask)> Masks(string name)
    {
        foreach (var (variant, mask) in BaseMasks(name))
        {
            yield return (variant, mask);
            if (mask.Cells >= 24)
                yield return (variant + " outline", MaskVariants.Outline(mask));
            if (mask.Cells >= 24 && name.StartsWith("figure:", StringComparison.Ordinal))
                yield return (variant + " bands", MaskVariants.Bands(mask));
        }
    }

    private IEnumerable<(string Variant, Mask Mask)> BaseMasks(string name)
    {
        if (name.StartsWith("figure:", StringComparison.Ordinal))
        {
            if (!Figures.TryGet(name["figure:".Length..], out var figure))
                throw new KeyNotFoundException($"no figure \"{name}\"");
            for (var s = figure.MinSize; s <= figure.MaxSize; s++)
                yield return ($"size {s}", figure.Make(s));
            yield break;
        }
        if (!_Files.TryGetValue(name, out var source) || source.Shape == null)
            throw new KeyNotFoundException($"no shape \"{name}\"");
        yield return ("drawn", source.Shape);
        yield return ("grown", source.Shape.Dilated());
    }

    /// <summary>Whether a source's heights are drawn by hand (so that drawing them as drawn is a variation of its own).</summary>
    public bool HasDrawnHeights(string name) =>
        _Files.TryGetValue(name, out var source) && source.Shape is { MaxHeight: > 1 };
}
