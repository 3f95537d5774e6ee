/*
 * Implements IHud with no screen behind it, so a test can run game code and then read what that
 * code asked the HUD to do. Messages, text refreshes and loading switches go into lists and
 * counters, the remaining notifications do nothing, and the UI objects it exposes are null.
 * Install has to run before the code under test reaches Hud.Current. Methods that take a landing
 * callback run it inside the call, so its effects are already there when the call returns.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests;

/// <summary>Stands in for the HUD hub and records what the core asked of it; a fly-to lands at once.</summary>
public sealed class RecordingHud : IHud
{
    public List<string> Toasts { get; } = new();
    public List<string> CharacterToasts { get; } = new();
    public int GoldTextUpdates { get; private set; }
    public int GemTextUpdates { get; private set; }
    public List<bool> LoadingIndicator { get; } = new();

    /// <summary>
    /// The previous Hud.Current is not kept, so the recorder stays current until something else is
    /// assigned.
    /// </summary>
    public static RecordingHud Install()
    {
        var hud = new RecordingHud();
        Hud.Current = hud;
        return hud;
    }

    public void ShowToastPopup(string message) => Toasts.Add(message);
    public void ShowToastPopupPim(string message) => CharacterToasts.Add(message);
    /// <summary>
    /// Shares the toast list and keeps only the content. The delegate is not invoked, so a flow
    /// that waits for the player's answer gets none.
    /// </summary>
    public void ShowPopup(string title, string content, UIManager.PopupDelegate? popupDelegate, bool showCancelBtn) => Toasts.Add(content);
    public void UpdateGoldText() => GoldTextUpdates++;
    public void UpdateGemText() => GemTextUpdates++;
    /// <summary>
    /// A null callback is skipped.
    /// </summary>
    public void ShowUIParticle(GameVariables.ItemType itemType, Vector3 fromPosition, Action? callback) => callback?.Invoke();
    public void SettleRewards() { }
    public void UpdateOtherBranchRevenueUI(int prevValue) { }
    public void SetOtherBranchRevenueFill(float fill) { }
    public void FlyOtherBranchRevenue(Action landing) => landing();
    public void ShowCanHireAlert(bool shown) { }
    public void ShowCanPurchaseBranchAlert(bool shown) { }
    public void OpenItemDetailPopup(int itemUserDataIdx) { }
    public void DisableInventory() { }
    public void ShowInventoryAlert() { }
    public void ShowCanFusionAlerts(bool shown) { }
    public void RefreshInventory(bool slots) { }
    public void ShowBlessAlert(bool shown) { }
    public void SetTotalRevenueBonusTopUI() { }
    public void UpdateSpecialManagementTimeDisplayer() { }
    public void UpdateBlessTimeDisplayer() { }
    public Template? StarRewardParticlePrefab => null;
    public Transform? Top_GemIcon => null;
    /// <summary>
    /// Keeps the order of calls: a show followed by a hide reads true, false.
    /// </summary>
    public void LoadingProgress(bool show) => LoadingIndicator.Add(show);
    public void FlyReward(GameVariables.ItemType itemType, Transform from) { }
    public GameObject? Top_QuestIndicator => null;
    public Button? Bottom_UpgradeBtn => null;
    public GameObject? LandmarkPopup => null;
    public void ShowHouseDetailPopup(int branchIdx) { }
    public void UpdateAdRevenueBonusUI() { }
    public void StartAdBonusInfinity() { }
    public GameObject? BlessPopup => null;
    public Button? LeftSide_BlessBtn => null;
    public GameObject? BlessBtnTransition => null;
    public void RefreshShopAlert() { }
    public GameObject? DoorToDoorShopPopup => null;
}
