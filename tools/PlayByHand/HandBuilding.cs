using System.Numerics;
using Engine;
using Game;

namespace PlayByHand;

/// <summary>
/// Buying by hand in the window: a branch from the branch screen's purchase, facilities and sub-facilities from their
/// build points (tapping their new boxes open), staff from the lobby's hiring popup; the camera is dragged to what is
/// tapped. The gold is granted by the script.
/// </summary>
public sealed class HandBuilding
{
    private readonly HandWindow _window;

    public HandBuilding(HandWindow window) => _window = window;

    private static PlayerHandler Player => GameController.Instance.Player!;

    public static void Grant(long gold) => GameManager.Instance.EarnGold(gold, false, Hud.UpdateGoldText);

    /// <summary>The branch screen's purchase, with its price granted: the game moves to the branch.</summary>
    public void MoveToBranch(int branch)
    {
        Grant(DataManager.Instance.GetBranchData(branch).BranchCost);
        if (!GameController.Instance.PurchaseBranch(branch)) throw new InvalidOperationException($"Branch {branch} was not bought.");
        _window.Step();
        _window.Require(() => _window.IsInGame() && MapHandler.Instance.mapInfo?.BranchIdx == branch, 10f, $"branch {branch}");
        _window.Seconds(1f);
    }

    public void Facility(FacilityBase facility, string what)
    {
        _window.Require(() => Player.IsIdle, 30f, "the player to be free");
        CentreOn(facility.CreatePlaceHolder!);
        Build(facility.CreatePlaceHolder!, what + "'s build point");
    }

    /// <summary>Builds a sub-facility from its build point and taps its first new box open.</summary>
    public void SubFacility(SubFacilityBase sub, string what)
    {
        _window.Require(() => Player.IsIdle && sub.CreatePlaceHolder!.ActiveInHierarchy, 30f, what + "'s build point");
        CentreOn(sub.CreatePlaceHolder!);
        Build(sub.CreatePlaceHolder!, what + "'s build point");
        _window.Seconds(0.6f);
        if (sub.NewBoxes.Count > 0) _window.TapObject(sub.NewBoxes[0]);
        _window.Seconds(1f);
    }

    public void Hire(FacilityBase facility, GameVariables.StaffType staffType)
    {
        var lobby = facility.Lobby!;
        Grant(StaffHirePrice.Cost(facility.Data, Array.IndexOf(facility.Data.StaffTypes, staffType), lobby.CurrentStaffAmounts[staffType]));
        _window.Require(() => Player.IsIdle, 30f, "the player to be free");
        CentreOn(lobby.LobbyObject!);
        var popup = GameController.Instance.HiringPopup!;
        TapUntilOpen(lobby.LobbyObject!, popup, "the hiring popup");
        var card = popup.GetComponent<HireSetBase>()!.CardFrame[(int)staffType];
        _window.TapObject(card.HireBtn!.GameObject);
        _window.Seconds(0.5f);
        _window.TapObject(popup.GetComponent<PopupCommonBase>()!.CloseBtn!.GameObject);
        _window.Seconds(0.5f);
    }

    // Something in front of the target (the staff boost's balloon floats about) may take the tap: its popup is closed
    // and the target tapped again a little to one side.
    private void TapUntilOpen(GameObject target, GameObject popup, string what)
    {
        Vector2[] nudges = [Vector2.Zero, new(0f, -30f), new(35f, 0f), new(-35f, 0f), new(0f, 30f)];
        foreach (var nudge in nudges)
        {
            _window.Tap(_window.ScreenPointOf(target) + nudge);
            _window.Seconds(0.8f);
            if (popup.ActiveInHierarchy) return;
            while (UIManager.PopupStackCount > 0) UIManager.CloseTopPopup();
            _window.Seconds(0.5f);
        }
        throw new InvalidOperationException($"Tapping its object never opened {what}.");
    }

    private void Build(GameObject spot, string what)
    {
        _window.TapObject(spot);
        _window.Require(() => _window.OpenBuildTooltip() != null && !Player.IsWalking, 20f, what);
        _window.Seconds(0.4f);
        _window.TapObject(_window.OpenBuildTooltip()!.UpgradeButton!.GameObject);
        _window.Seconds(1f);
    }

    /// <summary>Drags that bring the target to the middle of the screen, as far as the camera's bounds let it.</summary>
    public void CentreOn(GameObject target)
    {
        var centre = new Vector2(HandWindow.WIDTH / 2f, HandWindow.HEIGHT / 2f);
        var last = float.MaxValue;
        for (var attempt = 0; attempt < 8; attempt++)
        {
            var offset = centre - _window.ScreenPointOf(target);
            // Close enough, or the camera stands at its bound.
            if (offset.Length() < 40f || offset.Length() > last - 20f) return;
            last = offset.Length();
            var step = Vector2.Clamp(offset, new Vector2(-500f), new Vector2(500f));
            _window.Drag(centre - step / 2, centre + step / 2, 30);
            _window.Seconds(0.5f);
        }
    }
}
