using Engine;
using Game;

namespace Game.Tests;

/// <summary>
/// Buys through the game's own buy screens, pressing the buttons a player presses: the build tooltip of a facility,
/// a sub-facility or a placeholder (a table), and the hire buttons of the lobby's hiring popup (confirming a gem
/// hire in the message popup). Each throws when the purchase did not happen, so a kit never runs on silently.
/// </summary>
public static class BuyKit
{
    public static void Facility(FacilityBase facility)
    {
        PressBuild(tooltip => tooltip.InitCreateFacilityTooltip(facility));
        if (!GameController.Instance.OpenedFacilityIndexes.Contains(facility.FacilityIndex)) throw new InvalidOperationException($"The build tooltip did not build {facility.Data.CodeString} (gold {GameManager.Instance.Gold}).");
    }

    public static void SubFacility(SubFacilityBase sub)
    {
        PressBuild(tooltip => tooltip.InitCreateTooltip(sub));
        if (!sub.IsActivated) throw new InvalidOperationException($"The build tooltip did not build sub-facility {sub.SubFacilityIndex} (gold {GameManager.Instance.Gold}).");
    }

    /// <summary>Buys what a placeholder offers through the tooltip its tap target opens.</summary>
    public static void Placeholder(LeanSelectableCustom target)
    {
        var gold = GameManager.Instance.Gold;
        target.ShowNewCreateTooltip();
        var tooltip = target.NewCreateTooltip ?? throw new InvalidOperationException("The placeholder opened no build tooltip.");
        var paid = tooltip.CreateCost;
        Press(tooltip);
        if (GameManager.Instance.Gold != gold - paid || tooltip.UpgradeButton?.OnClick.ListenerCount != 0)
            throw new InvalidOperationException($"The placeholder's build tooltip did not sell for {paid} (gold {gold}).");
    }

    /// <summary>Hires one member through the lobby's hiring popup, confirming a gem hire, and closes the popup.</summary>
    public static void Hire(LobbyBase lobby, GameVariables.StaffType staffType)
    {
        var hired = lobby.CurrentStaffAmounts[staffType];
        if (!HireSetBase.OpenHiringPopup(lobby)) throw new InvalidOperationException("The scene has no hiring popup.");
        var popup = GameController.Instance.HiringPopup!;
        var card = popup.GetComponent<HireSetBase>()!.CardFrame[(int)staffType];
        if (card.HireGemBtn is { } gemButton && gemButton.GameObject.ActiveSelf)
        {
            gemButton.OnClick.Invoke();
            UIManager.Instance!.PopupConfirmBtn!.OnClick.Invoke();
        }
        else card.HireBtn!.OnClick.Invoke();
        popup.GetComponent<PopupCommonBase>()!.ClosePopupAction();
        if (lobby.CurrentStaffAmounts[staffType] != hired + 1)
            throw new InvalidOperationException($"The hiring popup did not hire a {staffType} (gold {GameManager.Instance.Gold}, gems {GameManager.Instance.Gem}).");
    }

    private static void PressBuild(Action<NewCreateTooltipBase> init)
    {
        var tooltip = NewCreateTooltipBase.Spawn() ?? throw new InvalidOperationException("The scene has no build tooltip.");
        init(tooltip);
        Press(tooltip);
    }

    // A tooltip left open by a refused purchase goes at once, so the next step starts from a clean screen.
    private static void Press(NewCreateTooltipBase tooltip)
    {
        tooltip.UpgradeButton!.OnClick.Invoke();
        if (tooltip.IsOpen && tooltip.UpgradeButton.OnClick.ListenerCount > 0) tooltip.HideAtOnce();
    }
}
