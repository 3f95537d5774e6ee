/*
 * Builds a map's scene under a root transform in separate passes for the base, floors, walls,
 * props and doors. The passes read only the map data and palette, not each other's objects, so
 * none depends on another having run. The base puts the ground's top at y = 0, and walls stand up
 * from that level. The list passes skip null entries, and those that number their objects use the
 * list index, so a skipped entry leaves a gap in the names.
 */
using System.Numerics;
using Engine;
using static Game.MapShapes;

namespace Game;

/// <summary>
/// The diorama of a map: its base block, floors, walls with windows, decor props and doors, and the ground collider
/// that taps and the camera's focus ray hit.
/// </summary>
public static partial class MapScenery
{
    public const int GROUND_LAYER = GameLayers.GROUND;
    public const int DOOR_LAYER = GameLayers.DOOR;

    /// <summary>How far the ground collider reaches past the diorama, so a ray from any pan position finds ground.</summary>
    private const float GROUND_COLLIDER_MARGIN = 80f;

    /// <summary>
    /// Thickness of the block under the ground; it grows downwards, so the surface stays at y = 0.
    /// </summary>
    private const float BASE_DEPTH = 1.4f;
    /// <summary>
    /// Walls below this height get no windows, even when their record lists some.
    /// </summary>
    private const float TALL_WALL = 2f;
    private const float MIN_SOLID_WALL_LOOK = 0.45f;

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Stacks three layers whose tops sit at -0.02, -0.01 and 0. Each is narrower than the one
    /// below, so the lower ones show as rims and no two top faces coincide.
    /// </summary>
    public static void BuildBase(Transform root, MapData data, MapPalette p)
    {
        var size = data.GroundMax - data.GroundMin;
        var centre = (data.GroundMin + data.GroundMax) / 2;
        var ground = Place(root, "Ground", new Vector3(centre.X, 0f, centre.Y));
        Rounded(ground, V(size.X + 0.6f, BASE_DEPTH, size.Y + 0.6f), V(0, -BASE_DEPTH / 2 - 0.02f, 0), p.Base, false, 0.2f);
        Box(ground, V(size.X + 0.3f, 0.12f, size.Y + 0.3f), V(0, -0.07f, 0), MapPalette.Darker(p.Ground, 0.12f));
        NoOutline(Box(ground, V(size.X, 0.1f, size.Y), V(0, -0.05f, 0), p.Ground));
        ground.Layer = GROUND_LAYER;
        // The collider's top is level with the visible ground at y = 0, so a downward ray lands at
        // the drawn height. A 20 wide map gets a collider 180 wide.
        TapBox(ground, V(size.X + 2 * GROUND_COLLIDER_MARGIN, 0.2f, size.Y + 2 * GROUND_COLLIDER_MARGIN), V(0, -0.1f, 0));
    }

    /// <summary>
    /// The list index also seeds each floor's pattern, so reordering the floors changes their
    /// scatter.
    /// </summary>
    public static void BuildFloors(Transform root, MapData data, MapPalette p)
    {
        var floors = MapShapes.Child(root, "Floors", Vector3.Zero);
        for (var i = 0; i < data.Floors.Count; i++)
            if (data.Floors[i] != null) BuildFloor(floors.Transform, data.Floors[i], i, p);
    }

    public static void BuildWalls(Transform root, MapData data, MapPalette p)
    {
        var walls = MapShapes.Child(root, "Walls", Vector3.Zero);
        for (var i = 0; i < data.Walls.Count; i++)
            if (data.Walls[i] != null) BuildWall(walls.Transform, data.Walls[i], i, p);
    }

    /// <summary>
    /// Build's null result is ignored: an unknown kind is logged there and the remaining props are
    /// still placed.
    /// </summary>
    public static void BuildProps(Transform root, MapData data, MapPalette p)
    {
        var props = MapShapes.Child(root, "Props", Vector3.Zero);
        foreach (var prop in data.Props)
            if (prop != null) MapProps.Build(props.Transform, prop, p);
    }

    /// <summary>
    /// Each door: a trigger across its gap on the door layer and two leaves hinged at the gap's sides, each with an
    /// animator for the door bools and a swing that shows them.
    /// </summary>
    public static void BuildDoors(Transform root, MapData data, MapPalette p)
    {
        var doors = MapShapes.Child(root, "Doors", Vector3.Zero);
        for (var i = 0; i < data.Doors.Count; i++)
        {
            var door = data.Doors[i];
            if (door == null) continue;
            var go = Place(doors.Transform, $"Door_{i}", door.Position, door.Yaw);
            go.Layer = DOOR_LAYER;
            var trigger = go.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            // The trigger stands from the ground to a height of 2 and reaches 0.8 to each side of
            // the door line, whatever the door's own height.
            trigger.Size = V(door.Width, 2f, 1.6f);
            trigger.Center = V(0, 1f, 0);
            var colour = MapPalette.Or(door.Color, p.Wood);
            var half = door.Width / 2;
            foreach (var side in new[] { -1f, 1f })
            {
                // The leaf's origin is its hinge at the side of the gap, so turning the leaf
                // swings it about that edge. Its shapes are therefore offset by -side, towards the
                // middle.
                var leaf = MapShapes.Child(go.Transform, side < 0 ? "Leaf_L" : "Leaf_R", V(side * half, 0, 0));
                Box(leaf, V(0.08f, door.Height + 0.1f, 0.08f), V(0, (door.Height + 0.1f) / 2, 0), MapPalette.Darker(colour, 0.3f));
                // Each panel ends 0.01 short of the middle. For a width of 2, the left hinge is at
                // -1 and the panel runs from -0.95 to -0.01.
                Rounded(leaf, V(half - 0.06f, door.Height * 0.62f, 0.06f), V(-side * (half / 2 + 0.02f), door.Height * 0.55f, 0), colour, false, 0.03f);
                NoOutline(Box(leaf, V(half * 0.55f, door.Height * 0.3f, 0.07f), V(-side * (half / 2 + 0.02f), door.Height * 0.6f, 0), MapPalette.Lighter(colour, 0.35f)));
                leaf.AddComponent<Animator>();
                // The sign follows the side, so the two leaves turn in opposite directions.
                leaf.AddComponent<DoorLeafSwing>().OpenAngle = side * 85f;
            }
            go.AddComponent<DoorChecker>().OpenDirection = door.OpenDirection;
        }
    }

    /// <summary>
    /// Works in a local space where x runs from the wall's From end to its To end, y = 0 is the
    /// ground and z is the thickness. Hedges, fences and glass return early, so they get no base
    /// trim, cap or windows.
    /// </summary>
    private static void BuildWall(Transform parent, MapWallData wall, int index, MapPalette p)
    {
        var along = wall.To - wall.From;
        var length = along.Length();
        if (length < 0.01f) return;
        var centre = (wall.From + wall.To) / 2;
        // Atan2(x, z) gives the heading from +z; taking off 90 lines up the local x axis instead.
        // A wall along +x gets yaw 0, one along +z gets -90.
        var yaw = MathF.Atan2(along.X, along.Y) * (180f / MathF.PI) - 90f;
        var go = Place(parent, $"Wall_{index}", new Vector3(centre.X, 0f, centre.Y), yaw);
        var colour = MapPalette.Or(wall.Color, p.Wall);
        var trim = MapPalette.Or(wall.Trim, p.WallTrim);
        var h = MathF.Max(0.2f, wall.Height);
        // Solid walls show at least this thick, so from the three-quarter view their cut tops read as walls.
        var t = wall.Style is "Fence" or "Glass" ? MathF.Max(0.05f, wall.Thickness) : MathF.Max(MIN_SOLID_WALL_LOOK, wall.Thickness);
        // Reaches half a thickness past each end point, so walls that share a corner point overlap
        // there and leave no notch.
        var full = length + t;
        switch (wall.Style)
        {
            case "Hedge":
                Rounded(go, V(full, h, t), V(0, h / 2, 0), colour, true, MathF.Min(0.3f, t / 2));
                for (var x = -full / 2 + 0.5f; x < full / 2 - 0.3f; x += 1.1f)
                    Sphere(go, V(0.7f, 0.45f, t * 0.9f), V(x, h - 0.05f, 0), MapPalette.Lighter(colour, 0.08f));
                return;
            case "Fence":
                // A post every 1 from the From end; the 0.01 keeps rounding from losing the last
                // one, so a length of 3 gets four posts.
                for (var x = -length / 2; x <= length / 2 + 0.01f; x += 1f)
                    Box(go, V(0.12f, h, 0.12f), V(x, h / 2, 0), MapPalette.Darker(colour, 0.12f));
                Box(go, V(full, 0.1f, 0.07f), V(0, h * 0.75f, 0), colour);
                Box(go, V(full, 0.1f, 0.07f), V(0, h * 0.35f, 0), colour);
                return;
            case "Glass":
                for (var x = -length / 2; x <= length / 2 + 0.01f; x += 1.5f)
                    Box(go, V(0.1f, h, t), V(x, h / 2, 0), trim);
                Box(go, V(full, 0.12f, t), V(0, h - 0.06f, 0), trim);
                Box(go, V(full, 0.3f, t), V(0, 0.15f, 0), trim);
                // The pane fills the space between the 0.3 bottom rail and the 0.12 top rail: with
                // h = 2 it runs from 0.3 to 1.88.
                NoOutline(Box(go, V(length, h - 0.42f, t * 0.4f), V(0, 0.3f + (h - 0.42f) / 2, 0), Color.FromHex("#CFE8F0") with { A = 0.35f }));
                return;
        }
        Box(go, V(full, h, t), V(0, h / 2, 0), colour, false);
        // The base trim is 0.3 high, or 30% of a low wall, and is centred at half that so it
        // starts at the ground.
        Box(go, V(full + 0.02f, MathF.Min(0.3f, h * 0.3f), t + 0.04f), V(0, MathF.Min(0.15f, h * 0.15f), 0), trim);
        Box(go, V(full + 0.04f, 0.1f, t + 0.08f), V(0, h, 0), trim);
        // These lines run through the wall and stand 0.01 out on both faces, less than the base
        // trim and cap, which stay in front of them.
        switch (wall.Style)
        {
            case "Brick":
                // Courses start above the base trim and stop short of the cap: h = 2.5 gives lines
                // at 0.55, 1, 1.45 and 1.9.
                for (var y = 0.55f; y < h - 0.2f; y += 0.45f)
                    NoOutline(Box(go, V(full + 0.01f, 0.04f, t + 0.02f), V(0, y, 0), MapPalette.Darker(colour, 0.14f)));
                break;
            case "Wood":
                // The height and centre fit the boards' seams between base trim and cap: with h =
                // 2.5 they run from 0.325 to 2.475.
                for (var x = -length / 2 + 0.4f; x < length / 2; x += 0.4f)
                    NoOutline(Box(go, V(0.03f, h - 0.35f, t + 0.02f), V(x, (h + 0.3f) / 2, 0), MapPalette.Darker(colour, 0.12f)));
                break;
            case "Shoji":
                for (var x = -length / 2 + 0.5f; x < length / 2; x += 0.5f)
                    NoOutline(Box(go, V(0.05f, h - 0.4f, t + 0.02f), V(x, (h + 0.3f) / 2, 0), trim));
                for (var y = 0.9f; y < h - 0.2f; y += 0.55f)
                    NoOutline(Box(go, V(full, 0.05f, t + 0.02f), V(0, y, 0), trim));
                break;
            case "Stone":
                for (var y = 0.6f; y < h - 0.2f; y += 0.5f)
                    NoOutline(Box(go, V(full + 0.01f, 0.05f, t + 0.02f), V(0, y, 0), MapPalette.Darker(colour, 0.18f)));
                break;
        }
        // A window's position is measured from the From end, while local x starts at the wall's
        // middle, hence the half length taken off.
        if (h >= TALL_WALL)
            foreach (var at in wall.Windows)
                BuildWindow(go, at - length / 2, h, t, trim);
    }

    /// <summary>
    /// No hole is cut: each box is deeper than the wall and passes through it, so one call shows a
    /// window on both faces. Frame, pane, highlight and bars get steadily deeper, which puts each
    /// in front of the last; keep that order when changing a depth.
    /// </summary>
    private static void BuildWindow(GameObject wall, float x, float height, float thickness, Color trim)
    {
        // Centres the window at 1.75, or lower so the frame's top stays 0.25 below the wall's: a
        // height of 2 gives 1.1, with the frame from 0.45 to 1.75.
        var y = MathF.Min(1.75f, height - 0.9f);
        var frame = MapPalette.Lighter(trim, 0.55f);
        Rounded(wall, V(1.5f, 1.3f, thickness + 0.08f), V(x, y, 0), frame, false, 0.04f);
        Box(wall, V(1.3f, 1.1f, thickness + 0.1f), V(x, y, 0), Color.FromHex("#BFE0EC"));
        NoOutline(Box(wall, V(0.5f, 0.9f, thickness + 0.11f), V(x - 0.3f, y + 0.05f, 0), Color.FromHex("#D9EEF5")));
        Box(wall, V(0.06f, 1.1f, thickness + 0.12f), V(x, y, 0), frame);
        Box(wall, V(1.3f, 0.06f, thickness + 0.12f), V(x, y, 0), frame);
        Rounded(wall, V(1.6f, 0.08f, thickness + 0.24f), V(x, y - 0.68f, 0), trim, false, 0.03f);
    }
}
