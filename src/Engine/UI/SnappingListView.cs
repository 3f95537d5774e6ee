using System.Numerics;

namespace Engine;

/// <summary>
/// A horizontal or vertical scroll view whose items (the content's active children, in order) settle centred in the
/// view: after a drag it glides to the nearest item (a quick flick moves on by one) and then raises
/// <see cref="OnSnapped"/>. Pad the content so that its first and last items can be centred.
/// </summary>
public sealed class SnappingListView : Behaviour, IBeginDragHandler, IEndDragHandler
{
    private readonly List<RectTransform> _items = new();
    private ScrollRect? _scrollRect;
    private bool _snapping;
    private float _elapsed;
    private Vector2 _from;
    private Vector2 _to;
    private int _target;

    /// <summary>The scroll view of the items; the one on this object unless set.</summary>
    public ScrollRect? ScrollRect
    {
        get => _scrollRect ?? GetComponent<ScrollRect>();
        set => _scrollRect = value;
    }

    /// <summary>Seconds the glide to an item takes.</summary>
    public float SnapDuration { get; set; } = 0.25f;

    /// <summary>Content speed (units per second) at release above which the list moves on to the next item.</summary>
    public float FlickSpeed { get; set; } = 800f;

    /// <summary>The item that is (or is being) centred.</summary>
    public int CurrentIndex { get; private set; }

    public bool IsSnapping => _snapping;

    public int ItemCount => Items().Count;

    /// <summary>Raised each time an item has settled in the centre, with its index.</summary>
    public event Action<int>? OnSnapped;

    /// <summary>Centres the item, gliding there or jumping at once.</summary>
    public void SnapTo(int index, bool animated = true)
    {
        var scroll = ScrollRect;
        var items = Items();
        if (scroll?.Content == null || scroll.Viewport == null || items.Count == 0) return;
        index = Math.Clamp(index, 0, items.Count - 1);
        scroll.StopMovement();
        _target = index;
        CurrentIndex = index;
        _from = scroll.Content.AnchoredPosition;
        _to = _from + scroll.ToContentSpace(OffsetToCentre(scroll, items[index]));
        _elapsed = 0;
        _snapping = animated && SnapDuration > 0;
        if (!_snapping) Finish(scroll);
    }

    public void OnBeginDrag(PointerEventData eventData) => _snapping = false;

    public void OnEndDrag(PointerEventData eventData)
    {
        var scroll = ScrollRect;
        var items = Items();
        if (scroll == null || items.Count == 0) return;
        var index = NearestIndex(scroll, items);
        var speed = IsHorizontal(scroll) ? -scroll.Velocity.X : scroll.Velocity.Y;
        if (index == CurrentIndex && MathF.Abs(speed) > FlickSpeed) index += MathF.Sign(speed) > 0 ? 1 : -1;
        SnapTo(index);
    }

    protected internal override void LateUpdate()
    {
        if (!_snapping || ScrollRect is not { Content: not null } scroll) return;
        _elapsed += Time.UnscaledDeltaTime;
        var t = MathUtil.Clamp01(_elapsed / SnapDuration);
        scroll.StopMovement();
        scroll.Content.AnchoredPosition = Vector2.Lerp(_from, _to, UiMath.OutQuad(t));
        if (t >= 1) Finish(scroll);
    }

    private void Finish(ScrollRect scroll)
    {
        _snapping = false;
        scroll.Content!.AnchoredPosition = _to;
        OnSnapped?.Invoke(_target);
    }

    private static bool IsHorizontal(ScrollRect scroll) => scroll.Horizontal || !scroll.Vertical;

    private List<RectTransform> Items()
    {
        _items.Clear();
        if (ScrollRect?.Content is { } content)
            foreach (var child in content.Children)
                if (child is RectTransform rect && child.GameObject.ActiveSelf) _items.Add(rect);
        return _items;
    }

    /// <summary>The move (viewport space, along the list's axis) that puts the item's centre on the view's centre.</summary>
    private static Vector2 OffsetToCentre(ScrollRect scroll, RectTransform item)
    {
        var viewport = scroll.Viewport!;
        var centre = viewport.InverseTransformPoint(item.TransformPoint(new Vector3(item.Rect.Center, 0)));
        var delta = viewport.Rect.Center - new Vector2(centre.X, centre.Y);
        return IsHorizontal(scroll) ? new Vector2(delta.X, 0) : new Vector2(0, delta.Y);
    }

    private static int NearestIndex(ScrollRect scroll, List<RectTransform> items)
    {
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < items.Count; i++)
        {
            var distance = OffsetToCentre(scroll, items[i]).Length();
            if (distance < bestDistance) { bestDistance = distance; best = i; }
        }
        return best;
    }
}
