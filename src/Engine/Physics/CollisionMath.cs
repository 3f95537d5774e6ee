/*
 * Overlaps and Raycast choose a routine by whether the shapes are spheres, and nothing is kept
 * between calls. Box work projects world offsets onto the box's axes and compares them with its
 * half extents, so those axes must be unit length and perpendicular. Touching shapes count as
 * overlapping. After a failed raycast the normal may hold an axis from an abandoned step, so read
 * the out values only when the result is true.
 */
using System.Numerics;

namespace Engine;

/// <summary>Overlap and ray tests between world shapes (boxes as oriented boxes, spheres).</summary>
internal static class CollisionMath
{
    private const float PARALLEL_EPSILON = 1e-6f;

    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        // Shapes whose bounds are apart leave here, before the costlier exact tests.
        if (!a.BoundsOverlap(b)) return false;
        if (a.IsSphere && b.IsSphere)
        {
            var r = a.Radius + b.Radius;
            return Vector3.DistanceSquared(a.Center, b.Center) <= r * r;
        }
        if (a.IsSphere) return SphereBox(a, b);
        if (b.IsSphere) return SphereBox(b, a);
        return BoxBox(a, b);
    }

    /// <summary>The nearest point of a box to a point (the point itself when inside).</summary>
    public static Vector3 ClosestPointOnBox(in WorldShape box, Vector3 point)
    {
        var d = point - box.Center;
        // Clamping the offset in the box's own axes gives the nearest point: with half extent 1,
        // an offset of 3 becomes 1, while 0.4 stays.
        var x = Math.Clamp(Vector3.Dot(d, box.AxisX), -box.HalfExtents.X, box.HalfExtents.X);
        var y = Math.Clamp(Vector3.Dot(d, box.AxisY), -box.HalfExtents.Y, box.HalfExtents.Y);
        var z = Math.Clamp(Vector3.Dot(d, box.AxisZ), -box.HalfExtents.Z, box.HalfExtents.Z);
        return box.Center + box.AxisX * x + box.AxisY * y + box.AxisZ * z;
    }

    private static bool SphereBox(in WorldShape sphere, in WorldShape box)
        => Vector3.DistanceSquared(ClosestPointOnBox(box, sphere.Center), sphere.Center) <= sphere.Radius * sphere.Radius;

    /// <summary>Separating-axis test of two oriented boxes: the 3 + 3 face axes and the 9 edge-pair axes.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        Span<Vector3> axesA = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> axesB = [b.AxisX, b.AxisY, b.AxisZ];
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                // Row i is an axis of a and column j an axis of b, so the table turns vectors
                // between the two frames without further dot products.
                r[i * 3 + j] = Vector3.Dot(axesA[i], axesB[j]);
                // The epsilon keeps near-parallel edge pairs from producing a false separating axis.
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + PARALLEL_EPSILON;
            }
        var d = b.Center - a.Center;
        Span<float> t = [Vector3.Dot(d, a.AxisX), Vector3.Dot(d, a.AxisY), Vector3.Dot(d, a.AxisZ)];
        Span<float> ea = [a.HalfExtents.X, a.HalfExtents.Y, a.HalfExtents.Z];
        Span<float> eb = [b.HalfExtents.X, b.HalfExtents.Y, b.HalfExtents.Z];

        for (var i = 0; i < 3; i++)
        {
            // This is b's half-width projected onto a's axis i. A centre distance above the sum of
            // both half-widths proves a gap, and one gap on any axis settles the test.
            var rb = eb[0] * absR[i * 3] + eb[1] * absR[i * 3 + 1] + eb[2] * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ea[i] + rb) return false;
        }
        for (var j = 0; j < 3; j++)
        {
            var ra = ea[0] * absR[j] + ea[1] * absR[3 + j] + ea[2] * absR[6 + j];
            // The centre offset is held in a's frame, so column j of the table projects it onto
            // b's axis j.
            var proj = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(proj) > ra + eb[j]) return false;
        }
        for (var i = 0; i < 3; i++)
        {
            var i1 = (i + 1) % 3;
            var i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                var j1 = (j + 1) % 3;
                var j2 = (j + 2) % 3;
                var ra = ea[i1] * absR[i2 * 3 + j] + ea[i2] * absR[i1 * 3 + j];
                var rb = eb[j1] * absR[i * 3 + j2] + eb[j2] * absR[i * 3 + j1];
                // Projects the offset onto the cross product of a's axis i and b's axis j,
                // unnormalised. Both radii carry the same length factor, so the comparison still
                // holds.
                var proj = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(proj) > ra + rb) return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Where a ray (unit direction) first enters the shape. A ray that starts inside a shape does not hit it, so a
    /// query from inside a volume reports what lies beyond it.
    /// </summary>
    public static bool Raycast(in WorldShape s, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
        => s.IsSphere ? RaySphere(s, origin, direction, out distance, out normal) : RayBox(s, origin, direction, out distance, out normal);

    private static bool RaySphere(in WorldShape s, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        var m = origin - s.Center;
        var c = m.LengthSquared() - s.Radius * s.Radius;
        // Zero or less means the origin is on or inside the sphere, which counts as no hit.
        if (c <= 0) return false;
        var b = Vector3.Dot(m, direction);
        // The origin is outside here, so a positive b means the ray is heading away from the
        // sphere.
        if (b > 0) return false;
        var disc = b * b - c;
        if (disc < 0) return false;
        // The smaller root is the entry point. From 5 units away, aimed at the centre of a sphere
        // of radius 1: b = -5, c = 24, disc = 1, distance = 4.
        distance = -b - MathF.Sqrt(disc);
        if (distance < 0) distance = 0;
        var n = origin + direction * distance - s.Center;
        normal = n.LengthSquared() > 0 ? Vector3.Normalize(n) : -direction;
        return true;
    }

    private static bool RayBox(in WorldShape s, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        var d = origin - s.Center;
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        Span<Vector3> axes = [s.AxisX, s.AxisY, s.AxisZ];
        Span<float> half = [s.HalfExtents.X, s.HalfExtents.Y, s.HalfExtents.Z];
        var inside = true;
        for (var i = 0; i < 3; i++)
        {
            var e = Vector3.Dot(axes[i], d);
            var f = Vector3.Dot(axes[i], direction);
            if (MathF.Abs(e) > half[i]) inside = false;
            // A ray parallel to this pair of faces never crosses them: it misses if it starts
            // beyond them, otherwise the axis sets no limit. This also avoids dividing by zero.
            if (MathF.Abs(f) < 1e-12f)
            {
                if (MathF.Abs(e) > half[i]) return false;
                continue;
            }
            // Distances to the two faces on this axis. With e = -5, half extent 1 and f = 1 they
            // are 4 and 6; with e = 5 and f = -1 they come out as 6 and 4, hence the swap below.
            var t1 = (-e - half[i]) / f;
            var t2 = (-e + half[i]) / f;
            var entryNormal = f > 0 ? -axes[i] : axes[i];
            if (t1 > t2) (t1, t2) = (t2, t1);
            // The ray is in the box only once it has entered all three face pairs, so the latest
            // entry gives the distance and the normal.
            if (t1 > tMin)
            {
                tMin = t1;
                normal = entryNormal;
            }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax || tMax < 0) return false;
        }
        // An origin exactly on a face also counts as inside, matching the sphere test.
        if (inside || tMin < 0) return false;
        distance = tMin;
        return true;
    }
}
