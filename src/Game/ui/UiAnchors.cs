using System.Numerics;

namespace Game;

/// <summary>
/// The anchor and pivot points the screen builders place their pieces by, in a rectangle's own units (0,0 bottom
/// left, 1,1 top right). Builders take them with <c>using static Game.UiAnchors;</c>.
/// </summary>
public static class UiAnchors
{
    public static readonly Vector2 CENTRE = new(0.5f, 0.5f);
    public static readonly Vector2 TOP = new(0.5f, 1f);
    public static readonly Vector2 TOP_LEFT = new(0f, 1f);
    public static readonly Vector2 TOP_RIGHT = new(1f, 1f);
    public static readonly Vector2 BOTTOM = new(0.5f, 0f);
    public static readonly Vector2 BOTTOM_LEFT = new(0f, 0f);
    public static readonly Vector2 BOTTOM_RIGHT = new(1f, 0f);
    public static readonly Vector2 LEFT = new(0f, 0.5f);
    public static readonly Vector2 RIGHT = new(1f, 0.5f);
}
