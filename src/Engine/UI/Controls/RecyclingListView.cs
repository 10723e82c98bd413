using System.Numerics;

namespace Engine;

/// <summary>What a recycling list view asks of its data source.</summary>
public interface IRecyclingListDataSource
{
    /// <summary>How many cells the list has.</summary>
    int GetNumberOfCells(RecyclingListView list);

    /// <summary>The height (vertical list) or width (horizontal) of cell <paramref name="dataIndex"/>, in canvas units.</summary>
    float GetCellViewSize(RecyclingListView list, int dataIndex);

    /// <summary>The view for cell <paramref name="dataIndex"/>: take one with <see cref="RecyclingListView.GetCellView"/> and fill it.</summary>
    ListCellView GetCellView(RecyclingListView list, int dataIndex, int cellIndex);
}

/// <summary>Base of a recycling list's cell views; a pooled view is filled again whenever it is shown for another cell.</summary>
public class ListCellView : Component
{
    /// <summary>The data index the view shows.</summary>
    public int DataIndex { get; internal set; }

    /// <summary>The cell's place among the list's cells.</summary>
    public int CellIndex { get; internal set; }

    /// <summary>The template the view was made from (its pool).</summary>
    public string CellIdentifier { get; internal set; } = "";

    /// <summary>Called by <see cref="RecyclingListView.RefreshActiveCellViews"/>: redraw from the data.</summary>
    public virtual void RefreshCellView() { }
}

/// <summary>
/// A scrolling list that makes views only for the cells in sight: it asks its data source for the cell count and
/// sizes, lays the cells out one after another, and as the list scrolls takes views for cells coming into sight
/// (from a pool per template, made from the template only when the pool is empty) and gives back those leaving it.
/// </summary>
public sealed class RecyclingListView : Component
{
    private readonly Dictionary<string, Stack<ListCellView>> _Pools = new();
    private readonly List<ListCellView> _Active = new();
    private readonly List<float> _Offsets = new();
    private float _TotalSize;
    private ScrollView? _Scroll;
    private bool _Reloading;

    /// <summary>Where the cells come from.</summary>
    public IRecyclingListDataSource? DataSource { get; set; }

    /// <summary>Vertical (top to bottom) or horizontal (left to right).</summary>
    public Axis Orientation { get; set; } = Axis.Vertical;

    /// <summary>Gap between cells, in canvas units.</summary>
    public float Spacing { get; set; }

    /// <summary>Space before the first and after the last cell.</summary>
    public float PaddingStart { get; set; }

    public float PaddingEnd { get; set; }

    /// <summary>How many views the list has made from templates (for tests and tuning).</summary>
    public int CreatedCellViews { get; private set; }

    /// <summary>The views now in use, in cell order.</summary>
    public IReadOnlyList<ListCellView> ActiveCellViews => _Active;

    /// <summary>The scroll view under the list.</summary>
    public ScrollView ScrollRect
    {
        get
        {
            if (_Scroll is null)
            {
                _Scroll = GetComponent<ScrollView>() ?? throw new InvalidOperationException("A recycling list view needs a scroll view on its object.");
                _Scroll.OnValueChanged.AddListener(_ => RefreshVisible());
            }
            return _Scroll;
        }
    }

    /// <summary>How far the list is scrolled from its start, in canvas units.</summary>
    public float ScrollPosition
    {
        get
        {
            if (ScrollRect.Content is not { } content)
                return 0f;
            return Orientation == Axis.Vertical ? content.AnchoredPosition.Y : -content.AnchoredPosition.X;
        }
        set
        {
            if (ScrollRect.Content is not { } content)
                return;
            var max = Math.Max(0f, _TotalSize - ViewSize);
            var v = Math.Clamp(value, 0f, max);
            content.AnchoredPosition = Orientation == Axis.Vertical ? new Vector2(content.AnchoredPosition.X, v) : new Vector2(-v, content.AnchoredPosition.Y);
            ScrollRect.StopMovement();
            RefreshVisible();
        }
    }

    private float ViewSize
    {
        get
        {
            var view = (ScrollRect.Viewport ?? (RectTransform)Transform).Rect;
            return Orientation == Axis.Vertical ? view.Height : view.Width;
        }
    }

    /// <summary>A view made from <paramref name="template"/>, from its pool when one waits there.</summary>
    public ListCellView GetCellView(Template template)
    {
        if (_Pools.TryGetValue(template.Name, out var pool) && pool.Count > 0)
        {
            var pooled = pool.Pop();
            pooled.GameObject.SetActive(true);
            return pooled;
        }
        var go = Instantiate(template, ScrollRect.Content ?? Transform);
        var view = go.GetComponent<ListCellView>() ?? throw new InvalidOperationException($"The cell template '{template.Name}' has no cell view on its root.");
        view.CellIdentifier = template.Name;
        CreatedCellViews++;
        return view;
    }

    /// <summary>Asks the data source again for everything and shows the list at <paramref name="scrollPositionFactor"/> (0: the start, 1: the end).</summary>
    public void ReloadData(float scrollPositionFactor = 0f)
    {
        _Reloading = true;
        try
        {
            foreach (var view in _Active.ToArray())
                Recycle(view);
            _Active.Clear();
            _Offsets.Clear();
            var count = DataSource?.GetNumberOfCells(this) ?? 0;
            var offset = PaddingStart;
            var sizes = new float[count];
            for (var i = 0; i < count; i++)
            {
                _Offsets.Add(offset);
                sizes[i] = Math.Max(0f, DataSource!.GetCellViewSize(this, i));
                offset += sizes[i] + (i < count - 1 ? Spacing : 0f);
            }
            _Sizes = sizes;
            _TotalSize = offset + PaddingEnd;
            if (ScrollRect.Content is { } content)
            {
                if (Orientation == Axis.Vertical)
                {
                    content.AnchorMin = new Vector2(0f, 1f);
                    content.AnchorMax = new Vector2(1f, 1f);
                    content.Pivot = new Vector2(0.5f, 1f);
                    content.SizeDelta = new Vector2(0f, _TotalSize);
                }
                else
                {
                    content.AnchorMin = new Vector2(0f, 0f);
                    content.AnchorMax = new Vector2(0f, 1f);
                    content.Pivot = new Vector2(0f, 0.5f);
                    content.SizeDelta = new Vector2(_TotalSize, 0f);
                }
            }
        }
        finally
        {
            _Reloading = false;
        }
        ScrollPosition = Math.Clamp(scrollPositionFactor, 0f, 1f) * Math.Max(0f, _TotalSize - ViewSize);
        RefreshVisible();
    }

    private float[] _Sizes = Array.Empty<float>();

    /// <summary>Scrolls so that cell <paramref name="dataIndex"/> starts at the top (or left) of the view.</summary>
    public void JumpToDataIndex(int dataIndex)
    {
        if (dataIndex >= 0 && dataIndex < _Offsets.Count)
            ScrollPosition = _Offsets[dataIndex];
    }

    /// <summary>Asks every view in use to redraw.</summary>
    public void RefreshActiveCellViews()
    {
        foreach (var view in _Active.ToArray())
            view.RefreshCellView();
    }

    protected override void LateUpdate() => RefreshVisible();

    private void RefreshVisible()
    {
        if (_Reloading || DataSource is null || ScrollRect.Content is null)
            return;
        var start = ScrollPosition;
        var end = start + ViewSize;
        var first = -1;
        var last = -1;
        for (var i = 0; i < _Offsets.Count; i++)
        {
            if (_Offsets[i] + _Sizes[i] <= start || _Offsets[i] >= end)
                continue;
            if (first < 0)
                first = i;
            last = i;
        }
        foreach (var view in _Active.ToArray())
        {
            if (view.IsDestroyed || view.DataIndex < first || view.DataIndex > last)
            {
                _Active.Remove(view);
                if (!view.IsDestroyed)
                    Recycle(view);
            }
        }
        if (first < 0)
            return;
        for (var i = first; i <= last; i++)
        {
            if (_Active.Exists(v => v.DataIndex == i))
                continue;
            var view = DataSource.GetCellView(this, i, i);
            view.DataIndex = i;
            view.CellIndex = i;
            Place(view, i);
            _Active.Add(view);
        }
        _Active.Sort(static (a, b) => a.DataIndex.CompareTo(b.DataIndex));
    }

    private void Place(ListCellView view, int index)
    {
        if (view.Transform is not RectTransform rect)
            return;
        if (rect.Parent != ScrollRect.Content)
            rect.SetParent(ScrollRect.Content, false);
        if (Orientation == Axis.Vertical)
        {
            rect.AnchorMin = new Vector2(0f, 1f);
            rect.AnchorMax = new Vector2(1f, 1f);
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.SizeDelta = new Vector2(0f, _Sizes[index]);
            rect.AnchoredPosition = new Vector2(0f, -_Offsets[index]);
        }
        else
        {
            rect.AnchorMin = new Vector2(0f, 0f);
            rect.AnchorMax = new Vector2(0f, 1f);
            rect.Pivot = new Vector2(0f, 0.5f);
            rect.SizeDelta = new Vector2(_Sizes[index], 0f);
            rect.AnchoredPosition = new Vector2(_Offsets[index], 0f);
        }
    }

    private void Recycle(ListCellView view)
    {
        view.GameObject.SetActive(false);
        if (!_Pools.TryGetValue(view.CellIdentifier, out var pool))
            _Pools[view.CellIdentifier] = pool = new Stack<ListCellView>();
        if (!pool.Contains(view))
            pool.Push(view);
    }
}
