namespace Engine;

/// <summary>
/// Builds the frame's draw list in the draw phase: the clear colour (the main camera's background), then the world
/// drawables through the main camera together with the canvases rendered in camera space, sorted by sorting order
/// (within an order farther first, then hierarchy order), then the overlay canvases by sort order. Legacy
/// <see cref="IDrawable"/> components add their own window-pixel commands as the walk meets them.
/// </summary>
internal sealed class DrawListBuilder
{
    private readonly List<WorldItem> _World = new();
    private readonly List<Canvas> _Overlays = new();
    private readonly List<GameObject> _Objects = new();
    private DrawContext? _Context;

    public void Build(World world)
    {
        var list = world.State<Graphics>().DrawList;
        list.Clear();
        var screen = world.State<ScreenState>();
        var context = _Context ??= new DrawContext(list);
        context.ScreenWidth = screen.Width;
        context.ScreenHeight = screen.Height;
        var camera = Camera.FindMain(world);
        context.Camera = camera;
        context.PixelsPerUnit = camera?.PixelsPerUnit ?? 1f;
        list.ClearColor = camera?.BackgroundColor ?? Color.Black;

        _World.Clear();
        _Overlays.Clear();
        var index = 0;
        HierarchyWalk.CollectActiveObjects(world, _Objects);
        foreach (var go in _Objects)
        {
            foreach (var component in go.Components)
            {
                if (component.IsDestroyed || !component.Enabled)
                    continue;
                switch (component)
                {
                    case IWorldDrawable drawable when camera is not null:
                        _World.Add(new WorldItem(drawable, null, drawable.SortingOrder, go.Transform.Position.Z, index++));
                        break;
                    case Canvas { IsRootOrOverriding: true } canvas:
                        // Fitted here rather than in a walk of its own: what ran since input may have resized the window or added a canvas.
                        if (canvas.IsRootCanvas)
                            canvas.FitScreen(screen);
                        if (canvas.RenderMode == RenderMode.ScreenSpaceOverlay)
                            _Overlays.Add(canvas);
                        else
                            _World.Add(new WorldItem(null, canvas, canvas.SortingOrder, float.NegativeInfinity, index++));
                        break;
                    case IDrawable legacy:
                        legacy.Draw(list);
                        break;
                }
            }
        }

        _World.Sort(static (a, b) =>
        {
            var byOrder = a.Order.CompareTo(b.Order);
            if (byOrder != 0)
                return byOrder;
            var byDepth = b.Z.CompareTo(a.Z);
            return byDepth != 0 ? byDepth : a.Index.CompareTo(b.Index);
        });
        foreach (var item in _World)
        {
            if (item.Drawable is not null)
                item.Drawable.Draw(context);
            else
                item.Canvas!.Emit(context);
        }

        // Stable by hierarchy order within one sort order (an insertion sort: there are a handful).
        for (var i = 1; i < _Overlays.Count; i++)
        {
            var canvas = _Overlays[i];
            var j = i - 1;
            for (; j >= 0 && _Overlays[j].SortingOrder > canvas.SortingOrder; j--)
                _Overlays[j + 1] = _Overlays[j];
            _Overlays[j + 1] = canvas;
        }
        foreach (var canvas in _Overlays)
            canvas.Emit(context);
        _Objects.Clear();
    }

    private readonly record struct WorldItem(IWorldDrawable? Drawable, Canvas? Canvas, int Order, float Z, int Index);
}
