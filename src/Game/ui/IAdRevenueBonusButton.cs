namespace Game;

/// <summary>What the HUD asks of the ad revenue bonus button's component: a redraw after its strength or duration changed.</summary>
public interface IAdRevenueBonusButton
{
    void UpdateUI();
}
