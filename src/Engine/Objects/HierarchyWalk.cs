namespace Engine;

/// <summary>Depth-first walks over the live objects of a world in hierarchy order: loaded scenes oldest first, then the keep-across-loads scene; roots in scene order, children in sibling order.</summary>
internal static class HierarchyWalk
{
    /// <summary>Every active object, parents before children.</summary>
    public static IEnumerable<GameObject> ActiveObjects(World world)
    {
        var stack = new Stack<Transform>();
        foreach (var scene in Scenes(world))
        {
            var roots = scene.RootObjects;
            for (var i = roots.Count - 1; i >= 0; i--)
                stack.Push(roots[i].Transform);
            while (stack.Count > 0)
            {
                var t = stack.Pop();
                var go = t.GameObject;
                if (go.IsDestroyed || !go.ActiveInHierarchy)
                    continue;
                yield return go;
                var children = t.Children;
                for (var i = children.Count - 1; i >= 0; i--)
                    stack.Push(children[i]);
            }
        }
    }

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

    /// <summary>Every component of type <typeparamref name="T"/> on an active object, in hierarchy order.</summary>
    public static IEnumerable<T> Components<T>(World world) where T : class
    {
        foreach (var go in ActiveObjects(world))
            foreach (var c in go.Components)
                if (c is T t && !c.IsDestroyed)
                    yield return t;
    }

    private static IEnumerable<Scene> Scenes(World world)
    {
        foreach (var scene in world.Scenes.LoadedScenes.ToArray())
            yield return scene;
        yield return world.Scenes.PersistentScene;
    }
}
