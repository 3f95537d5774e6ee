namespace Game;

/// <summary>
/// What the shop gives away right now, as the HUD's shop mark shows it: a free ad box while one is left today and no
/// wait runs, free gems while their wait does not run. Read from the stored counts and timers, never from a screen.
/// </summary>
public static class ShopOffers
{
    public const string FREE_AD_BOX_TIMER = "FreeAdBox";
    public const string FREE_GEM_TIMER = "FreeGem";
    public const float FREE_AD_BOX_WAIT = 300f;
    public const float FREE_GEM_WAIT = 1800f;
    public const int FREE_GEM_AMOUNT = 5;

    public static bool FreeBoxesLeft => DataManager.HasInstance && DataManager.Instance.RemainAdBoxOpenAmount > 0;

    public static bool FreeBoxReady => FreeBoxesLeft && !Running(FREE_AD_BOX_TIMER);

    public static bool FreeGemReady => !Running(FREE_GEM_TIMER);

    public static bool AnyReady => FreeBoxReady || FreeGemReady;

    public static bool Running(string code) => TimeManager.HasInstance && TimeManager.Instance.GetRemainTime(code) > 0f;
}
