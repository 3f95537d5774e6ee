using System.Numerics;

namespace Game;

/// <summary>A seat in a bath or at a tea table: where the guest sits, its facing and a tip spot.</summary>
public sealed class MapSideSeatData
{
    public Vector3 Position;
    public GameVariables.Direction Direction;
    public Vector3 Tip;
}
