using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A screen-space widget that stays over a world object: after each frame it moves to the screen point of its
/// target raised by a height. Base of the world-anchored bubbles and countdowns.
/// </summary>
public class FollowingWorldTargetBase : Behaviour
{
    private const float SCALE_DURATION = 1f;

    protected float _heightOffset;
    protected Transform? _target;
    protected RectTransform? _rectTransform;
    protected Camera? _camera;
    protected bool _isOnScreen;

    protected override void Awake() => _rectTransform = RectTransform;

    protected override void Start() => _camera = GameController.HasInstance ? GameController.Instance.MainCamera : Camera.Main;

    /// <summary>Follows <paramref name="target"/> at <paramref name="heightOffset"/> world units above it.</summary>
    public virtual void SetTarget(Transform target, float heightOffset)
    {
        _target = target;
        _heightOffset = heightOffset;
    }

    protected override void LateUpdate()
    {
        if (_target == null || _camera == null || _rectTransform == null) return;
        var screen = TargetOnScreen();
        _rectTransform.Position = new Vector3(screen.X, screen.Y, 0f);
    }

    /// <summary>The screen point the widget follows this frame (a target and a camera are set).</summary>
    protected Vector2 TargetOnScreen()
    {
        SeeTarget();
        return _headSeen;
    }

    /// <summary>The target's own point (its feet) on the screen.</summary>
    protected Vector2 TargetFeetOnScreen()
    {
        SeeTarget();
        return _feetSeen;
    }

    // The target's head and feet on the screen, worked out again only when the target moved, the camera's view
    // changed or the height did: a seated customer under a still camera keeps them.
    private Transform? _seenTarget;
    private Camera? _seenCamera;
    private int _seenStamp, _seenView, _seenHeight;
    private Vector2 _headSeen, _feetSeen;

    private void SeeTarget()
    {
        var target = _target!;
        var camera = _camera!;
        var stamp = target.WorldStamp;
        var view = camera.ViewVersion;
        var height = BitConverter.SingleToInt32Bits(_heightOffset);
        if (ReferenceEquals(target, _seenTarget) && ReferenceEquals(camera, _seenCamera) && stamp == _seenStamp && view == _seenView && height == _seenHeight) return;
        var position = target.Position;
        var head = camera.WorldToScreenPoint(position + Vector3.UnitY * _heightOffset);
        var feet = camera.WorldToScreenPoint(position);
        _headSeen = new Vector2(head.X, head.Y);
        _feetSeen = new Vector2(feet.X, feet.Y);
        _seenTarget = target;
        _seenCamera = camera;
        _seenStamp = stamp;
        _seenView = view;
        _seenHeight = height;
    }

    /// <summary>Scales the widget in, unless it is on screen already.</summary>
    public void OnScreen()
    {
        if (_isOnScreen) return;
        _isOnScreen = true;
        Activate();
    }

    /// <summary>Scales the widget out, when it is on screen.</summary>
    public void OffScreen()
    {
        if (!_isOnScreen) return;
        _isOnScreen = false;
        Deactivate();
    }

    public void Activate() => Transform.TweenScale(1f, ScaleDuration).SetEase(Ease.InQuart);

    public void Deactivate() => Transform.TweenScale(0f, ScaleDuration).SetEase(Ease.InQuart);

    /// <summary>Seconds the widget takes to scale in or out.</summary>
    protected virtual float ScaleDuration => SCALE_DURATION;
}
