namespace Game;

/// <summary>
/// The analytics wrapper, as far as the branch change needs it: the branch index that its events carry. Lives in
/// "LoadingScene" and survives scene loads.
/// </summary>
public sealed class AnalyticsManager : TwSingleton<AnalyticsManager>
{
    /// <summary>The branch set by the last branch change.</summary>
    public int CurrentBranchIdx;
}
