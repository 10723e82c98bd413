namespace Engine;

/// <summary>Fits every root canvas to the screen, so that anchored layouts follow the window's size; run before input and before drawing.</summary>
internal static class UiLayout
{
    public static void RunFrame(World world)
    {
        var screen = world.State<ScreenState>();
        foreach (var canvas in HierarchyWalk.Components<Canvas>(world))
            if (canvas.Enabled && canvas.IsRootCanvas)
                canvas.FitScreen(screen);
    }
}
