/*
 * Checks that branch maps offer enough spots for their data records, and that a map which does not
 * is replaced. The theory damages a copy of a real map in one way, loads it, and expects one
 * logged error and a result that passes MapDataValidator. The other test loads the real maps and
 * compares their spots with the add levels in the records.
 */
using System.Text.Json.Nodes;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>The map checks of the stay kinds: enough beds for every add level of a room, an extension at a bed the room has, attraction links that name an attraction.</summary>
public class StayMapDataTests
{
    /// <summary>
    /// Zero-based; one constant serves the map path, the record lookup and the copy's file name, so
    /// they stay on the same branch.
    /// </summary>
    private const int BRANCH = 3;

    [Theory]
    [InlineData("a bed short", "holds 4 but the map gives 0 work tables, 3 beds")]
    [InlineData("extension past the beds", "extends at bed 7, which it does not have")]
    [InlineData("link to the inn", "sends its guests to facility 0, which is no spa or tea tables")]
    public void A_room_map_that_cannot_serve_its_levels_is_logged_and_the_branch_gets_a_safe_stand_in(string how, string message)
    {
        using var host = new HeadlessHost();
        var statics = GameStaticData.Content;
        var branch = statics.BranchDatas[BRANCH];
        // Comments are skipped because the JSON parser rejects them by default.
        var json = JsonNode.Parse(File.ReadAllText(MapDataLoader.PathOf(BRANCH)), documentOptions: new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        var room = json["Facilities"]![1]!["SubFacilities"]![0]!;
        switch (how)
        {
            // Removes the fourth bed, leaving the 3 that the expected message reports against the
            // 4 needed.
            case "a bed short": room["Beds"]!.AsArray().RemoveAt(3); break;
            case "extension past the beds": room["ExtendBed"] = 7; break;
            default: room["NextOtherFacility"] = 0; break;
        }
        // The damaged copy goes into the host's own data directory, so the real map file is not
        // changed.
        var path = Path.Combine(host.DataDirectory, $"Branch{BRANCH}.json");
        File.WriteAllText(path, json.ToJsonString());

        var data = MapDataLoader.LoadFile(path, BRANCH, branch, statics);

        var error = Assert.Single(Log.Captured, e => e.Level == LogLevel.Error);
        Assert.Contains(message, error.Message);
        // The loader must return a usable map even though the file was bad.
        Assert.Empty(MapDataValidator.Check(data, BRANCH, branch, statics));
    }

    [Fact]
    public void Every_room_board_group_and_kitchen_of_the_real_maps_has_a_spot_for_each_of_its_add_levels()
    {
        var statics = GameStaticData.Content;
        for (var b = 0; b < statics.BranchDatas.Length; b++)
        {
            var data = MapDataLoader.Load(b, statics.BranchDatas[b], statics);
            Assert.False(data.IsStandIn, $"Branch {b}'s map fell back to its stand-in.");
            for (var f = 0; f < data.Facilities.Count; f++)
            {
                var records = statics.GetSubFacilityDatas(b, f);
                for (var s = 0; s < records.Count; s++)
                {
                    var sub = data.Facilities[f].SubFacilities[s];
                    // Spots of the three sorts are added up. Four add levels with three beds and
                    // nothing else would fail, as 3 is less than 4.
                    Assert.True(sub.WorkTables.Count + sub.Beds.Count + sub.Boards.Count >= records[s].SubFacilityAddLevels.Length, $"Branch {b} facility {f} sub-facility {s}");
                }
            }
        }
    }
}
