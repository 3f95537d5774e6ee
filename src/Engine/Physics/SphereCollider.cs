using System.Numerics;

namespace Engine;

/// <summary>A sphere in the object's local space; its radius grows with the largest axis scale of the object.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    internal override WorldShape PlaceShape(Matrix4x4 localToWorld)
        => WorldShape.Sphere(Vector3.Transform(_center, localToWorld), MathF.Abs(_radius) * WorldShape.MaxScale(localToWorld));
}
