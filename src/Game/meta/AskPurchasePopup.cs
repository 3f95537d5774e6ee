using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The merchant's confirmation: what is offered (a key or token with its amount, or an item card with a button to
/// its stats) and its price on the buy button, which runs the offer's purchase.
/// </summary>
public sealed class AskPurchasePopup : Behaviour
{
    public Image? ItemImage;
    public Text? ItemName;
    public Text? AmountText;
    public ItemListBase? ItemListBase;
    public Button? PurchaseButton;
    public Text? CostText;
    public Button? ShowItemDetailBtn;

    /// <summary>The offered item's stat popup (it carries an <see cref="ItemStatInfoPopupBase"/>).</summary>
    public GameObject? ItemDetailPopup;

    public void InitAskPurchasePopup(GameVariables.ItemType itemType, int price, int amount, Action callback)
    {
        ItemListBase?.GameObject.SetActive(false);
        ShowItemDetailBtn?.GameObject.SetActive(false);
        if (ItemImage != null)
        {
            ItemImage.GameObject.SetActive(true);
            ScreenStyle.SetIcon(ItemImage, GameVariables.Instance.GetIcon(itemType));
        }
        if (AmountText != null)
        {
            AmountText.GameObject.SetActive(true);
            AmountText.Value = string.Format(CultureInfo.CurrentCulture, "x{0}", amount);
        }
        if (ItemName != null && TypeName(itemType) is { } name) ItemName.Value = name;
        Finish(price, callback);
    }

    /// <summary>An item offer; its name is the item's (a name left from an earlier key or token would mislead).</summary>
    public void InitAskPurchasePopup(ItemData itemData, GameVariables.Rareness rareness, int itemGrade, int price, Action callback)
    {
        if (ItemListBase != null)
        {
            ItemListBase.GameObject.SetActive(true);
            ItemListBase.SetItem(itemData, rareness, itemGrade);
        }
        ItemImage?.GameObject.SetActive(false);
        AmountText?.GameObject.SetActive(false);
        if (ItemName != null) ItemName.Value = ItemTexts.KindName(itemData.MyItemKind);
        if (ShowItemDetailBtn != null)
        {
            ShowItemDetailBtn.GameObject.SetActive(true);
            ShowItemDetailBtn.OnClick.RemoveAllListeners();
            ShowItemDetailBtn.OnClick.AddListener(() =>
            {
                UISound.Play(UISound.TOUCH_SOUND);
                ItemDetailPopup?.SetActive(true);
                ItemDetailPopup?.GetComponent<ItemStatInfoPopupBase>()?.SetItemStat(itemData, rareness, itemGrade);
            });
        }
        Finish(price, callback);
    }

    private void Finish(int price, Action callback)
    {
        if (CostText != null) CostText.Value = price.ToString(CultureInfo.InvariantCulture);
        if (PurchaseButton == null) return;
        PurchaseButton.OnClick.RemoveAllListeners();
        PurchaseButton.OnClick.AddListener(callback);
    }

    /// <summary>A key's or token's name (a token's is its "Name_" code); none for the kinds whose name stays as it was.</summary>
    private static string? TypeName(GameVariables.ItemType itemType) => itemType switch
    {
        GameVariables.ItemType.MagicBoxKey => GameText.Get("Plantarbox"),
        GameVariables.ItemType.RareBoxKey => GameText.Get("Growlbox"),
        GameVariables.ItemType.EpicBoxKey => "",
        GameVariables.ItemType.Gold or GameVariables.ItemType.Gem or GameVariables.ItemType.Timer => null,
        GameVariables.ItemType.DoubleToken => GameText.Get("Name_DoubleToken"),
        GameVariables.ItemType.QuintubleToken => GameText.Get("Name_QuintubleToken"),
        GameVariables.ItemType.HourGoldToken => GameText.Get("Name_HourGoldToken"),
        GameVariables.ItemType.AutoTipToken => GameText.Get("Name_AutoTipToken"),
        _ => GameText.Get("Name_ProduceToken"),
    };
}
