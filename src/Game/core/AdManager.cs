namespace Game;

/// <summary>
/// The ad wrapper, as far as the branch change needs it: the flag that owes an interstitial at the next start of
/// "GameScene". Lives in "LoadingScene" and survives scene loads.
/// </summary>
public sealed class AdManager : TwSingleton<AdManager>
{
    /// <summary>Set by a branch change; the economy controller shows the interstitial and clears it.</summary>
    public bool ShowAdOnBranchChange;
}
