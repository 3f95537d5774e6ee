using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The UI hub in "UIScene": the registry of the HUD's canvases, texts, buttons, alert marks and the popups of every
/// feature, which the scenes set; the HUD's own behaviour (wallet texts, revenue bonus label, other-branch revenue,
/// button handlers); and the popup services, each kept by a collaborator it owns and forwards to: the back-key close
/// stack (<see cref="PopupCloseStack"/>), the message popup (<see cref="MessagePopup"/>), the toasts
/// (<see cref="HudToasts"/>), the tutorial gates (<see cref="HudTutorialGates"/>), the alert marks
/// (<see cref="HudAlerts"/>) and the reward fly-to (<see cref="UIParticleFlights"/>). It is found, never created:
/// code that may run without the HUD tests <see cref="HasInstance"/>. While it lives it is the session's
/// <see cref="IHud"/>, the only way the rest of the game reaches it.
/// </summary>
public sealed class UIManager : Behaviour, IHud
{
    public delegate void PopupDelegate();

    public const string FREE_GEM_TIMER = HudAlerts.FREE_GEM_TIMER;
    public const long COUNTER_LIMIT = 10_000_000L;
    public const float COUNTER_SECONDS = 0.25f;
    public const long BRANCH_COUNTER_LIMIT = 1_000_000L;
    public const float BRANCH_COUNTER_SECONDS = 0.3f;

    private const string COMING_SOON_CODE = "ComingSoon";

    // The close stack of the rules' popupCloseActionStack: emptied whenever the hub is disabled.
    private readonly PopupCloseStack popupCloseActionStack = new();
    private readonly UIParticleFlights _flights = new();
    private readonly MessagePopup _messagePopup;
    private readonly HudToasts _toasts;
    private readonly HudTutorialGates _tutorialGates;
    private readonly HudAlerts _alerts;
    private bool _isDuplication;
    private int _backKeyBlocks;

    public UIManager()
    {
        _messagePopup = new MessagePopup(this);
        _toasts = new HudToasts(this);
        _tutorialGates = new HudTutorialGates(this);
        _alerts = new HudAlerts(this);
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

    // ---- Developer buttons: built and wired only in a developer's game (--dev) ----
    public Button? ShowAdDebug;
    public Button? GenerateCustomerDebug;
    public Button? GenerateRandomItemDebug;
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
            var managers = GameSession.Current.Managers;
            var instance = managers.Get<UIManager>();
            if (EngineObject.IsAlive(instance)) return instance;
            instance = FindObjectOfType<UIManager>();
            managers.Set(instance);
            return instance;
        }
    }

    public static bool HasInstance => EngineObject.IsAlive(GameSession.CurrentOrNull?.Managers.Get<UIManager>());

    /// <summary>Open popups on the close stack; a hidden or destroyed popup is never counted.</summary>
    public static int PopupStackCount => HasInstance ? Instance!.popupCloseActionStack.Count : 0;

    /// <summary>While any back-key block is held the back key does nothing.</summary>
    public bool BlockAbb => _backKeyBlocks > 0;

    /// <summary>Reward landings still owed by flights in the air.</summary>
    public int PendingRewardCount => _flights.PendingCount;


    // ---- Lifecycle ----

    protected override void Awake() => InitializeSingleton();

    private void InitializeSingleton()
    {
        if (!Application.IsPlaying) return;
        var session = GameSession.Current;
        var instance = session.Managers.Get<UIManager>();
        if (EngineObject.IsAlive(instance) && instance != this)
        {
            _isDuplication = true;
            Log.Info("Singleton instance has been destroyed");
            Destroy(GameObject);
            return;
        }
        session.Managers.Set(this);
        session.Hud = this;
        if (Persistent) DontDestroyOnLoad(GameObject);
    }

    protected override void OnEnable()
    {
        if (_isDuplication) return;
        GameController.OnAbilityValueChange += UpdateRevenueTextUI;
        GameManager.BeforeBranchChange += SettleRewards;
        TimeManager.OnResetDaily += RefreshShopAlert;
    }

    protected override void OnDisable()
    {
        GameController.OnAbilityValueChange -= UpdateRevenueTextUI;
        GameManager.BeforeBranchChange -= SettleRewards;
        TimeManager.OnResetDaily -= RefreshShopAlert;
        if (_isDuplication) return;
        // The wallet outlives the HUD; a reward in the air when the HUD goes is still the player's.
        if (GameManager.HasInstance) SettleRewards();
        popupCloseActionStack.Clear();
    }

    protected override void OnDestroy()
    {
        var session = GameSession.Current;
        if (session.Managers.Get<UIManager>() == this) session.Managers.Set<UIManager>(null);
        if (ReferenceEquals(session.Hud, this)) session.Hud = null;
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
        _tutorialGates.HideByCheckpointAtStart();
        SetTotalRevenueBonusTopUI();
        ContentDamage.ShowMessageOnce();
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

    /// <summary>Both balances as plain whole numbers, without the top bar's scaled forms.</summary>
    public void InitTexts()
    {
        if (!GameManager.HasInstance) return;
        if (Top_GoldText != null) Top_GoldText.Value = GoldFormat.WholeNumber(GameManager.Instance.Gold);
        if (Top_GemText != null) Top_GemText.Value = GoldFormat.WholeNumber(GameManager.Instance.Gem);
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

    /// <summary>How far the other-branch revenue's interval has run, 0 to 1, on its button's bar.</summary>
    public void SetOtherBranchRevenueFill(float fill)
    {
        if (EngineObject.IsAlive(LeftSide_OtherBranchRevenueSlider)) LeftSide_OtherBranchRevenueSlider!.FillAmount = fill;
    }

    /// <summary>Coins from the other-branch revenue button to the top bar; the first to land runs <paramref name="landing"/> (at once without the button).</summary>
    public void FlyOtherBranchRevenue(Action landing)
    {
        if (LeftSide_OtherBranchRevenueBtn is { } button) ShowUIParticle(GameVariables.ItemType.Gold, button.Transform, landing);
        else landing();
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
        UISound.Play(UISound.PAGE_OPEN);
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
            SetEnabled(GameController.Instance.GameCanvas_Buttons, false);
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
            SetEnabled(GameController.Instance.GameCanvas_Buttons, true);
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
        if (HasInstance) Instance!.popupCloseActionStack.Push(popup);
    }

    /// <summary>A popup was hidden, by whatever path: its entry goes with it.</summary>
    public static void RemovePopup(PopupCommonBase popup)
    {
        if (HasInstance) Instance!.popupCloseActionStack.Remove(popup);
    }

    /// <summary>Closes the popup opened last; with none open, nothing happens.</summary>
    public static void CloseTopPopup()
    {
        if (HasInstance) Instance!.popupCloseActionStack.CloseTop();
    }

    /// <summary>Closes every open popup, the last opened first.</summary>
    public static void CloseAllPopup()
    {
        if (HasInstance) Instance!.popupCloseActionStack.CloseAll();
    }

    public void AddBackKeyBlock() => _backKeyBlocks++;

    public void RemoveBackKeyBlock() => _backKeyBlocks = Math.Max(0, _backKeyBlocks - 1);

    // ---- Message popup and toasts ----

    /// <summary>
    /// The message popup with its texts: Cancel and Ok when <paramref name="showCancelBtn"/> is set and a delegate is
    /// given, else Ok alone. Each button closes the message popup first; Ok then runs the delegate, so a delegate
    /// that opens another popup keeps it open.
    /// </summary>
    public void ShowPopup(string title, string content, PopupDelegate? popupDelegate, bool showCancelBtn)
        => _messagePopup.Show(title, content, popupDelegate, showCancelBtn);

    public void ShowToastPopup(string message) => _toasts.Show(message);

    /// <summary>The character toast: the player character says the message.</summary>
    public void ShowToastPopupPim(string message) => _toasts.ShowCharacter(message);

    // ---- Alert marks the game switches ----

    public void ShowCanHireAlert(bool shown) => _alerts.ShowCanHire(shown);

    public void ShowCanPurchaseBranchAlert(bool shown) => _alerts.ShowCanPurchaseBranch(shown);

    public void ShowInventoryAlert() => _alerts.ShowInventory();

    public void ShowCanFusionAlerts(bool shown) => _alerts.ShowCanFusion(shown);

    public void RefreshInventory(bool slots)
    {
        if (slots) ItemDetailPopup?.GetComponent<IItemDetailPopup>()?.SetEquippedItem();
        (inventoryItemGridAdapter as IInventoryGrid)?.ResetDataAndUpdate();
    }

    public void ShowBlessAlert(bool shown) => _alerts.ShowBless(shown);

    public void RefreshShopAlert() => _alerts.ShowShop();

    GameObject? IHud.DoorToDoorShopPopup => DoorToDoorShopPopup;

    // ---- Countdowns of the boost popups ----

    public void UpdateSpecialManagementTimeDisplayer() => SpecialManagementPopup?.GetComponent<ISpecialManagementPopup>()?.UpdateTimeDisplayer();

    public void UpdateBlessTimeDisplayer() => BlessPopup?.GetComponent<IBlessPopup>()?.UpdateTimeDisplayer();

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
                _flights.Burst(GoldUIParticlePrefab, parent, FlightPoint(from), FlightPoint(to), UISound.GET_COIN, amount >= 1 ? UpdateGoldText : null);
                break;
            case GameVariables.ItemType.Gem when GemUIParticlePrefab != null:
                _flights.Burst(GemUIParticlePrefab, parent, FlightPoint(from), FlightPoint(to), UISound.GET_COIN, amount >= 1 ? UpdateGemText : null);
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
        => FlyToTopBar(itemType, FlightPoint(from), callback, UISound.GET_COIN);

    /// <summary>Gold or gems from a screen point to the top bar; the first to land runs <paramref name="callback"/>.</summary>
    public void ShowUIParticle(GameVariables.ItemType itemType, Vector3 fromPosition, Action? callback)
        => FlyToTopBar(itemType, fromPosition, callback, itemType == GameVariables.ItemType.Gem ? UISound.GEM_PARTICLE : UISound.GET_COIN);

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

    void IHud.LoadingProgress(bool show) => LoadingProgress?.SetActive(show);

    Template? IHud.StarRewardParticlePrefab => StarRewardParticlePrefab;

    Transform? IHud.Top_GemIcon => Top_GemIcon;

    GameObject? IHud.Top_QuestIndicator => Top_QuestIndicator;

    Button? IHud.Bottom_UpgradeBtn => Bottom_UpgradeBtn;

    GameObject? IHud.LandmarkPopup => LandmarkPopup;

    GameObject? IHud.BlessPopup => BlessPopup;

    Button? IHud.LeftSide_BlessBtn => LeftSide_BlessBtn;

    GameObject? IHud.BlessBtnTransition => BlessBtnTransition;

    /// <summary>Gold and gems land on the top bar, keys and tokens on the shop button.</summary>
    public void FlyReward(GameVariables.ItemType itemType, Transform from)
    {
        var to = itemType switch
        {
            GameVariables.ItemType.Gold => Top_GoldIcon,
            GameVariables.ItemType.Gem => Top_GemIcon,
            _ => LeftSide_ShopBtn?.Transform,
        };
        if (to != null) ShowUIParticle(itemType, from, to, 0);
    }

    public void UpdateAdRevenueBonusUI() => AdRevenueBonusButton()?.UpdateUI();

    public void StartAdBonusInfinity() => AdRevenueBonusButton()?.StartAdBonusInfinity();

    private IAdRevenueBonusButton? AdRevenueBonusButton() => LeftSideBottom_AdRevenueBonusBtn?.GetComponent<IAdRevenueBonusButton>();

    // ---- Buttons ----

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
        _tutorialGates.Apply();
    }

    private static void AddClick(Button? button, Action action) => button?.OnClick.AddListener(action);

    private static void Rebind(Button? button, Action action)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    /// <summary>Shows a feature's popup with the touch sound; a feature whose popup is not in the game yet says so.</summary>
    private void Open(GameObject? popup)
    {
        UISound.Play(UISound.TOUCH_SOUND);
        if (popup == null)
        {
            ShowToastPopup(GameText.Get(COMING_SOON_CODE));
            return;
        }
        popup.SetActive(true);
    }

    private void OpenShop(Vector2 scrollPosition)
    {
        if (ShopPopup?.GetComponent<ShopPopupBase>()?.ScrollRect is { } scroll) scroll.NormalizedPosition = scrollPosition;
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

    private IEnumerator CheckAlertNextFrame()
    {
        yield return null;
        _alerts.CheckOnStart();
    }

    // ---- Developer tools ----

    /// <summary>A developer's gold, not saved; a player's game never adds any.</summary>
    public void DEBUG_EarnGold(long amount)
    {
        if (!IsDeveloperGame(nameof(DEBUG_EarnGold))) return;
        GameManager.Instance.EarnGold(amount, false, UpdateGoldText, WalletCause.Developer);
    }

    /// <summary>A developer's gems, not saved; a player's game never adds any.</summary>
    public void DEBUG_EarnGem(int amount)
    {
        if (!IsDeveloperGame(nameof(DEBUG_EarnGem))) return;
        GameManager.Instance.EarnGem(amount, false, UpdateGemText, WalletCause.Developer);
    }

    private static bool IsDeveloperGame(string tool)
    {
        if (GameSession.Current.IsDeveloper) return true;
        Log.Warning($"{tool} is a developer tool; a player's game ignores it.");
        return false;
    }

    /// <summary>The reward of the developer's ad: one gem, saved at once.</summary>
    private void EarnAdDebugGem()
    {
        UISound.Play(UISound.GET_ITEM);
        GameManager.Instance.EarnGem(1, true, UpdateGemText, WalletCause.Developer);
    }

    /// <summary>The developer row's buttons, in a developer's game only.</summary>
    private void InitDebugButtons()
    {
        if (!GameSession.Current.IsDeveloper) return;
        AddClick(ShowAdDebug, () => AdManager.Instance.ShowRewardedAd(EarnAdDebugGem));
        AddClick(GenerateCustomerDebug, () => CustomerManager.Instance.GenerateCustomerDebug());
        AddClick(GenerateRandomItemDebug, () => DataManager.Instance.DEBUG_GenerateItem());
        AddClick(ReloadSceneDebug, () => GameManager.Instance.ChangeBranch(0));
        if (ToggleFPSButtonDebug == null) return;
        // The buttons may wait hidden until a developer shows them, so the rate's text is looked for among hidden ones too.
        var label = ToggleFPSButtonDebug.GetComponentInChildren<Text>(true);
        if (label != null) label.Value = Application.TargetFrameRate.ToString(CultureInfo.InvariantCulture);
        ToggleFPSButtonDebug.OnClick.AddListener(() =>
        {
            Application.TargetFrameRate = Application.TargetFrameRate switch { 60 => 120, 120 => 30, _ => 60 };
            if (label != null) label.Value = Application.TargetFrameRate.ToString(CultureInfo.InvariantCulture);
        });
    }
}
