using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The panning game camera: a drag moves it over the ground plane inside its bounds, with optional smoothing and
/// inertia, short focus moves bring an object under the screen centre, and the mouse wheel zooms. The camera looks
/// down along +Z at a fixed three-quarter pitch, so a drag to the right moves the view's content to the right and the
/// bounds are plain ranges of the camera's own x and z. A map places the camera with <see cref="PositionLookingAt"/>
/// and gives its bounds the same way (the range of ground points to keep under the screen centre, shifted by
/// <see cref="GroundToCameraOffset"/>). Once the map also gives its ground (<see cref="SetViewArea"/>), the bounds
/// follow the view instead: at any zoom and window shape the drag reaches every edge of the map, and neither a drag
/// nor a focus move shows what lies beyond it, except under the HUD's bars (<see cref="HudInsets"/>).
/// </summary>
public sealed class CameraController : Behaviour
{
    /// <summary>Degrees the view looks down from the horizon; its heading is +Z. Low enough that walls and fronts show.</summary>
    public const float VIEW_PITCH = 36f;

    /// <summary>World units from the camera to the ground point under the screen centre.</summary>
    public const float VIEW_DISTANCE = 40f;

    /// <summary>The range of the camera size (the data's "FOV") that zooming may choose: the wheel and the settings' slider.</summary>
    public const float MIN_VIEW_SIZE = 8f;
    public const float MAX_VIEW_SIZE = 20f;

    /// <summary>The screen shape the camera size was chosen for: a portrait phone.</summary>
    public const float PHONE_ASPECT = 9f / 16f;

    /// <summary>
    /// How tall the things along the map's far edge stand (back walls, shelves, the buttons over back counters): the
    /// view may reach this far past the far edge, so they rise into the free part of the screen, with the backdrop
    /// behind them as behind a diorama.
    /// </summary>
    public const float FAR_EDGE_HEIGHT = 3f;

    /// <summary>Camera size per notch of the mouse wheel.</summary>
    public const float WHEEL_ZOOM_STEP = 1f;

    /// <summary>
    /// What the HUD's bars cover at the screen's edges, in pixels of the 1920x1080 reference canvas: the top bar, the
    /// left column of buttons, the right edge's buttons and the bottom bar. The first view is framed in the rest.
    /// </summary>
    public static readonly HudInsets DEFAULT_HUD_INSETS = new(230f, 40f, 130f, 150f);

    private const float FOCUS_RAY_LENGTH = 100f;
    private const float FOCUS_STOP_DURATION = 0.25f;
    private const float FOCUS_RETURN_DURATION = 0.5f;
    private const float FOCUS_HOLD_DURATION = 0.5f;
    private const float MIN_DRAG_SQUARED = 1e-10f;

    private float sensitivity = 1f;
    private float damping = -1f;
    private float inertia;
    private Vector3 remainingTranslation;
    private bool _isFocusSomething;
    private Camera? _camera;
    private readonly int _groundLayerMask = GameLayers.GROUND_MASK;
    private Sequence? mySequence;
    private Vector3 originalPosition;
    private Vector2 _frameDelta;
    private bool _hasViewArea;
    private Vector2 _viewAreaMin;
    private Vector2 _viewAreaMax;

    public float minX;
    public float maxX;
    public float minZ;
    public float maxZ;

    /// <summary>Set by the map two frames after it loaded; focus moves do nothing before.</summary>
    public bool InitMapComplete;

    /// <summary>The camera's rotation: looking along +Z, pitched down by <see cref="VIEW_PITCH"/>.</summary>
    public static Quaternion ViewRotation => MathUtil.Euler(VIEW_PITCH, 0f, 0f);

    /// <summary>Camera position less the ground point it centres on the screen.</summary>
    public static Vector3 GroundToCameraOffset => -Vector3.Transform(Vector3.UnitZ, ViewRotation) * VIEW_DISTANCE;

    /// <summary>Where the camera stands to centre <paramref name="groundPoint"/> on the screen.</summary>
    public static Vector3 PositionLookingAt(Vector3 groundPoint) => groundPoint + GroundToCameraOffset;

    /// <summary>Pan speed factor; the settings screen changes it.</summary>
    public float Sensitivity
    {
        get => sensitivity;
        set => sensitivity = value;
    }

    /// <summary>Smoothing of the pan; zero or a negative value applies each drag at once.</summary>
    public float Damping
    {
        get => damping;
        set => damping = value;
    }

    /// <summary>How much of the movement left by the smoothing keeps going after the finger lifts (0 to 1).</summary>
    public float Inertia
    {
        get => inertia;
        set => inertia = value;
    }

    /// <summary>What the HUD covers at the screen's edges; the view may reach past the map's ground only under it.</summary>
    public HudInsets HudInsets { get; set; } = DEFAULT_HUD_INSETS;

    /// <summary>A focus move is running; dragging does nothing meanwhile.</summary>
    public bool IsFocusSomething => _isFocusSomething;

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void OnEnable() => Gestures.OnGesture += OnGesture;

    protected override void OnDisable()
    {
        Gestures.OnGesture -= OnGesture;
        _frameDelta = Vector2.Zero;
    }

    // Fingers that went down on the HUD drag the HUD, never the world.
    private void OnGesture(GestureData gesture)
    {
        if (!gesture.StartedOverGui) _frameDelta += gesture.ScreenDelta;
    }

    protected override void LateUpdate()
    {
        var delta = _frameDelta;
        _frameDelta = Vector2.Zero;
        Zoom(Input.ScrollDelta);
        if (_isFocusSomething) return;

        var old = Transform.LocalPosition;
        if (delta.LengthSquared() >= MIN_DRAG_SQUARED) Translate(delta);
        remainingTranslation += Transform.LocalPosition - old;

        // Smoothing by 0 would hold back the whole drag frame after frame and the camera would never move: 0 means none.
        var factor = damping <= 0f ? 1f : MathUtil.Clamp01(1f - MathF.Exp(-damping * Time.DeltaTime));
        var rest = Vector3.Lerp(remainingTranslation, Vector3.Zero, factor);
        Transform.LocalPosition = ClampToBounds(old + remainingTranslation - rest);

        if (!AnyWorldFingerDown() && inertia > 0f && damping > 0f)
            rest = Vector3.Lerp(rest, remainingTranslation, MathUtil.Clamp01(inertia));
        remainingTranslation = rest;
    }

    /// <summary>One drag step: the camera moves against the finger, scaled by frame time, inside the bounds.</summary>
    public void Translate(Vector2 screenDelta)
    {
        var p = Transform.LocalPosition;
        var dt = Time.DeltaTime;
        var b = Bounds;
        p.X = Clamp(p.X - sensitivity * screenDelta.X * dt, b.MinX, b.MaxX);
        p.Z = Clamp(p.Z - sensitivity * screenDelta.Y * dt, b.MinZ, b.MaxZ);
        Transform.LocalPosition = p;
    }

    /// <summary>
    /// The wheel zooms, as a pinch would on a phone: each notch away from the player brings the view closer, within
    /// <see cref="MIN_VIEW_SIZE"/> to <see cref="MAX_VIEW_SIZE"/>. Not while the pointer is over the HUD (a popup's
    /// list scrolls there) nor during a focus move. The new size is stored as the saved zoom ("FOV"), as the
    /// settings' slider stores it.
    /// </summary>
    public void Zoom(float wheel)
    {
        if (wheel == 0f || _camera == null || _isFocusSomething || EventSystem.IsPointerOverGameObject()) return;
        var size = Math.Clamp(_camera.OrthographicSize - wheel * WHEEL_ZOOM_STEP, MIN_VIEW_SIZE, MAX_VIEW_SIZE);
        if (size == _camera.OrthographicSize) return;
        _camera.OrthographicSize = size;
        Transform.LocalPosition = ClampToBounds(Transform.LocalPosition);
        if (GameController.HasInstance) GameController.Instance.fov = size;
        SaveStore.Save(GameController.FOV_KEY, size);
    }

    /// <summary>
    /// The map's ground (world x and z): from now on the bounds are the camera positions whose view stays on it, and
    /// the authored bounds are no longer used.
    /// </summary>
    public void SetViewArea(Vector2 groundMin, Vector2 groundMax)
    {
        _viewAreaMin = Vector2.Min(groundMin, groundMax);
        _viewAreaMax = Vector2.Max(groundMin, groundMax);
        _hasViewArea = true;
    }

    /// <summary>
    /// Places the camera for the first view of a map: the ground point that <paramref name="cameraPosition"/> would
    /// put under the screen centre comes to the centre of the part of the screen the HUD leaves free, inside the bounds.
    /// </summary>
    public void PlaceFirstView(Vector3 cameraPosition)
    {
        var (dx, dz) = HudCentreShift();
        Transform.Position = ClampToBounds(cameraPosition - new Vector3(dx, 0f, dz));
    }

    /// <summary>
    /// The range of the camera's x and z that drags and focus moves keep to: the authored bounds, or, once the map
    /// gave its ground, the positions from which the view (but for what the HUD covers) stays on the ground. Where the
    /// view is wider or deeper than the ground, the ground is centred in the space the HUD leaves free.
    /// </summary>
    public (float MinX, float MaxX, float MinZ, float MaxZ) Bounds
    {
        get
        {
            if (!_hasViewArea || _camera == null) return (minX, maxX, minZ, maxZ);
            // Asked every frame; the bounds follow only from these.
            var from = (_camera, _camera.OrthographicSize, _camera.ReferenceAspect, Screen.Width, Screen.Height, HudInsets, _viewAreaMin, _viewAreaMax);
            if (from == _boundsFrom) return _bounds;
            _boundsFrom = from;
            _bounds = BoundsOfView();
            return _bounds;
        }
    }

    private (Camera?, float, float, int, int, HudInsets, Vector2, Vector2) _boundsFrom;
    private (float MinX, float MaxX, float MinZ, float MaxZ) _bounds;

    private (float MinX, float MaxX, float MinZ, float MaxZ) BoundsOfView()
    {
        var offset = GroundToCameraOffset;
        var (halfWidth, halfDepth) = GroundHalfExtents();
        var (left, right, top, bottom) = HudInsetsInWorld();
        var (cx, cz) = HudCentreShift();
        var (x0, x1) = Range(_viewAreaMin.X + halfWidth - left, _viewAreaMax.X - halfWidth + right, (_viewAreaMin.X + _viewAreaMax.X) * 0.5f - cx);
        var farRise = FAR_EDGE_HEIGHT / MathF.Tan(VIEW_PITCH * MathUtil.Deg2Rad);
        var (z0, z1) = Range(_viewAreaMin.Y + halfDepth - bottom, _viewAreaMax.Y + farRise - halfDepth + top, (_viewAreaMin.Y + _viewAreaMax.Y + farRise) * 0.5f - cz);
        return (x0 + offset.X, x1 + offset.X, z0 + offset.Z, z1 + offset.Z);
    }

    private static (float, float) Range(float low, float high, float middle) => low <= high ? (low, high) : (middle, middle);

    /// <summary>Half the width and half the depth of the ground the screen shows, in world units.</summary>
    private (float HalfWidth, float HalfDepth) GroundHalfExtents()
    {
        var halfHeight = _camera!.OrthographicHalfHeight;
        return (halfHeight * _camera.Aspect, halfHeight / MathF.Sin(VIEW_PITCH * MathUtil.Deg2Rad));
    }

    /// <summary>The HUD's insets as lengths on the ground: left and right along x, top and bottom along z.</summary>
    private (float Left, float Right, float Top, float Bottom) HudInsetsInWorld()
    {
        if (_camera == null || Screen.Height <= 0) return (0f, 0f, 0f, 0f);
        var unitsPerPixel = 2f * _camera.OrthographicHalfHeight / Screen.Height;
        var across = unitsPerPixel * HudScale();
        var deep = across / MathF.Sin(VIEW_PITCH * MathUtil.Deg2Rad);
        var i = HudInsets;
        return (i.Left * across, i.Right * across, i.Top * deep, i.Bottom * deep);
    }

    // Screen pixels per reference pixel of the HUD's canvas, which blends the width and height ratios evenly.
    private static float HudScale()
    {
        var reference = Canvas.DEFAULT_REFERENCE_RESOLUTION;
        return MathF.Sqrt(Screen.Width / reference.X * (Screen.Height / reference.Y));
    }

    /// <summary>From the screen centre to the centre of what the HUD leaves free, on the ground.</summary>
    private (float X, float Z) HudCentreShift()
    {
        var (left, right, top, bottom) = HudInsetsInWorld();
        return ((left - right) * 0.5f, (bottom - top) * 0.5f);
    }

    /// <summary>Sets the pan bounds of the camera's x and z.</summary>
    public void SetBounds(float newMinX, float newMinZ, float newMaxX, float newMaxZ)
    {
        minX = newMinX;
        minZ = newMinZ;
        maxX = newMaxX;
        maxZ = newMaxZ;
    }

    /// <summary>Grows the bounds to include another range; they never shrink.</summary>
    public void WidenBounds(float otherMinX, float otherMinZ, float otherMaxX, float otherMaxZ)
        => SetBounds(MathF.Min(minX, otherMinX), MathF.Min(minZ, otherMinZ), MathF.Max(maxX, otherMaxX), MathF.Max(maxZ, otherMaxZ));

    /// <summary>A 0.25 s move that brings <paramref name="target"/> under the screen centre and stays there.</summary>
    public void FocusCameraShortAndStop(Transform target) => Focus(target, false);

    /// <summary>A 0.5 s move to <paramref name="target"/>, a 0.5 s pause and a 0.5 s move back.</summary>
    public void FocusCameraShort(Transform target) => Focus(target, true);

    private void Focus(Transform target, bool returnAfter)
    {
        if (!InitMapComplete || _camera == null) return;
        var centreRay = _camera.ScreenPointToRay(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        if (!Physics.Raycast(centreRay, out var hit, FOCUS_RAY_LENGTH, _groundLayerMask)) return;

        var wasPlaying = mySequence is { IsActive: true };
        if (wasPlaying) mySequence!.Kill();
        var camera = Transform.Position;
        if (returnAfter && !wasPlaying) originalPosition = camera;

        var centre = hit.Point;
        var b = Bounds;
        var goal = new Vector3(
            Clamp(target.Position.X - centre.X + camera.X, b.MinX, b.MaxX),
            camera.Y,
            Clamp(target.Position.Z - centre.Z + camera.Z, b.MinZ, b.MaxZ));

        _isFocusSomething = true;
        var sequence = Tweens.Sequence();
        if (returnAfter)
        {
            sequence.Append(Transform.TweenMove(goal, FOCUS_RETURN_DURATION))
                .AppendInterval(FOCUS_HOLD_DURATION)
                .Append(Transform.TweenMove(originalPosition, FOCUS_RETURN_DURATION));
        }
        else sequence.Append(Transform.TweenMove(goal, FOCUS_STOP_DURATION));
        sequence.OnComplete(() => _isFocusSomething = false);
        mySequence = sequence;
    }

    private Vector3 ClampToBounds(Vector3 p)
    {
        var b = Bounds;
        return new Vector3(Clamp(p.X, b.MinX, b.MaxX), p.Y, Clamp(p.Z, b.MinZ, b.MaxZ));
    }

    // Unlike Math.Clamp, never throws on bounds authored the wrong way round.
    private static float Clamp(float value, float min, float max) => MathF.Min(MathF.Max(value, min), max);

    // By index: this runs every frame, and a foreach over the read-only list would box its enumerator.
    private static bool AnyWorldFingerDown()
    {
        var fingers = Gestures.Fingers;
        for (var i = 0; i < fingers.Count; i++)
            if (!fingers[i].StartedOverGui) return true;
        return false;
    }
}

/// <summary>Lengths the HUD covers at each edge of the screen, in pixels of the reference canvas.</summary>
public readonly record struct HudInsets(float Left, float Right, float Top, float Bottom);
