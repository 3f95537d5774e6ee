using System.Numerics;
using Raylib_cs;

namespace Desktop;

/// <summary>One mesh to draw this frame: Raylib-native matrix, colours, and whether it gets an outline.</summary>
public readonly record struct DrawItem(Mesh Mesh, Mesh Hull, Matrix4x4 Transform, Color Color, Color OutlineColor, bool Outline);
