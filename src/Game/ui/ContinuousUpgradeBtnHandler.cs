using Engine;

namespace Game;

/// <summary>
/// Press and hold a button to repeat its click: every 0.2 s at first, every 0.05 s after the fifth repeat. Holding
/// stops as soon as the button turns non-interactable (the gold ran out, say). Every click plays a small press bounce.
/// </summary>
public sealed class ContinuousUpgradeBtnHandler : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private const float PRESS_SCALE = 0.85f;
    private const float PRESS_SECONDS = 0.1f;

    private float _upgrdaeInterval;
    private float _upgradeTimer;
    private int _upgradeIntervalChangeCount;
    private bool _isPointerDown;
    private bool _clickAnimWired;
    private Button? _button;
    private Sequence? _sequence;

    public float UpgradeInterval;
    public float UpgradeInterval2;
    public int UpgradeIntervalChangeCount;

    public ContinuousUpgradeBtnHandler()
    {
        UpgradeInterval = 0.2f;
        UpgradeInterval2 = 0.05f;
        UpgradeIntervalChangeCount = 5;
    }

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void Start()
    {
        if (_button != null) _button.Transition = SelectionTransition.None;
    }

    protected override void OnEnable() => _isPointerDown = false;

    protected override void OnDisable() => _isPointerDown = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        _isPointerDown = true;
        _upgrdaeInterval = UpgradeInterval;
        if (_clickAnimWired || _button == null || !_button.IsInteractable()) return;
        _clickAnimWired = true;
        _button.OnClick.AddListener(ClickAnim);
    }

    public void OnPointerUp(PointerEventData eventData) => StopHold();

    protected override void Update()
    {
        if (!_isPointerDown || _button == null) return;
        _upgradeTimer += Time.DeltaTime;
        if (_upgradeTimer <= _upgrdaeInterval) return;
        if (_button.IsInteractable()) _button.OnClick.Invoke();
        else
        {
            StopHold();
            KillClickAnim();
        }
        _upgradeIntervalChangeCount++;
        _upgradeTimer = 0f;
        _upgrdaeInterval = _upgradeIntervalChangeCount > UpgradeIntervalChangeCount ? UpgradeInterval2 : UpgradeInterval;
    }

    private void StopHold()
    {
        _isPointerDown = false;
        _upgradeTimer = 0f;
        _upgradeIntervalChangeCount = 0;
    }

    /// <summary>A quick squeeze and bounce back; a bounce still playing jumps to its end first.</summary>
    public void ClickAnim()
    {
        KillClickAnim();
        var sequence = Tweens.Sequence();
        sequence.Append(Transform.TweenScale(PRESS_SCALE, PRESS_SECONDS));
        sequence.Append(Transform.TweenScale(1f, PRESS_SECONDS).SetEase(Ease.OutBack));
        sequence.SetTarget(Transform);
        _sequence = sequence;
    }

    public void KillClickAnim()
    {
        if (_sequence is { IsActive: true }) _sequence.Complete();
        _sequence = null;
    }
}
