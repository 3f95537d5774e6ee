using Engine;

namespace Game;

/// <summary>
/// On a build point still to be bought: owns one off-screen arrow from the pool that points at this object. When the
/// component is disabled (the point was bought and hidden) the arrow goes back to the pool and is forgotten, so a
/// later <see cref="InitNewIndicator"/> takes a fresh one.
/// </summary>
public sealed class NewIndicatorAttach : Behaviour
{
    private NewIndicatorBase? _newIndicator;

    /// <summary>The arrow this point owns, if any.</summary>
    public NewIndicatorBase? NewIndicator => _newIndicator;

    /// <summary>Shows the arrow for this object with the named icon, or the default indicator icon when none is given.</summary>
    public void InitNewIndicator(string? icon)
    {
        if (!EngineObject.IsAlive(_newIndicator))
        {
            var controller = GameController.HasInstance ? GameController.Instance : null;
            _newIndicator = TooltipPlacement.Spawn<NewIndicatorBase>(controller?.NewIndicatorPrefab, controller?.GameCanvas_Order_0, "off-screen arrow");
            if (_newIndicator == null) return;
        }
        _newIndicator!.GameObject.SetActive(true);
        var shown = string.IsNullOrEmpty(icon) && GameVariables.HasInstance ? GameVariables.Instance.NewIndicatorDefaultIcon : icon;
        _newIndicator.InitNewIndicatorTooltip(Transform, shown);
    }

    protected override void OnDisable()
    {
        if (_newIndicator == null) return;
        TooltipPlacement.ReturnToPool(_newIndicator.GameObject);
        _newIndicator = null;
    }
}
