using System.Numerics;

namespace Engine;

/// <summary>
/// The text commands a label added last frame, kept so that a label that neither changed nor moved adds the same
/// commands again instead of building its glyph runs afresh every frame.
/// </summary>
internal sealed class EmittedText
{
    private readonly List<DrawCommand> _Commands = new();
    private TextLayoutResult? _Layout;
    private Vector2 _TopLeft;
    private float _Scale;
    private Color _Tint;
    private RectF? _Clip;

    public bool TryAddAgain(DrawContext context, TextLayoutResult layout, Vector2 topLeft, float scale, Color tint, RectF? clip)
    {
        if (!ReferenceEquals(layout, _Layout) || topLeft != _TopLeft || scale != _Scale || tint != _Tint || clip != _Clip)
            return false;
        foreach (var command in _Commands)
            context.List.Add(command);
        return true;
    }

    public void Keep(TextLayoutResult layout, Vector2 topLeft, float scale, Color tint, RectF? clip, DrawList list, int firstCommand)
    {
        _Layout = layout;
        _TopLeft = topLeft;
        _Scale = scale;
        _Tint = tint;
        _Clip = clip;
        _Commands.Clear();
        for (var i = firstCommand; i < list.Commands.Count; i++)
            _Commands.Add(list.Commands[i]);
    }
}
