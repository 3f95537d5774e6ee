using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Lays the HUD out for the window's shape, from a short landscape window to a narrow portrait one, so no two of its
/// pieces lie on each other. A window wider than the 16:9 reference scales every canvas with its height, so the left
/// column keeps the height it was laid out in; in any other window the popups' canvases show the whole reference
/// (1920x1080) and the HUD's bars keep their blended scale. Where the top row has no room for the quest bar (a
/// portrait or squarish window) the bar moves under the row, right of the left column; where the bottom bar would
/// reach the ad bonus button, the button sits above the bar. The camera learns what the HUD so laid out covers
/// (<see cref="CameraController.HudInsets"/>), so its first view and its bounds fit the HUD as it stands; the map's
/// first view, placed before the HUD was there, is framed again while the player has not moved it.
/// </summary>
public sealed class HudLayout : Behaviour
{
    public const float REFERENCE_ASPECT = 16f / 9f;

    /// <summary>Where the quest bar's top right corner sits under the top row, from the canvas's top right.</summary>
    public static readonly Vector2 UNDER_ROW_QUEST_BAR = new(-36f, -196f);

    /// <summary>Reference pixels between the bottom bar and the ad bonus button raised above it.</summary>
    public const float AD_GAP_OVER_BAR = 30f;

    /// <summary>The ad bonus button's info pill, beside it.</summary>
    public const string AD_BONUS_INFO = "AdBonusInfo";

    private (int Width, int Height, bool Ad)? _arrangedFor;
    private (Vector2 Anchor, Vector2 Pivot, Vector2 Position)? _questBar;
    private Vector2? _adButton;
    private CameraController? _toldCamera;

    protected override void LateUpdate()
    {
        var aspect = Screen.Width / (float)Math.Max(1, Screen.Height);
        var canvases = Canvas.AllEnabled;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsRootCanvas) continue;
            var match = MatchFor(canvas, aspect);
            if (canvas.Match != match) canvas.Match = match;
        }
        // Laid out again for a new window size and when the ad bonus button shows or hides.
        var hud = UIManager.HasInstance ? UIManager.Instance : null;
        var state = (Screen.Width, Screen.Height, Shown(hud?.LeftSideBottom_AdRevenueBonusBtn?.GameObject));
        var changed = state != _arrangedFor;
        if (changed)
        {
            _arrangedFor = state;
            Arrange();
        }
        var rig = GameController.HasInstance ? GameController.Instance.CameraController : null;
        if (changed || (rig != _toldCamera && rig != null)) TellCamera(rig);
    }

    private static bool Shown(GameObject? piece) => piece != null && EngineObject.IsAlive(piece) && piece.ActiveInHierarchy;

    // What the HUD so laid out covers goes to the camera (a new camera hears it on its first frame). Not on every
    // change of the HUD, so a label that shows or hides never shifts the bounds under a player's drag.
    private void TellCamera(CameraController? rig)
    {
        if (rig == null || !EngineObject.IsAlive(rig) || HudFreeArea.Insets() is not { } insets) return;
        _toldCamera = rig;
        if (Near(insets, rig.HudInsets)) return;
        rig.HudInsets = insets;
        if (MapHandler.HasInstance) MapHandler.Instance.ReframeFirstView();
    }

    private static bool Near(HudInsets a, HudInsets b)
        => MathF.Abs(a.Left - b.Left) < 0.5f && MathF.Abs(a.Right - b.Right) < 0.5f && MathF.Abs(a.Top - b.Top) < 0.5f && MathF.Abs(a.Bottom - b.Bottom) < 0.5f;

    /// <summary>
    /// How a root canvas scales (0 with the width, 1 with the height): with the height in a window wider than the
    /// reference; else the HUD's bars and the world widgets blend both, and every other canvas fits the whole
    /// reference inside the window.
    /// </summary>
    public float MatchFor(Canvas canvas, float aspect)
    {
        if (aspect >= REFERENCE_ASPECT) return 1f;
        return KeepsBlend(canvas) ? 0.5f : 0f;
    }

    private static bool KeepsBlend(Canvas canvas)
    {
        if (GameController.HasInstance && GameController.Instance.GameCanvas_Order_0 is { } widgets && widgets.RootCanvas == canvas) return true;
        if (!UIManager.HasInstance || UIManager.Instance is not { } hud) return false;
        return canvas == hud.Canvas_Order_1 || canvas == hud.Canvas_Order_2 || canvas == hud.Canvas_Order_3;
    }

    private void Arrange()
    {
        if (!UIManager.HasInstance || UIManager.Instance is not { } hud) return;
        if (hud.Top_QuestIndicator?.RectTransform is { } quest)
        {
            _questBar ??= (quest.AnchorMin, quest.Pivot, quest.AnchoredPosition);
            Place(quest, _questBar.Value.Anchor, _questBar.Value.Pivot, _questBar.Value.Position);
            // Where the bar would lie, shown or not: it shows a little after the HUD and hides between quests.
            var questRect = HudFreeArea.LaidOutRect(quest.GameObject);
            if (Overlap(questRect, hud.Top_GemIcon?.Parent?.GameObject) || Overlap(questRect, hud.Top_OptionBtn?.GameObject) || Overlap(questRect, hud.Top_GoldIcon?.Parent?.GameObject))
                Place(quest, Vector2.One, Vector2.One, UNDER_ROW_QUEST_BAR);
        }
        if (hud.LeftSideBottom_AdRevenueBonusBtn?.RectTransform is { } ad && hud.Bottom_Bar?.RectTransform is { } bar)
        {
            _adButton ??= ad.AnchoredPosition;
            ad.AnchoredPosition = _adButton.Value;
            var barRect = HudFreeArea.ScreenRect(bar.GameObject);
            if (Overlap(barRect, ad.GameObject) || Overlap(barRect, ad.Transform.Find(AD_BONUS_INFO)?.GameObject))
                ad.AnchoredPosition = new Vector2(_adButton.Value.X, bar.AnchoredPosition.Y + bar.SizeDelta.Y + AD_GAP_OVER_BAR);
        }
    }

    private static void Place(RectTransform rect, Vector2 anchor, Vector2 pivot, Vector2 position)
    {
        rect.SetAnchors(anchor);
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
    }

    private static bool Overlap(Rect? a, GameObject? b)
        => a is { } r && HudFreeArea.ScreenRect(b) is { } q
           && r.XMin < q.XMax && q.XMin < r.XMax && r.YMin < q.YMax && q.YMin < r.YMax;
}
