using Game;

namespace Game.Tests;

/// <summary>Stands in for the HUD hub and records what the core asked of it.</summary>
public sealed class RecordingHud : IHudSeam
{
    public List<string> Toasts { get; } = new();
    public int GoldTextUpdates { get; private set; }
    public int GemTextUpdates { get; private set; }
    public List<bool> LoadingIndicator { get; } = new();

    public static RecordingHud Install()
    {
        var hud = new RecordingHud();
        HudSeam.Current = hud;
        return hud;
    }

    public void ShowToastPopup(string message) => Toasts.Add(message);
    public void UpdateGoldText() => GoldTextUpdates++;
    public void UpdateGemText() => GemTextUpdates++;
    public void LoadingProgress(bool show) => LoadingIndicator.Add(show);
    public void SettleRewards() { }
}
