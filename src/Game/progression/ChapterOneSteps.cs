using System.Collections;
using System.Numerics;
using Engine;
using static Game.ChapterOneTutorialHelper;

namespace Game;

/// <summary>
/// The spotlight steps chapter one's start and its earlier flow take alike: a build through the build tooltip, the
/// new-object box, a cook at the player's work button, the first upgrade at the sign board, the chef's hiring and
/// the clear guide's way to the second branch. A step whose target is missing ends with a logged line and leaves
/// <see cref="Stopped"/> set, so the tutorial stops there too.
/// </summary>
internal sealed class ChapterOneSteps(SpotlightStepContext step, string tutorial)
{
    private static readonly Vector2 BUILD_POINT_SIZE = new(200f, 200f);
    private static readonly Vector2 WORK_BUTTON_SIZE = new(340f, 280f);
    private static readonly Vector2 SIGN_BOARD_SIZE = new(256f, 256f);

    private static Transform? Overlays => ChapterOneTutorialHelper.Overlays;

    /// <summary>A build point's spotlight, whose tap selects the point and so opens its build tooltip.</summary>
    public IEnumerator TapBuildPoint(TapSelectionTarget? point, string stepCode, string what)
    {
        if (Missing(point, stepCode, what)) yield break;
        step.ShowWorld(Overlays, point!.Transform.Position, BUILD_POINT_SIZE, UISound.WHISTLE, () => SpotlightStepContext.SelectDirectly(point));
        yield return step.WaitForTrigger();
    }

    /// <summary>Waits, under the blocker, for the build tooltip a tapped build point opened, then spotlights its build button.</summary>
    public IEnumerator BuildByTooltip(string stepCode, bool everyFrame)
    {
        TutorialSteps.Blocker(true);
        NewCreateTooltipBase? tooltip;
        while ((tooltip = OpenBuildTooltip()) == null) yield return everyFrame ? null : Wait.Seconds(TutorialSteps.SHORT_WAIT);
        yield return Wait.Seconds(TutorialSteps.WAIT);
        TutorialSteps.Blocker(false);
        yield return PressBuild(tooltip, stepCode);
    }

    /// <summary>The build tooltip's button, its tap first topping the gold up to <paramref name="topUpGold"/> where one is given.</summary>
    public IEnumerator PressBuild(NewCreateTooltipBase tooltip, string stepCode, long? topUpGold = null)
    {
        if (Missing(tooltip.UpgradeButton, stepCode, "the build tooltip's button")) yield break;
        var button = tooltip.UpgradeButton!;
        step.ShowUi(Overlays, button.RectTransform!, 1.5f, UISound.CREATE, () =>
        {
            if (topUpGold is { } gold) TopUpGold(gold);
            SpotlightStepContext.Press(button);
        });
        yield return step.WaitForTrigger();
    }

    /// <summary>The new-object box a new station placed, opened by the box's own tap.</summary>
    // A box the station never placed (or one opened already) is not waited for.
    public IEnumerator OpenBox(SubFacilityBase? station)
    {
        TutorialSteps.Blocker(true);
        yield return Wait.Seconds(TutorialSteps.SHORT_WAIT);
        LeanSelectableNewBox? box;
        while ((box = FindNewBox()) == null)
        {
            if (station is { OpenedWorkAmount: > 0, NewBoxes.Count: 0 }) break;
            yield return Wait.Seconds(TutorialSteps.SHORT_WAIT);
        }
        TutorialSteps.Blocker(false);
        if (box == null) yield break;
        step.ArmHook(box);
        yield return step.WaitForTrigger();
    }

    /// <summary>
    /// One cook at the player's work button, once it shows, the camera on <paramref name="anchor"/> first (after
    /// every popup has closed where <paramref name="afterPopups"/>).
    /// </summary>
    public IEnumerator CookOnce(GameObject? work, Transform? anchor, bool afterPopups, string stepCode)
    {
        yield return Wait.Seconds(TutorialSteps.WAIT);
        if (Missing(work, stepCode, "the player's work button")) yield break;
        while (!work!.ActiveInHierarchy) yield return Wait.Seconds(TutorialSteps.SHORT_WAIT);
        yield return Prepare(anchor, afterPopups);
        var workTap = work.GetComponent<LeanSelectableCallback>();
        if (Missing(workTap, stepCode, "the work button's tap")) yield break;
        step.ShowWorld(Overlays, work.Transform.Position, WORK_BUTTON_SIZE, null, () => SpotlightStepContext.SelectThroughSelector(workTap!));
        yield return step.WaitForTrigger();
    }

    /// <summary>
    /// The station's next level through its sign board, once the gold is there; the step ends when the level has
    /// changed, however it was bought.
    /// </summary>
    public IEnumerator UpgradeOnce(SubFacilityBase station, Transform? anchor, bool afterPopups, string stepCode)
    {
        var level = station.SubFacilityLevel;
        while (GameManager.Instance.Gold < station.CurrentUpgradeCost()) yield return Wait.Seconds(TutorialSteps.SHORT_WAIT);
        yield return Prepare(anchor, afterPopups);
        var board = SignBoardTap();
        SetTapOn(board, true);
        ReturnUpgradeTooltips();
        if (Missing(board, stepCode, "the sign board's tap")) yield break;
        step.ShowWorld(Overlays, station.SignBoard!.Transform.Position + Vector3.UnitZ, SIGN_BOARD_SIZE, null,
            () => SpotlightStepContext.SelectThroughSelector(board!), endsByTap: false);
        while (station.SubFacilityLevel == level) yield return null;
        step.ReturnOverlay();
    }

    /// <summary>
    /// The lobby's spotlight once the first chef's price is there, lifted by <paramref name="lift"/> over the lobby;
    /// its tap opens the hiring popup.
    /// </summary>
    public IEnumerator TapLobby(Transform? anchor, bool afterPopups, float lift, Vector2 size, string stepCode)
    {
        var lobbyTap = LobbyTap();
        SetTapOn(lobbyTap, true);
        if (Missing(lobbyTap, stepCode, "the lobby's tap")) yield break;
        var price = F0!.Data.StaffHiringCosts(0) is { Length: > 0 } costs ? costs[0] : 0;
        while (GameManager.Instance.Gold < price) yield return Wait.Seconds(TutorialSteps.SHORT_WAIT);
        yield return Prepare(anchor, afterPopups);
        var lobby = F0.Lobby!.LobbyObject!;
        step.ShowWorld(Overlays, lobby.Transform.Position + lift * Vector3.UnitZ, size, null, () => SpotlightStepContext.SelectDirectly(lobbyTap!));
        yield return step.WaitForTrigger();
    }

    /// <summary>In the hiring popup the lobby's tap opened: the chef's hire button (topped up to its gold), then the close button.</summary>
    public IEnumerator HireChefAndClose(GameObject? hiring, long hireGold, string hireStep, string closeStep)
    {
        yield return TutorialSteps.BlockFor(TutorialSteps.WAIT);
        var hire = hiring?.GetComponent<HireSetBase>()?.HireChefBtn;
        if (Missing(hire, hireStep, "the hiring popup's chef button")) yield break;
        step.ShowUi(Overlays, hire!.RectTransform!, 1.25f, null, () =>
        {
            TopUpGold(hireGold);
            SpotlightStepContext.Press(hire);
        });
        yield return step.WaitForTrigger();

        yield return null;
        var close = hiring!.GetComponent<PopupCommonBase>()?.CloseBtn;
        if (Missing(close, closeStep, "the hiring popup's close button")) yield break;
        step.ShowUi(Overlays, close!.RectTransform!, 1.5f, null, () => SpotlightStepContext.Press(close));
        yield return step.WaitForTrigger();
    }

    /// <summary>
    /// The clear guide's way to the second branch: the branch list button (its tap also runs
    /// <paramref name="onHouseTap"/>), the second branch's card, and, after the blocker held for
    /// <paramref name="purchaseBlock"/> seconds, its purchase button.
    /// </summary>
    public IEnumerator ToSecondBranch(UIManager? hub, Action? onHouseTap, float purchaseBlock)
    {
        var house = hub?.Bottom_HouseBtn;
        if (Missing(house, "clear 4", "the branch list button")) yield break;
        step.ShowUi(Overlays, house!.RectTransform!, 1.25f, null, () =>
        {
            onHouseTap?.Invoke();
            SpotlightStepContext.Press(house);
        });
        yield return step.WaitForTrigger();

        var cell = hub!.BranchListPopup?.GetComponentInChildren<BranchListGridAdapter>(true)?.CellOf(1)?.Root;
        if (Missing(cell, "clear 5", "the second branch's card")) yield break;
        step.ShowUi(Overlays, cell!.RectTransform!, 1.25f, null, () => Hud.Current?.ShowHouseDetailPopup(1));
        yield return step.WaitForTrigger();

        yield return TutorialSteps.BlockFor(purchaseBlock);
        var purchase = hub.BranchDetailPopup?.GetComponent<BranchDetailPopupBase>()?.PurchaseButton;
        if (Missing(purchase, "clear 6", "the branch's purchase button")) yield break;
        step.ShowUi(Overlays, purchase!.RectTransform!, 1.25f, null, () => SpotlightStepContext.Press(purchase));
        yield return step.WaitForTrigger();
    }

    /// <summary>The clear guide's HUD: the bottom bar and the settings shown, the buttons chapter two brings in hidden.</summary>
    public static void SetClearGuideHud(bool hideShop)
    {
        var hub = Hub;
        if (hub != null)
        {
            RevealBottomBar();
            TutorialSteps.SetShown(hub.Top_OptionBtn, true);
            foreach (var button in new Component?[]
                     {
                         hub.Bottom_InventoryBtn, hub.Bottom_HouseBtn, hub.Bottom_BrandUpgradeBtn, hideShop ? hub.LeftSide_ShopBtn : null,
                         hub.LeftSide_OtherBranchRevenueBtn, hub.LeftSide_SpecialManagementBtn, hub.LeftSideBottom_AdRevenueBonusBtn,
                     })
                TutorialSteps.SetShown(button, false);
        }
        if (GameController.HasInstance) TutorialSteps.SetShown(GameController.Instance.RandomAdRewardPopup, false);
    }

    /// <summary>Whether the last step ended on a missing target.</summary>
    public bool Stopped { get; private set; }

    private bool Missing(object? target, string stepCode, string what)
        => Stopped = TutorialSteps.IsMissing(target, tutorial, stepCode, what);

    // The gold a guided purchase needs, given where the player has less, so the step's tap never fails.
    private static void TopUpGold(long needed)
    {
        var gold = GameManager.Instance.Gold;
        if (gold < needed) GameManager.Instance.EarnGold(needed - gold, false);
    }

    private static IEnumerator Prepare(Transform? anchor, bool afterPopups)
        => afterPopups ? TutorialSteps.WorldStepPreparation(anchor) : TutorialSteps.FocusBlocked(anchor);
}
