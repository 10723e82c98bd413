using System.Numerics;

namespace Engine;

/// <summary>
/// Place of a game object in the hierarchy and in space: local position, rotation (Euler angles in degrees,
/// applied Z, then X, then Y) and scale relative to the parent, with conversions to and from world space.
/// The UI's rect transform derives from it.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _Children = new();
    private Transform? _Parent;
    private Vector3 _LocalPosition;
    private Vector3 _LocalEulerAngles;
    private Vector3 _LocalScale = Vector3.One;
    private Matrix4x4 _LocalToWorld = Matrix4x4.Identity;
    private bool _Dirty = true;

    /// <summary>The parent transform, or null at the root. Setting it keeps the world position.</summary>
    public Transform? Parent
    {
        get => _Parent;
        set => SetParent(value, true);
    }

    /// <summary>The topmost ancestor (itself at the root).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t._Parent is not null)
                t = t._Parent;
            return t;
        }
    }

    /// <summary>Number of direct children.</summary>
    public int ChildCount => _Children.Count;

    /// <summary>The direct children in sibling order.</summary>
    public ListView<Transform> Children => new(_Children);

    internal List<Transform> ChildList => _Children;

    /// <summary>The child at <paramref name="index"/> in sibling order.</summary>
    public Transform GetChild(int index) => _Children[index];

    public Vector3 LocalPosition
    {
        get => _LocalPosition;
        set { _LocalPosition = value; MarkDirty(); OnLocalPositionSet(); }
    }

    /// <summary>Sets the local position without telling a subclass (for a subclass's own layout).</summary>
    private protected void SetLocalPositionSilently(Vector3 value)
    {
        _LocalPosition = value;
        MarkDirty();
    }

    /// <summary>Called after game code set the local (or world) position.</summary>
    private protected virtual void OnLocalPositionSet() { }

    /// <summary>Called after the parent changed; with <paramref name="worldPositionStays"/> the local values were recomputed.</summary>
    private protected virtual void OnParentChanged(bool worldPositionStays) { }

    /// <summary>Called after this transform replaced the object's previous one and took its values.</summary>
    private protected virtual void OnTookOver() { }

    /// <summary>Local rotation as Euler angles in degrees (2D rotation is about Z).</summary>
    public Vector3 LocalEulerAngles
    {
        get => _LocalEulerAngles;
        set { _LocalEulerAngles = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _LocalScale;
        set { _LocalScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as a quaternion (read only; set <see cref="LocalEulerAngles"/>).</summary>
    public Quaternion LocalRotation => Quaternion.CreateFromYawPitchRoll(
        DegToRad(_LocalEulerAngles.Y), DegToRad(_LocalEulerAngles.X), DegToRad(_LocalEulerAngles.Z));

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = _Parent is null ? value : _Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation in degrees, as the sum of the local angles up the hierarchy (exact for 2D rotations about Z).</summary>
    public Vector3 EulerAngles
    {
        get => _Parent is null ? _LocalEulerAngles : _Parent.EulerAngles + _LocalEulerAngles;
        set => LocalEulerAngles = _Parent is null ? value : value - _Parent.EulerAngles;
    }

    /// <summary>World scale as the product of the local scales up the hierarchy (ignores skew from rotated parents).</summary>
    public Vector3 LossyScale => _Parent is null ? _LocalScale : _Parent.LossyScale * _LocalScale;

    /// <summary>The matrix from local to world space (row vectors: world = local * matrix).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_Dirty)
            {
                var local = Matrix4x4.CreateScale(_LocalScale)
                    * Matrix4x4.CreateFromQuaternion(LocalRotation)
                    * Matrix4x4.CreateTranslation(_LocalPosition);
                _LocalToWorld = _Parent is null ? local : local * _Parent.LocalToWorldMatrix;
                _Dirty = false;
            }
            return _LocalToWorld;
        }
    }

    /// <summary>The matrix from world to local space.</summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>A point from this transform's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    /// <summary>A point from world space to this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocalMatrix);

    /// <summary>Moves the object by <paramref name="delta"/> in world space.</summary>
    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>
    /// Re-parents the object (null: to the root of its scene). With <paramref name="worldPositionStays"/> the world
    /// position, rotation and scale are kept; otherwise the local values are kept. Activation hooks run if the
    /// move changes whether the object is active in the hierarchy.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _Parent)
            return;
        if (parent is not null)
        {
            for (var p = parent; p is not null; p = p._Parent)
                if (p == this)
                    throw new InvalidOperationException($"Cannot make '{parent.Name}' the parent of '{Name}': it is one of its descendants.");
            if (parent.IsDestroyed)
                throw new InvalidOperationException($"Cannot parent '{Name}' to the destroyed '{parent.Name}'.");
        }
        var worldPosition = Position;
        var worldAngles = EulerAngles;
        var worldScale = LossyScale;
        var scene = GameObject.Scene;

        if (_Parent is null)
            scene.RemoveRoot(GameObject);
        else
            _Parent._Children.Remove(this);
        _Parent = parent;
        if (parent is null)
            scene.AddRoot(GameObject);
        else
            parent._Children.Add(this);
        GameObject.RootScene = parent is null ? scene : null;

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _LocalScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
            _LocalEulerAngles = parent is null ? worldAngles : worldAngles - parent.EulerAngles;
            _LocalPosition = parent is null ? worldPosition : parent.InverseTransformPoint(worldPosition);
        }
        MarkDirty();
        OnParentChanged(worldPositionStays);
        World.Objects.RefreshActive(GameObject);
    }

    /// <summary>Index among the parent's children (or among the scene's roots).</summary>
    public int GetSiblingIndex() => _Parent is null ? GameObject.Scene.RootList.IndexOf(GameObject) : _Parent._Children.IndexOf(this);

    /// <summary>Moves the object to <paramref name="index"/> among its siblings (clamped).</summary>
    public void SetSiblingIndex(int index)
    {
        if (_Parent is null)
        {
            var roots = GameObject.Scene.RootList;
            roots.Remove(GameObject);
            roots.Insert(Math.Clamp(index, 0, roots.Count), GameObject);
            return;
        }
        _Parent._Children.Remove(this);
        _Parent._Children.Insert(Math.Clamp(index, 0, _Parent._Children.Count), this);
    }

    /// <summary>Moves the object first among its siblings (drawn first, under the others).</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves the object last among its siblings (drawn last, over the others).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Whether this transform is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t._Parent)
            if (t == ancestor)
                return true;
        return false;
    }

    /// <summary>A descendant by name, or by a path of names separated by '/' ("Panel/Button"); null when absent.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        // Walked part by part without splitting the path: animations look their targets up every frame.
        foreach (var range in path.AsSpan().Split('/'))
        {
            var part = path.AsSpan(range);
            Transform? next = null;
            foreach (var child in current._Children)
            {
                if (part.SequenceEqual(child.Name))
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>Copies place, values and children from the transform this one replaces.</summary>
    internal void TakeOver(Transform old)
    {
        _LocalPosition = old._LocalPosition;
        _LocalEulerAngles = old._LocalEulerAngles;
        _LocalScale = old._LocalScale;
        _Parent = old._Parent;
        if (_Parent is not null)
            _Parent._Children[_Parent._Children.IndexOf(old)] = this;
        _Children.AddRange(old._Children);
        foreach (var child in _Children)
            child._Parent = this;
        old._Children.Clear();
        old._Parent = null;
        _Dirty = false;
        MarkDirty();
        OnTookOver();
    }

    internal void DetachFromParentForDestroy()
    {
        _Parent?._Children.Remove(this);
        _Parent = null;
    }

    // A clean transform always has clean ancestors, so a dirty one already has dirty descendants.
    private void MarkDirty()
    {
        if (_Dirty)
            return;
        _Dirty = true;
        foreach (var child in _Children)
            child.MarkDirty();
    }

    private static float Div(float a, float b) => b == 0f ? a : a / b;

    private static float DegToRad(float degrees) => degrees * (MathF.PI / 180f);
}
