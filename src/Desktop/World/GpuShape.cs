using System.Numerics;

namespace Desktop;

/// <summary>A shape's geometry (with its closed hull for the outline pass) and the scale that sizes it.</summary>
public readonly record struct GpuShape(ShapeGeometry Geometry, Vector3 Scale)
{
    public bool HasHull => Geometry.HullData != null;
}

/// <summary>
/// One built primitive: its triangles on the CPU (which the baked batches copy) and, once drawn on its own, on the
/// GPU; the hull is the same surface with its normals shared at hard edges, or none for flat shapes.
/// </summary>
public sealed class ShapeGeometry
{
    public ShapeGeometry(MeshData data, MeshData? hullData)
    {
        Data = data;
        HullData = hullData;
        foreach (var p in data.Positions) Radius = MathF.Max(Radius, p.Length());
    }

    public MeshData Data { get; }

    /// <summary>The outline pass's surface; the same object as <see cref="Data"/> when its normals are already smooth.</summary>
    public MeshData? HullData { get; }

    /// <summary>The largest distance of a vertex from the shape's centre, before the scale.</summary>
    public float Radius { get; }

    /// <summary>The vertex arrays the instanced passes draw from, set up on the first draw.</summary>
    public InstancedMesh? Solid { get; set; }

    public InstancedMesh? Hull { get; set; }
}
