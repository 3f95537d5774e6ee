namespace Engine;

/// <summary>Kills the tweens that belong to a component or an object.</summary>
public static class TweenTargetExtensions
{
    /// <summary>Kills the tweens whose target is this component (a transform's own tweens, a camera's, an image's).</summary>
    public static int KillTweens(this Component component, bool complete = false) => Tweens.Kill(component, complete);

    /// <summary>
    /// Kills the tweens whose target is the object, its transform or any of its components, and with
    /// <paramref name="includeChildren"/> those of every object below it too.
    /// </summary>
    public static int KillTweens(this GameObject gameObject, bool complete = false, bool includeChildren = false)
        => Tweens.Manager.Kill(TargetMatch.OwnedBy(gameObject, includeChildren), complete);
}
