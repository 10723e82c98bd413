namespace Engine;

/// <summary>What a draw command draws.</summary>
public enum DrawCommandKind
{
    /// <summary>A filled rectangle.</summary>
    FillRect,

    /// <summary>A region of a texture stretched over a rectangle.</summary>
    Texture,

    /// <summary>A run of text with its top-left corner at the rectangle's origin.</summary>
    Text,
}

/// <summary>
/// One thing to draw this frame, in screen pixels. Commands are drawn by ascending <see cref="Order"/>;
/// equal orders keep the order in which they were added.
/// </summary>
public readonly record struct DrawCommand(
    DrawCommandKind Kind,
    RectF Rect,
    Color Color,
    int Order,
    string? Texture = null,
    RectF Source = default,
    string? Text = null,
    float FontSize = 0f,
    string? Font = null);
