using System.Numerics;

namespace Game;

/// <summary>One work table: its counter (1.2 wide, 0.8 deep, turned by <see cref="Yaw"/>) and where its worker stands.</summary>
public sealed class MapWorkTableData
{
    public Vector3 Position;
    public float Yaw;
    public Vector3 Worker;

    /// <summary>The worker's facing while working.</summary>
    public GameVariables.Direction Direction = GameVariables.Direction.Top;

    /// <summary>Where the new-object box appears when the work table opens.</summary>
    public Vector3 NewBox;
}
