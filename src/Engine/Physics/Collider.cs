using System.Numerics;

namespace Engine;

/// <summary>A box on its object that pointer hit tests and rays can hit, while enabled and active.</summary>
public sealed class BoxCollider : Component
{
    /// <summary>Size of the box in the object's local units.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Centre of the box in the object's local units.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The box in world space (the local box's corners transformed, rotation taken into the axis-aligned box).</summary>
    public Bounds Bounds
    {
        get
        {
            var matrix = Transform.LocalToWorldMatrix;
            var half = Size / 2f;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var i = 0; i < 8; i++)
            {
                var corner = Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
                var w = Vector3.Transform(corner, matrix);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
            return new Bounds((min + max) / 2f, max - min);
        }
    }

    /// <summary>Where <paramref name="ray"/> first meets the box, if within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var b = Bounds;
        float near = 0f, far = maxDistance;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = axis switch { 0 => ray.Origin.X, 1 => ray.Origin.Y, _ => ray.Origin.Z };
            var d = axis switch { 0 => ray.Direction.X, 1 => ray.Direction.Y, _ => ray.Direction.Z };
            var lo = axis switch { 0 => b.Min.X, 1 => b.Min.Y, _ => b.Min.Z };
            var hi = axis switch { 0 => b.Max.X, 1 => b.Max.Y, _ => b.Max.Z };
            if (MathF.Abs(d) < 1e-8f)
            {
                if (o < lo || o > hi)
                    return false;
                continue;
            }
            var t1 = (lo - o) / d;
            var t2 = (hi - o) / d;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            near = Math.Max(near, t1);
            far = Math.Min(far, t2);
            if (near > far)
                return false;
        }
        hit = new RaycastHit(this, ray.GetPoint(near), near);
        return true;
    }
}

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(BoxCollider Collider, Vector3 Point, float Distance)
{
    public Transform Transform => Collider.Transform;
    public GameObject GameObject => Collider.GameObject;
}
