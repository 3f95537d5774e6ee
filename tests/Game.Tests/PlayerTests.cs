/*
 * Boots a fresh game host in each test, drives the player character through direct calls and reads
 * the result from its state and scene objects. The bonus percents live on the shared
 * GameController, so a test sets them after Boot and then raises the matching change event,
 * through SetBonuses or by itself. An assertion right after a player call, with no host step
 * between, checks that the effect is immediate.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;
using static Game.Tests.PlayerTestKit;

namespace Game.Tests;

/// <summary>The player character on branch 0's map: its idle state, its work time, its boost effect and its carried dish.</summary>
public class PlayerTests
{
    [Fact]
    public void Only_a_change_of_the_idle_state_is_announced_and_becoming_busy_hides_every_player_work_button()
    {
        using var host = GameTestHost.Create().Boot();
        var buttons = new[] { new GameObject("ButtonA"), new GameObject("ButtonB") };
        GameController.Instance.PlayerWorkButtonObjects.AddRange(buttons);
        var changes = 0;
        PlayerHandler.OnPlayerIdleChange += () => changes++;
        var at = Player.Transform.Position;

        Player.ChangeIdleState(true);
        Assert.Equal(0, changes);
        Assert.All(buttons, b => Assert.True(b.ActiveSelf));

        // The second call repeats the state the first one set, so the count must stop at one: idle
        // to busy counts, busy to busy does not.
        Player.ChangeIdleState(false);
        Player.ChangeIdleState(false);
        Assert.Equal(1, changes);
        Assert.False(Player.IsIdle);
        Assert.All(buttons, b => Assert.False(b.ActiveSelf));

        Player.MoveToIdlePositionAndSetIdle();
        Assert.Equal(2, changes);
        Assert.True(Player.IsIdle);
        Assert.Equal(at, Player.Transform.Position);
    }

    [Fact]
    public void Teleporting_switches_a_running_agent_off_so_it_cannot_pull_the_character_back()
    {
        using var host = GameTestHost.Create().Boot();
        var agent = Player.GetComponent<NavAgent>()!;
        Assert.False(agent.Enabled || agent.UpdateRotation);
        Assert.Equal((Player.FinalPlayerMoveSpeed, 120f, 30f), (agent.Speed, agent.AngularSpeed, agent.Acceleration));
        var start = Player.Transform.Position;
        // The agent is switched on by hand and stepped towards a goal, so that the teleport meets
        // a live path and has something to cancel.
        agent.Enabled = true;
        Assert.True(agent.SetDestination(start + new Vector3(4f, 0f, 0f)));
        host.StepSeconds(0.3f);

        var spot = start + new Vector3(-3f, 0f, 0f);
        Player.TeleportTo(spot);
        // An agent still running would carry the character off the spot within this half second,
        // which the position check below would catch.
        host.StepSeconds(0.5f);

        Assert.False(agent.Enabled || agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(spot, Player.Transform.Position);
        agent.Enabled = true;
        agent.SetDestination(start);
        host.StepSeconds(0.2f);
        Player.MoveStop();
        Assert.Equal((Vector3.Zero, false), (agent.Velocity, agent.HasPath));
    }

    /// <summary>
    /// The expected times fit 6 / (1 + 2 * sum / 100), where sum adds the percents that count for
    /// the job. Cooking with 30 gives 6 / 1.6 = 3.75, and the last row gives 6 / (1 + 2 * 25 / 100)
    /// = 4. Cooking ignores the sweeping percent, cleaning the cooking percent, and serving takes
    /// just the all-work 10, so 6 / 1.2 = 5.
    /// </summary>
    public static TheoryData<GameVariables.ActionType, float[], float> WorkTimes => new()
    {
        // Bonus percents: hero all-work, hero cooking, hero sweeping, produce token, the player's ad boost.
        { GameVariables.ActionType.Cooking, [0, 0, 0, 0, 0], 6f },
        { GameVariables.ActionType.Cooking, [30, 0, 0, 0, 0], 3.75f },
        { GameVariables.ActionType.Cooking, [0, 50, 50, 0, 0], 3f },
        { GameVariables.ActionType.CleanRoom, [0, 50, 25, 0, 0], 4f },
        { GameVariables.ActionType.Default, [0, 50, 50, 0, 0], 6f },
        { GameVariables.ActionType.Serving, [10, 50, 50, 0, 0], 5f },
        { GameVariables.ActionType.Cooking, [0, 0, 0, 20, 5], 4f },
    };

    [Theory]
    [MemberData(nameof(WorkTimes))]
    public void The_work_ring_counts_the_hero_bonuses_of_the_job_twice(GameVariables.ActionType action, float[] bonus, float seconds)
    {
        using var host = GameTestHost.Create().Boot();
        SetBonuses(bonus, immediate: 0f);
        var done = false;

        Player.StartWorkCounter(6f, action, () => done = true);

        // The two checks bracket the finish: not done two frames before the expected time, done
        // one frame after it, which leaves room for rounding to whole frames.
        host.StepSeconds(seconds - 2 * host.FrameDelta);
        Assert.False(done);
        host.StepSeconds(3 * host.FrameDelta);
        Assert.True(done);
        Assert.False(Player.WorkRing!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(GameVariables.ActionType.Cooking, true)]
    [InlineData(GameVariables.ActionType.CleanRoom, true)]
    [InlineData(GameVariables.ActionType.Serving, false)]
    public void A_sure_instant_completion_skips_the_ring_of_every_job_but_serving(GameVariables.ActionType action, bool atOnce)
    {
        using var host = GameTestHost.Create().Boot();
        SetBonuses([0, 0, 0, 0, 0], immediate: 100f);
        var done = false;

        Player.StartWorkCounter(6f, action, () => done = true);

        Assert.Equal(atOnce, done);
        // A job that finishes at once may leave no ring object at all, so the pattern reads a
        // missing ring as not shown.
        Assert.Equal(!atOnce, Player.WorkRing is { } ring && ring.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_boost_effect_follows_the_boost_itself_while_no_work_ring_shows()
    {
        using var host = GameTestHost.Create().Boot();
        var controller = GameController.Instance;
        var effect = Player.BoosterEff!;
        // No job has run yet, so there is no ring here. The end of the test covers the other case,
        // a ring that exists but is hidden.
        Assert.Null(Player.WorkRing);

        controller.BonusValue_ProduceToken = 20f;
        GameController.RaiseBoostChange();
        Assert.True(effect.ActiveSelf);

        controller.BonusValue_ProduceToken = 0f;
        controller.BonusValue_AdBoostProduce = 50f;
        GameController.RaiseBoostChange();
        Assert.True(effect.ActiveSelf);

        Player.StartWorkCounter(1f, GameVariables.ActionType.Cooking, null);
        // 1.2 s outlasts the 1 s job, so the ring is already hidden when the boost ends.
        host.StepSeconds(1.2f);
        controller.BonusValue_AdBoostProduce = 0f;
        GameController.RaiseBoostChange();
        Assert.False(Player.WorkRing!.GameObject.ActiveSelf);
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void A_teleport_keeps_the_idle_state_and_the_running_walk()
    {
        using var host = GameTestHost.Create().Boot();
        var goal = STREET + new Vector3(6f, 0f, 0f);
        Player.Move(goal);
        // Two frames put the walk under way, so the teleport lands in the middle of it and the
        // walk has to go on to the same goal.
        host.Step(2);
        Player.ChangeIdleState(false);

        Player.TeleportTo(STREET);

        Assert.Equal(STREET, Player.Transform.Position);
        Assert.False(Player.IsIdle);
        UntilPlayerStops(host);
        Assert.Equal(goal, Player.Transform.Position);
    }

    [Fact]
    public void A_carried_dish_shows_over_the_character_with_its_price_and_runs_in_the_carry_poses()
    {
        using var host = GameTestHost.Create().Boot();
        var animator = Player.GetComponentInChildren<Animator>()!;
        Player.CarryOnItem(Sprites.Get("Food_Hamburger"), 120);
        Player.Move(Player.Transform.Position + new Vector3(-5f, 0f, 0f));
        host.Step(3);

        Assert.True(Player.IsCarry);
        Assert.True(Player.CarryItemSpriteRenderer!.GameObject.ActiveSelf);
        Assert.Equal("120", Player._goldDisplayHelper!._textMeshPro!.Text);
        Assert.True(animator.GetBool("CarryL"));
        Assert.False(animator.GetBool("Run"));

        Player.CarryOffItem();
        Assert.False(Player.IsCarry);
        Assert.False(Player.CarryItemSpriteRenderer.GameObject.ActiveSelf);
        Assert.False(Player._goldDisplayHelper.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Reads five percents in the order all-work, cooking, sweeping, produce token, ad boost, so a
    /// shorter array throws. The change is raised after the last write, so listeners meet the
    /// complete set.
    /// </summary>
    private static void SetBonuses(float[] bonus, float immediate)
    {
        var c = GameController.Instance;
        c.BonusValue_HeroProduceAll = bonus[0];
        c.BonusValue_HeroCooking = bonus[1];
        c.BonusValue_HeroSweep = bonus[2];
        c.BonusValue_ProduceToken = bonus[3];
        c.BonusValue_AdBoostProduce_Player = bonus[4];
        c.BonusValue_Immediate = immediate;
        GameController.RaiseAbilityValueChange();
    }
}
