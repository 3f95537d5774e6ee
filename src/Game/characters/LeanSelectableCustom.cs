using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The tap target of a purchasable placeholder such as a table or a serving bar. Its facility gives it the texts,
/// price, icon and tooltip point of the build tooltip it opens, and the callback a purchase runs. A tap walks an idle
/// player there and opens the build tooltip on arrival (a busy player says "BusyPim"); deselecting closes the
/// tooltip it opened.
/// </summary>
public sealed class LeanSelectableCustom : TapSelectionTarget
{

    private NewCreateTooltipBase? _newCreateTooltipBase;
    private string _nameCode = "";
    private string _descriptionCode = "";
    private string _descriptionPrefix = "";
    private long _cost;
    private string _icon = "";
    private Vector3 _spawnPosition;
    private Action? _callback;

    // The tooltip the last of these targets opened, shared by all of them.
    private static NewCreateTooltipBase? _currentTooltip
    {
        get => GameSession.Current.TapTargets.PlaceholderTooltip;
        set => GameSession.Current.TapTargets.PlaceholderTooltip = value;
    }

    /// <summary>The target sells something: without it a tap walks the player there and opens nothing.</summary>
    public bool IsCreate = true;

    public string NameCode => _nameCode;
    public string DescriptionCode => _descriptionCode;
    public string DescriptionPrefix => _descriptionPrefix;

    /// <summary>Gold price.</summary>
    public long Cost => _cost;

    /// <summary>Sprite name of the tooltip's icon.</summary>
    public string Icon => _icon;

    /// <summary>The world point the tooltip follows.</summary>
    public Vector3 SpawnPosition => _spawnPosition;

    /// <summary>The build tooltip this target opened last.</summary>
    public NewCreateTooltipBase? NewCreateTooltip => _newCreateTooltipBase;

    /// <summary>
    /// Stores what the build tooltip shows and what buying runs. A placeholder that sells something points its
    /// off-screen arrow at itself with the icon.
    /// </summary>
    public void InitTooltipStat(string nameCode, string descriptionCode, string descriptionPrefix, long cost, string icon, Vector3 spawnPosition, Action callback)
    {
        _nameCode = nameCode;
        _descriptionCode = descriptionCode;
        _descriptionPrefix = descriptionPrefix;
        _cost = cost;
        _icon = icon;
        _spawnPosition = spawnPosition;
        _callback = callback;
        if (!IsCreate) return;
        var indicator = GetComponent<NewIndicatorAttach>() ?? GameObject.AddComponent<NewIndicatorAttach>();
        indicator.Enabled = true;
        indicator.InitNewIndicator(icon);
    }

    protected internal override void OnSelected(TapSelector? select)
    {
        if (IsAlive(_currentTooltip)) _currentTooltip!.HideAtOnce();
        _currentTooltip = null;
        TapSelectionSteps.WalkPlayerThen(Transform.Position, () =>
        {
            if (IsCreate) ShowNewCreateTooltip();
        });
        TapSelectionSteps.Squash(Transform);
    }

    protected internal override void OnDeselected(TapSelector? select)
    {
        if (IsAlive(_newCreateTooltipBase) && _newCreateTooltipBase!.IsOpen) _newCreateTooltipBase.DisableWithAnim();
    }

    /// <summary>Opens the build tooltip with the stored texts, price, icon, point and purchase.</summary>
    public void ShowNewCreateTooltip()
    {
        UISound.Play(UISound.SIMPLE_TOUCH);
        var tooltip = NewCreateTooltipBase.Spawn();
        if (tooltip == null) return;
        _newCreateTooltipBase = tooltip;
        tooltip.InitCreateTooltipCustom(_nameCode, _descriptionCode, _descriptionPrefix, _cost, _icon, _spawnPosition, _callback);
        _currentTooltip = tooltip;
    }
}
