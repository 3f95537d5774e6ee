using System.Numerics;

namespace Engine;

/// <summary>A box in the object's local space: it turns and scales with the object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override WorldShape PlaceShape(Matrix4x4 localToWorld) => WorldShape.FromMatrix(localToWorld, _center, _size);
}
