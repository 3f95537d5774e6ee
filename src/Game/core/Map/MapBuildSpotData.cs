using System.Numerics;

namespace Game;

/// <summary>A build plot: a marked patch of ground with a small sign, shown until what it builds is bought.</summary>
public sealed class MapBuildSpotData
{
    public Vector3 Position;
    public Vector2 Size = new(2.4f, 2.4f);
    public float Yaw;
}
