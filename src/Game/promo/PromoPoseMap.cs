using Engine;

namespace Game;

/// <summary>
/// The figure of a promotional actor draws the game's own poses; the scene scripts speak in their own flags
/// ("Snooze", "AdvCook", "Roar", ...). This maps them, each frame, from the actor's state machine onto the figure's
/// own, so the scripts' state machine holds exactly what the scripts set.
/// </summary>
public sealed class PromoPoseMap : Behaviour
{
    private static readonly (string Pose, string[] Flags)[] POSES =
    {
        ("Sleep", new[] { "Snooze", "Dream", "Dream_A_R", "Dream_B_R" }),
        ("Sunbed", new[] { "Sunbed" }),
        ("Carry", new[] { "Carry" }),
        ("CookT", new[] { "CookT", "AdvCook", "AdvCookDirect" }),
        ("CookR", new[] { "CookR" }),
        ("SweepT", new[] { "SweepT" }),
        ("Eat", new[] { "Eat" }),
        ("Sit", new[] { "Sit", "Order", "Hungry" }),
        ("Run", new[] { "Run" }),
        ("Walk", new[] { "Walk", "Broomstick" }),
        ("Cheer", new[] { "Cheer", "Happy", "Surprised", "Surprise", "Roar", "Jump", "Focus", "Smile" }),
    };

    /// <summary>The scripts' state machine.</summary>
    public Animator? Source;

    /// <summary>The state machine the figure draws from.</summary>
    public Animator? Figure;

    protected override void LateUpdate()
    {
        if (Source == null || Figure == null) return;
        foreach (var (pose, flags) in POSES)
        {
            var on = false;
            foreach (var flag in flags) on |= Source.GetBool(flag);
            Figure.SetBool(pose, on);
        }
    }
}
