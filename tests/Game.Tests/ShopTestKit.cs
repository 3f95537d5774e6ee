using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>Steps of the shop and merchant tests on the real game: opening the screens, the store's confirmation and the merchant's day.</summary>
public static class ShopTestKit
{
    public const float SETTLE_SECONDS = 0.6f;

    public static UIManager Hub => UIManager.Instance!;
    public static ShopPopupBase Shop => Hub.ShopPopup!.GetComponent<ShopPopupBase>()!;
    public static RewardChestPopupBase Chest => (RewardChestPopupBase)Hub.rewardChestPopupBase!;
    public static DoorToDoorShopBase Merchant => Hub.DoorToDoorShopPopup!.GetComponent<DoorToDoorShopBase>()!;
    public static DataManager Data => DataManager.Instance;
    public static long Gems => GameManager.Instance.Gem;

    /// <summary>The shop from the HUD's shop button (at its top), or from the gem button (at its bottom, the packs).</summary>
    public static ShopPopupBase OpenShop(GameTestHost host, bool fromGemButton = false)
    {
        UIManager.CloseAllPopup();
        host.TapObject(fromGemButton ? nameof(UIManager.GemAddBtn) : nameof(UIManager.LeftSide_ShopBtn));
        host.StepSeconds(SETTLE_SECONDS);
        Assert.True(Hub.ShopPopup!.ActiveSelf);
        return Shop;
    }

    public static void Tap(GameTestHost host, Component target)
    {
        Assert.True(target.GameObject.ActiveInHierarchy, $"{target.GameObject.Name} is not on screen.");
        host.TapObject(target.GameObject);
        host.Step();
    }

    /// <summary>Closes the box-opening popup once its reveal has shown the close button.</summary>
    public static void CloseChest(GameTestHost host)
    {
        Assert.True(host.StepUntil(() => Chest._closeBtn!.ActiveInHierarchy, 5f), "The box-opening popup never showed its close button.");
        Tap(host, Chest._closeBtn!.GetComponent<Button>()!);
        host.StepSeconds(0.2f);
    }

    /// <summary>Lets a real-time wait run to its end: all but its last second is taken off, then the clock runs on.</summary>
    public static void EndWait(GameTestHost host, string code)
    {
        var timers = TimeManager.Instance;
        timers.AddRemainTime(code, 1f - timers.GetRemainTime(code));
        Assert.True(host.StepUntil(() => timers.GetRemainTime(code) <= 0f, 5f), $"{code} never ended.");
        host.StepSeconds(0.5f);
    }

    /// <summary>Answers the simulated store's question with Ok, or with Cancel.</summary>
    public static void AnswerStore(GameTestHost host, bool confirm)
    {
        Assert.True(Hub.PopupPanel!.ActiveInHierarchy, "The simulated store asked nothing.");
        Assert.Contains("no real payment", Hub.PopupContent!.Value, StringComparison.Ordinal);
        Tap(host, confirm ? Hub.PopupConfirmBtn! : Hub.PopupCancelBtn!);
        host.StepSeconds(0.2f);
    }

    /// <summary>The merchant's shop from a tap on the merchant, with the day's offers laid out.</summary>
    public static DoorToDoorShopBase OpenMerchant(GameTestHost host)
    {
        // A restart may greet the player with the daily reward first.
        host.StepSeconds(1f);
        UIManager.CloseAllPopup();
        var merchant = GameController.Instance.DoorToDoorNPC!;
        Assert.True(merchant.ActiveInHierarchy, "The merchant is not on the map.");
        GameController.Instance.CameraController!.FocusCameraShortAndStop(merchant.Transform);
        host.StepSeconds(0.5f);
        host.TapObject(merchant);
        host.StepSeconds(SETTLE_SECONDS);
        Assert.True(host.StepUntil(() => Merchant.IsInitialized, 3f), "The merchant's offers were never laid out.");
        return Merchant;
    }

    public static List<(int Kind, int Discount, int Item, GameVariables.Rareness Rareness, bool Sold)> OffersOf(DoorToDoorShopBase merchant)
        => merchant.Offers.Select(o => (o.RandomIndex, o.RandomIndex2, o.RandomIndex >= DoorToDoorShopBase.FIRST_ITEM_OFFER ? o.RandomItemIdx : 0, o.RandomIndex >= DoorToDoorShopBase.FIRST_ITEM_OFFER ? o.RandomItemRareness : 0, o.IsSoldOut)).ToList();
}
