using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The canvas layer of the world buttons, above the bubbles and rings and below the tooltips: after each frame it
/// puts every shown button over its world point, lets the rewards bounce and shine, shrinks a button with its object
/// (a popping balloon, an opening box), and lifts tips that would lie on each other so their amounts stay readable.
/// A button whose point is on the screen but under the HUD is brought into the area the HUD leaves free
/// (<see cref="HudFreeArea"/>), so every button on screen can be tapped.
/// </summary>
public sealed class WorldButtonLayer : Behaviour
{
    /// <summary>Reference pixels a reward rises at the top of its bounce.</summary>
    public const float BOUNCE_HEIGHT = 14f;
    public const float BOUNCES_PER_SECOND = 1.3f;
    public const float SHINE_DEGREES_PER_SECOND = 70f;

    /// <summary>Reference pixels between tips lifted off each other: the amount plate hangs below the coin.</summary>
    public const float TIP_GAP = 12f;

    private readonly List<WorldButton> _buttons = new();
    private readonly List<RectTransform> _tips = new();

    /// <summary>The layer of the running game scene; none outside it.</summary>
    public static WorldButtonLayer? Current => GameController.HasInstance ? GameController.Instance.WorldButtons : null;

    /// <summary>The buttons made on this layer, shown or not.</summary>
    public IReadOnlyList<WorldButton> Buttons => _buttons;

    internal void Add(WorldButton button)
    {
        if (!_buttons.Contains(button)) _buttons.Add(button);
    }

    internal void Forget(WorldButton button) => _buttons.Remove(button);

    protected override void LateUpdate()
    {
        _tips.Clear();
        var free = HudFreeArea.Current();
        for (var i = _buttons.Count - 1; i >= 0; i--)
        {
            var button = _buttons[i];
            if (!IsAlive(button))
            {
                _buttons.RemoveAt(i);
                continue;
            }
            if (!button.GameObject.ActiveInHierarchy || button.Face is not { } face) continue;
            Place(button, free);
            if (button.Kind == WorldButtonKind.Tip && face.RectTransform is { } rect) _tips.Add(rect);
        }
        SeparateTips();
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

    // Tips left at neighbouring seats sit close on screen: each one that overlaps an earlier one moves up past it.
    private void SeparateTips()
    {
        if (_tips.Count < 2) return;
        _tips.Sort((a, b) => a.Position.Y.CompareTo(b.Position.Y));
        var scale = TooltipPlacement.CanvasScale(this);
        for (var i = 1; i < _tips.Count; i++)
        {
            var rect = _tips[i];
            var at = rect.Position;
            var size = rect.SizeDelta * scale * rect.LocalScale.X;
            for (var j = 0; j < i; j++)
            {
                var other = _tips[j].Position;
                var otherSize = _tips[j].SizeDelta * scale * _tips[j].LocalScale.X;
                var needX = (size.X + otherSize.X) * 0.5f;
                var needY = (size.Y + otherSize.Y) * 0.5f + TIP_GAP * scale;
                if (MathF.Abs(at.X - other.X) >= needX || MathF.Abs(at.Y - other.Y) >= needY) continue;
                at.Y = other.Y + needY;
            }
            rect.Position = at;
        }
    }
}
