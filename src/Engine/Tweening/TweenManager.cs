namespace Engine;

/// <summary>
/// Steps every running tween once per frame, in <see cref="FramePhase.Tweens"/>. A tween does not advance in the
/// frame it was made in (like routines and delayed calls), so a 0.5 s tween made before frame 1 ends on frame 30 at
/// 60 frames a second. Tweens whose target object died end without completing.
/// </summary>
public sealed class TweenManager : IFrameSystem
{
    /// <summary>Shakes draw their directions from their own source, so they never move the game's random sequence.</summary>
    private const int SHAKE_SEED = 7919;

    private readonly Runtime _runtime;
    private readonly List<Tween> _tweens = new();

    private TweenManager(Runtime runtime)
    {
        _runtime = runtime;
        runtime.ObjectDestroyed += _ => KillGoneTargets();
        runtime.ComponentDestroyed += _ => KillGoneTargets();
    }

    public static TweenManager Of(Runtime runtime) => runtime.GetSystem(FramePhase.Tweens, static rt => new TweenManager(rt));

    /// <summary>Running tweens that are not inside a sequence.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens)
                if (t.IsRootRunning) n++;
            return n;
        }
    }

    internal int CurrentFrame => _runtime.Clock.FrameCount;

    internal Random ShakeRandom { get; } = new(SHAKE_SEED);

    internal void Add(Tween tween) => _tweens.Add(tween);

    public void Tick()
    {
        var clock = _runtime.Clock;
        var frame = clock.FrameCount;
        var n = _tweens.Count;
        for (var i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (!t.IsRootRunning || t.IsPaused || t.CreatedFrame >= frame) continue;
            if (t.HasGoneTarget)
            {
                t.Die();
                continue;
            }
            try { t.Advance(t.UsesUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime); }
            catch (Exception e)
            {
                Report(e, "a tween step");
                t.Die();
            }
        }
        RemoveEnded();
    }

    internal int Kill(in TargetMatch match, bool complete)
    {
        var count = 0;
        var n = _tweens.Count;
        for (var i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (!t.IsRootRunning || !t.Involves(match)) continue;
            count++;
            t.Kill(complete);
        }
        return count;
    }

    internal int Complete(in TargetMatch match) => Kill(match, true);

    internal bool IsTweening(in TargetMatch match)
    {
        foreach (var t in _tweens)
            if (t.IsRootRunning && t.Involves(match)) return true;
        return false;
    }

    internal void Report(Exception e, string where) => _runtime.ReportException(e, where);

    private void KillGoneTargets()
    {
        if (_tweens.Count > 0) Kill(TargetMatch.Gone, false);
    }

    private void RemoveEnded()
    {
        var w = 0;
        for (var r = 0; r < _tweens.Count; r++)
        {
            var t = _tweens[r];
            if (t.IsRootRunning) _tweens[w++] = t;
        }
        if (w < _tweens.Count) _tweens.RemoveRange(w, _tweens.Count - w);
    }
}
