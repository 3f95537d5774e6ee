using Engine;

namespace Game;

/// <summary>
/// The core's way to the HUD hub, which lives in "UIScene" and may be absent (before it loads, during the
/// branch-change screen): every call is dropped while no HUD is registered.
/// </summary>
public static class HudSeam
{
    static HudSeam()
    {
        Runtime.Created += _ => Current = null;
    }

    public static IHudSeam? Current { get; set; }

    public static void ShowToastPopup(string message) => Current?.ShowToastPopup(message);

    /// <summary>The wallet callback that refreshes the top-bar gold.</summary>
    public static void UpdateGoldText() => Current?.UpdateGoldText();

    /// <summary>The wallet callback that refreshes the top-bar gems.</summary>
    public static void UpdateGemText() => Current?.UpdateGemText();

    public static void LoadingProgress(bool show) => Current?.LoadingProgress(show);

    public static void SettleRewards() => Current?.SettleRewards();
}
