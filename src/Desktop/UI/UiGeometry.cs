using System.Numerics;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Procedural UI shapes drawn with Raylib's batch in a frame centred on the graphic (x right, y down):
/// ellipses, rings, triangles and the radial fills of any of them, textured or not.
/// </summary>
public static class UiGeometry
{
    /// <summary>Segments of a full turn for a curve of this radius in pixels.</summary>
    private static int Segments(float radius) => Math.Clamp((int)(radius * 0.9f), 24, 128);

    /// <summary>
    /// The start angle (degrees, y up, counter-clockwise) of a radial fill from its origin: 0 bottom, 1 right,
    /// 2 top, 3 left; and the signed sweep of <paramref name="amount"/>.
    /// </summary>
    public static (float Start, float Sweep) RadialSpan(int origin, float amount, bool clockwise)
    {
        var start = (origin & 3) switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        return (start, (clockwise ? -360f : 360f) * Math.Clamp(amount, 0f, 1f));
    }

    /// <summary>A point on the edge of a half-size box along an angle (y up), for radial fills of rectangles.</summary>
    private static Vector2 BoxEdge(Vector2 half, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var k = MathF.Max(MathF.Abs(d.X) / MathF.Max(half.X, 1e-4f), MathF.Abs(d.Y) / MathF.Max(half.Y, 1e-4f));
        return d / k;
    }

    /// <summary>
    /// A fan from the centre over the span, its rim on an ellipse or on the box edge; texture coordinates map the box
    /// to <paramref name="uv"/> when a texture is bound.
    /// </summary>
    public static void Fan(Vector2 half, float start, float sweep, bool ellipse, Color color, Rectangle uv, uint texture = 0)
    {
        if (MathF.Abs(sweep) < 0.01f) return;
        var angles = FanAngles(start, sweep, ellipse ? Segments(MathF.Max(half.X, half.Y)) : 90);
        if (!ellipse) AddCorners(angles, start, sweep);
        BeginTriangles(color, texture);
        for (var i = 0; i < angles.Count - 1; i++)
        {
            Vertex(Vector2.Zero, half, uv);
            Vertex(Rim(half, angles[i], ellipse), half, uv);
            Vertex(Rim(half, angles[i + 1], ellipse), half, uv);
        }
        EndTriangles();
    }

    /// <summary>A ring (or an arc of it) between two radii, y up angles.</summary>
    public static void Ring(float inner, float outer, float start, float sweep, Color color)
    {
        if (MathF.Abs(sweep) < 0.01f || outer <= 0) return;
        var angles = FanAngles(start, sweep, Segments(outer));
        BeginTriangles(color, 0);
        for (var i = 0; i < angles.Count - 1; i++)
        {
            var a0 = Direction(angles[i]);
            var a1 = Direction(angles[i + 1]);
            Point(a0 * inner);
            Point(a0 * outer);
            Point(a1 * outer);
            Point(a0 * inner);
            Point(a1 * outer);
            Point(a1 * inner);
        }
        EndTriangles();
    }

    /// <summary>A triangle pointing up (y up) filling the box.</summary>
    public static void Triangle(Vector2 half, Color color)
    {
        BeginTriangles(color, 0);
        Point(new Vector2(-half.X, -half.Y));
        Point(new Vector2(half.X, -half.Y));
        Point(new Vector2(0, half.Y));
        EndTriangles();
    }

    /// <summary>
    /// Starts triangles with a texture (0: plain colour). The texture is set after the mode: starting a new mode
    /// resets the batch's texture to the default one.
    /// </summary>
    private static void BeginTriangles(Color color, uint texture)
    {
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture == 0 ? Rlgl.GetTextureIdDefault() : texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    /// <summary>
    /// Ends the triangles and leaves the batch in quads mode, as Raylib's own drawing expects: its texture calls set
    /// the texture before the mode, and a mode change would drop it.
    /// </summary>
    private static void EndTriangles()
    {
        Rlgl.End();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.End();
    }

    private static List<float> FanAngles(float start, float sweep, int segmentsPerTurn)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / 360f * segmentsPerTurn));
        var list = new List<float>(steps + 1);
        for (var i = 0; i <= steps; i++) list.Add(start + sweep * i / steps);
        return list;
    }

    /// <summary>Adds the box corners inside the span so a rectangle's fill keeps its corners square.</summary>
    private static void AddCorners(List<float> angles, float start, float sweep)
    {
        var lo = MathF.Min(start, start + sweep);
        var hi = MathF.Max(start, start + sweep);
        foreach (var corner in new[] { 45f, 135f, 225f, 315f })
            for (var turn = -720f; turn <= 720f; turn += 360f)
            {
                var a = corner + turn;
                if (a > lo && a < hi) angles.Add(a);
            }
        angles.Sort();
        if (sweep < 0) angles.Reverse();
    }

    private static Vector2 Direction(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    private static Vector2 Rim(Vector2 half, float degrees, bool ellipse)
        => ellipse ? Direction(degrees) * half : BoxEdge(half, degrees);

    /// <summary>Emits a y-up local point in the y-down frame.</summary>
    private static void Point(Vector2 p) => Rlgl.Vertex2f(p.X, -p.Y);

    private static void Vertex(Vector2 p, Vector2 half, Rectangle uv)
    {
        var u = (p.X / MathF.Max(half.X, 1e-4f) + 1) * 0.5f;
        var v = (1 - p.Y / MathF.Max(half.Y, 1e-4f)) * 0.5f;
        Rlgl.TexCoord2f(uv.X + u * uv.Width, uv.Y + v * uv.Height);
        Point(p);
    }
}
