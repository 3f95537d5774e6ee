using System.Numerics;

namespace Game;

/// <summary>A box that blocks walking: centre and size in world units, turned by <see cref="Yaw"/> degrees about world up.</summary>
public sealed class MapBoxData
{
    public Vector3 Center;
    public Vector3 Size = Vector3.One;
    public float Yaw;
}
