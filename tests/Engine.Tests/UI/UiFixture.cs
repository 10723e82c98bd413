using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>A 1080 x 1920 window with one scaled canvas (one canvas unit per pixel), and helpers to build UI in it.</summary>
public abstract class UiFixture : IDisposable
{
    protected readonly HeadlessHost Host = new();
    protected readonly SimulatedPointer Pointer;
    protected readonly Canvas Canvas;

    protected UiFixture()
    {
        var screen = Host.World.State<ScreenState>();
        screen.Width = 1080;
        screen.Height = 1920;
        Pointer = new SimulatedPointer(Host);
        var go = new GameObject("Canvas");
        go.AddComponent<CanvasScaler>();
        Canvas = go.AddComponent<Canvas>();
    }

    public void Dispose() => Host.Dispose();

    /// <summary>A rectangle of <paramref name="size"/> whose centre is at <paramref name="center"/> (canvas units from the lower left).</summary>
    protected static RectTransform Element(string name, Transform parent, Vector2 center, Vector2 size)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = center;
        return rect;
    }

    protected Button NewButton(string name, Vector2 center, Transform? parent = null)
    {
        var rect = Element(name, parent ?? Canvas.Transform, center, new Vector2(200, 100));
        rect.GameObject.AddComponent<Image>();
        return rect.GameObject.AddComponent<Button>();
    }
}
