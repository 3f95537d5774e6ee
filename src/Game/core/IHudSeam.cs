namespace Game;

/// <summary>
/// What the core asks of the HUD hub: toasts, the top-bar balance texts and the loading indicator. The HUD registers
/// itself through <see cref="HudSeam.Current"/>; until one is registered the calls do nothing.
/// </summary>
public interface IHudSeam
{
    void ShowToastPopup(string message);

    void UpdateGoldText();

    void UpdateGemText();

    /// <summary>Credits every reward still flying to the top bar.</summary>
    void SettleRewards();

    /// <summary>Shows or hides the loading indicator.</summary>
    void LoadingProgress(bool show);
}
