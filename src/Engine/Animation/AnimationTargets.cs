/*
 * Takes a pose, a map from object path and property to a four-component vector, and writes each
 * entry onto the hierarchy under a root object. Animator fills the map from its current state's
 * clips and passes it here with its own GameObject. Each entry resolves its transform first, then
 * the property decides how many of the vector's components are read.
 */
using System.Numerics;

namespace Engine;

/// <summary>Writes sampled clip values onto the objects they name.</summary>
internal static class AnimationTargets
{
    public static void Apply(GameObject root, Dictionary<(string Path, AnimatedProperty Property), Vector4> values)
    {
        foreach (var ((path, property), v) in values)
        {
            // An empty path means the root itself; other paths are looked up from the root on each
            // call.
            var target = path.Length == 0 ? root.Transform : root.Transform.Find(path);
            // An entry without a live target is skipped, so the rest of the pose still applies.
            if (target is null || target.IsDestroyed)
                continue;
            switch (property)
            {
                case AnimatedProperty.LocalPosition:
                    target.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                    break;
                case AnimatedProperty.LocalScale:
                    target.LocalScale = new Vector3(v.X, v.Y, v.Z);
                    break;
                case AnimatedProperty.LocalRotation:
                    // X, Y and Z are Euler angles, not part of a quaternion; W is ignored.
                    target.LocalEulerAngles = new Vector3(v.X, v.Y, v.Z);
                    break;
                // On a plain Transform the guard fails, no case matches and the value is dropped.
                case AnimatedProperty.AnchoredPosition when target is RectTransform rect:
                    rect.AnchoredPosition = new Vector2(v.X, v.Y);
                    break;
                case AnimatedProperty.Color:
                    SetColor(target.GameObject, new Color(v.X, v.Y, v.Z, v.W));
                    break;
                case AnimatedProperty.Alpha:
                    // A CanvasGroup takes precedence; otherwise only A changes, so (1, 0.5, 0, 1)
                    // with X = 0.25 becomes (1, 0.5, 0, 0.25).
                    if (target.GameObject.GetComponent<CanvasGroup>() is { } group)
                        group.Alpha = v.X;
                    else if (GetColor(target.GameObject) is { } c)
                        SetColor(target.GameObject, c with { A = v.X });
                    break;
                case AnimatedProperty.Active:
                    // Exactly 0.5 deactivates.
                    target.GameObject.SetActive(v.X > 0.5f);
                    break;
            }
        }
    }

    /// <summary>
    /// Checks SpriteRenderer before Graphic, the order SetColor uses, so an alpha change reads and
    /// writes the same component; null when neither exists.
    /// </summary>
    private static Color? GetColor(GameObject go) =>
        go.GetComponent<SpriteRenderer>()?.Color ?? go.GetComponent<Graphic>()?.Color;

    private static void SetColor(GameObject go, Color color)
    {
        if (go.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Color = color;
        else if (go.GetComponent<Graphic>() is { } graphic)
            graphic.Color = color;
    }
}
