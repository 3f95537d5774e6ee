using System.Numerics;
using Engine;

namespace Game;

/// <summary>The small steps every recipe of the map is written in: child objects and the shapes that draw them.</summary>
public static class MapShapes
{
    /// <summary>A child at a local position, turned by <paramref name="yaw"/> degrees about up.</summary>
    public static GameObject Child(Transform parent, string name, Vector3 localPosition, float yaw = 0f)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        if (yaw != 0f) go.Transform.LocalRotation = MathUtil.Euler(0f, yaw, 0f);
        return go;
    }

    /// <summary>A child placed at a world position and world turn, whatever its parent's place.</summary>
    public static GameObject Place(Transform parent, string name, Vector3 worldPosition, float yaw = 0f)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.Position = worldPosition;
        go.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        return go;
    }

    public static ShapeRenderer Shape(GameObject go, ShapeType type, Vector3 size, Vector3 offset, Color color, bool shadow = false, float corner = 0.06f)
    {
        var s = go.AddComponent<ShapeRenderer>();
        s.Shape = type;
        s.Size = size;
        s.Offset = offset;
        s.Color = color;
        s.CastShadow = shadow;
        s.CornerRadius = corner;
        return s;
    }

    public static ShapeRenderer Box(GameObject go, Vector3 size, Vector3 offset, Color color, bool shadow = false)
        => Shape(go, ShapeType.Box, size, offset, color, shadow);

    public static ShapeRenderer Rounded(GameObject go, Vector3 size, Vector3 offset, Color color, bool shadow = false, float corner = 0.06f)
        => Shape(go, ShapeType.RoundedBox, size, offset, color, shadow, corner);

    public static ShapeRenderer Cylinder(GameObject go, Vector3 size, Vector3 offset, Color color, bool shadow = false)
        => Shape(go, ShapeType.Cylinder, size, offset, color, shadow);

    public static ShapeRenderer Sphere(GameObject go, Vector3 size, Vector3 offset, Color color, bool shadow = false)
        => Shape(go, ShapeType.Sphere, size, offset, color, shadow);

    public static ShapeRenderer Cone(GameObject go, Vector3 size, Vector3 offset, Color color, bool shadow = false)
        => Shape(go, ShapeType.Cone, size, offset, color, shadow);

    /// <summary>A flat patch lying on the ground, without an outline (floor markings, rugs, water).</summary>
    public static ShapeRenderer Patch(GameObject go, Vector2 size, Vector3 offset, Color color)
    {
        var s = Shape(go, ShapeType.Plane, new Vector3(size.X, 1f, size.Y), offset, color);
        s.Outline = false;
        return s;
    }

    /// <summary>A shape turned about its own centre by the given degrees (Z, then X, then Y).</summary>
    public static ShapeRenderer Turned(ShapeRenderer shape, float pitch, float yaw, float roll = 0f)
    {
        shape.LocalRotation = MathUtil.Euler(pitch, yaw, roll);
        return shape;
    }

    public static ShapeRenderer NoOutline(ShapeRenderer shape)
    {
        shape.Outline = false;
        return shape;
    }

    /// <summary>A text plate standing at a local point of the object.</summary>
    public static WorldLabel Label(GameObject go, string text, Vector3 offset, float size, Color color, Color background)
    {
        var label = go.AddComponent<WorldLabel>();
        label.Text = text;
        label.Offset = offset;
        label.FontSize = size;
        label.Color = color;
        label.Background = background;
        return label;
    }

    /// <summary>A box collider over an object's local box, for taps.</summary>
    public static BoxCollider TapBox(GameObject go, Vector3 size, Vector3 center)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        return box;
    }

    /// <summary>A navigation obstacle over an object's local footprint.</summary>
    public static NavObstacle Obstacle(GameObject go, Vector3 size, Vector3 center)
    {
        var obstacle = go.AddComponent<NavObstacle>();
        obstacle.Size = size;
        obstacle.Center = center;
        return obstacle;
    }
}
