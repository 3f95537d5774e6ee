using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The part of the screen the HUD leaves free for the world: below the top bar (gold, gems, quest bar, settings and
/// the revenue bonus label under them), right of the left column and above the bottom bar and the ad bonus button.
/// Measured from the HUD's own pieces as they stand, so it follows the HUD's layout for any window; without a HUD it
/// is the whole screen. Tooltips and world buttons stay inside it.
/// </summary>
public static class HudFreeArea
{
    /// <summary>The free area in screen pixels (origin at the lower left).</summary>
    public static Rect Current() => Measure(false);

    /// <summary>
    /// The free area the HUD's layout keeps: as <see cref="Current"/>, with the quest bar's place counted while the
    /// bar is hidden (it shows a little after the HUD and hides between quests).
    /// </summary>
    public static Rect Reserved() => Measure(true);

    private static Rect Measure(bool withQuestBarPlace)
    {
        var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);
        if (!UIManager.HasInstance || UIManager.Instance is not { } hud) return screen;
        var top = screen.YMax;
        top = Below(top, ScreenRect(hud.Top_GoldIcon?.Parent?.GameObject));
        top = Below(top, ScreenRect(hud.Top_GemIcon?.Parent?.GameObject));
        top = Below(top, ScreenRect(hud.Top_OptionBtn?.GameObject));
        top = Below(top, withQuestBarPlace ? LaidOutRect(hud.Top_QuestIndicator) : ScreenRect(hud.Top_QuestIndicator));
        top = Below(top, ScreenRect(hud.Top_GoldBonusLabel));
        var left = screen.XMin;
        left = RightOf(left, top, hud.LeftSide_OtherBranchRevenueBtn?.GameObject);
        left = RightOf(left, top, hud.LeftSide_ShopBtn?.GameObject);
        left = RightOf(left, top, hud.LeftSide_SpecialManagementBtn?.GameObject);
        left = RightOf(left, top, hud.LeftSide_BlessBtn?.GameObject);
        var bottom = screen.YMin;
        bottom = Above(bottom, hud.Bottom_Bar?.GameObject);
        bottom = Above(bottom, hud.LeftSideBottom_AdRevenueBonusBtn?.GameObject);
        var right = screen.XMax;
        if (right - left < 1f || top - bottom < 1f) return screen;
        return new Rect(left, bottom, right - left, top - bottom);
    }

    /// <summary>
    /// What the HUD covers at each edge as the camera takes it (<see cref="CameraController.HudInsets"/>): reference
    /// pixels at the camera's even blend of the width and height ratios. The right edge keeps the camera's own
    /// allowance for the off-screen arrows there. None without a HUD or while none of its pieces shows.
    /// </summary>
    public static HudInsets? Insets()
    {
        if (Screen.Width <= 0 || Screen.Height <= 0) return null;
        var free = Reserved();
        if (free.XMin <= 0f && free.YMin <= 0f && free.YMax >= Screen.Height) return null;
        var reference = Canvas.DEFAULT_REFERENCE_RESOLUTION;
        var scale = MathF.Sqrt(Screen.Width / reference.X * (Screen.Height / reference.Y));
        return new HudInsets(free.XMin / scale, CameraController.DEFAULT_HUD_INSETS.Right, (Screen.Height - free.YMax) / scale, free.YMin / scale);
    }

    private static float Below(float top, Rect? piece) => piece is { } r ? MathF.Min(top, r.YMin) : top;

    // A left piece counts where it reaches below the top bar.
    private static float RightOf(float left, float top, GameObject? piece) => ScreenRect(piece) is { } r && r.YMin < top ? MathF.Max(left, r.XMax) : left;

    private static float Above(float bottom, GameObject? piece) => ScreenRect(piece) is { } r ? MathF.Max(bottom, r.YMax) : bottom;

    /// <summary>
    /// The offset that moves a box of <paramref name="half"/> size centred at <paramref name="centre"/> inside
    /// <paramref name="area"/> shrunk by <paramref name="margin"/>; a box too large for it is centred on that side.
    /// </summary>
    public static Vector2 PushInside(Vector2 centre, Vector2 half, float margin, Rect area)
        => new(Push(centre.X, half.X, margin, area.XMin, area.XMax), Push(centre.Y, half.Y, margin, area.YMin, area.YMax));

    private static float Push(float at, float half, float margin, float min, float max)
    {
        var low = min + half + margin;
        var high = max - half - margin;
        if (low > high) return (min + max) / 2f - at;
        if (at < low) return low - at;
        if (at > high) return high - at;
        return 0f;
    }

    /// <summary>A shown HUD piece's rectangle on the screen; none for a hidden one.</summary>
    public static Rect? ScreenRect(GameObject? piece)
    {
        if (piece == null || !EngineObject.IsAlive(piece) || !piece.ActiveInHierarchy) return null;
        if (piece.CanvasInParent is { } canvas && !canvas.IsActiveAndEnabled) return null;
        return LaidOutRect(piece);
    }

    /// <summary>Where a HUD piece lies on the screen as laid out, shown or hidden.</summary>
    public static Rect? LaidOutRect(GameObject? piece)
    {
        if (piece == null || !EngineObject.IsAlive(piece) || piece.RectTransform is not { } rect) return null;
        var local = rect.Rect;
        var a = rect.TransformPoint(new Vector3(local.XMin, local.YMin, 0f));
        var b = rect.TransformPoint(new Vector3(local.XMax, local.YMax, 0f));
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }
}
