using Engine;

namespace Game;

/// <summary>
/// What the world's tap targets of one kind share in a session: the tooltip the last of them opened (hidden at once
/// by the next selection of that kind), and the models that a tap on any target of a sub-facility squashes.
/// </summary>
public sealed class TapTargetRecords
{
    /// <summary>The build tooltip a facility's build spot opened last.</summary>
    public NewCreateTooltipBase? FacilityTooltip { get; set; }

    /// <summary>The build tooltip a purchasable placeholder (a table, a serving bar) opened last.</summary>
    public NewCreateTooltipBase? PlaceholderTooltip { get; set; }

    /// <summary>The build or upgrade tooltip a sub-facility's target opened last.</summary>
    public Component? SubFacilityTooltip { get; set; }

    public Dictionary<SubFacilityBase, List<Transform>> InteractiveModels { get; } = new();
}
