/*
 * Builds a branch map in a scene of a headless host, opens its furniture, and measures whether
 * agents can walk to its spots. A test calls Build first, then OpenEverything so that the
 * obstacles stand, and then UnreachableSpots, which takes its list from WalkSpots and asks the
 * navigation mesh about each entry. The class keeps no state between calls: the host and the
 * MapInfo are handed from step to step. The order matters, because a path asked for before the
 * furniture is shown would ignore what that furniture blocks.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>Builds branch maps on a headless host and walks their spots, for the map tests.</summary>
public static class MapBuildKit
{
    /// <summary>How far a spot may lie from the nearest walkable point and still count as on the walkable ground.</summary>
    public const float ON_GROUND_TOLERANCE = 0.35f;

    /// <summary>
    /// Branch indexes for the theories of several test classes; a new branch is covered by them
    /// only once its index is added here.
    /// </summary>
    public static readonly TheoryData<int> Branches = new() { 0, 1, 2, 3, 4, 5 };

    /// <summary>Builds a map inside a loaded scene and returns its info; the host is left on that scene.</summary>
    public static MapInfo Build(HeadlessHost host, Func<Transform, MapInfo> build)
    {
        // Filled by the scene callback below, so it holds the map only after the scene has been
        // loaded; the step then gives the new objects a frame before a test looks at them.
        MapInfo? info = null;
        host.RegisterScene("MapTest", _ => info = build(new GameObject("MapRoot").Transform));
        host.LoadScene("MapTest");
        host.Step();
        return info!;
    }

    /// <summary>
    /// Goes through the builder overload that takes only a branch index; a test with map data of
    /// its own passes a delegate to the other overload.
    /// </summary>
    public static MapInfo Build(HeadlessHost host, int branch) => Build(host, parent => MapBuilder.Build(branch, parent));

    /// <summary>Shows everything a fully built facility shows (tables, bars, lobby stand, decor), so every obstacle is carved.</summary>
    public static void OpenEverything(HeadlessHost host, MapInfo info)
    {
        foreach (var layout in info.FacilityLayouts)
        {
            layout.Lobby?.SetActive(true);
            // Objects named "Phase..." stay hidden: they carry OnPhaseOpen, which holds new camera
            // limits, and are not furniture.
            foreach (var go in layout.ActivateOnCreate)
                if (!go.Name.StartsWith("Phase", StringComparison.Ordinal)) go.SetActive(true);
            foreach (var sub in layout.SubFacilities)
            {
                foreach (var go in sub.ActivateOnCreate) go.SetActive(true);
                foreach (var table in sub.WorkTables) table.GameObject.SetActive(true);
                foreach (var bed in sub.Beds) bed.GameObject.SetActive(true);
                foreach (var board in sub.Boards) board.GameObject.SetActive(true);
            }
            foreach (var table in layout.Tables) table.GameObject.SetActive(true);
            foreach (var bar in layout.ServingBars) bar.GameObject.SetActive(true);
        }
        // The objects were only switched on above; this frame lets the engine take them in before
        // paths are calculated.
        host.Step();
    }

    /// <summary>Every place an agent walks to, named for the failure message.</summary>
    public static List<(string Name, Vector3 At)> WalkSpots(MapInfo info)
    {
        var spots = new List<(string, Vector3)>
        {
            ("player start", info.PlayerStartPosition.Position),
            ("door-to-door", info.DoorToDoorPosition.Position),
            ("auto-tip staff", info.AutoTipStaffPosition.Position),
        };
        spots.AddRange(info.CustomerExitPositions.Select((t, i) => ($"exit {i}", t.Position)));
        foreach (var f in info.FacilityLayouts)
        {
            var name = $"facility {f.FacilityIndex} {f.Kind}";
            spots.AddRange(f.QueuePositions.Select((t, i) => ($"{name} queue {i}", t.Position)));
            // The three staff lists are joined before numbering, so the index runs on across them:
            // with two chefs and one server, "idle 2" is the server.
            spots.AddRange(f.StaffSpawnPositions_Chef.Concat(f.StaffSpawnPositions_Server).Concat(f.StaffSpawnPositions_Sweeper).Select((t, i) => ($"{name} idle {i}", t.Position)));
            foreach (var sub in f.SubFacilities)
            {
                var subName = $"{name} sub {sub.SubFacilityIndex}";
                // Only the first working position is read, so a work table without one throws here
                // instead of being reported as a failure.
                spots.AddRange(sub.WorkTables.Select((w, i) => ($"{subName} worker {i}", w.StaffWorkingPositions[0].Position)));
                spots.AddRange(sub.Beds.Select((b, i) => ($"{subName} bed {i}", b.CustomerPosition!.Position)));
                spots.AddRange(sub.Boards.Select((b, i) => ($"{subName} board {i}", b.Transform.Position)));
            }
            // The table's index is captured so that a seat's name tells both numbers, such as
            // "table 1 seat 0".
            foreach (var (table, t) in f.Tables.Select((table, t) => (table, t)))
            {
                spots.AddRange(table.TableCustomerPositions.Select((s, i) => ($"{name} table {t} seat {i}", s.Position)));
                spots.AddRange(table.TableStaffPositions.Select((s, i) => ($"{name} table {t} server {i}", s.Position)));
            }
            foreach (var (bar, b) in f.ServingBars.Select((bar, b) => (bar, b)))
            {
                spots.AddRange(bar.ServingBarChefPositions.Select((s, i) => ($"{name} bar {b} chef {i}", s.Position)));
                spots.AddRange(bar.ServingBarServerPositions.Select((s, i) => ($"{name} bar {b} server {i}", s.Position)));
            }
            spots.AddRange(f.SideSeatPositions.Select((s, i) => ($"{name} side seat {i}", s.Position)));
        }
        return spots;
    }

    /// <summary>The spots that are off the walkable ground or that no complete path from the spawn point reaches.</summary>
    public static List<string> UnreachableSpots(MapInfo info)
    {
        var failures = new List<string>();
        var spawn = info.CustomerSpawnPosition.Position;
        var path = new NavPath();
        // A bad spawn point is recorded but does not end the check, so the spots are still
        // examined and one run lists the failures together.
        if (!NavMesh.SamplePosition(spawn, out var spawnHit, ON_GROUND_TOLERANCE) || spawnHit.Distance > ON_GROUND_TOLERANCE)
            failures.Add($"the spawn point {spawn} is off the walkable ground");
        foreach (var (name, at) in WalkSpots(info))
        {
            // The hit's distance is compared as well, so a spot 0.5 from the nearest walkable
            // point fails even if the sampling returns a hit for it.
            if (!NavMesh.SamplePosition(at, out var hit, ON_GROUND_TOLERANCE) || hit.Distance > ON_GROUND_TOLERANCE)
            {
                failures.Add($"{name} {at} is off the walkable ground");
                // A spot off the ground is reported once, without a second message about its path.
                continue;
            }
            // A partial path counts as a failure too, since it ends short of the spot; the status
            // in the message tells the cases apart.
            if (!NavMesh.CalculatePath(spawn, at, path) || path.Status != NavPathStatus.Complete)
                failures.Add($"{name} {at} is not reachable from the spawn point ({path.Status})");
        }
        return failures;
    }
}
