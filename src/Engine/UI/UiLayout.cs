namespace Engine;

/// <summary>Fits every root canvas to the screen, so that anchored layouts follow the window's size; run before input (the draw-list builder fits them again as it meets them).</summary>
internal sealed class UiLayout
{
    private readonly List<GameObject> _Objects = new();

    public void RunFrame(World world)
    {
        var screen = world.State<ScreenState>();
        HierarchyWalk.CollectActiveObjects(world, _Objects);
        foreach (var go in _Objects)
        {
            foreach (var component in go.Components)
            {
                if (component is Canvas { Enabled: true, IsRootCanvas: true, IsDestroyed: false } canvas)
                    canvas.FitScreen(screen);
            }
        }
        _Objects.Clear();
    }
}
