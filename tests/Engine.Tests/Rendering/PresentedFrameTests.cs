/*
 * Builds a small scene with a camera, a sprite and some UI, then checks after which frames the
 * picture counts as changed. FrameWouldDraw steps the host, compares the new draw list and window
 * size with the picture remembered last, and remembers the new one if it differs. A test therefore
 * calls it once to set a starting picture, makes its change, and calls it again for the answer.
 * Since each call runs a frame and may replace the remembered picture, the number and order of
 * calls matter.
 */
using System.Numerics;
using Engine.Tests.UI;

namespace Engine.Tests.Rendering;

/// <summary>The window draws a frame only when it would look different: a still scene asks for none, every kind of change for one.</summary>
public sealed class PresentedFrameTests : UiFixture
{
    private readonly SpriteRenderer _Sprite;
    private readonly CanvasGroup _Group;
    private readonly RectTransform _Viewport;
    private readonly Image _Image;
    private readonly Label _Label;

    public PresentedFrameTests()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        _Sprite = new GameObject("Tile").AddComponent<SpriteRenderer>();
        _Sprite.Sprite = Sprite.Create(Texture.Placeholder("tiles", 256, 256), new RectF(0, 0, 100, 100), name: "a");

        var panel = Element("Panel", Canvas.Transform, new Vector2(540, 960), new Vector2(800, 800));
        // Icon and title sit below both this group and the masked viewport, so fading the one or
        // resizing the other changes how they are drawn without touching them.
        _Group = panel.GameObject.AddComponent<CanvasGroup>();
        _Viewport = Element("Viewport", panel, new Vector2(400, 400), new Vector2(600, 600));
        _Viewport.GameObject.AddComponent<RectMask>();
        _Image = Element("Icon", _Viewport, new Vector2(300, 300), new Vector2(100, 100)).GameObject.AddComponent<Image>();
        _Label = Element("Title", _Viewport, new Vector2(300, 500), new Vector2(400, 80)).GameObject.AddComponent<Label>();
        _Label.Text = "Level 12";
    }

    /// <summary>Runs a frame and says whether the window would draw it, as the window host decides.</summary>
    private bool FrameWouldDraw()
    {
        Host.Step();
        var graphics = Host.World.State<Graphics>();
        var screen = Host.World.State<ScreenState>();
        // The window size is compared along with the list, so a resize counts even if the draw
        // list stays equal.
        var differs = !graphics.Presented.Shows(graphics.DrawList, screen.Width, screen.Height);
        // Has to follow the comparison: remembering first would make each frame equal to itself.
        if (differs)
            graphics.Presented.Remember(graphics.DrawList, screen.Width, screen.Height);
        return differs;
    }

    [Fact]
    public void A_still_scene_is_drawn_once_and_then_rests()
    {
        Assert.True(FrameWouldDraw());
        // Repeated many times to catch anything that drifts or is rebuilt differently from frame
        // to frame.
        for (var i = 0; i < 30; i++)
            Assert.False(FrameWouldDraw(), $"frame {i} of a still scene");
    }

    [Fact]
    public void Setting_what_is_already_shown_asks_for_nothing()
    {
        FrameWouldDraw();
        _Label.Text = "Level 12";
        // Assigning the current value still goes through the setters, so this covers values set
        // again by game code on each frame.
        _Image.Color = _Image.Color;
        _Sprite.Transform.Position = _Sprite.Transform.Position;
        Assert.False(FrameWouldDraw());
    }

    /// <summary>
    /// Each name needs a matching case in Apply, which throws for one it does not know.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "sprite moved", "sprite turned", "sprite tinted", "sprite swapped", "image tinted", "image hidden", "label text",
        "group faded", "mask resized", "element moved", "window resized", "object made", "object destroyed",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_kind_of_change_asks_for_one_frame(string change)
    {
        FrameWouldDraw();
        Host.Run(() => Apply(change));
        Assert.True(FrameWouldDraw(), change);
        // The changed picture was remembered by the call before, so one change costs one drawn
        // frame.
        Assert.False(FrameWouldDraw(), "after " + change + " the scene rests again");
    }

    private void Apply(string change)
    {
        switch (change)
        {
            // A move this small must count too; the comparison may not round it away.
            case "sprite moved": _Sprite.Transform.Position += new Vector3(0.01f, 0, 0); break;
            case "sprite turned": _Sprite.Transform.LocalEulerAngles = new Vector3(0, 0, 5); break;
            case "sprite tinted": _Sprite.Color = new Color(1, 1, 1, 0.5f); break;
            // The sprite has the same size and place as before, but shows another part of the
            // texture, starting at x = 100.
            case "sprite swapped": _Sprite.Sprite = Sprite.Create(Texture.Placeholder("tiles", 256, 256), new RectF(100, 0, 100, 100), name: "b"); break;
            case "image tinted": _Image.Color = new Color(1, 0, 0); break;
            case "image hidden": _Image.GameObject.SetActive(false); break;
            case "label text": _Label.Text = "Level 13"; break;
            case "group faded": _Group.Alpha = 0.9f; break;
            case "mask resized": _Viewport.SizeDelta = new Vector2(500, 600); break;
            case "element moved": _Image.RectTransform.AnchoredPosition += new Vector2(1, 0); break;
            case "window resized": Host.World.State<ScreenState>().Width = 1000; break;
            case "object made": Element("Badge", Canvas.Transform, new Vector2(100, 100), new Vector2(50, 50)).GameObject.AddComponent<Image>(); break;
            // Destroyed at once, so the sprite is gone before the next frame builds its list.
            case "object destroyed": EngineObject.DestroyImmediate(_Sprite.GameObject); break;
            default: throw new ArgumentException(change);
        }
    }

    [Fact]
    public void While_a_tween_runs_every_frame_is_drawn_and_after_it_the_scene_rests()
    {
        FrameWouldDraw();
        // The 30 frames counted below must all fall within this half second, which fits frames of
        // a sixtieth of a second.
        Host.Run(() => _Sprite.Transform.TweenMove(new Vector3(1, 0, 0), 0.5f));
        var drawn = 0;
        for (var i = 0; i < 30; i++)
            drawn += FrameWouldDraw() ? 1 : 0;
        Assert.Equal(30, drawn);
        // Lets the tween finish, with results ignored, so the test does not depend on the exact
        // frame of its last movement.
        for (var i = 0; i < 5; i++)
            FrameWouldDraw();
        Assert.False(FrameWouldDraw());
    }

    [Fact]
    public void While_particles_fly_every_frame_is_drawn()
    {
        FrameWouldDraw();
        var effect = new GameObject("Sparkles").AddComponent<ParticleSystem>();
        effect.PlayOnAwake = false;
        effect.Duration = 1f;
        effect.Bursts.Add(new ParticleBurst(0f, 10));
        // Both values are one second, so particles from the burst at time 0 outlast the 20 frames
        // checked, given frames shorter than a twentieth of a second.
        effect.StartLifetime = new Vector2(1f, 1f);
        effect.Play();
        for (var i = 0; i < 20; i++)
            Assert.True(FrameWouldDraw(), $"frame {i} of a burst");
    }

    [Fact]
    public void The_same_text_laid_out_again_is_the_same_picture()
    {
        FrameWouldDraw();
        // No frame runs between the two assignments, so this text is never part of a compared
        // picture.
        _Label.Text = "Level 13";
        _Label.Text = "Level 12"; // a new layout, with the glyphs where they were
        // The comparison goes by what is drawn, not by whether the layout was made anew.
        Assert.False(FrameWouldDraw());
    }
}
