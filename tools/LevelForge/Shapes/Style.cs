namespace LevelForge.Shapes;

/// <summary>How a shape is raised into floors.</summary>
public enum Style
{
    /// <summary>The heights as drawn in the shape file, cut at the floor limit.</summary>
    AsDrawn,
    /// <summary>One floor.</summary>
    Flat,
    /// <summary>Each cell as high as it lies deep inside the shape: a stepped hill.</summary>
    Pyramid,
    /// <summary>A gentler hill: one floor more every two cells inwards.</summary>
    Terrace,
    /// <summary>Each floor sits half a tile in on every side, each tile over four below.</summary>
    Caps,
    /// <summary>Each floor sits half a tile in at the row ends, each tile over two below, like courses of bricks.</summary>
    Bricks,
    /// <summary>The outline raised into walls around a low inside.</summary>
    Walls,
    /// <summary>The middle emptied into a courtyard, the rest a hill.</summary>
    Courtyard,
    /// <summary>A hill whose top course is laid half a tile in, over four tiles each.</summary>
    Crowned,
}
