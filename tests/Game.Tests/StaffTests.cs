/*
 * Runs staff members on a booted map and checks them through StaffManager, which creates, numbers
 * and hands them out. A member goes from idle to WorkStart, then Move or StartWorkCounter, and
 * back through WorkEnd, which frees it and sends it home. Bonus values are set on GameController
 * and take effect through RaiseAbilityValueChange. Tests step the host after hiring and before
 * they read positions, poses or balloons. The last tests follow a new hire's gem from the tap to
 * the wallet and the save.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;
using static Game.GameVariables.StaffType;

namespace Game.Tests;

/// <summary>Staff members and their roster on branch 0's map: hand-out, the end of a job, work time, indexes and the gem balloon.</summary>
public class StaffTests
{
    private const int FACILITY = 1;

    /// <summary>
    /// The caller owns the returned game and must dispose of it. Each test does so with a separate
    /// using variable, since a deconstructed tuple cannot be declared with using.
    /// </summary>
    private static (CustomerTestGame Game, StaffManager Roster) BootWithFacility()
    {
        var game = CustomerTestGame.Boot();
        game.Open(FACILITY, seats: 0, stay: null);
        return (game, StaffManager.Instance);
    }

    [Fact]
    public void The_roster_hands_out_idle_members_of_a_type_in_hiring_order_from_their_lobby_spots()
    {
        var (game, roster) = BootWithFacility();
        using var _ = game;
        var hires = 0;
        // The event counts hiring calls, not members: two chefs and one server give 2, and the
        // call that asks for zero chefs raises nothing.
        StaffManager.OnAddStaff += () => hires++;
        roster.GenerateStaff(FACILITY, Chef, 2, false);
        roster.GenerateStaff(FACILITY, Server, 1, false);
        roster.GenerateStaff(FACILITY, Chef, 0, false);
        game.Host.Step();

        var members = roster.GetStaffList(FACILITY);
        var (first, second, server) = (members[0], members[1], members[2]);
        Assert.Equal([0, 1, 2], members.Select(m => m.StaffIdx));
        Assert.Equal([Chef, Chef, Server], members.Select(m => m.StaffType));
        Assert.Equal(2, hires);
        Assert.Equal(3, game.Facility(FACILITY).StaffAdded);
        var chefSpots = game.Facility(FACILITY).TestLobby.StaffSpawnPositions_Chef;
        Assert.Equal(chefSpots[0].Position, first.Transform.Position);
        // Lobby spots are shared out by remainder, so with a single chef spot the second chef
        // would stand on spot 0 again.
        Assert.Equal(chefSpots[1 % chefSpots.Length].Position, second.IdlePosition);
        Assert.Equal([HatKind.Chef, HatKind.Chef, HatKind.Cap], members.Select(m => m.Figure!.HatKind));

        Assert.Same(first, roster.RequestAvailableStaff(FACILITY, Chef));
        // A member that has started work is passed over by the next request. With both chefs busy
        // the answer is null, just as for a type nobody was hired for.
        first.WorkStart();
        Assert.Same(second, roster.RequestAvailableStaff(FACILITY, Chef));
        second.WorkStart();
        Assert.Null(roster.RequestAvailableStaff(FACILITY, Chef));
        Assert.Null(roster.RequestAvailableStaff(FACILITY, Sweeper));
        Assert.Same(server, roster.RequestAvailableStaff(FACILITY, Server));
        // The second chef is freed before the first, yet the first is handed out next: hiring
        // order decides, not how long a member has been idle.
        second.WorkEnd(null);
        first.WorkEnd(null);
        Assert.Same(first, roster.RequestAvailableStaff(FACILITY, Chef));

        // Clearing the log ties the two messages below to the unknown facility and the repeated
        // index.
        Log.ClearCaptured();
        Assert.Null(roster.RequestAvailableStaff(7, Chef));
        Assert.True(Log.HasCaptured("존재 하지 않는 시설의 스태프를 요구합니다. facilityIndex: 7", editorChannel: false));
        // Adding a member whose index is already on the roster is logged and leaves the list at
        // three.
        roster.AddStaff(FACILITY, first);
        Assert.True(Log.HasCaptured("이미 존재하는 staffIdx를 추가하려고 합니다. StaffIdx: 0", editorChannel: false));
        Assert.Equal(3, members.Count);
        Assert.Same(server, roster.GetStaff(server.StaffIdx));
        Assert.Null(roster.GetStaff(3));

        roster.BoostOnStaff();
        Assert.All(members, m => Assert.True(m.BoosterEff!.ActiveSelf));
        roster.BoostOffStaff();
        Assert.All(members, m => Assert.False(m.BoosterEff!.ActiveSelf));
    }

    [Fact]
    public void WorkEnd_drops_the_walk_runs_its_callback_at_once_on_the_way_home_and_leaves_a_running_ring_running()
    {
        var (game, roster) = BootWithFacility();
        using var _ = game;
        roster.GenerateStaff(FACILITY, Chef, 1, false);
        game.Host.Step();
        var chef = roster.GetStaffList(FACILITY)[0];
        var home = chef.IdlePosition;
        var job = game.Map.PlayerStartPosition.Position;
        // Checks the setup: with a shorter way the walk could be over before WorkEnd interrupts
        // it, and the test would prove nothing.
        Assert.True(Vector3.Distance(home, job) > 3f);

        chef.WorkStart();
        var arrived = 0;
        chef.Move(job, () => arrived++);
        game.Host.StepSeconds(0.4f);
        var ringDone = 0;
        chef.StartWorkCounter(1f, () => ringDone++);
        game.Host.StepSeconds(0.3f);
        var ended = 0;
        // The callback runs inside WorkEnd, when the member already counts as idle and has already
        // set off for home. It does not wait for the arrival.
        chef.WorkEnd(() =>
        {
            ended++;
            Assert.True(chef.IsIdle);
            Assert.True(chef.IsWalking);
        });
        Assert.Equal(1, ended);
        Assert.True(chef.IsWorkRingRunning, "WorkEnd stopped the ring");

        // The one-second ring had run 0.3 seconds when the job ended. Another 0.8 makes 1.1, so it
        // must have finished by itself and called back once.
        game.Host.StepSeconds(0.8f);
        Assert.Equal(1, ringDone);
        Assert.False(chef.IsWorkRingRunning);
        Assert.True(game.Host.StepUntil(() => !chef.IsWalking, 10f));
        Assert.True(Vector3.Distance(home, chef.Transform.Position) < 0.05f);
        // The interrupted walk's callback is dropped, not run late on the arrival at home.
        Assert.Equal(0, arrived);

        // Handed out again while walking home: the new job's walk replaces the walk home.
        chef.Move(job, null);
        game.Host.StepSeconds(0.3f);
        chef.WorkEnd(null);
        Assert.Same(chef, roster.RequestAvailableStaff(FACILITY, Chef));
        chef.WorkStart();
        var second = 0;
        chef.Move(job, () => second++);
        Assert.True(game.Host.StepUntil(() => second > 0, 10f));
        Assert.True(Vector3.Distance(job, chef.Transform.Position) < 0.3f);
        // The chef has now reached the very spot of the first walk, and still that walk's callback
        // has not run.
        Assert.Equal(0, arrived);
    }

    [Fact]
    public void In_the_agent_mode_the_navigation_agent_steers_at_the_members_speed_and_keeps_the_walking_pose_until_arrival()
    {
        var (game, roster) = BootWithFacility();
        using var _ = game;
        roster.GenerateStaff(FACILITY, Chef, 1, false);
        game.Host.Step();
        var chef = roster.GetStaffList(FACILITY)[0];
        var agent = chef.GetComponent<NavAgent>()!;
        var animator = chef.GetComponent<Animator>()!;
        Assert.False(chef.UseNavMeshAgent);
        Assert.False(agent.Enabled || agent.UpdateRotation);
        // Writing the field alone is not relied on: the event that follows makes members work out
        // their speeds again. The agent receives them even while it is switched off.
        GameController.Instance.BonusValue_ChefMovement = 50f;
        GameController.RaiseAbilityValueChange();
        Assert.Equal((6f, 120f, 30f), (agent.Speed, agent.AngularSpeed, agent.Acceleration));

        chef.UseNavMeshAgent = true;
        var job = game.Map.PlayerStartPosition.Position;
        // This counter is shared by two moves: the walk to the job brings it to 1, and the move to
        // the spot already reached brings it to 2.
        var arrived = 0;
        chef.WorkStart();
        chef.Move(job, () => arrived++);
        Assert.True(agent.Enabled);
        game.Host.StepSeconds(1f);
        Assert.True(agent.Velocity.Length() > 0f);
        Assert.True(animator.GetBool("Walk") && animator.GetBool("WalkB") && !animator.GetBool("Idle"));
        Assert.True(game.Host.StepUntil(() => arrived > 0, 15f));
        Assert.True(Vector3.Distance(job, chef.Transform.Position) < 0.3f);
        Assert.True(animator.GetBool("Idle") && !animator.GetBool("Walk"));

        // On the goal already: the callback runs at once and the pose stays.
        chef.SetAnimator(GameVariables.AnimationKind.Cook, GameVariables.Direction.Left);
        // A move to the current position calls back within the call and starts no walk, so the
        // cooking pose set just before remains.
        chef.Move(chef.Transform.Position, () => arrived++);
        Assert.Equal(2, arrived);
        Assert.True(animator.GetBool("CookL"));

        chef.WorkEnd(null);
        Assert.True(chef.IsWalking);
        Assert.True(game.Host.StepUntil(() => !chef.IsWalking, 15f));
        Assert.True(Vector3.Distance(chef.IdlePosition, chef.Transform.Position) < 0.3f);
        Assert.True(animator.GetBool("Idle"));

        chef.Move(job, null);
        game.Host.StepSeconds(0.6f);
        // The current goal is remembered to show that a target off the navigation mesh is only
        // logged, and the agent keeps the goal it had.
        var destination = agent.Destination;
        chef.Move(new Vector3(500f, 0f, 500f), null);
        Assert.True(Log.HasCaptured("Cannot find a valid position on the NavMesh.", editorChannel: false));
        Assert.Equal(destination, agent.Destination);
        chef.MoveStop();
        Assert.Equal((Vector3.Zero, false), (agent.Velocity, agent.HasPath));
        // Setting the idle position also puts the member there at once and switches the agent off,
        // which sets up the next case.
        chef.SetIdlePosition(chef.IdlePosition);
        Assert.False(agent.Enabled);
        Assert.Equal(chef.IdlePosition, chef.Transform.Position);

        // Sent home with its agent switched off by the placement: the walk home switches it on again.
        chef.Transform.Position = job;
        chef.MoveToIdlePosition();
        Assert.True(agent.Enabled);
        Assert.True(game.Host.StepUntil(() => !chef.IsWalking, 15f));
        Assert.True(Vector3.Distance(chef.IdlePosition, chef.Transform.Position) < 0.3f);
    }

    /// <summary>
    /// The expected time is 6 × 100 / (100 + the sum of the bonuses that apply). Cooking counts
    /// only for chefs and sweeping only for sweepers, while all-staff, ad and token bonuses count
    /// for all three types. A chef with 20 cooking and 10 all-staff needs 600 / 130, about 4.6
    /// seconds. A sweeper with 80 cooking and 50 sweeping ignores the cooking and needs 600 / 150,
    /// which is 4.
    /// </summary>
    public static TheoryData<GameVariables.StaffType, float, float, float, float, float, float, float> WorkTimes => new()
    {
        // type, chef cooking, staff sweep, all-staff produce, ad produce, produce token, immediate, seconds of a 6 s job
        { Chef, 0f, 0f, 0f, 0f, 0f, 0f, 6f },
        { Chef, 20f, 0f, 10f, 0f, 0f, 0f, 6f * 100f / 130f },
        { Chef, 0f, 50f, 0f, 100f, 0f, 0f, 3f },
        { Server, 50f, 50f, 20f, 0f, 0f, 0f, 5f },
        { Server, 0f, 0f, 0f, 0f, 100f, 0f, 3f },
        { Sweeper, 80f, 50f, 0f, 0f, 0f, 0f, 4f },
        { Sweeper, 0f, 50f, 50f, 50f, 50f, 0f, 6f * 100f / 300f },
        { Chef, 20f, 0f, 0f, 0f, 0f, 100f, 0f },
    };

    [Theory]
    [MemberData(nameof(WorkTimes))]
    public void Work_lasts_the_time_over_one_plus_the_produce_bonuses_or_completes_at_once_on_an_instant_roll(
        GameVariables.StaffType type, float chefCooking, float staffSweep, float allProduce, float adProduce, float token, float immediate, float expected)
    {
        var (game, roster) = BootWithFacility();
        using var _ = game;
        roster.GenerateStaff(FACILITY, type, 1, false);
        game.Host.Step();
        var member = roster.GetStaffList(FACILITY)[0];
        var controller = GameController.Instance;
        controller.BonusValue_ChefCooking = chefCooking;
        controller.BonusValue_StaffSweep = staffSweep;
        controller.BonusValue_AllStaffProduce = allProduce;
        controller.BonusValue_AdBoostProduce = adProduce;
        controller.BonusValue_ProduceToken = token;
        controller.BonusValue_Immediate = immediate;
        // The member was created before the bonuses were set, so it has to be told to read them
        // again.
        GameController.RaiseAbilityValueChange();

        GameRandom.Seed(3);
        var done = 0;
        var start = Time.TimeSinceStart;
        member.StartWorkCounter(6f, () => done++);
        // The next random value is still the first one of seed 3, so with no instant chance the
        // counter must not draw a number at all.
        if (immediate == 0f) Assert.Equal((float)new Random(3).NextDouble(), GameRandom.Value);
        // At a 100 percent instant chance the work is done before StartWorkCounter returns, and no
        // ring is created.
        if (expected == 0f)
        {
            Assert.Equal(1, done);
            Assert.Null(member.WorkRing);
            return;
        }
        Assert.True(game.Host.StepUntil(() => done > 0, expected + 1f));
        // Completion is noticed only on a frame, so up to two frames beyond the computed time are
        // allowed, but nothing below it.
        Assert.InRange(Time.TimeSinceStart - start, expected, expected + 2 * game.Host.FrameDelta);
    }

    [Fact]
    public void Staff_indexes_pass_over_the_players_marker_and_keep_rising_across_a_branch_change()
    {
        var (game, roster) = BootWithFacility();
        using var _ = game;
        // The player's marker is 9999. Starting one below it makes three hires get 9998, 10000 and
        // 10001, with the marker itself skipped.
        StaffManager.GLOBAL_STAFF_IDX_INCREMENT = StaffManager.PLAYER_STAFF_IDX - 1;
        roster.GenerateStaff(FACILITY, Chef, 3, false);
        Assert.Equal([9998, 10000, 10001], roster.GetStaffList(FACILITY).Select(m => m.StaffIdx));
        Assert.Null(roster.GetStaff(StaffManager.PLAYER_STAFF_IDX));

        GameManager.Instance.ChangeBranch(0);
        // HasInstance is asked first, so Instance is not read while no manager exists. Comparing
        // with the old roster makes sure that the new branch's manager has taken over.
        Assert.True(game.Host.StepUntil(() => StaffManager.HasInstance && StaffManager.Instance != roster && game.Host.IsInGame(), 10f));
        game.Host.Step();
        StaffManager.Instance.GenerateStaff(FACILITY, Chef, 1, false);
        // The count goes on from 10001 although the manager is a new one, so indexes are not used
        // again after a branch change.
        Assert.Equal(10002, StaffManager.Instance.GetStaffList(FACILITY)[0].StaffIdx);
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    public void A_new_hire_shows_a_gem_balloon_with_the_hint_on_the_first_branch_until_the_tutorial_ends(bool isNew, bool tutorialEnded, bool hintShown)
    {
        var (game, roster) = BootWithFacility();
        using var _ = game;
        // The tutorial flag is saved before hiring, so it is in place when the balloon is set up.
        // In the last case the tutorial is unfinished too, but without a new hire neither balloon
        // nor hint appears.
        SaveStore.Save(DataManager.TUTORIAL_END_KEY, tutorialEnded);
        roster.GenerateStaff(FACILITY, Chef, 1, isNew);
        game.Host.Step();

        var balloon = roster.GetStaffList(FACILITY)[0].GemBalloon!;
        Assert.Equal(isNew, balloon.ActiveSelf);
        Assert.Equal(hintShown, balloon.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.Equal(isNew, balloon.GetComponentInChildren<LeanSelectableCallback>(true)!.IsArmed);
    }

    [Fact]
    public void Tapping_the_balloon_pops_it_and_pays_the_bonus_gems_once_when_the_gem_lands()
    {
        var (game, roster) = BootWithFacility();
        using var _ = game;
        var wallet = GameManager.Instance;
        var gems = wallet.Gem;
        var bonus = GameVariables.Instance.GET_STAFF_BONUSGEM;
        roster.GenerateStaff(FACILITY, Chef, 1, true);
        game.Host.Step();
        var balloon = roster.GetStaffList(FACILITY)[0].GemBalloon!;
        var target = balloon.GetComponentInChildren<LeanSelectableCallback>()!;

        target.Select();
        // The tap itself pays nothing; it only registers one pending reward, which is paid when
        // the gem lands.
        Assert.Equal(gems, wallet.Gem);
        Assert.Equal(1, UIManager.Instance!.PendingRewardCount);
        game.Host.StepSeconds(0.5f);
        Assert.False(balloon.ActiveSelf, "the balloon did not pop out of view");
        // Together with the first wait this makes 2.2 seconds after the tap, by which time both
        // the wallet and the save must hold the bonus.
        game.Host.StepSeconds(1.7f);
        Assert.Equal(gems + bonus, wallet.Gem);
        Assert.Equal(gems + bonus, SaveStore.Load(GameManager.GEM_KEY, 0L));

        // A second tap on the popped balloon must start no new gem. The wait of 2.5 seconds is
        // longer than the 2.2 in which the first one was paid.
        target.Select();
        game.Host.StepSeconds(2.5f);
        Assert.Equal(gems + bonus, wallet.Gem);
        Assert.Equal(0, UIManager.Instance.PendingRewardCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_balloon_gem_still_in_the_air_is_credited_before_a_quit_or_a_focus_loss_saves(bool quit)
    {
        var (game, roster) = BootWithFacility();
        using var _ = game;
        var gems = GameManager.Instance.Gem;
        var bonus = GameVariables.Instance.GET_STAFF_BONUSGEM;
        roster.GenerateStaff(FACILITY, Chef, 1, true);
        game.Host.Step();
        roster.GetStaffList(FACILITY)[0].GemBalloon!.GetComponentInChildren<LeanSelectableCallback>()!.Select();
        // After half a second the gem is still in flight, so the bonus can reach the save only if
        // quitting or losing focus credits it early.
        game.Host.StepSeconds(0.5f);

        if (quit) game.Restart();
        else game.Host.LoseFocus();
        // After a quit, Instance belongs to the restarted game, so its balance comes from the
        // save. After a focus loss it is still the running game's wallet.
        Assert.Equal(gems + bonus, GameManager.Instance.Gem);
        Assert.Equal(gems + bonus, SaveStore.Load(GameManager.GEM_KEY, 0L));
        if (quit) return;
        game.Host.RegainFocus(TimeSpan.FromSeconds(1));
        // The game goes on after a focus loss, so this wait outlasts the flight and shows that the
        // landing does not pay the bonus a second time.
        game.Host.StepSeconds(2.5f);
        Assert.Equal(gems + bonus, GameManager.Instance.Gem);
    }
}
