/*
 * Builds the cooking stations and serving bars out of primitive shapes added to the object passed
 * in, measured in its local space from a floor at y = 0, with the front towards -z. A station
 * comes in layers: StationCounter makes the cabinet and worktop, WorkTable stacks gear from the
 * height of that worktop, and StationBack hangs a hood or a shelf above. These methods do not call
 * each other; they fit together only through the shared WORK_TABLE constants and the style name.
 * ServingBar stands alone with its own heights.
 */
using System.Numerics;
using Engine;
using static Game.MapShapes;

namespace Game;

public static partial class MapFurniture
{
    public const float WORK_TABLE_WIDTH = 1.2f;
    public const float WORK_TABLE_DEPTH = 0.8f;
    /// <summary>
    /// Height of the finished worktop, not of the cabinet: StationCounter fits its slab under this
    /// value and WorkTable places gear on top of it, so both follow a change here.
    /// </summary>
    public const float WORK_TABLE_HEIGHT = 0.95f;
    public const float SERVING_BAR_DEPTH = 0.8f;

    /// <summary>
    /// Styles that get a hood in StationBack. Matching is case-sensitive, and a style missing here
    /// gets the cup shelf, so a new hot style needs an entry as well as a case in WorkTable.
    /// </summary>
    private static readonly HashSet<string> HOT_STYLES = new(StringComparer.Ordinal) { "Grill", "Pot", "Wok", "Fryer", "Ramen", "Oven" };

    /// <summary>The counter under every work table, so a station reads as one kitchen line once it is built.</summary>
    public static void StationCounter(GameObject go, float width, MapPalette p)
    {
        // The cabinet stops 0.08 short of the full height, and the slab fills the rest, from 0.87
        // to 0.95.
        Box(go, V(width, WORK_TABLE_HEIGHT - 0.08f, WORK_TABLE_DEPTH), V(0, (WORK_TABLE_HEIGHT - 0.08f) / 2, 0), p.Wood, true);
        // The kick board stands 0.02 proud of the cabinet but stays under the slab, which
        // overhangs the front by 0.04.
        Box(go, V(width - 0.1f, 0.12f, 0.04f), V(0, 0.06f, -WORK_TABLE_DEPTH / 2), Dark(p.Wood, 0.3f));
        Rounded(go, V(width + 0.06f, 0.08f, WORK_TABLE_DEPTH + 0.08f), V(0, WORK_TABLE_HEIGHT - 0.04f, 0), p.CounterTop, false, 0.02f);
        // Door seams every 1.2, starting 0.6 from the left end and stopping before the last 0.1. A
        // width of 1.2 gives one seam at x = 0, 2.9 gives two at -0.85 and 0.35, and 0.7 or less
        // gives none.
        for (var x = -width / 2 + 0.6f; x < width / 2 - 0.1f; x += 1.2f)
            NoOutline(Box(go, V(0.02f, 0.6f, 0.02f), V(x, 0.45f, -WORK_TABLE_DEPTH / 2 - 0.005f), Dark(p.Wood, 0.15f)));
    }

    /// <summary>What hangs over a built station: a steel hood over hot stations, a cup shelf over drink stations.</summary>
    public static void StationBack(GameObject go, float width, string style, MapPalette p)
    {
        if (HOT_STYLES.Contains(style))
        {
            Rounded(go, V(width - 0.2f, 0.35f, 0.7f), V(0, 2.35f, 0.1f), STEEL, false, 0.04f);
            // The duct begins at 2.5, inside the hood that ends at 2.525, so the two join without
            // a gap.
            Box(go, V(width - 0.4f, 0.5f, 0.4f), V(0, 2.75f, 0.25f), Dark(STEEL, 0.1f));
            // The warm strip reaches 0.025 below the hood's underside, which makes it visible from
            // below.
            NoOutline(Box(go, V(width - 0.4f, 0.04f, 0.5f), V(0, 2.17f, 0.05f), WARM));
            return;
        }
        Box(go, V(width - 0.2f, 0.06f, 0.3f), V(0, 1.9f, 0.25f), p.WoodDark);
        Color[] cups = { WHITE, p.Accent, Color.FromHex("#F2C45A"), WHITE, Color.FromHex("#7CC3D9") };
        // The cast drops the fraction, so a cup is added only where a full 0.32 fits: a width of
        // 1.2 gives 2.5 and so two cups, at x = -0.24 and 0.08. Below 0.72 the shelf stays empty.
        var count = (int)((width - 0.4f) / 0.32f);
        // Cups 0.2 high centred at 2.03 stand exactly on the shelf's upper face at 1.93. The
        // colours repeat after the fifth cup.
        for (var i = 0; i < count; i++)
            Cylinder(go, V(0.16f, 0.2f, 0.16f), V(-width / 2 + 0.36f + i * 0.32f, 2.03f, 0.25f), cups[i % cups.Length]);
    }

    /// <summary>A work table's own gear on the counter, by the station's style.</summary>
    public static void WorkTable(GameObject go, string style, MapPalette p)
    {
        // Gear is placed by its centre, so a piece resting on the counter sits at top plus half
        // its own height; pieces stacked on it add the heights below.
        var top = WORK_TABLE_HEIGHT;
        switch (style)
        {
            case "Grill":
                Box(go, V(0.9f, 0.08f, 0.6f), V(0, top + 0.04f, 0), IRON);
                // Five bars spaced 0.18 apart run from x = -0.36 to 0.36 and lie on the plate's
                // upper face at 0.08.
                for (var i = 0; i < 5; i++) NoOutline(Box(go, V(0.04f, 0.02f, 0.56f), V(-0.36f + i * 0.18f, top + 0.09f, 0), Dark(IRON, 0.3f)));
                Rounded(go, V(0.3f, 0.06f, 0.16f), V(-0.18f, top + 0.12f, -0.05f), Color.FromHex("#A8553A"), false, 0.03f);
                Rounded(go, V(0.26f, 0.06f, 0.16f), V(0.2f, top + 0.12f, 0.08f), Color.FromHex("#B8653F"), false, 0.03f);
                break;
            case "Pot":
            // Both styles share the pot and the bowl; only the colour of the liquid differs.
            case "Ramen":
                Cylinder(go, V(0.5f, 0.05f, 0.5f), V(-0.15f, top + 0.025f, 0), IRON);
                Cylinder(go, V(0.46f, 0.36f, 0.46f), V(-0.15f, top + 0.23f, 0), STEEL);
                // The liquid disc is centred on the pot's rim at 0.41, so half its thickness shows
                // above the solid cylinder; fully inside, it would be hidden.
                NoOutline(Cylinder(go, V(0.4f, 0.02f, 0.4f), V(-0.15f, top + 0.41f, 0), style == "Ramen" ? Color.FromHex("#E8C27A") : Color.FromHex("#D9553F")));
                Cylinder(go, V(0.28f, 0.12f, 0.28f), V(0.35f, top + 0.06f, -0.1f), WHITE);
                break;
            case "Wok":
                Cylinder(go, V(0.5f, 0.06f, 0.5f), V(0, top + 0.03f, 0), IRON);
                Sphere(go, V(0.6f, 0.22f, 0.6f), V(0, top + 0.12f, 0), Dark(IRON, 0.2f));
                NoOutline(Cylinder(go, V(0.44f, 0.02f, 0.44f), V(0, top + 0.2f, 0), Color.FromHex("#E0683F")));
                Box(go, V(0.4f, 0.04f, 0.05f), V(0.45f, top + 0.2f, 0), p.WoodDark);
                break;
            case "Board":
                Rounded(go, V(0.7f, 0.05f, 0.45f), V(-0.1f, top + 0.025f, 0), Color.FromHex("#E2C08D"), false, 0.02f);
                // The cylinder stands upright by default; the turn of 90 degrees lays it on the
                // board, and the 20 sets it at a slant.
                Turned(Cylinder(go, V(0.1f, 0.5f, 0.1f), V(-0.1f, top + 0.1f, -0.05f), Color.FromHex("#3E6B3A")), 0, 20, 90);
                Sphere(go, V(0.12f, 0.1f, 0.12f), V(0.12f, top + 0.1f, 0.08f), Color.FromHex("#F2F0E6"));
                Sphere(go, V(0.12f, 0.1f, 0.12f), V(0.3f, top + 0.08f, -0.1f), Color.FromHex("#D9553F"));
                Box(go, V(0.3f, 0.02f, 0.06f), V(0.35f, top + 0.06f, 0.15f), STEEL);
                break;
            case "Fryer":
                Box(go, V(0.7f, 0.3f, 0.55f), V(0, top + 0.15f, 0), STEEL);
                NoOutline(Box(go, V(0.56f, 0.02f, 0.42f), V(0, top + 0.31f, 0), Color.FromHex("#E8B34A")));
                // The baskets start at 0.28, below the oil's surface at 0.32, so they look dipped
                // in.
                Box(go, V(0.25f, 0.2f, 0.2f), V(-0.14f, top + 0.38f, -0.12f), IRON);
                Box(go, V(0.25f, 0.2f, 0.2f), V(0.14f, top + 0.38f, -0.12f), IRON);
                break;
            case "Oven":
                // The sphere's centre is only 0.12 above the counter while its half height is
                // 0.45, so the lower part is hidden and a dome remains, 0.57 high.
                Sphere(go, V(0.95f, 0.9f, 0.7f), V(0, top + 0.12f, 0.02f), Color.FromHex("#B5613F"));
                Box(go, V(0.45f, 0.3f, 0.05f), V(0, top + 0.2f, -0.33f), Color.FromHex("#2E2623"));
                // The glow lies slightly in front of the dark opening, or the opening would cover
                // it.
                NoOutline(Sphere(go, V(0.3f, 0.15f, 0.05f), V(0, top + 0.12f, -0.35f), Color.FromHex("#F6A23A")));
                Cylinder(go, V(0.16f, 0.5f, 0.16f), V(0.2f, top + 0.7f, 0.15f), Color.FromHex("#8F5A3F"));
                break;
            case "Cake":
                // The layers are stacked without gaps: plate to 0.04, cake to 0.24, icing to 0.28,
                // with the ball sunk slightly into the icing.
                Cylinder(go, V(0.5f, 0.04f, 0.5f), V(-0.1f, top + 0.02f, 0), WHITE);
                Cylinder(go, V(0.4f, 0.2f, 0.4f), V(-0.1f, top + 0.14f, 0), Color.FromHex("#F2C9D3"));
                Cylinder(go, V(0.42f, 0.04f, 0.42f), V(-0.1f, top + 0.26f, 0), WHITE);
                Sphere(go, V(0.1f, 0.1f, 0.1f), V(-0.1f, top + 0.32f, 0), Color.FromHex("#D9434B"));
                Sphere(go, V(0.3f, 0.18f, 0.3f), V(0.35f, top + 0.08f, -0.05f), Color.FromHex("#F4E3C0"));
                break;
            case "Juicer":
                Box(go, V(0.28f, 0.16f, 0.28f), V(-0.2f, top + 0.08f, 0), IRON);
                // An alpha below 1 makes the jug see-through; it starts at 0.16, where its base
                // ends.
                Cylinder(go, V(0.22f, 0.36f, 0.22f), V(-0.2f, top + 0.34f, 0), Color.FromHex("#FFD9A0") with { A = 0.85f });
                Sphere(go, V(0.16f, 0.16f, 0.16f), V(0.2f, top + 0.08f, -0.1f), Color.FromHex("#F29A3A"));
                Sphere(go, V(0.16f, 0.16f, 0.16f), V(0.34f, top + 0.08f, 0.05f), Color.FromHex("#F2B33A"));
                Cylinder(go, V(0.12f, 0.2f, 0.12f), V(0.12f, top + 0.1f, 0.12f), Color.FromHex("#F7C35A"));
                break;
            case "Espresso":
                Rounded(go, V(0.6f, 0.45f, 0.45f), V(0, top + 0.23f, 0.05f), Color.FromHex("#C8342B"), false, 0.05f);
                Box(go, V(0.5f, 0.06f, 0.2f), V(0, top + 0.2f, -0.2f), STEEL);
                // The cups end at 0.1, leaving 0.07 free under the steel bar whose underside is at
                // 0.17.
                Cylinder(go, V(0.12f, 0.1f, 0.12f), V(-0.12f, top + 0.05f, -0.2f), WHITE);
                Cylinder(go, V(0.12f, 0.1f, 0.12f), V(0.12f, top + 0.05f, -0.2f), WHITE);
                Sphere(go, V(0.1f, 0.1f, 0.1f), V(0.22f, top + 0.5f, 0.05f), STEEL);
                break;
            case "Soda":
                Rounded(go, V(0.7f, 0.55f, 0.4f), V(0, top + 0.28f, 0.1f), Color.FromHex("#5A8FC8"), false, 0.05f);
                // Each pass adds a nozzle and the coloured label above it, at x = -0.2, 0 and 0.2;
                // a fourth pass would fall outside the body, which ends at 0.35, and repeat the
                // last colour.
                for (var i = 0; i < 3; i++)
                {
                    Box(go, V(0.06f, 0.12f, 0.12f), V(-0.2f + i * 0.2f, top + 0.35f, -0.13f), STEEL);
                    NoOutline(Box(go, V(0.14f, 0.14f, 0.03f), V(-0.2f + i * 0.2f, top + 0.5f, -0.1f), i == 0 ? Color.FromHex("#D9434B") : i == 1 ? Color.FromHex("#F2C45A") : Color.FromHex("#9CCB6B")));
                }
                Cylinder(go, V(0.12f, 0.18f, 0.12f), V(0.1f, top + 0.09f, -0.22f), Color.FromHex("#E5F3F7") with { A = 0.85f });
                break;
            case "Poke":
                Cylinder(go, V(0.36f, 0.14f, 0.36f), V(-0.15f, top + 0.07f, 0), WHITE);
                NoOutline(Sphere(go, V(0.14f, 0.06f, 0.14f), V(-0.22f, top + 0.15f, 0), Color.FromHex("#E8656B")));
                NoOutline(Sphere(go, V(0.12f, 0.06f, 0.12f), V(-0.08f, top + 0.15f, 0.05f), Color.FromHex("#9CCB6B")));
                NoOutline(Sphere(go, V(0.1f, 0.06f, 0.1f), V(-0.12f, top + 0.15f, -0.08f), Color.FromHex("#F2C45A")));
                Box(go, V(0.5f, 0.12f, 0.35f), V(0.3f, top + 0.06f, 0), STEEL);
                break;
            case "Icecream":
                Box(go, V(0.9f, 0.12f, 0.6f), V(0, top + 0.06f, 0), STEEL);
                Color[] tubs = { Color.FromHex("#F6E7C8"), Color.FromHex("#E8A2B4"), Color.FromHex("#9A6B4A") };
                // The balls are partly sunk into the steel tray, whose top is at 0.12, so only
                // rounded scoops show up to 0.2. With this spacing a fourth colour would land at x
                // = 0.56, beyond the tray's edge at 0.45.
                for (var i = 0; i < tubs.Length; i++)
                    NoOutline(Sphere(go, V(0.22f, 0.12f, 0.22f), V(-0.28f + i * 0.28f, top + 0.14f, 0.05f), tubs[i]));
                // Turned upside down so that the point faces down; its lower end is at 0.12, right
                // on the tray.
                Cone(go, V(0.1f, 0.22f, 0.1f), V(0.3f, top + 0.23f, -0.2f), Color.FromHex("#D9A45A")).LocalRotation = MathUtil.Euler(180, 0, 0);
                break;
            // An unknown style still gets a plain steel tray, so the table is never bare.
            default:
                Rounded(go, V(0.6f, 0.05f, 0.4f), V(0, top + 0.025f, 0), STEEL, false, 0.02f);
                break;
        }
    }

    /// <summary>
    /// A serving bar <paramref name="length"/> long across local x: chefs fill it from local +z, servers take from
    /// local -z. A heat-lamp shelf runs over it and a bell sits at one end.
    /// </summary>
    public static void ServingBar(GameObject go, float length, MapPalette p)
    {
        // Several parts are up to 0.3 shorter than the bar, so the length must stay well above
        // that to keep their sizes positive.
        Box(go, V(length, 0.95f, SERVING_BAR_DEPTH), V(0, 0.475f, 0), p.WoodDark, true);
        Box(go, V(length - 0.1f, 0.6f, 0.04f), V(0, 0.45f, -SERVING_BAR_DEPTH / 2), p.Accent);
        Rounded(go, V(length + 0.1f, 0.08f, SERVING_BAR_DEPTH + 0.1f), V(0, 0.99f, 0), p.CounterTop, false, 0.02f);
        // The posts start inside the counter slab at 1.0 and end at 1.9 within the shelf, which
        // hides both joints.
        foreach (var x in new[] { -length / 2 + 0.1f, length / 2 - 0.1f })
            Box(go, V(0.06f, 0.9f, 0.06f), V(x, 1.45f, 0), STEEL);
        Box(go, V(length - 0.1f, 0.06f, 0.5f), V(0, 1.9f, 0), STEEL);
        // The lamp strip hangs 0.025 below the shelf, leaving about 0.8 of open height over the
        // counter for dishes.
        NoOutline(Box(go, V(length - 0.3f, 0.03f, 0.36f), V(0, 1.86f, 0), WARM));
        // The bell keeps 0.25 from the +x end and sits towards -z, on the servers' side; on a bar
        // 2.4 long that is x = 0.95.
        Cylinder(go, V(0.14f, 0.05f, 0.14f), V(length / 2 - 0.25f, 1.05f, -0.2f), IRON);
        Sphere(go, V(0.14f, 0.12f, 0.14f), V(length / 2 - 0.25f, 1.1f, -0.2f), Color.FromHex("#E8C15A"));
    }
}
