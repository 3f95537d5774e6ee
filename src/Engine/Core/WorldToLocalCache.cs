using System.Numerics;

namespace Engine;

/// <summary>
/// A transform's inverse world matrix and the world stamp it was worked out for. Kept apart, for the few transforms
/// that convert world points into their space (widget parents): a matrix in every transform would make every object
/// bigger.
/// </summary>
internal sealed class WorldToLocalCache
{
    public Matrix4x4 Matrix;
    public int Stamp = -1;
}
