using System.Numerics;

namespace Desktop;

/// <summary>
/// The engine's world is left-handed (Y up, +Z forward); Raylib's is right-handed. Flipping Z maps one onto the
/// other: positions z -> -z, and every linear map L becomes M L M with M = diag(1, 1, -1), which keeps rotations
/// rotations (mirrored) and keeps triangle winding.
/// </summary>
public static class SpaceConversion
{
    private static readonly Matrix4x4 Flip = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 ToRaylib(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>
    /// An engine world matrix (row vectors) turned into one (row vectors too) that maps Raylib-space model points
    /// to Raylib-space world points.
    /// </summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 engineRowMajor) => Flip * engineRowMajor * Flip;

    /// <summary>The matrix in the layout Raylib's functions take (column vectors, so the transpose).</summary>
    public static Matrix4x4 ToRaylibNative(Matrix4x4 engineRowMajor) => Matrix4x4.Transpose(ToRaylib(engineRowMajor));
}
