/*
 * Builds dining tables and chairs out of primitive shapes added to the object passed in, with
 * sizes and centres in that object's local space and the floor at y = 0. Table picks a build by
 * style, leaves most of the work to TableTop, and finishes with the same centrepiece for every
 * style. Chair is separate and works in the same way for seats. Style names are matched exactly,
 * and an unknown one gets the default look instead of failing.
 */
using System.Numerics;
using Engine;
using static Game.MapShapes;

namespace Game;

public static partial class MapFurniture
{
    /// <summary>Styles whose seats are benches built with the table, so no chairs are drawn at its seats.</summary>
    public static bool HasBuiltInSeats(string style) => style is "Booth" or "Picnic";

    /// <summary>The footprint a table style blocks (x, z before its turn).</summary>
    public static Vector2 TableFootprint(string style) => style switch
    {
        "Square" => new Vector2(1.0f, 1.0f),
        "Round" => new Vector2(1.1f, 1.1f),
        "Low" => new Vector2(1.6f, 0.9f),
        "Booth" => new Vector2(1.8f, 0.9f),
        "Picnic" => new Vector2(1.9f, 0.9f),
        _ => new Vector2(1.8f, 1.0f),
    };

    /// <summary>A dining table of a style, long side across local x, with a small vase or caddy on it.</summary>
    public static void Table(GameObject go, string style, MapPalette p)
    {
        // The drawn top takes its size from the footprint, so changing TableFootprint changes both
        // the blocked area and the model.
        var size = TableFootprint(style);
        switch (style)
        {
            case "Round":
                Cylinder(go, V(0.55f, 0.05f, 0.55f), V(0, 0.025f, 0), p.WoodDark);
                Cylinder(go, V(0.12f, 0.72f, 0.12f), V(0, 0.38f, 0), p.WoodDark);
                Cylinder(go, V(size.X, 0.08f, size.Y), V(0, 0.76f, 0), Light(p.Wood, 0.2f), true);
                // The cloth is slightly thicker than the top it lies in, ending at 0.8045 against
                // 0.80, so it shows instead of sharing a face with the wood.
                NoOutline(Cylinder(go, V(size.X * 0.75f, 0.085f, size.Y * 0.75f), V(0, 0.762f, 0), Light(p.Fabric, 0.6f)));
                break;
            case "Low":
                TableTop(go, size, 0.6f, p);
                break;
            case "Booth":
                TableTop(go, size, 0.76f, p);
                // One bench per long side. The seat starts at z = 0.5, just clear of the table
                // edge at 0.45, and the backrest stands at the outer side, centred on z = 1.0.
                foreach (var z in new[] { -1f, 1f })
                {
                    Rounded(go, V(size.X + 0.1f, 0.45f, 0.5f), V(0, 0.225f, z * 0.75f), Dark(p.Fabric, 0.25f), true, 0.04f);
                    Rounded(go, V(size.X + 0.1f, 0.12f, 0.52f), V(0, 0.5f, z * 0.75f), p.Fabric, false, 0.05f);
                    Rounded(go, V(size.X + 0.1f, 0.75f, 0.2f), V(0, 0.85f, z * 1.0f), p.Fabric, false, 0.08f);
                }
                break;
            case "Picnic":
                TableTop(go, size, 0.76f, p);
                foreach (var z in new[] { -1f, 1f })
                {
                    Rounded(go, V(size.X, 0.08f, 0.32f), V(0, 0.46f, z * 0.78f), p.Wood, true, 0.02f);
                    // Legs 0.42 high end exactly at the underside of the plank, which is 0.08
                    // thick and centred at 0.46.
                    foreach (var x in new[] { -0.7f, 0.7f })
                        Box(go, V(0.08f, 0.42f, 0.08f), V(x, 0.21f, z * 0.78f), p.WoodDark);
                }
                break;
            // "Square" also lands here; only its smaller footprint sets it apart from the long
            // default table.
            default:
                TableTop(go, size, 0.76f, p);
                break;
        }
        // Height of the vase's base, kept just under the finished surface so that it cannot float:
        // 0.64 against a runner at 0.66 on "Low", 0.8 against 0.82 on the other tables with a
        // runner. Change it together with the heights passed to TableTop.
        var top = style == "Low" ? 0.64f : 0.8f;
        Cylinder(go, V(0.12f, 0.16f, 0.12f), V(0, top + 0.08f, 0), WHITE);
        Sphere(go, V(0.13f, 0.13f, 0.13f), V(0, top + 0.2f, 0), p.Accent);
        Sphere(go, V(0.08f, 0.08f, 0.08f), V(0.06f, top + 0.18f, -0.04f), Color.FromHex("#F2C45A"));
    }

    /// <summary>
    /// The height is the centre of a slab 0.1 thick, not its surface: 0.76 puts the wood at 0.81
    /// and the runner's upper face at 0.82.
    /// </summary>
    private static void TableTop(GameObject go, Vector2 size, float height, MapPalette p)
    {
        // Legs stand 0.12 in from the edges and run 0.01 into the slab, so no gap shows between
        // them.
        foreach (var x in new[] { -1f, 1f })
            foreach (var z in new[] { -1f, 1f })
                Box(go, V(0.08f, height - 0.04f, 0.08f), V(x * (size.X / 2 - 0.12f), (height - 0.04f) / 2, z * (size.Y / 2 - 0.12f)), p.WoodDark);
        // A skirt under the top and the runner hanging over both long edges give the table a front to see.
        Box(go, V(size.X - 0.12f, 0.16f, size.Y - 0.12f), V(0, height - 0.12f, 0), Dark(p.Wood, 0.12f));
        Rounded(go, V(size.X, 0.1f, size.Y), V(0, height, 0), p.Wood, true, 0.03f);
        var runner = Light(p.Fabric, 0.55f);
        NoOutline(Box(go, V(size.X * 0.5f, 0.01f, size.Y + 0.02f), V(0, height + 0.055f, 0), runner));
        // The hanging ends sit 0.006 clear of the slab's long edges, which keeps their faces from
        // coinciding with the wood.
        foreach (var z in new[] { -1f, 1f })
            NoOutline(Box(go, V(size.X * 0.5f, 0.2f, 0.012f), V(0, height - 0.045f, z * (size.Y / 2 + 0.012f)), runner));
    }

    /// <summary>A chair of the branch's style whose front faces local +z: a seated figure at its origin faces the same way.</summary>
    public static void Chair(GameObject go, string style, Color seat, MapPalette p)
    {
        // Backrests go at negative z because the sitter faces +z. Seat surfaces lie between 0.44
        // and 0.51, and a new style should stay near that range, since a figure is seated at the
        // same origin.
        switch (style)
        {
            case "Stool":
                Cylinder(go, V(0.08f, 0.44f, 0.08f), V(0, 0.22f, 0), p.WoodDark);
                Cylinder(go, V(0.3f, 0.04f, 0.3f), V(0, 0.12f, 0), p.WoodDark);
                Cylinder(go, V(0.44f, 0.08f, 0.44f), V(0, 0.46f, 0), seat, true);
                break;
            case "Diner":
                Cylinder(go, V(0.4f, 0.04f, 0.4f), V(0, 0.02f, 0), STEEL);
                Cylinder(go, V(0.08f, 0.42f, 0.08f), V(0, 0.23f, 0), STEEL);
                Cylinder(go, V(0.46f, 0.1f, 0.46f), V(0, 0.46f, 0), seat, true);
                Cylinder(go, V(0.48f, 0.03f, 0.48f), V(0, 0.41f, 0), STEEL);
                Rounded(go, V(0.44f, 0.3f, 0.08f), V(0, 0.68f, -0.22f), seat, false, 0.04f);
                break;
            case "Bistro":
                foreach (var x in new[] { -0.15f, 0.15f })
                    foreach (var z in new[] { -0.15f, 0.15f })
                        Cylinder(go, V(0.04f, 0.44f, 0.04f), V(x, 0.22f, z), IRON);
                Cylinder(go, V(0.44f, 0.06f, 0.44f), V(0, 0.46f, 0), seat, true);
                // The flat ring is tilted 80 degrees to stand almost upright as the backrest, held
                // by the two rods that follow.
                Turned(Shape(go, ShapeType.Torus, V(0.44f, 0.04f, 0.44f), V(0, 0.72f, -0.2f), IRON), 80, 0);
                Box(go, V(0.04f, 0.3f, 0.04f), V(-0.18f, 0.6f, -0.2f), IRON);
                Box(go, V(0.04f, 0.3f, 0.04f), V(0.18f, 0.6f, -0.2f), IRON);
                break;
            case "Cushion":
                // No backrest, and the lowest seat: the base ends at 0.3 and the pad at 0.44.
                Rounded(go, V(0.5f, 0.3f, 0.5f), V(0, 0.15f, 0), p.WoodDark, true, 0.04f);
                Rounded(go, V(0.52f, 0.14f, 0.52f), V(0, 0.37f, 0), seat, false, 0.06f);
                break;
            case "Deck":
                foreach (var x in new[] { -0.2f, 0.2f })
                {
                    // Two bars tilted opposite ways cross into an X on each side. A bar of 0.6 at
                    // 25 degrees spans about 0.54 in height, so centred at 0.28 its feet just
                    // reach the floor.
                    Turned(Box(go, V(0.05f, 0.6f, 0.05f), V(x, 0.28f, 0), p.WoodDark), 25, 0);
                    Turned(Box(go, V(0.05f, 0.6f, 0.05f), V(x, 0.28f, 0), p.WoodDark), -25, 0);
                }
                Box(go, V(0.46f, 0.05f, 0.44f), V(0, 0.46f, 0), seat, true);
                Turned(Box(go, V(0.46f, 0.45f, 0.05f), V(0, 0.7f, -0.24f), seat), -12, 0);
                break;
            default:
                foreach (var x in new[] { -0.18f, 0.18f })
                    foreach (var z in new[] { -0.18f, 0.16f })
                        Cylinder(go, V(0.06f, 0.42f, 0.06f), V(x, 0.21f, z), p.WoodDark);
                Rounded(go, V(0.48f, 0.07f, 0.46f), V(0, 0.45f, 0), seat, true, 0.03f);
                // The back starts at 0.49, right above the seat's surface at 0.485.
                Rounded(go, V(0.48f, 0.5f, 0.07f), V(0, 0.74f, -0.22f), seat, false, 0.03f);
                break;
        }
    }
}
