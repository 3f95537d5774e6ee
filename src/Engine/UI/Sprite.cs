using System.Numerics;

namespace Engine;

/// <summary>
/// An image resource for UI graphics: either a named image under content/art (with an optional nine-slice border),
/// or a built-in shape so screens can be drawn before any art exists. Sprites are immutable; records name them and
/// resolve them through <see cref="Sprites.Get"/>.
/// </summary>
public sealed class Sprite
{
    private Sprite(string name, SpriteShape shape, Vector2 size, Vector4 border, float cornerRadius, float ringThickness, bool isMissing)
    {
        Name = name;
        Shape = shape;
        Size = size;
        Border = border;
        CornerRadius = cornerRadius;
        RingThickness = ringThickness;
        IsMissing = isMissing;
    }

    public string Name { get; }

    public SpriteShape Shape { get; }

    /// <summary>The image's size in pixels (the art file's size; for shapes, a nominal square).</summary>
    public Vector2 Size { get; }

    /// <summary>Nine-slice insets in pixels of the image: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Corner radius of a rounded rectangle, in reference-canvas pixels.</summary>
    public float CornerRadius { get; }

    /// <summary>Thickness of a ring as a fraction (0..1) of its outer radius.</summary>
    public float RingThickness { get; }

    /// <summary>The art file could not be found; the window draws a placeholder in its place.</summary>
    public bool IsMissing { get; }

    /// <summary>Width over height of the image.</summary>
    public float Aspect => Size.Y <= 0 ? 1f : Size.X / Size.Y;

    public static Sprite Art(string name, Vector2 size, Vector4 border = default, bool isMissing = false)
        => new(name, SpriteShape.Art, size, border, 0, 0, isMissing);

    public static Sprite RoundedRectangle(float cornerRadius = 16f, string name = "RoundedRectangle")
        => new(name, SpriteShape.RoundedRectangle, new Vector2(64, 64), default, cornerRadius, 0, false);

    public static Sprite Circle(string name = "Circle") => new(name, SpriteShape.Circle, new Vector2(64, 64), default, 0, 0, false);

    public static Sprite Ring(float thickness = 0.2f, string name = "Ring")
        => new(name, SpriteShape.Ring, new Vector2(64, 64), default, 0, MathUtil.Clamp01(thickness), false);

    public static Sprite Triangle(string name = "Triangle") => new(name, SpriteShape.Triangle, new Vector2(64, 64), default, 0, 0, false);

    /// <summary>The same image with a nine-slice border.</summary>
    public Sprite WithBorder(Vector4 border) => new(Name, Shape, Size, border, CornerRadius, RingThickness, IsMissing);

    public override string ToString() => $"Sprite({Name}, {Shape})";
}
