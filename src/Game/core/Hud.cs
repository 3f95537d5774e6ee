using System.Numerics;

namespace Game;

/// <summary>
/// The game's way to the HUD of the session, which lives in "UIScene" and may be absent (before it loads, during
/// the branch-change screen): every call is dropped while no HUD is up, and a fly-to runs its landing at once.
/// </summary>
public static class Hud
{
    /// <summary>The HUD that is up; none before "UIScene" loads and after it goes.</summary>
    public static IHud? Current
    {
        get => GameSession.CurrentOrNull?.Hud;
        set => GameSession.Current.Hud = value;
    }

    public static void ShowToastPopup(string message) => Current?.ShowToastPopup(message);

    public static void ShowToastPopupPim(string message) => Current?.ShowToastPopupPim(message);

    /// <summary>The message popup; without a HUD nothing shows and the delegate does not run.</summary>
    public static void ShowPopup(string title, string content, UIManager.PopupDelegate? popupDelegate, bool showCancelBtn)
        => Current?.ShowPopup(title, content, popupDelegate, showCancelBtn);

    /// <summary>The wallet callback that refreshes the top-bar gold.</summary>
    public static void UpdateGoldText() => Current?.UpdateGoldText();

    /// <summary>The wallet callback that refreshes the top-bar gems.</summary>
    public static void UpdateGemText() => Current?.UpdateGemText();

    /// <summary>Gold or gems from a screen point to the top bar; without a HUD the landing runs at once.</summary>
    public static void ShowUIParticle(GameVariables.ItemType itemType, Vector3 fromPosition, Action? callback)
    {
        if (Current is { } hud) hud.ShowUIParticle(itemType, fromPosition, callback);
        else callback?.Invoke();
    }

    public static void SettleRewards() => Current?.SettleRewards();

    public static void OpenItemDetailPopup(int itemUserDataIdx) => Current?.OpenItemDetailPopup(itemUserDataIdx);

    public static void DisableInventory() => Current?.DisableInventory();

    public static void ShowInventoryAlert() => Current?.ShowInventoryAlert();

    public static void ShowCanFusionAlerts(bool shown) => Current?.ShowCanFusionAlerts(shown);

    public static void RefreshInventory(bool slots) => Current?.RefreshInventory(slots);

    public static void ShowBlessAlert(bool shown) => Current?.ShowBlessAlert(shown);

    public static void SetTotalRevenueBonusTopUI() => Current?.SetTotalRevenueBonusTopUI();

    public static void UpdateSpecialManagementTimeDisplayer() => Current?.UpdateSpecialManagementTimeDisplayer();

    public static void UpdateBlessTimeDisplayer() => Current?.UpdateBlessTimeDisplayer();

    public static void LoadingProgress(bool show) => Current?.LoadingProgress(show);

    public static void RefreshShopAlert() => Current?.RefreshShopAlert();

    public static void StartAdBonusInfinity() => Current?.StartAdBonusInfinity();
}
