using System.Numerics;

namespace Game;

/// <summary>How one used spot is cleaned: where the worker stands and faces, the pose it works in and for how long.</summary>
public readonly record struct CleanSpot(Vector3 WorkPosition, GameVariables.Direction Facing, GameVariables.AnimationKind Pose, float Seconds);
