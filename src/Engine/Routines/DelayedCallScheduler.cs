/*
 * Pending calls sit in one list, which Schedule appends to and Tick walks in the order added, not
 * by due time. Cancel only marks entries, so a running action may schedule or cancel without
 * shifting the indexes Tick is using. Tick removes the marked ones after its loop, and until then
 * the queries skip them.
 */
namespace Engine;

/// <summary>
/// Delayed calls by name, bound to the behaviour that scheduled them: they are dropped when its object is
/// deactivated or destroyed. Delays count scaled time; a call never runs in the frame it was scheduled.
/// </summary>
public sealed class DelayedCallScheduler
{
    private sealed class Call
    {
        public Behaviour Owner = null!;
        public string Name = "";
        public Action? Action;
        public double DueAt;
        public float Rate;
        public int ScheduledFrame;
        public bool Cancelled;
    }

    private readonly Runtime _runtime;
    private readonly List<Call> _calls = new();

    internal DelayedCallScheduler(Runtime runtime) => _runtime = runtime;

    internal void Schedule(Behaviour owner, string name, Action? action, float delay, float rate)
    {
        if (action == null) return;
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy) return;
        _calls.Add(new Call
        {
            Owner = owner,
            Name = name,
            Action = action,
            DueAt = _runtime.Clock.Time + Math.Max(0, delay),
            Rate = rate,
            ScheduledFrame = _runtime.Clock.FrameCount,
        });
    }

    /// <summary>
    /// A null name cancels all the owner's calls; a name scheduled twice has two entries, and both
    /// are marked.
    /// </summary>
    internal void Cancel(Behaviour owner, string? name)
    {
        foreach (var c in _calls)
            if (c.Owner == owner && (name == null || c.Name == name)) c.Cancelled = true;
    }

    internal bool IsScheduled(Behaviour owner, string name)
    {
        foreach (var c in _calls)
            if (!c.Cancelled && c.Owner == owner && c.Name == name) return true;
        return false;
    }

    public int Count => _calls.Count(c => !c.Cancelled);

    internal void Tick()
    {
        if (_calls.Count == 0) return;
        var now = _runtime.Clock.Time;
        var frame = _runtime.Clock.FrameCount;
        // Fixed before the loop, so calls added by an action wait for a later tick.
        var n = _calls.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _calls[i];
            if (c.Cancelled || frame <= c.ScheduledFrame || now + 1e-9 < c.DueAt) continue;
            // A rate of zero or less runs once, marked before its action so IsScheduled no longer
            // counts it there.
            if (c.Rate > 0)
            {
                // Stepping from the due time keeps the rhythm: due at 2 with rate 1, first ticked
                // at 4.5, it runs on three successive frames, then waits for 5.
                c.DueAt += c.Rate;
                c.ScheduledFrame = frame;
            }
            else c.Cancelled = true;
            try { c.Action!(); }
            catch (Exception e) { _runtime.ReportException(e, $"delayed call {c.Owner.GetType().Name}.{c.Name}"); }
        }
        _calls.RemoveAll(static c => c.Cancelled);
    }
}
