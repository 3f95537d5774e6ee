using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The wallet manager: it restores the session's <see cref="Wallet"/> at start and writes it on focus loss and quit,
/// keeps the no-ads and double-revenue flags and the setting switches, names the wallet and branch-change events
/// and moves the game from one branch to another. Every 30 s of play it has the whole game saved, so a crash loses no
/// more than that. Its object is persistent: a branch change keeps the earnings in memory without saving them, but
/// any write that may carry what a payment bought carries the wallet that paid for it.
/// </summary>
public sealed class GameManager : TwSingleton<GameManager>, ISaveSection
{
    public enum Mode { Default = 0, Event = 1 }

    public const string GOLD_KEY = Wallet.GOLD_KEY;
    public const string GEM_KEY = Wallet.GEM_KEY;
    public const string BRANCH_REVENUE_TOTAL_KEY = Wallet.BRANCH_REVENUE_TOTAL_KEY;
    public const string NO_ADS_KEY = "NoAds";
    public const string DOUBLE_REVENUE_KEY = "DoubleRevenue";
    public const string VIBRATION_ON_KEY = "VibrationOn";

    /// <summary>How often the whole game is saved while it is played.</summary>
    public const float AUTO_SAVE_SECONDS = 30f;

    private bool _savedOnFocus;
    private bool _restored;

    public static event Action? OnGoldChange
    {
        add => Events.GoldChange.Add(value);
        remove => Events.GoldChange.Remove(value);
    }

    public static event Action? OnGemChange
    {
        add => Events.GemChange.Add(value);
        remove => Events.GemChange.Remove(value);
    }

    /// <summary>Raised before a branch change and before a cloud save, so the map, facility and quest records save.</summary>
    public static event Action? BeforeBranchChange
    {
        add => Events.BeforeBranchChange.Add(value);
        remove => Events.BeforeBranchChange.Remove(value);
    }

    public static event Action? AfterBranchChange
    {
        add => Events.AfterBranchChange.Add(value);
        remove => Events.AfterBranchChange.Remove(value);
    }

    private static GameEvents Events => GameSession.Current.Events;

    /// <summary>The session's balances; they change only through it (and the forms below).</summary>
    public Wallet Wallet => GameSession.Current.Wallet;

    public long Gold => Wallet.Gold;
    public long Gem => Wallet.Gem;

    /// <summary>Other-branch revenue waiting to be harvested.</summary>
    public long BranchRevenueTotal => Wallet.BranchRevenueTotal;

    public bool NoAds;
    public bool DoubleRevenue;
    public bool VibrationOn = true;
    public bool PushOn;
    public bool isLowFps;

    protected override void Awake()
    {
        base.Awake();
        // A duplicate from a reloaded scene must not read the file over the wallet in memory.
        if (IsDuplication) return;
        Wallet.Restore(WalletCause.Load);
        NoAds = SaveStore.Load(NO_ADS_KEY, false);
        DoubleRevenue = SaveStore.Load(DOUBLE_REVENUE_KEY, false);
        LoadSettingValue();
        _restored = true;
    }

    protected override void OnEnable()
    {
        if (!IsDuplication) GameSession.Current.SaveSections.Add(this);
    }

    protected override void OnDisable() => GameSession.Current.SaveSections.Remove(this);

    protected override void Start()
    {
        if (Application.Platform is RuntimePlatform.Android or RuntimePlatform.IPhone) Application.TargetFrameRate = 60;
        if (!IsDuplication) StartRoutine(AutoSave());
    }

    /// <summary>
    /// Has the whole game written every 30 s of play: the wallet and, gathered by the write, every other owner's state
    /// (not the quit time, so a crash is never taken for time away).
    /// </summary>
    private IEnumerator AutoSave()
    {
        while (true)
        {
            yield return Wait.Seconds(AUTO_SAVE_SECONDS);
            if (_restored) SaveData();
            SaveStore.RequestWrite();
        }
    }

    /// <summary>A write that may carry what a payment bought carries the wallet too (once it has been read).</summary>
    void ISaveSection.WriteSection()
    {
        if (_restored && Wallet.HasUnsavedPayments) SaveData();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (IsDuplication) return;
        if (hasFocus)
        {
            _savedOnFocus = false;
            return;
        }
        SaveData();
        _savedOnFocus = true;
    }

    protected override void OnApplicationQuit()
    {
        if (!IsDuplication && !_savedOnFocus) SaveData();
    }

    // ---- The rules' wallet operations, over the wallet: balance, save, callback, event, in that order ----

    public bool EarnGold(long cost, bool save, Action? callback = null, WalletCause cause = WalletCause.Reward)
    {
        Wallet.Earn(WalletBalance.Gold, cost, cause, save, callback);
        return true;
    }

    public bool UseGold(long cost, bool save, Action? callback = null)
        => Wallet.Spend(WalletBalance.Gold, cost, WalletCause.Purchase, save, callback);

    public bool EarnGem(int cost, bool save, Action? callback = null, WalletCause cause = WalletCause.Reward)
    {
        Wallet.Earn(WalletBalance.Gem, cost, cause, save, callback);
        return true;
    }

    public bool UseGem(int cost, bool save, Action? callback = null)
        => Wallet.Spend(WalletBalance.Gem, cost, WalletCause.Purchase, save, callback);

    /// <summary>
    /// A reward of the daily reward, which saves its claim at once: gems and gold are saved with it, so the file
    /// never holds the claim without the reward. Other kinds are ignored.
    /// </summary>
    public void ClaimReward(GameVariables.ItemType itemType, int amount, bool updateLobbyUI)
    {
        switch (itemType)
        {
            case GameVariables.ItemType.Gem:
                EarnGem(amount, true, updateLobbyUI ? Hud.UpdateGemText : null);
                break;
            case GameVariables.ItemType.Gold:
                EarnGold(amount, true, updateLobbyUI ? Hud.UpdateGoldText : null);
                break;
        }
    }

    public int GetCurrentBranchIdx(Mode mode) => mode == Mode.Event ? DataManager.Instance.CurrentEventBranchIdx : DataManager.Instance.CurrentBranchIdx;

    // ---- Branches and scenes ----

    /// <summary>Moves to another branch through the branch-change screen; the user data saves, the wallet stays in memory.</summary>
    public void ChangeBranch(int branchIdx)
    {
        var data = DataManager.Instance;
        if (branchIdx < 0 || branchIdx >= data.BranchDatas.Length)
        {
            TwDebug.LogError($"ChangeBranch: there is no branch {branchIdx}.");
            return;
        }
        Events.BeforeBranchChange.Raise();
        data.PrevBranchIdx = data.CurrentBranchIdx;
        data.CurrentBranchIdx = branchIdx;
        AnalyticsManager.Instance.CurrentBranchIdx = branchIdx;
        data.SaveToLocal();
        TwDebug.Log("ChangeBranch");
        Events.AfterBranchChange.Raise();
        LoadBumperScene();
        AdManager.Instance.ShowAdOnBranchChange = true;
    }

    /// <summary>Raises <see cref="BeforeBranchChange"/> for a save that must hold every record (the cloud save).</summary>
    internal static void RaiseBeforeBranchChange() => Events.BeforeBranchChange.Raise();

    public void LoadBumperScene() => SceneManager.LoadScene(SceneNames.BUMPER_SCENE);

    /// <summary>
    /// Starts the current branch afresh: "GameScene" in place of every loaded scene, its HUD following on top. The
    /// branch's records save first, as at a branch change, so leaving the scene loses no unsaved upgrade.
    /// </summary>
    public void ReloadScene()
    {
        Events.BeforeBranchChange.Raise();
        SceneManager.LoadScene(SceneNames.GAME_SCENE);
    }

    /// <summary>Writes the whole wallet.</summary>
    public void SaveData() => Wallet.Save();

    public void LoadSettingValue() => VibrationOn = SaveStore.Load(VIBRATION_ON_KEY, true);
}
