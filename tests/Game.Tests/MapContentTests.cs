/*
 * Runs the same four checks on the map of each listed branch: the file itself, the furniture of
 * each facility, the walkable ground, and the camera with the landmarks. The expected values come
 * from the game's static records, so a changed branch record and its map must stay in step. The
 * file test reads the data through MapDataLoader alone, while the others build the scene through
 * MapBuildKit and inspect the MapInfo it returns.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>The six branch maps of the game: each loads cleanly, matches its branch's records and is walkable end to end.</summary>
public class MapContentTests
{
    /// <summary>
    /// Passes on the shared list, because MemberData looks for the named member on the test class
    /// itself.
    /// </summary>
    public static TheoryData<int> Branches => MapBuildKit.Branches;

    [Theory]
    [MemberData(nameof(Branches))]
    public void The_map_file_passes_every_check_against_its_branch(int branch)
    {
        using var host = new HeadlessHost();
        var statics = GameStaticData.Content;

        var data = MapDataLoader.Load(branch, statics.BranchDatas[branch], statics);

        Assert.DoesNotContain(Log.Captured, e => e.Level == LogLevel.Error);
        Assert.Empty(MapDataValidator.Check(data, branch, statics.BranchDatas[branch], statics));
        Assert.NotEqual("", data.Title);
    }

    [Theory]
    [MemberData(nameof(Branches))]
    public void Each_facility_has_the_spots_and_furniture_its_kind_needs(int branch)
    {
        using var host = new HeadlessHost();
        var info = MapBuildKit.Build(host, branch);
        var statics = GameStaticData.Content;
        var records = statics.BranchDatas[branch].FacilityDatas;

        Assert.DoesNotContain(Log.Captured, e => e.Level == LogLevel.Error);
        // Compares code and kind in order, which also makes it sound to look up records by
        // facility index in the loop below.
        Assert.Equal(records.Select(r => (r.CodeString, r.Kind)), info.FacilityLayouts.Select(l => (l.Data.CodeString, l.Kind)));
        foreach (var layout in info.FacilityLayouts)
        {
            var record = records[layout.FacilityIndex];
            var subRecords = statics.GetSubFacilityDatas(branch, layout.FacilityIndex);
            if (MapDataValidator.HasLobby(layout.Kind)) Assert.NotEmpty(layout.QueuePositions);
            // Idle spots are needed only for the staff types the record names; other types may
            // have none.
            foreach (var type in record.StaffTypes) Assert.NotEmpty(layout.StaffSpawnPositions(type));
            Assert.Equal(subRecords.Count, layout.SubFacilities.Length);
            for (var s = 0; s < subRecords.Count; s++)
            {
                var sub = layout.SubFacilities[s];
                // What counts as an opened unit depends on the kind. An inn adds both sorts, so
                // two work tables and three beds make five, while a room counts its beds alone.
                var opens = layout.Kind switch
                {
                    FacilityKind.Room => sub.Beds.Length,
                    FacilityKind.Surf => sub.Boards.Length,
                    FacilityKind.Inn => sub.WorkTables.Length + sub.Beds.Length,
                    _ => sub.WorkTables.Length,
                };
                // The map may hold more units than the record asks for, but not fewer.
                Assert.True(opens >= subRecords[s].SubFacilityAmount, $"facility {layout.FacilityIndex} sub {s} opens {opens} of {subRecords[s].SubFacilityAmount}");
                // Each work table has its own player button, so the two lists must be equally
                // long.
                Assert.Equal(sub.WorkTables.Length, sub.PlayerWorkButtons.Length);
                Assert.All(sub.WorkTables, w => Assert.Single(w.StaffWorkingPositions));
                Assert.NotNull(sub.CreatePlaceHolder);
                Assert.NotNull(sub.SignBoard);
            }
            if (MapDataValidator.IsSeated(layout.Kind))
            {
                Assert.NotEmpty(layout.Tables);
                // The first table has to be free, the same rule that the validator applies to map
                // files.
                Assert.Equal(0, layout.Tables[0].Cost);
            }
            foreach (var table in layout.Tables)
            {
                var seats = table.TableCustomerPositions.Length;
                Assert.True(seats > 0);
                // These lists run in parallel, one entry per seat: a table with four seats must
                // give 4 for all five lengths, or an index valid in one list would be missing in
                // another.
                Assert.Equal(new[] { seats, seats, seats, seats, seats }, new[] { table.TableCustomerDirection.Length, table.TableStaffPositions.Length, table.TableStaffDirections.Length, table.TipPositions.Length, table.TableFoodSpriteRenderers.Length });
                Assert.DoesNotContain(GameVariables.Direction.Default, table.TableCustomerDirection);
                Assert.DoesNotContain(GameVariables.Direction.Default, table.TableStaffDirections);
            }
            if (MapDataValidator.HasServingBars(layout.Kind)) Assert.NotEmpty(layout.ServingBars);
            // Chef and server positions of a bar pair up one to one; a kind without bars passes
            // with an empty list.
            Assert.All(layout.ServingBars, bar => Assert.Equal(bar.ServingBarChefPositions.Length, bar.ServingBarServerPositions.Length));
            if (MapDataValidator.HasSideSeats(layout.Kind)) Assert.NotEmpty(layout.SideSeatPositions);
        }
    }

    [Theory]
    [MemberData(nameof(Branches))]
    public void Every_spot_and_exit_is_on_the_walkable_ground_and_reachable_from_the_spawn_point(int branch)
    {
        using var host = new HeadlessHost();
        var info = MapBuildKit.Build(host, branch);
        // Must come before the path check, so that paths are tested around the furniture of a
        // fully opened map, the tightest case.
        MapBuildKit.OpenEverything(host, info);

        Assert.Empty(MapBuildKit.UnreachableSpots(info));
    }

    [Theory]
    [MemberData(nameof(Branches))]
    public void The_camera_starts_over_the_maps_ground_and_the_landmarks_start_with_a_free_one(int branch)
    {
        using var host = new HeadlessHost();
        var info = MapBuildKit.Build(host, branch);

        // Taking the offset away leads from the camera back to the ground point it looks at.
        // GroundMin and GroundMax are two-dimensional, so their Y is compared with the world's Z.
        var start = info.CameraStartPosition - CameraController.GroundToCameraOffset;
        Assert.InRange(start.X, info.GroundMin.X, info.GroundMax.X);
        Assert.InRange(start.Z, info.GroundMin.Y, info.GroundMax.Y);
        Assert.Equal(14f, info.CameraSize);
        Assert.NotEmpty(info.LandmarkObjects);
        Assert.Equal(0, info.LandmarkCosts[0]);
        // Distinct leaves one value only if the three lengths agree: 3, 3, 3 gives 3, whereas 3,
        // 2, 3 leaves two values and Single throws.
        Assert.Equal(info.LandmarkObjects.Length, new[] { info.LandmarkSprites.Length, info.LandmarkAbilityValues.Length, info.LandmarkCosts.Length }.Distinct().Single());
        Assert.True(info.CustomerPrefabs.Length >= 3);
    }
}
