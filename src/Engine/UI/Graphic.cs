using System.Numerics;

namespace Engine;

/// <summary>
/// Something drawn on a canvas: a colour and whether pointer hits may land on it. Plain data for the window;
/// the draw order and the hit order both come from <see cref="UiDrawList"/>.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Pointer hits may land on this graphic (and so on its object and parents).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The selectable whose pressed and disabled tints colour this graphic, if any.</summary>
    public Selectable? TintSource { get; internal set; }

    /// <summary>The nearest canvas at or above this graphic.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>True when the screen point lies inside this graphic's rectangle (its rotation and scale honoured).</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        var rect = RectTransform;
        if (rect == null) return false;
        var local = rect.InverseTransformPoint(new Vector3(screen, 0));
        return rect.Rect.Contains(new Vector2(local.X, local.Y));
    }
}
