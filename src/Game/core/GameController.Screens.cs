using Engine;

namespace Game;

/// <summary>The pooled templates and the popup of the management screens that the world's tap targets open.</summary>
public sealed partial class GameController
{
    /// <summary>The off-screen arrow of a build point still to be bought, pooled under <see cref="GameCanvas_Order_0"/>.</summary>
    public Template? NewIndicatorPrefab;

    /// <summary>The build tooltip, pooled under <see cref="GameCanvas_Order_1"/>.</summary>
    public Template? CreateNewTooltipPrefab;

    /// <summary>The sub-facility upgrade tooltip, pooled under <see cref="GameCanvas_Order_1"/>.</summary>
    public Template? UpgradeTooltipPrefab;

    /// <summary>The lobby's hiring popup: a <see cref="HireSetBase"/> with its <see cref="PopupCommonBase"/>.</summary>
    public GameObject? HiringPopup;
}
