using System.Numerics;

namespace Engine;

/// <summary>What a clip's curve animates on its target object.</summary>
public enum AnimatedProperty
{
    LocalPosition,
    LocalScale,
    /// <summary>Local Euler angles in degrees.</summary>
    LocalRotation,
    /// <summary>The colour of a sprite renderer or UI graphic on the target.</summary>
    Color,
    /// <summary>A canvas group's alpha, else the alpha of a sprite renderer or graphic.</summary>
    Alpha,
    /// <summary>The target's active flag (values above 0.5 are on; not interpolated).</summary>
    Active,
    /// <summary>A rect transform's anchored position.</summary>
    AnchoredPosition,
}

/// <summary>What a clip does when it reaches its end.</summary>
public enum WrapMode
{
    /// <summary>Stops at the end, keeping the last pose.</summary>
    Once,
    Loop,
    PingPong,
    /// <summary>Keeps playing the last pose.</summary>
    ClampForever,
}

/// <summary>One key: at <see cref="Time"/> the value is <see cref="Value"/>; <see cref="EaseToNext"/> shapes the way to the next key.</summary>
public readonly record struct Keyframe(float Time, Vector4 Value, Ease EaseToNext = Ease.Linear);

/// <summary>The keys of one property of one object (a path of child names below the animated object; "" for itself).</summary>
public sealed class AnimationCurve
{
    internal AnimationCurve(string path, AnimatedProperty property, Keyframe[] keys)
    {
        Path = path;
        Property = property;
        Keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public string Path { get; }
    public AnimatedProperty Property { get; }
    public IReadOnlyList<Keyframe> Keys { get; }

    /// <summary>The value at <paramref name="time"/> seconds (held before the first key and after the last).</summary>
    public Vector4 Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Count == 0)
            return Vector4.Zero;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Count; i++)
        {
            if (time > keys[i].Time)
                continue;
            var a = keys[i - 1];
            var b = keys[i];
            if (Property == AnimatedProperty.Active)
                return time >= b.Time ? b.Value : a.Value;
            var span = b.Time - a.Time;
            var t = span <= 0f ? 1f : (time - a.Time) / span;
            return Vector4.Lerp(a.Value, b.Value, EaseFunctions.Evaluate(a.EaseToNext, t));
        }
        return keys[^1].Value;
    }
}

/// <summary>
/// A named, key-framed animation of an object and its children: position, scale, rotation, colour, alpha, active
/// flag and anchored position, with timed events. Built in code: <c>new AnimationClip("Piece_Appear").Scale("", (0, Vector3.Zero), (0.2f, Vector3.One))</c>.
/// Clips are shared data; the animation component that plays one keeps its own time.
/// </summary>
public sealed class AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
{
    private readonly List<AnimationCurve> _Curves = new();
    private readonly List<(float Time, Action<GameObject> Action)> _Events = new();

    public string Name { get; } = name;
    public WrapMode WrapMode { get; set; } = wrapMode;

    /// <summary>The time of the last key or event; a clip may be made longer than that.</summary>
    public float Length
    {
        get => Math.Max(_Length, _LastKeyOrEvent);
        set => _Length = value;
    }

    private float _Length;

    // Kept as keys and events are added: a playing clip asks for its length every frame.
    private float _LastKeyOrEvent;

    public IReadOnlyList<AnimationCurve> Curves => _Curves;

    internal IReadOnlyList<(float Time, Action<GameObject> Action)> Events => _Events;

    /// <summary>Adds a curve of raw keys.</summary>
    public AnimationClip Curve(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        var curve = new AnimationCurve(path, property, keys);
        _Curves.Add(curve);
        if (curve.Keys.Count > 0)
            _LastKeyOrEvent = Math.Max(_LastKeyOrEvent, curve.Keys[^1].Time);
        return this;
    }

    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) => Curve(path, AnimatedProperty.LocalPosition, V3(keys));
    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) => Curve(path, AnimatedProperty.LocalScale, V3(keys));
    public AnimationClip Rotation(string path, params (float Time, Vector3 Value)[] keys) => Curve(path, AnimatedProperty.LocalRotation, V3(keys));
    public AnimationClip AnchoredPosition(string path, params (float Time, Vector2 Value)[] keys) =>
        Curve(path, AnimatedProperty.AnchoredPosition, keys.Select(k => new Keyframe(k.Time, new Vector4(k.Value, 0f, 0f))).ToArray());
    public AnimationClip Colour(string path, params (float Time, Color Value)[] keys) =>
        Curve(path, AnimatedProperty.Color, keys.Select(k => new Keyframe(k.Time, new Vector4(k.Value.R, k.Value.G, k.Value.B, k.Value.A))).ToArray());
    public AnimationClip Alpha(string path, params (float Time, float Value)[] keys) =>
        Curve(path, AnimatedProperty.Alpha, keys.Select(k => new Keyframe(k.Time, new Vector4(k.Value))).ToArray());
    public AnimationClip Active(string path, params (float Time, bool Value)[] keys) =>
        Curve(path, AnimatedProperty.Active, keys.Select(k => new Keyframe(k.Time, new Vector4(k.Value ? 1f : 0f))).ToArray());

    /// <summary>Calls <paramref name="action"/> with the animated object when playback passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, Action<GameObject> action)
    {
        _Events.Add((time, action));
        _LastKeyOrEvent = Math.Max(_LastKeyOrEvent, time);
        return this;
    }

    private static Keyframe[] V3((float Time, Vector3 Value)[] keys) => keys.Select(k => new Keyframe(k.Time, new Vector4(k.Value, 0f))).ToArray();

    /// <summary>The clip's values at <paramref name="time"/> (clip time, already wrapped), keyed by curve.</summary>
    internal void SampleInto(float time, Dictionary<(string, AnimatedProperty), Vector4> values, float weight)
    {
        foreach (var curve in _Curves)
        {
            var key = (curve.Path, curve.Property);
            var v = curve.Evaluate(time);
            values[key] = values.TryGetValue(key, out var existing) && weight < 1f ? existing + (v - existing) * weight : v;
        }
    }

    /// <summary>Poses <paramref name="root"/> at <paramref name="time"/>.</summary>
    public void SampleAnimation(GameObject root, float time)
    {
        var values = new Dictionary<(string, AnimatedProperty), Vector4>();
        SampleInto(time, values, 1f);
        AnimationTargets.Apply(root, values);
    }
}
