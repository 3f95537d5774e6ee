namespace Game;

/// <summary>What the HUD asks of the ad revenue bonus button's component.</summary>
public interface IAdRevenueBonusButton
{
    /// <summary>Redraws the bonus's strength and duration after a brand level changed.</summary>
    void UpdateUI();

    /// <summary>The bonus holds for good, without an ad (ads are removed).</summary>
    void StartAdBonusInfinity();
}
