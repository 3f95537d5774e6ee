/*
 * BuildFlyOver assembles the whole scene in code: it lays sea, ground and furniture under one
 * root, then attaches the scripts that move the camera, the animals and the boat and hands them
 * their waypoints. DolphinOnCourse and CrabChain build the actors that need several linked
 * settings. Script fields are filled straight after AddComponent, and the dolphins are handed to
 * the camera director inactive.
 */
using System.Numerics;
using Engine;
using static Game.PromoKit;

namespace Game;

/// <summary>The island fly-over: the camera glides over an island with dolphins, a shark, surf boards, a boat and crabs.</summary>
public static class IslandSceneBuilder
{
    private static Vector3 V(float x, float z) => new(x, 0f, z);

    public static void BuildFlyOver(Scene scene)
    {
        var camera = Camera(V(0f, -2f), 10f);
        var root = Root("Island").Transform;
        Sea(root, 80f);
        Ground(root, "Sand", new Vector2(-10f, -7f), new Vector2(10f, 7f), SAND);
        Ground(root, "Grass", new Vector2(-7f, -3f), new Vector2(7f, 6f), GRASS);
        foreach (var (x, z) in new[] { (-8.5f, -5.5f), (8.5f, -5f), (-8f, 5.5f), (8.5f, 5.5f), (-3f, 5f) }) Prop(root, "PalmTree", V(x, z));
        Prop(root, "Tiki", V(0f, 4.5f));
        Prop(root, "Lighthouse", V(6f, 3.5f));
        Bed(root, "Hut_Bed", V(-4f, 2f), 90f);
        Table(root, "Table", V(-1f, 0.5f));
        Table(root, "Table2", V(2.5f, 0.5f));
        var sun = Sun(root, new Vector3(14f, 8f, 6f));

        var director = new GameObject("CameraDirector");
        director.AddComponent<AudioSource>();
        var flyOver = director.AddComponent<CamContIsland>();
        flyOver._camera = camera;
        flyOver.delay1 = 1f;
        flyOver.delay2 = 1f;
        flyOver.delay3 = 1f;
        // The first stand looks at the same ground point as the camera made above, so the two must
        // be changed together.
        flyOver.waypointsA = CameraSpots(root, V(0f, -2f), V(-4f, 1.5f), V(3f, 0f), V(0f, -9f), V(0f, 0f));
        flyOver.sun = sun;
        flyOver.Transit = Transit();
        flyOver.Dolphin = new[] { DolphinOnCourse(root, "Dolphin_0", -12f, 1f), DolphinOnCourse(root, "Dolphin_1", -14f, 2.5f) };

        var shark = SeaAnimal(root, "Shark", V(12f, -9f), shark: true).AddComponent<Shark>();
        shark.waypointsA = new[] { Spot(root, "Shark_A_0", V(12f, -9f), -90f), Spot(root, "Shark_A_1", V(16f, -11f), 120f), Spot(root, "Shark_A_2", V(13f, -14f)) };
        shark.waypointsB = new[] { Spot(root, "Shark_B_0", V(10f, -12f), -60f), Spot(root, "Shark_B_1", V(12f, -9f)) };

        for (var i = 0; i < 3; i++)
        {
            // The boards stand 3 apart, at x = -3, 0 and 3, and i also picks the colour, so a
            // fourth board would need a fourth colour.
            var board = MapShapes.Place(root, $"Surfboard_{i}", new Vector3(-3f + i * 3f, -0.12f, -8.6f), 72f);
            MapFurniture.SurfBoard(board, new[] { Color.FromHex("#F27C6A"), Color.FromHex("#6FB3C9"), Color.FromHex("#F2C45A") }[i]);
            board.AddComponent<Surfboard>();
        }

        var boat = MapShapes.Place(root, "Boat", V(-16f, 4f));
        MapShapes.Rounded(boat, new Vector3(1.2f, 0.4f, 2.6f), new Vector3(0f, 0f, 0f), Palette.Wood, true, 0.2f);
        MapShapes.Cylinder(boat, new Vector3(0.08f, 2.2f, 0.08f), new Vector3(0f, 1.1f, 0f), Palette.WoodDark);
        MapShapes.Turned(MapShapes.Box(boat, new Vector3(0.04f, 1.6f, 1.2f), new Vector3(0f, 1.3f, -0.6f), MapPalette.WHITE), 0f, 0f);
        var sailing = boat.AddComponent<SimpleMove>();
        // The last waypoint is the place where the boat was put, which closes its round.
        sailing.waypointsA = Spots(root, "Boat_A", V(-16f, -4f), V(-14f, -12f), V(-6f, -14f), V(-16f, 4f));

        CrabChain(root, 3);
    }

    /// <summary>A dolphin on a loop off the shore, hidden until the fly-over shows it.</summary>
    private static GameObject DolphinOnCourse(Transform root, string name, float z, float delay)
    {
        var go = SeaAnimal(root, name, V(-10f, z), shark: false);
        var dolphin = go.AddComponent<Dolphin>();
        dolphin.startDelay = delay;
        // The third spot has no yaw because Dolphin reads rotations only from the first two A
        // spots and the first B spot.
        dolphin.waypointsA = new[] { Spot(root, name + "_A_0", V(-10f, z), 90f), Spot(root, name + "_A_1", V(-4f, z - 1f), 90f), Spot(root, name + "_A_2", V(4f, z - 1f)) };
        // The return ends at the position of the first A spot, so the next lap starts without a
        // jump.
        dolphin.waypointsB = new[] { Spot(root, name + "_B_0", V(8f, z - 3f), -90f), Spot(root, name + "_B_1", V(-10f, z)) };
        go.SetActive(false);
        return go;
    }

    /// <summary>Crabs that walk one after another: each one's script enables the next one's.</summary>
    private static void CrabChain(Transform root, int count)
    {
        CrabTest? next = null;
        // Counting down means the follower exists before the crab that has to point to it. With
        // count 3, crab 2 is made first at x = -2 and gets null as the end of the chain, and crab
        // 0 comes last at x = -7, pointing to crab 1.
        for (var i = count - 1; i >= 0; i--)
        {
            var x = -7f + i * 2.5f;
            var crab = Crab(root, $"CrabTest_{i}", V(x, -6f));
            var walker = crab.AddComponent<CrabTest>();
            walker.waypoints = Spots(root, $"CrabTest_{i}_W", V(x + 1.5f, -6.3f), V(x + 1.5f, -5f));
            walker.crapTest = next;
            // Only the head of the chain starts enabled; the others wait for the crab before them.
            walker.Enabled = i == 0;
            next = walker;
        }
    }
}
