namespace Game;

/// <summary>The upgrades' manager: an instance of the base in "GameScene", with nothing of its own yet.</summary>
public sealed class UpgradeManager : TwSingleton<UpgradeManager>
{
}
