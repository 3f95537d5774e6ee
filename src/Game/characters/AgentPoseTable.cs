using Engine;

namespace Game;

/// <summary>
/// The pose scheme of one kind of agent: the animator bools every pose clears and, per animation kind, the bools
/// it sets with their direction suffix ("L" Left, "R" Right, "T" Top, "B" Bottom and Default), the sound and the
/// facing. Staff and the auto-tip member share <see cref="Staff"/>; the player walks with its run poses.
/// Parameter ids are hashed once for all agents.
/// </summary>
public sealed class AgentPoseTable
{
    private static readonly int IDLE = Animator.StringToHash("Idle");
    private static readonly int WALK = Animator.StringToHash("Walk");
    private static readonly int RUN = Animator.StringToHash("Run");
    private static readonly int EAT = Animator.StringToHash("Eat");
    private static readonly int SIT = Animator.StringToHash("Sit");
    private static readonly int SWEEP_T = Animator.StringToHash("SweepT");
    private static readonly int SWEEP_B = Animator.StringToHash("SweepB");
    private static readonly int[] WALK_DIRS = Suffixed("Walk");
    private static readonly int[] RUN_DIRS = Suffixed("Run");
    private static readonly int[] CARRY_DIRS = Suffixed("Carry");
    private static readonly int[] COOK_DIRS = Suffixed("Cook");
    private static readonly int[] CLEAN_DIRS = Suffixed("Clean");
    private static readonly int[] SIT_DIRS = Suffixed("Sit");
    private static readonly int[] SLEEP_LEFT = Ids("Sleep1L", "Sleep2L", "Sleep3L");
    private static readonly int[] SLEEP_RIGHT = Ids("Sleep1R", "Sleep2R", "Sleep3R");

    /// <summary>The integer that picks one of the idle variants.</summary>
    public static readonly int RAND = Animator.StringToHash("Rand");

    /// <summary>Staff members and the auto-tip member.</summary>
    public static readonly AgentPoseTable Staff = new(
        Ids("Idle", "Walk", "WalkL", "WalkR", "WalkB", "WalkT", "Run", "RunL", "RunR", "RunB", "RunT", "CarryL", "CarryR", "CarryB", "CarryT",
            "CookL", "CookR", "CookT", "CookB", "CleanL", "CleanR", "CleanT", "CleanB", "SweepT", "SweepB"),
        null,
        StaffRow);

    /// <summary>The player character: no walking bools, its walk uses the run poses.</summary>
    public static readonly AgentPoseTable Player = new(
        Ids("Idle", "CarryR", "CarryL", "CarryB", "CarryT", "CookL", "CookR", "CookT", "CookB", "CleanL", "CleanR", "CleanT", "CleanB",
            "SweepB", "SweepT", "Run", "RunR", "RunL", "RunB", "RunT"),
        null,
        PlayerRow);

    /// <summary>Customers: a seated customer stays seated while it eats or drinks.</summary>
    public static readonly AgentPoseTable Customer = new(
        Ids("Idle", "Walk", "WalkL", "WalkR", "WalkB", "WalkT", "Run", "RunL", "RunR", "RunB", "RunT", "Eat",
            "Sleep1L", "Sleep2L", "Sleep3L", "Sleep1R", "Sleep2R", "Sleep3R", "Sit", "SitT", "SitB", "SitL", "SitR"),
        Ids("Idle", "Walk", "WalkL", "WalkR", "WalkB", "WalkT", "Run", "RunL", "RunR", "RunB", "RunT", "Eat",
            "Sleep1L", "Sleep2L", "Sleep3L", "Sleep1R", "Sleep2R", "Sleep3R"),
        CustomerRow);

    private readonly int[] _clearList;
    private readonly int[] _seatedClearList;
    private readonly Func<GameVariables.AnimationKind, GameVariables.Direction, bool, AgentPose> _row;

    private AgentPoseTable(int[] clearList, int[]? seatedClearList, Func<GameVariables.AnimationKind, GameVariables.Direction, bool, AgentPose> row)
    {
        _clearList = clearList;
        _seatedClearList = seatedClearList ?? clearList;
        _row = row;
    }

    /// <summary>The bools a pose of <paramref name="kind"/> clears before it sets its own.</summary>
    public IReadOnlyList<int> ClearListFor(GameVariables.AnimationKind kind)
        => kind is GameVariables.AnimationKind.Eat or GameVariables.AnimationKind.Drink ? _seatedClearList : _clearList;

    /// <summary>The row for a kind and direction; a kind without a row sets nothing.</summary>
    public AgentPose Resolve(GameVariables.AnimationKind kind, GameVariables.Direction direction, bool isCarry) => _row(kind, direction, isCarry);

    private static AgentPose StaffRow(GameVariables.AnimationKind kind, GameVariables.Direction direction, bool isCarry) => kind switch
    {
        GameVariables.AnimationKind.Idle => AgentPose.One(IDLE) with { DrawsRand = true },
        GameVariables.AnimationKind.Walk => isCarry ? AgentPose.One(Dir(CARRY_DIRS, direction)) : AgentPose.Two(WALK, Dir(WALK_DIRS, direction)),
        GameVariables.AnimationKind.Run => isCarry ? AgentPose.One(Dir(CARRY_DIRS, direction)) : AgentPose.Two(RUN, Dir(RUN_DIRS, direction)),
        GameVariables.AnimationKind.Cook => AgentPose.One(Dir(COOK_DIRS, direction)),
        GameVariables.AnimationKind.Sweep => AgentPose.One(direction == GameVariables.Direction.Top ? SWEEP_T : SWEEP_B).WithSound(0),
        GameVariables.AnimationKind.CleanTable => AgentPose.One(Dir(CLEAN_DIRS, direction)).WithSound(0),
        _ => AgentPose.None,
    };

    private static AgentPose PlayerRow(GameVariables.AnimationKind kind, GameVariables.Direction direction, bool isCarry) => kind switch
    {
        GameVariables.AnimationKind.Idle => AgentPose.One(IDLE) with { DrawsRand = true },
        GameVariables.AnimationKind.Run => (isCarry ? AgentPose.One(Dir(CARRY_DIRS, direction)) : AgentPose.Two(RUN, Dir(RUN_DIRS, direction))).WithSound(0, 1),
        GameVariables.AnimationKind.Cook => PlayerWork(COOK_DIRS, direction),
        GameVariables.AnimationKind.Sweep => (direction == GameVariables.Direction.Top
            ? AgentPose.One(SWEEP_T) with { Facing = AgentPoseFacing.Back }
            : AgentPose.One(SWEEP_B)).WithSound(1, 0),
        GameVariables.AnimationKind.CleanTable => PlayerWork(CLEAN_DIRS, direction).WithSound(1, 0),
        _ => AgentPose.None,
    };

    // The player's working poses face left by default and show its back at a top spot.
    private static AgentPose PlayerWork(int[] dirs, GameVariables.Direction direction) => direction switch
    {
        GameVariables.Direction.Right => AgentPose.One(dirs[(int)GameVariables.Direction.Right]),
        GameVariables.Direction.Top => AgentPose.One(dirs[(int)GameVariables.Direction.Top]) with { Facing = AgentPoseFacing.Back },
        GameVariables.Direction.Bottom => AgentPose.One(dirs[(int)GameVariables.Direction.Bottom]),
        _ => AgentPose.One(dirs[(int)GameVariables.Direction.Left]),
    };

    private static AgentPose CustomerRow(GameVariables.AnimationKind kind, GameVariables.Direction direction, bool isCarry) => kind switch
    {
        GameVariables.AnimationKind.Idle => AgentPose.One(IDLE) with { Sound = AgentPoseSound.ClearClip },
        GameVariables.AnimationKind.Walk => AgentPose.Two(WALK, Dir(WALK_DIRS, direction)) with { Sound = AgentPoseSound.ClearClip },
        GameVariables.AnimationKind.Run => AgentPose.Two(RUN, Dir(RUN_DIRS, direction)) with { Sound = AgentPoseSound.ClearClip },
        GameVariables.AnimationKind.Sit => AgentPose.Two(SIT, Dir(SIT_DIRS, direction)),
        GameVariables.AnimationKind.Eat => AgentPose.One(EAT).WithSound(2, 1),
        GameVariables.AnimationKind.Drink => AgentPose.One(EAT).WithSound(1, 1),
        GameVariables.AnimationKind.Sleep => AgentPose.One(SleepPose(direction)).WithSound(0, 1) with { Facing = AgentPoseFacing.Front },
        _ => AgentPose.None,
    };

    private static int SleepPose(GameVariables.Direction direction)
    {
        var variants = direction is GameVariables.Direction.Default or GameVariables.Direction.Left ? SLEEP_LEFT : SLEEP_RIGHT;
        return variants[GameRandom.Range(0, variants.Length)];
    }

    private static int Dir(int[] dirs, GameVariables.Direction direction) => dirs[(int)direction];

    // Indexed by direction: Default takes the bottom form.
    private static int[] Suffixed(string name) => Ids(name + "B", name + "L", name + "R", name + "T", name + "B");

    private static int[] Ids(params string[] names) => names.Select(Animator.StringToHash).ToArray();
}
