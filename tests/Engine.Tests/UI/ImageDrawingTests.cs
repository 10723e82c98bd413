/*
 * Checks the draw commands that UI images yield and how a mask limits both drawing and clicks.
 * Each test builds elements on the fixture's canvas, then calls Frame to step the host and read
 * back the draw list. Elements are placed with y upwards from the lower left, while command
 * rectangles run downwards from the top, so expected positions are flipped against the window
 * height of 1920.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class ImageDrawingTests : UiFixture
{
    /// <summary>
    /// The step must come before the read, because the draw list shows what that frame produced.
    /// </summary>
    private List<DrawCommand> Frame()
    {
        Host.Step();
        return Host.World.State<Graphics>().DrawList.InDrawOrder.ToList();
    }

    /// <summary>
    /// The bar is 800 wide and starts at x 140. A share of 0.01 would leave 8 units, less than its
    /// two 22-unit ends, so the width stops at 44.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 44f)]
    [InlineData(0.5f, 400f)]
    [InlineData(1f, 800f)]
    public void A_bar_with_rounded_ends_shortens_as_a_whole_and_never_below_its_two_ends(float share, float width)
    {
        var texture = Texture.Placeholder("ui", 300, 44);
        var bar = Element("Bar", Canvas.Transform, new Vector2(540, 100), new Vector2(800, 44)).GameObject.AddComponent<Image>();
        bar.Sprite = Sprite.Create(texture, border: new Vector4(22, 0, 22, 0));
        bar.Type = ImageType.Filled;
        bar.FillAmount = share;

        var pieces = Frame();
        Assert.Equal(140f, pieces.Min(c => c.Rect.X));
        Assert.Equal(width, pieces.Max(c => c.Rect.Right) - 140f, 3);
        Assert.Contains(pieces, c => c.Source == new RectF(0, 0, 22, 44)); // the whole left end
    }

    [Fact]
    public void A_filled_image_draws_its_share_and_a_sliced_one_keeps_its_corners()
    {
        var texture = Texture.Placeholder("ui", 300, 124);
        var bar = Element("Bar", Canvas.Transform, new Vector2(540, 100), new Vector2(800, 40)).GameObject.AddComponent<Image>();
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.25f;
        var panel = Element("Panel", Canvas.Transform, new Vector2(540, 960), new Vector2(600, 400)).GameObject.AddComponent<Image>();
        // The border reads left, bottom, right, top; the unequal 40 and 48 let the corner checks
        // below tell bottom from top.
        panel.Sprite = Sprite.Create(texture, border: new Vector4(48, 40, 48, 48));
        panel.Type = ImageType.Sliced;

        var commands = Frame();
        var fill = commands[0];
        // The bar's top edge is 100 + 20 = 120 above the window's bottom, and a quarter of 800 is
        // 200.
        Assert.Equal(new RectF(140, 1920 - 120, 200, 40), fill.Rect);

        var slices = commands.Skip(1).ToList();
        Assert.Equal(9, slices.Count);
        Assert.Equal(new RectF(240, 760, 48, 48), slices[0].Rect); // top-left corner, unscaled
        Assert.Equal(new RectF(0, 0, 48, 48), slices[0].Source);
        Assert.Equal(new RectF(840 - 48, 1160 - 40, 48, 40), slices[8].Rect); // bottom-right corner
    }

    [Fact]
    public void A_mask_clips_what_lies_below_it_for_drawing_and_for_the_pointer()
    {
        var viewport = Element("Viewport", Canvas.Transform, new Vector2(540, 960), new Vector2(400, 200));
        viewport.GameObject.AddComponent<RectMask>();
        var inside = NewButton("Half in", new Vector2(200, 200), viewport); // straddles the top edge
        var clicks = 0;
        inside.OnClick.AddListener(() => clicks++);

        var commands = Frame();
        Assert.Equal(new RectF(340, 860, 400, 200), commands.Single().Clip);

        // The button spans y 1010 to 1110 and the viewport ends at 1060, so 1080 hits the hidden
        // half and 1040 the visible one.
        Pointer.Click(new Vector2(540, 1080)); // on the button, above the viewport: clipped away
        Assert.Equal(0, clicks);
        Pointer.Click(new Vector2(540, 1040));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_into_the_colours_below()
    {
        var panel = Element("Panel", Canvas.Transform, new Vector2(540, 960), new Vector2(400, 400));
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = Element("Icon", panel, new Vector2(200, 200), new Vector2(100, 100)).GameObject.AddComponent<Image>();
        image.Color = new Color(1, 0, 0, 0.8f);
        // The image's own alpha of 0.8 times the group's 0.5 gives 0.4.
        Assert.Equal(0.4f, Frame().Single().Color.A, 4);
    }
}
