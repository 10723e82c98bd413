/*
 * Checks scroll views and the recycling list through simulated drags, clicks and stepped time.
 * VerticalList builds the common setup, a masked viewport with content hanging from its top edge,
 * and the tests read the content's anchored position to see how far it scrolled. The drag tests
 * step the host once before the pointer is used, so that the new elements are laid out. The
 * recycling test adds its list to the same object as the scroll view and supplies cells through
 * Rows.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class ScrollingTests : UiFixture
{
    private (ScrollView View, RectTransform Content) VerticalList(Transform parent, Vector2 center, Vector2 size, float contentHeight)
    {
        var viewport = Element("Scroll View", parent, center, size);
        // In the elastic test this transparent image is the only graphic under the pointer when
        // the drag starts.
        viewport.GameObject.AddComponent<Image>().Color = Color.Clear;
        viewport.GameObject.AddComponent<RectMask>();
        var content = new GameObject("Content").AddComponent<RectTransform>();
        content.SetParent(viewport, false);
        // Anchors and pivot at the top edge make the anchored y 0 at the start of the list and
        // larger as it scrolls on. The width offset of 0 keeps the content as wide as the
        // viewport.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, contentHeight);
        var view = viewport.GameObject.AddComponent<ScrollView>();
        view.Content = content;
        return (view, content);
    }

    [Fact]
    public void Dragging_scrolls_with_inertia_and_a_button_under_the_drag_gets_no_click()
    {
        var (view, content) = VerticalList(Canvas.Transform, new Vector2(540, 960), new Vector2(800, 1000), 5000);
        var button = NewButton("Row", new Vector2(400, -300), content);
        var rect = (RectTransform)button.Transform;
        // Re-anchoring to the content's top left makes (400, -300) count from there. The
        // viewport's top left is at (140, 1460), so the row appears at (540, 1160).
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Host.Step();

        var rowOnScreen = new Vector2(540, 960 + 500 - 300);
        Pointer.Drag(rowOnScreen, rowOnScreen + new Vector2(0, 300), frames: 6);
        // The row travels with the pointer, so the release happens over the button it pressed; the
        // drag alone has to suppress the click.
        Assert.Equal(0, clicks);
        var afterDrag = content.AnchoredPosition.Y;
        Assert.InRange(afterDrag, 295f, 360f); // the drag, and the first frame of coasting
        Assert.True(view.Velocity.Y > 0f, "the release keeps the drag's speed");

        Host.StepSeconds(0.5f);
        var coasted = content.AnchoredPosition.Y;
        Assert.True(coasted > afterDrag + 10f);
        Host.StepSeconds(5f);
        // Exact equality holds only if coasting comes to a full stop instead of fading towards
        // zero.
        Assert.Equal(Vector2.Zero, view.Velocity);

        Pointer.Click(new Vector2(540, 960 + 500 - 300 - 0)); // the row has moved away: a click lands elsewhere
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void An_elastic_list_springs_back_after_being_pulled_past_its_start()
    {
        var (_, content) = VerticalList(Canvas.Transform, new Vector2(540, 960), new Vector2(800, 1000), 3000);
        Host.Step();
        Pointer.Drag(new Vector2(540, 960), new Vector2(540, 700), frames: 5);
        Assert.True(content.AnchoredPosition.Y < 0f, "pulled past the start");
        // The pointer moves 260 down, so content that followed it without resistance would reach
        // -260.
        Assert.True(content.AnchoredPosition.Y > -260f, "with resistance");
        Host.StepSeconds(1f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_vertical_drag_on_a_horizontal_carousel_inside_a_vertical_list_scrolls_the_list()
    {
        var (outer, outerContent) = VerticalList(Canvas.Transform, new Vector2(540, 960), new Vector2(900, 1200), 4000);
        var carousel = Element("Carousel", outerContent, new Vector2(450, -300), new Vector2(900, 400));
        carousel.AnchorMin = carousel.AnchorMax = new Vector2(0, 1);
        carousel.GameObject.AddComponent<Image>();
        var strip = new GameObject("Strip").AddComponent<RectTransform>();
        // The strip hangs from the carousel's left edge, so its anchored x is 0 at the start and
        // turns negative as it scrolls.
        strip.SetParent(carousel, false);
        strip.AnchorMin = new Vector2(0, 0);
        strip.AnchorMax = new Vector2(0, 1);
        strip.Pivot = new Vector2(0, 0.5f);
        strip.SizeDelta = new Vector2(3000, 0);
        var inner = carousel.GameObject.AddComponent<ScrollView>();
        inner.Content = strip;
        inner.Horizontal = true;
        inner.Vertical = false;
        Host.Step();

        var onCarousel = new Vector2(540, 960 + 600 - 300);
        Pointer.Drag(onCarousel, onCarousel + new Vector2(0, 200), frames: 5);
        // The inner view takes the press but scrolls only sideways, so the 200-pixel vertical drag
        // must reach the outer list and leave the strip at exactly 0.
        Assert.InRange(outerContent.AnchoredPosition.Y, 195f, 250f);
        Assert.Equal(0f, strip.AnchoredPosition.X);

        // Leftover inertia would carry the list on after the reset. The carousel must be back at
        // its first place, because the second drag starts from the same screen point.
        outer.StopMovement();
        outerContent.AnchoredPosition = Vector2.Zero;
        Host.Step();
        Pointer.Drag(onCarousel, onCarousel + new Vector2(-300, 0), frames: 5);
        Assert.InRange(strip.AnchoredPosition.X, -360f, -295f);
    }

    /// <summary>
    /// Counts refreshes, so the end of the recycling test can tell a refresh from a mere reload or
    /// reuse.
    /// </summary>
    private sealed class Row : ListCellView
    {
        public int Filled;
        public override void RefreshCellView() => Filled++;
    }

    private sealed class Rows(Template template, int count) : IRecyclingListDataSource
    {
        public readonly List<int> Asked = new();
        public int GetNumberOfCells(RecyclingListView list) => count;
        public float GetCellViewSize(RecyclingListView list, int dataIndex) => 120f;

        /// <summary>
        /// The list decides whether it hands back a used view or makes one from the template; this
        /// method only renames what it gets.
        /// </summary>
        public ListCellView GetCellView(RecyclingListView list, int dataIndex, int cellIndex)
        {
            Asked.Add(dataIndex);
            var view = list.GetCellView(template);
            view.GameObject.Name = "Cell " + dataIndex + " to " + dataIndex;
            return view;
        }
    }

    [Fact]
    public void A_recycling_list_makes_views_only_for_cells_in_sight_and_reuses_them_as_it_scrolls()
    {
        var template = Host.World.Templates.Register("CategoryCell", () =>
        {
            var go = new GameObject("CategoryCell");
            go.AddComponent<RectTransform>();
            go.AddComponent<Image>();
            go.AddComponent<Row>();
            return go;
        });
        var (view, _) = VerticalList(Canvas.Transform, new Vector2(540, 960), new Vector2(800, 600), 0);
        var list = view.GameObject.AddComponent<RecyclingListView>();
        var source = new Rows(template, 100);
        list.DataSource = source;
        list.ReloadData();

        Assert.Equal(Enumerable.Range(0, 5), list.ActiveCellViews.Select(c => c.DataIndex)); // 600 / 120: cells 0..4 in sight
        Assert.Equal(5, list.CreatedCellViews);
        var top = (RectTransform)list.ActiveCellViews[1].Transform;
        Assert.Equal(new Vector2(0, -120), top.AnchoredPosition);

        // At 6000 the 600-unit window ends exactly where cell 55 begins, and a cell that only
        // touches the edge gets no view.
        list.ScrollPosition = 120f * 50;
        Host.Step();
        Assert.Equal(Enumerable.Range(50, 5), list.ActiveCellViews.Select(c => c.DataIndex));
        Assert.Equal(5, list.CreatedCellViews); // the views of cells 0..4 were reused

        // The window now covers 6060 to 6660 and cuts through cells 50 and 55. Six cells need one
        // view more than the five made so far. No step follows, so the new position must take
        // effect at once.
        list.ScrollPosition = 120f * 50 + 60f;
        Assert.Equal(Enumerable.Range(50, 6), list.ActiveCellViews.Select(c => c.DataIndex)); // half of 50 and of 55 in sight
        Assert.Equal(6, list.CreatedCellViews);

        list.ReloadData();
        Assert.Equal(0f, list.ScrollPosition);
        Assert.Equal(0, list.ActiveCellViews[0].DataIndex);
        // The reload needs only five views, yet the count stays at 6 because existing views serve
        // again.
        Assert.Equal(6, list.CreatedCellViews);
        list.RefreshActiveCellViews();
        // A count of exactly 1 shows that neither reloading nor scrolling called the refresh
        // before.
        Assert.All(list.ActiveCellViews, c => Assert.Equal(1, ((Row)c).Filled));
    }
}
