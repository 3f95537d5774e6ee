using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// What the game asks of the HUD: toasts and the message popup, the top-bar balance texts, the reward fly-to and
/// its settlement, the other-branch revenue button, the alert marks the game switches, the revenue bonus label, the
/// boost popups' countdowns and the loading indicator.
/// The HUD hub (<see cref="UIManager"/>) registers itself as the session's HUD; the game reaches it only through
/// <see cref="Hud"/>, whose calls do nothing while no HUD is up.
/// </summary>
public interface IHud
{
    void ShowToastPopup(string message);

    /// <summary>The character toast: the player character says the message.</summary>
    void ShowToastPopupPim(string message);

    /// <summary>The message popup: Cancel and Ok when <paramref name="showCancelBtn"/> is set and a delegate is given, else Ok.</summary>
    void ShowPopup(string title, string content, UIManager.PopupDelegate? popupDelegate, bool showCancelBtn);

    void UpdateGoldText();

    void UpdateGemText();

    /// <summary>Gold or gems from a screen point to the top bar; the first to land runs <paramref name="callback"/> (at once when nothing can fly).</summary>
    void ShowUIParticle(GameVariables.ItemType itemType, Vector3 fromPosition, Action? callback);

    /// <summary>Credits every reward still flying to the top bar.</summary>
    void SettleRewards();

    /// <summary>The waiting other-branch revenue on its button; counted up from <paramref name="prevValue"/> after a credit.</summary>
    void UpdateOtherBranchRevenueUI(int prevValue);

    /// <summary>How far the other-branch revenue's interval has run, 0 to 1, on its button's bar.</summary>
    void SetOtherBranchRevenueFill(float fill);

    /// <summary>Coins from the other-branch revenue button to the top bar; the first to land runs <paramref name="landing"/> (at once without the button).</summary>
    void FlyOtherBranchRevenue(Action landing);

    /// <summary>The mark over the hire button.</summary>
    void ShowCanHireAlert(bool shown);

    /// <summary>The mark over the branch button.</summary>
    void ShowCanPurchaseBranchAlert(bool shown);

    /// <summary>The item detail popup, shown and filled with the owned item of that id.</summary>
    void OpenItemDetailPopup(int itemUserDataIdx);

    /// <summary>Leaves the inventory view: the world and the HUD's own canvases come back.</summary>
    void DisableInventory();

    /// <summary>The mark over the inventory button: a new item waits while its slot is empty.</summary>
    void ShowInventoryAlert();

    /// <summary>The fusion marks over the inventory button and inside the inventory.</summary>
    void ShowCanFusionAlerts(bool shown);

    /// <summary>The inventory's bag again after items left it (a fusion); with <paramref name="slots"/> its equip slots and looks too.</summary>
    void RefreshInventory(bool slots);

    /// <summary>The mark over the staff-boost button: the boost can be watched again.</summary>
    void ShowBlessAlert(bool shown);

    /// <summary>The sum of the running revenue bonuses over the gold; hidden when none runs.</summary>
    void SetTotalRevenueBonusTopUI();

    /// <summary>The boost-token popup shows the countdowns that run.</summary>
    void UpdateSpecialManagementTimeDisplayer();

    /// <summary>The staff-boost popup shows the boost and cooldown countdowns that run.</summary>
    void UpdateBlessTimeDisplayer();

    /// <summary>The icon that flies to the top bar on a sub-facility's star and faster work step; none without it.</summary>
    Template? StarRewardParticlePrefab { get; }

    /// <summary>The top bar's gem icon, where gem rewards land.</summary>
    Transform? Top_GemIcon { get; }

    /// <summary>Shows or hides the loading indicator.</summary>
    void LoadingProgress(bool show);

    /// <summary>A reward's icons from <paramref name="from"/> to where that kind lands (top bar or shop); the reward is credited already.</summary>
    void FlyReward(GameVariables.ItemType itemType, Transform from);

    /// <summary>The quest bar at the top of the HUD.</summary>
    GameObject? Top_QuestIndicator { get; }

    /// <summary>The bottom bar's hiring button, whose click opens the hiring overview.</summary>
    Button? Bottom_UpgradeBtn { get; }

    /// <summary>The landmark popup, shown by a tap on the map's landmark.</summary>
    GameObject? LandmarkPopup { get; }

    /// <summary>Opens the branch detail popup filled for one branch.</summary>
    void ShowHouseDetailPopup(int branchIdx);

    /// <summary>Redraws the ad revenue bonus button (its strength or duration changed).</summary>
    void UpdateAdRevenueBonusUI();

    /// <summary>Ads are removed for good (the premium pack): the ad revenue bonus holds from now on, without an ad.</summary>
    void StartAdBonusInfinity();

    /// <summary>The staff-boost popup, which the boost's world object opens too.</summary>
    GameObject? BlessPopup { get; }

    /// <summary>The staff-boost button of the left column, into which the boost's world object flies.</summary>
    Button? LeftSide_BlessBtn { get; }

    /// <summary>The image that flies from the boost's world object into the staff-boost button.</summary>
    GameObject? BlessBtnTransition { get; }

    /// <summary>The shop's mark, lit while the shop gives something away (a free box or free gems ready).</summary>
    void RefreshShopAlert();

    /// <summary>The door-to-door merchant's shop, which a tap on the merchant opens.</summary>
    GameObject? DoorToDoorShopPopup { get; }
}
