namespace Quenloft.Tilvara;

/// <summary>What a theme present unlocks.</summary>
public enum UnlockType
{
    Tile = 0,
    Background = 1,
    Category = 2,
}
