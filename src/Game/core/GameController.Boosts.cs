using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The boost tokens and the watch-ad staff boost. A running boost is a bonus value of the controller plus a play-time
/// countdown of the timer store under its code: the countdown survives restarts and branch changes, while the bonus
/// and the end action that takes it back live in memory only, so every "GameScene" load restores both
/// (<see cref="CheckSpecialItemRemain"/>). Tokens of one kind do not stack: another one lengthens the countdown. An
/// end action may run while no "GameScene" is loaded (the branch-change screen), so it touches only the managers
/// that exist and never makes one.
/// </summary>
public sealed partial class GameController
{
    public const float DOUBLE_TOKEN_VALUE = 0.5f;
    public const float QUINTUBLE_TOKEN_VALUE = 2f;
    public const float PRODUCE_TOKEN_VALUE = 20f;

    /// <summary>
    /// Uses one token of <paramref name="itemType"/>: the double and quintuple tokens from the stored count (the count
    /// and the countdown land in one write), the hour-gold token from the stored count as one hour of gold saved with
    /// the count, the produce and auto-tip tokens without a count. A missing stored token and any other item type
    /// change nothing.
    /// </summary>
    public void UseSpecialItem(GameVariables.ItemType itemType)
    {
        var data = DataManager.Instance;
        var vars = GameVariables.Instance;
        switch (itemType)
        {
            case GameVariables.ItemType.DoubleToken:
                UseStockToken(ref data.DoubleTokenAmount, nameof(DataManager.DoubleTokenAmount), vars.CODE_DOUBLE_TOKEN, vars.DOUBLE_TOKEN_DURATION, ApplyDoubleToken, EndDoubleToken);
                break;
            case GameVariables.ItemType.QuintubleToken:
                UseStockToken(ref data.QuintubleTokenAmount, nameof(DataManager.QuintubleTokenAmount), vars.CODE_QUINTUBLE_TOKEN, vars.QUINTUBLE_TOKEN_DURATION, ApplyQuintubleToken, EndQuintubleToken);
                break;
            case GameVariables.ItemType.HourGoldToken:
                UseHourGoldToken(data);
                break;
            case GameVariables.ItemType.ProduceToken:
                ApplyProduceToken();
                TimeManager.Instance.AddRemainNpTime(vars.CODE_PRODUCE_TOKEN, vars.PRODUCE_TOKEN_DURATION, EndProduceToken);
                PlayBoostStart();
                break;
            case GameVariables.ItemType.AutoTipToken:
                SpawnAutoTipStaff();
                TimeManager.Instance.AddRemainNpTime(vars.CODE_AUTOTIP_TOKEN, vars.AUTOTIP_TOKEN_DURATION, EndAutoTipToken);
                PlayBoostStart();
                break;
        }
    }

    /// <summary>
    /// The watch-ad staff boost starts (the reward of the staff-boost popup's ad): staff, customers and the player are
    /// faster for its play-time countdown, and the boost rests until its real-time cooldown ends.
    /// </summary>
    public void StartAdStaffBoost()
    {
        var vars = GameVariables.Instance;
        var timers = TimeManager.Instance;
        ApplyAdStaffBoost(vars);
        timers.AddRemainNpTime(vars.CODE_AD_BOOST, vars.AD_BOOST_DURATION, EndAdStaffBoost);
        timers.AddRemainTime(vars.CODE_AD_BOOST_COOLDOWN, vars.AD_BOOST_COOLDOWN, EndAdStaffBoostCooldown);
        Hud.ShowBlessAlert(false);
        UISound.Play(UISound.AD_REVENUE_BONUS);
        Hud.UpdateBlessTimeDisplayer();
    }

    /// <summary>
    /// Re-applies every boost whose countdown still runs, with its end action: the tokens, the staff boost and the
    /// staff boost's cooldown (a boost that may be watched again shows its alert mark).
    /// </summary>
    public void CheckSpecialItemRemain()
    {
        var vars = GameVariables.Instance;
        var timers = TimeManager.Instance;
        if (Runs(timers, vars.CODE_DOUBLE_TOKEN))
        {
            ApplyDoubleToken();
            Hud.SetTotalRevenueBonusTopUI();
            timers.AddOrUpdateRemainTimeCallback(vars.CODE_DOUBLE_TOKEN, EndDoubleToken);
        }
        if (Runs(timers, vars.CODE_QUINTUBLE_TOKEN))
        {
            ApplyQuintubleToken();
            Hud.SetTotalRevenueBonusTopUI();
            timers.AddOrUpdateRemainTimeCallback(vars.CODE_QUINTUBLE_TOKEN, EndQuintubleToken);
        }
        if (Runs(timers, vars.CODE_PRODUCE_TOKEN))
        {
            ApplyProduceToken();
            Hud.UpdateSpecialManagementTimeDisplayer();
            timers.AddOrUpdateRemainTimeCallback(vars.CODE_PRODUCE_TOKEN, EndProduceToken);
        }
        if (Runs(timers, vars.CODE_AUTOTIP_TOKEN))
        {
            SpawnAutoTipStaff();
            PlayBoostStart();
            timers.AddOrUpdateRemainTimeCallback(vars.CODE_AUTOTIP_TOKEN, EndAutoTipToken);
        }
        if (Runs(timers, vars.CODE_AD_BOOST))
        {
            ApplyAdStaffBoost(vars);
            Hud.UpdateBlessTimeDisplayer();
            timers.AddOrUpdateRemainTimeCallback(vars.CODE_AD_BOOST, EndAdStaffBoost);
        }
        if (Runs(timers, vars.CODE_AD_BOOST_COOLDOWN)) timers.AddOrUpdateRemainTimeCallback(vars.CODE_AD_BOOST_COOLDOWN, EndAdStaffBoostCooldown);
        else Hud.ShowBlessAlert(true);
    }

    private static bool Runs(TimeManager timers, string code) => timers.GetRemainTime(code) > 0f;

    /// <summary>
    /// A staff boost cooldown that ran out while the game was away is dropped without its end action, so the alert
    /// mark and the popup catch up a frame after the return, once the timers have counted the time away.
    /// </summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) StartRoutine(CatchUpAdStaffBoostCooldown());
    }

    private static IEnumerator CatchUpAdStaffBoostCooldown()
    {
        yield return null;
        if (TimeManager.HasInstance && GameVariables.HasInstance && !Runs(TimeManager.Instance, GameVariables.Instance.CODE_AD_BOOST_COOLDOWN))
            EndAdStaffBoostCooldown();
    }

    // ---- Using a token ----

    private void UseStockToken(ref int count, string countKey, string code, float duration, Action apply, Action end)
    {
        if (count < 1) return;
        count--;
        apply();
        var timers = TimeManager.Instance;
        timers.AddRemainNpTime(code, duration, end);
        // The spent token and the countdown it bought reach the disk in the same write.
        SaveStore.Save(countKey, count);
        timers.SaveToLocal();
        Hud.SetTotalRevenueBonusTopUI();
        PlayBoostStart();
    }

    /// <summary>One hour of gold, granted together with the spent token in one write.</summary>
    private void UseHourGoldToken(DataManager data)
    {
        if (data.HourGoldTokenAmount < 1) return;
        data.HourGoldTokenAmount--;
        Purchase.Grant(WalletBalance.Gold, GetOneHourGold(), () => SaveStore.Save(nameof(DataManager.HourGoldTokenAmount), data.HourGoldTokenAmount), true);
        Hud.SetTotalRevenueBonusTopUI();
    }

    private static void PlayBoostStart()
    {
        UISound.Play(UISound.AD_REVENUE_BONUS);
        Hud.UpdateSpecialManagementTimeDisplayer();
    }

    private static void SpawnAutoTipStaff()
    {
        if (StaffManager.HasInstance) StaffManager.Instance.SpawnAutoTipStaff();
    }

    // ---- Bonus values ----

    private void ApplyDoubleToken()
    {
        BonusValue_DoubleToken = DOUBLE_TOKEN_VALUE;
        RaiseAbilityValueChange();
    }

    private void ApplyQuintubleToken()
    {
        BonusValue_QuintubleToken = QUINTUBLE_TOKEN_VALUE;
        RaiseAbilityValueChange();
    }

    private void ApplyProduceToken()
    {
        BonusValue_ProduceToken = PRODUCE_TOKEN_VALUE;
        RaiseAbilityValueChange();
        RaiseBoostChange();
    }

    /// <summary>The staff boost's values; the player's boost effect follows the boost change.</summary>
    private void ApplyAdStaffBoost(GameVariables vars)
    {
        SetAdStaffBoost(vars.AD_BOOST_VALUE, vars.AD_BOOST_VALUE_PLAYER);
        if (StaffManager.HasInstance) StaffManager.Instance.BoostOnStaff();
    }

    private void SetAdStaffBoost(float staffValue, float playerValue)
    {
        BonusValue_AdBoostProduce = staffValue;
        BonusValue_AdBoostMove = staffValue;
        BonusValue_AdBoostCustomerMove = staffValue;
        BonusValue_AdBoostProduce_Player = playerValue;
        BonusValue_AdBoostMove_Player = playerValue;
        RaiseAbilityValueChange();
        RaiseBoostChange();
    }

    // ---- End actions: run by the timer store, also outside "GameScene" ----

    private static void EndDoubleToken() => EndRevenueToken(controller => controller.BonusValue_DoubleToken = 0f);

    private static void EndQuintubleToken() => EndRevenueToken(controller => controller.BonusValue_QuintubleToken = 0f);

    private static void EndRevenueToken(Action<GameController> clear)
    {
        UISound.Play(UISound.AD_REVENUE_BONUS_END);
        if (!HasInstance) return;
        clear(Instance);
        RaiseAbilityValueChange();
        Hud.SetTotalRevenueBonusTopUI();
    }

    private static void EndProduceToken()
    {
        UISound.Play(UISound.AD_REVENUE_BONUS_END);
        if (!HasInstance) return;
        Instance.BonusValue_ProduceToken = 0f;
        RaiseAbilityValueChange();
        RaiseBoostChange();
    }

    private static void EndAutoTipToken()
    {
        UISound.Play(UISound.AD_REVENUE_BONUS_END);
        if (StaffManager.HasInstance) StaffManager.Instance.DespawnAutoTipStaff();
    }

    private static void EndAdStaffBoost()
    {
        UISound.Play(UISound.AD_REVENUE_BONUS_END);
        if (HasInstance) Instance.SetAdStaffBoost(0f, 0f);
        if (StaffManager.HasInstance) StaffManager.Instance.BoostOffStaff();
        Hud.UpdateBlessTimeDisplayer();
    }

    private static void EndAdStaffBoostCooldown()
    {
        Hud.UpdateBlessTimeDisplayer();
        Hud.ShowBlessAlert(true);
    }
}
