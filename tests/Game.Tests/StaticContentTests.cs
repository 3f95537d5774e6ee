/*
 * Loads the game's real data records and checks rules that the game's content has to keep:
 * branches, facilities and their sub-facilities, menus, starting costs, quests, items and
 * uniforms. Each test creates a HeadlessHost, then calls LoadContent, which fails at once if
 * loading logged an error, and then walks the loaded records. A change to the data files alone can
 * therefore break these tests.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>The game's own records: they pass every data check and make the six branches the game is built around.</summary>
public class StaticContentTests
{
    /// <summary>
    /// Load problems are looked for in the captured log, so a bad record fails the calling test
    /// here, before its own checks run.
    /// </summary>
    private static GameStaticData LoadContent(HeadlessHost host)
    {
        var data = StaticDataLoader.Load(ContentPaths.Combine(StaticDataLoader.DATA_FOLDER));
        Assert.DoesNotContain(Log.Captured, e => e.Level == LogLevel.Error);
        return data;
    }

    [Fact]
    public void Six_branches_use_every_facility_kind_and_each_facility_has_its_sub_facilities()
    {
        using var host = new HeadlessHost();
        var data = LoadContent(host);
        Assert.Equal(6, data.BranchDatas.Length);
        var kinds = data.BranchDatas.SelectMany(b => b.FacilityDatas).Select(f => f.Kind).ToHashSet();
        // Sets are compared, so order and repeats do not matter. A new FacilityKind that no branch
        // uses makes this fail.
        Assert.Equal(Enum.GetValues<FacilityKind>().ToHashSet(), kinds);
        foreach (var branch in data.BranchDatas)
            for (var f = 0; f < branch.FacilityDatas.Length; f++)
            {
                var facility = branch.FacilityDatas[f];
                var subs = data.GetSubFacilityDatas(branch.BranchIdx, f);
                var sideAttraction = facility.Kind is FacilityKind.Spa or FacilityKind.Tea;
                // Works in both directions: a spa or tea facility must have no sub-facilities, and
                // any other kind must have at least one.
                Assert.Equal(sideAttraction, subs.Count == 0);
                // The indices must run from 0 without gaps and in list order: three sub-facilities
                // give 0, 1, 2. For none, both sides are empty and match.
                Assert.Equal(Enumerable.Range(0, subs.Count), subs.Select(s => s.FacilitySubIndex));
                Assert.Equal(subs.Count, facility.SubFacilityIcons.Length);
            }
    }

    [Fact]
    public void Every_station_of_a_cafe_or_restaurant_kind_names_its_own_item_of_its_kind_s_menu()
    {
        using var host = new HeadlessHost();
        var data = LoadContent(host);
        foreach (var branch in data.BranchDatas)
            for (var f = 0; f < branch.FacilityDatas.Length; f++)
            {
                var menu = branch.FacilityDatas[f].Kind switch
                {
                    FacilityKind.Cafe or FacilityKind.TsCafe => typeof(GameVariables.CafeMenu),
                    FacilityKind.Restaurant or FacilityKind.TsRestaurant => typeof(GameVariables.FoodMenu),
                    _ => null,
                };
                // Facilities of other kinds have no menu enum to compare with, so they are
                // skipped.
                if (menu == null) continue;
                var items = data.GetSubFacilityDatas(branch.BranchIdx, f).Select(s => s.CodeString).ToList();
                Assert.All(items, item => Assert.True(Enum.GetNames(menu).Contains(item), $"Branch {branch.BranchIdx} facility {f}: \"{item}\" is no item of the {menu.Name} menu."));
                // A repeated item makes the distinct count smaller. Only stations of one facility
                // are compared, so two facilities may share an item.
                Assert.Equal(items.Count, items.Distinct().Count());
            }
    }

    [Fact]
    public void The_first_branch_starts_free_with_a_restaurant_and_its_first_quests_need_no_tips()
    {
        using var host = new HeadlessHost();
        var data = LoadContent(host);
        var first = data.BranchDatas[0];
        Assert.Equal(FacilityKind.Restaurant, first.FacilityDatas[0].Kind);
        // The first facility and its first station both cost 0, so a player without money can open
        // them.
        Assert.Equal(0, first.FacilityDatas[0].CreateFacilityCost);
        Assert.Equal(0, data.GetSubFacilityData(0, 0, 0)!.CreateCost);
        var quests = data.QuestDatas[0].Quests;
        // The first three quests, at 0 to 2, must not ask for tips, and the fourth, at 3, must.
        // Putting a quest in front shifts these positions and fails the test.
        Assert.All(quests.Take(3), q => Assert.NotEqual(QuestData.QuestType.CollectTip, q.MyQuestType));
        Assert.Equal(QuestData.QuestType.CollectTip, quests[3].MyQuestType);
        Assert.Equal(GameVariables.ItemType.MagicBoxKey, data.QuestDatas[1].Quests[1].Reward);
    }

    [Fact]
    public void Each_new_branch_costs_more_earns_more_and_is_worth_buying()
    {
        using var host = new HeadlessHost();
        var data = LoadContent(host);
        // Starts at 1 because each branch is compared with the one before it. Strict rises between
        // neighbours give a strict rise over the whole list.
        for (var b = 1; b < data.BranchDatas.Length; b++)
        {
            var previous = data.BranchDatas[b - 1];
            var branch = data.BranchDatas[b];
            Assert.True(branch.BranchCost > previous.BranchCost);
            Assert.True(branch.BranchMaxRevenue > previous.BranchMaxRevenue);
            // A fresh station of the new branch already earns more than a fresh station of the one before.
            Assert.True(data.GetSubFacilityData(b, 0, 0)!.Revenue > data.GetSubFacilityData(b - 1, 0, 0)!.Revenue);
            Assert.Equal(0, branch.FacilityDatas[0].CreateFacilityCost);
        }
    }

    [Fact]
    public void Items_and_uniforms_cover_every_kind_the_game_looks_up()
    {
        using var host = new HeadlessHost();
        var data = LoadContent(host);
        // Comparing sorted lists demands each kind exactly once: a missing kind shortens the list
        // and a second record for one kind lengthens it.
        Assert.Equal(Enum.GetValues<ItemData.ItemKind>(), data.ItemDatas.Select(i => i.MyItemKind).Order());
        // A new save owns id 0 and wears kind None, so both lookups need a record.
        Assert.Contains(data.StaffClothesDatas, c => c.ClothesIdx == 0);
        Assert.Contains(data.StaffClothesDatas, c => c.MyClothesKind == StaffClothesData.ClothesKind.None);
    }
}
