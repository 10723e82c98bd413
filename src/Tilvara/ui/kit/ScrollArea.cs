using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>The framed, vertically scrolling area that fills a full screen below its heading.</summary>
internal static class ScrollArea
{
    /// <summary>The frame, its masked viewport with a drag area, and the scroll view over a content node named <paramref name="contentName"/>.</summary>
    public static ScrollView Build(Transform body, float topInset, string contentName = "Content")
    {
        var frame = UIBuild.Image(body, "ListFrame", "panel_dark", new Color(1f, 1f, 1f, 0.55f), sliced: true).Stretch(30, 30, 30, topInset);
        var viewport = UIBuild.Node("Viewport", frame.Transform).Stretch(10, 10, 10, 10);
        viewport.GameObject.AddComponent<RectMask>();
        UIBuild.Fill(viewport, "DragArea", Color.Clear).Stretch().RaycastTarget = true;
        var content = UIBuild.Node(contentName, viewport);
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Vertical = true;
        scroll.Horizontal = false;
        return scroll;
    }

    /// <summary>A scrolling area whose rows a recycling list lays out and reuses.</summary>
    public static RecyclingListView RecyclingList(Transform body, float topInset)
    {
        var list = Build(body, topInset).GameObject.AddComponent<RecyclingListView>();
        list.Spacing = 16;
        list.PaddingStart = 16;
        list.PaddingEnd = 16;
        return list;
    }
}
