namespace Engine;

/// <summary>What a <see cref="Sprite"/> draws: a named image, or a shape the window can draw without art files.</summary>
public enum SpriteShape
{
    /// <summary>An image file under content/art.</summary>
    Art,
    RoundedRectangle,
    Circle,
    Ring,
    Triangle,
}
