namespace Engine;

/// <summary>
/// Everything to draw in the current frame, built in the draw phase by the world's draw-list builder and rendered by
/// the host's backend. Headless tests read it instead of pixels.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _Commands = new();
    private readonly List<DrawCommand> _Sorted = new();
    private long[] _Keys = [];
    private bool _Dirty;

    /// <summary>The colour the frame is cleared to.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>The commands in the order they were added.</summary>
    public IReadOnlyList<DrawCommand> Commands => _Commands;

    /// <summary>The commands in drawing order: ascending order, ties in the order added.</summary>
    public IReadOnlyList<DrawCommand> InDrawOrder
    {
        get
        {
            if (_Dirty)
            {
                _Sorted.Clear();
                var needsSort = false;
                for (var i = 1; i < _Commands.Count && !needsSort; i++)
                    needsSort = _Commands[i].Order < _Commands[i - 1].Order;
                if (needsSort)
                {
                    // Sorted by order, then by the index, so equal orders keep their sequence (Array.Sort is not stable).
                    if (_Keys.Length < _Commands.Count)
                        _Keys = new long[Math.Max(_Commands.Count, _Keys.Length * 2)];
                    for (var i = 0; i < _Commands.Count; i++)
                        _Keys[i] = ((long)_Commands[i].Order << 32) | (uint)i;
                    Array.Sort(_Keys, 0, _Commands.Count);
                    for (var i = 0; i < _Commands.Count; i++)
                        _Sorted.Add(_Commands[(int)(uint)_Keys[i]]);
                }
                else
                {
                    _Sorted.AddRange(_Commands);
                }
                _Dirty = false;
            }
            return _Sorted;
        }
    }

    public void Clear()
    {
        _Commands.Clear();
        _Sorted.Clear();
        _Dirty = false;
    }

    public void Add(in DrawCommand command)
    {
        _Commands.Add(command);
        _Dirty = true;
    }

    /// <summary>A filled rectangle; rounded when <paramref name="radius"/> is above 0.</summary>
    public void FillRect(RectF rect, Color color, int order = 0, float radius = 0f, RectF? clip = null) =>
        Add(new DrawCommand(DrawCommandKind.FillRect, rect, color, order, Radius: radius, Clip: clip));

    /// <summary>A plain string with its top-left corner at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void Text(string text, float x, float y, float fontSize, Color color, int order = 0, FontAsset? font = null) =>
        Add(new DrawCommand(DrawCommandKind.Text, new RectF(x, y, 0, 0), color, order, Text: text, FontSize: fontSize, Font: font));

    /// <summary>A region of a texture stretched over <paramref name="destination"/>.</summary>
    public void Texture(Texture texture, RectF source, RectF destination, Color tint, int order = 0, RectF? clip = null) =>
        Add(new DrawCommand(DrawCommandKind.Texture, destination, tint, order, Texture: texture, Source: source, Clip: clip));
}
