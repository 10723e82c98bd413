namespace Quenloft.Tilvara;

/// <summary>The seven groups of tiles; a level's piece sets and a theme's sprite lists follow this order.</summary>
public enum TileGroups
{
    NumbersDots = 0,
    NumbersBamboo = 1,
    Numbers = 2,
    Wind = 3,
    Dragon = 4,
    Flower = 5,
    Season = 6,
}
