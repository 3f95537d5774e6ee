/*
 * Fills a dictionary with recipes for street, market and beach props: lamps, seats, carts, shop
 * signs, fences and awnings. AddStreet only registers them, and the shapes are made when a
 * recipe's build action is invoked. FoodCart, Hut, Sign and NeonSign can also carry the text in
 * b.Text, which must not be null; an empty text leaves out the label but still builds the prop.
 * Sign and NeonSign estimate the width of that text through TextWidth before sizing their board,
 * so the text size and em constants must stay in step.
 */
using System.Numerics;
using Engine;
using static Game.MapShapes;

namespace Game;

public static partial class MapProps
{
    // Sizes of sign text on the reference canvas: at the default view a letter fills its share of the board.
    private const float SIGN_TEXT_SIZE = 32f;
    /// <summary>
    /// This size goes to Label, while NEON_TEXT_EM only feeds the board's width. Raising one
    /// without the other lets letters run past the board or leaves it too wide; the two SIGN
    /// constants are tied in the same way.
    /// </summary>
    private const float NEON_TEXT_SIZE = 34f;

    // World units per letter of sign text at the default camera size (labels keep their size on screen).
    private const float SIGN_TEXT_EM = 0.3f;
    /// <summary>
    /// TextWidth multiplies this by the longest line's letter count. Characters from U+2E80 up
    /// count 1.9 and lower ones 1, so Greek and Cyrillic count as narrow: ten Latin letters give
    /// 3.3, and three Hangul syllables give about 1.9.
    /// </summary>
    private const float NEON_TEXT_EM = 0.33f;

    /// <summary>About how wide a line of sign text is, its widest line counted, wide (non-Latin) letters double.</summary>
    private static float TextWidth(string text, float em)
        => text.Split('\n').Select(line => line.Sum(c => c < 0x2E80 ? 1f : 1.9f)).DefaultIfEmpty(0f).Max() * em;

    /// <summary>
    /// Hanging or overhead pieces (StringLights, Bunting, Awning and Noren) have a zero footprint,
    /// and the post lamps block little more than the post. The overhead pieces carry their height
    /// in their own coordinates, around 2 to 3 units up, so they are placed at ground level.
    /// </summary>
    private static void AddStreet(Dictionary<string, MapPropRecipe> r)
    {
        r["Lamp"] = new(new Vector2(0.35f), p => p.Metal, b =>
        {
            Cylinder(b.Go, V(0.36f, 0.2f, 0.36f), V(0, 0.1f, 0), Dark(b.Main));
            Cylinder(b.Go, V(0.12f, 3.2f, 0.12f), V(0, 1.7f, 0), b.Main, true);
            // The arm and head reach out toward positive x only, so turning the prop decides which
            // side gets the light.
            Box(b.Go, V(0.7f, 0.08f, 0.08f), V(0.3f, 3.25f, 0), b.Main);
            Rounded(b.Go, V(0.5f, 0.18f, 0.34f), V(0.6f, 3.2f, 0), Dark(b.Main), false, 0.06f);
            Sphere(b.Go, V(0.3f, 0.16f, 0.24f), V(0.6f, 3.09f, 0), WARM);
        });
        r["VictorianLamp"] = new(new Vector2(0.35f), _ => Color.FromHex("#2F3438"), b =>
        {
            Cylinder(b.Go, V(0.4f, 0.3f, 0.4f), V(0, 0.15f, 0), b.Main);
            Cylinder(b.Go, V(0.13f, 2.8f, 0.13f), V(0, 1.6f, 0), b.Main, true);
            Box(b.Go, V(0.38f, 0.5f, 0.38f), V(0, 3.2f, 0), WARM);
            Box(b.Go, V(0.44f, 0.06f, 0.44f), V(0, 2.93f, 0), b.Main);
            Cone(b.Go, V(0.55f, 0.35f, 0.55f), V(0, 3.6f, 0), b.Main);
            Sphere(b.Go, S(0.1f), V(0, 3.82f, 0), b.Main);
        });
        r["LanternPost"] = new(new Vector2(0.35f), _ => RED, b =>
        {
            Box(b.Go, V(0.16f, 2.7f, 0.16f), V(0, 1.35f, 0), b.Palette.WoodDark, true);
            Box(b.Go, V(1.2f, 0.1f, 0.1f), V(0, 2.65f, 0), b.Palette.WoodDark);
            foreach (var x in new[] { -0.45f, 0.45f })
            {
                // The cord fills the gap between the beam's underside at 2.6 and the lantern's top
                // near 2.4. The caps then cover the points where the sphere narrows.
                Cylinder(b.Go, V(0.02f, 0.2f, 0.02f), V(x, 2.5f, 0), IRON);
                Sphere(b.Go, V(0.42f, 0.55f, 0.42f), V(x, 2.12f, 0), b.Main);
                Cylinder(b.Go, V(0.3f, 0.05f, 0.3f), V(x, 2.4f, 0), IRON);
                Cylinder(b.Go, V(0.3f, 0.05f, 0.3f), V(x, 1.85f, 0), IRON);
                Cylinder(b.Go, V(0.05f, 0.18f, 0.05f), V(x, 1.72f, 0), YELLOW);
            }
        });
        r["StringLights"] = new(Vector2.Zero, _ => WARM, b =>
        {
            const float length = 6f;
            // The loop includes 12, giving thirteen bulbs with one at either end. Dividing by 12f
            // keeps the fraction; integer division would give 0 until the last bulb.
            for (var i = 0; i <= 12; i++)
            {
                var t = i / 12f;
                // The term 4t(1 - t) is 0 at both ends and 1 in the middle, so the string hangs in
                // a parabola. Bulbs sit at 3.1 at the ends, about 2.84 at a quarter and 2.75 in
                // the middle.
                var sag = 4f * t * (1 - t) * 0.35f;
                NoOutline(Sphere(b.Go, S(0.13f), V(-length / 2 + t * length, 3.1f - sag, 0), i % 3 == 0 ? b.Main : i % 3 == 1 ? Light(RED, 0.3f) : Light(BLUE, 0.3f)));
            }
        });
        r["Bunting"] = new(Vector2.Zero, _ => RED, b =>
        {
            const float length = 6f;
            Color[] flags = { b.Main, WHITE, BLUE, YELLOW };
            for (var i = 0; i < 12; i++)
            {
                // Adding a half centres a flag in one of twelve equal slots, so unlike the bulbs
                // none sits on the end: the first is at x = -2.75. The curve is the same with a
                // depth of 0.3.
                var t = (i + 0.5f) / 12f;
                var sag = 4f * t * (1 - t) * 0.3f;
                var flag = Box(b.Go, V(0.28f, 0.28f, 0.02f), V(-length / 2 + t * length, 3.0f - sag, 0), flags[i % flags.Length]);
                // The square box becomes a diamond hanging by its corner.
                flag.LocalRotation = MathUtil.Euler(0, 0, 45);
                flag.Outline = false;
            }
        });
        r["Bench"] = new(new Vector2(1.7f, 0.6f), p => p.Wood, b =>
        {
            foreach (var x in new[] { -0.7f, 0.7f })
            {
                Box(b.Go, V(0.08f, 0.42f, 0.5f), V(x, 0.21f, 0), IRON);
                // The back rest is on the positive z side, so whoever sits on the bench faces the
                // prop's front.
                Box(b.Go, V(0.08f, 0.5f, 0.06f), V(x, 0.68f, 0.22f), IRON);
            }
            Rounded(b.Go, V(1.7f, 0.08f, 0.5f), V(0, 0.44f, 0), b.Main, true, 0.03f);
            Rounded(b.Go, V(1.7f, 0.28f, 0.06f), V(0, 0.8f, 0.24f), b.Main, false, 0.03f);
        });
        r["Bollard"] = new(new Vector2(0.3f), _ => IRON, b =>
        {
            Cylinder(b.Go, V(0.26f, 0.75f, 0.26f), V(0, 0.375f, 0), b.Main, true);
            Sphere(b.Go, S(0.28f), V(0, 0.78f, 0), b.Main);
            Cylinder(b.Go, V(0.3f, 0.06f, 0.3f), V(0, 0.6f, 0), YELLOW);
        });
        r["Crate"] = new(new Vector2(0.75f), p => p.Wood, b =>
        {
            Rounded(b.Go, S(0.72f), V(0, 0.36f, 0), b.Main, true, 0.03f);
            // The straps are 0.02 wider than the crate, so they stand out 0.01 on its four sides.
            Box(b.Go, V(0.74f, 0.08f, 0.74f), V(0, 0.55f, 0), Dark(b.Main, 0.15f));
            Box(b.Go, V(0.74f, 0.08f, 0.74f), V(0, 0.17f, 0), Dark(b.Main, 0.15f));
        });
        r["Barrel"] = new(new Vector2(0.7f), p => p.Wood, b =>
        {
            Cylinder(b.Go, V(0.66f, 0.9f, 0.66f), V(0, 0.45f, 0), b.Main, true);
            Cylinder(b.Go, V(0.7f, 0.06f, 0.7f), V(0, 0.22f, 0), IRON);
            Cylinder(b.Go, V(0.7f, 0.06f, 0.7f), V(0, 0.7f, 0), IRON);
            // The lid must top the barrel's solid 0.9 end to be seen; it reaches 0.915.
            Cylinder(b.Go, V(0.56f, 0.02f, 0.56f), V(0, 0.905f, 0), Dark(b.Main, 0.2f));
        });
        r["HayBale"] = new(new Vector2(1.3f, 1f), _ => Color.FromHex("#E3C26B"), b =>
        {
            // Turning by 90 degrees about z lays the cylinder along x. Its radius is 0.475 and its
            // centre is at 0.47, so it just touches the ground. The two bands are 0.02 thicker to
            // show on the surface.
            Turned(Cylinder(b.Go, V(0.95f, 1.2f, 0.95f), V(0, 0.47f, 0), b.Main, true), 0, 0, 90);
            Turned(Cylinder(b.Go, V(0.97f, 0.06f, 0.97f), V(-0.3f, 0.47f, 0), Dark(b.Main, 0.15f)), 0, 0, 90);
            Turned(Cylinder(b.Go, V(0.97f, 0.06f, 0.97f), V(0.3f, 0.47f, 0), Dark(b.Main, 0.15f)), 0, 0, 90);
        });
        r["TrafficCone"] = new(new Vector2(0.35f), _ => Color.FromHex("#F08A3C"), b =>
        {
            Box(b.Go, V(0.4f, 0.05f, 0.4f), V(0, 0.025f, 0), b.Main);
            Cone(b.Go, V(0.3f, 0.6f, 0.3f), V(0, 0.33f, 0), b.Main, true);
            // At this height the cone is only about 0.14 wide, so a plain cylinder of 0.21 wraps
            // it as a band.
            Cylinder(b.Go, V(0.21f, 0.08f, 0.21f), V(0, 0.36f, 0), WHITE);
        });
        r["Hydrant"] = new(new Vector2(0.35f), _ => RED, b =>
        {
            Cylinder(b.Go, V(0.3f, 0.6f, 0.3f), V(0, 0.3f, 0), b.Main, true);
            Sphere(b.Go, S(0.3f), V(0, 0.62f, 0), b.Main);
            // One cylinder lies across the body and makes both side outlets, sticking out 0.1 on
            // either side.
            Turned(Cylinder(b.Go, V(0.12f, 0.5f, 0.12f), V(0, 0.4f, 0), Dark(b.Main)), 0, 0, 90);
        });
        r["PhoneBox"] = new(new Vector2(1f), _ => Color.FromHex("#C8342B"), b =>
        {
            Box(b.Go, V(1.0f, 0.1f, 1.0f), V(0, 0.05f, 0), Dark(b.Main));
            Rounded(b.Go, V(0.9f, 2.2f, 0.9f), V(0, 1.2f, 0), b.Main, true, 0.04f);
            for (var row = 0; row < 3; row++)
                Box(b.Go, V(0.6f, 0.42f, 0.04f), V(0, 0.75f + row * 0.5f, -0.45f), GLASS);
            Box(b.Go, V(0.66f, 0.14f, 0.05f), V(0, 2.1f, -0.46f), WHITE);
            Rounded(b.Go, V(1.0f, 0.2f, 1.0f), V(0, 2.4f, 0), b.Main, false, 0.08f);
            Sphere(b.Go, V(0.5f, 0.2f, 0.5f), V(0, 2.55f, 0), b.Main);
        });
        r["VendingMachine"] = new(new Vector2(1f, 0.75f), _ => Color.FromHex("#5A8FC8"), b =>
        {
            Rounded(b.Go, V(1.0f, 1.9f, 0.72f), V(0, 0.95f, 0), b.Main, true, 0.05f);
            Box(b.Go, V(0.8f, 1.0f, 0.04f), V(0, 1.25f, -0.36f), Light(GLASS, 0.3f));
            Color[] cans = { RED, YELLOW, GREEN, WHITE, PINK, BLUE };
            // Colours run on from row to row: row 1 starts at cans[4] and row 2 at cans[8 % 6 =
            // 2], so the columns do not repeat one colour.
            for (var row = 0; row < 3; row++)
                for (var col = 0; col < 4; col++)
                    Cylinder(b.Go, V(0.12f, 0.2f, 0.12f), V(-0.27f + col * 0.18f, 0.9f + row * 0.3f, -0.3f), cans[(row * 4 + col) % cans.Length]);
            Box(b.Go, V(0.5f, 0.16f, 0.05f), V(0, 0.35f, -0.37f), IRON);
        });
        r["FoodCart"] = new(new Vector2(2.6f, 1.6f), _ => Color.FromHex("#F08A3C"), b =>
        {
            Rounded(b.Go, V(2.2f, 0.85f, 1.1f), V(0, 0.45f, 0), b.Palette.Metal, true, 0.04f);
            Box(b.Go, V(2.3f, 0.06f, 1.2f), V(0, 0.9f, 0), b.Palette.CounterTop);
            foreach (var x in new[] { -1.15f, 1.15f })
                foreach (var z in new[] { -0.75f, 0.75f })
                    Cylinder(b.Go, V(0.06f, 2.3f, 0.06f), V(x, 1.15f, z), IRON);
            Rounded(b.Go, V(2.6f, 0.12f, 1.8f), V(0, 2.3f, 0), b.Main, false, 0.04f);
            Box(b.Go, V(2.6f, 0.7f, 0.04f), V(0, 1.95f, -0.9f), b.Main);
            Box(b.Go, V(2.6f, 0.7f, 0.04f), V(0, 1.95f, 0.9f), Dark(b.Main, 0.1f));
            Cylinder(b.Go, V(0.5f, 0.2f, 0.5f), V(-0.5f, 1.02f, 0), IRON);
            Cylinder(b.Go, V(0.44f, 0.05f, 0.44f), V(-0.5f, 1.13f, 0), RED);
            for (var i = 0; i < 4; i++)
                Cylinder(b.Go, V(0.09f, 0.3f, 0.09f), V(0.3f + i * 0.18f, 1.08f, 0.1f), YELLOW);
            // The label floats 0.08 in front of the cloth panel at the same height, with a clear
            // backing, so the panel serves as the sign board.
            if (b.Text.Length > 0) Label(b.Go, b.Text, V(0, 1.95f, -1.0f), SIGN_TEXT_SIZE, WHITE, Color.Clear);
        });
        r["Scooter"] = new(new Vector2(1.4f, 0.55f), _ => Color.FromHex("#8CC9B6"), b =>
        {
            // The scooter lies along x, with its handlebar and headlight at the positive end, so
            // it points sideways to the front used by the other props. The wheels are turned to
            // put their axles along z.
            foreach (var x in new[] { -0.5f, 0.5f })
                Cylinder(b.Go, V(0.42f, 0.14f, 0.42f), V(x, 0.21f, 0), IRON).LocalRotation = MathUtil.Euler(90, 0, 0);
            Rounded(b.Go, V(0.8f, 0.45f, 0.42f), V(-0.2f, 0.52f, 0), b.Main, true, 0.18f);
            Rounded(b.Go, V(0.5f, 0.12f, 0.3f), V(-0.25f, 0.8f, 0), Dark(b.Main, 0.5f), false, 0.05f);
            Rounded(b.Go, V(0.2f, 0.8f, 0.36f), V(0.45f, 0.6f, 0), b.Main, false, 0.08f);
            Box(b.Go, V(0.06f, 0.06f, 0.6f), V(0.5f, 1.02f, 0), IRON);
            Sphere(b.Go, S(0.14f), V(0.58f, 0.85f, 0), WARM);
        });
        r["ParasolTable"] = new(new Vector2(1.4f), _ => RED, b =>
        {
            Cylinder(b.Go, V(0.9f, 0.06f, 0.9f), V(0, 0.72f, 0), WHITE, true);
            Cylinder(b.Go, V(0.08f, 0.72f, 0.08f), V(0, 0.36f, 0), IRON);
            Cylinder(b.Go, V(0.05f, 1.6f, 0.05f), V(0, 1.5f, 0), IRON);
            Cone(b.Go, V(2.2f, 0.55f, 2.2f), V(0, 2.35f, 0), b.Main);
            // The white cone reaches only a little above the red one, 2.64 against 2.625. At its
            // lower edge, 2.3, the red cone is also 1.3 wide, so white caps the middle and red
            // stays as an outer ring.
            Cone(b.Go, V(1.3f, 0.34f, 1.3f), V(0, 2.47f, 0), WHITE);
            foreach (var x in new[] { -0.7f, 0.7f })
            {
                Box(b.Go, V(0.4f, 0.05f, 0.4f), V(x, 0.45f, 0), b.Palette.Wood);
                Box(b.Go, V(0.05f, 0.45f, 0.05f), V(x, 0.22f, 0), IRON);
            }
        });
        r["BeachUmbrella"] = new(new Vector2(0.3f), _ => Color.FromHex("#E4574C"), b =>
        {
            Cylinder(b.Go, V(0.06f, 2.2f, 0.06f), V(0, 1.1f, 0), WHITE);
            Cone(b.Go, V(2.4f, 0.6f, 2.4f), V(0, 2.2f, 0), b.Main, true);
            // The same nesting as the table's parasol, with one more cone: widths of 2.4, 1.5 and
            // 0.7 leave rings of main colour, white and main colour. The slopes are nearly equal,
            // so changing one cone's size can bury it in another.
            Cone(b.Go, V(1.5f, 0.38f, 1.5f), V(0, 2.33f, 0), WHITE);
            Cone(b.Go, V(0.7f, 0.18f, 0.7f), V(0, 2.43f, 0), b.Main);
        });
        r["Lounger"] = new(new Vector2(0.75f, 1.9f), _ => Color.FromHex("#F2E3C2"), b =>
        {
            Box(b.Go, V(0.7f, 0.08f, 1.3f), V(0, 0.3f, -0.25f), b.Palette.Wood, true);
            // The back rest turns about its own middle. At -40 degrees its lower end comes down to
            // about y = 0.28, z = 0.31, where it meets the seat, so its centre must move if the
            // angle changes.
            Turned(Box(b.Go, V(0.7f, 0.08f, 0.7f), V(0, 0.5f, 0.58f), b.Palette.Wood), -40, 0);
            foreach (var z in new[] { -0.8f, 0.3f })
                Box(b.Go, V(0.66f, 0.3f, 0.06f), V(0, 0.15f, z), Dark(b.Palette.Wood));
            Box(b.Go, V(0.6f, 0.04f, 1.2f), V(0, 0.36f, -0.25f), b.Main);
            Turned(Box(b.Go, V(0.6f, 0.04f, 0.6f), V(0, 0.55f, 0.56f), Light(BLUE, 0.2f)), -40, 0);
        });
        r["SurfRack"] = new(new Vector2(2f, 0.6f), p => p.Wood, b =>
        {
            foreach (var x in new[] { -0.9f, 0.9f })
                Box(b.Go, V(0.1f, 1.4f, 0.5f), V(x, 0.7f, 0), b.Main, true);
            Box(b.Go, V(1.9f, 0.08f, 0.1f), V(0, 1.3f, 0.15f), b.Main);
            Box(b.Go, V(1.9f, 0.08f, 0.1f), V(0, 0.4f, -0.15f), b.Main);
            Color[] boards = { Color.FromHex("#F2C45A"), Color.FromHex("#5FB3C9"), Color.FromHex("#E4574C"), Color.FromHex("#9CCB6B") };
            // The loop follows the array's length, but the spacing is fixed at 0.4: a fifth board
            // would land at x = 1.0, beyond the rack's post at 0.9.
            for (var i = 0; i < boards.Length; i++)
                Turned(Rounded(b.Go, V(0.42f, 1.9f, 0.08f), V(-0.6f + i * 0.4f, 0.98f, 0), boards[i], false, 0.2f), -12, 0);
        });
        r["LifeguardTower"] = new(new Vector2(1.6f), _ => Color.FromHex("#E4574C"), b =>
        {
            foreach (var x in new[] { -0.6f, 0.6f })
                foreach (var z in new[] { -0.6f, 0.6f })
                    Box(b.Go, V(0.12f, 1.8f, 0.12f), V(x, 0.9f, z), WHITE, x < 0 && z < 0);
            Box(b.Go, V(1.6f, 0.12f, 1.6f), V(0, 1.85f, 0), b.Palette.Wood);
            Rounded(b.Go, V(1.2f, 1.0f, 1.2f), V(0, 2.4f, 0.05f), b.Main, false, 0.05f);
            Box(b.Go, V(0.8f, 0.45f, 0.04f), V(0, 2.5f, -0.56f), GLASS);
            Rounded(b.Go, V(1.5f, 0.14f, 1.5f), V(0, 2.98f, 0), WHITE, false, 0.05f);
            // This upright and the flat bar after it share a centre and form a cross.
            Box(b.Go, V(0.12f, 0.45f, 0.05f), V(0.35f, 2.0f, -0.82f), WHITE);
            Box(b.Go, V(0.45f, 0.12f, 0.05f), V(0.35f, 2.0f, -0.82f), WHITE);
            for (var i = 0; i < 5; i++)
                Box(b.Go, V(0.6f, 0.05f, 0.12f), V(0, 0.3f + i * 0.33f, -0.85f - i * 0.12f), b.Palette.Wood);
        });
        r["TikiTorch"] = new(new Vector2(0.3f), _ => Color.FromHex("#B08A62"), b =>
        {
            Cylinder(b.Go, V(0.1f, 1.9f, 0.1f), V(0, 0.95f, 0), b.Main, true);
            Cylinder(b.Go, V(0.24f, 0.3f, 0.24f), V(0, 1.95f, 0), Dark(b.Main));
            NoOutline(Sphere(b.Go, V(0.22f, 0.34f, 0.22f), V(0, 2.2f, 0), Color.FromHex("#F6A23A")));
            NoOutline(Sphere(b.Go, V(0.12f, 0.2f, 0.12f), V(0, 2.3f, 0), WARM));
        });
        r["Boat"] = new(new Vector2(3.2f, 1.4f), _ => Color.FromHex("#F4EDE0"), b =>
        {
            Rounded(b.Go, V(3.2f, 0.6f, 1.3f), V(0, 0.2f, 0), b.Main, true, 0.28f);
            Rounded(b.Go, V(2.9f, 0.1f, 1.05f), V(0, 0.47f, 0), b.Palette.Wood, false, 0.2f);
            // The band is 0.02 larger than the hull in length and width, so it shows as a thin
            // line around it.
            Box(b.Go, V(3.22f, 0.1f, 1.32f), V(0, 0.3f, 0), BLUE);
            Cylinder(b.Go, V(0.08f, 2.4f, 0.08f), V(0.2f, 1.6f, 0), b.Palette.WoodDark);
            // The sail's inner edge is at x = 0.23, just inside the mast's surface, so it looks
            // attached. Moving the mast means moving the sail.
            Turned(Box(b.Go, V(1.1f, 1.6f, 0.03f), V(0.78f, 1.7f, 0), WHITE), 0, 0, 0);
        });
        r["Hut"] = new(new Vector2(2.6f, 2.0f), p => p.Accent, b =>
        {
            Box(b.Go, V(2.6f, 0.16f, 2.0f), V(0, 0.08f, 0), b.Palette.WoodDark, true);
            Box(b.Go, V(2.4f, 1.7f, 1.8f), V(0, 1.0f, 0), b.Palette.Wood);
            // Five grooves run from -1 to 1. The bound of 1.01 leaves room for rounding, so the
            // last one would survive a step that is not exact in binary. They are 0.02 deeper than
            // the walls and so show on the front and the back.
            for (var x = -1.0f; x <= 1.01f; x += 0.5f)
                NoOutline(Box(b.Go, V(0.04f, 1.6f, 1.82f), V(x, 1.0f, 0), Dark(b.Palette.Wood, 0.15f)));
            Box(b.Go, V(1.6f, 0.6f, 0.05f), V(0, 1.35f, -0.9f), Dark(b.Palette.WoodDark, 0.3f));
            Box(b.Go, V(1.8f, 0.1f, 0.3f), V(0, 1.0f, -1.0f), b.Palette.CounterTop);
            Cone(b.Go, V(3.6f, 1.3f, 3.0f), V(0, 2.45f, 0), Color.FromHex("#D9B56A"));
            Cone(b.Go, V(2.2f, 0.8f, 1.8f), V(0, 2.95f, 0), Color.FromHex("#E3C27A"));
            Box(b.Go, V(1.7f, 0.4f, 0.08f), V(0, 1.95f, -1.02f), b.Main);
            // Placed just in front of the coloured board, whose face is at z = -1.06. Without text
            // the board is still drawn, blank.
            if (b.Text.Length > 0) Label(b.Go, b.Text, V(0, 1.95f, -1.1f), SIGN_TEXT_SIZE, WHITE, Color.Clear);
        });
        // The board grows with the text but never drops below 1.6. MENU measures 4 * 0.3 = 1.2,
        // plus 0.5 margin gives 1.7, while BAR comes to 1.4 and is raised to 1.6, as is an empty
        // sign.
        r["Sign"] = new(new Vector2(0.3f), p => p.Accent, b =>
        {
            // A board in the sign's colour with a dark frame on two posts that stop under it, white letters on it.
            var width = MathF.Max(1.6f, TextWidth(b.Text, SIGN_TEXT_EM) + 0.5f);
            // The posts are placed from the board's edges, so they move apart with it: 0.62 from
            // the middle on the smallest board. They end at 1.42 and the board begins at 1.38, so
            // they join behind it.
            foreach (var x in new[] { -width / 2 + 0.18f, width / 2 - 0.18f })
                Box(b.Go, V(0.1f, 1.42f, 0.1f), V(x, 0.71f, 0.04f), b.Palette.WoodDark, true);
            Rounded(b.Go, V(width, 0.74f, 0.12f), V(0, 1.75f, 0), Dark(b.Main, 0.45f), false, 0.05f);
            // Being 0.14 smaller both ways leaves a frame of 0.07 all round. The extra 0.01 of
            // depth lifts the face off the frame; with equal depth the two colours would flicker.
            Rounded(b.Go, V(width - 0.14f, 0.6f, 0.13f), V(0, 1.75f, 0), b.Main, false, 0.04f);
            if (b.Text.Length > 0) Label(b.Go, b.Text, V(0, 1.75f, -0.1f), SIGN_TEXT_SIZE, WHITE, Color.Clear);
        });
        r["NeonSign"] = new(new Vector2(0.4f), p => p.Accent, b =>
        {
            // Words stacked one letter a line stand tall; a single line of words gets a wide board. The pole stands
            // behind the board, so nothing crosses the letters.
            var tall = b.Text.Contains('\n');
            // A single newline is enough to choose the tall board. That one has a fixed size and
            // ignores the text's length, so a long stack of letters can outgrow it. Only the wide
            // board is measured, with 0.6 of margin and a minimum of 1.6.
            var size = tall ? V(0.9f, 2.1f, 0.2f) : V(MathF.Max(1.6f, TextWidth(b.Text, NEON_TEXT_EM) + 0.6f), 0.8f, 0.2f);
            var y = tall ? 2.9f : 2.7f;
            // The height y - size.Y / 2 is the board's lower edge, 1.85 for the tall board and 2.3
            // for the wide one. The pole takes it as its length and half of it as its centre, so
            // it runs from the ground to the board.
            Box(b.Go, V(0.14f, y - size.Y / 2, 0.14f), V(0, (y - size.Y / 2) / 2, 0.2f), IRON, true);
            Rounded(b.Go, size, V(0, y, 0), Dark(b.Main, 0.55f), false, 0.08f);
            // Subtracting the negative z adds depth: the face is 0.14 smaller in width and height
            // but 0.02 deeper than the frame, so it stands out by 0.01.
            Rounded(b.Go, size - V(0.14f, 0.14f, -0.02f), V(0, y, 0), b.Main, false, 0.06f);
            if (b.Text.Length > 0) Label(b.Go, b.Text, V(0, y, -0.15f), NEON_TEXT_SIZE, WHITE, Color.Clear);
        });
        r["MenuBoard"] = new(new Vector2(0.7f, 0.5f), _ => Color.FromHex("#43594B"), b =>
        {
            Turned(Rounded(b.Go, V(0.7f, 1.0f, 0.06f), V(0, 0.5f, -0.14f), b.Palette.Wood, true, 0.03f), -12, 0);
            Turned(Box(b.Go, V(0.56f, 0.8f, 0.07f), V(0, 0.52f, -0.15f), b.Main), -12, 0);
            Turned(Box(b.Go, V(0.7f, 1.0f, 0.05f), V(0, 0.5f, 0.14f), b.Palette.Wood), 12, 0);
            // The three bars only suggest writing; b.Text is not read here. Their z moves from
            // -0.2 to -0.16 as they go down, following the board's lean so that none sinks into
            // it.
            Turned(Box(b.Go, V(0.4f, 0.04f, 0.08f), V(0, 0.7f, -0.2f), WHITE), -12, 0);
            Turned(Box(b.Go, V(0.3f, 0.04f, 0.08f), V(0, 0.55f, -0.18f), YELLOW), -12, 0);
            Turned(Box(b.Go, V(0.36f, 0.04f, 0.08f), V(0, 0.4f, -0.16f), PINK), -12, 0);
        });
        r["Fence"] = new(new Vector2(2f, 0.2f), p => p.Wood, b =>
        {
            // Comparing with 0f is exact here, because x is the literal from the array and not a
            // computed value; it picks out the middle post.
            foreach (var x in new[] { -0.95f, 0f, 0.95f })
                Box(b.Go, V(0.12f, 1.0f, 0.12f), V(x, 0.5f, 0), Dark(b.Main, 0.1f), x == 0f);
            Box(b.Go, V(2f, 0.1f, 0.06f), V(0, 0.75f, 0), b.Main);
            Box(b.Go, V(2f, 0.1f, 0.06f), V(0, 0.4f, 0), b.Main);
        });
        r["Awning"] = new(Vector2.Zero, p => p.Accent, b =>
        {
            const int stripes = 8;
            // A stripe is 3.2 / 8 = 0.4 wide, and i + 0.5 gives its middle, so centres run from
            // -1.4 to 1.4. The hanging edge below uses the same formula and the same even-odd
            // test, which keeps its colours in line with the cloth; change both loops together.
            for (var i = 0; i < stripes; i++)
                Turned(Box(b.Go, V(3.2f / stripes, 0.05f, 1.0f), V(-1.6f + (i + 0.5f) * 3.2f / stripes, 2.6f, -0.45f), i % 2 == 0 ? b.Main : WHITE), 22, 0);
            for (var i = 0; i < stripes; i++)
                Box(b.Go, V(3.2f / stripes, 0.16f, 0.04f), V(-1.6f + (i + 0.5f) * 3.2f / stripes, 2.35f, -0.92f), i % 2 == 0 ? b.Main : WHITE);
        });
        r["Noren"] = new(Vector2.Zero, _ => Color.FromHex("#3F5E8C"), b =>
        {
            // The rod is turned to lie along x, above the cloths.
            Cylinder(b.Go, V(0.05f, 2.2f, 0.05f), V(0, 2.35f, 0), b.Palette.WoodDark).LocalRotation = MathUtil.Euler(0, 0, 90);
            // Panels are 0.6 wide but 0.65 apart, which leaves the narrow slits between the
            // cloths.
            for (var i = 0; i < 3; i++)
                Box(b.Go, V(0.6f, 0.8f, 0.03f), V(-0.65f + i * 0.65f, 1.9f, 0), b.Main);
            // Turned to face the front and set at z = -0.03, so the disc shows ahead of the middle
            // panel, whose face is at -0.015.
            NoOutline(Cylinder(b.Go, V(0.4f, 0.04f, 0.4f), V(0, 1.95f, -0.03f), WHITE)).LocalRotation = MathUtil.Euler(90, 0, 0);
        });
    }
}
