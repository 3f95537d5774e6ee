namespace Engine;

/// <summary>
/// One graphic as the window draws it and the pointer hits it, resolved for the frame.
/// </summary>
/// <param name="Graphic">The image or text.</param>
/// <param name="Canvas">The canvas layer it draws in.</param>
/// <param name="ScreenRect">Its rectangle in screen pixels, before <paramref name="Rotation"/> (about its centre).</param>
/// <param name="Color">Its colour with the selectable tint and the canvas groups' alpha applied.</param>
/// <param name="GroupAlpha">The product of the canvas groups' alpha above it.</param>
/// <param name="Clip">The screen rectangle it is clipped to by masks above it, if any.</param>
/// <param name="Scale">Screen pixels per reference pixel at this graphic (canvas scale times local scales); font sizes multiply by it.</param>
/// <param name="Rotation">Rotation in degrees about the screen normal, counter-clockwise.</param>
/// <param name="BlocksRaycasts">No canvas group above it lets hits through.</param>
/// <param name="Interactable">No canvas group above it switches input off.</param>
public readonly record struct UiDrawItem(
    Graphic Graphic,
    Canvas Canvas,
    Rect ScreenRect,
    Color Color,
    float GroupAlpha,
    Rect? Clip,
    float Scale,
    float Rotation,
    bool BlocksRaycasts,
    bool Interactable);
