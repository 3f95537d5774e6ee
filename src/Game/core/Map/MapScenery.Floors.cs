/*
 * Draws a map's floor areas as thin slabs with a raised surface pattern. BuildFloor places one
 * object at the centre of a floor record and picks a pattern method by style. The pattern methods
 * work in that object's local space, where the origin is the floor's centre, y = 0 is its top and
 * size.Y runs along z. Scatter and gaps come from Hash, seeded with the floor's index, so the same
 * map data draws the same floor without any stored state.
 */
using System.Numerics;
using Engine;
using static Game.MapShapes;

namespace Game;

public static partial class MapScenery
{
    /// <summary>A floor's pattern is drawn with at most about this many pieces; larger floors get larger tiles.</summary>
    private const int MAX_PATTERN_PIECES = 140;

    /// <summary>
    /// The slab hangs down from the floor's height, so changing this leaves the walking surface
    /// where it is.
    /// </summary>
    private const float FLOOR_THICKNESS = 0.06f;
    /// <summary>
    /// Pattern pieces are mostly 0.01 thick and centred at this height, so they span about -0.001
    /// to 0.009: sunk slightly into the slab, with their tops clear of its face.
    /// </summary>
    private const float PATTERN_LIFT = 0.004f;

    private static void BuildFloor(Transform parent, MapFloorData floor, int index, MapPalette p)
    {
        // The two corners may come in either order; taking the minimum and maximum keeps the size
        // from going negative.
        var min = Vector2.Min(floor.Min, floor.Max);
        var max = Vector2.Max(floor.Min, floor.Max);
        var size = max - min;
        if (size.X < 0.01f || size.Y < 0.01f) return;
        var centre = (min + max) / 2;
        // The ground's top is y = 0, so the fallback leaves the floor 2 cm proud of it.
        var top = float.IsFinite(floor.Height) ? floor.Height : 0.02f;
        var go = Place(parent, $"Floor_{index}_{floor.Style}", new Vector3(centre.X, top, centre.Y));
        var main = MapPalette.Or(floor.Color, p.Floor);
        var alt = MapPalette.Or(floor.ColorAlt, p.FloorAlt);
        var patternY = PATTERN_LIFT;
        if (floor.Style == "Rug")
        {
            // Each rug layer is smaller than the one below and its top is 2 mm higher (0, 0.002,
            // 0.004), so the borders show without faces fighting. A rug returns before the slab is
            // made.
            NoOutline(Rounded(go, V(size.X, 0.03f, size.Y), V(0, -0.015f, 0), main, false, 0.02f));
            NoOutline(Rounded(go, V(size.X - 0.3f, 0.032f, size.Y - 0.3f), V(0, -0.014f, 0), alt, false, 0.02f));
            NoOutline(Rounded(go, V(size.X - 0.55f, 0.034f, size.Y - 0.55f), V(0, -0.013f, 0), main, false, 0.02f));
            return;
        }
        var slab = Box(go, V(size.X, FLOOR_THICKNESS, size.Y), V(0, -FLOOR_THICKNESS / 2, 0), main);
        slab.Outline = floor.Style is not ("Sand" or "Grass" or "Water" or "Asphalt");
        // A style without a case here keeps the plain slab.
        switch (floor.Style)
        {
            case "Planks":
                Stripes(go, size, 0.5f, true, alt, patternY);
                break;
            case "Deck":
                Stripes(go, size, 0.45f, false, alt, patternY);
                // Seams use the same 0.45 pitch as the stripes above, so they fall on the board
                // edges.
                for (var x = -size.X / 2 + 0.45f; x < size.X / 2; x += 0.45f)
                    NoOutline(Box(go, V(0.02f, 0.01f, size.Y), V(x, patternY, 0), MapPalette.Darker(main, 0.2f)));
                break;
            case "Tiles":
                Grid(go, size, Tile(size, 1f, 2), MapPalette.Darker(main, 0.12f), patternY);
                break;
            case "Checker":
                Checker(go, size, Tile(size, 1f, 2), alt, patternY);
                break;
            case "Stone":
                Bond(go, size, Tile(size, 1.3f, 4), alt, patternY, index);
                break;
            case "Cobble":
                Bond(go, size, Tile(size, 0.8f, 4), alt, patternY, index);
                break;
            case "Tatami":
                Tatami(go, size, alt, patternY);
                break;
            case "Asphalt":
                Road(go, size, patternY);
                break;
            case "Crosswalk":
                // Bars are 0.45 wide every 0.8, leaving 0.35 between them. They are always spaced
                // along x, so a crossing's direction is not taken from its shape.
                for (var x = -size.X / 2 + 0.35f; x < size.X / 2 - 0.2f; x += 0.8f)
                    NoOutline(Box(go, V(0.45f, 0.01f, size.Y - 0.2f), V(x, patternY, 0), MapPalette.WHITE));
                break;
            case "Sand":
                // The two layers use different seeds, so their patches do not follow the same
                // offsets.
                Speckle(go, size, 4f, MapPalette.Lighter(main, 0.18f), new Vector2(0.8f, 0.08f), patternY, index);
                Speckle(go, size, 7f, MapPalette.Darker(main, 0.06f), new Vector2(0.5f, 0.3f), patternY, index + 7);
                break;
            case "Grass":
                Speckle(go, size, 5f, MapPalette.Darker(main, 0.08f), new Vector2(0.7f, 0.5f), patternY, index);
                Speckle(go, size, 9f, MapPalette.Lighter(main, 0.1f), new Vector2(0.4f, 0.4f), patternY, index + 3);
                break;
            case "Water":
                Speckle(go, size, 5f, MapPalette.Lighter(main, 0.3f), new Vector2(1.1f, 0.07f), patternY, index);
                Speckle(go, size, 9f, MapPalette.Darker(main, 0.08f), new Vector2(1.4f, 0.5f), patternY, index + 5);
                break;
        }
    }

    /// <summary>The tile size that keeps a pattern near <see cref="MAX_PATTERN_PIECES"/>: <paramref name="wanted"/> or a multiple of it.</summary>
    private static float Tile(Vector2 size, float wanted, int piecesPerTileArea)
    {
        // Grows the tile by half until the estimate fits. A 20 by 20 floor with a wanted size of 1
        // and a divisor of 2 estimates 400, then about 178 at 1.5, then 79 at 2.25, which is
        // returned.
        var tile = wanted;
        while (size.X * size.Y / (tile * tile) / piecesPerTileArea * 2 > MAX_PATTERN_PIECES) tile *= 1.5f;
        return tile;
    }

    /// <summary>
    /// Draws only the odd strips and lets the slab show as the even ones. A span of 3 at pitch 0.5
    /// has six strips, with pieces centred at -0.75, 0.25 and 1.25. A remainder narrower than the
    /// pitch stays bare at the far side.
    /// </summary>
    private static void Stripes(GameObject go, Vector2 size, float pitch, bool alongX, Color alt, float y)
    {
        var span = alongX ? size.Y : size.X;
        var count = (int)(span / pitch);
        for (var i = 1; i < count; i += 2)
        {
            var offset = -span / 2 + (i + 0.5f) * pitch;
            NoOutline(alongX
                ? Box(go, V(size.X, 0.01f, pitch), V(0, y, offset), alt)
                : Box(go, V(pitch, 0.01f, size.Y), V(offset, y, 0), alt));
        }
    }

    /// <summary>
    /// Lines start one tile in from the low edge and stop before the far one, so none lies on the
    /// rim: a 4 wide floor with tile 1 gets lines at -1, 0 and 1.
    /// </summary>
    private static void Grid(GameObject go, Vector2 size, float tile, Color line, float y)
    {
        for (var x = -size.X / 2 + tile; x < size.X / 2 - 0.05f; x += tile)
            NoOutline(Box(go, V(0.04f, 0.01f, size.Y), V(x, y, 0), line));
        for (var z = -size.Y / 2 + tile; z < size.Y / 2 - 0.05f; z += tile)
            NoOutline(Box(go, V(size.X, 0.01f, 0.04f), V(0, y, z), line));
    }

    /// <summary>
    /// Uses whole tiles only and centres them, so the remainder becomes an even border: 5.5 wide
    /// with tile 1 gives five columns from -2.5 to 2.5.
    /// </summary>
    private static void Checker(GameObject go, Vector2 size, float tile, Color alt, float y)
    {
        var columns = (int)MathF.Floor(size.X / tile);
        var rows = (int)MathF.Floor(size.Y / tile);
        var ox = -columns * tile / 2;
        var oz = -rows * tile / 2;
        for (var i = 0; i < columns; i++)
            for (var j = 0; j < rows; j++)
                if ((i + j) % 2 == 0)
                    NoOutline(Box(go, V(tile, 0.01f, tile), V(ox + (i + 0.5f) * tile, y, oz + (j + 0.5f) * tile), alt));
    }

    /// <summary>Slabs in a running bond, every other one in the second colour.</summary>
    private static void Bond(GameObject go, Vector2 size, float tile, Color alt, float y, int seed)
    {
        // Slabs are twice as wide as deep, and odd rows start half a slab along, which staggers
        // the joints.
        var w = tile;
        var d = tile * 0.5f;
        var rows = (int)(size.Y / d);
        for (var j = 0; j < rows; j++)
        {
            var shift = j % 2 == 0 ? 0f : w / 2;
            // Only slabs that fit whole are placed; the 0.001 keeps rounding from dropping the
            // last one.
            for (var x = -size.X / 2 + shift; x + w <= size.X / 2 + 0.001f; x += w)
            {
                // Leaves out roughly a third of the slabs, so the base colour shows there as a
                // second tone.
                if (Hash(seed, j, (int)(x * 10)) % 3 == 0) continue;
                NoOutline(Rounded(go, V(w - 0.08f, 0.012f, d - 0.08f), V(x + w / 2, y, -size.Y / 2 + (j + 0.5f) * d), alt, false, 0.04f));
            }
        }
    }

    /// <summary>
    /// Lays whole mats in a centred block, with odd rows moved 0.2 along x and two tones
    /// alternating. The 0.08 taken off each mat lets the slab show as a seam.
    /// </summary>
    private static void Tatami(GameObject go, Vector2 size, Color mat, float y)
    {
        const float w = 1.9f;
        const float d = 0.95f;
        var columns = (int)(size.X / w);
        var rows = (int)(size.Y / d);
        var ox = -columns * w / 2;
        var oz = -rows * d / 2;
        for (var j = 0; j < rows; j++)
            for (var i = 0; i < columns; i++)
                NoOutline(Box(go, V(w - 0.08f, 0.012f, d - 0.08f), V(ox + (i + 0.5f) * w + (j % 2 == 0 ? 0 : 0.2f), y, oz + (j + 0.5f) * d), (i + j) % 2 == 0 ? mat : MapPalette.Lighter(mat, 0.06f)));
    }

    private static void Road(GameObject go, Vector2 size, float y)
    {
        // The road runs along its longer side; a square one runs along x.
        var alongX = size.X >= size.Y;
        var length = alongX ? size.X : size.Y;
        var width = alongX ? size.Y : size.X;
        var line = Color.FromHex("#F2E3B0");
        // Here s is where a dash starts, hence the 0.6 added to reach its centre. A step of 2.2
        // leaves a gap of 1 after each 1.2 dash.
        for (var s = -length / 2 + 0.6f; s < length / 2 - 0.6f; s += 2.2f)
            NoOutline(alongX ? Box(go, V(1.2f, 0.01f, 0.14f), V(s + 0.6f, y, 0), line) : Box(go, V(0.14f, 0.01f, 1.2f), V(0, y, s + 0.6f), line));
        foreach (var edge in new[] { -1f, 1f })
        {
            var offset = edge * (width / 2 - 0.25f);
            NoOutline(alongX ? Box(go, V(length, 0.01f, 0.08f), V(0, y, offset), MapPalette.WHITE) : Box(go, V(0.08f, 0.01f, length), V(offset, y, 0), MapPalette.WHITE));
        }
    }

    /// <summary>Small patches scattered over a floor at about one per <paramref name="spacing"/> squared.</summary>
    private static void Speckle(GameObject go, Vector2 size, float spacing, Color colour, Vector2 patch, float y, int seed)
    {
        // At least one cell each way, so a floor smaller than the spacing still gets a patch.
        var columns = Math.Max(1, (int)(size.X / spacing));
        var rows = Math.Max(1, (int)(size.Y / spacing));
        for (var i = 0; i < columns; i++)
            for (var j = 0; j < rows; j++)
            {
                var h = Hash(seed, i, j);
                // Two base-60 digits of one hash place the patch between 0.2 and 0.79 of its cell
                // on each axis. With h = 125, x uses 5 (0.25) and z uses 2 (0.22).
                var x = -size.X / 2 + (i + 0.2f + h % 60 / 100f) * size.X / columns;
                var z = -size.Y / 2 + (j + 0.2f + h / 60 % 60 / 100f) * size.Y / rows;
                NoOutline(Rounded(go, V(patch.X, 0.01f, patch.Y), V(x, y, z), colour, false, MathF.Min(patch.X, patch.Y) / 2));
            }
    }

    /// <summary>
    /// Overflow is meant to wrap here. The final mask clears the sign bit, which callers rely on: a
    /// negative result would make their remainders negative and push patches out of their cells.
    /// </summary>
    private static int Hash(int seed, int a, int b)
    {
        unchecked
        {
            var h = seed * 73856093 ^ a * 19349663 ^ b * 83492791;
            h ^= h >> 13;
            h *= 0x5bd1e995;
            return (h ^ (h >> 15)) & 0x7fffffff;
        }
    }
}
