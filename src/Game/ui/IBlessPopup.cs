namespace Game;

/// <summary>What the boosts ask of the staff-boost popup's component.</summary>
public interface IBlessPopup
{
    /// <summary>Shows the running boost or its watch-ad button, and the cooldown while it runs.</summary>
    void UpdateTimeDisplayer();
}
