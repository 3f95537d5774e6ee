using System.Numerics;

namespace Engine;

/// <summary>
/// One primitive of an object's look. Objects compose several of these (often on child objects) to build
/// furniture and props; the window draws each with its object's world matrix. Plain data: nothing is drawn headless.
/// </summary>
public sealed class ShapeRenderer : Behaviour
{
    public ShapeType Shape { get; set; } = ShapeType.Box;

    /// <summary>
    /// Extent along each local axis, in world units before the object's scale. Meant to stay fixed: rounded boxes,
    /// capsules and rings are built once per size, so animate the transform's scale instead.
    /// </summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>An extra rotation of the shape about its centre, on top of the object's rotation.</summary>
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    public Color Color { get; set; } = new(0.85f, 0.78f, 0.68f);

    /// <summary>Radius of the rounded edges of a <see cref="ShapeType.RoundedBox"/>, clamped to half the smallest side.</summary>
    public float CornerRadius { get; set; } = 0.06f;

    /// <summary>Draws a soft blob shadow on the ground under the shape.</summary>
    public bool CastShadow { get; set; }

    /// <summary>Draws a thin darker outline around the shape.</summary>
    public bool Outline { get; set; } = true;

    public bool Visible { get; set; } = true;

    /// <summary>The matrix that maps the unit shape's local space to the world (row vectors: size, extra rotation, offset, object).</summary>
    public Matrix4x4 ShapeToWorld
        => Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(Offset) * Transform.LocalToWorldMatrix;

    protected internal override void OnEnable() => RendererRegistry<ShapeRenderer>.Add(this);

    protected internal override void OnDisable() => RendererRegistry<ShapeRenderer>.Remove(this);
}
