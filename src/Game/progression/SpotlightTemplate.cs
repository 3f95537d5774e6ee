using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The spotlight overlay the tutorials take from the pool: a square hole (the root rectangle, whose size the steps
/// set and tween) with a light rim, the screen dimmed all around it, and one button covering the hole (a child, so taps on the dimming never reach it). The dimming
/// catches every tap outside the hole, so the player can only tap what the step points at. Its own canvas layer
/// draws it over the HUD and the popups, below the toasts.
/// </summary>
public static class SpotlightTemplate
{
    /// <summary>Above the popups (40) and the input blocker (45), below the toasts (60).</summary>
    public const int SORT_ORDER = 55;

    // Far enough past any screen edge from any hole.
    private const float DIM_REACH = 8000f;
    private const float RIM_WIDTH = 6f;

    private static readonly Color DIM = new(0.1f, 0.06f, 0.03f, 0.62f);
    private static readonly Vector2 TOOLTIP_SIZE = new(460f, 130f);
    private static readonly Color TOOLTIP_INK = Color.FromHex("#4A3426");
    private static readonly Color RIM = new(1f, 0.93f, 0.7f, 0.95f);

    public static Template Create() => new("SquarePunchIndicator", go =>
    {
        var rect = go.RectTransform!;
        rect.SetAnchors(new Vector2(0.5f, 0.5f));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(200f, 200f);
        var layer = go.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortOrder = SORT_ORDER;
        Band(go.Transform, "DimTop", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 0f), new Vector2(2f * DIM_REACH, DIM_REACH), DIM, true);
        Band(go.Transform, "DimBottom", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 1f), new Vector2(2f * DIM_REACH, DIM_REACH), DIM, true);
        Band(go.Transform, "DimLeft", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 0.5f), new Vector2(DIM_REACH, 0f), DIM, true);
        Band(go.Transform, "DimRight", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 0.5f), new Vector2(DIM_REACH, 0f), DIM, true);
        Band(go.Transform, "RimTop", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, RIM_WIDTH), RIM, false);
        Band(go.Transform, "RimBottom", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, RIM_WIDTH), RIM, false);
        Band(go.Transform, "RimLeft", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(RIM_WIDTH, 0f), RIM, false);
        Band(go.Transform, "RimRight", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0.5f), new Vector2(RIM_WIDTH, 0f), RIM, false);
        // A sibling of the dimming, not its parent, so a tap on the dimming never reaches the button.
        var hole = HudStyle.Fill(go.Transform, "Hole", Color.Clear, 0f, 0f, true);
        hole.GameObject.AddComponent<Button>();
    }, isUI: true);

    /// <summary>
    /// The tutorial's tooltip: a cream card with a short text, its left edge at its position so it reads to the right
    /// of the spotlight it stands beside.
    /// </summary>
    public static Template CreateTooltip() => new("TutorialTooltip", go =>
    {
        var rect = go.RectTransform!;
        rect.SetAnchors(new Vector2(0.5f, 0.5f));
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = TOOLTIP_SIZE;
        var layer = go.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortOrder = SORT_ORDER + 1;
        HudStyle.Fill(go.Transform, "Card", HudStyle.CREAM, 0f, 18f);
        var text = HudStyle.Label(go.Transform, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, TOOLTIP_SIZE - new Vector2(32f, 16f), 30f, TOOLTIP_INK);
        text.RaycastTarget = false;
        go.AddComponent<TutorialTooltipBase>()._tooltipText = text;
    }, isUI: true);

    private static void Band(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Color color, bool catchesTaps)
    {
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = size;
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = catchesTaps;
    }
}
