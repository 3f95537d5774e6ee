using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A character walked with the on-screen joystick, for scenes that build by walking in: it moves along the ground at
/// <see cref="Speed"/> in the stick's direction (the stick's up is world +z), mirrors its model to face the way it
/// walks, and runs a walk-in build point's one-shot actions: <see cref="InteractiveAction"/> once it stands still, and
/// <see cref="CancelInteractiveAction"/> when it moves on after that. Each runs once per arming; entering a build
/// point arms both again.
/// </summary>
public sealed class PlayerController : Behaviour
{
    public const int PlayerLayer = GameLayers.JOYSTICK_WALKER;

    private const float STILL_SQUARED = 1e-10f;
    private const float NO_MOVE_LENGTH = 1e-5f;
    private static readonly int IDLE = Animator.StringToHash("Idle");
    private static readonly int WALK = Animator.StringToHash("Walk");
    private static readonly Vector3 MIRRORED = new(-1f, 1f, 1f);

    private Rigidbody? _rigidBody;
    private Vector3 _moveTranslation;

    /// <summary>The joystick; the first one in the loaded scenes when the scene sets none.</summary>
    public FloatingJoystick? floatingJoystick;

    /// <summary>The walker's animator; the first in its children when the scene sets none.</summary>
    public Animator? animator;

    /// <summary>The model, mirrored to face the walking direction.</summary>
    public Transform? ModelTr;

    /// <summary>World units per second.</summary>
    public float Speed = 5f;

    /// <summary>Runs once when the walker stands still, then is cleared.</summary>
    public Action? InteractiveAction { get; private set; }

    /// <summary>Runs once when the walker moves after its <see cref="InteractiveAction"/> has run, then is cleared.</summary>
    public Action? CancelInteractiveAction { get; private set; }

    /// <summary>The last movement direction, (x, y, 0) of the stick, zero while standing.</summary>
    public Vector3 MoveTranslation => _moveTranslation;

    protected override void Start()
    {
        GameObject.Layer = PlayerLayer;
        floatingJoystick ??= FindObjectOfType<FloatingJoystick>();
        animator ??= GetComponentInChildren<Animator>();
        _rigidBody ??= GetComponent<Rigidbody>();
    }

    public void SubscribeInteractiveAction(Action action) => InteractiveAction = action;

    public void SubscribeCancelInteractiveAction(Action action) => CancelInteractiveAction = action;

    public void UnsubscribeInteractiveAction() => InteractiveAction = null;

    public void UnsubscribeCancelInteractiveAction() => CancelInteractiveAction = null;

    protected override void Update()
    {
        var direction = floatingJoystick != null ? floatingJoystick.Direction : Vector2.Zero;
        RunActions(direction);
        Walk(direction);
    }

    // A cancel pairs with an interaction that has started: moving through a build point before standing in it has
    // nothing to cancel, so the point still stops its payment when the walker moves on later.
    private void RunActions(Vector2 direction)
    {
        if (direction.LengthSquared() < STILL_SQUARED)
        {
            if (InteractiveAction is not { } interact) return;
            InteractiveAction = null;
            interact();
            return;
        }
        if (InteractiveAction != null || CancelInteractiveAction is not { } cancel) return;
        CancelInteractiveAction = null;
        cancel();
    }

    private void Walk(Vector2 direction)
    {
        var length = direction.Length();
        var move = length <= NO_MOVE_LENGTH ? Vector2.Zero : direction / length;
        _moveTranslation = new Vector3(move, 0f);
        var walking = move != Vector2.Zero;
        animator?.SetBool(IDLE, !walking);
        animator?.SetBool(WALK, walking);
        if (!walking) return;
        var target = Transform.Position + new Vector3(move.X, 0f, move.Y) * (Speed * Time.DeltaTime);
        if (_rigidBody != null) _rigidBody.MovePosition(target);
        else Transform.Position = target;
        if (ModelTr != null) ModelTr.LocalScale = move.X > 0f ? MIRRORED : Vector3.One;
    }
}
