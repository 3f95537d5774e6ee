namespace Engine;

/// <summary>Clips the drawing and the pointer hits of everything below it (and its own graphic) to its rectangle.</summary>
public sealed class RectMask : Behaviour
{
    /// <summary>The clip rectangle in screen pixels.</summary>
    public Rect ScreenRect => RectTransform?.WorldRect ?? new Rect(0, 0, 0, 0);
}
