using Engine;

namespace Game;

/// <summary>
/// The tap target of a sub-facility: on its build spot (<see cref="IsNewCreate"/>) a tap walks an idle player there
/// and opens the build tooltip on arrival (a busy player says "BusyPim"), with the whistle; on its sign board a tap
/// opens the upgrade tooltip at once, busy player or not. Either tap squashes every model of the sub-facility (its
/// build spot and its sign board together). Deselecting closes the tooltip this target opened.
/// </summary>
public sealed class LeanSelectableSubFacilityBase : TapSelectionTarget
{
    private NewCreateTooltipBase? _newCreateTooltipBase;
    private UpgradeTooltipBase? _upgradeTooltipBase;

    // The tooltip the last of these targets opened, shared by all of them.
    private static Component? _currentTooltip
    {
        get => GameSession.Current.TapTargets.SubFacilityTooltip;
        set => GameSession.Current.TapTargets.SubFacilityTooltip = value;
    }

    private static Dictionary<SubFacilityBase, List<Transform>> INTERACTIVE_MODELS => GameSession.Current.TapTargets.InteractiveModels;

    /// <summary>The sub-facility; taken from the object or its nearest parent holding one when the scene leaves it unset.</summary>
    public SubFacilityBase? _subFacilityBase;

    /// <summary>Set on the build spot, clear on the sign board.</summary>
    public bool IsNewCreate;

    /// <summary>The model this target squashes; its own transform when unset.</summary>
    public Transform? _interactiveTransform;

    /// <summary>A one-shot hook run after the next selection (a tutorial's).</summary>
    public Action? OnSelect;

    public NewCreateTooltipBase? NewCreateTooltip => _newCreateTooltipBase;
    public UpgradeTooltipBase? UpgradeTooltip => _upgradeTooltipBase;

    /// <summary>The models a tap on any target of <paramref name="subFacility"/> squashes.</summary>
    public static IReadOnlyList<Transform> InteractiveModels(SubFacilityBase subFacility)
        => INTERACTIVE_MODELS.TryGetValue(subFacility, out var models) ? models : [];

    public void SetSubFacilityBase(SubFacilityBase subFacilityBase) => _subFacilityBase = subFacilityBase;

    protected override void Awake() => _subFacilityBase ??= GetComponentInParent<SubFacilityBase>();

    protected override void Start()
    {
        if (_subFacilityBase == null) return;
        if (!INTERACTIVE_MODELS.TryGetValue(_subFacilityBase, out var models)) INTERACTIVE_MODELS[_subFacilityBase] = models = new List<Transform>();
        var model = _interactiveTransform != null ? _interactiveTransform : Transform;
        if (!models.Contains(model)) models.Add(model);
        if (!IsNewCreate || GetComponent<NewIndicatorAttach>() is not { } indicator) return;
        indicator.Enabled = true;
        indicator.InitNewIndicator(_subFacilityBase.SubFacilityData?.Icon);
    }

    protected internal override void OnSelected(TapSelector? select)
    {
        HideCurrentTooltip();
        if (IsNewCreate) TapSelectionSteps.WalkPlayerThen(Transform.Position, ShowNewCreateTooltip);
        else ShowUpgradeTooltip();
        SquashModels();
        var hook = OnSelect;
        OnSelect = null;
        hook?.Invoke();
    }

    protected internal override void OnDeselected(TapSelector? select)
    {
        if (IsAlive(_upgradeTooltipBase) && _upgradeTooltipBase!.IsOpen) _upgradeTooltipBase.DisableWithAnim();
        if (IsAlive(_newCreateTooltipBase) && _newCreateTooltipBase!.IsOpen) _newCreateTooltipBase.DisableWithAnim();
    }

    /// <summary>Opens the sub-facility's build tooltip.</summary>
    public void ShowNewCreateTooltip()
    {
        if (_subFacilityBase == null) return;
        var tooltip = NewCreateTooltipBase.Spawn();
        if (tooltip == null) return;
        _newCreateTooltipBase = tooltip;
        tooltip.InitCreateTooltip(_subFacilityBase);
        _currentTooltip = tooltip;
    }

    /// <summary>Opens the sub-facility's upgrade tooltip.</summary>
    public void ShowUpgradeTooltip()
    {
        if (_subFacilityBase == null) return;
        UISound.Play(UISound.SIMPLE_TOUCH);
        var tooltip = UpgradeTooltipBase.Spawn();
        if (tooltip == null) return;
        _upgradeTooltipBase = tooltip;
        tooltip.InitUpgradeTooltip(_subFacilityBase);
        _currentTooltip = tooltip;
    }

    private static void HideCurrentTooltip()
    {
        switch (_currentTooltip)
        {
            case LeanSelectableTooltipBase tooltip when IsAlive(tooltip):
                tooltip.HideAtOnce();
                break;
            case LeanSelectableTooltipBase1 tooltip when IsAlive(tooltip):
                tooltip.HideAtOnce();
                break;
        }
        _currentTooltip = null;
    }

    private void SquashModels()
    {
        if (_subFacilityBase == null) return;
        foreach (var model in InteractiveModels(_subFacilityBase))
            if (IsAlive(model)) TapSelectionSteps.Squash(model);
    }
}
