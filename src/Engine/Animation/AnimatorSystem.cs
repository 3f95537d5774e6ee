namespace Engine;

/// <summary>Runs down the triggers that are on, once per frame after the per-frame hooks and routines.</summary>
internal sealed class AnimatorSystem : IFrameSystem
{
    private readonly Runtime _runtime;
    private readonly List<Animator> _running = new();

    private AnimatorSystem(Runtime runtime) => _runtime = runtime;

    public static AnimatorSystem Of(Runtime runtime) => runtime.GetSystem(FramePhase.Tweens, rt => new AnimatorSystem(rt));

    public void Add(Animator animator)
    {
        if (animator.HasRunningTriggersListed) return;
        animator.HasRunningTriggersListed = true;
        _running.Add(animator);
    }

    public void Tick()
    {
        var dt = _runtime.Clock.DeltaTime;
        var frame = _runtime.Clock.FrameCount;
        var kept = 0;
        // Triggers set by callbacks during this pass are appended and seen in the same pass.
        for (var i = 0; i < _running.Count; i++)
        {
            var animator = _running[i];
            // A hidden or switched-off animator keeps its triggers paused until it is shown again.
            var keep = !animator.IsDestroyed && (!animator.IsActiveAndEnabled || animator.StepTriggers(dt, frame));
            if (keep) _running[kept++] = animator;
            else animator.HasRunningTriggersListed = false;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }
}
