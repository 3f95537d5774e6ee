using Engine;

namespace Game;

/// <summary>
/// The wallet: gold, gems and the waiting other-branch revenue, the no-ads and double-revenue flags and the setting
/// switches. It raises the wallet and branch-change events and moves the game from one branch to another. Its
/// object is persistent: a branch change keeps the wallet in memory without saving it.
/// </summary>
public sealed class GameManager : TwSingleton<GameManager>
{
    public enum Mode { Default = 0, Event = 1 }

    public const string GOLD_KEY = "Gold";
    public const string GEM_KEY = "Gem";
    public const string BRANCH_REVENUE_TOTAL_KEY = "BranchRevenueTotal";
    public const string NO_ADS_KEY = "NoAds";
    public const string DOUBLE_REVENUE_KEY = "DoubleRevenue";
    public const string VIBRATION_ON_KEY = "VibrationOn";

    private const int LACK_RESOURCE_SOUND = 12;

    private bool _savedOnFocus;

    static GameManager()
    {
        Runtime.Created += _ =>
        {
            OnGoldChange = null;
            OnGemChange = null;
            BeforeBranchChange = null;
            AfterBranchChange = null;
        };
    }

    public static event Action? OnGoldChange;
    public static event Action? OnGemChange;

    /// <summary>Raised before a branch change and before a cloud save, so the map, facility and quest records save.</summary>
    public static event Action? BeforeBranchChange;

    public static event Action? AfterBranchChange;

    public long Gold;
    public long Gem;

    /// <summary>Other-branch revenue waiting to be harvested.</summary>
    public long BranchRevenueTotal;

    public bool NoAds;
    public bool DoubleRevenue;
    public bool VibrationOn = true;
    public bool PushOn;
    public bool isLowFps;

    protected override void Awake()
    {
        base.Awake();
        // Also on a duplicate, which then disappears with what it read.
        Gold = SaveStore.Load(GOLD_KEY, 0L);
        Gem = SaveStore.Load(GEM_KEY, 0L);
        BranchRevenueTotal = SaveStore.Load(BRANCH_REVENUE_TOTAL_KEY, 0L);
        NoAds = SaveStore.Load(NO_ADS_KEY, false);
        DoubleRevenue = SaveStore.Load(DOUBLE_REVENUE_KEY, false);
        LoadSettingValue();
    }

    protected override void Start()
    {
        if (Application.Platform is RuntimePlatform.Android or RuntimePlatform.IPhone) Application.TargetFrameRate = 60;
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

    // ---- Wallet: balance, save, callback, event, in that order ----

    public bool EarnGold(long cost, bool save, Action? callback = null)
    {
        Gold += cost;
        if (save) WriteBalance(GOLD_KEY);
        callback?.Invoke();
        OnGoldChange?.Invoke();
        return true;
    }

    public bool UseGold(long cost, bool save, Action? callback = null)
    {
        if (Gold < cost)
        {
            Lack("LackGold");
            return false;
        }
        Gold -= cost;
        if (save) WriteBalance(GOLD_KEY);
        callback?.Invoke();
        OnGoldChange?.Invoke();
        return true;
    }

    public bool EarnGem(int cost, bool save, Action? callback = null)
    {
        Gem += cost;
        if (save) WriteBalance(GEM_KEY);
        callback?.Invoke();
        OnGemChange?.Invoke();
        return true;
    }

    public bool UseGem(int cost, bool save, Action? callback = null)
    {
        if (Gem < cost)
        {
            Lack("LackGem");
            return false;
        }
        Gem -= cost;
        if (save) WriteBalance(GEM_KEY);
        callback?.Invoke();
        OnGemChange?.Invoke();
        return true;
    }

    private static void Lack(string code)
    {
        HudSeam.ShowToastPopup(GameText.Get(code));
        if (SoundManager.HasInstance) SoundManager.Instance.PlayUINum(LACK_RESOURCE_SOUND);
    }

    /// <summary>
    /// A reward of the daily reward, which saves its claim at once: gems and gold are saved with it, so the file
    /// never holds the claim without the reward. Other kinds are ignored.
    /// </summary>
    public void ClaimReward(GameVariables.ItemType itemType, int amount, bool updateLobbyUI)
    {
        switch (itemType)
        {
            case GameVariables.ItemType.Gem:
                EarnGem(amount, true, updateLobbyUI ? HudSeam.UpdateGemText : null);
                break;
            case GameVariables.ItemType.Gold:
                EarnGold(amount, true, updateLobbyUI ? HudSeam.UpdateGoldText : null);
                break;
        }
    }

    /// <summary>
    /// Saves a purchase or grant whose result is written at once together with the whole wallet: both land in the
    /// same write of the save file, so no save holds the thing without its payment or the payment without the thing.
    /// </summary>
    public void SavePurchase(Action saveResult)
    {
        saveResult();
        SaveData();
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
        BeforeBranchChange?.Invoke();
        data.PrevBranchIdx = data.CurrentBranchIdx;
        data.CurrentBranchIdx = branchIdx;
        AnalyticsManager.Instance.CurrentBranchIdx = branchIdx;
        data.SaveToLocal();
        TwDebug.Log("ChangeBranch");
        AfterBranchChange?.Invoke();
        LoadBumperScene();
        AdManager.Instance.ShowAdOnBranchChange = true;
    }

    /// <summary>Raises <see cref="BeforeBranchChange"/> for a save that must hold every record (the cloud save).</summary>
    internal static void RaiseBeforeBranchChange() => BeforeBranchChange?.Invoke();

    public void LoadBumperScene() => SceneManager.LoadScene(SceneNames.BUMPER_SCENE);

    /// <summary>Writes the whole wallet.</summary>
    public void SaveData()
    {
        SettlePendingRewards();
        SaveStore.Save(GOLD_KEY, Gold);
        SaveStore.Save(GEM_KEY, Gem);
        SaveStore.Save(BRANCH_REVENUE_TOTAL_KEY, BranchRevenueTotal);
    }

    private bool _settlingRewards;

    /// <summary>
    /// Rewards still flying to the top bar are owed from their grant: every wallet write credits them first, so no
    /// save holds the wallet without them. Landing actions may write the wallet again; the guard stops the loop.
    /// </summary>
    private void SettlePendingRewards()
    {
        if (_settlingRewards) return;
        _settlingRewards = true;
        try { HudSeam.SettleRewards(); }
        finally { _settlingRewards = false; }
    }

    private void WriteBalance(string key)
    {
        SettlePendingRewards();
        if (key == GOLD_KEY) SaveStore.Save(GOLD_KEY, Gold);
        else SaveStore.Save(GEM_KEY, Gem);
    }

    public void LoadSettingValue() => VibrationOn = SaveStore.Load(VIBRATION_ON_KEY, true);
}
