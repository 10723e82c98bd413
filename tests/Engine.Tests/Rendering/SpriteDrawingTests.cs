/*
 * Checks how sprites, cameras, atlases and textures behave by building a small scene, stepping a
 * headless host and reading the draw list it produced. xUnit creates a new instance for each test,
 * so host, texture and colour table start fresh, and Dispose ends the host. The ordering test must
 * call Tag before DrawnSprites, because the first fills the colour table that the second uses to
 * turn draw commands back into sprite names.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class SpriteDrawingTests : IDisposable
{
    private readonly HeadlessHost _Host = new();
    private readonly Texture _Texture = Texture.Placeholder("tiles", 256, 256);

    public void Dispose() => _Host.Dispose();

    /// <summary>
    /// The camera sits at z = -distance, so the plane z = 0, where sprites lie by default, is
    /// exactly `distance` units in front of it.
    /// </summary>
    private static Camera MainCamera(float distance = 10f, float fov = 60f)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0, 0, -distance);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = fov;
        return camera;
    }

    private SpriteRenderer NewSprite(string name, int order, float z = 0f, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
            go.Transform.SetParent(parent, false);
        // Set after parenting, so z counts from the parent and not from the world origin.
        go.Transform.LocalPosition = new Vector3(0, 0, z);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(_Texture, new RectF(0, 0, 100, 100), name: name);
        renderer.SortingOrder = order;
        return renderer;
    }

    // Each sprite gets a colour of its own, so the draw list tells which sprite each command draws.
    private string[] DrawnSprites()
    {
        _Host.Step();
        // A texture command in a colour that Tag never recorded throws KeyNotFoundException here,
        // so an unexpected sprite fails the test and is not skipped.
        return _Host.World.State<Graphics>().DrawList.InDrawOrder
            .Where(c => c.Kind == DrawCommandKind.Texture)
            .Select(c => _Names[c.Color])
            .ToArray();
    }

    private readonly Dictionary<Color, string> _Names = new();

    private void Tag(params SpriteRenderer[] renderers)
    {
        var i = 1;
        foreach (var r in renderers)
        {
            // Only alpha varies: the first sprite gets 0.99, the second 0.98, and so on. Each call
            // starts again at 0.99, so a second call would reuse colours and overwrite their
            // names.
            r.Color = new Color(1f, 1f, 1f, 1f - i++ / 100f);
            _Names[r.Color] = r.Name;
        }
    }

    [Fact]
    public void Sprites_draw_by_sorting_order_then_farther_first_then_in_hierarchy_order()
    {
        MainCamera();
        var board = new GameObject("Board").Transform;
        var top = NewSprite("symbol-floor1", 5, z: -0.001f, board);
        var lowA = NewSprite("bg-a", 3, parent: board);
        var lowB = NewSprite("bg-b", 3, parent: board);
        // Nearest of the three with order 3, so drawn last among them, yet still before
        // symbol-floor1, which is farther away but has order 5: sorting order outranks depth.
        var near = NewSprite("bg-near", 3, z: -0.5f, parent: board);
        var dragged = NewSprite("dragged", 1000);
        var under = NewSprite("under", -1);
        Tag(top, lowA, lowB, near, dragged, under);

        Assert.Equal(new[] { "under", "bg-a", "bg-b", "bg-near", "symbol-floor1", "dragged" }, DrawnSprites());

        // Now the last sibling, bg-a changes places with bg-b only. It stays before bg-near, since
        // depth is compared before hierarchy order.
        lowA.Transform.SetAsLastSibling();
        Assert.Equal(new[] { "under", "bg-b", "bg-a", "bg-near", "symbol-floor1", "dragged" }, DrawnSprites());
    }

    [Fact]
    public void The_camera_distance_sets_the_zoom_and_screen_and_world_points_convert_both_ways()
    {
        // 540 x 960 window, 60 degrees, 10 units back: the board plane shows 2 * 10 * tan(30°) = 11.547 units across 960 px.
        var camera = MainCamera(10f);
        // 960 / 11.547 gives about 83.14 pixels per unit.
        var pixelsPerUnit = 960f / (2f * 10f * MathF.Tan(MathF.PI / 6f));
        Assert.Equal(pixelsPerUnit, camera.PixelsPerUnit, 3);

        var world = new Vector3(2, -1, 0);
        // Screen points start at the bottom left with y upwards: (2, -1) lands near (436.28,
        // 396.86). Z holds the distance from the camera, which the way back needs.
        var screen = camera.WorldToScreenPoint(world);
        Assert.Equal(270f + 2 * pixelsPerUnit, screen.X, 2);
        Assert.Equal(480f - pixelsPerUnit, screen.Y, 2);
        Assert.Equal(10f, screen.Z, 4);
        var back = camera.ScreenToWorldPoint(screen);
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);

        var sprite = NewSprite("tile", 0);
        sprite.Transform.Position = world;
        _Host.Step();
        var drawn = _Host.World.State<Graphics>().DrawList.Commands.Single(c => c.Kind == DrawCommandKind.Texture);
        Assert.Equal(pixelsPerUnit, drawn.Rect.Width, 2); // 100 px at 100 px per unit: one unit wide
        Assert.Equal(screen.X, drawn.Rect.X + drawn.Origin.X, 2);
        // Draw rectangles count y downwards from the top, hence the flip: 960 - 396.86 = 563.14.
        Assert.Equal(960f - screen.Y, drawn.Rect.Y + drawn.Origin.Y, 2);

        camera.Transform.Position = new Vector3(0, 0, -20f);
        Assert.Equal(pixelsPerUnit / 2f, camera.PixelsPerUnit, 3);
    }

    [Fact]
    public void An_atlas_names_its_rectangles_and_refuses_ones_outside_its_texture()
    {
        var texture = Texture.Placeholder("theme_7", 220, 140);
        var atlas = SpriteAtlas.Create(texture, """{"sprites":[{"name":"Dots_1","x":0,"y":0,"w":110,"h":140},{"name":"Dots_2","x":110,"y":0,"w":110,"h":140,"border":[10,20,30,40]}]}""");
        Assert.Equal(new[] { "Dots_1", "Dots_2" }, atlas.Sprites.Select(s => s.Name));
        Assert.Equal(new RectF(110, 0, 110, 140), atlas.GetSprite("Dots_2")!.Rect);
        Assert.Null(atlas.GetSprite("Dots_3"));
        // The JSON border is given as left, top, right, bottom, so 20 and 40 change places here.
        Assert.Equal(new System.Numerics.Vector4(10, 40, 30, 20), atlas.GetSprite("Dots_2")!.Border); // left, bottom, right, top
        // 200 + 110 = 310 runs past the texture's width of 220.
        Assert.Throws<InvalidDataException>(() => SpriteAtlas.Create(texture, """{"sprites":[{"name":"X","x":200,"y":0,"w":110,"h":140}]}"""));
    }

    [Fact]
    public void A_png_gives_its_size_from_its_header()
    {
        var png = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAMAAAACCAYAAACddGYaAAAAEUlEQVR4nGP4z8DwHwYZcHAAhxoL9Q1yZNQAAAAASUVORK5CYII=");
        var texture = Texture.FromPng("tiny", png);
        Assert.Equal((3, 2), (texture.Width, texture.Height));
        Assert.Throws<InvalidDataException>(() => Texture.FromPng("bad", new byte[30]));
    }
}
