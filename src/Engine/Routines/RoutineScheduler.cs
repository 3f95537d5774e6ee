using System.Collections;

namespace Engine;

/// <summary>The two segments routines run in: every frame, or on the slow ticks a few times a second.</summary>
public enum Segment { Update, SlowUpdate }

/// <summary>How a single-instance start treats a routine still running under the same handle.</summary>
public enum SingletonMode
{
    /// <summary>Keep the running routine and drop the new one.</summary>
    KeepRunning,
    /// <summary>Stop the running routine (without its continuation) and start the new one.</summary>
    Replace,
}

/// <summary>Names a running routine. The default handle names none.</summary>
public readonly record struct RoutineHandle(int Id)
{
    public bool IsValid => Id != 0;

    /// <summary>True while the routine has not finished or been stopped (a paused routine is running).</summary>
    public bool IsRunning => Id != 0 && Runtime.HasCurrent && Runtime.Current.Routines.IsRunning(this);
}

internal sealed class RoutineEntry
{
    public int Id;
    public Behaviour? Owner;
    public Segment Segment;
    public IEnumerator Top = null!;
    public Stack<IEnumerator>? Parents;
    public object? Wait;
    public double ResumeAt;
    public int ResumeFrame;
    public int FramesLeft;
    public bool Paused;
    public bool Done;
}

/// <summary>
/// Resumable routines on the main thread. A routine runs its first step at once; every later step waits at least one
/// frame (or one slow tick). Yield <c>null</c> for the next frame, or one of <see cref="Wait"/>'s instructions, an
/// <see cref="IEnumerator"/> (run as a nested routine), a <see cref="RoutineHandle"/> or an <see cref="IWaitable"/>.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Runtime _runtime;
    private readonly List<RoutineEntry> _update = new();
    private readonly List<RoutineEntry> _slow = new();
    private readonly Dictionary<int, RoutineEntry> _byId = new();
    private int _nextId;
    private double _nextSlowTick;
    private int _slowTickCount;

    internal RoutineScheduler(Runtime runtime) => _runtime = runtime;

    /// <summary>Seconds of real time between slow-update ticks (7 a second by default).</summary>
    public float SlowUpdateInterval { get; set; } = 1f / 7f;

    /// <summary>How many slow ticks have run.</summary>
    public int SlowTickCount => _slowTickCount;

    public int RunningCount => _byId.Count;

    public RoutineHandle Run(IEnumerator routine, Behaviour? owner = null, Segment segment = Segment.Update)
    {
        if (owner != null && (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy))
        {
            Log.Warning($"Routine couldn't be started because the object '{owner.Name}' is inactive.");
            return default;
        }
        var entry = new RoutineEntry { Id = ++_nextId, Owner = owner, Segment = segment, Top = routine };
        _byId[entry.Id] = entry;
        if (owner != null) (owner.OwnedRoutines ??= new List<RoutineEntry>()).Add(entry);
        (segment == Segment.Update ? _update : _slow).Add(entry);
        Step(entry);
        return new RoutineHandle(entry.Id);
    }

    public RoutineHandle RunSingleton(IEnumerator routine, RoutineHandle handle, SingletonMode mode, Behaviour? owner = null, Segment segment = Segment.Update)
    {
        if (IsRunning(handle))
        {
            if (mode == SingletonMode.KeepRunning) return handle;
            Kill(handle);
        }
        return Run(routine, owner, segment);
    }

    public bool IsRunning(RoutineHandle handle) => handle.Id != 0 && _byId.ContainsKey(handle.Id);

    public bool Kill(RoutineHandle handle)
    {
        if (!_byId.TryGetValue(handle.Id, out var e)) return false;
        Finish(e);
        return true;
    }

    public void Pause(RoutineHandle handle)
    {
        if (_byId.TryGetValue(handle.Id, out var e)) e.Paused = true;
    }

    public void Resume(RoutineHandle handle)
    {
        if (_byId.TryGetValue(handle.Id, out var e)) e.Paused = false;
    }

    public bool IsPaused(RoutineHandle handle) => _byId.TryGetValue(handle.Id, out var e) && e.Paused;

    public void KillOwnedBy(Behaviour owner)
    {
        var list = owner.OwnedRoutines;
        if (list == null || list.Count == 0) return;
        using (var entries = new PooledSnapshot<RoutineEntry>(list))
            foreach (var e in entries) Finish(e);
        list.Clear();
    }

    public void KillAll()
    {
        foreach (var e in _byId.Values.ToArray()) Finish(e);
    }

    private void Finish(RoutineEntry e)
    {
        if (e.Done) return;
        e.Done = true;
        _byId.Remove(e.Id);
        e.Owner?.OwnedRoutines?.Remove(e);
        e.Parents = null;
        e.Wait = null;
    }

    internal void Tick(Segment segment)
    {
        var list = segment == Segment.Update ? _update : _slow;
        var n = list.Count;
        var anyDone = false;
        for (var i = 0; i < n; i++)
        {
            var e = list[i];
            if (e.Done) { anyDone = true; continue; }
            if (e.Paused || !Ready(e)) continue;
            Step(e);
            if (e.Done) anyDone = true;
        }
        if (anyDone) list.RemoveAll(static e => e.Done);
    }

    internal void TickSlowIfDue()
    {
        var now = _runtime.Clock.UnscaledTime;
        if (now + 1e-9 < _nextSlowTick) return;
        _nextSlowTick = now + SlowUpdateInterval;
        _slowTickCount++;
        Tick(Segment.SlowUpdate);
    }

    private bool Ready(RoutineEntry e)
    {
        var clock = _runtime.Clock;
        if (clock.FrameCount <= e.ResumeFrame) return false;
        switch (e.Wait)
        {
            case null:
                return true;
            case WaitSeconds ws:
                return (ws.Realtime ? clock.UnscaledTime : clock.Time) + 1e-9 >= e.ResumeAt;
            case WaitFrames:
                return --e.FramesLeft <= 0;
            case WaitCondition wc:
                return wc.Check();
            case RoutineHandleWait hw:
                return !IsRunning(hw.Handle);
            case IWaitable w:
                return !w.IsWaiting;
            default:
                return true;
        }
    }

    private void Step(RoutineEntry e)
    {
        while (true)
        {
            bool moved;
            try
            {
                moved = e.Top.MoveNext();
            }
            catch (Exception ex)
            {
                _runtime.ReportException(ex, $"routine of {e.Owner?.GetType().Name ?? "no owner"}");
                Finish(e);
                return;
            }
            if (e.Done) return; // stopped from inside its own step
            if (!moved)
            {
                if (e.Parents is { Count: > 0 })
                {
                    e.Top = e.Parents.Pop();
                    continue;
                }
                Finish(e);
                return;
            }
            var y = e.Top.Current;
            if (y is IEnumerator nested)
            {
                (e.Parents ??= new Stack<IEnumerator>()).Push(e.Top);
                e.Top = nested;
                continue;
            }
            SetWait(e, y);
            return;
        }
    }

    private void SetWait(RoutineEntry e, object? y)
    {
        var clock = _runtime.Clock;
        e.ResumeFrame = clock.FrameCount;
        switch (y)
        {
            case WaitSeconds ws:
                e.Wait = ws;
                e.ResumeAt = (ws.Realtime ? clock.UnscaledTime : clock.Time) + ws.Seconds;
                break;
            case WaitFrames wf:
                e.Wait = wf;
                e.FramesLeft = wf.Frames;
                break;
            case RoutineHandle h:
                e.Wait = new RoutineHandleWait(h);
                break;
            default:
                e.Wait = y;
                break;
        }
    }

    private sealed record RoutineHandleWait(RoutineHandle Handle);
}
