using System.Numerics;

namespace Engine;

/// <summary>A box in the object's local space: it turns and scales with the object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    internal override void RefreshShape() => Shape = WorldShape.FromMatrix(Transform.LocalToWorldMatrix, Center, Size);
}
