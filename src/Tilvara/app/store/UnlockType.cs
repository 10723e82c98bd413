namespace Quenloft.Tilvara;

/// <summary>What an unlock is for: a tile theme, a background or a category.</summary>
public enum UnlockType
{
    Tile = 0,
    Background = 1,
    Category = 2,
}
