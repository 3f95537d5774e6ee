namespace Engine;

/// <summary>A stretch of time in which nothing moves; a delayed call is one of these with its completion.</summary>
internal sealed class IntervalTween : Tween
{
    public IntervalTween(TweenManager manager, float duration) : base(manager, Math.Max(0f, duration), Ease.Linear) { }

    internal override void Startup() { }

    internal override void RenderPass(double position, bool reversed, bool callbacks) { }
}
