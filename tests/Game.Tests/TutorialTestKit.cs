using Engine;
using Game;
using static Game.Tests.PlayByHandKit;
using static Game.Tests.PlayerTestKit;

namespace Game.Tests;

/// <summary>
/// A newcomer's hand in the tutorials: it waits for the spotlight the game shows and taps its hole, as a person taps
/// what the dimmed screen leaves lit; where a step leaves the player to play (earning gold, claiming quests) it cooks,
/// cleans and claims by tapping the world and the quest bar.
/// </summary>
public static class TutorialTestKit
{
    public const string OVERLAY_NAME = "SquarePunchIndicator";

    /// <summary>The HUD's buttons the tutorials show and hide, by name.</summary>
    public static readonly string[] HudButtons =
    [
        nameof(UIManager.Top_OptionBtn), nameof(UIManager.Top_QuestIndicator), nameof(UIManager.Bottom_Bar),
        nameof(UIManager.Bottom_UpgradeBtn), nameof(UIManager.Bottom_InventoryBtn_Empty), nameof(UIManager.Bottom_HouseBtn_Empty),
        nameof(UIManager.Bottom_InventoryBtn), nameof(UIManager.Bottom_HouseBtn), nameof(UIManager.Bottom_BrandUpgradeBtn),
        nameof(UIManager.LeftSide_OtherBranchRevenueBtn), nameof(UIManager.LeftSide_SpecialManagementBtn), nameof(UIManager.LeftSide_BlessBtn),
        nameof(UIManager.LeftSideBottom_AdRevenueBonusBtn), nameof(UIManager.LeftSide_ShopBtn), nameof(UIManager.GemAddBtn),
    ];

    /// <summary>The shown HUD buttons, in the order of <see cref="HudButtons"/>.</summary>
    public static string ShownHud(GameTestHost host) => string.Join(" ", HudButtons.Where(host.IsShown));

    /// <summary>The overlays on show now.</summary>
    public static List<GameObject> Spotlights(GameTestHost host)
        => host.Runtime.Scenes.AllObjects().Where(o => o.Name == OVERLAY_NAME && o.ActiveInHierarchy).ToList();

    /// <summary>The one spotlight on show, with its hole grown to its end size; none while none shows.</summary>
    public static RectTransform? Spotlight(GameTestHost host)
    {
        var shown = Spotlights(host);
        if (shown.Count > 1) throw new InvalidOperationException($"{shown.Count} spotlights are on show.");
        return shown.Count == 1 ? shown[0].RectTransform : null;
    }

    /// <summary>Waits for the next spotlight and taps its hole; returns where the hole was.</summary>
    public static System.Numerics.Vector2 TapSpotlight(GameTestHost host, float seconds = 20f, Action? meanwhile = null)
    {
        Until(host, () =>
        {
            meanwhile?.Invoke();
            return Spotlight(host) != null;
        }, seconds, "a spotlight");
        host.StepSeconds(SpotlightStepContext.SHRINK_SECONDS + 0.05f);
        var overlay = Spotlight(host)!;
        var hole = overlay.Transform.Find("Hole")!.GameObject;
        var point = host.ScreenPointOf(hole);
        // A HUD step's lit hole lies over the button it points at, wherever that button has moved to meanwhile.
        if (overlay.GameObject.GetComponent<SpotlightFollow>() is { Target: { } target } && HudFreeArea.LaidOutRect(target.GameObject) is { } shown)
            Xunit.Assert.True(shown.Contains(point), $"The spotlight's hole at {point} is off its button {target.GameObject.Name} at {shown}.");
        // A step in the world lights a spot the player sees: on the screen and clear of the HUD.
        else if (overlay.GameObject.GetComponent<SpotlightFollow>() is not { Target: not null })
            Xunit.Assert.True(HudFreeArea.Current().Contains(point), $"The spotlight's hole at {point} lies outside the view the HUD leaves free, {HudFreeArea.Current()}.");
        host.Tap(point);
        return point;
    }

    /// <summary>The box the tutorial points its arrow at, once it shows.</summary>
    public static LeanSelectableNewBox WaitForPointedBox(GameTestHost host)
    {
        LeanSelectableNewBox? box = null;
        Until(host, () => (box = GameController.Instance.NewBoxContainer!.GetComponentsInChildren<LeanSelectableNewBox>()
            .FirstOrDefault(b => b.ArrowIndicator is { ActiveSelf: true })) != null, 5f, "the box's arrow");
        return box!;
    }

    /// <summary>
    /// One free move of the player while no spotlight shows: an idle player taps the shown clean button or the first
    /// shown cook button, and a claimable quest is claimed.
    /// </summary>
    public static void PlayOneMove(GameTestHost host)
    {
        if (Spotlight(host) != null || !host.IsInGame()) return;
        if (UIManager.Instance!.Top_QuestIndicator!.GetComponent<QuestIndicatorBase>()?.ClaimRewardBtn is { } claim
            && claim.GameObject.ActiveInHierarchy && claim.IsInteractable())
        {
            host.TapObject(claim.GameObject);
            return;
        }
        if (!Player.IsIdle || UIManager.PopupStackCount > 0) return;
        if (RestaurantTestKit.ShownCleanButton() is { } clean)
        {
            host.TapObject(clean.Button.GameObject);
            return;
        }
        foreach (var station in Restaurant.SubFacilityBases)
        {
            if (station.GetComponent<SubFacilityLayout>() is not { } layout) continue;
            var cook = layout.PlayerWorkButtons.FirstOrDefault(b => b.ActiveInHierarchy);
            if (cook == null) continue;
            host.TapObject(cook);
            return;
        }
    }

    /// <summary>Plays on (see <see cref="PlayOneMove"/>) until <paramref name="condition"/> holds.</summary>
    public static void PlayUntil(GameTestHost host, Func<bool> condition, float seconds, string what)
        => Until(host, () =>
        {
            if (condition()) return true;
            PlayOneMove(host);
            return condition();
        }, seconds, what);

    /// <summary>
    /// One move of a newcomer in chapter one: the spotlight on show is tapped once grown, the pointed box opened, the
    /// upgrade tooltip the sign board's spotlight opened is pressed; otherwise the player cooks, cleans, claims and, once
    /// the quest chain runs and asks for it, upgrades the kitchen by hand.
    /// </summary>
    public static void PlayChapterOneMove(GameTestHost host)
    {
        if (!host.IsInGame()) return;
        if (Spotlight(host) != null)
        {
            TapSpotlight(host);
            return;
        }
        if (GameController.Instance.NewBoxContainer!.GetComponentsInChildren<LeanSelectableNewBox>()
                .FirstOrDefault(b => b.ArrowIndicator is { ActiveSelf: true }) is { } box)
        {
            host.TapObject(box.GameObject);
            host.Step(2);
            return;
        }
        if (ChapterOneTutorialHelper.Checkpoint == 2 && OpenUpgradeTooltips(host) is [{ UpgradeButton: { } upgrade }, ..])
        {
            host.StepSeconds(UpgradeTooltipBase.SHOW_SECONDS + 0.05f);
            host.TapObject(upgrade.GameObject);
            host.Step(2);
            return;
        }
        var kitchen = Restaurant.SubFacilityBases[0];
        if (ChapterOneTutorialHelper.Checkpoint == 4 && EngineObject.FindObjectOfType<QuestHelper>() is { QuestIndex: 0, IsComplete: false }
            && GameManager.Instance.Gold >= kitchen.CurrentUpgradeCost() && Player.IsIdle && UIManager.PopupStackCount == 0)
        {
            UpgradeByHand(host, kitchen);
            return;
        }
        PlayOneMove(host);
    }

    /// <summary>Plays chapter one (see <see cref="PlayChapterOneMove"/>) until <paramref name="condition"/> holds.</summary>
    public static void PlayChapterOneUntil(GameTestHost host, Func<bool> condition, float seconds, string what)
        => Until(host, () =>
        {
            if (condition()) return true;
            PlayChapterOneMove(host);
            return condition();
        }, seconds, what);

    public static bool TutorialEnded => SaveStore.Load(DataManager.TUTORIAL_END_KEY, false);

    /// <summary>Upgrades a station by hand: its sign board, then the upgrade tooltip's button.</summary>
    public static void UpgradeByHand(GameTestHost host, SubFacilityBase station)
    {
        var level = station.SubFacilityLevel;
        var tooltip = OpenUpgradeTooltip(host, station);
        host.TapObject(tooltip.UpgradeButton!.GameObject);
        Until(host, () => station.SubFacilityLevel > level, 1f, "the upgrade");
        host.TapWorld(Map.PlayerStartPosition.Position);
        host.StepSeconds(1f);
    }
}
