using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The random gold offer: now and then a panel slides in with some gold that a rewarded ad pays, and slides out a
/// minute later. Never on the first branch.
/// </summary>
public sealed partial class GameController
{
    public const int RANDOM_AD_REWARD_MIN_WAIT_SECONDS = 120;
    public const int RANDOM_AD_REWARD_MAX_WAIT_SECONDS = 179;
    public const float RANDOM_AD_REWARD_SHOW_SECONDS = 60f;
    private const float RANDOM_AD_REWARD_MIN_FACTOR = 2f;
    private const float RANDOM_AD_REWARD_MAX_FACTOR = 2.4f;
    private const long RANDOM_AD_REWARD_BASE = 1000L;

    private RoutineHandle _randomAdRewardHandle;

    /// <summary>The offer's panel, with its <see cref="IRandomAdRewardPopup"/> behaviour.</summary>
    public GameObject? RandomAdRewardPopup;

    /// <summary>The gold of the offer shown last.</summary>
    public long RandomAdRewardAmount { get; private set; }

    /// <summary>
    /// (Re)starts the offer cycle: a running wait is replaced, so a paid offer starts a fresh wait at once. Nothing
    /// runs on the first branch.
    /// </summary>
    public void StartRandomAdRewardHandle()
    {
        if (DataManager.Instance.CurrentBranchIdx == 0) return;
        _randomAdRewardHandle = StartRoutineSingleton(RandomAdRewardHandler(), _randomAdRewardHandle, SingletonMode.Replace);
    }

    /// <summary>
    /// Waits two to three minutes (whole seconds), offers a little over twice an interval's revenue plus the current
    /// branch's progress revenue, and after a minute takes the panel away if it still shows. A panel that is gone by
    /// then (paid, or hidden by another path) has started the next cycle itself or ends the offers for this scene.
    /// </summary>
    private IEnumerator RandomAdRewardHandler()
    {
        yield return Wait.Seconds(GameRandom.Range(RANDOM_AD_REWARD_MIN_WAIT_SECONDS, RANDOM_AD_REWARD_MAX_WAIT_SECONDS + 1));
        RandomAdRewardAmount = RandomAdRewardOffer();
        if (RandomAdRewardPopup != null)
        {
            RandomAdRewardPopup.SetActive(true);
            RandomAdRewardPopup.GetComponent<IRandomAdRewardPopup>()?.InitRandomAdReward(RandomAdRewardAmount);
        }
        yield return Wait.Seconds(RANDOM_AD_REWARD_SHOW_SECONDS);
        if (!IsAlive(RandomAdRewardPopup) || !RandomAdRewardPopup!.ActiveInHierarchy) yield break;
        RandomAdRewardPopup.GetComponent<IRandomAdRewardPopup>()?.DespawnWithAnim();
    }

    private long RandomAdRewardOffer()
    {
        var data = DataManager.Instance;
        var current = ProgressRevenue(data.GetBranchUserData(data.CurrentBranchIdx), data.CurrentBranchData, true);
        var factor = GameRandom.Range(RANDOM_AD_REWARD_MIN_FACTOR, RANDOM_AD_REWARD_MAX_FACTOR);
        return GoldMath.RoundFloat(factor * (float)(BranchRevenuePerUnit + current + RANDOM_AD_REWARD_BASE));
    }
}
