/*
 * Plays the tutorial as a polling loop: Play hands the window's Require a condition that first
 * checks the saved end flag and otherwise calls Move, which reads the current game state and makes
 * at most one kind of move. Nothing is scripted in sequence, so the order of the branches in Move
 * is the priority: spotlight, arrowed box, tooltip, quest reward, and only then ordinary kitchen
 * work. Play needs the game scene loaded before it starts, and the returned list holds the shots
 * in the order they were taken.
 */
using Engine;
using Game;

namespace PlayByHand;

/// <summary>
/// A new game led through chapter one's tutorial in the window: each spotlight is shot once it has shrunk onto its
/// target and then tapped in its hole; the new-object box is tapped under its arrow. Where a step waits for gold or
/// for the quest chain, the player cooks, cleans, claims the quests and upgrades the kitchen by tapping the world and
/// the HUD. The end shows the HUD the tutorial leaves.
/// </summary>
public sealed class TutorialRun
{
    private const float CHAPTER_SECONDS = 900f;

    private readonly HandWindow _window;
    private readonly List<string> _shots = new();
    private int _spotlights;
    private int _moves;

    public TutorialRun(HandWindow window) => _window = window;

    private static MapInfo Map => MapHandler.Instance.mapInfo!;
    private static RestaurantFacility Restaurant => (RestaurantFacility)Map.Facilities[0];

    public IReadOnlyList<string> Play()
    {
        _window.Require(_window.IsInGame, 15f, "the game scene");
        _window.Seconds(1f);
        Shot("fresh-game");
        // The condition has side effects on purpose: each poll that finds no end flag makes one
        // move and returns false, so the tutorial advances only while this wait is running.
        _window.Require(() =>
        {
            if (SaveStore.Load(DataManager.TUTORIAL_END_KEY, false)) return true;
            Move();
            return false;
        }, CHAPTER_SECONDS, "the tutorial's end");
        _window.Seconds(1f);
        Shot("tutorial-ended");
        return _shots;
    }

    private void Move()
    {
        if (!_window.IsInGame()) return;
        // The counter rises on each call made in game, even one that finds nothing to tap, so
        // polls 600, 1200 and so on print the state that shows where a stalled run is stuck.
        if (++_moves % 600 == 0)
            Console.Error.WriteLine($"checkpoint {ChapterOneTutorialHelper.Checkpoint}, popups {UIManager.PopupStackCount}, gold {GameManager.Instance.Gold}, player idle {GameController.Instance.Player?.IsIdle}");
        if (Spotlight() is { } spotlight)
        {
            _window.Seconds(SpotlightStepContext.SHRINK_SECONDS + 0.1f);
            Shot($"spotlight-{++_spotlights:00}-checkpoint-{ChapterOneTutorialHelper.Checkpoint}");
            _window.Tap(_window.ScreenPointOf(spotlight.Transform.Find("Hole")!.GameObject));
            _window.Seconds(0.3f);
            return;
        }
        if (GameController.Instance.NewBoxContainer!.GetComponentsInChildren<LeanSelectableNewBox>()
                .FirstOrDefault(b => b.ArrowIndicator is { ActiveSelf: true }) is { } box)
        {
            _window.Seconds(0.5f);
            Shot("box-under-its-arrow");
            _window.TapObject(box.GameObject, 0.5f);
            return;
        }
        if (ChapterOneTutorialHelper.Checkpoint == 2 && UpgradeTooltip() is { UpgradeButton: { } upgrade })
        {
            _window.Seconds(UpgradeTooltipBase.SHOW_SECONDS + 0.1f);
            Shot("upgrade-tooltip-from-the-spotlight");
            _window.TapObject(upgrade.GameObject, 0.5f);
            return;
        }
        if (UIManager.Instance!.Top_QuestIndicator!.GetComponent<QuestIndicatorBase>()?.ClaimRewardBtn is { } claim
            && claim.GameObject.ActiveInHierarchy && claim.IsInteractable())
        {
            _window.TapObject(claim.GameObject, 0.3f);
            return;
        }
        var player = GameController.Instance.Player;
        // The branches below send the player to work, so they wait until the player is idle and no
        // popup is open; the taps above do not.
        if (player is not { IsIdle: true } || UIManager.PopupStackCount > 0) return;
        var kitchen = Restaurant.SubFacilityBases[0];
        // The upgrade comes before cleaning and cooking, which otherwise go on earning until the
        // gold covers the current cost.
        if (ChapterOneTutorialHelper.Checkpoint == 4 && EngineObject.FindObjectOfType<QuestHelper>() is { QuestIndex: 0, IsComplete: false }
            && GameManager.Instance.Gold >= kitchen.CurrentUpgradeCost())
        {
            _window.TapObject(kitchen.SignBoard!, UpgradeTooltipBase.SHOW_SECONDS + 0.1f);
            if (UpgradeTooltip() is { UpgradeButton: { } button }) _window.TapObject(button.GameObject, 0.5f);
            // This tap in the middle of the screen happens whether or not an open tooltip was
            // found.
            _window.Tap(new System.Numerics.Vector2(HandWindow.WIDTH / 2f, HandWindow.HEIGHT / 2f));
            _window.Seconds(0.5f);
            return;
        }
        if (Restaurant.CleanPlayerWorkBtnLsc.Values.FirstOrDefault(b => b.GameObject.ActiveInHierarchy) is { } clean)
        {
            _window.TapObject(clean.GameObject, 0.2f);
            return;
        }
        foreach (var station in Restaurant.SubFacilityBases)
        {
            if (station.GetComponent<SubFacilityLayout>()?.PlayerWorkButtons.FirstOrDefault(b => b.ActiveInHierarchy) is not { } cook) continue;
            _window.TapObject(cook, 0.2f);
            return;
        }
    }

    private GameObject? Spotlight() => _window.Spotlight();

    private UpgradeTooltipBase? UpgradeTooltip()
        => GameController.Instance.GameCanvas_Order_1?.GetComponentsInChildren<UpgradeTooltipBase>().FirstOrDefault(t => t.IsOpen);

    /// <summary>
    /// The number is read before the shot is added, so it starts at zero: tutorial-00-fresh-game,
    /// then 01 for the next.
    /// </summary>
    private void Shot(string name) => _shots.Add(_window.Shot($"tutorial-{_shots.Count:00}-{name}"));
}
