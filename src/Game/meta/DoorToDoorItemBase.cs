using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// One offer slot of the door-to-door shop: a key or token (its icon and amount) or an item (its card), the discount,
/// the price before and after it, and the buy button, which asks first. A confirmed buy pays the gems, gives the
/// offer and marks it sold, and the gems, what was bought and the sold mark reach the disk in one write.
/// </summary>
public sealed class DoorToDoorItemBase : Behaviour
{
    public Image? Icon;
    public Text? AmountText;
    public Text? PercentText;
    public Text? OriginPriceText;
    public Text? PriceText;
    public Button? PurchaseBtn;
    public ItemListBase? itemListBase;

    /// <summary>The sold mark.</summary>
    public GameObject? Purchased;

    /// <summary>The slot's position in the shop's slot list.</summary>
    public int ItemIndex;

    /// <summary>The confirmation popup's object (it carries an <see cref="global::Game.AskPurchasePopup"/>).</summary>
    public GameObject? AskPurchasePopup;

    public DoorToDoorShopBase? Shop;

    private GameVariables.ItemType _itemType;
    private ItemData? _itemData;
    private GameVariables.Rareness _rareness;
    private int _grade;
    private int _amount;
    private int _price;

    public int Price => _price;
    public ItemData? OfferedItem => _itemData;
    public GameVariables.ItemType OfferedType => _itemType;

    /// <summary>A key or token offer.</summary>
    public void InitItem(GameVariables.ItemType itemType, int amount, int discountPercent, int originPrice, int price)
    {
        (_itemType, _itemData, _amount, _price) = (itemType, null, amount, price);
        itemListBase?.GameObject.SetActive(false);
        if (AmountText != null)
        {
            AmountText.GameObject.SetActive(true);
            AmountText.Value = amount.ToString("N0", CultureInfo.CurrentCulture);
        }
        if (Icon != null)
        {
            Icon.GameObject.SetActive(true);
            ScreenStyle.SetIcon(Icon, GameVariables.Instance.GetIcon(itemType));
        }
        WritePrices(discountPercent, originPrice, price);
        Rebind(PurchaseBtn, () => AskPurchaseItem(itemType, price, amount, PurchaseOffer));
    }

    /// <summary>An equipment offer of that record, rareness and grade.</summary>
    public void InitItem(ItemData itemData, GameVariables.Rareness rareness, int itemGrade, int discountPercent, int originPrice, int price)
    {
        (_itemData, _rareness, _grade, _amount, _price) = (itemData, rareness, itemGrade, 1, price);
        if (itemListBase != null)
        {
            itemListBase.GameObject.SetActive(true);
            itemListBase.SetItem(itemData, rareness, itemGrade);
        }
        AmountText?.GameObject.SetActive(false);
        Icon?.GameObject.SetActive(false);
        WritePrices(discountPercent, originPrice, price);
        Rebind(PurchaseBtn, () => AskPurchaseItem(itemData, rareness, itemGrade, price, PurchaseOffer));
    }

    public void AskPurchaseItem(GameVariables.ItemType itemType, int price, int amount, Action callback)
    {
        UISound.Play(UISound.PAGE_FLIP);
        AskPurchasePopup?.SetActive(true);
        AskPurchasePopup?.GetComponent<AskPurchasePopup>()?.InitAskPurchasePopup(itemType, price, amount, callback);
    }

    public void AskPurchaseItem(ItemData itemData, GameVariables.Rareness rareness, int itemGrade, int price, Action callback)
    {
        UISound.Play(UISound.PAGE_FLIP);
        AskPurchasePopup?.SetActive(true);
        AskPurchasePopup?.GetComponent<AskPurchasePopup>()?.InitAskPurchasePopup(itemData, rareness, itemGrade, price, callback);
    }

    /// <summary>The sold mark, and a button that is pressed no more.</summary>
    public void ShowSold(bool sold)
    {
        Purchased?.SetActive(sold);
        if (PurchaseBtn != null) PurchaseBtn.Interactable = !sold;
    }

    /// <summary>The confirmed buy; a short wallet says so and leaves the offer and the confirmation as they were.</summary>
    private void PurchaseOffer()
    {
        var bought = Purchase.Make(WalletBalance.Gem, _price, Grant, () =>
        {
            DataManager.Instance.SaveToLocal();
            Shop?.SaveOffers();
        }, UISound.PURCHASE);
        if (!bought) return;
        if (AskPurchasePopup?.GetComponent<PopupCommonBase>() is { } popup) popup.ClosePopupAction();
    }

    private void Grant()
    {
        if (_itemData != null) DataManager.Instance.GenerateItem(_itemData, _rareness, _grade);
        else RewardGrant.Pay(_itemType, _amount, () => { });
        ShowSold(true);
        if (Shop != null && ItemIndex >= 0 && ItemIndex < Shop.Offers.Count) Shop.Offers[ItemIndex].IsSoldOut = true;
    }

    private void WritePrices(int discountPercent, int originPrice, int price)
    {
        if (PercentText != null) PercentText.Value = string.Format(CultureInfo.CurrentCulture, "{0}%", discountPercent);
        if (OriginPriceText != null) OriginPriceText.Value = originPrice.ToString("N0", CultureInfo.CurrentCulture);
        if (PriceText != null) PriceText.Value = price.ToString("N0", CultureInfo.CurrentCulture);
    }

    private static void Rebind(Button? button, Action action)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }
}
