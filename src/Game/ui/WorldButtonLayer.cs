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
    private Vector2[] _at = new Vector2[64];
    private Vector2[] _size = new Vector2[64];
    private readonly List<int> _near = new();
    private int _blocker = -1;
    // What the last separation started from and where it left each button.
    private Vector2[] _lastAt = new Vector2[64];
    private Vector2[] _lastSize = new Vector2[64];
    private Vector2[] _lastPlaced = new Vector2[64];
    private RectTransform?[] _lastRects = new RectTransform?[64];
    private int _lastCount;
    private int _lastFixed = -1;
    private Rect _lastFree;
    private float _lastScale;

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
        var camera = TooltipPlacement.MainCamera();
        var scale = TooltipPlacement.CanvasScale(this);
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
            Place(button, free, camera, scale, false);
            if (face.RectTransform is { } rect) (button.IsReward ? _rewards : _shown).Add(rect);
        }
        _shown.AddRange(_rewards);
        // The buttons are kept apart where they rest, so a reward's hop never moves it to another spot mid-air.
        Separate(free, scale);
        var lift = Bounce(Time.TimeSinceStart) * BOUNCE_HEIGHT * scale;
        foreach (var reward in _rewards)
        {
            var p = reward.Position;
            reward.Position = new Vector3(p.X, p.Y + lift, p.Z);
        }
    }

    /// <summary>Puts one button over its world point, as it stands this frame.</summary>
    public void Place(WorldButton button) => Place(button, HudFreeArea.Current(), TooltipPlacement.MainCamera(), TooltipPlacement.CanvasScale(this), true);

    // A reward is lifted by its hop here only when placed alone; the frame's pass lifts the rewards after keeping them apart.
    private void Place(WorldButton button, Rect free, Camera? camera, float scale, bool hop)
    {
        if (camera == null || button.Face?.RectTransform is not { } rect) return;
        var screen = camera.WorldToScreenPoint(button.Anchor);
        var at = new Vector2(screen.X, screen.Y);
        // A reward keeps the room of its bounce under the top of the free area.
        var bounce = button.IsReward ? BOUNCE_HEIGHT * scale : 0f;
        if (at.X >= 0f && at.X <= Screen.Width && at.Y >= 0f && at.Y <= Screen.Height)
            at += HudFreeArea.PushInside(at, rect.SizeDelta * scale * 0.5f, 0f, free with { Height = free.Height - bounce });
        rect.Position = new Vector3(at.X, at.Y + (hop ? Bounce(Time.TimeSinceStart) * bounce : 0f), 0f);
        var size = button.Transform.LossyScale;
        rect.LocalScale = Vector3.One * Math.Clamp(MathF.Min(size.X, MathF.Min(size.Y, size.Z)), 0f, 1f);
        if (button.IsReward && rect.Transform.ChildCount > 0 && rect.Transform.GetChild(0) is { } shine && shine.GameObject.Name == WorldButtonTemplates.SHINE)
            shine.LocalRotation = MathUtil.Euler(0f, 0f, -Time.TimeSinceStart * SHINE_DEGREES_PER_SECOND);
    }

    /// <summary>0 on the ground, 1 at the top: a ball's hop, quick off the ground and slow at the top.</summary>
    public static float Bounce(float seconds) => MathF.Abs(MathF.Sin(seconds * BOUNCES_PER_SECOND * MathF.PI));

    // Each button, in turn, that lies on one already placed moves to the first spot around its point, in rings a half
    // button apart, that lies on none and inside the free area. Positions and sizes are read once into arrays, and a
    // spot within the rings is checked only against the buttons near enough to meet it.
    private void Separate(Rect free, float scale)
    {
        var count = _shown.Count;
        if (count < 2) return;
        var gap = GAP * scale;
        if (_at.Length < count)
        {
            var length = Math.Max(count, _at.Length * 2);
            Array.Resize(ref _at, length);
            Array.Resize(ref _size, length);
            Array.Resize(ref _lastAt, length);
            Array.Resize(ref _lastSize, length);
            Array.Resize(ref _lastPlaced, length);
            Array.Resize(ref _lastRects, length);
        }
        // A button's place depends only on the buttons before it, so the longest run from the start that stands as it
        // did last frame keeps last frame's places, and only the rest (the bouncing rewards, a new button) is searched.
        var same = free == _lastFree && scale == _lastScale && _fixed == _lastFixed ? Math.Min(count, _lastCount) : 0;
        for (var k = 0; k < count; k++)
        {
            var rect = _shown[k];
            var position = rect.Position;
            _at[k] = new Vector2(position.X, position.Y);
            _size[k] = rect.SizeDelta * scale * rect.LocalScale.X;
            if (k < same && (!ReferenceEquals(_lastRects[k], rect) || _lastAt[k] != _at[k] || _lastSize[k] != _size[k])) same = k;
            _lastRects[k] = rect;
            _lastAt[k] = _at[k];
            _lastSize[k] = _size[k];
        }
        for (var k = count; k < _lastCount; k++) _lastRects[k] = null;
        _lastFree = free;
        _lastScale = scale;
        _lastFixed = _fixed;
        _lastCount = count;
        for (var k = 0; k < same; k++)
        {
            if (_lastPlaced[k] == _at[k]) continue;
            _at[k] = _lastPlaced[k];
            _shown[k].Position = new Vector3(_at[k].X, _at[k].Y, 0f);
        }
        for (var i = Math.Max(Math.Max(1, _fixed), same); i < count; i++) Search(i, free, gap);
        for (var k = same; k < count; k++) _lastPlaced[k] = _at[k];
    }

    // Moves the i-th button, when it lies on one placed before it, to the first clear spot of the rings around it.
    private void Search(int i, Rect free, float gap)
    {
        var at = _at[i];
        _blocker = -1;
        if (!OnScreen(i) || IsClear(at, i, gap, null)) return;
        var half = _size[i] * 0.5f;
        var step = MathF.Max(half.X, half.Y);
        var reach = step * RINGS;
        _near.Clear();
        for (var j = 0; j < i; j++)
        {
            var meet = (_size[i] + _size[j]) * 0.5f + new Vector2(gap + reach);
            if (OnScreen(j) && MathF.Abs(_at[j].X - at.X) < meet.X && MathF.Abs(_at[j].Y - at.Y) < meet.Y) _near.Add(j);
        }
        for (var ring = 1; ring <= RINGS; ring++)
        {
            foreach (var direction in DIRECTIONS)
            {
                var spot = at + direction * (step * ring);
                spot += HudFreeArea.PushInside(spot, half, 0f, free);
                // A spot pushed back inside the free area can land beyond the rings: it is checked against all.
                var within = MathF.Abs(spot.X - at.X) <= reach && MathF.Abs(spot.Y - at.Y) <= reach;
                if (!IsClear(spot, i, gap, within ? _near : null)) continue;
                _at[i] = spot;
                _shown[i].Position = new Vector3(spot.X, spot.Y, 0f);
                return;
            }
        }
    }

    // A button wholly off the screen can be neither seen nor tapped: it is not moved and moves no other.
    private bool OnScreen(int k)
    {
        var half = _size[k] * 0.5f;
        return _at[k].X >= -half.X && _at[k].X <= Screen.Width + half.X && _at[k].Y >= -half.Y && _at[k].Y <= Screen.Height + half.Y;
    }

    // No button placed before the i-th (or, when given, none of those listed) lies within the gap of the i-th at the
    // spot. The button that blocked the last spot tried is asked first: neighbouring spots are mostly blocked by it.
    private bool IsClear(Vector2 spot, int i, float gap, List<int>? among)
    {
        if (_blocker >= 0 && _blocker < i && Blocks(_blocker, spot, i, gap)) return false;
        var n = among?.Count ?? i;
        for (var k = 0; k < n; k++)
        {
            var j = among == null ? k : among[k];
            if (j == _blocker || (among == null && !OnScreen(j))) continue;
            if (!Blocks(j, spot, i, gap)) continue;
            _blocker = j;
            return false;
        }
        return true;
    }

    private bool Blocks(int j, Vector2 spot, int i, float gap)
        => MathF.Abs(_at[j].X - spot.X) < (_size[i].X + _size[j].X) * 0.5f + gap
           && MathF.Abs(_at[j].Y - spot.Y) < (_size[i].Y + _size[j].Y) * 0.5f + gap;
}
