using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The off-screen arrow of a build point still to be bought. While its target lies outside the screen it sits at the
/// nearest edge (kept clear of the HUD's bars and its left column), shows the thing's icon and points back at it, growing in over
/// a few frames; while the target is on screen it is shrunk to nothing. It hides itself when its target goes.
/// </summary>
public sealed class NewIndicatorBase : Behaviour
{
    public const float BOTTOM_BAND = 180f;

    /// <summary>The HUD's top bar: an arrow for a point above the screen sits below it.</summary>
    public const float TOP_BAND = 130f;
    public const float GROW_RATE = 10f;

    private Transform? _target;
    private Camera? _camera;
    private RectTransform? _rectTransform;
    private Vector2 _offsetScreenPos;
    private Vector2 _screenPos;
    private float _width;
    private float _height;
    private bool _showingScale;

    /// <summary>The arrow graphic that turns towards the target.</summary>
    public RectTransform? ArrowRect { get; set; }

    /// <summary>The icon inside the arrow.</summary>
    public Image? IconImage { get; set; }

    public float LocalScaleFactor { get; set; } = 0.7f;
    public Vector3 LocalScaleVector { get; set; } = new(0.7f);

    /// <summary>Pixels kept from the screen edge.</summary>
    public float Padding { get; set; } = 20f;

    /// <summary>While set the arrow is left where it is after each frame, for a scene that scales it by its own hand.</summary>
    public bool ShowingScale
    {
        get => _showingScale;
        set => _showingScale = value;
    }

    /// <summary>The push from the target's screen point to where the arrow sits; zero while the target is on screen.</summary>
    public Vector2 OffsetScreenPos => _offsetScreenPos;

    protected override void Awake() => _rectTransform = RectTransform;

    protected override void Start() => _camera ??= TooltipPlacement.MainCamera();

    // World buttons keep off a shown arrow at the screen's edge.
    protected override void OnEnable()
    {
        if (_rectTransform != null) WorldButtonLayer.Current?.AddArrow(_rectTransform);
    }

    protected override void OnDisable()
    {
        if (_rectTransform != null) WorldButtonLayer.Current?.ForgetArrow(_rectTransform);
    }

    /// <summary>Points the arrow at <paramref name="target"/> with the named icon.</summary>
    public void InitNewIndicatorTooltip(Transform target, string? icon)
    {
        _target = target;
        if (IconImage != null) ScreenStyle.SetIcon(IconImage, icon);
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void LateUpdate()
    {
        if (_showingScale) return;
        if (_target == null || !EngineObject.IsAlive(_target) || !_target.GameObject.ActiveInHierarchy)
        {
            GameObject.SetActive(false);
            return;
        }
        _camera ??= TooltipPlacement.MainCamera();
        if (_camera == null || _rectTransform == null) return;
        var scale = TooltipPlacement.CanvasScale(this);
        var screen = _camera.WorldToScreenPoint(_target.Position);
        _screenPos = new Vector2(screen.X, screen.Y);
        _width = _rectTransform.SizeDelta.X * scale * LocalScaleFactor;
        _height = _rectTransform.SizeDelta.Y * scale * LocalScaleFactor;
        // The bands reach as far as the HUD's bars do in this window's layout, never less than the bars' usual height.
        var free = HudFreeArea.Current();
        var bottom = MathF.Max(BOTTOM_BAND * scale, free.YMin);
        var top = MathF.Max(TOP_BAND * scale, Screen.Height - free.YMax);
        _offsetScreenPos = EdgeOffset(_screenPos, _width, _height, Padding * scale, bottom, top, free.XMin);
        _rectTransform.Position = new Vector3(_screenPos + _offsetScreenPos, 0f);
        if (_offsetScreenPos == Vector2.Zero)
        {
            Transform.LocalScale = Vector3.Zero;
            return;
        }
        Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, LocalScaleVector, MathUtil.Clamp01(GROW_RATE * Time.DeltaTime));
        if (ArrowRect != null)
        {
            var angle = MathF.Atan2(_offsetScreenPos.Y, _offsetScreenPos.X) * 180f / MathF.PI + 180f;
            ArrowRect.LocalRotation = MathUtil.Euler(0f, 0f, angle);
        }
    }

    /// <summary>
    /// The push that brings an arrow of the given size from a screen point beyond an edge back onto the screen, clear
    /// of the bottom and top bands and right of the left band (the HUD's left column); zero for a point on screen or
    /// less than half an arrow beyond an edge.
    /// </summary>
    public static Vector2 EdgeOffset(Vector2 point, float width, float height, float padding, float bottomBand, float topBand, float leftBand = 0f)
    {
        var offset = Vector2.Zero;
        if (point.X < -width / 2f) offset.X = leftBand + width / 2f - point.X + padding;
        else if (point.X > Screen.Width + width / 2f) offset.X = Screen.Width - width / 2f - point.X - padding;
        if (point.Y < bottomBand - height / 2f) offset.Y = height / 2f - point.Y + padding + bottomBand;
        else if (point.Y > Screen.Height - topBand + height / 2f) offset.Y = Screen.Height - topBand - height / 2f - point.Y - padding;
        return offset;
    }
}
