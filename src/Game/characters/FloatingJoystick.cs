using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The desktop's stand-in for a phone's floating on-screen joystick: a press that does not start on the HUD puts
/// the stick's base under the pointer and dragging pushes the stick, up to <see cref="Radius"/> away; the W, A, S and
/// D keys push it too. Its <see cref="Direction"/> has length 0 to 1, up being +y. While enabled it is the session's
/// joystick, which the window draws.
/// </summary>
public sealed class FloatingJoystick : Behaviour
{
    /// <summary>How far the stick goes, in pixels of the 1920x1080 reference screen.</summary>
    public float Radius = 120f;

    /// <summary>
    /// Where the stick rests while nobody holds it, as a fraction of the screen from its lower-left corner: the lower
    /// right, which the HUD leaves free.
    /// </summary>
    public Vector2 HomeFraction = new(0.86f, 0.25f);

    /// <summary>The stick's direction and push, length 0 to 1.</summary>
    public Vector2 Direction { get; private set; }

    /// <summary>A press holds the stick.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>The base's centre in screen pixels from the lower-left corner: the press point, or the home spot.</summary>
    public Vector2 BasePosition { get; private set; }

    /// <summary>The stick's reach in screen pixels at the current window size.</summary>
    public float ScreenRadius => Radius * Screen.Height / Canvas.DEFAULT_REFERENCE_RESOLUTION.Y;

    public Vector2 HomePosition => new(Screen.Width * HomeFraction.X, Screen.Height * HomeFraction.Y);

    protected override void OnEnable()
    {
        BasePosition = HomePosition;
        GameSession.Current.Joystick = this;
    }

    protected override void OnDisable()
    {
        var session = GameSession.Current;
        if (session.Joystick == this) session.Joystick = null;
        Release();
    }

    protected override void Update()
    {
        FollowPointer();
        Direction = IsHeld ? PointerDirection() : KeyDirection();
    }

    private void FollowPointer()
    {
        if (Input.GetMouseButtonDown(0) && !EventSystem.IsPointerOverGameObject())
        {
            IsHeld = true;
            BasePosition = Input.MousePosition;
        }
        if (IsHeld && !Input.GetMouseButton(0)) Release();
    }

    private void Release()
    {
        IsHeld = false;
        BasePosition = HomePosition;
        Direction = Vector2.Zero;
    }

    private Vector2 PointerDirection()
    {
        var offset = (Input.MousePosition - BasePosition) / MathF.Max(1f, ScreenRadius);
        return offset.LengthSquared() > 1f ? Vector2.Normalize(offset) : offset;
    }

    private static Vector2 KeyDirection()
    {
        var keys = new Vector2(Axis(KeyCode.D, KeyCode.A), Axis(KeyCode.W, KeyCode.S));
        return keys == Vector2.Zero ? keys : Vector2.Normalize(keys);
    }

    private static float Axis(KeyCode positive, KeyCode negative) => (Input.GetKey(positive) ? 1f : 0f) - (Input.GetKey(negative) ? 1f : 0f);
}
