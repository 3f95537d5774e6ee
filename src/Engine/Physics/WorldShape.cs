using System.Numerics;

namespace Engine;

/// <summary>
/// A collider's shape placed in the world: a box (centre, three unit axes, half extents) or a sphere (centre,
/// radius), with its axis-aligned bounds. Queries and trigger checks work on these, never on transforms.
/// </summary>
internal struct WorldShape
{
    public bool IsSphere;
    public Vector3 Center;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 HalfExtents;
    public float Radius;
    public Vector3 BoundsMin, BoundsMax;

    public static WorldShape Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfExtents)
    {
        var extent = Abs(axisX) * halfExtents.X + Abs(axisY) * halfExtents.Y + Abs(axisZ) * halfExtents.Z;
        return new WorldShape
        {
            Center = center,
            AxisX = axisX,
            AxisY = axisY,
            AxisZ = axisZ,
            HalfExtents = halfExtents,
            BoundsMin = center - extent,
            BoundsMax = center + extent,
        };
    }

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            IsSphere = true,
            Center = center,
            AxisX = Vector3.UnitX,
            AxisY = Vector3.UnitY,
            AxisZ = Vector3.UnitZ,
            Radius = radius,
            HalfExtents = r,
            BoundsMin = center - r,
            BoundsMax = center + r,
        };
    }

    /// <summary>A box from a local centre and size placed by a local-to-world matrix (rotation and scale, no skew).</summary>
    public static WorldShape FromMatrix(Matrix4x4 m, Vector3 localCenter, Vector3 localSize)
    {
        var center = Vector3.Transform(localCenter, m);
        var (ax, lx) = Axis(new Vector3(m.M11, m.M12, m.M13), Vector3.UnitX);
        var (ay, ly) = Axis(new Vector3(m.M21, m.M22, m.M23), Vector3.UnitY);
        var (az, lz) = Axis(new Vector3(m.M31, m.M32, m.M33), Vector3.UnitZ);
        var half = new Vector3(MathF.Abs(localSize.X) * lx, MathF.Abs(localSize.Y) * ly, MathF.Abs(localSize.Z) * lz) * 0.5f;
        return Box(center, ax, ay, az, half);
    }

    /// <summary>The largest scale of a local-to-world matrix along its three axes.</summary>
    public static float MaxScale(Matrix4x4 m)
    {
        var sx = new Vector3(m.M11, m.M12, m.M13).Length();
        var sy = new Vector3(m.M21, m.M22, m.M23).Length();
        var sz = new Vector3(m.M31, m.M32, m.M33).Length();
        return MathF.Max(sx, MathF.Max(sy, sz));
    }

    public readonly bool BoundsOverlap(in WorldShape other)
        => BoundsMin.X <= other.BoundsMax.X && BoundsMax.X >= other.BoundsMin.X
        && BoundsMin.Y <= other.BoundsMax.Y && BoundsMax.Y >= other.BoundsMin.Y
        && BoundsMin.Z <= other.BoundsMax.Z && BoundsMax.Z >= other.BoundsMin.Z;

    private static (Vector3 Axis, float Length) Axis(Vector3 row, Vector3 fallback)
    {
        var length = row.Length();
        return length > 1e-12f ? (row / length, length) : (fallback, 0f);
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
}
