using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The second branch's guided tutorial. It brings in, one at a time, the HUD's features chapter one left hidden: the
/// other-branch revenue, the ad revenue bonus, the shop with a magic box, the inventory and equipping, the staff
/// uniforms, a boost token and the brand abilities, each with a spotlight. Its checkpoint (0 to 5) gates the HUD's
/// buttons until it ends; a restart resumes at the checkpoint. After the end it runs straight through its gates at
/// every start of its map, showing every button again.
/// </summary>
public sealed class ChapterTwoTutorialHelper : Behaviour
{
    public const string CHAPTER_TWO_GOLD_GIVEN_KEY = "ChapterTwoGoldGiven";
    public const long GIFT_GOLD = 1500;
    public const float UI_K = 1.5f;
    public const float RATE_DELAY = 5f;
    public const float TOKEN_WAIT = 60f;
    public const float BRAND_WAIT = 120f;
    public const float GROW_SECONDS = 0.25f;
    public const float TOOLTIP_RIGHT = 100f;
    public const string NOTICE_TITLE_CODE = "ChapterTwoNoticeTitle";
    public const string NOTICE_DESC_CODE = "ChapterTwoNoticeDesc";
    public const string TOOLTIP_CODE = "Tooltip_BranchRevenue";
    private const string NAME = "The chapter-two tutorial";

    private SpotlightStepContext? _step;

    public Template? _squrePunchIndicatorPrefab;

    /// <summary>The tooltip shown to the right of the first spotlight; carries a <see cref="TutorialTooltipBase"/>.</summary>
    public Template? _leftTutorialTooltip;

    public QuestHelper? _questHelper;
    public RoutineHandle _tutorialHandle;

    /// <summary>The tooltip taken for the first spotlight, while it shows.</summary>
    public GameObject? tempTooltipInstance;

    /// <summary>The boost-token row's use button the token step forwards to.</summary>
    public Button? doubleTokenUseBtn;

    /// <summary>The checkpoint the tutorial resumes at: 0 to 5.</summary>
    public static int Checkpoint => SaveStore.Load(DataManager.CHAPTER_TWO_TUTORIAL_INDEX_KEY, 0);

    private SpotlightStepContext Step => _step ??= new SpotlightStepContext(_squrePunchIndicatorPrefab);

    private static UIManager? Hub => UIManager.HasInstance ? UIManager.Instance : null;

    private static Transform? Overlays => GameController.HasInstance ? GameController.Instance.GameCanvas_Order_6?.Transform : null;

    private static Transform? CamOverlays => Hub?.Canvas_Order_4_Cam?.Transform;

    protected override void Start()
    {
        SaveStore.Save(ChapterOneTutorialHelper.CHAPTER_ONE_CLEAR_KEY, true);
        _tutorialHandle = StartRoutineSingleton(Tutorial(), _tutorialHandle, SingletonMode.KeepRunning);
    }

    private static void SaveCheckpoint(int checkpoint)
    {
        SaveStore.Save(DataManager.CHAPTER_TWO_TUTORIAL_INDEX_KEY, checkpoint);
    }

    private IEnumerator Tutorial()
    {
        yield return null;
        var hub = Hub;
        if (hub == null) yield break;
        Step.ReturnOverlay();
        Step.nextStepTrigger = false;
        TutorialSteps.SetShown(hub.LeftSideBottom_AdRevenueBonusBtn, false);
        TutorialSteps.SetShown(hub.LeftSide_SpecialManagementBtn, false);
        TutorialSteps.SetShown(hub.Bottom_InventoryBtn, false);
        TutorialSteps.SetShown(hub.Bottom_InventoryBtn_Empty, true);
        TutorialSteps.SetShown(hub.Bottom_BrandUpgradeBtn, false);
        TutorialSteps.SetShown(hub.LeftSide_OtherBranchRevenueBtn, false);

        if (Checkpoint == 0) yield return CheckpointZero(hub);
        else TutorialSteps.SetShown(hub.LeftSide_OtherBranchRevenueBtn, true);

        if (Checkpoint > 1) TutorialSteps.SetShown(hub.LeftSideBottom_AdRevenueBonusBtn, true);
        else
        {
            while (QuestIndex() < 1) yield return Wait.Seconds(1f);
            yield return CloseAllAndFrame();
            yield return CheckpointOne(hub);
        }

        if (Checkpoint >= 3) ShowShopAndInventory(hub);
        else yield return CheckpointTwo(hub);

        if (Checkpoint >= 4) TutorialSteps.SetShown(hub.LeftSide_SpecialManagementBtn, true);
        else yield return CheckpointThree(hub);

        if (Checkpoint < 5) yield return CheckpointFour(hub);
        TutorialSteps.SetShown(hub.Bottom_BrandUpgradeBtn, true);
        SaveStore.Save(DataManager.CHAPTER_TWO_TUTORIAL_END_KEY, true);
    }

    private int QuestIndex() => QuestHelper.CurrentIndex(_questHelper);

    private static IEnumerator CloseAllAndFrame()
    {
        UIManager.CloseAllPopup();
        yield return null;
    }

    // ---- Checkpoint 0: the welcome, the gold gift and the other-branch revenue ----

    private IEnumerator CheckpointZero(UIManager hub)
    {
        if (hub.PremiumPackPopup is { } pack)
        {
            pack.SetActive(true);
            while (pack.ActiveInHierarchy) yield return null;
            yield return Wait.Seconds(TutorialSteps.WAIT);
        }
        else Log.Info("The chapter-two tutorial starts with its notice: this HUD has no premium pack popup.");
        Step.nextStepTrigger = false;
        hub.ShowPopup(GameText.Get(NOTICE_TITLE_CODE), GameText.Get(NOTICE_DESC_CODE), () => Step.nextStepTrigger = true, false);
        yield return Step.WaitForTrigger();
        yield return Wait.Seconds(TutorialSteps.WAIT);

        TutorialSteps.SetShown(hub.LeftSide_OtherBranchRevenueBtn, true);
        // The gift is written with its own mark in one save, so a quit before the first spotlight never gives it twice.
        if (!SaveStore.Load(CHAPTER_TWO_GOLD_GIVEN_KEY, false))
        {
            SaveStore.Save(CHAPTER_TWO_GOLD_GIVEN_KEY, true);
            GameManager.Instance.EarnGold(GIFT_GOLD, true, Hud.UpdateGoldText);
        }
        while (GameManager.Instance.BranchRevenueTotal < 1) yield return null;
        yield return CloseAllAndFrame();

        var revenue = hub.LeftSide_OtherBranchRevenueBtn;
        if (TutorialSteps.IsMissing(revenue, NAME, "S1", "the other-branch revenue button")) yield break;
        var tween = Step.ShowUi(Overlays, revenue!.RectTransform!, UI_K, UISound.CREATE, () =>
        {
            ReturnTooltip();
            SpotlightStepContext.Press(revenue);
        });
        if (Step.tempInstanceButton is { } button) button.Interactable = false;
        tween?.OnComplete(ShowTooltip);
        SaveCheckpoint(1);
        yield return Step.WaitForTrigger();
    }

    private void ShowTooltip()
    {
        if (Step.tempRect is not { } rect || Step.tempInstanceButton is not { } button) return;
        if (_leftTutorialTooltip != null && Overlays is { } parent)
        {
            tempTooltipInstance = ObjectPool.Spawn(_leftTutorialTooltip, parent);
            tempTooltipInstance.Transform.LocalScale = Vector3.One;
            if (tempTooltipInstance.GetComponent<TutorialTooltipBase>()?.TooltipText is { } text) text.Value = GameText.Get(TOOLTIP_CODE);
            tempTooltipInstance.Transform.Position = rect.Position + TOOLTIP_RIGHT * Vector3.UnitX;
        }
        button.Interactable = true;
    }

    private void ReturnTooltip()
    {
        if (tempTooltipInstance != null && EngineObject.IsAlive(tempTooltipInstance)) ObjectPool.Despawn(tempTooltipInstance);
        tempTooltipInstance = null;
    }

    // ---- Checkpoint 1: the ad revenue bonus, once for free ----

    private IEnumerator CheckpointOne(UIManager hub)
    {
        var bonusButton = hub.LeftSideBottom_AdRevenueBonusBtn;
        var bonus = bonusButton?.GetComponent<AdRevenueBonusBase>();
        if (TutorialSteps.IsMissing(bonus, NAME, "S2", "the ad revenue bonus")) yield break;
        TutorialSteps.SetShown(bonusButton, true);
        bonus!.FreeImage?.SetActive(true);
        bonus.AdImage?.SetActive(false);
        bonusButton!.Transform.LocalScale = Vector3.Zero;
        bonusButton.Transform.TweenScale(1f, GROW_SECONDS);
        Step.ShowUi(Overlays, bonusButton.RectTransform!, UI_K, null, () =>
        {
            bonus.FreeImage?.SetActive(false);
            bonus.AdImage?.SetActive(true);
            if (GameManager.Instance.NoAds) bonus.StartAdBonusInfinity();
            else bonus.StartAdBonus();
        });
        yield return Step.WaitForTrigger();
        SaveCheckpoint(2);
    }

    // ---- Checkpoint 2: the shop's magic box, equipping its item, the uniforms ----

    private IEnumerator CheckpointTwo(UIManager hub)
    {
        yield return Wait.Seconds(RATE_DELAY);
        // The desktop has no store to rate in: its rate service logs the request and shows nothing.
        Services.Rate?.RequestReview();
        var data = DataManager.Instance;
        while (data.MagicBoxKeyAmount < 1) yield return null;
        yield return CloseAllAndFrame();

        TutorialSteps.SetShown(hub.GemAddBtn, true);
        TutorialSteps.SetShown(hub.LeftSide_ShopBtn, true);
        var shopButton = hub.LeftSide_ShopBtn;
        if (TutorialSteps.IsMissing(shopButton, NAME, "S3", "the shop button")) yield break;
        shopButton!.Transform.LocalScale = Vector3.Zero;
        shopButton.Transform.TweenScale(1f, GROW_SECONDS);
        yield return TutorialSteps.BlockFor(1f);

        Step.ShowUi(Overlays, shopButton.RectTransform!, UI_K, null, () => SpotlightStepContext.Press(shopButton));
        yield return Step.WaitForTrigger();
        yield return TutorialSteps.BlockFor(TutorialSteps.SHORT_WAIT);

        var shop = hub.ShopPopup?.GetComponent<ShopPopupBase>();
        if (TutorialSteps.IsMissing(shop?.MagicBoxBtn, NAME, "S4", "the shop's magic box button")) yield break;
        yield return ShrinkBlocked(Overlays, shop!.MagicBoxBtn!.RectTransform!, UISound.TOUCH_SOUND, () => OpenTutorialBox(shop));

        while (hub.ShopPopup!.ActiveInHierarchy) yield return null;
        ShowInventoryButton(hub);
        yield return TutorialSteps.BlockFor(TutorialSteps.WAIT);

        var inventoryButton = hub.Bottom_InventoryBtn;
        if (TutorialSteps.IsMissing(inventoryButton, NAME, "S5", "the inventory button")) yield break;
        yield return PressSpotlit(Overlays, inventoryButton!);

        var grid = hub.inventoryItemGridAdapter as InventoryItemGridAdapter;
        var firstCell = grid?.Grid?.GetCell(0);
        var cellButton = firstCell?.GetComponentInChildren<Button>();
        if (TutorialSteps.IsMissing(cellButton, NAME, "S6", "the inventory's first item")) yield break;
        yield return PressSpotlit(CamOverlays, cellButton!, firstCell!.RectTransform);

        var equip = hub.ItemDetailPopup?.GetComponent<ItemDetailPopupBase>()?.Btn_Equip;
        if (TutorialSteps.IsMissing(equip, NAME, "S7", "the item's equip button")) yield break;
        yield return PressSpotlit(Overlays, equip!, after: () => SaveCheckpoint(3));

        var clothesTab = (hub.inventoryPopupBase as InventoryPopupBase)?.Btn_StaffClothes;
        if (TutorialSteps.IsMissing(clothesTab, NAME, "S8", "the inventory's uniform tab")) yield break;
        yield return PressSpotlit(CamOverlays, clothesTab!);

        var clothes = hub.staffClothesGridAdapter as StaffClothesGridAdapter;
        var secondCell = clothes?.Grid?.GetCell(1);
        var clothesButton = secondCell?.GetComponentInChildren<Button>();
        if (TutorialSteps.IsMissing(clothesButton, NAME, "S9", "the second uniform")) yield break;
        yield return ShrinkBlocked(CamOverlays, secondCell!.RectTransform!, null, () => SpotlightStepContext.Press(clothesButton!));
    }

    /// <summary>
    /// One magic box with one of the first three items, its rareness rolled as usual; it takes one kept key (never
    /// below none), and the key count and the item reach the disk in one write.
    /// </summary>
    private static void OpenTutorialBox(ShopPopupBase shop)
    {
        var data = DataManager.Instance;
        var records = data.ItemDatas;
        if (records.Count > 0) shop.OpenItemBoxCustom(ShopPopupBase.MAGIC_BOX, records[GameRandom.Range(0, Math.Min(3, records.Count))]);
        data.MagicBoxKeyAmount = Math.Max(0, data.MagicBoxKeyAmount - 1);
        data.SaveToLocal();
        shop.UpdateBoxKeyUI();
    }

    // A spotlight over a button whose tap presses it; the blocker holds while the hole shrinks and for 0.5 s after.
    private IEnumerator PressSpotlit(Transform? parent, Button button, RectTransform? over = null, Action? after = null)
    {
        yield return ShrinkBlocked(parent, over ?? button.RectTransform!, null, () => SpotlightStepContext.Press(button));
        after?.Invoke();
        yield return TutorialSteps.BlockFor(TutorialSteps.WAIT);
    }

    // A spotlight whose hole shrinks under the blocker, so no tap lands before the hole is in place; until its tap.
    private IEnumerator ShrinkBlocked(Transform? parent, RectTransform over, int? sound, Action forward)
    {
        TutorialSteps.Blocker(true);
        Step.ShowUi(parent, over, UI_K, sound, forward)?.OnComplete(() => TutorialSteps.Blocker(false));
        yield return Step.WaitForTrigger();
    }

    private static void ShowInventoryButton(UIManager hub)
    {
        TutorialSteps.SetShown(hub.Bottom_InventoryBtn, true);
        TutorialSteps.SetShown(hub.Bottom_InventoryBtn_Empty, false);
    }

    private static void ShowShopAndInventory(UIManager hub)
    {
        ShowInventoryButton(hub);
        TutorialSteps.SetShown(hub.LeftSide_ShopBtn, true);
        TutorialSteps.SetShown(hub.GemAddBtn, true);
    }

    // ---- Checkpoint 3: a double token ----

    private IEnumerator CheckpointThree(UIManager hub)
    {
        yield return Wait.Seconds(TOKEN_WAIT);
        var data = DataManager.Instance;
        data.DoubleTokenAmount++;
        SaveStore.Save(DataManager.CHAPTER_TWO_TUTORIAL_INDEX_KEY, 4);
        data.SaveToLocal();
        yield return CloseAllAndFrame();

        var tokens = hub.LeftSide_SpecialManagementBtn;
        TutorialSteps.SetShown(tokens, true);
        yield return TutorialSteps.BlockFor(TutorialSteps.WAIT);
        if (TutorialSteps.IsMissing(tokens, NAME, "S10", "the boost-token button")) yield break;
        Step.ShowUi(Overlays, tokens!.RectTransform!, UI_K, UISound.CREATE, () => SpotlightStepContext.Press(tokens));
        yield return Step.WaitForTrigger();
        yield return TutorialSteps.BlockFor(TutorialSteps.WAIT);

        var popup = hub.SpecialManagementPopup?.GetComponent<SpecialManagementPopupBase>();
        doubleTokenUseBtn = popup?.Rows.FirstOrDefault(r => r.ItemType == GameVariables.ItemType.DoubleToken)?.UseButton;
        if (TutorialSteps.IsMissing(doubleTokenUseBtn, NAME, "S11", "the double token's use button")) yield break;
        var use = doubleTokenUseBtn!;
        Step.ShowUi(Overlays, use.RectTransform!, UI_K, UISound.CREATE, () => SpotlightStepContext.Press(use));
        yield return Step.WaitForTrigger();
    }

    // ---- Checkpoint 4: the brand abilities ----

    private IEnumerator CheckpointFour(UIManager hub)
    {
        yield return Wait.Seconds(BRAND_WAIT);
        SaveCheckpoint(5);
        yield return CloseAllAndFrame();

        var brand = hub.Bottom_BrandUpgradeBtn;
        TutorialSteps.SetShown(brand, true);
        yield return TutorialSteps.BlockFor(TutorialSteps.WAIT);
        if (TutorialSteps.IsMissing(brand, NAME, "S12", "the brand button")) yield break;
        Step.ShowUi(Overlays, brand!.RectTransform!, UI_K, UISound.CREATE, () => SpotlightStepContext.Press(brand), endsByTap: false);
        // The step ends when the brand popup its tap opened has been closed again.
        var popup = hub.BrandUpgradePopup;
        if (TutorialSteps.IsMissing(popup, NAME, "S12", "the brand popup")) yield break;
        while (!popup!.ActiveInHierarchy) yield return null;
        while (popup.ActiveInHierarchy) yield return null;

        yield return Wait.Seconds(1f);
        hub.StarterPackPopup?.SetActive(true);
        yield return TutorialSteps.BlockFor(1f);
    }
}
