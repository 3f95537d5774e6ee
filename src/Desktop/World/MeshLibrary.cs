using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The shapes on the GPU. Unit shapes are scaled to size when drawn; rounded boxes, capsules and rings would
/// distort under an uneven scale, so they are built once per size.
/// </summary>
public sealed unsafe class MeshLibrary : IDisposable
{
    private readonly Dictionary<(ShapeType, int, int, int, int), GpuShape> _shapes = new();
    private readonly List<Mesh> _uploaded = new();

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
        return sized ? shape with { Scale = SizedScale(type, size) } : shape with { Scale = size };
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

    private GpuShape Build(ShapeType type, Vector3 size, float cornerRadius)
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
        var mesh = Upload(data);
        if (type == ShapeType.Plane) return new GpuShape(mesh, mesh, Vector3.One, false);
        var smooth = type is ShapeType.Sphere or ShapeType.RoundedBox or ShapeType.Capsule or ShapeType.Torus;
        return new GpuShape(mesh, smooth ? mesh : Upload(data.WithSmoothNormals()), Vector3.One, true);
    }

    private Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.Positions.Count, data.Indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < data.Positions.Count; i++)
        {
            positions[i] = data.Positions[i];
            normals[i] = data.Normals[i];
        }
        for (var i = 0; i < data.Indices.Count; i++) indices[i] = data.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        _uploaded.Add(mesh);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in _uploaded) Raylib.UnloadMesh(mesh);
        _uploaded.Clear();
        _shapes.Clear();
    }
}
