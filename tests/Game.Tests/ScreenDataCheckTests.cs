/*
 * Runs small hand-built static data through StaticDataValidator and checks both the corrected
 * result and the error logged for it. The helpers build one branch with one facility and one
 * sub-facility, and each test varies just the field under check.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>The load-time checks the screens rely on: star thresholds that reach the maximum level, one slot per staff kind.</summary>
public class ScreenDataCheckTests
{
    private static GameStaticData Data(FacilityData facility, SubFacilityData sub) => new()
    {
        BranchDatas = [new BranchData { BranchCode = "Test", FacilityDatas = [facility] }],
        SubFacilityDatas = [sub],
    };

    /// <summary>
    /// StarAmount follows the given thresholds, so the two agree on input and a mismatch afterwards
    /// comes from the validator.
    /// </summary>
    private static SubFacilityData Station(int[] starTerms) => new()
    {
        CodeString = "TestStation", FacilityMaxLevel = 30, SubFacilityCooldowns = [3f], SubFacilityCooldownLevels = [1],
        FacilityStarTerms = starTerms, StarAmount = starTerms.Length, SubFacilityAddLevels = [1], SubFacilityAmount = 1,
    };

    private static FacilityData Facility() => new() { CodeString = "TestPlace" };

    /// <summary>
    /// With a maximum level of 30, the list 10, 20 gains a 30 and an empty list becomes just 30. A
    /// list that already ends at 30 stays as it is and must log no error.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 20 }, new[] { 10, 20, 30 })]
    [InlineData(new int[0], new[] { 30 })]
    [InlineData(new[] { 10, 20, 30 }, new[] { 10, 20, 30 })]
    public void The_last_star_threshold_is_the_maximum_level_and_a_record_that_stops_short_is_named(int[] authored, int[] loaded)
    {
        using var host = new HeadlessHost();
        var sub = StaticDataValidator.Validate(Data(Facility(), Station(authored))).SubFacilityDatas.Single();
        Assert.Equal(loaded, sub.FacilityStarTerms);
        Assert.Equal(loaded.Length, sub.StarAmount);
        var named = Log.Captured.Any(e => e.Level == LogLevel.Error && e.Message.Contains("\"TestStation\"") && e.Message.Contains("FacilityStarTerms"));
        Assert.Equal(authored.Length != loaded.Length, named);
    }

    [Fact]
    public void A_staff_kind_given_a_second_slot_hires_in_its_first_slot_only()
    {
        using var host = new HeadlessHost();
        // Chef holds slots 0 and 2. Slot 2 keeps its place in the arrays, so later indexes don't
        // shift, but its maximum drops to 0.
        var facility = Facility() with
        {
            StaffTypes = [GameVariables.StaffType.Chef, GameVariables.StaffType.Server, GameVariables.StaffType.Chef],
            MaxStaffAmounts = [2, 2, 2],
            StaffHiringCosts_0 = [1, 2],
            StaffHiringCosts_1 = [1, 2],
            StaffHiringCosts_2 = [1, 2],
        };

        var loaded = StaticDataValidator.Validate(Data(facility, Station([10, 20, 30]))).BranchDatas[0].FacilityDatas[0];

        Assert.Equal([2, 2, 0], loaded.MaxStaffAmounts);
        // No hire is offered in slot 2 although the input lists two prices for it, so the maximum
        // decides and not the price list.
        Assert.False(StaffHirePrice.HasNextHire(loaded, 2, 0));
        Assert.Contains(Log.Captured, e => e.Level == LogLevel.Error && e.Message.Contains("\"TestPlace\"") && e.Message.Contains("slot 2"));
    }
}
