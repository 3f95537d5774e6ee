using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The walk every agent shares: a navigation-mesh path to the walkable point nearest the goal (within
/// <see cref="NAV_SAMPLE_DISTANCE"/> units), followed corner by corner with a straight move every frame and a
/// directional pose at each corner, or a straight line to the goal when no path exists. A new walk replaces the
/// running one, whose callback then never runs; a walk ends silently when its agent is deactivated or destroyed.
/// The agent configures the walker with its <see cref="AgentWalkRules"/> and its speed rule. A staff member in the
/// navigation-agent mode walks by its agent instead (<see cref="MoveByAgent"/>), under the same single walk.
/// </summary>
public sealed class AgentWalker : Behaviour
{
    public const float NAV_SAMPLE_DISTANCE = 10f;
    public const float AGENT_ARRIVAL_CHECK_DELAY = 0.5f;

    private NavPath path = new();
    private Vector3[] _pathCorners = [];
    private RoutineHandle _checkArriveHandle;
    private Func<float>? _speedRule;
    private bool _speedFollowsBonuses;

    /// <summary>World units per second; set by the agent's speed rule.</summary>
    public float MoveSpeed = 4f;

    public AgentWalkRules Rules = AgentWalkRules.Staff;

    /// <summary>The agent whose poses the walk sets; none walks without poses.</summary>
    public IWalkAgent? Agent;

    /// <summary>The corners of the current (or last) walk.</summary>
    public Vector3[] PathCorners => _pathCorners;

    public bool IsWalking => _checkArriveHandle.IsRunning;

    protected override void OnEnable() => GameController.OnAbilityValueChange += OnAbilityValueChange;

    protected override void OnDisable() => GameController.OnAbilityValueChange -= OnAbilityValueChange;

    /// <summary>
    /// Sets the speed from <paramref name="rule"/> now and, when <paramref name="followBonuses"/> is set, again
    /// whenever the bonus values change while the agent is enabled.
    /// </summary>
    public void UseSpeedRule(Func<float> rule, bool followBonuses)
    {
        _speedRule = rule;
        _speedFollowsBonuses = followBonuses;
        MoveSpeed = rule();
    }

    private void OnAbilityValueChange()
    {
        if (_speedFollowsBonuses && _speedRule != null) MoveSpeed = _speedRule();
    }

    /// <summary>Walks to <paramref name="goalPosition"/>, then runs <paramref name="callback"/>, replacing any running walk.</summary>
    public void Move(Vector3 goalPosition, Action? callback = null)
    {
        if (Vector3.Distance(Transform.Position, goalPosition) < MathUtil.Epsilon)
        {
            if (Rules.WarnWhenAtGoal) TwDebug.LogWarning($"!!!가까운 지점이 목적지 입니다.{goalPosition}");
            Agent?.SetAnimator(GameVariables.AnimationKind.Idle, GameVariables.Direction.Default);
            callback?.Invoke();
            return;
        }
        if (Rules.PoseAtStart) Agent?.SetAnimator(GameVariables.AnimationKind.Walk, GameVariables.Direction.Default);
        _checkArriveHandle = StartRoutineSingleton(Walk(goalPosition, callback), _checkArriveHandle, SingletonMode.Replace);
    }

    /// <summary>Ends the running walk where the agent stands, without its callback.</summary>
    public void StopWalk() => StopRoutine(_checkArriveHandle);

    /// <summary>
    /// The walk steered by a navigation agent (the staff's agent mode): the agent heads for the walkable point
    /// nearest the goal, the pose stays (Walk, Default) on the way, and on arrival the walker idles and runs the
    /// callback. Standing on the goal already runs the callback at once with the pose unchanged; a goal far from any
    /// walkable point is logged and leaves the agent's destination as it was. A new walk replaces this one.
    /// </summary>
    public void MoveByAgent(NavAgent agent, Vector3 goalPosition, Action? callback)
    {
        agent.Enabled = true;
        if (Vector3.DistanceSquared(Transform.Position, goalPosition) < MathUtil.Epsilon)
        {
            callback?.Invoke();
            return;
        }
        if (NavMesh.SamplePosition(goalPosition, out var hit, NAV_SAMPLE_DISTANCE)) agent.SetDestination(hit.Position);
        else Log.Error("Cannot find a valid position on the NavMesh.");
        SteerToArrival(agent, callback);
    }

    /// <summary>The agent-steered walk straight to a known walkable spot (the idle spot), without sampling, ending idle.</summary>
    public void ReturnByAgent(NavAgent agent, Vector3 spot)
    {
        agent.Enabled = true;
        agent.SetDestination(spot);
        SteerToArrival(agent, null);
    }

    private void SteerToArrival(NavAgent agent, Action? callback)
    {
        Agent?.SetAnimator(GameVariables.AnimationKind.Walk, GameVariables.Direction.Default);
        _checkArriveHandle = StartRoutineSingleton(CheckAgentArrival(agent, callback), _checkArriveHandle, SingletonMode.Replace);
    }

    /// <summary>The agent has half a second to set off before its remaining distance counts as arrival.</summary>
    private IEnumerator CheckAgentArrival(NavAgent agent, Action? callback)
    {
        yield return Wait.Seconds(AGENT_ARRIVAL_CHECK_DELAY);
        var threshold = agent.StoppingDistance + MathUtil.Epsilon;
        while (agent.RemainingDistance > threshold) yield return null;
        TwDebug.Log("도착함");
        Agent?.SetAnimator(GameVariables.AnimationKind.Idle, GameVariables.Direction.Default);
        callback?.Invoke();
    }

    private IEnumerator Walk(Vector3 goal, Action? callback)
    {
        path = new NavPath();
        FindPath(goal);
        yield return null;

        if (path.Corners.Length == 0)
        {
            if (Rules.WarnWhenPathEmpty)
                TwDebug.LogWarning($"path Corners Length is zero. goalPosition {goal}, currentPosition {Transform.Position} ");
            FindPath(goal);
        }
        _pathCorners = path.Corners.Length > 0 ? path.Corners : [Transform.Position, goal];

        var index = 0;
        while (true)
        {
            var corner = _pathCorners[index];
            var position = MathUtil.MoveTowards(Transform.Position, corner, MoveSpeed * Time.DeltaTime);
            Transform.Position = position;
            if (Vector3.Distance(position, corner) < MathUtil.Epsilon)
            {
                index++;
                if (index >= _pathCorners.Length)
                {
                    EndOfPath(callback);
                    yield break;
                }
                Agent?.SetAnimator(Rules.MovePose, AgentDirection.Towards(_pathCorners[index] - position));
            }
            yield return null;
        }
    }

    private void FindPath(Vector3 goal)
    {
        if (!NavMesh.SamplePosition(goal, out var hit, NAV_SAMPLE_DISTANCE)) return;
        NavMesh.CalculatePath(Transform.Position, Rules.PathToGoalItself ? goal : hit.Position, path);
    }

    private void EndOfPath(Action? callback)
    {
        if (Rules.FrontAndIdleAtEnd)
        {
            Agent?.FaceFrontOrBack(true);
            Agent?.SetAnimator(GameVariables.AnimationKind.Idle, GameVariables.Direction.Default);
            callback?.Invoke();
            return;
        }
        if (callback != null) callback();
        else Agent?.SetAnimator(GameVariables.AnimationKind.Idle, GameVariables.Direction.Default);
    }
}
