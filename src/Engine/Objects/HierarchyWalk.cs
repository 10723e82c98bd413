namespace Engine;

/// <summary>Depth-first walks over the live objects of a world in hierarchy order: loaded scenes oldest first, then the keep-across-loads scene; roots in scene order, children in sibling order.</summary>
internal static class HierarchyWalk
{
    /// <summary>Fills <paramref name="into"/> with every active object, parents before children, without allocating once it has grown.</summary>
    public static void CollectActiveObjects(World world, List<GameObject> into)
    {
        into.Clear();
        var loaded = world.Scenes.LoadedScenes;
        for (var i = 0; i < loaded.Count; i++)
            CollectRoots(loaded[i], into);
        CollectRoots(world.Scenes.PersistentScene, into);
    }

    private static void CollectRoots(Scene scene, List<GameObject> into)
    {
        var roots = scene.RootList;
        for (var i = 0; i < roots.Count; i++)
            Collect(roots[i].Transform, into);
    }

    private static void Collect(Transform t, List<GameObject> into)
    {
        var go = t.GameObject;
        if (go.IsDestroyed || !go.ActiveInHierarchy)
            return;
        into.Add(go);
        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i], into);
    }

    /// <summary>Fills <paramref name="into"/> with every component of type <typeparamref name="T"/> on an active object, in hierarchy order.</summary>
    public static void CollectComponents<T>(World world, List<T> into) where T : class
    {
        into.Clear();
        var objects = world.State<WalkedObjects>().List;
        CollectActiveObjects(world, objects);
        foreach (var go in objects)
        {
            foreach (var c in go.Components)
            {
                if (c is T t && !c.IsDestroyed)
                    into.Add(t);
            }
        }
        objects.Clear();
    }

    private sealed class WalkedObjects
    {
        public readonly List<GameObject> List = new();
    }
}
