using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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
    // Where each shown button (and each shown reward, before they join the list) rests this frame.
    private readonly List<Vector2> _restAt = new();
    private readonly List<Vector2> _rewardRestAt = new();
    private int _fixed;
    private Vector2[] _at = new Vector2[64];
    private Vector2[] _size = new Vector2[64];
    private readonly List<int> _near = new();
    private int _blocker = -1;
    // Where each shown button rested and was placed last frame, and what that placement depended on.
    private readonly Dictionary<RectTransform, Placement> _placements = new(ReferenceEqualityComparer.Instance);
    private bool[] _known = new bool[64];
    private RectTransform?[] _lastRects = new RectTransform?[64];
    private Vector2[] _lastAt = new Vector2[64];
    private Vector2[] _lastSize = new Vector2[64];
    private Vector2[] _lastPlaced = new Vector2[64];
    private int _lastCount;
    private readonly List<(Vector2 At, Vector2 Size)> _changed = new();
    private readonly List<RectTransform> _gone = new();
    private (Rect, float, int, int, int) _lastSetting;
    private int _round;
    private (Camera, int, bool, float, float, float, int, int) _lastView;
    private int _view;
    private bool _wide;
    private Vector2 _reach;

    private struct Placement
    {
        public Vector2 Rest;
        public Vector2 Size;
        public Vector2 Placed;
        // A spot tried lay beyond the rings (pushed back into the free area): any button could have blocked it.
        public bool Wide;
        // How far from its rest, along each axis, the spots its search tried lay: only a button within that reach
        // of its rest could have blocked one.
        public Vector2 Reach;
        public int Order;
        public int Seen;
    }

    /// <summary>
    /// On (the default), a button whose object and view stand as last frame rests where it rested, and one whose rest,
    /// size and neighbourhood stand keeps last frame's place; off, every button is placed afresh each frame. Both give
    /// the same places: off is the slow way to check it.
    /// </summary>
    public bool KeepsPlaces { get; set; } = true;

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
        _restAt.Clear();
        _rewardRestAt.Clear();
        // The arrows shown stand first and never move; the buttons are placed around them.
        for (var i = _arrows.Count - 1; i >= 0; i--)
        {
            var arrow = _arrows[i];
            if (!IsAlive(arrow)) _arrows.RemoveAt(i);
            else if (arrow.GameObject.ActiveInHierarchy && arrow.LocalScale.X > SHOWN_ARROW_SCALE)
            {
                _shown.Add(arrow);
                var p = arrow.Position;
                _restAt.Add(new Vector2(p.X, p.Y));
            }
        }
        _fixed = _shown.Count;
        var free = HudFreeArea.Current();
        var camera = TooltipPlacement.MainCamera();
        var scale = TooltipPlacement.CanvasScale(this);
        if (camera != null) Watch(camera);
        // Every reward's shine stands at the same turn.
        var shine = MathUtil.Euler(0f, 0f, -Time.TimeSinceStart * SHINE_DEGREES_PER_SECOND);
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
            if (button.Face?.RectTransform is not { } rect) continue;
            // Without a camera a button stays where it is.
            var at = camera != null ? Rest(button, rect, free, camera, scale, shine) : new Vector2(rect.Position.X, rect.Position.Y);
            if (button.IsReward)
            {
                _rewards.Add(rect);
                _rewardRestAt.Add(at);
            }
            else
            {
                _shown.Add(rect);
                _restAt.Add(at);
            }
        }
        for (var k = 0; k < _rewards.Count; k++)
        {
            _shown.Add(_rewards[k]);
            _restAt.Add(_rewardRestAt[k]);
        }
        // The buttons are kept apart where they rest, so a reward's hop never moves it to another spot mid-air; each
        // is then moved once, to its spot and, for a reward, up by its hop.
        Separate(free, scale);
        var lift = Bounce(Time.TimeSinceStart) * BOUNCE_HEIGHT * scale;
        var firstReward = _shown.Count - _rewards.Count;
        // The faces lie on this layer: each is moved through the layer's inverse, read once.
        var toLayer = Transform.WorldToLocalMatrix;
        for (var k = _fixed; k < _shown.Count; k++)
        {
            var face = _shown[k];
            var at = new Vector3(_at[k].X, _at[k].Y + (k >= firstReward ? lift : 0f), 0f);
            if (face.Parent == Transform) face.LocalPosition = Vector3.Transform(at, toLayer);
            else face.Position = at;
        }
    }

    /// <summary>Puts one button over its world point, as it stands this frame.</summary>
    public void Place(WorldButton button)
    {
        if (TooltipPlacement.MainCamera() is not { } camera || button.Face?.RectTransform is not { } rect) return;
        var scale = TooltipPlacement.CanvasScale(this);
        Watch(camera);
        var at = Rest(button, rect, HudFreeArea.Current(), camera, scale, MathUtil.Euler(0f, 0f, -Time.TimeSinceStart * SHINE_DEGREES_PER_SECOND));
        var hop = button.IsReward ? Bounce(Time.TimeSinceStart) * BOUNCE_HEIGHT * scale : 0f;
        rect.Position = new Vector3(at.X, at.Y + hop, 0f);
    }

    // Counts the changes of what the camera shows: a button whose object stands still under a still view rests where
    // it rested.
    private void Watch(Camera camera)
    {
        var t = camera.Transform;
        var view = (camera, t.WorldStamp, camera.Orthographic, camera.OrthographicSize, camera.FieldOfView, camera.ReferenceAspect, Screen.Width, Screen.Height);
        if (view == _lastView) return;
        _lastView = view;
        _view++;
    }

    // Where a button rests over its world point this frame (before it is kept apart from others), at its object's
    // scale, its shine turned.
    private Vector2 Rest(WorldButton button, RectTransform rect, Rect free, Camera camera, float scale, Quaternion shine)
    {
        if (button.IsReward && button.FaceShine is { } turning) turning.LocalRotation = shine;
        var from = (button.Transform.WorldStamp, _view, free, scale, rect.SizeDelta, button.Height, button.IsReward);
        if (KeepsPlaces && from == button.RestFrom && rect.LocalScale == button.RestScale) return button.RestAt;
        button.RestFrom = from;
        button.RestAt = RestAfresh(button, rect, free, camera, scale);
        button.RestScale = rect.LocalScale;
        return button.RestAt;
    }

    private static Vector2 RestAfresh(WorldButton button, RectTransform rect, Rect free, Camera camera, float scale)
    {
        var screen = camera.WorldToScreenPoint(button.Anchor);
        var at = new Vector2(screen.X, screen.Y);
        // A reward keeps the room of its bounce under the top of the free area.
        var bounce = button.IsReward ? BOUNCE_HEIGHT * scale : 0f;
        if (at.X >= 0f && at.X <= Screen.Width && at.Y >= 0f && at.Y <= Screen.Height)
            at += HudFreeArea.PushInside(at, rect.SizeDelta * scale * 0.5f, 0f, free with { Height = free.Height - bounce });
        var size = button.Transform.LossyScale;
        rect.LocalScale = Vector3.One * Math.Clamp(MathF.Min(size.X, MathF.Min(size.Y, size.Z)), 0f, 1f);
        return at;
    }

    /// <summary>0 on the ground, 1 at the top: a ball's hop, quick off the ground and slow at the top.</summary>
    public static float Bounce(float seconds) => MathF.Abs(MathF.Sin(seconds * BOUNCES_PER_SECOND * MathF.PI));

    // Each button, in turn, that lies on one already placed moves to the first spot around its point, in rings a half
    // button apart, that lies on none and inside the free area. Positions and sizes are read once into arrays, and a
    // spot within the rings is checked only against the buttons near enough to meet it.
    // A button's place follows from its own rest and size and from the buttons placed before it within its rings'
    // reach, so a button that rests as it did last frame keeps last frame's place unless a button that came, went or
    // moved this frame lies within that reach: most frames search nothing.
    private void Separate(Rect free, float scale)
    {
        var count = _shown.Count;
        var gap = GAP * scale;
        if (_at.Length < count)
        {
            var length = Math.Max(count, _at.Length * 2);
            Array.Resize(ref _at, length);
            Array.Resize(ref _size, length);
            Array.Resize(ref _known, length);
            Array.Resize(ref _lastRects, length);
            Array.Resize(ref _lastAt, length);
            Array.Resize(ref _lastSize, length);
            Array.Resize(ref _lastPlaced, length);
        }
        var setting = (free, scale, _fixed, Screen.Width, Screen.Height);
        var redo = setting != _lastSetting || !KeepsPlaces;
        _lastSetting = setting;
        // Most frames show the same buttons resting where they rested: they keep last frame's places as they are.
        var same = !redo && count == _lastCount;
        for (var k = 0; k < count; k++)
        {
            var rect = _shown[k];
            _at[k] = _restAt[k];
            _size[k] = rect.SizeDelta * scale * rect.LocalScale.X;
            same = same && ReferenceEquals(_lastRects[k], rect) && _lastAt[k] == _at[k] && _lastSize[k] == _size[k];
        }
        if (same)
        {
            Array.Copy(_lastPlaced, _at, count);
            return;
        }
        PlaceChanged(count, free, gap, redo);
        for (var k = 0; k < count; k++)
        {
            _lastRects[k] = _shown[k];
            _lastAt[k] = _restAt[k];
            _lastSize[k] = _size[k];
            _lastPlaced[k] = _at[k];
        }
        for (var k = count; k < _lastCount; k++) _lastRects[k] = null;
        _lastCount = count;
    }

    // Places the buttons of a frame that differs from the last: a button whose rest and size stand keeps its place
    // unless a button that came, went or moved lies within reach of a spot its search tried.
    private void PlaceChanged(int count, Rect free, float gap, bool redo)
    {
        _round++;
        _changed.Clear();
        var lastOrder = -1;
        for (var k = 0; k < count; k++)
        {
            ref var known = ref CollectionsMarshal.GetValueRefOrNullRef(_placements, _shown[k]);
            _known[k] = !Unsafe.IsNullRef(ref known);
            if (!_known[k]) continue;
            // Buttons that kept their order among themselves, else everything is placed afresh.
            if (known.Order < lastOrder) redo = true;
            lastOrder = known.Order;
            known.Seen = _round;
        }
        _gone.Clear();
        foreach (var (rect, known) in _placements)
        {
            if (known.Seen == _round) continue;
            _gone.Add(rect);
            _changed.Add((known.Placed, known.Size));
        }
        foreach (var rect in _gone) _placements.Remove(rect);
        var first = Math.Max(1, _fixed);
        for (var i = 0; i < count; i++)
        {
            var rest = _at[i];
            ref var known = ref CollectionsMarshal.GetValueRefOrAddDefault(_placements, _shown[i], out _);
            if (!redo && _known[i] && !known.Wide && known.Rest == rest && known.Size == _size[i] && !Disturbed(i, known.Reach, gap))
                _at[i] = known.Placed;
            else
            {
                _wide = false;
                _reach = Vector2.Zero;
                if (i >= first) Search(i, free, gap);
                if (!_known[i] || known.Placed != _at[i] || known.Size != _size[i])
                {
                    if (_known[i]) _changed.Add((known.Placed, known.Size));
                    _changed.Add((_at[i], _size[i]));
                }
                known.Rest = rest;
                known.Size = _size[i];
                known.Placed = _at[i];
                known.Wide = _wide;
                known.Reach = _reach;
            }
            known.Order = i;
            known.Seen = _round;
        }
    }

    // A button placed this frame somewhere other than last frame (or gone) could have blocked a spot the i-th's search
    // tried last time: it lies within the gap of the i-th at one of them, all within the reach around its rest.
    private bool Disturbed(int i, Vector2 reach, float gap)
    {
        var x = reach.X + gap + 1f;
        var y = reach.Y + gap + 1f;
        foreach (var (at, size) in _changed)
            if (MathF.Abs(at.X - _at[i].X) < (_size[i].X + size.X) * 0.5f + x && MathF.Abs(at.Y - _at[i].Y) < (_size[i].Y + size.Y) * 0.5f + y)
                return true;
        return false;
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
                _wide |= !within;
                _reach = Vector2.Max(_reach, Vector2.Abs(spot - at));
                if (!IsClear(spot, i, gap, within ? _near : null)) continue;
                _at[i] = spot;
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
