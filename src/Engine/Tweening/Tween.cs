namespace Engine;

/// <summary>
/// Something that changes over time: a value, a motion, or a <see cref="Sequence"/> of them. A tween registers
/// itself when it is made, starts advancing at the next frame, and ends for good when it completes or is killed.
/// Start values are read when it actually starts (after its delay). A routine may yield a tween to wait for its end.
/// </summary>
/// <remarks>
/// Callbacks: <see cref="OnStart"/> runs once, when the tween starts; <see cref="OnUpdate"/> after every step;
/// <see cref="OnComplete"/> once at the end of the last pass (for a tween inside a sequence: at the end of every pass
/// of the sequence); <see cref="OnKill"/> once when the tween ends for good: completed, killed, or dead with its
/// target. Setting a callback again replaces the earlier one. An ended tween is gone: controlling it does nothing.
/// </remarks>
public abstract class Tween : IWaitable
{
    /// <summary>
    /// Slack at the end of a pass: frame times are floats, and thirty of them may sum to a hair under half a second;
    /// the pass still ends on that frame.
    /// </summary>
    internal const double TIME_EPSILON = 1e-5;

    private Action? _onStart, _onUpdate, _onComplete, _onKill;
    private Ease _ease;
    private double _delay;
    private double _delayElapsed;
    private bool _delayDone;
    private int _loops = 1;
    private LoopType _loopType;
    private bool _relative, _unscaled, _paused;
    private bool _started, _completed, _killed;
    private double _time;
    private int _completedPasses;
    private object? _target;

    private protected Tween(TweenManager manager, double passLength, Ease ease)
    {
        Manager = manager;
        PassLength = passLength;
        _ease = ease;
        CreatedFrame = manager.CurrentFrame;
        manager.Add(this);
    }

    /// <summary>Seconds of one pass (for a sequence: its whole timeline), without delay or loops.</summary>
    public float Duration => (float)PassLength;

    /// <summary>Seconds played since the start (after the delay), across passes.</summary>
    public float Elapsed => (float)_time;

    public float Delay => (float)_delay;

    public object? Target => _target;

    /// <summary>True until the tween (or the sequence it sits in) has completed or been killed.</summary>
    public bool IsActive => !Root.IsOver;

    public bool IsPlaying => IsActive && !Root._paused;

    /// <summary>True once the tween reached its end (inside a sequence: its end in the current pass).</summary>
    public bool IsComplete => _completed;

    bool IWaitable.IsWaiting => IsActive;

    internal TweenManager Manager { get; }
    internal int CreatedFrame { get; }
    internal Sequence? Parent { get; private set; }
    internal double PassLength { get; private protected set; }
    internal double DelaySeconds => _delay;
    internal int LoopCount => _loops;
    internal Ease EaseType => _ease;
    internal bool IsRelative => _relative;
    internal bool UsesUnscaledTime => _unscaled;
    internal bool IsPaused => _paused;
    internal bool HasStarted => _started;
    internal bool IsOver => _killed || _completed && Parent == null;
    internal bool IsRootRunning => Parent == null && !IsOver;
    internal Tween Root => Parent == null ? this : Parent.Root;

    /// <summary>Seconds this tween takes inside a sequence: its delay and all its passes.</summary>
    internal double Span => _delay + PassLength * _loops;

    internal bool CanNest => Parent == null && !_started && !IsOver;

    internal bool HasGoneTarget => _target is EngineObject obj && !EngineObject.IsAlive(obj);

    private bool IsReversedPass => _loopType == LoopType.Yoyo && (_completedPasses & 1) == 1;

    // ---------------- Settings ----------------

    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween SetDelay(float delay)
    {
        if (RefuseNested(nameof(SetDelay))) return this;
        _delay = Math.Max(0f, delay);
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> passes; -1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (RefuseNested(nameof(SetLoops))) return this;
        _loops = loops < 0 ? -1 : Math.Max(1, loops);
        _loopType = type;
        return this;
    }

    /// <summary>The end value counts from the start value (read when the tween starts).</summary>
    public Tween SetRelative(bool relative = true)
    {
        _relative = relative;
        return this;
    }

    /// <summary>Advances with real frame time, ignoring the time scale.</summary>
    public Tween SetUnscaledTime(bool unscaled = true)
    {
        _unscaled = unscaled;
        return this;
    }

    /// <summary>The object this tween belongs to, for kills by target; an engine object that dies takes the tween with it.</summary>
    public Tween SetTarget(object target)
    {
        _target = target;
        return this;
    }

    public Tween OnStart(Action action)
    {
        _onStart = action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        _onUpdate = action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete = action;
        return this;
    }

    public Tween OnKill(Action action)
    {
        _onKill = action;
        return this;
    }

    // ---------------- Control ----------------

    /// <summary>Stops where it stands without completion callbacks, or, with <paramref name="complete"/>, as <see cref="Complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        if (RefuseNested(nameof(Kill)) || IsOver) return;
        if (complete)
        {
            Complete();
            return;
        }
        Retire(true);
    }

    /// <summary>
    /// Jumps to the end state and completes. What the rest of the timeline would have run (a sequence's callbacks and
    /// the completions of the tweens in it) runs now, once, in timeline order. An endless tween ends with its current pass.
    /// </summary>
    public void Complete()
    {
        if (RefuseNested(nameof(Complete)) || IsOver) return;
        _delayDone = true;
        var end = _loops < 0 ? (_completedPasses + 1) * PassLength : PassLength * _loops;
        PlayTo(end, true, true);
    }

    public void Pause()
    {
        if (!RefuseNested(nameof(Pause))) _paused = true;
    }

    public void Play()
    {
        if (!RefuseNested(nameof(Play))) _paused = false;
    }

    /// <summary>Puts back the start state and plays again from the beginning, delay included.</summary>
    public void Restart()
    {
        if (RefuseNested(nameof(Restart)) || IsOver) return;
        Rewind();
        _delayElapsed = 0;
        _delayDone = false;
        _paused = false;
    }

    /// <summary>
    /// Jumps to <paramref name="position"/> seconds after the delay without running the callbacks on the way (reaching
    /// the end completes the tween); it then stays paused unless <paramref name="andPlay"/>.
    /// </summary>
    public void Goto(float position, bool andPlay = false)
    {
        if (RefuseNested(nameof(Goto)) || IsOver) return;
        _delayDone = true;
        var time = Math.Max(0.0, position);
        if (time < _time) Rewind();
        PlayTo(time, false);
        _paused = !andPlay;
    }

    // ---------------- Stepping ----------------

    /// <summary>One frame of a root tween: the delay first, then the timeline.</summary>
    internal void Advance(double dt)
    {
        if (!_delayDone)
        {
            _delayElapsed += dt;
            if (_delayElapsed < _delay - TIME_EPSILON) return;
            dt = Math.Max(0.0, _delayElapsed - _delay);
            _delayDone = true;
        }
        PlayTo(_time + dt, true);
    }

    /// <summary>
    /// Plays forward to <paramref name="time"/> seconds after the delay, pass by pass. Each pass is placed from the
    /// absolute time, so the overshoot of one pass carries into the next and long loops do not drift.
    /// </summary>
    internal void PlayTo(double time, bool callbacks, bool finishEndless = false)
    {
        if (!_started)
        {
            _started = true;
            Startup();
            Fire(_onStart);
            if (Root.IsOver) return;
        }
        var length = PassLength;
        while (true)
        {
            var passStart = _completedPasses * length;
            var passEnd = passStart + length;
            if (time < passEnd - TIME_EPSILON)
            {
                _time = time;
                RenderPass(time - passStart, IsReversedPass, callbacks);
                if (!Root.IsOver && callbacks) Fire(_onUpdate);
                return;
            }
            RenderPass(length, IsReversedPass, callbacks);
            if (Root.IsOver) return;
            _completedPasses++;
            _time = passEnd;
            if (_loops < 0 ? finishEndless : _completedPasses >= _loops)
            {
                if (callbacks) Fire(_onUpdate);
                if (!Root.IsOver) Finish(callbacks);
                return;
            }
            OnPassBegin(_loopType == LoopType.Restart);
            if (length <= TIME_EPSILON && _loops < 0) return; // an empty endless loop turns over once per frame
        }
    }

    /// <summary>Back to the state before the first pass (start values stay as first read).</summary>
    internal void Rewind()
    {
        if (!_started) return;
        _time = 0;
        _completedPasses = 0;
        _completed = false;
        RewindState();
    }

    /// <summary>Ends a root tween (or the sequence around this one) without completing, because its target died.</summary>
    internal void Die()
    {
        var root = Root;
        if (!root.IsOver) root.Retire(true);
    }

    internal virtual bool Involves(in TargetMatch match) => match.Matches(_target);

    internal void AttachTo(Sequence parent)
    {
        Parent = parent;
        _delayDone = true;
        _delayElapsed = 0;
        if (_loops >= 0) return;
        Log.Warning("A tween that loops for ever was put in a sequence; it plays one pass there.");
        _loops = 1;
    }

    /// <summary>Runs the kill callbacks of a tween inside a sequence that has ended.</summary>
    internal void RetireNested()
    {
        Fire(_onKill);
        RetireChildren();
    }

    /// <summary>Reads the start values.</summary>
    internal abstract void Startup();

    /// <summary>Shows the state at <paramref name="position"/> seconds into a pass (played backwards when reversed).</summary>
    internal abstract void RenderPass(double position, bool reversed, bool callbacks);

    internal virtual void RewindState() => RenderPass(0, false, false);

    internal virtual void OnPassBegin(bool restart) { }

    internal virtual void RetireChildren() { }

    /// <summary>Linear progress through a pass, in 0..1.</summary>
    private protected float Progress(double position, bool reversed)
    {
        var t = position >= PassLength ? 1f : (float)(position / PassLength);
        return reversed ? 1f - t : t;
    }

    private protected void Fire(Action? action)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception e) { Manager.Report(e, "a tween callback"); }
    }

    private void Finish(bool callbacks)
    {
        _completed = true;
        if (Parent != null)
        {
            if (callbacks) Fire(_onComplete);
            return;
        }
        Fire(_onComplete);
        Retire(false);
    }

    private void Retire(bool killed)
    {
        if (killed) _killed = true;
        Fire(_onKill);
        RetireChildren();
    }

    private bool RefuseNested(string operation)
    {
        if (Parent == null) return false;
        Log.Warning($"{operation} on a tween inside a sequence is ignored; control the sequence instead.");
        return true;
    }
}
