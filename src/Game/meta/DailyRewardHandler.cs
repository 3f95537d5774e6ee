using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The seven-day daily reward: once per server-clock day after the last claim, the popup offers the next card of a
/// repeating cycle (missed days do not count). The check runs when the offline revenue popup closes, and at a branch's
/// start when no offline revenue popup is on its way, once the save has been played before (a new game's first day
/// brings none). A claim credits the card's reward in the same write as the claim's date and count.
/// </summary>
public sealed class DailyRewardHandler : Behaviour
{
    public const string LAST_CLAIMED_DATE_TIME_KEY = "LastClaimedDateTime";
    public const string LAST_CLAIM_DAY_KEY = "LastClaimDay";
    public const float CHECK_DELAY_SECONDS = 0.5f;

    private DateTime _lastClaimedDateTime = DateTime.MinValue;
    private int _lastClaimDay;
    private RoutineHandle _checkHandle;

    public int DAY_INTERVAL = 7;
    public GameObject? DailyRewardPopup;
    public DailyRewardItemBase[] dailyRewardItems = [];
    public GameVariables.ItemType[] rewardKinds = [];
    public int[] rewardAmount = [];

    protected override void Start()
    {
        _lastClaimedDateTime = SaveStore.Load(LAST_CLAIMED_DATE_TIME_KEY, DateTime.MinValue);
        _lastClaimDay = SaveStore.Load(LAST_CLAIM_DAY_KEY, 0);
        if (_lastClaimDay < 0)
        {
            Log.Error($"The saved \"{LAST_CLAIM_DAY_KEY}\" {_lastClaimDay} is below 0; the daily reward starts its cycle again at day 1.");
            SaveStore.NoteRepair();
            _lastClaimDay = 0;
        }
        var timers = TimeManager.Instance;
        if (!timers.IsFirstSessionOfSave && !timers.IsOfflineRevenuePopupDue) RunDailyReward();
    }

    /// <summary>Once chapter two is done: waits half a second and then for the server clock, and offers today's card if one is due.</summary>
    public void RunDailyReward()
    {
        if (!SaveStore.Load(DataManager.CHAPTER_TWO_TUTORIAL_END_KEY, false)) return;
        _checkHandle = StartRoutineSingleton(WaitForServerTime(), _checkHandle, SingletonMode.Replace, Segment.SlowUpdate);
    }

    private IEnumerator WaitForServerTime()
    {
        yield return Wait.Seconds(CHECK_DELAY_SECONDS);
        while (!TimeManager.Instance.IsLoadedServerTimeComplete) yield return null;
        InitDailyReward(TimeManager.Instance.Today);
    }

    /// <summary>Shows the cards with today's claimable, unless a claim was made on <paramref name="today"/> or later.</summary>
    public void InitDailyReward(DateTime today)
    {
        if (_lastClaimedDateTime >= today) return;
        DailyRewardPopup?.SetActive(true);
        var todayIndex = _lastClaimDay % DAY_INTERVAL;
        var cards = Math.Min(dailyRewardItems.Length, Math.Min(rewardKinds.Length, rewardAmount.Length));
        for (var i = 0; i < cards; i++)
            dailyRewardItems[i].InitDailyItem(i + 1, todayIndex, rewardKinds[i], rewardAmount[i]);
    }

    /// <summary>
    /// Today's card was claimed: its reward is credited and the claim (today's date, one more claim) saved with it.
    /// The copies move on too, so a later check today offers nothing more.
    /// </summary>
    public void Claim(GameVariables.ItemType kind, int amount)
    {
        var claimDay = _lastClaimDay + 1;
        var claimed = TimeManager.Instance.StartTime.Date;
        void SaveClaim()
        {
            SaveStore.Save(LAST_CLAIMED_DATE_TIME_KEY, claimed);
            SaveStore.Save(LAST_CLAIM_DAY_KEY, claimDay);
        }
        if (!RewardGrant.Pay(kind, amount, SaveClaim)) Log.Error($"A daily reward card of kind {kind} grants nothing; the day is claimed all the same.");
        _lastClaimedDateTime = claimed;
        _lastClaimDay = claimDay;
    }
}
