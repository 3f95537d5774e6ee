using System.Numerics;

namespace Engine;

/// <summary>A sphere in the object's local space; its radius grows with the largest axis scale of the object.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    internal override void RefreshShape()
    {
        var m = Transform.LocalToWorldMatrix;
        Shape = WorldShape.Sphere(Vector3.Transform(Center, m), MathF.Abs(Radius) * WorldShape.MaxScale(m));
    }
}
