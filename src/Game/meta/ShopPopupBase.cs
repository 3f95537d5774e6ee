using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The shop: item boxes for gems or box keys, one normal box per rewarded ad up to five times a day, five gems per
/// rewarded ad every half hour, the gem packs, the premium, double-revenue and two starter packs of the store, and the
/// grants that are the whole effect of receiving a pack. Every box opened shows its items in the box-opening popup.
/// What a box or a pack gives is saved in the same write as what paid for it. The free blocks read their timers each
/// time the shop shows, so a wait that ended while the game was closed never leaves a button locked.
/// </summary>
public sealed class ShopPopupBase : Behaviour
{
    public const int NORMAL_BOX = 0;
    public const int MAGIC_BOX = 1;
    public const int RARE_BOX = 2;
    public const int DAILY_AD_BOXES = 5;
    public const string FREE_AD_BOX_AD = "FreeAdBox";
    public const string FREE_GEM_AD = "FreeGem";
    public const int PREMIUM_GEMS = 1000;
    public const int PREMIUM_RARE_KEYS = 3;
    public const int STARTER_MAGIC_KEYS = 5;
    public const int STARTER_RARE_KEYS = 3;

    public const string PRODUCT_GEM_PACK = "gem_pack_";
    public const string PRODUCT_PREMIUM = "premium_pack";
    public const string PRODUCT_DOUBLE_REVENUE = "double_revenue";
    public const string PRODUCT_STARTER_PACK = "starter_pack_";

    /// <summary>What each starter pack holds beside its gems and keys; the previews show exactly these.</summary>
    public static readonly (ItemData.ItemKind Kind, GameVariables.Rareness Rareness)[][] STARTER_PACK_ITEMS =
    [
        [(ItemData.ItemKind.W_Tanghulu, GameVariables.Rareness.Excellent)],
        [(ItemData.ItemKind.W_Tanghulu, GameVariables.Rareness.Excellent), (ItemData.ItemKind.H_Magician, GameVariables.Rareness.Rare)],
    ];

    // ---- Free ad box ----
    public Button? NormalBoxAdBtn;
    public GameObject? NormalBoxAdBtnBlock;
    public GameObject? NormalBoxAdBtnBlockDaily;
    public Text? AdBoxRemainText;

    // ---- Boxes ----
    public Button? NormalBoxBtn;
    public Button? MagicBoxBtn;
    public Button? RareBoxBtn;
    public Text? _normalBoxCostText;
    public Text? _magicBoxCostText;
    public Text? _rareBoxCostText;
    public GameObject? _magicBoxPriceContainer;
    public GameObject? _magicBoxKeyContainer;
    public Text? _magicBoxKeyText;
    public GameObject? _rareBoxPriceContainer;
    public GameObject? _rareBoxKeyContainer;
    public Text? _rareBoxKeyText;

    /// <summary>The box pictures of the box-opening popup, by box kind; the opened box's one shows.</summary>
    public GameObject?[] RewardBox = [];

    // ---- Information ----
    public Button? NormalAdBoxInfoBtn;
    public Button? MagicBoxInfoBtn;
    public Button? RareBoxInfoBtn;
    public GameObject? BoxInfoPopup;
    public Text? BoxInfoTitle;
    public Text?[] BoxChances = [];
    public Button? PremiumInfoBtn;
    public GameObject? PremiumInfoPopup;

    // ---- Gems ----
    public Button? GemFree5Btn;
    public GameObject? GemFreeBtnBlock;
    public Text?[] _gemAmountTexts = [];
    public Button?[] GemPackBtns = [];
    public int[] GemPackAmounts = [300, 1650, 3600, 10000, 20000];

    // ---- Packs ----
    public Button? PremiumPackBtn;
    public Button? DoubleRevenueBtn;
    public Button?[] StarterPackBtns = [];
    public GameObject? PremiumPurchased;
    public GameObject? DoubleRevenuePurchased;
    public GameObject? StarterPackPurchased_0;
    public GameObject? StarterPackPurchased_1;
    public ItemListBase? _starterPackItemListBase;
    public ItemListBase? _starterPackItemListBase2;
    public ItemListBase? _starterPackItemListBase3;

    public ScrollRect? _scrollRect;

    /// <summary>The box-opening popup's component.</summary>
    public RewardChestPopupBase? RewardChest;

    private bool _wired;

    /// <summary>The shop's scroll view: the HUD's shop button shows its top, the gem button its bottom.</summary>
    public ScrollRect? ScrollRect => _scrollRect;

    private static DataManager Data => DataManager.Instance;
    private static GameVariables Vars => GameVariables.Instance;

    protected override void OnEnable()
    {
        if (_wired) Refresh();
    }

    protected override void Start()
    {
        SetPurchaseItemBoxBtn();
        SetPurchaseGemBtn();
        SetStarterPack();
        _wired = true;
        Refresh();
    }

    /// <summary>Everything that may have changed while the shop was hidden: the pack marks, the free blocks, the keys.</summary>
    public void Refresh()
    {
        var wallet = GameManager.Instance;
        Shown(DoubleRevenuePurchased, wallet.DoubleRevenue);
        Shown(PremiumPurchased, wallet.NoAds);
        SetInteractable(DoubleRevenueBtn, !wallet.DoubleRevenue);
        SetInteractable(PremiumPackBtn, !wallet.NoAds);
        ShowStarterPackMarks();
        RefreshFreeBox();
        RefreshFreeGem();
        UpdateBoxKeyUI();
    }

    // ---- Boxes ----

    /// <summary>The box buttons, their prices and info buttons; a normal box without a price has no button of its own (it would give endless free boxes).</summary>
    public void SetPurchaseItemBoxBtn()
    {
        WriteCost(_normalBoxCostText, NORMAL_BOX);
        WriteCost(_magicBoxCostText, MAGIC_BOX);
        WriteCost(_rareBoxCostText, RARE_BOX);
        NormalBoxBtn?.GameObject.SetActive(Price(NORMAL_BOX) > 0);
        Rebind(NormalBoxBtn, () => PurchaseItemBox(NORMAL_BOX, 1));
        Rebind(MagicBoxBtn, () => OpenWithKeysOrGems(MAGIC_BOX));
        Rebind(RareBoxBtn, () => OpenWithKeysOrGems(RARE_BOX));
        Rebind(NormalBoxAdBtn, WatchFreeAdBox);
        Rebind(NormalAdBoxInfoBtn, () => ShowBoxInfo(NORMAL_BOX));
        Rebind(MagicBoxInfoBtn, () => ShowBoxInfo(MAGIC_BOX));
        Rebind(RareBoxInfoBtn, () => ShowBoxInfo(RARE_BOX));
        Rebind(PremiumInfoBtn, () =>
        {
            UISound.Play(UISound.TOUCH_SOUND);
            PremiumInfoPopup?.SetActive(true);
        });
    }

    /// <summary>Opens <paramref name="amount"/> boxes of one kind and shows what came out; <paramref name="legendaryGuaranteeIdx"/> changes nothing (no box guarantees a rareness).</summary>
    public List<ItemUserData> OpenItemBox(int boxRareType, int amount, int legendaryGuaranteeIdx = 0)
    {
        ShowRewardBox(boxRareType);
        var items = new List<ItemUserData>();
        var records = Data.ItemDatas;
        for (var i = 0; i < amount && records.Count > 0; i++)
        {
            var record = records[GameRandom.Range(0, records.Count)];
            if (MakeItem(record, boxRareType) is { } item) items.Add(item);
        }
        ShowResults(items);
        return items;
    }

    /// <summary>Opens one box of the kind whose item is <paramref name="itemData"/>; its rareness is rolled as usual.</summary>
    public ItemUserData? OpenItemBoxCustom(int boxRareType, ItemData itemData)
    {
        ShowRewardBox(boxRareType);
        var item = MakeItem(itemData, boxRareType);
        ShowResults(item == null ? [] : [item]);
        return item;
    }

    /// <summary>Pays the boxes in gems and opens them; the gems and the new items reach the disk in one write.</summary>
    public bool PurchaseItemBox(int boxRareType, int amount)
    {
        var bought = Purchase.Make(WalletBalance.Gem, (long)amount * Price(boxRareType), () => OpenItemBox(boxRareType, amount), Data.SaveToLocal);
        if (!bought) UISound.Play(UISound.TOUCH_SOUND);
        return bought;
    }

    public void DeactiveRewardBox()
    {
        foreach (var box in RewardBox) box?.SetActive(false);
    }

    /// <summary>The magic and rare boxes show their key count instead of the gem price while keys are kept.</summary>
    public void UpdateBoxKeyUI()
    {
        ShowKeys(Data.MagicBoxKeyAmount, _magicBoxPriceContainer, _magicBoxKeyContainer, _magicBoxKeyText);
        ShowKeys(Data.RareBoxKeyAmount, _rareBoxPriceContainer, _rareBoxKeyContainer, _rareBoxKeyText);
    }

    /// <summary>Every kept key of the box opens one box at once, for no gems; without keys one box is bought.</summary>
    private void OpenWithKeysOrGems(int boxRareType)
    {
        ref var keys = ref KeysOf(boxRareType);
        if (keys <= 0)
        {
            PurchaseItemBox(boxRareType, 1);
            return;
        }
        var count = keys;
        keys = 0;
        OpenItemBox(boxRareType, count);
        Data.SaveToLocal();
        UpdateBoxKeyUI();
    }

    private ItemUserData? MakeItem(ItemData record, int boxRareType)
    {
        var rareness = (GameVariables.Rareness)Vars.GetRareness(boxRareType);
        var item = Data.GenerateItem(record, rareness);
        if (item != null) UISound.Play(UISound.GET_ITEM);
        return item;
    }

    private void ShowRewardBox(int boxRareType)
    {
        DeactiveRewardBox();
        if (boxRareType >= 0 && boxRareType < RewardBox.Length) RewardBox[boxRareType]?.SetActive(true);
        UISound.Play(UISound.TOUCH_SOUND);
    }

    private void ShowResults(List<ItemUserData> items)
    {
        if (RewardChest == null || items.Count == 0) return;
        RewardChest.GameObject.SetActive(true);
        if (items.Count == 1) RewardChest.InitRewardDetailPopup(items);
        else RewardChest.InitMultiRewardDetailPopup(items);
    }

    // ---- Free ad box ----

    private void WatchFreeAdBox()
    {
        if (!ShopOffers.FreeBoxReady) return;
        AdManager.Instance.ShowRewardedAd(OnFreeAdBoxReward);
    }

    private void OnFreeAdBoxReward()
    {
        AnalyticsManager.Instance.LogEventRewardAd(FREE_AD_BOX_AD);
        OpenItemBox(NORMAL_BOX, 1);
        Data.RemainAdBoxOpenAmount--;
        if (Data.RemainAdBoxOpenAmount > 0) TimeManager.Instance.SetRemainTime(ShopOffers.FREE_AD_BOX_TIMER, ShopOffers.FREE_AD_BOX_WAIT, OnFreeWaitOver);
        // The new item and the box count go to the disk together.
        Data.SaveToLocal();
        RefreshFreeBox();
    }

    /// <summary>The free box's blocks from the stored count and timer; the countdown unlocks the button when it ends.</summary>
    private void RefreshFreeBox()
    {
        var left = Data.RemainAdBoxOpenAmount;
        var waiting = left > 0 && ShopOffers.Running(ShopOffers.FREE_AD_BOX_TIMER);
        Shown(NormalBoxAdBtnBlockDaily, left <= 0);
        Shown(NormalBoxAdBtnBlock, waiting);
        SetInteractable(NormalBoxAdBtn, left > 0 && !waiting);
        if (waiting)
        {
            TimeManager.Instance.AddOrUpdateRemainTimeCallback(ShopOffers.FREE_AD_BOX_TIMER, OnFreeWaitOver);
            NormalBoxAdBtnBlock?.GetComponent<RemainTimeDisplayer>()?.SetRemainTimeCode(ShopOffers.FREE_AD_BOX_TIMER, RefreshFreeBox);
        }
        if (AdBoxRemainText != null)
            AdBoxRemainText.Value = string.Format(CultureInfo.CurrentCulture, "{0} ({1}/{2})", GameText.Get("Free").ToUpper(CultureInfo.CurrentCulture), Math.Max(0, left), DAILY_AD_BOXES);
        Hud.RefreshShopAlert();
    }

    // ---- Gems ----

    /// <summary>The free gems' ad and the gem packs of the store, with their amounts.</summary>
    public void SetPurchaseGemBtn()
    {
        Rebind(GemFree5Btn, WatchFreeGem);
        for (var i = 0; i < _gemAmountTexts.Length && i < GemPackAmounts.Length; i++)
            if (_gemAmountTexts[i] is { } text) text.Value = GemPackAmounts[i].ToString("N0", CultureInfo.CurrentCulture);
        for (var i = 0; i < GemPackBtns.Length && i < GemPackAmounts.Length; i++)
        {
            var amount = GemPackAmounts[i];
            Rebind(GemPackBtns[i], () => StorePurchase.Buy(PRODUCT_GEM_PACK + amount.ToString(CultureInfo.InvariantCulture), GemPackName(amount), () => PurchaseGem(amount)));
        }
        Rebind(PremiumPackBtn, () => StorePurchase.Buy(PRODUCT_PREMIUM, GameText.Get("Shop_Premium"), PurchasePremiumPack));
        Rebind(DoubleRevenueBtn, () => StorePurchase.Buy(PRODUCT_DOUBLE_REVENUE, GameText.Get("Shop_DoubleRevenue"), PurchaseDoubleRevenue));
        for (var i = 0; i < StarterPackBtns.Length; i++)
        {
            var index = i;
            Rebind(StarterPackBtns[i], () => StorePurchase.Buy(PRODUCT_STARTER_PACK + index.ToString(CultureInfo.InvariantCulture), GameText.Get("Shop_StarterPack"), () => PurchaseStarterPack(index)));
        }
    }

    public static string GemPackName(int amount) => string.Format(CultureInfo.CurrentCulture, GameText.Get("Shop_GemPackName"), amount);

    private void WatchFreeGem()
    {
        if (!ShopOffers.FreeGemReady) return;
        AdManager.Instance.ShowRewardedAd(OnFreeGemReward);
    }

    private void OnFreeGemReward()
    {
        AnalyticsManager.Instance.LogEventRewardAd(FREE_GEM_AD);
        TimeManager.Instance.SetRemainTime(ShopOffers.FREE_GEM_TIMER, ShopOffers.FREE_GEM_WAIT, OnFreeWaitOver);
        PurchaseGem(ShopOffers.FREE_GEM_AMOUNT);
        RefreshFreeGem();
    }

    private void RefreshFreeGem()
    {
        var waiting = ShopOffers.Running(ShopOffers.FREE_GEM_TIMER);
        Shown(GemFreeBtnBlock, waiting);
        SetInteractable(GemFree5Btn, !waiting);
        if (waiting)
        {
            TimeManager.Instance.AddOrUpdateRemainTimeCallback(ShopOffers.FREE_GEM_TIMER, OnFreeWaitOver);
            GemFreeBtnBlock?.GetComponent<RemainTimeDisplayer>()?.SetRemainTimeCode(ShopOffers.FREE_GEM_TIMER, RefreshFreeGem);
        }
        Hud.RefreshShopAlert();
    }

    // A wait that ends while the shop is hidden changes no block on screen: the next showing reads the timers.
    private void OnFreeWaitOver()
    {
        if (GameObject.ActiveInHierarchy) Refresh();
        else Hud.RefreshShopAlert();
    }

    // ---- Box information ----

    private void ShowBoxInfo(int boxRareType)
    {
        UISound.Play(UISound.TOUCH_SOUND);
        if (BoxInfoTitle != null) BoxInfoTitle.Value = BoxName(boxRareType);
        var table = Table(boxRareType);
        for (var j = 0; j < BoxChances.Length; j++)
        {
            if (BoxChances[j] is not { } text) continue;
            var chance = j < table.Length ? table[j] : 0d;
            var row = text.Transform.Parent?.GameObject ?? text.GameObject;
            row.SetActive(chance != 0d);
            text.Value = string.Format(CultureInfo.CurrentCulture, "{0:F1}%", chance * 100d);
        }
        BoxInfoPopup?.SetActive(true);
    }

    public static string BoxNameCode(int boxRareType) => boxRareType switch
    {
        MAGIC_BOX => "Plantarbox",
        RARE_BOX => "Growlbox",
        _ => "Shop_NormalBox",
    };

    public static string BoxName(int boxRareType) => boxRareType switch
    {
        MAGIC_BOX => GameText.Get("Plantarbox"),
        RARE_BOX => GameText.Get("Growlbox"),
        _ => GameText.Get("Shop_NormalBox"),
    };

    private static double[] Table(int boxRareType) => boxRareType switch
    {
        RARE_BOX => Vars.BoxProbRare,
        MAGIC_BOX => Vars.BoxProbMagic,
        _ => Vars.BoxProbNormal,
    };

    // ---- Pack grants: each is the whole effect of receiving its pack, saved with the gems it gives ----

    public void PurchaseGem(int amount)
    {
        UISound.Play(UISound.PURCHASE);
        Purchase.Grant(WalletBalance.Gem, amount, () => { }, true);
    }

    public void PurchasePremiumPack()
    {
        UISound.Play(UISound.PURCHASE);
        var wallet = GameManager.Instance;
        wallet.NoAds = true;
        Data.RareBoxKeyAmount += PREMIUM_RARE_KEYS;
        Purchase.Grant(WalletBalance.Gem, PREMIUM_GEMS, () =>
        {
            SaveStore.Save(GameManager.NO_ADS_KEY, true);
            Data.SaveToLocal();
        }, true);
        UpdateBoxKeyUI();
        Shown(PremiumPurchased, true);
        SetInteractable(PremiumPackBtn, false);
        if (UIManager.HasInstance)
        {
            var hub = UIManager.Instance!;
            ClosePopup(hub.PremiumPackPopup);
            hub.BrandUpgradePopup?.GetComponent<BrandManagementPopupBase>()?.RemoveRow(GameVariables.BrandAbility.AdRevenueDuration);
        }
        Hud.StartAdBonusInfinity();
    }

    public void PurchaseDoubleRevenue()
    {
        UISound.Play(UISound.PURCHASE);
        GameManager.Instance.DoubleRevenue = true;
        SaveStore.Save(GameManager.DOUBLE_REVENUE_KEY, true);
        Shown(DoubleRevenuePurchased, true);
        SetInteractable(DoubleRevenueBtn, false);
        GameController.RaiseAbilityValueChange();
        Hud.SetTotalRevenueBonusTopUI();
    }

    /// <summary>Either starter pack: its gems, keys and items, and one flag that closes both packs, all in one write.</summary>
    public void PurchaseStarterPack(int index)
    {
        if (index < 0 || index >= STARTER_PACK_ITEMS.Length)
        {
            Log.Error($"There is no starter pack {index}; nothing is granted.");
            return;
        }
        UISound.Play(UISound.PURCHASE);
        if (index == 0) Data.MagicBoxKeyAmount += STARTER_MAGIC_KEYS;
        else Data.RareBoxKeyAmount += STARTER_RARE_KEYS;
        foreach (var (kind, rareness) in STARTER_PACK_ITEMS[index])
            if (Data.GetItemScriptableData(kind) is { } record) Data.GenerateItem(record, rareness);
        Data.StarterPackPurchased = true;
        Purchase.Grant(WalletBalance.Gem, GemPackAmounts[Math.Min(index, GemPackAmounts.Length - 1)], Data.SaveToLocal, true);
        ShowStarterPackMarks();
        if (UIManager.HasInstance) ClosePopup(UIManager.Instance!.StarterPackPopup);
        UpdateBoxKeyUI();
    }

    /// <summary>The starter packs' previews: exactly the items each pack gives.</summary>
    public void SetStarterPack()
    {
        Preview(_starterPackItemListBase, STARTER_PACK_ITEMS[0][0]);
        Preview(_starterPackItemListBase2, STARTER_PACK_ITEMS[1][0]);
        Preview(_starterPackItemListBase3, STARTER_PACK_ITEMS[1][1]);
        ShowStarterPackMarks();
    }

    private static void Preview(ItemListBase? card, (ItemData.ItemKind Kind, GameVariables.Rareness Rareness) item)
    {
        if (card != null && Data.GetItemScriptableData(item.Kind) is { } record) card.SetItem(record, item.Rareness, 0);
    }

    private void ShowStarterPackMarks()
    {
        var bought = Data.StarterPackPurchased;
        Shown(StarterPackPurchased_0, bought);
        Shown(StarterPackPurchased_1, bought);
        foreach (var button in StarterPackBtns) SetInteractable(button, !bought);
    }

    // ---- Helpers ----

    private static int Price(int boxRareType)
        => boxRareType >= 0 && boxRareType < Vars.ITEM_PACKAGE_PRICE.Length ? Vars.ITEM_PACKAGE_PRICE[boxRareType] : 0;

    private static void WriteCost(Text? text, int boxRareType)
    {
        if (text != null) text.Value = Price(boxRareType).ToString(CultureInfo.InvariantCulture);
    }

    private static ref int KeysOf(int boxRareType)
    {
        if (boxRareType == RARE_BOX) return ref Data.RareBoxKeyAmount;
        return ref Data.MagicBoxKeyAmount;
    }

    private static void ShowKeys(int keys, GameObject? price, GameObject? keyContainer, Text? keyText)
    {
        Shown(price, keys <= 0);
        Shown(keyContainer, keys > 0);
        if (keys > 0 && keyText != null) keyText.Value = keys.ToString(CultureInfo.InvariantCulture);
    }

    private static void ClosePopup(GameObject? popup)
    {
        if (popup != null && popup.ActiveSelf) popup.GetComponent<PopupCommonBase>()?.ClosePopupAction();
    }

    private static void Shown(GameObject? go, bool shown)
    {
        if (EngineObject.IsAlive(go)) go!.SetActive(shown);
    }

    private static void SetInteractable(Button? button, bool interactable)
    {
        if (button != null) button.Interactable = interactable;
    }

    private static void Rebind(Button? button, Action action)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }
}
