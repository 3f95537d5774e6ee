namespace Engine;

/// <summary>
/// A timeline of tweens and callbacks. It starts playing as soon as it is built (it advances from the next frame)
/// and drives the tweens in it; they do not run on their own. Items are added only before it starts. Its own ease
/// bends the whole timeline and is linear unless set. With restart loops, every pass first puts what the sequence
/// moved back to the state it had at the first start; the callbacks in it run once per pass.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> _items = new();
    private double _lastInsertAt;
    private double _position;

    internal Sequence(TweenManager manager) : base(manager, 0, Ease.Linear) { }

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Place(PassLength, tween, nameof(Append));

    /// <summary>Adds a tween that starts together with the item added last.</summary>
    public Sequence Join(Tween tween) => Place(_lastInsertAt, tween, nameof(Join));

    public Sequence Insert(float atPosition, Tween tween) => Place(Math.Max(0f, atPosition), tween, nameof(Insert));

    public Sequence AppendInterval(float interval)
    {
        if (!CanEdit(nameof(AppendInterval))) return this;
        _lastInsertAt = PassLength;
        PassLength += Math.Max(0f, interval);
        return this;
    }

    /// <summary>Pushes everything added so far later by <paramref name="interval"/> seconds.</summary>
    public Sequence PrependInterval(float interval)
    {
        if (!CanEdit(nameof(PrependInterval))) return this;
        var shift = Math.Max(0f, interval);
        foreach (var item in _items) item.Start += shift;
        _lastInsertAt += shift;
        PassLength += shift;
        return this;
    }

    public Sequence AppendCallback(Action callback) => AddCallback(PassLength, callback, nameof(AppendCallback));

    public Sequence InsertCallback(float atPosition, Action callback) => AddCallback(Math.Max(0f, atPosition), callback, nameof(InsertCallback));

    internal override void Startup() { }

    internal override void RenderPass(double position, bool reversed, bool callbacks)
    {
        var length = PassLength;
        double timeline;
        if (position >= length) timeline = length;
        else if (EaseType == Ease.Linear) timeline = position;
        else timeline = Math.Clamp(Easing.Evaluate(EaseType, (float)(position / length)), 0f, 1f) * length;
        if (reversed) timeline = length - timeline;
        if (timeline >= _position) MoveForward(timeline, callbacks);
        else MoveBackward(timeline, callbacks);
    }

    internal override void OnPassBegin(bool restart)
    {
        ClearFired();
        if (restart) RewindItems();
    }

    internal override void RewindState()
    {
        ClearFired();
        RewindItems();
    }

    internal override void RetireChildren()
    {
        foreach (var item in _items) item.Tween?.RetireNested();
    }

    internal override bool Involves(in TargetMatch match)
    {
        if (base.Involves(match)) return true;
        foreach (var item in _items)
            if (item.Tween != null && item.Tween.Involves(match)) return true;
        return false;
    }

    /// <summary>Items in start order: each one reached plays up to the new position, each callback reached runs.</summary>
    private void MoveForward(double position, bool callbacks)
    {
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (position < item.Start - TIME_EPSILON) break;
            if (item.Tween is { } child)
            {
                if (child.IsComplete) continue;
                var local = position - item.Start - child.DelaySeconds;
                if (local < -TIME_EPSILON) continue;
                child.PlayTo(Math.Max(0.0, local), callbacks);
            }
            else if (!item.Fired)
            {
                item.Fired = true;
                if (callbacks) Fire(item.Callback);
            }
            if (Root.IsOver) return;
        }
        _position = position;
    }

    /// <summary>
    /// Playing backwards (a yoyo pass, or an ease that dips): items in reverse order are set to their state at the new
    /// position; callbacks passed on the way that have not run in this pass run.
    /// </summary>
    private void MoveBackward(double position, bool callbacks)
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.Start > _position + TIME_EPSILON) continue;
            if (item.Tween is { } child)
            {
                if (!child.HasStarted) continue;
                var local = position - item.Start - child.DelaySeconds;
                if (child.IsComplete && local >= child.PassLength * child.LoopCount) continue;
                child.Rewind();
                if (local > 0) child.PlayTo(local, false);
            }
            else if (!item.Fired && position <= item.Start + TIME_EPSILON)
            {
                item.Fired = true;
                if (callbacks) Fire(item.Callback);
            }
            if (Root.IsOver) return;
        }
        _position = position;
    }

    /// <summary>Last item first, so an object moved by several tweens ends at the state before the first of them.</summary>
    private void RewindItems()
    {
        for (var i = _items.Count - 1; i >= 0; i--) _items[i].Tween?.Rewind();
        _position = 0;
    }

    private void ClearFired()
    {
        foreach (var item in _items) item.Fired = false;
    }

    private Sequence Place(double at, Tween tween, string operation)
    {
        if (!CanEdit(operation)) return this;
        if (ReferenceEquals(tween, this) || !tween.CanNest)
        {
            Log.Error($"{operation}: the tween cannot join this sequence: it is this sequence, sits in another one, or has already started or ended.");
            return this;
        }
        tween.AttachTo(this);
        AddItem(new SequenceItem(at, tween, null));
        PassLength = Math.Max(PassLength, at + tween.Span);
        _lastInsertAt = at;
        return this;
    }

    private Sequence AddCallback(double at, Action callback, string operation)
    {
        if (!CanEdit(operation)) return this;
        AddItem(new SequenceItem(at, null, callback));
        PassLength = Math.Max(PassLength, at);
        return this;
    }

    /// <summary>Keeps the items in start order; items at the same time stay in the order they were added.</summary>
    private void AddItem(SequenceItem item)
    {
        var i = _items.Count;
        while (i > 0 && _items[i - 1].Start > item.Start) i--;
        _items.Insert(i, item);
    }

    private bool CanEdit(string operation)
    {
        if (!HasStarted && !IsOver && Parent == null) return true;
        Log.Error($"{operation} on a sequence that has started, ended or sits inside another sequence is ignored.");
        return false;
    }
}
