/*
 * Checks single situations on the real maps: who gets a clean job, what a restart restores, how
 * old records move, when the inn opens and how a teapot pours. The cleaning tests go through Boot,
 * which picks the branch and the gold, and then Running, which builds the chosen kind and hands
 * back its cleaning and spots. Waits go through Until or StepUntil, so a state that is never
 * reached fails the test and does not hang it. After a restart facilities must be fetched from the
 * map again, because references taken earlier belong to the previous game.
 */
using Engine;
using Game;
using Xunit;
using static Game.Tests.StaysTestKit;

namespace Game.Tests;

/// <summary>
/// The player's clean jobs on beds and boards, the stay kinds after a restart, their records under the old fixed
/// codes, the inn's lobby that waits for a kitchen, and the load-time checks of rooms and maps.
/// </summary>
public class StaysTests
{
    public enum Kind { Rooms, Surf, Inn }

    /// <summary>The kind running on its branch with one bed, board group or room built, and how to reach its spots.</summary>
    private static (FacilityBase Facility, SpotCleaning Cleaning, IReadOnlyList<SpotSubFacility> Subs) Running(GameTestHost host, Kind kind)
    {
        // Needs a game booted on the branch that Boot picks for the same kind, since the facility
        // indexes below are positions on that map. UpgradeTo brings the gold for its own levels,
        // so only the purchases draw on the starting money.
        switch (kind)
        {
            case Kind.Rooms:
            {
                var rooms = Facility<RoomFacility>(2);
                BuyKit.Facility(rooms);
                UpgradeTo(Build<RoomSubFacility>(rooms, 0), 6);
                return (rooms, rooms.Cleaning, rooms.OpenedSubFacilities);
            }
            case Kind.Surf:
            {
                var surf = Facility<SurfFacility>(0);
                BuyKit.Facility(surf);
                UpgradeTo(Build<SurfSubFacility>(surf, 0), 6);
                return (surf, surf.Cleaning, surf.OpenedSubFacilities);
            }
            // The inn needs more than a bed before a spot gets messy: a kitchen, chefs and tables
            // come first because its guests eat before they sleep. Only its room sub-facilities
            // are returned, as the kitchens have no spots to clean.
            default:
            {
                var inn = Facility<OneRoomRestaurantFacility>(INN_INDEX);
                BuyKit.Facility(inn);
                Build<OneRoomRestaurantSubFacility>(inn, 0);
                UpgradeTo(Build<RoomSubFacility>(inn, 2), 6);
                for (var t = 1; t < 3; t++) ServingBarTestKit.BuyFurniture(inn.TableBases[t]);
                BuyKit.Hire(inn.Lobby!, GameVariables.StaffType.Chef);
                BuyKit.Hire(inn.Lobby!, GameVariables.StaffType.Chef);
                return (inn, inn.Cleaning, inn.OpenedRoomSubFacilities);
            }
        }
    }

    private static GameTestHost Boot(Kind kind, int seed)
    {
        // Rooms and surf boards share branch 4, at indexes 2 and 0, so only the inn needs another
        // map. The seed is set after booting and before anything is bought, which makes the
        // purchases and the guests repeatable.
        var host = ServingBarTestKit.BootOnBranch(kind == Kind.Inn ? INN_BRANCH : 4);
        GameRandom.Seed(seed);
        CafeTestKit.GiveGold(3_000_000);
        return host;
    }

    /// <summary>
    /// Throws with the awaited event in the message, so a timeout during the setup reads
    /// differently from a failed assertion.
    /// </summary>
    private static void Until(GameTestHost host, Func<bool> condition, float seconds, string what)
    {
        if (!host.StepUntil(condition, seconds)) throw new InvalidOperationException($"Waited {seconds} s for {what}.");
    }

    /// <summary>
    /// ActiveInHierarchy also turns false when a parent is hidden, so this tells whether the button
    /// is really on show and not merely switched on itself.
    /// </summary>
    private static bool IsShown(SpotCleanOrder order) => order.TargetSubFacility.Spots[order.PositionIndex].CleanButtonObject!.ActiveInHierarchy;

    [Theory]
    [InlineData(Kind.Rooms)]
    [InlineData(Kind.Surf)]
    [InlineData(Kind.Inn)]
    public void The_player_cleans_a_messy_spot_from_its_button_and_a_second_tap_while_busy_only_says_BusyPim(Kind kind)
    {
        using var host = Boot(kind, 5);
        var (facility, cleaning, _) = Running(host, kind);
        var player = ServingBarTestKit.Player;
        // No sweeper is hired, so messy spots pile up until two show their buttons. The player
        // must be idle as well, because the buttons are on show only while the player is free.
        Until(host, () => cleaning.CleanOrders.Count(IsShown) >= 2 && player.IsIdle, 120f, "two messy spots with their clean buttons");
        // First and Last give two different orders only because the wait above guarantees at least
        // two that are shown.
        var first = cleaning.CleanOrders.First(IsShown);
        var second = cleaning.CleanOrders.Last(IsShown);
        var inside = facility.Lobby!.FacilityCurrentCustomerAmount;
        Log.ClearCaptured();

        Tap(first.TargetSubFacility.Spots[first.PositionIndex].CleanButtonObject!);

        Assert.Equal(StaffManager.PLAYER_STAFF_IDX, first.StaffIdx);
        Assert.False(player.IsIdle);
        Assert.True(PlayerTestKit.Played(UISound.DO_WORK));
        // Beginning a job hides the buttons of the whole sub-facility, not just the tapped one.
        Assert.DoesNotContain(first.TargetSubFacility.Spots, spot => spot.CleanButtonObject!.ActiveInHierarchy);
        // Tap selects the button's component directly, so it reaches the busy check even if the
        // button is hidden by now. The second order must stay unclaimed.
        Tap(second.TargetSubFacility.Spots[second.PositionIndex].CleanButtonObject!);
        Assert.Equal(PlayerTestKit.BusyText, PlayerTestKit.PimToast(host));
        Assert.Equal(StaffManager.NO_STAFF_IDX, second.StaffIdx);

        Until(host, () => player.IsIdle, 30f, "the player's cleaning");
        Assert.DoesNotContain(first, cleaning.CleanOrders);
        Assert.False(first.TargetSubFacility.Spots[first.PositionIndex].MessyObject!.ActiveSelf);
        // A new guest may have taken the spot by the time the player is idle, so it need not be
        // free; if it is taken, it must have no new order yet.
        Assert.True(first.TargetSubFacility.SpotStatus[first.PositionIndex] || !cleaning.CleanOrders.Any(o => o.TargetSubFacility == first.TargetSubFacility && o.PositionIndex == first.PositionIndex) );
        // A stay kind counts the guest of the cleaned spot out; the inn counted its guest out after the meal.
        if (kind != Kind.Inn) Assert.True(facility.Lobby.FacilityCurrentCustomerAmount <= inside);
        // With the player idle again, the spot left over from the refused tap must offer its
        // button once more.
        Assert.Contains(cleaning.CleanOrders, order => IsShown(order));
    }

    [Theory]
    [InlineData(Kind.Rooms)]
    [InlineData(Kind.Surf)]
    [InlineData(Kind.Inn)]
    public void The_player_takes_over_a_spot_a_sweeper_is_walking_to_and_the_sweeper_turns_back_idle(Kind kind)
    {
        using var host = Boot(kind, 9);
        var (facility, cleaning, _) = Running(host, kind);
        var player = ServingBarTestKit.Player;
        BuyKit.Hire(facility.Lobby!, GameVariables.StaffType.Sweeper);
        var sweeper = ServingBarTestKit.Staff(facility, GameVariables.StaffType.Sweeper)[0];
        SpotCleanOrder? walkedTo = null;
        // The condition stores the order it finds in walkedTo, and the code after the wait uses
        // that very order. The job must be claimed but not begun, with the sweeper still walking,
        // since this is the stage at which the player can take it over.
        Until(host, () =>
        {
            walkedTo = cleaning.CleanOrders.FirstOrDefault(o => o.StaffIdx == sweeper.StaffIdx && !o.IsCleanStarted && IsShown(o));
            return walkedTo != null && sweeper.IsWalking && player.IsIdle;
        }, 120f, "a sweeper walking to a messy spot with its button shown");

        Tap(walkedTo!.TargetSubFacility.Spots[walkedTo.PositionIndex].CleanButtonObject!);

        // The tap alone hands over the order and frees the sweeper; no frame is stepped between
        // the tap and these two checks.
        Assert.Equal(StaffManager.PLAYER_STAFF_IDX, walkedTo.StaffIdx);
        Assert.True(sweeper.IsIdle);
        // Waits for the order to go and then, separately, for the player to be idle, so the test
        // does not assume both happen in the same frame.
        Until(host, () => !cleaning.CleanOrders.Contains(walkedTo), 30f, "the player's cleaning");
        Assert.False(walkedTo.TargetSubFacility.Spots[walkedTo.PositionIndex].MessyObject!.ActiveSelf);
        Until(host, () => player.IsIdle, 5f, "the player to be free");
    }

    [Fact]
    public void After_a_restart_the_inn_and_the_guest_rooms_are_back_at_their_levels_with_their_beds_extension_staff_and_tables_all_free()
    {
        using var game = WorldGame.Boot(false);
        ServingBarTestKit.MoveToBranch(game.Host, INN_BRANCH);
        CafeTestKit.GiveGold(5_000_000);
        var inn = Facility<OneRoomRestaurantFacility>(INN_INDEX);
        var rooms = Facility<RoomFacility>(1);
        BuyKit.Facility(inn);
        BuyKit.Facility(rooms);
        // The spa at 2 is bought as well because it is where this branch's guest rooms send their
        // guests; the link is checked again after the restart.
        BuyKit.Facility(Map.Facilities[2]);
        UpgradeTo(Build<OneRoomRestaurantSubFacility>(inn, 0), 10);
        Build<OneRoomRestaurantSubFacility>(inn, 1);
        UpgradeTo(Build<RoomSubFacility>(inn, 2), 4);
        ServingBarTestKit.BuyFurniture(inn.TableBases[1]);
        BuyKit.Hire(inn.Lobby!, GameVariables.StaffType.Chef);
        BuyKit.Hire(inn.Lobby!, GameVariables.StaffType.Chef);
        BuyKit.Hire(inn.Lobby!, GameVariables.StaffType.Sweeper);
        var room = Build<RoomSubFacility>(rooms, 0);
        Assert.False(room._extendObject!.ActiveSelf);
        // The level that opens the extension is read from the room's own data, so the test follows
        // a change in the level table. The extension must be hidden just before and shown just
        // after.
        UpgradeTo(room, room.SubFacilityData!.SubFacilityAddLevels[room._extendLevelIndex]);
        Assert.True(room._extendObject.ActiveSelf);
        HireSweepers(rooms, 1);
        // The restart has to interrupt real work: with a messy bed and a food order pending, the
        // empty clean orders and free spots checked later show that unfinished work is dropped and
        // not restored.
        Assert.True(game.Host.StepUntil(() => inn.RoomCleanOrders.Count + rooms.RoomCleanOrders.Count > 0 && inn.RestaurantOrders.Count > 0, 120f), "Nothing was under way.");
        // Read with no frame stepped before the restart, so no payment can slip in between and the
        // balance must match exactly.
        var gold = GameManager.Instance.Gold;

        game.Restart(false);

        inn = Facility<OneRoomRestaurantFacility>(INN_INDEX);
        rooms = Facility<RoomFacility>(1);
        room = (RoomSubFacility)rooms.SubFacilityBases[0];
        Assert.Equal(gold, GameManager.Instance.Gold);
        Assert.True(inn.isLoadAndInitialized && inn.IsFacilityActivated && rooms.isLoadAndInitialized);
        // Indexes 0 and 1 are the two kitchens and 2 is the room.
        Assert.Equal(new[] { 0, 1, 2 }, inn.oneRoomRestaurantSaveData.OpenedSubFacilityIndexes);
        // Each pair is the level and the number of opened work places: the first kitchen at level
        // 10 has two, the second, never upgraded, has one.
        Assert.Equal((10, 2), (inn.SubFacilityBases[0].SubFacilityLevel, inn.SubFacilityBases[0].OpenedWorkAmount));
        Assert.Equal((1, 1), (inn.SubFacilityBases[1].SubFacilityLevel, inn.SubFacilityBases[1].OpenedWorkAmount));
        Assert.Equal((4, 2), (inn.SubFacilityBases[2].SubFacilityLevel, inn.SubFacilityBases[2].OpenedWorkAmount));
        Assert.Equal(new[] { GameVariables.FoodMenu.ShoyuRamen, GameVariables.FoodMenu.MisoRamen }, inn.OpenedFoodTypes);
        Assert.Equal(new[] { inn.SubFacilityBases[2] }, inn.OpenedRoomSubFacilities);
        // Only table 1 was bought; table 0 comes with the inn and is still listed in the record.
        Assert.Equal(new[] { 0, 1 }, inn.oneRoomRestaurantSaveData.OpenedTableIndexes);
        Assert.Equal((2, 1), (ServingBarTestKit.Staff(inn, GameVariables.StaffType.Chef).Count, ServingBarTestKit.Staff(inn, GameVariables.StaffType.Sweeper).Count));
        Assert.Equal((2, 1), (inn.Lobby!.CurrentStaffAmounts[GameVariables.StaffType.Chef], inn.Lobby.CurrentStaffAmounts[GameVariables.StaffType.Sweeper]));
        // Entry i of the add levels opens work place i + 1, so an _extendLevelIndex of 1 would
        // mean two opened beds.
        Assert.Equal(room._extendLevelIndex + 1, room.OpenedWorkAmount);
        Assert.True(room._extendObject!.ActiveSelf, "The restored room does not show its extension.");
        Assert.Single(ServingBarTestKit.Staff(rooms, GameVariables.StaffType.Sweeper));
        // Compares references: the restored room must point at the facility on the new map, not at
        // one left from before the restart.
        Assert.Same(Map.Facilities[2], room.NextOtherFacility);
        // In SpotStatus true means free. Only the first OpenedWorkAmount spots must show a model,
        // as later ones have not been opened, and no box may be waiting to be tapped a second
        // time.
        Assert.All(new[] { inn.SubFacilityBases[2], room }.Cast<SpotSubFacility>(), sub =>
        {
            Assert.All(sub.SpotStatus, Assert.True);
            Assert.All(sub.Spots.Take(sub.OpenedWorkAmount), spot => Assert.True(spot.Model!.ActiveInHierarchy && !spot.MessyObject!.ActiveSelf));
            Assert.Empty(sub.NewBoxes);
        });
        Assert.Empty(inn.RoomCleanOrders);
        Assert.Empty(rooms.RoomCleanOrders);
        Assert.All(inn.TeaSeats.Status, Assert.True);
        Assert.All(StaffManager.Instance.GetStaffList(inn.FacilityIndex), member => Assert.True(member.IsIdle));

        // A fresh watch takes the restored gold and order counts as its starting point, then
        // applies the frame rules to 60 * 90 = 5,400 frames, a minute and a half at 60 frames a
        // second.
        using var watch = new StayWatch().Inn(inn).Stays(rooms).Attraction(Facility<PublicSpaFacility>(2));
        for (var frame = 0; frame < 60 * 90; frame++)
        {
            game.Host.Step();
            watch.Check();
        }
        Assert.True(watch.MealPayments > 0 && watch.StaysEnded > 0, "The restored inn and rooms earned nothing in a minute and a half.");
    }

    [Fact]
    public void After_a_restart_the_surf_boards_are_back_with_their_groups_levels_boards_and_sweepers()
    {
        using var game = WorldGame.Boot(false);
        ServingBarTestKit.MoveToBranch(game.Host, 5);
        CafeTestKit.GiveGold(20_000_000);
        var surf = Facility<SurfFacility>(3);
        BuyKit.Facility(surf);
        UpgradeTo(Build<SurfSubFacility>(surf, 0), 8);
        Build<SurfSubFacility>(surf, 1);
        HireSweepers(surf, 2);
        // Kept as plain numbers, so they can still be compared once the restart has replaced the
        // facility.
        var opened = (surf.SubFacilityBases[0].OpenedWorkAmount, surf.SubFacilityBases[1].OpenedWorkAmount);
        Assert.True(game.Host.StepUntil(() => surf.SurfCleanOrders.Count > 0, 120f), "No board was used.");

        game.Restart(false);

        surf = Facility<SurfFacility>(3);
        Assert.Equal((8, 1), (surf.SubFacilityBases[0].SubFacilityLevel, surf.SubFacilityBases[1].SubFacilityLevel));
        Assert.Equal(opened, (surf.SubFacilityBases[0].OpenedWorkAmount, surf.SubFacilityBases[1].OpenedWorkAmount));
        // The lobby's capacity has to be rebuilt from the opened boards of both groups, so it must
        // equal their sum.
        Assert.Equal(opened.Item1 + opened.Item2, surf.Lobby!.FacilityCurrentCapacity);
        Assert.Equal(2, ServingBarTestKit.Staff(surf, GameVariables.StaffType.Sweeper).Count);
        Assert.Equal(2, surf.surfSaveData.StaffAmount);
        Assert.Empty(surf.SurfCleanOrders);
        Assert.All(surf.OpenedSubFacilities, sub => Assert.All(sub.SpotStatus, Assert.True));
        // A clean order appears only when a ride has ended, so one new order shows that the
        // restored boards take a surfer through a whole stay.
        Assert.True(game.Host.StepUntil(() => surf.SurfCleanOrders.Count > 0, 60f), "The restored boards took no surfer.");
    }

    [Theory]
    [InlineData(Kind.Rooms)]
    [InlineData(Kind.Surf)]
    public void A_record_under_the_old_fixed_code_is_moved_once_to_the_facility_s_own_key(Kind kind)
    {
        using var game = WorldGame.Boot(false);
        ServingBarTestKit.MoveToBranch(game.Host, 4);
        CafeTestKit.GiveGold(3_000_000);
        var index = kind == Kind.Rooms ? 2 : 0;
        var facility = Map.Facilities[index];
        BuyKit.Facility(facility);
        // Built through the common base type, so the same lines serve rooms and surf boards.
        UpgradeTo(Build<SpotSubFacility>(facility, 0), 3);
        HireSweepers(facility, 1);
        var ownKey = facility.RecordKey;
        var legacyKey = DataManager.GetSaveCode("Branch4", kind == Kind.Rooms ? RoomFacility.LEGACY_CODE : SurfFacility.LEGACY_CODE);
        Assert.Equal(kind == Kind.Rooms ? "Branch4_Room" : "Branch4_Surf", ownKey);

        // The swap happens as part of the restart, so the game that comes up finds the progress
        // under the legacy key alone.
        game.Restart(false, () =>
        {
            // Each kind goes through its own record type because the staff field differs:
            // SweeperAmount for rooms, StaffAmount for surf boards. The copy must come before the
            // delete, or there would be nothing left to copy.
            if (kind == Kind.Rooms) SaveStore.Save(legacyKey, SaveStore.Load(ownKey, new RoomFacility.RoomSaveData()));
            else SaveStore.Save(legacyKey, SaveStore.Load(ownKey, new SurfFacility.SurfSaveData()));
            SaveStore.DeleteKey(ownKey);
        });

        facility = Map.Facilities[index];
        Assert.Equal(3, facility.SubFacilityBases[0].SubFacilityLevel);
        Assert.Single(ServingBarTestKit.Staff(facility, GameVariables.StaffType.Sweeper));
        Assert.False(SaveStore.KeyExists(legacyKey));
        // Loading has already removed the legacy key; a further upgrade and save must write to the
        // own key only and not bring the old one back.
        facility.SubFacilityBases[0].UpgradeSubFacility();
        facility.SaveFacilityProgress();
        Assert.False(SaveStore.KeyExists(legacyKey));
        // Level 3 plus the one upgrade gives 4. The room's record type can read the surf record
        // here because both store their levels under the same field name.
        Assert.Equal(4, SaveStore.Load(ownKey, new RoomFacility.RoomSaveData()).OpenedSubFacilityLevels[0]);
        // Reads the record as raw fields, so an extra or missing name shows up where a typed load
        // could hide it. Both sides are sorted, which leaves the order of the fields out of the
        // comparison.
        var fields = SaveStore.Load(ownKey, new Dictionary<string, System.Text.Json.JsonElement>())!.Keys.Order();
        Assert.Equal(new[] { "OpenedSubFacilityIndexes", "OpenedSubFacilityLevels", kind == Kind.Rooms ? "SweeperAmount" : "StaffAmount" }.Order(), fields);
    }

    [Fact]
    public void The_inn_s_lobby_stays_shut_with_only_a_room_built_and_opens_with_its_first_kitchen()
    {
        using var host = Boot(Kind.Inn, 3);
        var inn = Facility<OneRoomRestaurantFacility>(INN_INDEX);
        BuyKit.Facility(inn);
        Build<RoomSubFacility>(inn, 2);
        host.StepSeconds(20f);

        Assert.False(inn.IsFacilityActivated);
        Assert.Empty(inn.Lobby!.CustomerQueues);
        Assert.Equal(0, inn.Lobby.FacilityCurrentCustomerAmount);
        // The inn is the only facility bought here, so while its lobby is shut there is nowhere to
        // send a guest and the answer is -1.
        Assert.Equal(-1, GameController.Instance.GetRandomAvailableFacility(null));

        Build<OneRoomRestaurantSubFacility>(inn, 0);
        // Checked before any frame is stepped: building the kitchen itself opens the lobby.
        Assert.True(inn.IsFacilityActivated);
        Assert.True(host.StepUntil(() => inn.RestaurantOrders.Count > 0, 30f), "No guest ordered once the kitchen was built.");
        // Only kitchen 0 exists, so its dish is the one thing a guest may order.
        Assert.All(inn.RestaurantOrders, order => Assert.Equal(GameVariables.FoodMenu.ShoyuRamen, order.OrderedFood));
    }

    [Fact]
    public void A_room_whose_link_names_no_side_attraction_is_logged_and_its_guests_move_on_as_any_others()
    {
        using var host = Boot(Kind.Rooms, 3);
        var room = (RoomSubFacility)Facility<RoomFacility>(2).SubFacilityBases[0];
        var facilities = Map.Facilities;
        Log.ClearCaptured();

        // The slice holds just the surf boards at index 0, so the room's link to the spa at 3
        // finds nothing. Linking again with the full list must recover, which shows that the
        // failed attempt leaves no lasting mark.
        room.LinkNextOtherFacility(facilities[..1]);

        Assert.Null(room.NextOtherFacility);
        Assert.Contains(Log.Captured, e => e.Level == LogLevel.Error && e.Message.Contains("no side attraction", StringComparison.Ordinal));
        room.LinkNextOtherFacility(facilities);
        Assert.Same(facilities[3], room.NextOtherFacility);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_guest_sitting_down_to_tea_tips_its_table_s_pot_and_the_pot_stands_up_again(bool atInn)
    {
        SideSeats seats;
        GameTestHost host;
        if (atInn)
        {
            host = Boot(Kind.Inn, 5);
            seats = ((OneRoomRestaurantFacility)Running(host, Kind.Inn).Facility).TeaSeats;
        }
        else
        {
            host = BootWith(5, 5, 4_000_000, 2, 4);
            Build<RoomSubFacility>(Facility<RoomFacility>(2), 0);
            seats = Facility<TeaTableFacility>(4).Seats;
        }
        // Both branches hand their host over to this one declaration, which disposes it at the end
        // of the test.
        using var _ = host;
        // Lists one pot per seat, so seats that share a table repeat the same pot. The index into
        // this list is therefore also the seat's index in Status.
        var pots = Enumerable.Range(0, seats.Count).Select(k => seats.TeaSet(k)!.GetComponent<TeaPourMotion>()!).ToList();
        Assert.True(pots.Distinct().Count() < seats.Count, "Seats facing each other over a table should share its pot.");

        Until(host, () => pots.Any(p => p.IsPouring), 300f, "a pot to pour");
        var pot = pots.First(p => p.IsPouring);
        // The pouring pot must belong to a table with at least one taken seat; which of the facing
        // seats it is does not matter.
        Assert.Contains(Enumerable.Range(0, seats.Count), k => pots[k] == pot && !seats.Status[k]);
        host.StepSeconds(TeaPourMotion.POUR_SECONDS * 0.4f);
        // Despite its name, rest holds the raised position in the middle of the pour; the last
        // check subtracts the height after the pour from it to get the lift.
        var rest = pot.Pot!.LocalPosition;
        // The W of a unit quaternion is the cosine of half the angle, so a W of 0.866 gives 2 * 30
        // = 60 degrees. Abs treats q and -q as the same rotation, and Min keeps a W rounded
        // slightly above 1 from making Acos return NaN.
        var tilt = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(pot.Pot.LocalRotation.W))) * MathUtil.Rad2Deg;
        // The lower bound of 0.8 accepts a tilt that is not quite full at this moment, while the
        // small margin above only absorbs rounding.
        Assert.InRange(tilt, TeaPourMotion.POUR_ANGLE * 0.8f, TeaPourMotion.POUR_ANGLE + 0.01f);
        // Four tenths of the pour have already been stepped, so one more full POUR_SECONDS leaves
        // room to spare for the rest.
        Until(host, () => !pot.IsPouring, TeaPourMotion.POUR_SECONDS, "the pour to end");
        Assert.Equal(System.Numerics.Quaternion.Identity, pot.Pot.LocalRotation);
        Assert.InRange(rest.Y - pot.Pot.LocalPosition.Y, TeaPourMotion.LIFT * 0.8f, TeaPourMotion.LIFT + 0.01f);
    }
}
