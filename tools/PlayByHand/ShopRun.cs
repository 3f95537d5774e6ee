using Engine;
using Game;

namespace PlayByHand;

/// <summary>
/// The shop and the door-to-door merchant shown by hand in the window, from a new game: the shop from its button,
/// the box chances, a free box for an ad, a magic box bought with gems, keys opening several boxes at once, a gem
/// pack through the simulated store's confirmation, the shop scrolled to its packs, and the merchant's day of offers
/// with one bought, then the shop and the merchant in Korean, Japanese and Chinese. The gems and keys are given by the script; every other step is a tap on the screen.
/// </summary>
public sealed class ShopRun
{
    private const float AD_SECONDS = 2.3f;

    private readonly HandWindow _window;
    private readonly List<string> _shots = new();

    public ShopRun(HandWindow window) => _window = window;

    private static UIManager Hub => UIManager.Instance!;
    private static ShopPopupBase Shop => Hub.ShopPopup!.GetComponent<ShopPopupBase>()!;

    public IReadOnlyList<string> Play()
    {
        _window.Require(_window.IsInGame, 15f, "the game scene");
        _window.Seconds(1.5f);
        Shot("hud-with-the-shop-mark");
        ShowShop();
        ShowMerchant();
        ShowLanguages();
        return _shots;
    }

    private void ShowShop()
    {
        _window.TapObject(Hub.LeftSide_ShopBtn!.GameObject, 0.8f);
        Shot("shop-boxes");
        _window.TapObject(Shop.MagicBoxInfoBtn!.GameObject, 0.8f);
        Shot("magic-box-chances");
        UIManager.CloseTopPopup();
        _window.Seconds(0.4f);
        _window.TapObject(Shop.NormalBoxAdBtn!.GameObject, AD_SECONDS + 0.3f);
        Shot("free-box-opening");
        _window.Seconds(2.5f);
        Shot("free-box-opened");
        UIManager.CloseTopPopup();
        _window.Seconds(0.4f);
        Shot("free-box-waiting");
        GameManager.Instance.EarnGem(500, false, Hud.UpdateGemText);
        _window.TapObject(Shop.MagicBoxBtn!.GameObject, 3.5f);
        Shot("magic-box-for-gems");
        UIManager.CloseTopPopup();
        DataManager.Instance.MagicBoxKeyAmount = 6;
        Shop.UpdateBoxKeyUI();
        _window.Seconds(0.4f);
        Shot("magic-keys-kept");
        _window.TapObject(Shop.MagicBoxBtn.GameObject, 4f);
        Shot("six-magic-boxes-at-once");
        UIManager.CloseTopPopup();
        DataManager.Instance.RareBoxKeyAmount = 20;
        Shop.UpdateBoxKeyUI();
        _window.Seconds(0.4f);
        _window.TapObject(Shop.RareBoxBtn!.GameObject, 6f);
        Shot("twenty-rare-boxes-at-once");
        UIManager.CloseTopPopup();
        _window.Seconds(0.4f);
        Shop.ScrollRect!.NormalizedPosition = new System.Numerics.Vector2(0f, 0.45f);
        _window.Seconds(0.3f);
        Shot("shop-gems");
        _window.TapObject(Shop.GemPackBtns[0]!.GameObject, 0.6f);
        Shot("gem-pack-simulated-confirmation");
        _window.TapObject(Hub.PopupConfirmBtn!.GameObject, 0.6f);
        Shot("gem-pack-granted");
        Shop.ScrollRect.NormalizedPosition = System.Numerics.Vector2.Zero;
        _window.Seconds(0.3f);
        Shot("shop-packs");
        UIManager.CloseAllPopup();
        _window.Seconds(0.5f);
    }

    private void ShowMerchant()
    {
        if (GameController.Instance.DoorToDoorNPC is not { } merchant) return;
        GameController.Instance.CameraController?.FocusCameraShortAndStop(merchant.Transform);
        _window.Seconds(0.6f);
        Shot("merchant-on-the-map");
        _window.TapObject(merchant, 1f);
        Shot("merchant-offers");
        var shop = Hub.DoorToDoorShopPopup!.GetComponent<DoorToDoorShopBase>()!;
        var slot = shop.Slots[0];
        _window.TapObject(slot.PurchaseBtn!.GameObject, 0.8f);
        Shot("merchant-confirmation");
        _window.TapObject(slot.AskPurchasePopup!.GetComponent<AskPurchasePopup>()!.PurchaseButton!.GameObject, 0.8f);
        Shot("merchant-offer-sold");
    }

    private void ShowLanguages()
    {
        foreach (var (language, name) in new[] { (1, "korean"), (2, "japanese"), (3, "chinese") })
        {
            LocalizationManager.ChooseLanguage(language);
            UIManager.CloseAllPopup();
            _window.TapObject(Hub.LeftSide_ShopBtn!.GameObject, 0.8f);
            Shot($"shop-{name}");
            Shop.ScrollRect!.NormalizedPosition = System.Numerics.Vector2.Zero;
            _window.Seconds(0.3f);
            Shot($"shop-packs-{name}");
            UIManager.CloseAllPopup();
            _window.Seconds(0.4f);
            if (GameController.Instance.DoorToDoorNPC is not { } merchant) continue;
            _window.TapObject(merchant, 1f);
            Shot($"merchant-{name}");
        }
        LocalizationManager.ChooseLanguage(0);
        UIManager.CloseAllPopup();
    }

    private void Shot(string name) => _shots.Add(_window.Shot($"{_shots.Count + 1:D2}-{name}"));
}
