using System.Numerics;
using Engine;
using Quenloft.Tilvara.UI;

namespace Palvex.Ads;

/// <summary>The canvas over every screen on which the placeholder ads and the consent form are drawn, made on first use.</summary>
public static class PlaceholderCanvas
{
    public const string ObjectName = "[PlaceholderAds]";

    /// <summary>Above the screens and their overlays.</summary>
    public const int SortingOrder = 30000;

    private sealed class Holder
    {
        public Canvas? Canvas;
    }

    internal static Canvas Get()
    {
        Holder holder = World.Current.State<Holder>();
        if (holder.Canvas.IsAlive())
            return holder.Canvas!;
        var root = UIBuild.Node(ObjectName, null);
        var canvas = root.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = SortingOrder;
        var scaler = root.GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        scaler.MatchMode = ScreenMatchMode.Expand;
        EngineObject.DontDestroyOnLoad(root.GameObject);
        holder.Canvas = canvas;
        return canvas;
    }

    /// <summary>
    /// A node named <paramref name="name"/> over every screen, its shade (<see cref="UIBuild.ShadeColor"/> unless
    /// given) taking every touch: what it holds covers the screens and takes the back key until it is destroyed.
    /// </summary>
    internal static RectTransform Cover(string name, Color? shade = null)
    {
        var root = UIBuild.Node(name, Get().Transform).Stretch();
        root.GameObject.AddComponent<ScreenCover>();
        UIBuild.Fill(root, "Shade", shade ?? UIBuild.ShadeColor).Stretch().RaycastTarget = true;
        return root;
    }

    /// <summary>Whether a full-screen ad or the consent form lies over the screens (they then take the back key).</summary>
    public static bool CoversScreens =>
        World.TryGetCurrent()?.State<Holder>().Canvas is { } canvas && canvas.IsAlive()
        && canvas.GetComponentsInChildren<ScreenCover>().Length > 0;

    /// <summary>Screen pixels per reference unit, as the canvas fits the whole reference into the window.</summary>
    internal static float Scale => Screen.Width > 0 && Screen.Height > 0 ? MathF.Min(Screen.Width / 1080f, Screen.Height / 1920f) : 1f;
}

/// <summary>Marks a placeholder that covers every screen.</summary>
internal sealed class ScreenCover : Component;
