using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// The shapes' geometry. Unit shapes are scaled to size when drawn; rounded boxes, capsules and rings would
/// distort under an uneven scale, so they are built once per size.
/// </summary>
public sealed class MeshLibrary : IDisposable
{
    private readonly Dictionary<(ShapeType, int, int, int, int), ShapeGeometry> _shapes = new();

    public GpuShape Get(ShapeType type, Vector3 size, float cornerRadius = 0)
    {
        size = Vector3.Abs(size);
        var sized = type is ShapeType.RoundedBox or ShapeType.Capsule or ShapeType.Torus;
        var key = sized ? (type, Quantize(size.X), Quantize(size.Y), Quantize(size.Z), Quantize(cornerRadius)) : (type, 0, 0, 0, 0);
        if (!_shapes.TryGetValue(key, out var shape))
        {
            shape = Build(type, size, cornerRadius);
            _shapes[key] = shape;
        }
        return new GpuShape(shape, sized ? SizedScale(type, size) : size);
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

    private static ShapeGeometry Build(ShapeType type, Vector3 size, float cornerRadius)
    {
        var data = type switch
        {
            ShapeType.Box => ShapeMeshes.Box(),
            ShapeType.RoundedBox => ShapeMeshes.RoundedBox(Vector3.Max(size, new Vector3(1e-3f)), cornerRadius),
            ShapeType.Sphere => ShapeMeshes.Sphere(),
            ShapeType.Cylinder => ShapeMeshes.Cylinder(),
            ShapeType.Cone => ShapeMeshes.Cone(),
            ShapeType.Capsule => ShapeMeshes.Capsule(MathF.Max(1e-3f, MathF.Min(size.X, size.Z) / 2), MathF.Max(size.Y, MathF.Min(size.X, size.Z))),
            ShapeType.Torus => ShapeMeshes.Torus(MathF.Max(1e-3f, size.X / 2), MathF.Max(1e-3f, size.Y / 2)),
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
