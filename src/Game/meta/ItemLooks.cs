/*
 * Keeps one table, LOOKS, from equipment kind to a piece made of simple shapes and an optional
 * shirt colour, and answers PieceOf and TintOf from it. The private builder methods, one to a
 * look, run while that table is initialised, so the pieces are built once and later lookups only
 * read them. Static fields are initialised from top to bottom, which is why the shared colours and
 * the held tilt stand above the table. A kind with no entry gives null from both lookups, so a new
 * kind needs a builder and a row in the table before it shows.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// How each equipment kind looks on a figure in the world: hats on the head, costumes over the body (which also
/// take the colour of the shirt and sleeves), toys in the right hand. Shapes are in the frames of
/// <see cref="WornShape"/>: the head is 0.42 across, the body 0.36 wide, 0.36 tall and 0.25 deep.
/// </summary>
public static class ItemLooks
{
    /// <summary>
    /// These four are read by builders that run during the initialisation of LOOKS. Moved below the
    /// table, they would still hold default values when the shapes are made, with no error to show
    /// it.
    /// </summary>
    private static readonly Color LEAF = Color.FromHex("#5FA84A");
    private static readonly Color GOLD = Color.FromHex("#F7BE3A");
    private static readonly Color WHITE = Color.FromHex("#F7F4EE");
    private static readonly Color WOOD = Color.FromHex("#A8743E");

    // Toys are held upright in the right hand and tipped forward by this turn (declared before the table built with it).
    private static readonly Vector3 HELD_TILT = new(10f, 0f, -42f);

    /// <summary>
    /// The indexer form overwrites on a repeated key instead of throwing, so a kind listed twice
    /// silently keeps its later look. Only the costumes carry a tint; hats and toys pass null,
    /// which leaves the shirt as it is.
    /// </summary>
    private static readonly Dictionary<ItemData.ItemKind, (WornPiece Piece, Color? Tint)> LOOKS = new()
    {
        [ItemData.ItemKind.H_Cap] = (Cap(), null),
        [ItemData.ItemKind.H_Magician] = (MagicianHat(), null),
        [ItemData.ItemKind.H_Crown] = (Crown(), null),
        [ItemData.ItemKind.H_TowelHat] = (TowelHat(), null),
        [ItemData.ItemKind.A_Strawberry] = (Strawberry(), Color.FromHex("#E5483B")),
        [ItemData.ItemKind.A_Blueberry] = (Blueberry(), Color.FromHex("#5062C8")),
        [ItemData.ItemKind.A_Orange] = (Orange(), Color.FromHex("#F59A3C")),
        [ItemData.ItemKind.A_Bathrobe] = (Bathrobe(), WHITE),
        [ItemData.ItemKind.A_OnePiece] = (Sundress(), Color.FromHex("#F6D26B")),
        [ItemData.ItemKind.W_Flower] = (Flower(), null),
        [ItemData.ItemKind.W_Tanghulu] = (Tanghulu(), null),
        [ItemData.ItemKind.W_ToyHammer] = (ToyHammer(), null),
    };

    /// <summary>The worn piece of a kind; none for a kind without a look.</summary>
    public static WornPiece? PieceOf(ItemData.ItemKind kind) => LOOKS.TryGetValue(kind, out var look) ? look.Piece : null;

    /// <summary>The colour a costume gives the shirt and sleeves; none for a kind that leaves them.</summary>
    public static Color? TintOf(ItemData.ItemKind kind) => LOOKS.TryGetValue(kind, out var look) ? look.Tint : null;

    /// <summary>
    /// Gives each shape the same 0.04f argument and defaults to no rotation and an outline. Small
    /// details laid on a larger shape, such as seeds, dots and bands, mostly pass outline: false.
    /// </summary>
    private static WornShape S(ShapeType shape, Vector3 size, Vector3 offset, Color color, Vector3 rotation = default, bool outline = true)
        => new(shape, size, offset, color, rotation, 0.04f, outline);

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    // ---- Hats ----

    private static WornPiece Cap()
    {
        // The dome is 0.465 across against the head's 0.42, so it encloses the head. Its top is at
        // 0.115 + 0.18 = 0.295, and the button centred at 0.3 therefore sits half sunk in it.
        var blue = Color.FromHex("#3F8EE8");
        return new WornPiece([
            S(ShapeType.Sphere, V(0.465f, 0.36f, 0.465f), V(0f, 0.115f, -0.045f), blue),
            S(ShapeType.RoundedBox, V(0.27f, 0.025f, 0.14f), V(0f, 0.13f, 0.2f), blue, V(-14f, 0f, 0f)),
            S(ShapeType.Sphere, V(0.07f, 0.05f, 0.07f), V(0f, 0.3f, -0.045f), WHITE),
        ]);
    }

    private static WornPiece MagicianHat()
    {
        var felt = Color.FromHex("#4B2E6B");
        // The band is 0.352 across on a 0.34 crown, so it stands 0.006 proud all round; at equal
        // widths the two surfaces would coincide and flicker. The crown starts at 0.37 - 0.17 =
        // 0.20, just under the brim's top at 0.205, which leaves no gap.
        return new WornPiece([
            S(ShapeType.Cylinder, V(0.6f, 0.03f, 0.6f), V(0f, 0.19f, -0.02f), felt),
            S(ShapeType.Cylinder, V(0.34f, 0.34f, 0.34f), V(0f, 0.37f, -0.02f), felt),
            S(ShapeType.Cylinder, V(0.352f, 0.07f, 0.352f), V(0f, 0.24f, -0.02f), Color.FromHex("#E5483B"), outline: false),
        ]);
    }

    private static WornPiece Crown()
    {
        var shapes = new List<WornShape>
        {
            S(ShapeType.Cylinder, V(0.34f, 0.12f, 0.34f), V(0f, 0.24f, -0.02f), GOLD),
            S(ShapeType.Sphere, V(0.07f, 0.07f, 0.04f), V(0f, 0.24f, 0.155f), Color.FromHex("#E5483B"), outline: false),
        };
        for (var i = 0; i < 5; i++)
        {
            // The points stand 72 degrees apart on a circle of radius 0.14 around the band's own
            // centre, z = -0.02. Point 0 has sine 0 and cosine 1, so it lands at z = 0.12,
            // directly above the jewel. Each cone starts at 0.29, slightly inside the band that
            // ends at 0.30.
            var a = i * MathF.Tau / 5f;
            shapes.Add(S(ShapeType.Cone, V(0.08f, 0.12f, 0.08f), V(MathF.Sin(a) * 0.14f, 0.35f, -0.02f + MathF.Cos(a) * 0.14f), GOLD));
        }
        return new WornPiece(shapes);
    }

    private static WornPiece TowelHat()
    {
        var towel = Color.FromHex("#9CCBE0");
        // The three shapes share the centre z = -0.04, so moving the hat means changing each of
        // them. The knot is centred at 0.3, exactly the top of the white dome (0.13 + 0.17).
        return new WornPiece([
            S(ShapeType.Sphere, V(0.5f, 0.34f, 0.5f), V(0f, 0.13f, -0.04f), WHITE),
            S(ShapeType.Torus, V(0.5f, 0.1f, 0.5f), V(0f, 0.1f, -0.04f), towel),
            S(ShapeType.Sphere, V(0.13f, 0.1f, 0.13f), V(0f, 0.3f, -0.04f), towel),
        ]);
    }

    // ---- Costumes: the shirt takes the tint, these add what makes the costume ----

    private static WornPiece Strawberry()
    {
        var seed = Color.FromHex("#FFE27A");
        // The body is 0.25 deep, so its front is at z = 0.125; seeds centred at 0.127 are half
        // buried and show as flat spots. The leaf collar is centred at 0.18, the top edge of the
        // 0.36 tall body.
        return new WornPiece([
            S(ShapeType.Cylinder, V(0.34f, 0.05f, 0.26f), V(0f, 0.18f, 0f), LEAF),
            S(ShapeType.Sphere, V(0.03f, 0.045f, 0.02f), V(-0.08f, 0.07f, 0.127f), seed, outline: false),
            S(ShapeType.Sphere, V(0.03f, 0.045f, 0.02f), V(0.08f, 0.07f, 0.127f), seed, outline: false),
            S(ShapeType.Sphere, V(0.03f, 0.045f, 0.02f), V(0f, 0f, 0.127f), seed, outline: false),
            S(ShapeType.Sphere, V(0.03f, 0.045f, 0.02f), V(-0.09f, -0.08f, 0.127f), seed, outline: false),
            S(ShapeType.Sphere, V(0.03f, 0.045f, 0.02f), V(0.09f, -0.08f, 0.127f), seed, outline: false),
        ]);
    }

    private static WornPiece Blueberry()
    {
        var deep = Color.FromHex("#2E3C8C");
        var shapes = new List<WornShape>
        {
            S(ShapeType.Torus, V(0.22f, 0.05f, 0.18f), V(0f, 0.18f, 0f), deep),
            S(ShapeType.Sphere, V(0.08f, 0.08f, 0.03f), V(-0.07f, 0.06f, 0.125f), Color.FromHex("#8C9BF0"), outline: false),
        };
        // The berry's crown: five points around the collar.
        for (var i = 0; i < 5; i++)
        {
            // The ring is an ellipse, 0.11 sideways and 0.09 front to back, because the body is
            // wider than it is deep.
            var a = i * MathF.Tau / 5f;
            shapes.Add(S(ShapeType.Cone, V(0.06f, 0.08f, 0.06f), V(MathF.Sin(a) * 0.11f, 0.22f, MathF.Cos(a) * 0.09f), deep));
        }
        return new WornPiece(shapes);
    }

    private static WornPiece Orange()
    {
        var peel = Color.FromHex("#FFB866");
        return new WornPiece([
            S(ShapeType.RoundedBox, V(0.14f, 0.03f, 0.07f), V(0.05f, 0.19f, 0.02f), LEAF, V(0f, 0f, 20f)),
            S(ShapeType.Sphere, V(0.1f, 0.1f, 0.03f), V(-0.07f, 0.06f, 0.125f), peel, outline: false),
            S(ShapeType.Sphere, V(0.05f, 0.05f, 0.02f), V(0.08f, -0.06f, 0.127f), peel, outline: false),
        ]);
    }

    private static WornPiece Bathrobe()
    {
        var trim = Color.FromHex("#9CCBE0");
        // The belt is 0.39 by 0.275 against the body's 0.36 by 0.25, so it shows on every side.
        // The lapels mirror each other: the sign of x and the sign of the tilt have to change
        // together.
        return new WornPiece([
            S(ShapeType.RoundedBox, V(0.39f, 0.045f, 0.275f), V(0f, -0.06f, 0f), trim),
            S(ShapeType.RoundedBox, V(0.05f, 0.22f, 0.02f), V(-0.055f, 0.08f, 0.127f), trim, V(0f, 0f, -25f), false),
            S(ShapeType.RoundedBox, V(0.05f, 0.22f, 0.02f), V(0.055f, 0.08f, 0.127f), trim, V(0f, 0f, 25f), false),
        ]);
    }

    private static WornPiece Sundress()
    {
        // Same value as this costume's tint in LOOKS, so that skirt and shirt read as one dress;
        // change both together.
        var dress = Color.FromHex("#F6D26B");
        var dot = Color.FromHex("#FFFFFF");
        return new WornPiece([
            S(ShapeType.Cylinder, V(0.5f, 0.16f, 0.38f), V(0f, -0.2f, 0f), dress),
            S(ShapeType.Sphere, V(0.05f, 0.05f, 0.02f), V(-0.1f, -0.2f, 0.19f), dot, outline: false),
            S(ShapeType.Sphere, V(0.05f, 0.05f, 0.02f), V(0.1f, -0.2f, 0.19f), dot, outline: false),
            S(ShapeType.RoundedBox, V(0.38f, 0.04f, 0.27f), V(0f, -0.06f, 0f), Color.FromHex("#E8705A")),
        ]);
    }

    // ---- Toys, held upright in the right hand and tipped forward ----

    private static Vector3 Along(float distance) => Vector3.Transform(V(0f, distance, 0f), MathUtil.Euler(HELD_TILT));

    private static WornPiece Flower()
    {
        var petal = Color.FromHex("#F58FB3");
        var shapes = new List<WornShape>
        {
            S(ShapeType.Cylinder, V(0.03f, 0.36f, 0.03f), Along(0.1f), LEAF, HELD_TILT),
            S(ShapeType.Sphere, V(0.08f, 0.08f, 0.08f), Along(0.3f), Color.FromHex("#FFD23F")),
        };
        for (var i = 0; i < 5; i++)
        {
            // The circle is laid out flat around the stem and then turned by the held tilt, so the
            // petals stay square to the tilted stem. Without that turn they would lie level in the
            // hand's frame.
            var a = i * MathF.Tau / 5f;
            shapes.Add(S(ShapeType.Sphere, V(0.09f, 0.09f, 0.09f), Along(0.3f) + Vector3.Transform(V(MathF.Sin(a) * 0.07f, 0f, MathF.Cos(a) * 0.07f), MathUtil.Euler(HELD_TILT)), petal));
        }
        return new WornPiece(shapes);
    }

    private static WornPiece Tanghulu()
    {
        Color[] fruit = [Color.FromHex("#E8484F"), Color.FromHex("#F58FB3"), Color.FromHex("#E8484F"), Color.FromHex("#6DBE5A")];
        var shapes = new List<WornShape> { S(ShapeType.Cylinder, V(0.025f, 0.56f, 0.025f), Along(0.18f), WOOD, HELD_TILT) };
        // Fruits sit at 0.16, 0.255, 0.35 and 0.445 along the stick. The step of 0.095 is less
        // than their 0.12 width, so neighbours press together, and the last one covers the stick's
        // end at 0.18 + 0.28 = 0.46.
        for (var i = 0; i < fruit.Length; i++) shapes.Add(S(ShapeType.Sphere, V(0.12f, 0.12f, 0.12f), Along(0.16f + i * 0.095f), fruit[i]));
        return new WornPiece(shapes);
    }

    private static WornPiece ToyHammer()
    {
        var red = Color.FromHex("#E5483B");
        // The head lies across the handle's end, so it shows its length from every side.
        var across = HELD_TILT + V(0f, 0f, 90f);
        // The handle ends at 0.08 + 0.17 = 0.25, inside the head, which is centred at 0.27 with a
        // radius of 0.065, so no gap opens between them.
        return new WornPiece([
            S(ShapeType.Cylinder, V(0.045f, 0.34f, 0.045f), Along(0.08f), GOLD, HELD_TILT),
            S(ShapeType.Cylinder, V(0.13f, 0.2f, 0.13f), Along(0.27f), red, across),
            S(ShapeType.Cylinder, V(0.135f, 0.03f, 0.135f), Along(0.27f) + V(0.1f, 0f, 0f), GOLD, across, false),
            S(ShapeType.Cylinder, V(0.135f, 0.03f, 0.135f), Along(0.27f) - V(0.1f, 0f, 0f), GOLD, across, false),
        ]);
    }
}
