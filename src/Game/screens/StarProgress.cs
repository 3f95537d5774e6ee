namespace Game;

/// <summary>
/// The segment of the level bar between two star thresholds that a level fills. At the level where a star is earned
/// the finished segment shows full; from the next level on the next segment fills from its start. Past the last
/// threshold (static data whose last threshold is below the maximum level) the last segment stays full.
/// </summary>
public readonly record struct StarProgress(int Value, int Maximum, int TargetLevel)
{
    /// <summary>The segment of <paramref name="level"/> with <paramref name="stars"/> earned, over ascending <paramref name="starTerms"/>.</summary>
    public static StarProgress Of(int[] starTerms, int stars, int level)
    {
        if (starTerms.Length == 0) return new StarProgress(1, 1, 0);
        var k = stars == 0 ? 0 : stars <= starTerms.Length && level == starTerms[stars - 1] ? stars - 1 : stars;
        k = Math.Clamp(k, 0, starTerms.Length - 1);
        var start = k == 0 ? 0 : starTerms[k - 1];
        var maximum = Math.Max(1, starTerms[k] - start);
        return new StarProgress(Math.Clamp(level - start, 0, maximum), maximum, starTerms[k]);
    }
}
