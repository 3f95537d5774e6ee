using System.Numerics;

namespace Desktop;

/// <summary>Triangles on the CPU, in Raylib's right-handed space with counter-clockwise front faces.</summary>
public sealed class MeshData
{
    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();
    public List<ushort> Indices { get; } = new();

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        Positions.Add(position);
        Normals.Add(normal);
        return Positions.Count - 1;
    }

    /// <summary>Adds a triangle, turned so that it faces the way its vertex normals point.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        if (Vector3.Dot(face, Normals[a] + Normals[b] + Normals[c]) < 0) (b, c) = (c, b);
        Indices.Add((ushort)a);
        Indices.Add((ushort)b);
        Indices.Add((ushort)c);
    }

    /// <summary>Adds a quad a-b-c-d (counter-clockwise seen from the front) with a flat normal.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        var i = AddVertex(a, normal);
        AddVertex(b, normal);
        AddVertex(c, normal);
        AddVertex(d, normal);
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }

    /// <summary>
    /// A copy whose vertices at one position share one averaged normal, so pushing every vertex out along its normal
    /// (the outline pass) keeps the hull closed at hard edges.
    /// </summary>
    public MeshData WithSmoothNormals()
    {
        var sums = new Dictionary<(int, int, int), Vector3>();
        var keys = new (int, int, int)[Positions.Count];
        for (var i = 0; i < Positions.Count; i++)
        {
            var p = Positions[i];
            var key = ((int)MathF.Round(p.X * 1000), (int)MathF.Round(p.Y * 1000), (int)MathF.Round(p.Z * 1000));
            keys[i] = key;
            sums[key] = sums.GetValueOrDefault(key) + Normals[i];
        }
        var copy = new MeshData();
        for (var i = 0; i < Positions.Count; i++)
        {
            var n = sums[keys[i]];
            copy.AddVertex(Positions[i], n.LengthSquared() < 1e-12f ? Normals[i] : Vector3.Normalize(n));
        }
        copy.Indices.AddRange(Indices);
        return copy;
    }
}
