namespace Game;

/// <summary>
/// How one kind of agent walks with the shared walker: the pose it takes at the start and at each corner, its
/// warnings, whether its path leads to the sampled navigation point or to the goal itself, and how its walk ends.
/// </summary>
/// <param name="MovePose">The pose taken towards each new corner.</param>
/// <param name="PoseAtStart">Takes (Walk, Default) as the walk starts.</param>
/// <param name="WarnWhenAtGoal">Logs a warning when asked to walk to where it stands.</param>
/// <param name="WarnWhenPathEmpty">Logs a warning when the first path has no corners.</param>
/// <param name="PathToGoalItself">Computes the path to the goal and uses the sampled point only to test that one exists.</param>
/// <param name="FrontAndIdleAtEnd">Faces front and idles before the callback; otherwise idles only without a callback.</param>
public sealed record AgentWalkRules(
    GameVariables.AnimationKind MovePose,
    bool PoseAtStart,
    bool WarnWhenAtGoal,
    bool WarnWhenPathEmpty,
    bool PathToGoalItself,
    bool FrontAndIdleAtEnd)
{
    /// <summary>Customers keep their walking pose for the arrival callback to change.</summary>
    public static readonly AgentWalkRules Customer = new(GameVariables.AnimationKind.Walk, true, true, false, false, false);

    public static readonly AgentWalkRules Staff = new(GameVariables.AnimationKind.Walk, true, true, false, false, true);

    /// <summary>The player runs, and its first running pose comes with the first corner.</summary>
    public static readonly AgentWalkRules Player = new(GameVariables.AnimationKind.Run, false, false, true, false, true);

    public static readonly AgentWalkRules AutoTip = new(GameVariables.AnimationKind.Walk, true, true, false, true, true);
}
