namespace Engine;

/// <summary>Clips the graphics below it to its rectangle, and keeps the pointer from reaching what is clipped away (a scroll view's viewport).</summary>
public sealed class RectMask : Component
{
}
