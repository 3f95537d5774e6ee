namespace Engine;

/// <summary>The primitive a <see cref="ShapeRenderer"/> draws, centred on its offset and sized by its size.</summary>
public enum ShapeType
{
    Box,
    /// <summary>A box with rounded edges (<see cref="ShapeRenderer.CornerRadius"/>).</summary>
    RoundedBox,
    Sphere,
    /// <summary>An upright cylinder: size X and Z are the diameters, Y the height.</summary>
    Cylinder,
    /// <summary>An upright cone, tip up.</summary>
    Cone,
    /// <summary>An upright capsule: size Y is the full height including the caps.</summary>
    Capsule,
    /// <summary>A flat quad on the XZ plane, facing up.</summary>
    Plane,
    /// <summary>A ring lying on the XZ plane; size Y is the tube's thickness.</summary>
    Torus,
}
