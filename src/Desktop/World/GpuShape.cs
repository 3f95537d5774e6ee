using System.Numerics;
using Raylib_cs;

namespace Desktop;

/// <summary>A shape's mesh on the GPU, its closed hull for the outline pass, and the scale that sizes it.</summary>
public readonly record struct GpuShape(Mesh Mesh, Mesh Hull, Vector3 Scale, bool HasHull);
