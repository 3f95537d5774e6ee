using System.Numerics;

namespace Engine;

/// <summary>
/// A walkable area: a simple polygon on the ground plane whose points are (world x, world z), at the world
/// height <see cref="Height"/>. Overlapping and touching areas join into one walkable surface.
/// </summary>
public sealed class NavPolygon
{
    public List<Vector2> Points { get; set; } = new();

    public float Height { get; set; }
}
