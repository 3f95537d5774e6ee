using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The panning game camera: a drag moves it over the ground plane inside its bounds, with optional smoothing and
/// inertia, and short focus moves bring an object under the screen centre. The camera looks down along +Z at a
/// fixed pitch, so a drag to the right moves the view's content to the right and the bounds are plain ranges of the
/// camera's own x and z. A map places the camera with <see cref="PositionLookingAt"/> and gives its bounds the same
/// way (the range of ground points to keep under the screen centre, shifted by <see cref="GroundToCameraOffset"/>).
/// </summary>
public sealed class CameraController : Behaviour
{
    /// <summary>Degrees the view looks down from the horizon; its heading is +Z.</summary>
    public const float VIEW_PITCH = 50f;

    /// <summary>World units from the camera to the ground point under the screen centre.</summary>
    public const float VIEW_DISTANCE = 40f;

    /// <summary>The range of the camera size (the data's "FOV") that zooming may choose: the wheel and the settings' slider.</summary>
    public const float MIN_VIEW_SIZE = 8f;
    public const float MAX_VIEW_SIZE = 20f;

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
        p.X = Clamp(p.X - sensitivity * screenDelta.X * dt, minX, maxX);
        p.Z = Clamp(p.Z - sensitivity * screenDelta.Y * dt, minZ, maxZ);
        Transform.LocalPosition = p;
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
        var goal = new Vector3(
            Clamp(target.Position.X - centre.X + camera.X, minX, maxX),
            camera.Y,
            Clamp(target.Position.Z - centre.Z + camera.Z, minZ, maxZ));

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

    private Vector3 ClampToBounds(Vector3 p) => new(Clamp(p.X, minX, maxX), p.Y, Clamp(p.Z, minZ, maxZ));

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
