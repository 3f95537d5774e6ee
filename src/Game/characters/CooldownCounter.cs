using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The work ring over an agent (or a bed): a screen-space radial fill that follows its world target after each
/// frame, fills over the work's time, then calls back and hides. Its boost mark shows while a produce boost runs.
/// </summary>
public sealed class CooldownCounter : Behaviour
{
    private Image? _counterImage;
    private RectTransform? _rectTransform;
    private Camera? _camera;
    private Transform? _target;
    private float _heightOffset;
    private float _totalTime;
    private GameObject? _boostObject;

    /// <summary>A customer's ring never touches the boost mark or the player's boost effect.</summary>
    public bool IsCustomer;

    /// <summary>The radial fill; its fill amount is the ring's progress.</summary>
    public Image? CounterImage
    {
        get => _counterImage;
        set => _counterImage = value;
    }

    /// <summary>The boost mark on the ring.</summary>
    public GameObject? BoostObject
    {
        get => _boostObject;
        set => _boostObject = value;
    }

    protected override void Awake() => _rectTransform = RectTransform;

    protected override void Start() => _camera = GameController.HasInstance ? GameController.Instance.MainCamera : Camera.Main;

    protected override void OnEnable()
    {
        GameController.OnBoostChange += ToggleBoost;
        ToggleBoost();
    }

    protected override void OnDisable() => GameController.OnBoostChange -= ToggleBoost;

    protected override void LateUpdate()
    {
        if (_target == null || _camera == null || _rectTransform == null) return;
        var screen = _camera.WorldToScreenPoint(_target.Position + Vector3.UnitY * _heightOffset);
        _rectTransform.Position = new Vector3(screen.X, screen.Y, 0f);
    }

    /// <summary>Follows <paramref name="target"/> at <paramref name="heightOffset"/> world units above it.</summary>
    public void SetTarget(Transform target, float heightOffset)
    {
        _target = target;
        _heightOffset = heightOffset;
    }

    /// <summary>One run: the fill grows from 0 to 1 over <paramref name="time"/> seconds, then the callback runs and the ring hides.</summary>
    public void StartCounter(float time, Action? callback)
    {
        TwDebug.Log("카운터 시작");
        if (callback == null) TwDebug.Log("카운터콜백 NULL");
        Run(time, callback, true);
    }

    /// <summary><see cref="SetTarget"/> and a run in one call.</summary>
    public void InitCounter(Transform target, float heightOffset, float time, Action? callback)
    {
        SetTarget(target, heightOffset);
        Run(time, callback, false);
    }

    /// <summary>The manual mode: <see cref="UpdateCounter"/> shows the remaining part of this total.</summary>
    public void InitTotalTime(float totalTime) => _totalTime = totalTime;

    public void UpdateCounter(float remainTime)
    {
        if (_counterImage != null && _totalTime > 0f) _counterImage.FillAmount = 1f - remainTime / _totalTime;
    }

    /// <summary>Shows the boost mark, and the player's boost effect, exactly while a produce boost runs.</summary>
    public void ToggleBoost()
    {
        if (IsCustomer || !GameController.HasInstance) return;
        var controller = GameController.Instance;
        var isOn = controller.BonusValue_ProduceToken > 0f || controller.BonusValue_AdBoostProduce > 0f;
        if (_boostObject != null) _boostObject.SetActive(isOn);
        var playerBoost = controller.Player != null ? controller.Player.BoosterEff : null;
        if (playerBoost != null) playerBoost.SetActive(isOn);
    }

    private void Run(float time, Action? callback, bool logs)
    {
        if (_counterImage == null)
        {
            Log.Error($"The work ring '{Name}' has no fill image; its work completes at once.");
            Complete(callback, logs);
            return;
        }
        _counterImage.FillAmount = 0f;
        _counterImage.TweenFillAmount(1f, time).SetEase(Ease.Linear).OnComplete(() => Complete(callback, logs));
    }

    private void Complete(Action? callback, bool logs)
    {
        if (logs) TwDebug.Log("카운터 완료");
        callback?.Invoke();
        GameObject.SetActive(false);
    }
}
