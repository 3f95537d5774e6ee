using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// One day's card of the daily reward: its day, the reward's icon and amount, the claimed mark on the days before
/// today, and on today's card the focus and the claim button. A claim goes to the handler, which credits and saves
/// it; the card then shows itself claimed and the reward's icons fly to where that kind lands.
/// </summary>
public sealed class DailyRewardItemBase : Behaviour
{
    public Image? Icon;
    public GameObject? DefaultContainer;
    public Text? DayText;
    public GameObject? Focus;
    public GameObject? ClaimedMask;
    public GameObject? ClaimedCheckMark;
    public Button? ClaimBtn;
    public Text? RewardAmount;
    public Text? RewardAmount2;

    /// <summary>The handler that credits a claim; set by the scene.</summary>
    public DailyRewardHandler? Handler;

    private GameVariables.ItemType _itemType;
    private int _amount;

    /// <summary>Sets the card of <paramref name="day"/> (from 1) when today's card has the 0-based index <paramref name="todayIndex"/>.</summary>
    public void InitDailyItem(int day, int todayIndex, GameVariables.ItemType itemType, int amount)
    {
        _itemType = itemType;
        _amount = amount;
        var today = todayIndex + 1;
        ClaimBtn?.GameObject.SetActive(day == today);
        Focus?.SetActive(day == today);
        DefaultContainer?.SetActive(day != today);
        ClaimedMask?.SetActive(day < today);
        ClaimedCheckMark?.SetActive(day < today);
        if (DayText != null) DayText.Value = Lang.Get().Day(day);
        if (Icon != null) ScreenStyle.SetIcon(Icon, GameVariables.Instance.GetIcon(itemType));
        if (RewardAmount != null) RewardAmount.Value = amount.ToString(CultureInfo.InvariantCulture);
        if (RewardAmount2 != null) RewardAmount2.Value = string.Format(CultureInfo.InvariantCulture, "x{0}", amount);
        if (day != today || ClaimBtn == null) return;
        ClaimBtn.OnClick.RemoveAllListeners();
        ClaimBtn.OnClick.AddListener(Claim);
    }

    private void Claim()
    {
        UISound.Play(UISound.TOUCH_SOUND);
        ClaimBtn?.OnClick.RemoveAllListeners();
        Handler?.Claim(_itemType, _amount);
        if (ClaimBtn != null) Hud.Current?.FlyReward(_itemType, ClaimBtn.Transform);
        ClaimBtn?.GameObject.SetActive(false);
        Focus?.SetActive(false);
        ClaimedMask?.SetActive(true);
        ClaimedCheckMark?.SetActive(true);
        DefaultContainer?.SetActive(true);
    }
}
