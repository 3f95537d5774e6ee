using System.Numerics;

namespace Game;

/// <summary>One seat of a table: where the customer sits and faces, where a worker serves it and its tip spot.</summary>
public sealed class MapSeatData
{
    public Vector3 Position;
    public GameVariables.Direction Direction;
    public Vector3 Staff;
    public GameVariables.Direction StaffDirection;

    /// <summary>Where the seat's tip lies (on the table); also where its dish is shown.</summary>
    public Vector3 Tip;
}
