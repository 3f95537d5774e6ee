using System.Numerics;

namespace Game;

/// <summary>A surf board lying on the sand or in the shallows: surfers and sweepers walk onto its position.</summary>
public sealed class MapBoardData
{
    public Vector3 Position;
    public float Yaw;
    public GameVariables.Direction CleanDirection = GameVariables.Direction.Top;
    public Vector3 Tip;
    public Vector3 CleanButton;
    public Vector3 NewBox;
}
