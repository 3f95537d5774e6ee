using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop;

/// <summary>
/// Where the world shaders read their inputs: a vertex's position and normal, the shape's colour and outline colour,
/// and the shape's placement (the model matrix's four columns and the normal matrix's three). Baked batches carry
/// colours per vertex and leave the placement at the identity; shapes drawn on their own carry both per instance.
/// </summary>
public static class WorldAttribute
{
    public const uint POSITION = 0;
    public const uint NORMAL = 2;
    public const uint COLOR = 3;
    public const uint OUTLINE_COLOR = 4;
    public const uint MODEL = 8;
    public const uint NORMAL_MATRIX = 12;

    public const int FLOAT = 0x1406;
    public const int UNSIGNED_BYTE = 0x1401;
    public const int UNSIGNED_SHORT_LIMIT = 65535;
}

/// <summary>One shape drawn on its own this frame, as the instanced passes read it.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct ShapeInstance
{
    /// <summary>Raylib-space model matrix, row vectors: its rows are the column-vector matrix's columns.</summary>
    public Matrix4x4 Model;
    public Vector3 Normal0;
    public Vector3 Normal1;
    public Vector3 Normal2;
    public RColor Color;
    public RColor OutlineColor;

    public static readonly int Size = Marshal.SizeOf<ShapeInstance>();

    public ShapeInstance(Matrix4x4 model, RColor color, RColor outlineColor)
    {
        Model = model;
        // The normal matrix is the inverse's transpose; its columns are the inverse's rows' first three terms.
        if (!Matrix4x4.Invert(model, out var inverse)) inverse = Matrix4x4.Identity;
        Normal0 = new Vector3(inverse.M11, inverse.M21, inverse.M31);
        Normal1 = new Vector3(inverse.M12, inverse.M22, inverse.M32);
        Normal2 = new Vector3(inverse.M13, inverse.M23, inverse.M33);
        Color = color;
        OutlineColor = outlineColor;
    }
}

/// <summary>A vertex of a baked batch: placed in the world already, with its shape's colour (or outline colour).</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct BakedVertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public RColor Color;

    public static readonly int Size = Marshal.SizeOf<BakedVertex>();
}

/// <summary>A shape's triangles on the GPU, drawn as many instances at once from the frame's instance buffer.</summary>
public sealed unsafe class InstancedMesh : IDisposable
{
    private readonly uint _vao;
    private readonly uint _positions;
    private readonly uint _normals;
    private readonly uint _indices;

    public InstancedMesh(MeshData data, bool outline)
    {
        IndexCount = data.Indices.Count;
        VertexCount = data.Positions.Count;
        Outline = outline;
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        var positions = data.Positions.ToArray();
        var normals = data.Normals.ToArray();
        var indices = data.Indices.ToArray();
        fixed (Vector3* p = positions) _positions = Rlgl.LoadVertexBuffer(p, positions.Length * 12, false);
        Rlgl.SetVertexAttribute(WorldAttribute.POSITION, 3, WorldAttribute.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(WorldAttribute.POSITION);
        fixed (Vector3* n = normals) _normals = Rlgl.LoadVertexBuffer(n, normals.Length * 12, false);
        Rlgl.SetVertexAttribute(WorldAttribute.NORMAL, 3, WorldAttribute.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(WorldAttribute.NORMAL);
        fixed (ushort* i = indices) _indices = Rlgl.LoadVertexBufferElement(i, indices.Length * 2, false);
        foreach (var location in InstanceLocations())
        {
            Rlgl.EnableVertexAttribute(location);
            Rlgl.SetVertexAttributeDivisor(location, 1);
        }
        Rlgl.DisableVertexArray();
    }

    public int IndexCount { get; }
    public int VertexCount { get; }
    private bool Outline { get; }

    private IEnumerable<uint> InstanceLocations()
    {
        for (var c = 0u; c < 4; c++) yield return WorldAttribute.MODEL + c;
        for (var c = 0u; c < 3; c++) yield return WorldAttribute.NORMAL_MATRIX + c;
        yield return Outline ? WorldAttribute.OUTLINE_COLOR : WorldAttribute.COLOR;
    }

    /// <summary>Draws <paramref name="count"/> instances from <paramref name="first"/> on in the instance buffer.</summary>
    public void Draw(uint instanceBuffer, int first, int count)
    {
        Rlgl.EnableVertexArray(_vao);
        Rlgl.EnableVertexBuffer(instanceBuffer);
        var stride = ShapeInstance.Size;
        var at = first * stride;
        for (var c = 0; c < 4; c++)
            Rlgl.SetVertexAttribute(WorldAttribute.MODEL + (uint)c, 4, WorldAttribute.FLOAT, false, stride, at + c * 16);
        for (var c = 0; c < 3; c++)
            Rlgl.SetVertexAttribute(WorldAttribute.NORMAL_MATRIX + (uint)c, 3, WorldAttribute.FLOAT, false, stride, at + 64 + c * 12);
        if (Outline) Rlgl.SetVertexAttribute(WorldAttribute.OUTLINE_COLOR, 4, WorldAttribute.UNSIGNED_BYTE, true, stride, at + 104);
        else Rlgl.SetVertexAttribute(WorldAttribute.COLOR, 4, WorldAttribute.UNSIGNED_BYTE, true, stride, at + 100);
        Rlgl.DrawVertexArrayElementsInstanced(0, IndexCount, null, count);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_positions);
        Rlgl.UnloadVertexBuffer(_normals);
        Rlgl.UnloadVertexBuffer(_indices);
    }
}

/// <summary>Merged triangles of many still shapes, placed in the world and coloured per vertex.</summary>
public sealed unsafe class BakedMesh : IDisposable
{
    private readonly uint _vao;
    private readonly uint _vertices;
    private readonly uint _indices;

    public BakedMesh(ReadOnlySpan<BakedVertex> vertices, ReadOnlySpan<ushort> indices, bool outline)
    {
        IndexCount = indices.Length;
        VertexCount = vertices.Length;
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        var stride = BakedVertex.Size;
        fixed (BakedVertex* v = vertices) _vertices = Rlgl.LoadVertexBuffer(v, vertices.Length * stride, false);
        Rlgl.SetVertexAttribute(WorldAttribute.POSITION, 3, WorldAttribute.FLOAT, false, stride, 0);
        Rlgl.EnableVertexAttribute(WorldAttribute.POSITION);
        Rlgl.SetVertexAttribute(WorldAttribute.NORMAL, 3, WorldAttribute.FLOAT, false, stride, 12);
        Rlgl.EnableVertexAttribute(WorldAttribute.NORMAL);
        var color = outline ? WorldAttribute.OUTLINE_COLOR : WorldAttribute.COLOR;
        Rlgl.SetVertexAttribute(color, 4, WorldAttribute.UNSIGNED_BYTE, true, stride, 24);
        Rlgl.EnableVertexAttribute(color);
        fixed (ushort* i = indices) _indices = Rlgl.LoadVertexBufferElement(i, indices.Length * 2, false);
        Rlgl.DisableVertexArray();
    }

    public int IndexCount { get; }
    public int VertexCount { get; }

    public void Draw()
    {
        Rlgl.EnableVertexArray(_vao);
        Rlgl.DrawVertexArrayElements(0, IndexCount, null);
    }

    /// <summary>Baked vertices sit in the world already: the placement the shaders read is the identity.</summary>
    public static void UseIdentityPlacement()
    {
        var columns = stackalloc float[4];
        for (var c = 0; c < 4; c++)
        {
            for (var r = 0; r < 4; r++) columns[r] = r == c ? 1f : 0f;
            Rlgl.SetVertexAttributeDefault((int)(WorldAttribute.MODEL + c), columns, (int)ShaderAttributeDataType.Vec4, 4);
            if (c < 3) Rlgl.SetVertexAttributeDefault((int)(WorldAttribute.NORMAL_MATRIX + c), columns, (int)ShaderAttributeDataType.Vec3, 3);
        }
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_vertices);
        Rlgl.UnloadVertexBuffer(_indices);
    }
}
