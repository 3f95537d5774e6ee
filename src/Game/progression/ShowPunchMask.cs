using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A stand-alone spotlight mask for scenes: <see cref="Delay"/> seconds after its first frame it puts a new mask
/// over a world target, optionally zooming its hole in and with the camera's panning switched off. The mask and the
/// switched-off panning last as long as the scene.
/// </summary>
public sealed class ShowPunchMask : Behaviour
{
    public const string SHOW_MASK = nameof(ShowMask);
    public const float ZOOM_FROM = 1.5f;
    public const float ZOOM_SECONDS = 1f;

    /// <summary>The mask; its first child is the rectangle laid over the target.</summary>
    public Template? PunchMaskPrefab;

    public bool BlockCameraMove;
    public Transform? TargetTransform;
    public Vector2 Size;
    public bool TurnOnZoomInEffect;
    public float Delay;
    public GameObject? _maskInstance;

    protected override void Start()
    {
        if (BlockCameraMove) TutorialSteps.CameraPanning(false);
        Invoke(SHOW_MASK, Delay);
    }

    /// <summary>Creates the mask at the scene's root and lays its hole over the target.</summary>
    public void ShowMask()
    {
        if (TutorialSteps.IsMissing(PunchMaskPrefab, nameof(ShowPunchMask), "mask", "the mask template")) return;
        if (TutorialSteps.IsMissing(TargetTransform, nameof(ShowPunchMask), "mask", "the mask's target")) return;
        _maskInstance = PunchMaskPrefab!.Instantiate();
        if (_maskInstance.Transform.ChildCount == 0 || _maskInstance.Transform.GetChild(0) is not RectTransform hole) return;
        var camera = GameController.HasInstance ? GameController.Instance.MainCamera : Camera.Main;
        var screen = camera != null ? camera.WorldToScreenPoint(TargetTransform!.Position) : Vector3.Zero;
        hole.Position = new Vector3(screen.X, screen.Y, 0f);
        hole.SizeDelta = Size;
        if (!TurnOnZoomInEffect) return;
        hole.LocalScale = new Vector3(ZOOM_FROM);
        hole.TweenScale(1f, ZOOM_SECONDS);
    }
}
