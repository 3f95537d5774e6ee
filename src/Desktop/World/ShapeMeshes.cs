/*
 * Generates vertex positions, normals and triangle indices for boxes, planes, spheres, cylinders,
 * cones, capsules and rings. Each public builder fills a new MeshData and returns it, so no state
 * is shared between calls. Curved surfaces are laid out as grids of vertices, and the triangles
 * are found by index arithmetic that must match the order in which the vertices were added. Grids
 * that close on themselves repeat their first column at the end, so the arithmetic needs no
 * wraparound.
 */
using System.Numerics;

namespace Desktop;

/// <summary>
/// Builds the primitives in Raylib's space. Unit shapes fit the cube -0.5..0.5; the rest are built to size. Round
/// shapes take the number of segments around them (a multiple of four), rounded boxes the steps of each rounded edge:
/// shapes small on the screen need fewer.
/// </summary>
public static class ShapeMeshes
{
    /// <summary>
    /// Being a multiple of four puts vertices exactly on the X and Z axes, so the shape reaches its
    /// full width there, and gives the sphere and capsule a ring at the equator.
    /// </summary>
    public const int SEGMENTS = 28;
    public const int CORNER_STEPS = 3;
    /// <summary>
    /// Steps around a ring's tube at the default segment count; Torus scales it with the segments
    /// asked for.
    /// </summary>
    private const int TUBE_STEPS = 16;

    /// <summary>
    /// In each row U cross V equals N, which is why the order of the axes changes with the sign of
    /// N. Box and RoundedBox rely on it to give their six faces the same turning direction seen
    /// from outside; swapping U and V in one row would flip that face.
    /// </summary>
    private static readonly (Vector3 N, Vector3 U, Vector3 V)[] Faces =
    {
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    };

    /// <summary>
    /// Each face gets its own quad and normal, so the edges shade hard.
    /// </summary>
    public static MeshData Box()
    {
        var m = new MeshData();
        foreach (var (n, u, v) in Faces)
        {
            var c = n * 0.5f;
            var hu = u * 0.5f;
            var hv = v * 0.5f;
            m.AddQuad(c - hu - hv, c + hu - hv, c + hu + hv, c - hu + hv, n);
        }
        return m;
    }

    public static MeshData Plane()
    {
        var m = new MeshData();
        m.AddQuad(new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f), Vector3.UnitY);
        return m;
    }

    /// <summary>A box of the given size whose edges are rounded with <paramref name="radius"/>.</summary>
    public static MeshData RoundedBox(Vector3 size, float radius, int steps = CORNER_STEPS)
    {
        var half = size * 0.5f;
        // The upper limit keeps the inner box from turning inside out; the lower one keeps p -
        // core from being zero, which could not be normalized.
        radius = Math.Clamp(radius, 0.001f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(radius);
        var m = new MeshData();
        foreach (var (n, u, v) in Faces)
        {
            // The dot product with an absolute axis picks the half extent along that axis; for N
            // the sign has to go, as it may point the negative way.
            var su = Samples(Vector3.Dot(Abs(u), half), radius, steps);
            var sv = Samples(Vector3.Dot(Abs(v), half), radius, steps);
            var hn = Vector3.Dot(Abs(n), half);
            var start = m.Positions.Count;
            foreach (var a in su)
                foreach (var b in sv)
                {
                    var p = n * hn + u * a + v * b;
                    // The nearest point of the box shrunk by the radius. On the flat middle it
                    // lies straight below p, so p stays where it is; near an edge or corner the
                    // offset slants and p lands on a cylinder or sphere around the core.
                    var core = Vector3.Clamp(p, -inner, inner);
                    var normal = Vector3.Normalize(p - core);
                    m.AddVertex(core + normal * radius, normal);
                }
            for (var i = 0; i < su.Length - 1; i++)
                for (var j = 0; j < sv.Length - 1; j++)
                {
                    // Vertices were added with b running fastest, so one step in i skips sv.Length
                    // vertices; start skips the faces before.
                    var k = start + i * sv.Length + j;
                    m.AddTriangle(k, k + sv.Length, k + sv.Length + 1);
                    m.AddTriangle(k, k + sv.Length + 1, k + 1);
                }
        }
        return m;
    }

    /// <summary>Coordinates across a face: the flat middle as one span, each rounded edge in equal angle steps.</summary>
    private static float[] Samples(float half, float radius, int steps)
    {
        // The tangent undoes the projection onto the curve: a point radius * tan(angle) past the
        // flat part ends up at that angle. With 3 steps the angles are 15, 30 and 45 degrees, and
        // tan 45 = 1 puts the last sample on the box edge, where the neighbouring face takes over.
        // The result has 2 * steps + 2 values in rising order.
        var flat = half - radius;
        var list = new List<float>();
        for (var k = steps; k >= 1; k--) list.Add(-flat - radius * MathF.Tan(MathF.PI / 4 * k / steps));
        list.Add(-flat);
        list.Add(flat);
        for (var k = 1; k <= steps; k++) list.Add(flat + radius * MathF.Tan(MathF.PI / 4 * k / steps));
        return list.ToArray();
    }

    private static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    public static MeshData Sphere(int segments = SEGMENTS)
    {
        var m = new MeshData();
        // Half as many rings as segments, since pole to pole is half a turn: 28 segments give 14
        // bands and 15 rows of 29 vertices.
        var rings = segments / 2;
        var columns = segments + 1;
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var theta = 2 * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                m.AddVertex(n * 0.5f, n);
            }
        }
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < segments; s++)
            {
                var k = r * columns + s;
                // At the poles a whole row shares one position, so one triangle of each quad would
                // have no area: the first in the top band, the second in the bottom band.
                if (r > 0) m.AddTriangle(k, k + 1, k + columns);
                if (r < rings - 1) m.AddTriangle(k + 1, k + columns + 1, k + columns);
            }
        return m;
    }

    /// <summary>
    /// Side and caps have separate rim vertices, because the normal jumps there from outwards to up
    /// or down.
    /// </summary>
    public static MeshData Cylinder(int segments = SEGMENTS)
    {
        var m = new MeshData();
        AddSide(m, 0.5f, 0.5f, -0.5f, 0.5f, 0f, segments);
        AddCap(m, -0.5f, 0.5f, -1, segments);
        AddCap(m, 0.5f, 0.5f, 1, segments);
        return m;
    }

    public static MeshData Cone(int segments = SEGMENTS)
    {
        var m = new MeshData();
        // The tip keeps a tiny radius instead of closing to a point. The slope is 0.5 because the
        // radius shrinks by 0.5 over a height of 1, which makes the normal (1, 0.5) before
        // normalizing, perpendicular to the side.
        AddSide(m, 0.5f, 0.001f, -0.5f, 0.5f, 0.5f, segments);
        AddCap(m, -0.5f, 0.5f, -1, segments);
        return m;
    }

    /// <summary>An upright capsule of the given radius and full height (caps included).</summary>
    public static MeshData Capsule(float radius, float height, int segments = SEGMENTS)
    {
        var m = new MeshData();
        // A height below twice the radius leaves no straight part, and the result is a sphere of
        // the given radius, taller than asked.
        var straight = MathF.Max(0, height - 2 * radius);
        // Rounded up to an even number so that ring rings / 2 lies exactly on the equator; 28
        // segments give 14 rings with the equator at 7.
        var rings = segments / 2 + (segments / 2 % 2);
        var columns = segments + 1;
        // One sphere split at its equator, the halves pulled apart by the straight part.
        for (var r = 0; r <= rings + 1; r++)
        {
            // The equator is used twice: with 14 rings, rows 7 and 8 both have ring 7, one lifted
            // and one lowered. The band between them is the straight wall, and its normals are
            // level at both ends.
            var ring = r <= rings / 2 ? r : r - 1;
            var phi = MathF.PI * ring / rings;
            var lift = r <= rings / 2 ? straight / 2 : -straight / 2;
            for (var s = 0; s <= segments; s++)
            {
                var theta = 2 * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                m.AddVertex(n * radius + new Vector3(0, lift, 0), n);
            }
        }
        for (var r = 0; r <= rings; r++)
            for (var s = 0; s < segments; s++)
            {
                var k = r * columns + s;
                if (r > 0) m.AddTriangle(k, k + 1, k + columns);
                if (r < rings) m.AddTriangle(k + 1, k + columns + 1, k + columns);
            }
        return m;
    }

    /// <summary>A ring on the XZ plane: <paramref name="outer"/> is the outer radius, <paramref name="tube"/> the tube's radius.</summary>
    public static MeshData Torus(float outer, float tube, int segments = SEGMENTS)
    {
        var m = new MeshData();
        tube = Math.Clamp(tube, 0.001f, outer);
        // The radius of the tube's centre line, so that centre line plus tube reaches exactly the
        // outer radius.
        var major = outer - tube;
        // Scales with the segments, rounded to a multiple of four and at least 8: 28 segments give
        // 16 steps, 16 give 12 and 12 give 8.
        var tubeSteps = Math.Max(8, (TUBE_STEPS * segments / SEGMENTS + 3) / 4 * 4);
        for (var i = 0; i <= segments; i++)
        {
            var a = 2 * MathF.PI * i / segments;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            for (var j = 0; j <= tubeSteps; j++)
            {
                var b = 2 * MathF.PI * j / tubeSteps;
                var n = dir * MathF.Cos(b) + Vector3.UnitY * MathF.Sin(b);
                m.AddVertex(dir * major + n * tube, n);
            }
        }
        for (var i = 0; i < segments; i++)
            for (var j = 0; j < tubeSteps; j++)
            {
                var k = i * (tubeSteps + 1) + j;
                m.AddTriangle(k, k + tubeSteps + 1, k + tubeSteps + 2);
                m.AddTriangle(k, k + tubeSteps + 2, k + 1);
            }
        return m;
    }

    /// <summary>
    /// Adds bottom and top vertices in pairs, so column s starts at start + 2 * s. The slope is the
    /// upward part of the normal for each unit outwards, 0 for an upright wall.
    /// </summary>
    private static void AddSide(MeshData m, float bottomRadius, float topRadius, float bottom, float top, float slope, int segments)
    {
        var start = m.Positions.Count;
        for (var s = 0; s <= segments; s++)
        {
            var theta = 2 * MathF.PI * s / segments;
            var dir = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
            var n = Vector3.Normalize(dir + new Vector3(0, slope, 0));
            m.AddVertex(dir * bottomRadius + new Vector3(0, bottom, 0), n);
            m.AddVertex(dir * topRadius + new Vector3(0, top, 0), n);
        }
        for (var s = 0; s < segments; s++)
        {
            var k = start + 2 * s;
            m.AddTriangle(k, k + 1, k + 3);
            m.AddTriangle(k, k + 3, k + 2);
        }
    }

    /// <summary>
    /// A fan around a centre vertex, whose rim must follow it directly in the list: triangle s uses
    /// center + 1 + s and the one after. Here up is 1 or -1 and sets just the normal.
    /// </summary>
    private static void AddCap(MeshData m, float y, float radius, int up, int segments)
    {
        var n = new Vector3(0, up, 0);
        var center = m.AddVertex(new Vector3(0, y, 0), n);
        for (var s = 0; s <= segments; s++)
        {
            var theta = 2 * MathF.PI * s / segments;
            m.AddVertex(new Vector3(MathF.Cos(theta) * radius, y, MathF.Sin(theta) * radius), n);
        }
        for (var s = 0; s < segments; s++) m.AddTriangle(center, center + 1 + s, center + 2 + s);
    }
}
