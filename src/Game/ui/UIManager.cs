using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The UI hub in "UIScene": the registry of the HUD's canvases, texts, buttons, alert marks and the popups of every
/// feature, which other code reads and switches directly; the HUD's own behaviour (wallet texts, revenue bonus label,
/// other-branch revenue, button handlers, the tutorial gates); and the popup services: the back-key close stack, the
/// message popup, the toasts and the reward fly-to. It is found, never created: code that may run without the HUD
/// tests <see cref="HasInstance"/>. While it lives it is the core's <see cref="HudSeam"/>.
/// </summary>
public sealed class UIManager : Behaviour, IHudSeam
{
    public delegate void PopupDelegate();

    public const string FREE_GEM_TIMER = "FreeGem";
    public const int TOUCH_SOUND = 0;
    public const int PAGE_OPEN_SOUND = 17;
    public const int GET_ITEM_SOUND = 11;
    public const int GEM_PARTICLE_SOUND = 14;
    public const int COIN_SOUND = 100;
    public const long COUNTER_LIMIT = 10_000_000L;
    public const float COUNTER_SECONDS = 0.25f;
    public const long BRANCH_COUNTER_LIMIT = 1_000_000L;
    public const float BRANCH_COUNTER_SECONDS = 0.3f;

    private const string COMING_SOON_CODE = "ComingSoon";
    private const int GATE_OTHER_BRANCH_REVENUE = 1;
    private const int GATE_AD_REVENUE_BONUS = 2;
    private const int GATE_SHOP_INVENTORY_GEM = 3;
    private const int GATE_BOOST_TOKENS = 4;
    private const int GATE_BRAND = 5;

    private static readonly List<PopupCommonBase> popupCloseActionStack = new();
    private static UIManager? _instance;

    private readonly UIParticleFlights _flights = new();
    private bool _isDuplication;
    private int _backKeyBlocks;
    private ToastPopupBase? _toastPopupInstance;
    private ToastPopupBase? _toastPopupPimInstance;
    private PopupDelegate? _popupDelegate;

    static UIManager()
    {
        Runtime.Created += _ =>
        {
            _instance = null;
            popupCloseActionStack.Clear();
        };
    }

    // ---- Canvases and cameras ----
    public Canvas? Canvas_Order_1;
    public Canvas? Canvas_Order_2;
    public Canvas? Canvas_Order_3;

    /// <summary>The popups' canvas: the message popup and the popups of every feature hang here.</summary>
    public Canvas? Canvas_Order_4;

    /// <summary>The tutorials' overlays go under this canvas.</summary>
    public Canvas? Canvas_Order_4_Cam;

    public Canvas? Canvas_Order_5;

    /// <summary>Parent of the two toasts and the loading indicator.</summary>
    public Canvas? Canvas_Order_6;

    /// <summary>Parent of the reward fly-to icons.</summary>
    public Canvas? Canvas_Order_7;

    public Camera? UISceneCamera;
    public Camera? UICharacterCamera;

    // ---- Top bar ----
    public Button? Top_OptionBtn;
    public Text? Top_GoldText;
    public Text? Top_GemText;
    public Transform? Top_GemIcon;
    public Transform? Top_GoldIcon;
    public GameObject? Top_GoldBonusLabel;
    public Text? Top_GoldBonusText;
    public GameObject? Top_QuestIndicator;
    public Button? GemAddBtn;

    // ---- Side and bottom buttons ----
    public Button? LeftSide_ShopBtn;
    public Button? LeftSide_OtherBranchRevenueBtn;
    public Button? LeftSide_BlessBtn;
    public GameObject? BlessBtnTransition;
    public Text? LeftSide_OtherBranchRevenueText;
    public Image? LeftSide_OtherBranchRevenueSlider;
    public Button? LeftSide_SpecialManagementBtn;
    public Button? LeftSideBottom_AdRevenueBonusBtn;
    public Transform? Bottom_Bar;
    public Button? Bottom_UpgradeBtn;
    public Button? Bottom_BrandUpgradeBtn;
    public Button? Bottom_InventoryBtn;
    public Button? Bottom_HouseBtn;
    public GameObject? Bottom_InventoryBtn_Empty;
    public GameObject? Bottom_HouseBtn_Empty;

    // ---- Popups of the features (set by the scenes that hold them) ----
    public GameObject? TotalHiringPopup;
    public GameObject? BrandUpgradePopup;
    public GameObject? InventoryPopup;
    public GameObject? Inven_UI_Pim;
    public GameObject[] Inven_UI_StaffPims = Array.Empty<GameObject>();
    public Behaviour? inventoryPopupBase;
    public GameObject? ItemDetailPopup;
    public GameObject? BranchListPopup;
    public Text? OwnBranchRevenuePerUnitText;
    public GameObject? BranchDetailPopup;
    public GameObject? ShopPopup;
    public GameObject? RewardChestPopup;
    public Behaviour? rewardChestPopupBase;
    public GameObject? OptionPanelPopup;
    public GameObject? LandmarkPopup;
    public GameObject? SpecialManagementPopup;
    public GameObject? UIBlockObject;
    public GameObject? DoorToDoorShopPopup;
    public GameObject? BlessPopup;
    public GameObject? PremiumPackPopup;
    public GameObject? StarterPackPopup;
    public GameObject? LoadingProgress;
    public Behaviour? inventoryItemGridAdapter;
    public Behaviour? staffClothesPanelBase;
    public Behaviour? staffClothesGridAdapter;
    public Text? Text_RevenueStatValue;

    // ---- Alert marks ----
    public GameObject? ShopAlert;
    public GameObject? CanFusionAlert;
    public GameObject? InventoryAlert;
    public GameObject? CanFusionAlertInventory;
    public GameObject? CanHireAlert;
    public GameObject? CanPurchaseBranchAlert;
    public GameObject? BlessAlert;

    // ---- Message popup ----
    public GameObject? PopupPanel;
    public Button? PopupCancelBtn;
    public Button? PopupConfirmBtn;
    public Button? PopupOkBtn;
    public Button? PopupCloseBtn;
    public Text? PopupTitle;
    public Text? PopupContent;
    public Text? PopupConfirmText;
    public Text? PopupCancelText;
    public Text? PopupOkText;

    // ---- Templates ----
    public Template? GoldUIParticlePrefab;
    public Template? GemUIParticlePrefab;
    public Template? MagicBoxKeyUIParticlePrefab;
    public Template? RareBoxKeyUIParticlePrefab;
    public Template? CommonUIParticlePrefab;
    public Template? ToastPopupPrefab;
    public Template? ToastPopupPimPrefab;
    public Template? StarRewardParticlePrefab;

    // ---- Developer buttons: wired only where a developer scene sets them ----
    public Button? ReloadSceneDebug;
    public Button? ToggleFPSButtonDebug;

    // ---- Back key ----
    public bool isBackPressedOnce;
    public float backButtonPressTime;
    public float doubleTapTimeThreshold = 2f;

    /// <summary>Keeps the hub's object across scene loads; set by the scene.</summary>
    public bool Persistent;

    /// <summary>The hub: the one set, else the first found in the loaded scenes; never created.</summary>
    public static UIManager? Instance
    {
        get
        {
            if (EngineObject.IsAlive(_instance)) return _instance;
            _instance = FindObjectOfType<UIManager>();
            return _instance;
        }
    }

    public static bool HasInstance => EngineObject.IsAlive(_instance);

    /// <summary>Open popups on the close stack; a hidden or destroyed popup is never counted.</summary>
    public static int PopupStackCount
    {
        get
        {
            PruneStack();
            return popupCloseActionStack.Count;
        }
    }

    /// <summary>While any back-key block is held the back key does nothing.</summary>
    public bool BlockAbb => _backKeyBlocks > 0;

    /// <summary>Reward landings still owed by flights in the air.</summary>
    public int PendingRewardCount => _flights.PendingCount;

    // ---- Lifecycle ----

    protected override void Awake() => InitializeSingleton();

    private void InitializeSingleton()
    {
        if (!Application.IsPlaying) return;
        if (EngineObject.IsAlive(_instance) && _instance != this)
        {
            _isDuplication = true;
            Log.Info("Singleton instance has been destroyed");
            Destroy(GameObject);
            return;
        }
        _instance = this;
        HudSeam.Current = this;
        if (Persistent) DontDestroyOnLoad(GameObject);
    }

    protected override void OnEnable()
    {
        if (_isDuplication) return;
        GameController.OnAbilityValueChange += UpdateRevenueTextUI;
        GameManager.BeforeBranchChange += SettleRewards;
    }

    protected override void OnDisable()
    {
        GameController.OnAbilityValueChange -= UpdateRevenueTextUI;
        GameManager.BeforeBranchChange -= SettleRewards;
        if (_isDuplication) return;
        // The wallet outlives the HUD; a reward in the air when the HUD goes is still the player's.
        if (GameManager.HasInstance) SettleRewards();
        popupCloseActionStack.Clear();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
        if (ReferenceEquals(HudSeam.Current, this)) HudSeam.Current = null;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus && !_isDuplication) SettleRewardsAndSaveWallet();
    }

    protected override void OnApplicationQuit()
    {
        if (!_isDuplication) SettleRewardsAndSaveWallet();
    }

    protected override void Start()
    {
        if (_isDuplication) return;
        InitButtons();
        UpdateGemText();
        UpdateGoldText();
        InitDebugButtons();
        UpdateOtherBranchRevenueUI(0);
        ItemDetailPopup?.GetComponent<IItemDetailPopup>()?.SetEquippedItem();
        StartRoutine(CheckAlertNextFrame());
        Top_QuestIndicator?.SetActive(false);
        HideByCheckpointAtStart();
        SetTotalRevenueBonusTopUI();
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || BlockAbb) return;
        if (PopupStackCount > 0)
        {
            CloseTopPopup();
            return;
        }
        // An empty stack only arms and disarms a double-press window; no action is attached to it.
        if (!isBackPressedOnce)
        {
            isBackPressedOnce = true;
            backButtonPressTime = Time.TimeSinceStart;
        }
        else if (Time.TimeSinceStart - backButtonPressTime >= doubleTapTimeThreshold)
        {
            isBackPressedOnce = false;
            backButtonPressTime = 0f;
        }
    }

    // ---- Wallet texts and formats ----

    public void UpdateGoldText()
    {
        if (Top_GoldText != null && GameManager.HasInstance) Top_GoldText.Value = DisplayFormat(GameManager.Instance.Gold);
    }

    public void UpdateGemText()
    {
        if (Top_GemText != null && GameManager.HasInstance) Top_GemText.Value = GoldFormat.GemText(GameManager.Instance.Gem);
    }

    /// <summary>Counts the gold text up from <paramref name="fromAmount"/> while both amounts are small.</summary>
    public void UpdateGoldText(long fromAmount)
    {
        if (Top_GoldText != null && GameManager.HasInstance) CountOrWrite(Top_GoldText, fromAmount, GameManager.Instance.Gold);
    }

    /// <summary>Counts the gem text up from <paramref name="fromAmount"/> while both amounts are small.</summary>
    public void UpdateGemText(long fromAmount)
    {
        if (Top_GemText != null && GameManager.HasInstance) CountOrWrite(Top_GemText, fromAmount, GameManager.Instance.Gem);
    }

    private static void CountOrWrite(Text text, long from, long balance)
    {
        text.KillTweens();
        if (from < COUNTER_LIMIT && balance < COUNTER_LIMIT) text.TweenCounter(from, balance, COUNTER_SECONDS);
        else text.Value = DisplayFormat(balance);
    }

    public static string DisplayFormat(long value) => GoldFormat.DisplayFormat(value);

    public static string DisplayFormatShorter(long value) => GoldFormat.DisplayFormatShorter(value);

    /// <summary>The sum of the revenue bonuses that run, as "+N%" over the gold; hidden when none runs.</summary>
    public void SetTotalRevenueBonusTopUI()
    {
        var sum = 0f;
        if (GameController.HasInstance)
        {
            var controller = GameController.Instance;
            sum = controller.BonusValue_AdRevenuePercent + controller.BonusValue_DoubleToken + controller.BonusValue_QuintubleToken;
        }
        if (GameManager.HasInstance && GameManager.Instance.DoubleRevenue) sum += 1f;
        var shown = sum > 0f;
        Top_GoldBonusLabel?.SetActive(shown);
        if (shown && Top_GoldBonusText != null) Top_GoldBonusText.Value = string.Format(CultureInfo.CurrentCulture, "+{0:N0}%", sum * 100f);
    }

    public void UpdateRevenueTextUI()
    {
        if (Text_RevenueStatValue != null && GameController.HasInstance)
            Text_RevenueStatValue.Value = GameController.Instance.BonusValue_Revenue.ToString(CultureInfo.CurrentCulture);
    }

    // ---- Other-branch revenue ----

    /// <summary>
    /// Writes the waiting other-branch revenue; after a credit from <paramref name="prevValue"/> below one million
    /// it counts up to the new total first.
    /// </summary>
    public void UpdateOtherBranchRevenueUI(int prevValue)
    {
        if (LeftSide_OtherBranchRevenueText is not { } text) return;
        var total = GameManager.HasInstance ? GameManager.Instance.BranchRevenueTotal : 0L;
        text.KillTweens();
        if (prevValue != 0 && total < BRANCH_COUNTER_LIMIT)
        {
            text.TweenCounter(prevValue, total, BRANCH_COUNTER_SECONDS).OnComplete(() => text.Value = DisplayFormatShorter(total));
            return;
        }
        text.Value = DisplayFormatShorter(total);
    }

    /// <summary>Fills the other-branch revenue bar from empty over one interval.</summary>
    public void StartBranchRevenueCounter(float interval)
    {
        if (LeftSide_OtherBranchRevenueSlider is not { } slider) return;
        slider.KillTweens();
        slider.FillAmount = 0f;
        slider.TweenFillAmount(1f, interval);
    }

    // ---- Popups opened by the hub ----

    public void OpenItemDetailPopup(int itemUserDataIdx)
    {
        PlayUISound(PAGE_OPEN_SOUND);
        if (ItemDetailPopup == null || !DataManager.HasInstance) return;
        ItemDetailPopup.SetActive(true);
        if (DataManager.Instance.GetItemUserData(itemUserDataIdx) is { } item)
            ItemDetailPopup.GetComponent<IItemDetailPopup>()?.InitDetailPopup(item);
    }

    public void ShowHouseDetailPopup(int branchIdx)
    {
        if (BranchDetailPopup == null) return;
        BranchDetailPopup.SetActive(true);
        BranchDetailPopup.GetComponent<IBranchDetailPopup>()?.InitDetailPopup(branchIdx);
    }

    /// <summary>The inventory view: the character cameras on, the world and HUD canvases off.</summary>
    public void EnableInventory()
    {
        SetEnabled(UISceneCamera, true);
        SetEnabled(UICharacterCamera, true);
        if (GameController.HasInstance)
        {
            SetEnabled(GameController.Instance.GameCanvas_Order_0, false);
            SetEnabled(GameController.Instance.GameCanvas_Order_1, false);
        }
        SetEnabled(Canvas_Order_1, false);
        SetEnabled(Canvas_Order_3, false);
        Inven_UI_Pim?.SetActive(true);
    }

    /// <summary>Leaves the inventory view; it may run while scenes unload, so each canvas still there is restored.</summary>
    public void DisableInventory()
    {
        TwDebug.Log("DisableInventory");
        SetEnabled(UISceneCamera, false);
        SetEnabled(UICharacterCamera, false);
        if (GameController.HasInstance)
        {
            SetEnabled(GameController.Instance.GameCanvas_Order_0, true);
            SetEnabled(GameController.Instance.GameCanvas_Order_1, true);
        }
        SetEnabled(Canvas_Order_1, true);
        SetEnabled(Canvas_Order_3, true);
        if (EngineObject.IsAlive(Inven_UI_Pim)) Inven_UI_Pim!.SetActive(false);
    }

    private static void SetEnabled(Behaviour? behaviour, bool enabled)
    {
        if (EngineObject.IsAlive(behaviour)) behaviour!.Enabled = enabled;
    }

    // ---- Close stack and back key ----

    /// <summary>A popup was shown: it goes on top of the stack, once.</summary>
    public static void PushPopup(PopupCommonBase popup)
    {
        popupCloseActionStack.Remove(popup);
        popupCloseActionStack.Add(popup);
    }

    /// <summary>A popup was hidden, by whatever path: its entry goes with it.</summary>
    public static void RemovePopup(PopupCommonBase popup) => popupCloseActionStack.Remove(popup);

    /// <summary>Closes the popup opened last; with none open, nothing happens.</summary>
    public static void CloseTopPopup()
    {
        PruneStack();
        if (popupCloseActionStack.Count == 0) return;
        var top = popupCloseActionStack[^1];
        popupCloseActionStack.RemoveAt(popupCloseActionStack.Count - 1);
        top.ClosePopupAction();
    }

    /// <summary>Closes every open popup, the last opened first.</summary>
    public static void CloseAllPopup()
    {
        while (PopupStackCount > 0) CloseTopPopup();
    }

    private static void PruneStack() => popupCloseActionStack.RemoveAll(p => !EngineObject.IsAlive(p) || !p.GameObject.ActiveInHierarchy);

    public void AddBackKeyBlock() => _backKeyBlocks++;

    public void RemoveBackKeyBlock() => _backKeyBlocks = Math.Max(0, _backKeyBlocks - 1);

    // ---- Message popup ----

    /// <summary>
    /// The message popup with its texts: Cancel and Ok when <paramref name="showCancelBtn"/> is set and a delegate is
    /// given, else Ok alone. Each button closes the message popup first; Ok then runs the delegate, so a delegate
    /// that opens another popup keeps it open.
    /// </summary>
    public void ShowPopup(string title, string content, PopupDelegate? popupDelegate, bool showCancelBtn)
    {
        if (PopupPanel == null)
        {
            TwDebug.LogWarning("ShowPopup: the scene has no message popup.");
            return;
        }
        _popupDelegate = popupDelegate;
        PopupPanel.SetActive(true);
        if (PopupTitle != null) PopupTitle.Value = title;
        if (PopupContent != null) PopupContent.Value = content;
        PlayUISound(PAGE_OPEN_SOUND);
        var twoButtons = showCancelBtn && popupDelegate != null;
        PopupCancelBtn?.GameObject.SetActive(twoButtons);
        PopupConfirmBtn?.GameObject.SetActive(twoButtons);
        PopupOkBtn?.GameObject.SetActive(!twoButtons);
        PopupCloseBtn?.GameObject.SetActive(false);
        if (twoButtons)
        {
            if (PopupCancelText != null) PopupCancelText.Value = GameText.Get("Cancel");
            if (PopupConfirmText != null) PopupConfirmText.Value = GameText.Get("Ok");
            Rebind(PopupConfirmBtn, ConfirmMessagePopup);
            Rebind(PopupCancelBtn, CloseMessagePopup);
            return;
        }
        if (PopupOkText != null) PopupOkText.Value = GameText.Get("Ok");
        Rebind(PopupOkBtn, ConfirmMessagePopup);
    }

    private static void Rebind(Button? button, Action action)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    private void ConfirmMessagePopup()
    {
        var action = _popupDelegate;
        _popupDelegate = null;
        CloseMessagePopup();
        action?.Invoke();
    }

    private void CloseMessagePopup() => PopupPanel?.GetComponent<PopupCommonBase>()?.ClosePopupAction();

    // ---- Toasts ----

    public void ShowToastPopup(string message) => ShowToast(ref _toastPopupInstance, ToastPopupPrefab, message);

    /// <summary>The character toast: the player character says the message.</summary>
    public void ShowToastPopupPim(string message) => ShowToast(ref _toastPopupPimInstance, ToastPopupPimPrefab, message);

    private void ShowToast(ref ToastPopupBase? instance, Template? template, string message)
    {
        if (!EngineObject.IsAlive(instance))
        {
            if (template == null || Canvas_Order_6 == null)
            {
                TwDebug.LogWarning("ShowToastPopup: the scene has no toast; the message was: " + message);
                return;
            }
            var toast = template.Instantiate(Canvas_Order_6.Transform);
            instance = toast.GetComponent<ToastPopupBase>() ?? toast.GetComponentInChildren<ToastPopupBase>(true);
            if (instance == null)
            {
                TwDebug.LogWarning($"ShowToastPopup: the template {template.Name} has no toast view.");
                return;
            }
        }
        instance!.GameObject.SetActive(true);
        instance.Init(message, ToastPopupBase.MoveType.Center);
    }

    // ---- Reward fly-to ----

    /// <summary>
    /// Icons from <paramref name="from"/> to <paramref name="to"/>: a burst for gold and gems, whose landing refreshes
    /// the balance text when <paramref name="amount"/> is 1 or more; a single icon for box keys and the double,
    /// quintuple and hour-gold tokens. Other kinds show nothing. The caller has credited the reward already.
    /// </summary>
    public void ShowUIParticle(GameVariables.ItemType itemType, Transform from, Transform to, int amount)
    {
        if (Canvas_Order_7 == null) return;
        var parent = Canvas_Order_7.Transform;
        switch (itemType)
        {
            case GameVariables.ItemType.Gold when GoldUIParticlePrefab != null:
                _flights.Burst(GoldUIParticlePrefab, parent, FlightPoint(from), FlightPoint(to), COIN_SOUND, amount >= 1 ? UpdateGoldText : null);
                break;
            case GameVariables.ItemType.Gem when GemUIParticlePrefab != null:
                _flights.Burst(GemUIParticlePrefab, parent, FlightPoint(from), FlightPoint(to), COIN_SOUND, amount >= 1 ? UpdateGemText : null);
                break;
            case GameVariables.ItemType.MagicBoxKey when MagicBoxKeyUIParticlePrefab != null:
                _flights.Single(MagicBoxKeyUIParticlePrefab, parent, null, FlightPoint(from), FlightPoint(to));
                break;
            case GameVariables.ItemType.RareBoxKey when RareBoxKeyUIParticlePrefab != null:
                _flights.Single(RareBoxKeyUIParticlePrefab, parent, null, FlightPoint(from), FlightPoint(to));
                break;
            case GameVariables.ItemType.DoubleToken or GameVariables.ItemType.QuintubleToken or GameVariables.ItemType.HourGoldToken when CommonUIParticlePrefab != null:
                _flights.Single(CommonUIParticlePrefab, parent, KindIcon(itemType), FlightPoint(from), FlightPoint(to));
                break;
        }
    }

    /// <summary>Gold or gems from <paramref name="from"/> to the top bar; the first to land runs <paramref name="callback"/>.</summary>
    public void ShowUIParticle(GameVariables.ItemType itemType, Transform from, Action? callback)
        => FlyToTopBar(itemType, FlightPoint(from), callback, COIN_SOUND);

    /// <summary>Gold or gems from a screen point to the top bar; the first to land runs <paramref name="callback"/>.</summary>
    public void ShowUIParticle(GameVariables.ItemType itemType, Vector3 fromPosition, Action? callback)
        => FlyToTopBar(itemType, fromPosition, callback, itemType == GameVariables.ItemType.Gem ? GEM_PARTICLE_SOUND : COIN_SOUND);

    /// <summary>
    /// A kind without a burst (or a HUD without its icons) shows nothing, but its reward is not dropped: the callback
    /// runs at once.
    /// </summary>
    private void FlyToTopBar(GameVariables.ItemType itemType, Vector3 start, Action? callback, int scaleInSound)
    {
        var (template, target) = itemType switch
        {
            GameVariables.ItemType.Gold => (GoldUIParticlePrefab, Top_GoldIcon),
            GameVariables.ItemType.Gem => (GemUIParticlePrefab, Top_GemIcon),
            _ => (null, null),
        };
        if (template == null || target == null || Canvas_Order_7 == null)
        {
            callback?.Invoke();
            return;
        }
        _flights.Burst(template, Canvas_Order_7.Transform, start, FlightPoint(target), scaleInSound, callback);
    }

    /// <summary>Where a flight starts or ends at a transform: the centre of a UI element, else its position.</summary>
    private static Vector3 FlightPoint(Transform transform)
        => transform is RectTransform rect ? rect.TransformPoint(new Vector3(rect.Rect.Center, 0f)) : transform.Position;

    private static Sprite? KindIcon(GameVariables.ItemType itemType)
    {
        var name = GameVariables.HasInstance ? GameVariables.Instance.GetIcon(itemType) : null;
        return name != null && Sprites.Exists(name) ? Sprites.Get(name) : null;
    }

    /// <summary>Credits every reward still in the air, so no save and no quit happens without it.</summary>
    public void SettleRewards() => _flights.Settle();

    private void SettleRewardsAndSaveWallet()
    {
        if (_flights.PendingCount == 0) return;
        _flights.Settle();
        if (GameManager.HasInstance) GameManager.Instance.SaveData();
    }

    // ---- Loading indicator ----

    void IHudSeam.LoadingProgress(bool show) => LoadingProgress?.SetActive(show);

    // ---- Buttons and gates ----

    private void InitButtons()
    {
        AddClick(LeftSide_ShopBtn, () => OpenShop(new Vector2(0f, 1f)));
        Rebind(Bottom_UpgradeBtn, () => Open(TotalHiringPopup));
        Rebind(Bottom_BrandUpgradeBtn, () => Open(BrandUpgradePopup));
        Rebind(Bottom_InventoryBtn, OpenInventory);
        Rebind(Bottom_HouseBtn, OpenBranchList);
        AddClick(GemAddBtn, () => OpenShop(Vector2.Zero));
        AddClick(Top_OptionBtn, () => Open(OptionPanelPopup));
        AddClick(LeftSide_OtherBranchRevenueBtn, HarvestOtherBranchRevenue);
        AddClick(LeftSide_SpecialManagementBtn, () => Open(SpecialManagementPopup));
        AddClick(LeftSide_BlessBtn, () => Open(BlessPopup));
        ApplyTutorialGate();
    }

    private static void AddClick(Button? button, Action action) => button?.OnClick.AddListener(action);

    /// <summary>Shows a feature's popup with the touch sound; a feature whose popup is not in the game yet says so.</summary>
    private void Open(GameObject? popup)
    {
        PlayUISound(TOUCH_SOUND);
        if (popup == null)
        {
            ShowToastPopup(GameText.Get(COMING_SOON_CODE));
            return;
        }
        popup.SetActive(true);
    }

    private void OpenShop(Vector2 scrollPosition)
    {
        if (ShopPopup?.GetComponent<IShopPopup>()?.scrollRect is { } scroll) scroll.NormalizedPosition = scrollPosition;
        Open(ShopPopup);
    }

    private void OpenInventory()
    {
        Open(InventoryPopup);
        if (InventoryPopup == null) return;
        InventoryAlert?.SetActive(false);
        EnableInventory();
    }

    /// <summary>Collects the waiting other-branch revenue; with nothing waiting the tap does nothing.</summary>
    private static void HarvestOtherBranchRevenue()
    {
        if (GameManager.HasInstance && GameManager.Instance.BranchRevenueTotal > 0 && GameController.HasInstance)
            GameController.Instance.HarvestBranchRevenue();
    }

    private void OpenBranchList()
    {
        Open(BranchListPopup);
        if (OwnBranchRevenuePerUnitText == null) return;
        var perUnit = GameController.HasInstance ? GameController.Instance.BranchRevenuePerUnit : 0L;
        var interval = GameVariables.HasInstance ? GameVariables.Instance.BRANCH_REVENUE_INTERVAL : 0f;
        OwnBranchRevenuePerUnitText.Value = string.Format(CultureInfo.CurrentCulture, "{0:N0} / {1}s", perUnit, interval);
    }

    /// <summary>
    /// Until the chapter-two tutorial has ended, each gated button shows from its checkpoint on; after it, the
    /// buttons stay as the scene placed them.
    /// </summary>
    private void ApplyTutorialGate()
    {
        if (SaveStore.Load(DataManager.CHAPTER_TWO_TUTORIAL_END_KEY, false)) return;
        var r = SaveStore.Load(DataManager.CHAPTER_TWO_TUTORIAL_INDEX_KEY, 0);
        SetShown(LeftSide_OtherBranchRevenueBtn, r >= GATE_OTHER_BRANCH_REVENUE);
        SetShown(LeftSideBottom_AdRevenueBonusBtn, r >= GATE_AD_REVENUE_BONUS);
        SetShown(LeftSide_SpecialManagementBtn, r >= GATE_BOOST_TOKENS);
        SetShown(Bottom_InventoryBtn, r >= GATE_SHOP_INVENTORY_GEM);
        Bottom_InventoryBtn_Empty?.SetActive(r < GATE_SHOP_INVENTORY_GEM);
        SetShown(LeftSide_ShopBtn, r >= GATE_SHOP_INVENTORY_GEM);
        SetShown(GemAddBtn, r >= GATE_SHOP_INVENTORY_GEM);
        SetShown(Bottom_BrandUpgradeBtn, r >= GATE_BRAND);
    }

    /// <summary>Whether or not chapter two has ended, a checkpoint below the boost tokens' keeps them hidden, and one below the shop's the shop and gem buttons.</summary>
    private void HideByCheckpointAtStart()
    {
        var r = SaveStore.Load(DataManager.CHAPTER_TWO_TUTORIAL_INDEX_KEY, 0);
        if (r < GATE_BOOST_TOKENS) SetShown(LeftSide_SpecialManagementBtn, false);
        if (r >= GATE_SHOP_INVENTORY_GEM) return;
        SetShown(LeftSide_ShopBtn, false);
        SetShown(GemAddBtn, false);
    }

    private static void SetShown(Component? component, bool shown) => component?.GameObject.SetActive(shown);

    private IEnumerator CheckAlertNextFrame()
    {
        yield return null;
        CheckAlertOnStart();
    }

    /// <summary>The alert marks once, a frame after start; afterwards their owners switch them.</summary>
    private void CheckAlertOnStart()
    {
        var freeBoxesLeft = DataManager.HasInstance && DataManager.Instance.RemainAdBoxOpenAmount > 0;
        var freeGemReady = !TimeManager.HasInstance || TimeManager.Instance.GetRemainTime(FREE_GEM_TIMER) <= 0f;
        if (freeBoxesLeft || freeGemReady) ShopAlert?.SetActive(true);
        CanHireAlert?.SetActive(false);
        if (GameController.HasInstance) CanPurchaseBranchAlert?.SetActive(GameController.Instance.CanPurchaseBranch);
    }

    private void InitDebugButtons()
    {
        AddClick(ReloadSceneDebug, () => GameManager.Instance.ChangeBranch(0));
        if (ToggleFPSButtonDebug == null) return;
        var label = ToggleFPSButtonDebug.GetComponentInChildren<Text>();
        if (label != null) label.Value = Application.TargetFrameRate.ToString(CultureInfo.InvariantCulture);
        ToggleFPSButtonDebug.OnClick.AddListener(() =>
        {
            Application.TargetFrameRate = Application.TargetFrameRate switch { 60 => 120, 120 => 30, _ => 60 };
            if (label != null) label.Value = Application.TargetFrameRate.ToString(CultureInfo.InvariantCulture);
        });
    }

    private static void PlayUISound(int num)
    {
        if (SoundManager.HasInstance) SoundManager.Instance.PlayUINum(num);
    }
}
