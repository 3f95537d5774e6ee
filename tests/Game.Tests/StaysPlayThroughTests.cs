/*
 * Plays ten simulated minutes of a seeded game per case and judges the result by the counters a
 * StayWatch has gathered. A test boots a branch, buys and staffs its facilities, and only then
 * attaches the watch, because the watch takes the gold at its creation as the balance to start
 * from. The frame loop is Play, or PlayerCleansEvery when nobody is hired to sweep; both step the
 * host and then run the watch's checks. Counts that lag behind one another, such as seats taken
 * and cups paid, are compared as ranges, since the run may stop with guests still on their way.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// The guest rooms, the surf boards and the side attractions end to end on their real maps, ten simulated minutes
/// each: bought through the buy screens, they take guests, let them stay, charge them, send room guests on to the
/// room's attraction and have their spots swept, while every gold change is accounted for and the spots' and seats'
/// rules are checked after every frame.
/// </summary>
public class StaysPlayThroughTests
{
    private const float MINUTES = 10f;
    private const int TIP_HARVEST_SECONDS = 20;
    private const int UPGRADE_SECONDS = 40;

    /// <summary>Runs the game, collecting the lying tips and upgrading the sub-facilities in turn when the gold covers it.</summary>
    private static void Play(GameTestHost host, StayWatch watch, IReadOnlyList<SubFacilityBase> upgrades)
    {
        // Rounded, not truncated, because 1 / FrameDelta may land just under a whole number. At 60
        // frames a second the run is 600 * 60 = 36,000 frames, with a harvest every 1,200 and an
        // upgrade turn every 2,400.
        var fps = (int)MathF.Round(1f / host.FrameDelta);
        var next = 0;
        // Counting from 1 keeps the modulo tests below from firing on the very first frame.
        for (var frame = 1; frame <= (int)(MINUTES * 60f) * fps; frame++)
        {
            host.Step();
            watch.Check();
            // Harvests from a snapshot, so a tip leaving the spawned list cannot break the loop.
            if (frame % (TIP_HARVEST_SECONDS * fps) == 0)
                foreach (var tip in StaffManager.Instance.SpawnedTipBases.ToArray()) tip.HarvestTip();
            if (frame % (UPGRADE_SECONDS * fps) != 0 || upgrades.Count == 0) continue;
            // The turn moves on even when the gold falls short, so a costly sub-facility misses
            // its turn and does not hold up the others.
            var sub = upgrades[next++ % upgrades.Count];
            if (GameManager.Instance.Gold < sub.CurrentUpgradeCost()) continue;
            Assert.True(sub.UpgradeSubFacility());
            CafeTestKit.TapBoxes(sub);
        }
    }

    [Theory]
    [InlineData(1, 4, 0)]
    [InlineData(7, 4, 1)]
    [InlineData(2024, 3, 2)]
    public void Room_guests_sleep_pay_at_their_bed_and_soak_once_in_the_spa_before_leaving(int seed, int branch, int sweepers)
    {
        // Branch 4 has its guest rooms at 2 and the spa at 3; the other case, branch 3, has them
        // at 1 and 2.
        var (roomsIndex, spaIndex) = branch == 4 ? (2, 3) : (1, 2);
        using var host = StaysTestKit.BootWith(branch, seed, 2_000_000, roomsIndex, spaIndex);
        var rooms = StaysTestKit.Facility<RoomFacility>(roomsIndex);
        var spa = StaysTestKit.Facility<PublicSpaFacility>(spaIndex);
        var room = StaysTestKit.Build<RoomSubFacility>(rooms, 0);
        StaysTestKit.HireSweepers(rooms, sweepers);
        using var watch = new StayWatch().Stays(rooms).Attraction(spa);
        if (sweepers == 0) PlayerCleansEvery(host, watch, rooms);
        else Play(host, watch, [room]);

        Assert.True(watch.StaysEnded >= 20, $"Only {watch.StaysEnded} stays ended.");
        Assert.Equal(watch.StaysEnded, watch.StayPayments);
        // A visit counts only once the guest is released from the attraction, so it trails the end
        // of the stay. With 25 stays ended and 3 open beds, 21 to 25 visits pass.
        Assert.InRange(watch.AttractionVisits, watch.StaysEnded - rooms.OpenedSpotAmount - 1, watch.StaysEnded);
        Assert.True(watch.SeatsTaken[spa.Seats] > 0, "Nobody soaked in the spa.");
        Assert.Equal(0, watch.TeaPayments);
        watch.AssertBalanced();
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 2)]
    [InlineData(2024, 1)]
    public void Room_guests_take_tea_after_their_stay_and_pay_a_random_cup_as_they_leave(int seed, int sweepers)
    {
        using var host = StaysTestKit.BootWith(5, seed, 4_000_000, 2, 4);
        var rooms = StaysTestKit.Facility<RoomFacility>(2);
        var tea = StaysTestKit.Facility<TeaTableFacility>(4);
        var first = StaysTestKit.Build<RoomSubFacility>(rooms, 0);
        var second = StaysTestKit.Build<RoomSubFacility>(rooms, 1);
        StaysTestKit.HireSweepers(rooms, sweepers);
        using var watch = new StayWatch().Stays(rooms).Attraction(tea);

        Play(host, watch, [first, second]);

        Assert.True(watch.StaysEnded >= 30, $"Only {watch.StaysEnded} stays ended.");
        Assert.Equal(watch.StaysEnded, watch.StayPayments);
        Assert.True(watch.TeaPayments > 10, $"Only {watch.TeaPayments} cups were paid.");
        // A seat is counted when taken but its cup is paid when it frees, so at most one cup per
        // seat can be outstanding. With 50 seatings on 8 seats, 42 to 50 payments pass.
        Assert.InRange(watch.TeaPayments, watch.SeatsTaken[tea.Seats] - tea.Seats.Count, watch.SeatsTaken[tea.Seats]);
        watch.AssertBalanced();
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 2)]
    [InlineData(2024, 3)]
    public void Surfers_ride_their_board_pay_the_group_and_leave_sand_that_sweepers_clear(int seed, int sweepers)
    {
        using var host = StaysTestKit.BootWith(4, seed, 1_000_000, 0);
        var surf = StaysTestKit.Facility<SurfFacility>(0);
        var first = StaysTestKit.Build<SurfSubFacility>(surf, 0);
        var second = StaysTestKit.Build<SurfSubFacility>(surf, 1);
        StaysTestKit.HireSweepers(surf, sweepers);
        using var watch = new StayWatch().Stays(surf);

        Play(host, watch, [first, second]);

        Assert.True(watch.StaysEnded >= 30, $"Only {watch.StaysEnded} rides ended.");
        Assert.Equal(watch.StaysEnded, watch.StayPayments);
        Assert.Equal(0, watch.AttractionVisits);
        watch.AssertBalanced();
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(7, 2, 1)]
    [InlineData(2024, 2, 2)]
    public void Inn_guests_eat_then_sleep_then_take_tea_paying_after_each_and_never_queue_elsewhere(int seed, int chefs, int sweepers)
    {
        using var host = StaysTestKit.BootWith(StaysTestKit.INN_BRANCH, seed, 3_000_000, StaysTestKit.INN_INDEX, 1, 2);
        var inn = StaysTestKit.Facility<OneRoomRestaurantFacility>(StaysTestKit.INN_INDEX);
        var kitchen = StaysTestKit.Build<OneRoomRestaurantSubFacility>(inn, 0);
        var room = StaysTestKit.Build<RoomSubFacility>(inn, 2);
        var rooms = StaysTestKit.Facility<RoomFacility>(1);
        StaysTestKit.Build<RoomSubFacility>(rooms, 0);
        for (var i = 0; i < chefs; i++) BuyKit.Hire(inn.Lobby!, GameVariables.StaffType.Chef);
        StaysTestKit.HireSweepers(inn, sweepers);
        // Starts at 1 because table 0 is already open with the inn.
        for (var t = 1; t < 3; t++) ServingBarTestKit.BuyFurniture(inn.TableBases[t]);
        using var watch = new StayWatch().Inn(inn).Stays(rooms).Attraction(StaysTestKit.Facility<PublicSpaFacility>(2));

        Play(host, watch, [kitchen, room]);

        Assert.True(watch.MealPayments >= 30, $"Only {watch.MealPayments} meals were paid.");
        // Sales rise as dishes are served and payments follow later, so the gap may be as large as
        // the number of open tables.
        Assert.InRange(watch.MealPayments, watch.Sales - inn.TableOpenedAmount, watch.Sales);
        // StaysEnded mixes the inn with the separate guest rooms; only the count under the inn's
        // own cleaning can be set against its meals and tea.
        var nights = watch.StaysEndedAt.GetValueOrDefault(inn.Cleaning);
        Assert.True(nights > 10, $"Only {nights} nights ended at the inn.");
        Assert.True(nights <= watch.MealPayments, "Someone slept at the inn without a meal.");
        Assert.Equal(watch.StaysEnded, watch.StayPayments);
        Assert.True(watch.TeaPayments > 5, $"Only {watch.TeaPayments} cups were paid.");
        Assert.True(watch.SeatsTaken[inn.TeaSeats] <= nights, "Someone took tea at the inn without a night.");
        watch.AssertBalanced();
    }

    // With no sweeper the beds stay messy until the player cleans them: the player takes every clean job it is shown.
    private static void PlayerCleansEvery(GameTestHost host, StayWatch watch, RoomFacility rooms)
    {
        var fps = (int)MathF.Round(1f / host.FrameDelta);
        for (var frame = 1; frame <= (int)(MINUTES * 60f) * fps; frame++)
        {
            host.Step();
            watch.Check();
            if (!ServingBarTestKit.Player.IsIdle) continue;
            // The break leaves only the inner loop, which limits the player to one tap per
            // sub-facility in a frame; the caller builds a single room.
            foreach (var sub in rooms.OpenedSubFacilities)
                foreach (var spot in StaysTestKit.ShownCleanButtons(sub))
                {
                    StaysTestKit.Tap(sub.Spots[spot].CleanButtonObject!);
                    break;
                }
        }
    }
}
