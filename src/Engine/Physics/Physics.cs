namespace Engine;

/// <summary>
/// Rays and pointer hit tests against the colliders of the current world. Hits come nearest first; at equal
/// distance the object with the higher sorting order (of a sprite renderer on it) comes first, then the one later in
/// the hierarchy, as it is drawn on top.
/// </summary>
public static class Physics
{
    /// <summary>The nearest collider on the ray within <paramref name="maxDistance"/> whose layer is in <paramref name="layerMask"/>, skipping <paramref name="exclude"/> and its children.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0, GameObject? exclude = null)
    {
        var hits = RaycastAll(ray, maxDistance, layerMask, exclude);
        hit = hits.Length > 0 ? hits[0] : default;
        return hits.Length > 0;
    }

    /// <summary>Every collider on the ray, topmost first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = ~0, GameObject? exclude = null) =>
        RaycastAll(World.Current, ray, maxDistance, layerMask, exclude);

    internal static RaycastHit[] RaycastAll(World world, Ray ray, float maxDistance, int layerMask, GameObject? exclude)
    {
        var hits = new List<(RaycastHit Hit, int Order, int Index)>();
        var index = 0;
        var colliders = world.State<ColliderBuffer>().List;
        HierarchyWalk.CollectComponents(world, colliders);
        foreach (var collider in colliders)
        {
            index++;
            if (!collider.IsActiveAndEnabled || (layerMask & (1 << collider.GameObject.Layer)) == 0)
                continue;
            if (exclude is not null && collider.Transform.IsChildOf(exclude.Transform))
                continue;
            if (collider.Raycast(ray, maxDistance, out var hit))
                hits.Add((hit, collider.GetComponent<SpriteRenderer>()?.SortingOrder ?? int.MinValue, index));
        }
        hits.Sort(static (a, b) =>
        {
            var byDistance = a.Hit.Distance.CompareTo(b.Hit.Distance);
            if (MathF.Abs(a.Hit.Distance - b.Hit.Distance) > 1e-5f)
                return byDistance;
            var byOrder = b.Order.CompareTo(a.Order);
            return byOrder != 0 ? byOrder : b.Index.CompareTo(a.Index);
        });
        colliders.Clear();
        return hits.Select(h => h.Hit).ToArray();
    }

    private sealed class ColliderBuffer
    {
        public readonly List<BoxCollider> List = new();
    }
}
