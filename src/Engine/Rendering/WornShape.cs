using System.Numerics;

namespace Engine;

/// <summary>
/// One shape of a <see cref="WornPiece"/>, placed in the frame of the part it is worn on: the head's centre, the
/// body's centre or the right hand, in the figure's own axes (+Y up, +Z its front) and units (the head is 0.42 across).
/// </summary>
/// <param name="Rotation">Euler degrees, turned before <paramref name="Offset"/> moves the shape.</param>
public readonly record struct WornShape(
    ShapeType Shape,
    Vector3 Size,
    Vector3 Offset,
    Color Color,
    Vector3 Rotation = default,
    float Corner = 0.04f,
    bool Outline = true);
