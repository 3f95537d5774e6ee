using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Keeps a spotlight's hole over the HUD button it points at while that button still moves into place (a button
/// just revealed grows in, and the HUD may lay it out again for the window), so the lit hole and the button agree.
/// </summary>
public sealed class SpotlightFollow : Behaviour
{
    public RectTransform? Target;
    public RectTransform? Hole;

    protected override void LateUpdate()
    {
        if (Hole == null || Target == null || !IsAlive(Target)) return;
        PlaceOver(Hole, Target);
    }

    /// <summary>Puts the hole's centre on the centre of <paramref name="target"/> as it lies now.</summary>
    public static void PlaceOver(RectTransform hole, RectTransform target)
    {
        var rect = target.Rect;
        hole.Position = target.TransformPoint(new Vector3(rect.Center, 0f));
    }
}
