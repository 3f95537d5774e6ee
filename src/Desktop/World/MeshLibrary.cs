using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// The shapes' geometry. Unit shapes are scaled to size when drawn; rounded boxes, capsules and rings would
/// distort under an uneven scale, so they are built once per size. Round parts are built as finely as their size on
/// the screen needs: the flat facets of a sphere, a cylinder or a rounded edge stay within half a pixel of the true
/// curve (under the window's multisampling that moves an edge pixel by less than the eye sees), the largest at the
/// full detail. Every vertex costs the software renderer alike, so a figure a few pixels across must not carry the
/// detail of a close-up.
/// </summary>
public sealed class MeshLibrary : IDisposable
{
    /// <summary>How far a facet may lie inside the true curve, in pixels.</summary>
    private const float FACET_PIXELS = 0.5f;
    private const int FEWEST_SEGMENTS = 4;

    private readonly Dictionary<(ShapeType, int, int, int, int, int), ShapeGeometry> _shapes = new();

    /// <summary>
    /// The shape at the detail its size on the screen needs: <paramref name="pixelRadius"/> is half its largest
    /// side, in pixels (none: the full detail).
    /// </summary>
    public GpuShape Get(ShapeType type, Vector3 size, float cornerRadius = 0, float pixelRadius = float.PositiveInfinity)
    {
        size = Vector3.Abs(size);
        var detail = Detail(type, size, cornerRadius, pixelRadius);
        // A rounded edge too small to see is a plain box's edge.
        if (type == ShapeType.RoundedBox && detail == 0) type = ShapeType.Box;
        var sized = type is ShapeType.RoundedBox or ShapeType.Capsule or ShapeType.Torus;
        var key = sized ? (type, Quantize(size.X), Quantize(size.Y), Quantize(size.Z), Quantize(cornerRadius), detail) : (type, 0, 0, 0, 0, detail);
        if (!_shapes.TryGetValue(key, out var shape))
        {
            shape = Build(type, size, cornerRadius, detail);
            _shapes[key] = shape;
        }
        return new GpuShape(shape, sized ? SizedScale(type, size) : size);
    }

    /// <summary>
    /// Half the largest side of a shape of <paramref name="size"/> placed by <paramref name="placeToWorld"/>, in
    /// pixels at <paramref name="pixelsPerUnit"/>.
    /// </summary>
    public static float PixelRadius(Matrix4x4 placeToWorld, Vector3 size, float pixelsPerUnit)
    {
        var sx = new Vector3(placeToWorld.M11, placeToWorld.M12, placeToWorld.M13).Length() * MathF.Abs(size.X);
        var sy = new Vector3(placeToWorld.M21, placeToWorld.M22, placeToWorld.M23).Length() * MathF.Abs(size.Y);
        var sz = new Vector3(placeToWorld.M31, placeToWorld.M32, placeToWorld.M33).Length() * MathF.Abs(size.Z);
        return 0.5f * MathF.Max(sx, MathF.Max(sy, sz)) * pixelsPerUnit;
    }

    /// <summary>Segments around a round shape, or steps of a rounded edge, for its size on the screen.</summary>
    private static int Detail(ShapeType type, Vector3 size, float cornerRadius, float pixelRadius)
    {
        if (type is ShapeType.Box or ShapeType.Plane) return 0;
        if (float.IsPositiveInfinity(pixelRadius) || float.IsNaN(pixelRadius)) return type == ShapeType.RoundedBox ? ShapeMeshes.CORNER_STEPS : ShapeMeshes.SEGMENTS;
        var largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        if (type == ShapeType.RoundedBox)
        {
            // The corner's radius on the screen. A sharp corner stands (sqrt 2 - 1) r beyond the round one. Each of
            // the two faces meeting at an edge rounds half of it, so an edge of k steps turns in 2k facets, each lying
            // r (1 - cos(pi / 8k)) inside the true curve.
            var corner = largest <= 0 ? 0 : pixelRadius * 2f * MathF.Min(cornerRadius, largest / 2) / largest;
            if (corner * (MathF.Sqrt(2f) - 1f) <= FACET_PIXELS) return 0;
            for (var steps = 1; steps < ShapeMeshes.CORNER_STEPS; steps++)
                if (corner * (1f - MathF.Cos(MathF.PI / (8f * steps))) <= FACET_PIXELS) return steps;
            return ShapeMeshes.CORNER_STEPS;
        }
        // A capsule is round across, not along: its curve is as wide as its thinner side.
        if (type == ShapeType.Capsule && largest > 0) pixelRadius *= MathF.Min(size.X, size.Z) / largest;
        // A facet of a circle of radius r in n segments lies r (1 - cos(pi / n)) ~ r pi^2 / (2 n^2) inside it.
        var segments = (int)MathF.Ceiling(MathF.PI * MathF.Sqrt(MathF.Max(0, pixelRadius) / (2 * FACET_PIXELS)));
        return Math.Clamp((segments + 3) / 4 * 4, FEWEST_SEGMENTS, ShapeMeshes.SEGMENTS);
    }

    private static int Quantize(float v) => (int)MathF.Round(v * 200);

    private static Vector3 SizedScale(ShapeType type, Vector3 size)
    {
        if (type == ShapeType.Capsule)
        {
            var diameter = MathF.Max(1e-4f, MathF.Min(size.X, size.Z));
            return new Vector3(size.X / diameter, 1, size.Z / diameter);
        }
        if (type == ShapeType.Torus) return new Vector3(1, 1, size.X < 1e-4f ? 1 : size.Z / size.X);
        return Vector3.One;
    }

    private static ShapeGeometry Build(ShapeType type, Vector3 size, float cornerRadius, int detail)
    {
        var data = type switch
        {
            ShapeType.Box => ShapeMeshes.Box(),
            ShapeType.RoundedBox => ShapeMeshes.RoundedBox(Vector3.Max(size, new Vector3(1e-3f)), cornerRadius, detail),
            ShapeType.Sphere => ShapeMeshes.Sphere(detail),
            ShapeType.Cylinder => ShapeMeshes.Cylinder(detail),
            ShapeType.Cone => ShapeMeshes.Cone(detail),
            ShapeType.Capsule => ShapeMeshes.Capsule(MathF.Max(1e-3f, MathF.Min(size.X, size.Z) / 2), MathF.Max(size.Y, MathF.Min(size.X, size.Z)), detail),
            ShapeType.Torus => ShapeMeshes.Torus(MathF.Max(1e-3f, size.X / 2), MathF.Max(1e-3f, size.Y / 2), detail),
            _ => ShapeMeshes.Plane(),
        };
        if (type == ShapeType.Plane) return new ShapeGeometry(data, null);
        var smooth = type is ShapeType.Sphere or ShapeType.RoundedBox or ShapeType.Capsule or ShapeType.Torus;
        return new ShapeGeometry(data, smooth ? data : data.WithSmoothNormals());
    }

    public void Dispose()
    {
        foreach (var shape in _shapes.Values)
        {
            shape.Solid?.Dispose();
            if (!ReferenceEquals(shape.Hull, shape.Solid)) shape.Hull?.Dispose();
        }
        _shapes.Clear();
    }
}
