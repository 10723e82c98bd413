/*
 * Checks the transform hierarchy: world values derived from local ones, what reparenting keeps,
 * the activation hooks it runs, sibling order, and swapping a transform for a subclass. Each test
 * builds a small tree of game objects in the fixture's host, changes one link or value and reads
 * the result from both ends. No test steps a frame, so each change must show as soon as the call
 * returns.
 */
using System.Numerics;

namespace Engine.Tests;

public sealed class TransformTests : HostFixture
{
    /// <summary>
    /// Rotations bring rounding errors, so vectors count as equal within 0.0001. Angles are
    /// compared as plain numbers: 0 and 360 would differ.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_follows_the_parents_position_rotation_and_scale()
    {
        var parent = new GameObject("Parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 1);
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = new GameObject("Child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(1, 0, 0);

        // The parent's scale applies first, then its rotation, then its position: (1, 0, 0)
        // doubles to (2, 0, 0), turns by 90 degrees to (0, 2, 0) and moves to (10, 2, 1).
        Near(new Vector3(10, 2, 1), child.Position);
        // A transform sees its own position as zero, so only the added vector is left.
        Near(new Vector3(1, 0, 0), child.InverseTransformPoint(child.Position) + new Vector3(1, 0, 0));
        Near(new Vector3(1, 0, 0), parent.InverseTransformPoint(child.Position));
        Near(new Vector3(0, 0, 90), child.EulerAngles);
        Near(new Vector3(2, 2, 1), child.LossyScale);

        parent.LocalPosition = new Vector3(0, 0, 0);
        Near(new Vector3(0, 2, 0), child.Position);

        // Setting a world position runs the same steps backwards: (0, 4, 0) turns back to (4, 0,
        // 0) and is halved to (2, 0, 0).
        child.Position = new Vector3(0, 4, 0);
        Near(new Vector3(2, 0, 0), child.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_world_values_unless_told_to_keep_local_ones()
    {
        var parent = new GameObject("Parent").Transform;
        parent.LocalPosition = new Vector3(5, 5, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var a = new GameObject("A").Transform;
        a.LocalPosition = new Vector3(7, 5, 0);
        var b = new GameObject("B").Transform;
        b.LocalPosition = new Vector3(1, 0, 0);

        // Both end at the same world position by opposite routes. For a the local values are
        // recomputed: (7 - 5) / 2 = 1 and scale 1 / 2 = 0.5. For b they are kept, and the world
        // position becomes 5 + 1 * 2 = 7.
        a.SetParent(parent);
        b.SetParent(parent, worldPositionStays: false);

        Near(new Vector3(7, 5, 0), a.Position);
        Near(new Vector3(1, 0, 0), a.LocalPosition);
        Near(new Vector3(0.5f, 0.5f, 0.5f), a.LocalScale);
        Near(new Vector3(7, 5, 0), b.Position);
        Near(new Vector3(1, 0, 0), b.LocalPosition);
    }

    [Fact]
    public void A_parent_cannot_become_a_child_of_its_descendant()
    {
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        b.SetParent(a);
        // Either call would close a loop in the tree, and a walk up the parents would then never
        // reach a root.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        Assert.Throws<InvalidOperationException>(() => a.SetParent(a));
    }

    [Fact]
    public void Moving_under_an_inactive_parent_runs_the_disable_hooks_and_back_the_enable_hooks()
    {
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        var go = new GameObject("Go");
        var hooks = go.AddComponent<HookRecorder>();
        // Only the state in the hierarchy changes; the object's own flag stays true, so returning
        // to the root enables it again. Awake is not repeated.
        go.Transform.SetParent(hidden.Transform);
        Assert.False(go.ActiveInHierarchy);
        Assert.True(go.ActiveSelf);
        go.Transform.SetParent(null);
        Assert.Equal(new[] { "Go.Awake", "Go.OnEnable", "Go.OnDisable", "Go.OnEnable" }, hooks.Calls);
        Assert.Contains(go, Host.World.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        var parent = new GameObject("P").Transform;
        var names = new[] { "A", "B", "C" };
        foreach (var n in names)
            new GameObject(n).Transform.SetParent(parent);
        // The order goes from A, B, C to B, C, A, and moving B to index 1 then gives C, B, A.
        parent.GetChild(0).SetAsLastSibling();
        parent.GetChild(0).SetSiblingIndex(1);
        Assert.Equal(new[] { "C", "B", "A" }, parent.Children.Select(c => c.Name));
        Assert.Equal(2, parent.GetChild(2).GetSiblingIndex());
    }

    private sealed class WideTransform : Transform
    {
    }

    [Fact]
    public void Adding_a_transform_subclass_replaces_the_transform_in_place()
    {
        var parent = new GameObject("P").Transform;
        var go = new GameObject("Go");
        go.Transform.SetParent(parent);
        go.Transform.LocalPosition = new Vector3(3, 4, 0);
        var child = new GameObject("Child").Transform;
        child.SetParent(go.Transform, false);

        // The new component must take over the parent, the sibling slot, the children and the
        // local values. The child was attached beforehand with local position zero, so it has to
        // stay at (3, 4, 0).
        var wide = go.AddComponent<WideTransform>();

        Assert.Same(wide, go.Transform);
        Assert.Same(wide, go.GetComponent<Transform>());
        Assert.Same(parent, wide.Parent);
        Assert.Same(wide, parent.GetChild(0));
        Assert.Same(wide, child.Parent);
        Assert.Equal(new Vector3(3, 4, 0), wide.LocalPosition);
        Near(new Vector3(3, 4, 0), child.Position);
    }
}
