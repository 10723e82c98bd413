namespace Engine;

/// <summary>
/// The last frame a host put on the screen, kept to decide whether the next one would look any different. A frame
/// is the same when its draw list holds the same commands in the same order (same textures, regions, colours, texts
/// and glyph placements), with the same clear colour, on a screen of the same size. Everything a component changes
/// that can reach a pixel reaches it through the draw list, so an unchanged list is an unchanged picture.
/// </summary>
public sealed class PresentedFrame
{
    private readonly List<DrawCommand> _Commands = new();
    private Color _ClearColor;
    private int _Width;
    private int _Height;
    private bool _Valid;

    /// <summary>Whether a frame of <paramref name="list"/> on a <paramref name="width"/> × <paramref name="height"/> screen would show what is already shown.</summary>
    public bool Shows(DrawList list, int width, int height)
    {
        if (!_Valid || width != _Width || height != _Height || list.ClearColor != _ClearColor)
            return false;
        var commands = list.InDrawOrder;
        if (commands.Count != _Commands.Count)
            return false;
        for (var i = 0; i < commands.Count; i++)
        {
            if (!commands[i].DrawsSameAs(_Commands[i]))
                return false;
        }
        return true;
    }

    /// <summary>Notes that <paramref name="list"/> is now on the screen.</summary>
    public void Remember(DrawList list, int width, int height)
    {
        _Commands.Clear();
        _Commands.AddRange(list.InDrawOrder);
        _ClearColor = list.ClearColor;
        _Width = width;
        _Height = height;
        _Valid = true;
    }

    /// <summary>Forgets what is shown, so the next frame is presented whatever it holds (the window was exposed, resized or refocused).</summary>
    public void Invalidate()
    {
        _Valid = false;
        _Commands.Clear();
    }
}
