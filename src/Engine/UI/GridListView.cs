using System.Numerics;

namespace Engine;

/// <summary>
/// A recyclable grid over a vertical <see cref="ScrollRect"/>: any number of items in rows of
/// <see cref="ColumnCount"/> cells, of which only the visible rows (plus <see cref="MarginRows"/> above and below)
/// exist. The content's children are the rows, in data order, and a row's children are its cells, so the first child
/// of the content's first child is the first visible cell. Rows scrolled out are reused for the rows scrolled in and
/// rebound through <see cref="OnBindCell"/>.
/// </summary>
public sealed class GridListView : Behaviour
{
    private readonly List<GameObject> _rows = new();
    private readonly List<GameObject> _spareRows = new();
    private readonly List<GameObject> _free = new();
    private int _firstRow;
    private int _itemCount;
    private int _columns = 1;
    private ScrollRect? _scrollRect;
    private Action<Vector2>? _onScrolled;
    private bool _reportedBadCell;

    /// <summary>The scroll view whose content holds the rows; the one on this object unless set.</summary>
    public ScrollRect? ScrollRect
    {
        get => _scrollRect ?? GetComponent<ScrollRect>();
        set
        {
            Unsubscribe();
            _scrollRect = value;
            if (IsActiveAndEnabled) Subscribe();
        }
    }

    /// <summary>Builds a cell; a UI template (its root must be a UI object to be placed).</summary>
    public Template? CellTemplate { get; set; }

    /// <summary>Called once for every cell made, before it is first bound (to find its parts).</summary>
    public Action<GameObject>? OnCellCreated { get; set; }

    /// <summary>Fills a cell with the item of the index whenever the cell shows a new item.</summary>
    public Action<GameObject, int>? OnBindCell { get; set; }

    public Vector2 CellSize { get; set; } = new(200, 200);

    public Vector2 Spacing { get; set; }

    public RectOffset Padding { get; set; }

    public int ColumnCount
    {
        get => _columns;
        set => _columns = Math.Max(1, value);
    }

    /// <summary>Rows kept beyond each edge of the view, so a short scroll shows ready cells.</summary>
    public int MarginRows { get; set; } = 1;

    public int ItemCount
    {
        get => _itemCount;
        set
        {
            _itemCount = Math.Max(0, value);
            Refresh();
        }
    }

    public int RowCount => (_itemCount + _columns - 1) / _columns;

    /// <summary>The data row of the content's first child.</summary>
    public int FirstRow => _firstRow;

    /// <summary>The cell showing the item, or null while the item is not in a built row.</summary>
    public GameObject? GetCell(int index)
    {
        if (index < 0 || index >= _itemCount) return null;
        var r = index / _columns - _firstRow;
        if (r < 0 || r >= _rows.Count) return null;
        var row = _rows[r].Transform;
        var c = index % _columns;
        return c < row.ChildCount ? row.GetChild(c).GameObject : null;
    }

    /// <summary>Resizes the content to the item count and rebinds every built cell.</summary>
    public void Refresh() => UpdateRows(true);

    /// <summary>Scrolls so that the item's row starts <paramref name="viewFraction"/> of the view's height below the view's top.</summary>
    public void ScrollTo(int index, float viewFraction = 0f)
    {
        var scroll = ScrollRect;
        if (scroll?.Content == null || scroll.Viewport == null) return;
        UpdateContentSize(scroll.Content);
        var viewHeight = scroll.Viewport.Rect.Height;
        var row = Math.Clamp(index, 0, Math.Max(0, _itemCount - 1)) / _columns;
        var maxScroll = MathF.Max(0, scroll.Content.Rect.Height - viewHeight);
        var target = Math.Clamp(Padding.Top + row * RowPitch - viewFraction * viewHeight, 0, maxScroll);
        scroll.StopMovement();
        scroll.MoveContent(new Vector2(0, target - Scrolled(scroll)));
        UpdateRows(false);
    }

    protected internal override void OnEnable() => Subscribe();

    protected internal override void OnDisable() => Unsubscribe();

    protected internal override void LateUpdate() => UpdateRows(false);

    private float RowPitch => CellSize.Y + Spacing.Y;

    private void Subscribe()
    {
        var scroll = ScrollRect;
        if (scroll == null || _onScrolled != null) return;
        _onScrolled = _ => UpdateRows(false);
        scroll.OnValueChanged.AddListener(_onScrolled);
    }

    private void Unsubscribe()
    {
        if (_onScrolled == null) return;
        ScrollRect?.OnValueChanged.RemoveListener(_onScrolled);
        _onScrolled = null;
    }

    /// <summary>How far the content's top has moved above the view's top.</summary>
    private static float Scrolled(ScrollRect scroll)
    {
        var content = scroll.Content!;
        var viewport = scroll.Viewport!;
        var top = viewport.InverseTransformPoint(content.TransformPoint(new Vector3(0, content.Rect.YMax, 0)));
        return top.Y - viewport.Rect.YMax;
    }

    private void UpdateContentSize(RectTransform content)
    {
        var top = new Vector2(0, 1);
        if (content.AnchorMin != top || content.AnchorMax != Vector2.One)
        {
            content.AnchorMin = top;
            content.AnchorMax = Vector2.One;
        }
        if (content.Pivot != new Vector2(0.5f, 1)) content.Pivot = new Vector2(0.5f, 1);
        var rows = RowCount;
        var height = Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        LayoutMath.SetSize(content, 1, height);
    }

    private (int First, int Last) VisibleRows(ScrollRect scroll)
    {
        var rows = RowCount;
        if (rows == 0) return (0, -1);
        var scrolled = Scrolled(scroll);
        var viewHeight = scroll.Viewport!.Rect.Height;
        var pitch = MathF.Max(1, RowPitch);
        var first = (int)MathF.Floor((scrolled - Padding.Top - CellSize.Y) / pitch) + 1 - MarginRows;
        var last = (int)MathF.Ceiling((scrolled + viewHeight - Padding.Top) / pitch) - 1 + MarginRows;
        return (Math.Clamp(first, 0, rows - 1), Math.Clamp(last, -1, rows - 1));
    }

    private void UpdateRows(bool rebindAll)
    {
        var scroll = ScrollRect;
        if (scroll?.Content is not { } content || scroll.Viewport == null) return;
        UpdateContentSize(content);
        var (first, last) = VisibleRows(scroll);

        _free.Clear();
        var kept = new GameObject?[Math.Max(0, last - first + 1)];
        for (var i = 0; i < _rows.Count; i++)
        {
            var r = _firstRow + i;
            if (r >= first && r <= last) kept[r - first] = _rows[i];
            else _free.Add(_rows[i]);
        }
        if (!rebindAll && _free.Count == 0 && _rows.Count == kept.Length && _firstRow == first) return;

        _rows.Clear();
        for (var r = first; r <= last; r++)
        {
            var row = kept[r - first];
            var fresh = row == null;
            row ??= TakeRow(content);
            if (fresh || rebindAll) FillRow(row, r);
            _rows.Add(row);
        }
        foreach (var row in _free)
        {
            row.SetActive(false);
            _spareRows.Add(row);
        }
        _free.Clear();
        _firstRow = first;
        for (var i = 0; i < _rows.Count; i++)
            if (_rows[i].Transform.GetSiblingIndex() != i) _rows[i].Transform.SetSiblingIndex(i);
    }

    private GameObject TakeRow(RectTransform content)
    {
        GameObject row;
        if (_free.Count > 0) { row = _free[^1]; _free.RemoveAt(_free.Count - 1); }
        else if (_spareRows.Count > 0) { row = _spareRows[^1]; _spareRows.RemoveAt(_spareRows.Count - 1); }
        else row = GameObject.CreateUI("Row", content);
        row.SetActive(true);
        return row;
    }

    private void FillRow(GameObject row, int r)
    {
        var rect = row.RectTransform!;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, CellSize.Y);
        rect.AnchoredPosition = new Vector2(0, -(Padding.Top + r * RowPitch));
        while (row.Transform.ChildCount < _columns)
        {
            if (CreateCell(row.Transform) == null) return;
        }
        for (var c = 0; c < row.Transform.ChildCount; c++)
        {
            var cell = row.Transform.GetChild(c).GameObject;
            var index = r * _columns + c;
            var shown = c < _columns && index < _itemCount;
            cell.SetActive(shown);
            if (!shown) continue;
            if (cell.RectTransform is { } cellRect) LayoutMath.Place(cellRect, Padding.Left + c * (CellSize.X + Spacing.X), 0, CellSize);
            Bind(cell, index);
        }
    }

    private GameObject? CreateCell(Transform row)
    {
        if (CellTemplate == null)
        {
            Report($"Grid list '{Name}' has no cell template; its cells cannot be built.");
            return null;
        }
        var cell = EngineObject.Instantiate(CellTemplate, row);
        if (cell.RectTransform == null) Report($"Grid list '{Name}': cell '{cell.Name}' is not a UI object; it cannot be placed.");
        try { OnCellCreated?.Invoke(cell); }
        catch (Exception e) { Runtime.Current.ReportException(e, $"{Name} cell created"); }
        return cell;
    }

    private void Bind(GameObject cell, int index)
    {
        try { OnBindCell?.Invoke(cell, index); }
        catch (Exception e) { Runtime.Current.ReportException(e, $"{Name} bind cell {index}"); }
    }

    private void Report(string message)
    {
        if (_reportedBadCell) return;
        _reportedBadCell = true;
        Log.Error(message);
    }
}
