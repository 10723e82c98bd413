/*
 * Walks a canvas's tree depth-first, parent before children and siblings in order, to gather what
 * to draw (Emit) or what can catch the pointer (CollectTargets). Both skip inactive subtrees and
 * nested canvases that override sorting, and both settle an object's groups before looking at its
 * graphics. Alpha, blocking and clip travel down as arguments, so one branch cannot affect its
 * siblings. Canvas.Emit first calls Inherited, because a nested canvas drawn as its own layer
 * still takes alpha and clip from above it. Clips are window rectangles with y downwards, and null
 * means unclipped.
 */
using System.Numerics;

namespace Engine;

/// <summary>The walks over a canvas's tree that drawing and pointer hit tests share: canvas groups' alpha and blocking, and masks' clips.</summary>
internal static class CanvasWalk
{
    /// <summary>The alpha and clip that the groups and masks above <paramref name="t"/> give it.</summary>
    public static (float Alpha, RectF? Clip) Inherited(Transform t)
    {
        var alpha = 1f;
        var ignoreGroups = false;
        RectF? clip = null;
        var screen = t.World.State<ScreenState>();
        // Starts at the parent because Emit applies the groups and masks on the starting object
        // itself; starting at that object would count its alpha twice.
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            foreach (var c in p.GameObject.Components)
            {
                if (!c.Enabled)
                    continue;
                if (c is CanvasGroup g && !ignoreGroups)
                {
                    alpha *= g.Alpha;
                    // Set after multiplying, so the ignoring group's own alpha still counts: 0.5
                    // with the flag under a group of 0.2 gives 0.5, not 0.1. The climb goes on
                    // regardless, since masks higher up still clip.
                    ignoreGroups = g.IgnoreParentGroups;
                }
                else if (c is RectMask && p is RectTransform rt)
                {
                    var r = WindowRect(rt, screen.Height);
                    clip = clip is { } k ? k.Intersect(r) : r;
                }
            }
        }
        return (alpha, clip);
    }

    /// <summary>Adds the graphics of <paramref name="t"/> and its descendants, in hierarchy order.</summary>
    public static void Emit(Canvas owner, Transform t, float alpha, RectF? clip, DrawContext context)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy)
            return;
        // The owner is exempt, or an overriding canvas would skip itself when drawn as its own
        // layer.
        if (t != owner.Transform && go.GetComponent<Canvas>() is { Enabled: true, OverrideSorting: true })
            return;
        RectF? childClip = clip;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Groups get their own pass so that their order among the components doesn't matter.
            // With 0.5 inherited, a group of 0.8 gives 0.4, or 0.8 if it ignores its parents.
            if (components[i] is CanvasGroup { Enabled: true } g)
                alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
        }
        if (alpha <= 0f)
            return;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic graphic when graphic.Enabled && !graphic.IsDestroyed:
                    // Uses the incoming clip, not childClip: a mask cuts its descendants, not
                    // graphics on its own object.
                    graphic.Emit(context, alpha, clip);
                    break;
                case RectMask { Enabled: true } when t is RectTransform rt:
                    var r = WindowRect(rt, context.ScreenHeight);
                    childClip = childClip is { } k ? k.Intersect(r) : r;
                    break;
            }
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            Emit(owner, children[i], alpha, childClip, context);
    }

    /// <summary>Every graphic that can catch the pointer under <paramref name="owner"/>, with its clip, in hierarchy order.</summary>
    public static void CollectTargets(Canvas owner, Transform t, bool blocked, RectF? clip, List<(Graphic Graphic, RectF? Clip)> into, int screenHeight)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy)
            return;
        if (t != owner.Transform && go.GetComponent<Canvas>() is { Enabled: true, OverrideSorting: true })
            return;
        RectF? childClip = clip;
        foreach (var c in go.Components)
        {
            // Blocking doesn't end the walk, because a group further down that ignores its parents
            // can make its graphics catch the pointer again.
            if (c is CanvasGroup { Enabled: true } g)
                blocked = g.IgnoreParentGroups ? !g.BlocksRaycasts : blocked || !g.BlocksRaycasts;
        }
        foreach (var c in go.Components)
        {
            switch (c)
            {
                case Graphic { RaycastTarget: true } graphic when graphic.IsActiveAndEnabled && !blocked:
                    into.Add((graphic, clip));
                    break;
                case RectMask { Enabled: true } when t is RectTransform rt:
                    var r = WindowRect(rt, screenHeight);
                    childClip = childClip is { } k ? k.Intersect(r) : r;
                    break;
            }
        }
        foreach (var child in t.Children)
            CollectTargets(owner, child, blocked, childClip, into, screenHeight);
    }

    /// <summary>Whether the canvas groups above allow controls on <paramref name="t"/> to react.</summary>
    public static bool GroupsAllowInteraction(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            foreach (var c in p.GameObject.Components)
            {
                if (c is CanvasGroup { Enabled: true } g)
                {
                    // Tested before IgnoreParentGroups, so a group that ignores its parents can
                    // still forbid interaction itself.
                    if (!g.Interactable)
                        return false;
                    if (g.IgnoreParentGroups)
                        return true;
                }
            }
        }
        return true;
    }

    /// <summary>The rectangle's world box on the window (y downwards).</summary>
    public static RectF WindowRect(RectTransform rt, int screenHeight)
    {
        var w = rt.WorldRect;
        // The top edge becomes the window y: on a 1920-high screen, a box from y 100 to 150 starts
        // at 1770.
        return new RectF(w.X, screenHeight - w.YMax, w.Width, w.Height);
    }

    /// <summary>Whether a screen point (y upwards) is inside a window clip.</summary>
    public static bool InsideClip(RectF? clip, Vector2 screen, int screenHeight) =>
        clip is not { } c || (screen.X >= c.X && screen.X <= c.Right && screenHeight - screen.Y >= c.Y && screenHeight - screen.Y <= c.Bottom);
}
