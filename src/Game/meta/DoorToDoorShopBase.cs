using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The door-to-door merchant's shop: one day's discounted offers (box keys, boost tokens, equipment), drawn on the
/// first opening of a day and saved, so a restart on the same day shows the same offers with the same sold marks;
/// each is paid with gems and sold once. Beside them ten gems for a rewarded ad and a gem pack of the store, each
/// once a day. The offers are laid out once per life of the popup, and only once the day is known. A saved day whose
/// records do not fit the slots (another count, an offer or item that does not exist) is drawn anew.
/// </summary>
public sealed class DoorToDoorShopBase : Behaviour
{
    public const string DTD_INITIALIZED_TIME_KEY = "DtdInitializedTime";
    public const string DOOR_TO_DOOR_ITEM_DATAS_KEY = "_doorToDoorItemDatas";
    public const string LAST_DTD_GEM_AD_WATCH_DATE_KEY = "LastDtdGemAdWatchDate";
    public const string LAST_DTD_GEM_PACK_WATCH_DATE_KEY = "LastDtdGemPackWatchDate";
    public const string PRODUCT_GEM_PACK = "dtd_gem_pack";
    public const string AD_GEM_NAME = "DtdGem";
    public const int AD_GEM_AMOUNT = 10;
    public const int OFFER_KINDS = 20;
    public const int FIRST_ITEM_OFFER = 5;

    /// <summary>One offer of the day, saved in slot order.</summary>
    public sealed class DoorToDoorItemData
    {
        /// <summary>The offer's kind, 0 to 19: a key or token below 5, an item from 5 on.</summary>
        public int RandomIndex;

        /// <summary>The discount's index in the discount table.</summary>
        public int RandomIndex2;

        /// <summary>The item record of an item offer.</summary>
        public int RandomItemIdx;

        public GameVariables.Rareness RandomItemRareness;
        public bool IsSoldOut;
    }

    public int[] discoundPercents = [10, 20, 30, 40, 50];
    public DoorToDoorItemBase[] _doorToDoorItemBases = [];
    public DoorToDoorItemData[] _doorToDoorItemDatas = [];
    public DateTime initializedDate;
    public bool IsInitialized;

    public Button? _adGemBtn;
    public GameObject? _adGemSoldOut;
    public GameObject? _adGemAlert;
    public Button? _gemPackBtn;
    public GameObject? _gemPackSoldOut;
    public Text? _gemPackAmountText;

    /// <summary>The shop whose gem grant and first gem pack the merchant's gem pack uses.</summary>
    public ShopPopupBase? Shop;

    private RoutineHandle _layoutHandle;

    public IReadOnlyList<DoorToDoorItemBase> Slots => _doorToDoorItemBases;

    public IReadOnlyList<DoorToDoorItemData> Offers => _doorToDoorItemDatas;

    public int GemPackAmount => 2 * (Shop?.GemPackAmounts.FirstOrDefault() ?? 0);

    protected override void Start()
    {
        Rebind(_adGemBtn, WatchAdGem);
        Rebind(_gemPackBtn, () => StorePurchase.Buy(PRODUCT_GEM_PACK, ShopPopupBase.GemPackName(GemPackAmount), GrantGemPack));
        if (_gemPackAmountText != null) _gemPackAmountText.Value = GemPackAmount.ToString("N0", System.Globalization.CultureInfo.CurrentCulture);
    }

    protected override void OnEnable()
    {
        if (IsInitialized) return;
        SetWaiting();
        _layoutHandle = StartRoutineSingleton(LayOutOnceTheDayIsKnown(), _layoutHandle, SingletonMode.KeepRunning);
    }

    // Before the clock has answered nothing can be sold: the day the offers belong to is not known yet.
    private IEnumerator LayOutOnceTheDayIsKnown()
    {
        yield return Wait.Until(() => TimeManager.HasInstance && TimeManager.Instance.IsLoadedServerTimeComplete);
        var saved = SaveStore.Load(DTD_INITIALIZED_TIME_KEY, DateTime.MinValue);
        initializedDate = TimeManager.Instance.Today;
        if (saved.Date == initializedDate.Date) LoadShopItems();
        else InitializeShopItems();
        IsInitialized = true;
    }

    /// <summary>Draws a new day's offers, shows them and saves them with their day.</summary>
    public void InitializeShopItems()
    {
        ShowDailyMarks();
        var data = DataManager.Instance;
        _doorToDoorItemDatas = new DoorToDoorItemData[_doorToDoorItemBases.Length];
        for (var i = 0; i < _doorToDoorItemDatas.Length; i++)
        {
            var record = new DoorToDoorItemData
            {
                RandomIndex = GameRandom.Range(0, OFFER_KINDS),
                RandomIndex2 = GameRandom.Range(0, discoundPercents.Length),
            };
            if (record.RandomIndex >= FIRST_ITEM_OFFER)
            {
                record.RandomItemIdx = GameRandom.Range(0, data.ItemDatas.Count);
                record.RandomItemRareness = ChooseRandomRareness();
            }
            _doorToDoorItemDatas[i] = record;
            ShowOffer(i);
        }
        SaveStore.Save(DTD_INITIALIZED_TIME_KEY, initializedDate);
        SaveOffers();
    }

    /// <summary>Shows the saved offers of the day with their sold marks; records that do not fit the slots are drawn anew.</summary>
    public void LoadShopItems()
    {
        var saved = SaveStore.Load(DOOR_TO_DOOR_ITEM_DATAS_KEY, Array.Empty<DoorToDoorItemData>());
        if (FaultIn(saved) is { } fault)
        {
            Log.Error($"The saved door-to-door offers {fault}; today's offers are drawn again.");
            SaveStore.NoteRepair();
            InitializeShopItems();
            return;
        }
        ShowDailyMarks();
        _doorToDoorItemDatas = saved;
        for (var i = 0; i < saved.Length; i++) ShowOffer(i);
    }

    private string? FaultIn(DoorToDoorItemData[]? saved)
    {
        if (saved == null) return "are missing";
        if (saved.Length != _doorToDoorItemBases.Length) return $"hold {saved.Length} records for {_doorToDoorItemBases.Length} slots";
        var items = DataManager.Instance.ItemDatas.Count;
        for (var i = 0; i < saved.Length; i++)
        {
            var r = saved[i];
            if (r == null) return $"lack record {i}";
            if (r.RandomIndex < 0 || r.RandomIndex >= OFFER_KINDS) return $"name offer kind {r.RandomIndex} in record {i}";
            if (r.RandomIndex2 < 0 || r.RandomIndex2 >= discoundPercents.Length) return $"name discount {r.RandomIndex2} in record {i}";
            if (r.RandomIndex < FIRST_ITEM_OFFER) continue;
            if (r.RandomItemIdx < 0 || r.RandomItemIdx >= items) return $"name item record {r.RandomItemIdx} in record {i}";
            if (!Enum.IsDefined(r.RandomItemRareness)) return $"name rareness {(int)r.RandomItemRareness} in record {i}";
        }
        return null;
    }

    /// <summary>Marks offer <paramref name="index"/> sold (or not) and saves the day's offers.</summary>
    public void UpdateSoldoutStatus(int index, bool value)
    {
        if (index < 0 || index >= _doorToDoorItemDatas.Length) return;
        _doorToDoorItemDatas[index].IsSoldOut = value;
        SaveOffers();
    }

    public void SaveOffers() => SaveStore.Save(DOOR_TO_DOOR_ITEM_DATAS_KEY, _doorToDoorItemDatas);

    /// <summary>An offered item's rareness: mostly Excellent, sometimes Rare, seldom Elite.</summary>
    public static GameVariables.Rareness ChooseRandomRareness()
    {
        var v = GameRandom.Value;
        if (v < 0.85f) return GameVariables.Rareness.Excellent;
        return v < 0.97f ? GameVariables.Rareness.Rare : GameVariables.Rareness.Elite;
    }

    /// <summary>What an offer kind sells and its price before the discount; kinds from 5 sell an item.</summary>
    public static (GameVariables.ItemType Type, int OriginPrice) StockOffer(int randomIndex)
    {
        var vars = GameVariables.Instance;
        return randomIndex switch
        {
            0 => (GameVariables.ItemType.MagicBoxKey, vars.ITEM_PACKAGE_PRICE[1]),
            1 => (GameVariables.ItemType.RareBoxKey, vars.ITEM_PACKAGE_PRICE[2]),
            2 => (GameVariables.ItemType.DoubleToken, vars.DOUBLE_TOKEN_COST),
            3 => (GameVariables.ItemType.QuintubleToken, vars.QUINTUBLE_TOKEN_COST),
            _ => (GameVariables.ItemType.HourGoldToken, vars.HOUR_GOLD_TOKEN_COST),
        };
    }

    public static int ItemOriginPrice(GameVariables.Rareness rareness) => rareness switch
    {
        GameVariables.Rareness.Excellent => 100,
        GameVariables.Rareness.Rare => 400,
        _ => 1000,
    };

    /// <summary>The price after the discount, in single precision, rounded half to even.</summary>
    public static int DiscountedPrice(int originPrice, int discountPercent) => (int)MathF.Round((100 - discountPercent) * originPrice * 0.01f);

    private void ShowOffer(int i)
    {
        var record = _doorToDoorItemDatas[i];
        var slot = _doorToDoorItemBases[i];
        var discount = discoundPercents[record.RandomIndex2];
        slot.ItemIndex = i;
        slot.Shop = this;
        if (record.RandomIndex < FIRST_ITEM_OFFER)
        {
            var (type, origin) = StockOffer(record.RandomIndex);
            slot.InitItem(type, 1, discount, origin, DiscountedPrice(origin, discount));
        }
        else
        {
            var origin = ItemOriginPrice(record.RandomItemRareness);
            slot.InitItem(DataManager.Instance.ItemDatas[record.RandomItemIdx], record.RandomItemRareness, 0, discount, origin, DiscountedPrice(origin, discount));
        }
        slot.ShowSold(record.IsSoldOut);
    }

    private void SetWaiting()
    {
        foreach (var slot in _doorToDoorItemBases)
            if (slot.PurchaseBtn != null) slot.PurchaseBtn.Interactable = false;
        if (_adGemBtn != null) _adGemBtn.Interactable = false;
        if (_gemPackBtn != null) _gemPackBtn.Interactable = false;
    }

    // ---- The daily ad gems and gem pack ----

    private void ShowDailyMarks()
    {
        var adGiven = SaveStore.Load(LAST_DTD_GEM_AD_WATCH_DATE_KEY, DateTime.MinValue).Date == initializedDate.Date;
        _adGemSoldOut?.SetActive(adGiven);
        _adGemAlert?.SetActive(!adGiven);
        if (_adGemBtn != null) _adGemBtn.Interactable = !adGiven;
        var packGiven = SaveStore.Load(LAST_DTD_GEM_PACK_WATCH_DATE_KEY, DateTime.MinValue).Date == initializedDate.Date;
        _gemPackSoldOut?.SetActive(packGiven);
        if (_gemPackBtn != null) _gemPackBtn.Interactable = !packGiven;
    }

    private void WatchAdGem()
    {
        if (!IsInitialized) return;
        AdManager.Instance.ShowRewardedAd(OnAdGemReward);
    }

    /// <summary>The ad's gems are the player's from the grant, saved with the day they were given; the gems flying up only show it.</summary>
    private void OnAdGemReward()
    {
        AnalyticsManager.Instance.LogEventRewardAd(AD_GEM_NAME);
        Purchase.Grant(WalletBalance.Gem, AD_GEM_AMOUNT, () => SaveStore.Save(LAST_DTD_GEM_AD_WATCH_DATE_KEY, initializedDate), true);
        if (_adGemBtn != null)
        {
            Hud.Current?.FlyReward(GameVariables.ItemType.Gem, _adGemBtn.Transform);
            _adGemBtn.Interactable = false;
        }
        _adGemSoldOut?.SetActive(true);
        _adGemAlert?.SetActive(false);
    }

    private void GrantGemPack()
    {
        if (Shop == null) return;
        Shop.PurchaseGem(GemPackAmount);
        NotifyGemPackPurchased();
    }

    /// <summary>Closes the gem pack for the day.</summary>
    public void NotifyGemPackPurchased()
    {
        SaveStore.Save(LAST_DTD_GEM_PACK_WATCH_DATE_KEY, initializedDate);
        _gemPackSoldOut?.SetActive(true);
        if (_gemPackBtn != null) _gemPackBtn.Interactable = false;
    }

    private static void Rebind(Button? button, Action action)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }
}
