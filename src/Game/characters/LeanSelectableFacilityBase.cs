using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The tap target of a facility's build spot. A tap walks an idle player there and opens the facility's build
/// tooltip on arrival (a busy player says "BusyPim"), with the whistle and a squash of the spot; deselecting closes
/// the tooltip it opened.
/// </summary>
public sealed class LeanSelectableFacilityBase : TapSelectionTarget
{
    private static readonly Vector3 TOOLTIP_OFFSET = new(0f, 0f, 3f);

    private NewCreateTooltipBase? _newCreateTooltipBase;

    // The tooltip the last of these targets opened, shared by all of them.
    private static NewCreateTooltipBase? _currentTooltip
    {
        get => GameSession.Current.TapTargets.FacilityTooltip;
        set => GameSession.Current.TapTargets.FacilityTooltip = value;
    }

    /// <summary>The facility this spot builds; taken from the object or its nearest parent holding one when the scene leaves it unset.</summary>
    public FacilityBase? _facilityBase;

    /// <summary>When set, the tooltip hangs 3 units forward of it instead of at the facility's own point.</summary>
    public Transform? _tooltipSpawnPosition;

    /// <summary>A one-shot hook run after the next selection (a tutorial's).</summary>
    public Action? OnSelect;

    /// <summary>The build tooltip this target opened last.</summary>
    public NewCreateTooltipBase? NewCreateTooltip => _newCreateTooltipBase;

    protected override void Awake()
    {
        _facilityBase ??= GetComponentInParent<FacilityBase>();
        if (_facilityBase == null)
        {
            TwDebug.LogError("FacilityBase가 없습니다. gameObject.name: " + Name);
            return;
        }
        GetComponent<NewIndicatorAttach>()?.InitNewIndicator(_facilityBase.Data.Icon);
    }

    protected internal override void OnSelected(TapSelector? select)
    {
        if (IsAlive(_currentTooltip)) _currentTooltip!.HideAtOnce();
        _currentTooltip = null;
        TapSelectionSteps.WalkPlayerThen(Transform.Position, ShowNewCreateTooltip);
        TapSelectionSteps.Squash(Transform);
        var hook = OnSelect;
        OnSelect = null;
        hook?.Invoke();
    }

    protected internal override void OnDeselected(TapSelector? select)
    {
        if (IsAlive(_newCreateTooltipBase) && _newCreateTooltipBase!.IsOpen) _newCreateTooltipBase.DisableWithAnim();
    }

    /// <summary>Opens the facility's build tooltip; a spot without a facility opens nothing.</summary>
    public void ShowNewCreateTooltip()
    {
        if (_facilityBase == null) return;
        UISound.Play(UISound.SIMPLE_TOUCH);
        var tooltip = NewCreateTooltipBase.Spawn();
        if (tooltip == null) return;
        _newCreateTooltipBase = tooltip;
        tooltip.InitCreateFacilityTooltip(_facilityBase);
        if (_tooltipSpawnPosition != null) tooltip.SetSpawnPosition(_tooltipSpawnPosition.Position + TOOLTIP_OFFSET);
        _currentTooltip = tooltip;
    }
}
