namespace Engine;

/// <summary>A tween that shows one eased progress value per step: values, jumps, paths, shakes.</summary>
internal abstract class CurveTween : Tween
{
    protected CurveTween(TweenManager manager, float duration) : base(manager, Math.Max(0f, duration), Tweens.DefaultEase) { }

    internal sealed override void RenderPass(double position, bool reversed, bool callbacks)
    {
        if (HasGoneTarget)
        {
            Die();
            return;
        }
        Render(Easing.Evaluate(EaseType, Progress(position, reversed)));
    }

    /// <summary>Shows the state at eased progress <paramref name="eased"/> (exactly 0 at the start, 1 at the end).</summary>
    internal abstract void Render(float eased);
}
