namespace Engine;

/// <summary>
/// The current world's drawing state: the draw list of this frame and the screen it is drawn on. The draw system
/// that fills the list runs first in the draw phase; a backend added after it renders the list.
/// </summary>
public sealed class Graphics
{
    /// <summary>The draw list of the current frame.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>The current world's drawing state.</summary>
    public static Graphics Current => World.Current.State<Graphics>();

    /// <summary>Rebuilds the draw list from every active drawable component, in hierarchy order.</summary>
    public static void CollectDrawables(World world)
    {
        var list = world.State<Graphics>().DrawList;
        list.Clear();
        foreach (var go in world.AllObjects)
        {
            if (go.Transform.Parent != null || !go.ActiveInHierarchy)
                continue;
            foreach (var drawable in go.GetComponentsInChildren<IDrawable>())
            {
                if (drawable is Component { IsActiveAndEnabled: true })
                    drawable.Draw(list);
            }
        }
    }
}
