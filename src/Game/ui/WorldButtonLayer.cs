using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The canvas layer of the world buttons, above the bubbles and rings and below the tooltips: after each frame it
/// puts every shown button over its world point, lets the rewards bounce and shine, shrinks a button with its object
/// (a popping balloon, an opening box), and moves a button that would lie on another to the nearest free spot around
/// its point (two cook buttons of neighbouring work tables, tips at neighbouring seats), job buttons keeping their
/// places first, so each can be read and tapped.
/// A button whose point is on the screen but under the HUD is brought into the area the HUD leaves free
/// (<see cref="HudFreeArea"/>), so every button on screen can be tapped; one that would lie on an off-screen arrow
/// at the screen's edge moves off it too.
/// </summary>
public sealed class WorldButtonLayer : Behaviour
{
    /// <summary>Reference pixels a reward rises at the top of its bounce.</summary>
    public const float BOUNCE_HEIGHT = 14f;
    public const float BOUNCES_PER_SECOND = 1.3f;
    public const float SHINE_DEGREES_PER_SECOND = 70f;

    /// <summary>Reference pixels kept between buttons moved apart: a tip's amount plate hangs below its coin.</summary>
    public const float GAP = 12f;

    private const int RINGS = 16;

    // An arrow grows in from nothing and shrinks away while its point is on screen.
    private const float SHOWN_ARROW_SCALE = 0.05f;

    // Upwards first, then turning to both sides in steps, down last: a moved button still reads as its point's.
    private static readonly Vector2[] DIRECTIONS = Enumerable.Range(0, 16)
        .Select(k => (k + 1) / 2 * (k % 2 == 0 ? 1 : -1) * MathF.PI / 8f)
        .Select(turn => new Vector2(MathF.Sin(turn), MathF.Cos(turn)))
        .ToArray();

    private readonly List<WorldButton> _buttons = new();
    private readonly List<RectTransform> _shown = new();
    private readonly List<RectTransform> _rewards = new();
    private readonly List<RectTransform> _arrows = new();
    private int _fixed;

    /// <summary>The layer of the running game scene; none outside it.</summary>
    public static WorldButtonLayer? Current => GameController.HasInstance ? GameController.Instance.WorldButtons : null;

    internal void Add(WorldButton button)
    {
        if (!_buttons.Contains(button)) _buttons.Add(button);
    }

    internal void Forget(WorldButton button) => _buttons.Remove(button);

    internal void AddArrow(RectTransform arrow)
    {
        if (!_arrows.Contains(arrow)) _arrows.Add(arrow);
    }

    internal void ForgetArrow(RectTransform arrow) => _arrows.Remove(arrow);

    protected override void LateUpdate()
    {
        _shown.Clear();
        _rewards.Clear();
        // The arrows shown stand first and never move; the buttons are placed around them.
        for (var i = _arrows.Count - 1; i >= 0; i--)
        {
            var arrow = _arrows[i];
            if (!IsAlive(arrow)) _arrows.RemoveAt(i);
            else if (arrow.GameObject.ActiveInHierarchy && arrow.LocalScale.X > SHOWN_ARROW_SCALE) _shown.Add(arrow);
        }
        _fixed = _shown.Count;
        var free = HudFreeArea.Current();
        for (var i = _buttons.Count - 1; i >= 0; i--)
        {
            var button = _buttons[i];
            if (!IsAlive(button))
            {
                _buttons.RemoveAt(i);
                continue;
            }
            if (!button.GameObject.ActiveInHierarchy) continue;
            button.BuildFace(this);
            if (button.Face is not { } face) continue;
            Place(button, free);
            if (face.RectTransform is { } rect) (button.IsReward ? _rewards : _shown).Add(rect);
        }
        _shown.AddRange(_rewards);
        Separate(free);
    }

    /// <summary>Puts one button over its world point, as it stands this frame.</summary>
    public void Place(WorldButton button) => Place(button, HudFreeArea.Current());

    private void Place(WorldButton button, Rect free)
    {
        var camera = TooltipPlacement.MainCamera();
        if (camera == null || button.Face?.RectTransform is not { } rect) return;
        var screen = camera.WorldToScreenPoint(button.Anchor);
        var scale = TooltipPlacement.CanvasScale(this);
        var at = new Vector2(screen.X, screen.Y);
        // A reward keeps the room of its bounce under the top of the free area.
        var bounce = button.IsReward ? BOUNCE_HEIGHT * scale : 0f;
        if (at.X >= 0f && at.X <= Screen.Width && at.Y >= 0f && at.Y <= Screen.Height)
            at += HudFreeArea.PushInside(at, rect.SizeDelta * scale * 0.5f, 0f, free with { Height = free.Height - bounce });
        rect.Position = new Vector3(at.X, at.Y + Bounce(Time.TimeSinceStart) * bounce, 0f);
        var size = button.Transform.LossyScale;
        rect.LocalScale = Vector3.One * Math.Clamp(MathF.Min(size.X, MathF.Min(size.Y, size.Z)), 0f, 1f);
        if (button.IsReward && rect.Transform.ChildCount > 0 && rect.Transform.GetChild(0) is { } shine && shine.GameObject.Name == WorldButtonTemplates.SHINE)
            shine.LocalRotation = MathUtil.Euler(0f, 0f, -Time.TimeSinceStart * SHINE_DEGREES_PER_SECOND);
    }

    /// <summary>0 on the ground, 1 at the top: a ball's hop, quick off the ground and slow at the top.</summary>
    public static float Bounce(float seconds) => MathF.Abs(MathF.Sin(seconds * BOUNCES_PER_SECOND * MathF.PI));

    // Each button, in turn, that lies on one already placed moves to the first spot around its point, in rings a half
    // button apart, that lies on none and inside the free area.
    private void Separate(Rect free)
    {
        if (_shown.Count < 2) return;
        var scale = TooltipPlacement.CanvasScale(this);
        for (var i = Math.Max(1, _fixed); i < _shown.Count; i++)
        {
            var rect = _shown[i];
            var at = new Vector2(rect.Position.X, rect.Position.Y);
            if (IsClear(at, i, scale)) continue;
            var half = rect.SizeDelta * scale * rect.LocalScale.X * 0.5f;
            var step = MathF.Max(half.X, half.Y);
            var found = false;
            for (var ring = 1; ring <= RINGS && !found; ring++)
            {
                foreach (var direction in DIRECTIONS)
                {
                    var spot = at + direction * (step * ring);
                    spot += HudFreeArea.PushInside(spot, half, 0f, free);
                    if (!IsClear(spot, i, scale)) continue;
                    rect.Position = new Vector3(spot.X, spot.Y, 0f);
                    found = true;
                    break;
                }
            }
        }
    }

    // No button placed before the i-th lies within the gap of a button of its size at the spot.
    private bool IsClear(Vector2 spot, int i, float scale)
    {
        var size = _shown[i].SizeDelta * scale * _shown[i].LocalScale.X;
        for (var j = 0; j < i; j++)
        {
            var other = _shown[j];
            var otherSize = other.SizeDelta * scale * other.LocalScale.X;
            if (MathF.Abs(other.Position.X - spot.X) < (size.X + otherSize.X) * 0.5f + GAP * scale
                && MathF.Abs(other.Position.Y - spot.Y) < (size.Y + otherSize.Y) * 0.5f + GAP * scale) return false;
        }
        return true;
    }
}
