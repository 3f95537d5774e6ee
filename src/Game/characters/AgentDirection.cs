using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The facing of an agent walking along a vector: a 60-degree Top sector around +Z, 120-degree Right and Left
/// sectors and a 60-degree Bottom sector around -Z (the exact 30-degree edges from +Z count as Bottom).
/// </summary>
public static class AgentDirection
{
    private const float TOP_MAX_ANGLE = 30f;
    private const float RIGHT_MAX_ANGLE = 60f;
    private const float LEFT_MIN_ANGLE = 120f;

    public static GameVariables.Direction Towards(Vector3 delta)
    {
        if (MathUtil.Angle(delta, Vector3.UnitZ) < TOP_MAX_ANGLE) return GameVariables.Direction.Top;
        var fromRight = MathUtil.Angle(delta, Vector3.UnitX);
        if (fromRight < RIGHT_MAX_ANGLE) return GameVariables.Direction.Right;
        if (fromRight > LEFT_MIN_ANGLE) return GameVariables.Direction.Left;
        return GameVariables.Direction.Bottom;
    }
}
