using System.Numerics;
using Engine;
using static Game.MapShapes;

namespace Game;

public static partial class MapFurniture
{
    public const float BED_MATTRESS_TOP = 0.5f;

    /// <summary>The footprint a bed style blocks (x, z before its turn): beds lie along local z.</summary>
    public static Vector2 BedFootprint(string style) => style == "Futon" ? new Vector2(1.0f, 2.0f) : new Vector2(1.1f, 2.1f);

    /// <summary>A made bed along local z, its head at +z.</summary>
    public static void Bed(GameObject go, string style, MapPalette p)
    {
        if (style == "Futon")
        {
            Rounded(go, V(1.0f, 0.12f, 2.0f), V(0, 0.06f, 0), Color.FromHex("#EFE6D2"), true, 0.05f);
            Rounded(go, V(1.02f, 0.06f, 1.3f), V(0, 0.14f, -0.3f), p.Fabric, false, 0.04f);
            NoOutline(Box(go, V(1.03f, 0.02f, 0.12f), V(0, 0.17f, 0.35f), Light(p.Fabric, 0.5f)));
            Rounded(go, V(0.5f, 0.1f, 0.3f), V(0, 0.16f, 0.78f), Color.FromHex("#D8C9A8"), false, 0.05f);
            return;
        }
        Rounded(go, V(1.1f, 0.35f, 2.05f), V(0, 0.2f, 0), p.WoodDark, true, 0.04f);
        Rounded(go, V(1.0f, 0.16f, 1.95f), V(0, 0.42f, 0), WHITE, false, 0.06f);
        Rounded(go, V(1.04f, 0.08f, 1.25f), V(0, 0.5f, -0.34f), p.Fabric, false, 0.04f);
        NoOutline(Box(go, V(1.05f, 0.02f, 0.14f), V(0, 0.545f, 0.24f), Light(p.Fabric, 0.5f)));
        Rounded(go, V(0.62f, 0.14f, 0.32f), V(0, 0.56f, 0.72f), Color.FromHex("#FFFDF8"), false, 0.07f);
        Rounded(go, V(1.1f, 0.95f, 0.12f), V(0, 0.55f, 1.02f), p.Wood, false, 0.05f);
    }

    /// <summary>The look of a used bed, laid over the made one: a rumpled blanket and a pillow knocked askew.</summary>
    public static void MessyBed(GameObject go, string style, MapPalette p)
    {
        var top = style == "Futon" ? 0.14f : BED_MATTRESS_TOP;
        Turned(Rounded(go, V(0.8f, 0.16f, 0.7f), V(0.1f, top + 0.06f, -0.1f), Dark(p.Fabric, 0.08f), false, 0.08f), 0, 25, 6);
        Turned(Rounded(go, V(0.6f, 0.14f, 0.5f), V(-0.15f, top + 0.1f, -0.55f), p.Fabric, false, 0.08f), 0, -30, -8);
        Turned(Rounded(go, V(0.55f, 0.12f, 0.3f), V(0.2f, top + 0.08f, 0.55f), WHITE, false, 0.07f), 0, 35, 10);
    }

    /// <summary>A surf board lying along local z.</summary>
    public static void SurfBoard(GameObject go, Color colour)
    {
        Rounded(go, V(0.6f, 0.08f, 2.0f), V(0, 0.05f, 0), colour, true, 0.28f);
        NoOutline(Box(go, V(0.08f, 0.02f, 1.7f), V(0, 0.1f, 0), WHITE));
        NoOutline(Rounded(go, V(0.45f, 0.02f, 0.25f), V(0, 0.1f, 0.55f), Light(colour, 0.4f), false, 0.1f));
        Box(go, V(0.03f, 0.14f, 0.2f), V(0, 0.16f, -0.8f), Dark(colour, 0.3f));
    }

    /// <summary>Sand and seaweed left on a used board.</summary>
    public static void MessyBoard(GameObject go)
    {
        NoOutline(Sphere(go, V(0.3f, 0.08f, 0.25f), V(0.1f, 0.12f, 0.2f), Color.FromHex("#E3CD98")));
        NoOutline(Sphere(go, V(0.25f, 0.07f, 0.2f), V(-0.12f, 0.12f, -0.4f), Color.FromHex("#D9C088")));
        NoOutline(Sphere(go, V(0.3f, 0.06f, 0.12f), V(0.05f, 0.13f, 0.6f), Color.FromHex("#5E8F4A")));
    }

    /// <summary>A low seat with a cushion where a bath or tea guest sits, its front facing local +z.</summary>
    public static void SideSeat(GameObject go, MapPalette p, bool inBath)
    {
        if (inBath)
        {
            Rounded(go, V(0.6f, 0.4f, 0.5f), V(0, 0.2f, -0.1f), Color.FromHex("#9C968C"), false, 0.12f);
            return;
        }
        Rounded(go, V(0.5f, 0.36f, 0.5f), V(0, 0.18f, 0), p.WoodDark, true, 0.04f);
        Rounded(go, V(0.54f, 0.12f, 0.54f), V(0, 0.41f, 0), p.Fabric, false, 0.06f);
    }

    /// <summary>
    /// A small tea table with two cups and a pot that pours into them when the set's animator says so.
    /// </summary>
    public static void TeaSet(GameObject go, MapPalette p, Animator pourer)
    {
        Cylinder(go, V(0.5f, 0.05f, 0.5f), V(0, 0.5f, 0), p.Wood, true);
        Cylinder(go, V(0.08f, 0.5f, 0.08f), V(0, 0.25f, 0), p.WoodDark);
        Cylinder(go, V(0.08f, 0.07f, 0.08f), V(0.1f, 0.56f, -0.12f), WHITE);
        Cylinder(go, V(0.08f, 0.07f, 0.08f), V(-0.14f, 0.56f, -0.12f), WHITE);
        // The pot tips about its middle, its spout leaning down over the cups.
        var pot = MapShapes.Child(go.Transform, "Pot", V(-0.05f, 0.61f, 0.05f));
        var green = Color.FromHex("#5F7F6A");
        Sphere(pot, V(0.2f, 0.16f, 0.2f), V(0, 0, 0), green);
        Turned(Cylinder(pot, V(0.04f, 0.12f, 0.04f), V(0.13f, 0.02f, 0), green), 0, 0, -50);
        var motion = go.AddComponent<TeaPourMotion>();
        motion.Animator = pourer;
        motion.Pot = pot.Transform;
    }
}
