/*
 * Builds a fixed scene of sprites, UI and endless tweens in Setup, then times single steps of it.
 * The scene lives on between calls, so each OneFrame continues the tweens from where the last one
 * left them. The tweens keep part of the scene moving, so the measured frames are not those of a
 * still picture.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Tilvara.Benchmarks;

/// <summary>
/// One whole frame of a game-like scene: 150 tile sprites (two renderers each would double it; one here, as the
/// issue counts them) over a camera, 60 UI elements (panels, buttons, labels) on a scaled canvas, and 20 tweens
/// that never end: update, tweens, and the draw-list build with its sorting.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
[MedianColumn]
public class SceneFrameBenchmark
{
    private HeadlessHost _Host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _Host = new HeadlessHost();
        var texture = Texture.Placeholder("tiles", 1024, 1024);
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -34);
        camera.AddComponent<Camera>();

        var board = new GameObject("Board").Transform;
        for (var i = 0; i < 150; i++)
        {
            var floor = i / 50;
            var tile = new GameObject("Tile" + i);
            tile.Transform.SetParent(board, false);
            // Tile 73 is on floor 1, column 3 and row 2, which gives x = 11.1 - 16 - 0.3 = -5.2, y
            // = 9.8 - 10 + 0.3 = 0.1 and z = -0.001.
            tile.Transform.LocalPosition = new Vector3((i % 10) * 3.7f - 16f + floor * -0.3f, (i / 10 % 5) * 4.9f - 10f + floor * 0.3f, floor / -1000f);
            var sprite = tile.AddComponent<SpriteRenderer>();
            // The rectangle starts at x 880 at most and ends at 990, inside the 1024-wide texture.
            sprite.Sprite = Sprite.Create(texture, new RectF(i % 9 * 110, 0, 110, 140));
            sprite.SortingOrder = 2 * floor + 3;
            tile.AddComponent<BoxCollider>().Size = new Vector3(3.7f, 4.9f, 0.1f);
        }

        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<CanvasScaler>();
        var canvas = canvasObject.AddComponent<Canvas>();
        for (var i = 0; i < 20; i++)
        {
            var panel = new GameObject("Panel" + i).AddComponent<RectTransform>();
            panel.SetParent(canvas.Transform, false);
            panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 1f);
            panel.SizeDelta = new Vector2(900, 80);
            // Panels are 80 high and 90 apart, leaving gaps of 10; the last one is at y -1770.
            panel.AnchoredPosition = new Vector2(0, -60 - i * 90);
            panel.GameObject.AddComponent<Image>().CornerRadius = 20;
            var button = new GameObject("Button" + i).AddComponent<RectTransform>();
            button.SetParent(panel, false);
            button.SizeDelta = new Vector2(160, 60);
            button.AnchoredPosition = new Vector2(300, 0);
            button.GameObject.AddComponent<Image>();
            button.GameObject.AddComponent<Button>();
            var label = new GameObject("Label" + i).AddComponent<RectTransform>();
            label.SetParent(panel, false);
            label.SizeDelta = new Vector2(600, 60);
            label.AnchoredPosition = new Vector2(-100, 0);
            label.GameObject.AddComponent<Label>().Text = $"<color=green>{i * 10}</color> coins for level {i + 1}";
            // Ten panels slide between x 0 and 40 with their y kept; with the ten tiles scaled
            // below they make up the 20 tweens.
            if (i < 10)
                panel.TweenAnchorPos(new Vector2(40, panel.AnchoredPosition.Y), 1f).SetLoops(-1, LoopType.Yoyo);
        }
        foreach (var tile in board.Children.Take(10))
            tile.TweenScale(1.1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        // Two frames run here so that work done only when the objects first run stays out of the
        // measurement.
        _Host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _Host.Dispose();

    [Benchmark]
    public int OneFrame()
    {
        _Host.Step(1);
        // Returning the count gives BenchmarkDotNet a result to consume and ties it to the draw
        // list this step built.
        return _Host.World.State<Graphics>().DrawList.Commands.Count;
    }
}
