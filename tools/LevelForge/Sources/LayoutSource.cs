using LevelForge.Geometry;
using LevelForge.Shapes;

namespace LevelForge.Sources;

/// <summary>
/// One hand-made design read from a layout file: either an exact layout drawn floor by floor in half steps, or a
/// shape drawn as a height map at whole-tile resolution that the variations turn into layouts.
/// </summary>
public sealed record LayoutSource(string Name, Layout? Exact, Mask? Shape)
{
    public bool IsExact => Exact != null;
}
