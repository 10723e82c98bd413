namespace Engine;

/// <summary>Where text sits in its rectangle, horizontally and vertically.</summary>
public enum TextAlignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
