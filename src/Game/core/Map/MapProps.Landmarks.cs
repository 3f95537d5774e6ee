/*
 * Fills a dictionary with recipes for large monuments and set pieces, from a stone lantern to a
 * clock tower and a bus. AddLandmarks only registers them; the shapes are made when a stored build
 * action is invoked with a MapPropBuild. Plinth is a shared base used by two of the statues, whose
 * own parts are then measured from a local top constant. Most of the work is stacking: a part's
 * position is its centre, so its bottom is the centre minus half the height, and neighbours are
 * made to touch or overlap. Changing one height therefore means moving what stands on it.
 */
using System.Numerics;
using Engine;
using static Game.MapShapes;

namespace Game;

public static partial class MapProps
{
    /// <summary>
    /// Builds a slab 0.2 thick and 0.3 wider than the block that stands on it. The upper surface
    /// ends at 0.2 + height, and callers repeat that sum by hand as their top constant: 0.7 gives
    /// 0.9 for Haechi and 0.4 gives 0.6 for CowboyBoot. Change the two together, or the statue
    /// floats or sinks.
    /// </summary>
    private static void Plinth(MapPropBuild b, float width, float height)
    {
        Rounded(b.Go, V(width + 0.3f, 0.2f, width + 0.3f), V(0, 0.1f, 0), STONE_DARK, true, 0.05f);
        Rounded(b.Go, V(width, height, width), V(0, 0.2f + height / 2, 0), STONE, false, 0.05f);
    }

    /// <summary>
    /// A footprint made from one number is square. Several are slightly smaller than the drawn
    /// base, such as 1.6 against 1.8 for SeoulTower and 3.2 against 3.4 for Fountain, so the
    /// blocked area ends just inside the visible edge.
    /// </summary>
    private static void AddLandmarks(Dictionary<string, MapPropRecipe> r)
    {
        r["Haechi"] = new(new Vector2(1.8f), _ => Color.FromHex("#D8CFBF"), b =>
        {
            Plinth(b, 1.5f, 0.7f);
            const float top = 0.9f;
            // Legs run from top to top + 0.6 and the body starts at top + 0.5, so the 0.1 overlap
            // hides the joint.
            foreach (var x in new[] { -0.35f, 0.35f })
                foreach (var z in new[] { -0.35f, 0.35f })
                    Cylinder(b.Go, V(0.26f, 0.6f, 0.26f), V(x, top + 0.3f, z), b.Main);
            Rounded(b.Go, V(0.95f, 0.6f, 1.2f), V(0, top + 0.8f, 0.05f), b.Main, false, 0.25f);
            Sphere(b.Go, V(0.9f, 0.85f, 0.8f), V(0, top + 1.35f, -0.45f), b.Main);
            // Wider than the head, 1.05 against 0.9, and set further back, so it shows as a darker
            // rim at the sides of the face.
            Sphere(b.Go, V(1.05f, 0.7f, 0.5f), V(0, top + 1.3f, -0.2f), Dark(b.Main, 0.12f));
            Sphere(b.Go, V(0.4f, 0.3f, 0.3f), V(0, top + 1.2f, -0.85f), Light(b.Main, 0.1f));
            Cone(b.Go, V(0.18f, 0.35f, 0.18f), V(0, top + 1.9f, -0.45f), Dark(b.Main, 0.2f));
            Sphere(b.Go, S(0.12f), V(-0.2f, top + 1.45f, -0.83f), IRON);
            Sphere(b.Go, S(0.12f), V(0.2f, top + 1.45f, -0.83f), IRON);
            Sphere(b.Go, V(0.35f, 0.5f, 0.35f), V(0, top + 1.1f, 0.7f), Dark(b.Main, 0.12f));
        });
        r["SeoulTower"] = new(new Vector2(1.6f), _ => WHITE, b =>
        {
            Rounded(b.Go, V(1.8f, 0.5f, 1.8f), V(0, 0.25f, 0), Light(GREEN, 0.1f), true, 0.2f);
            // From here up the parts touch or slightly overlap: the shaft ends at 3.7, the deck
            // spans 3.65 to 4.15 and the mast runs from 4.55 to 5.95, inside the ball on its tip.
            Cylinder(b.Go, V(0.5f, 3.2f, 0.5f), V(0, 2.1f, 0), b.Main);
            Cylinder(b.Go, V(1.1f, 0.5f, 1.1f), V(0, 3.9f, 0), Light(BLUE, 0.4f));
            Cylinder(b.Go, V(1.2f, 0.12f, 1.2f), V(0, 4.2f, 0), b.Main);
            Cylinder(b.Go, V(0.9f, 0.3f, 0.9f), V(0, 4.4f, 0), RED);
            Cylinder(b.Go, V(0.12f, 1.4f, 0.12f), V(0, 5.25f, 0), b.Main);
            Sphere(b.Go, S(0.16f), V(0, 6.0f, 0), RED);
        });
        r["Pagoda"] = new(new Vector2(2.2f), _ => Color.FromHex("#B8483A"), b =>
        {
            Rounded(b.Go, V(2.4f, 0.3f, 2.4f), V(0, 0.15f, 0), STONE_DARK, true, 0.05f);
            // Holds the height at which the next piece starts. It rises by the wall height and
            // then by 0.18 for the roof, going 0.3, 1.23, 2.08, 2.85 and 3.54; the last value
            // places the finial, so the finial follows any change in the tiers.
            var y = 0.3f;
            for (var tier = 0; tier < 4; tier++)
            {
                var w = 1.6f - tier * 0.28f;
                var h = 0.75f - tier * 0.08f;
                Box(b.Go, V(w, h, w), V(0, y + h / 2, 0), tier % 2 == 0 ? b.Main : Dark(b.Main, 0.08f));
                // Centred on the front wall at -w / 2, so half of its 0.04 thickness shows
                // whatever the tier's width.
                Box(b.Go, V(w * 0.5f, h * 0.6f, 0.04f), V(0, y + h / 2, -w / 2), WARM);
                y += h;
                Rounded(b.Go, V(w + 0.8f, 0.16f, w + 0.8f), V(0, y + 0.05f, 0), Color.FromHex("#4A5563"), false, 0.08f);
                y += 0.18f;
            }
            Cylinder(b.Go, V(0.1f, 0.9f, 0.1f), V(0, y + 0.45f, 0), YELLOW);
            for (var i = 0; i < 3; i++)
                Sphere(b.Go, S(0.2f), V(0, y + 0.2f + i * 0.25f, 0), YELLOW);
        });
        r["CowboyBoot"] = new(new Vector2(2f), _ => Color.FromHex("#9A6238"), b =>
        {
            Plinth(b, 1.7f, 0.4f);
            const float top = 0.6f;
            // The shaft starts at top + 0.4 while the foot reaches top + 0.755, so the two rounded
            // blocks merge without a gap.
            Rounded(b.Go, V(0.75f, 2.2f, 0.9f), V(0, top + 1.5f, 0.3f), b.Main, false, 0.18f);
            Rounded(b.Go, V(0.8f, 0.75f, 1.8f), V(0, top + 0.38f, -0.15f), b.Main, false, 0.3f);
            Rounded(b.Go, V(0.7f, 0.45f, 0.5f), V(0, top + 0.2f, 0.55f), Dark(b.Main, 0.35f), false, 0.06f);
            Box(b.Go, V(0.78f, 0.12f, 0.92f), V(0, top + 2.55f, 0.3f), Dark(b.Main, 0.2f));
            // The shaft's front lies at z = -0.15, so stitches centred at -0.16 stand out from it.
            // The 45 degree turn stays in that plane.
            foreach (var y in new[] { 1.3f, 1.8f, 2.2f })
                NoOutline(Box(b.Go, V(0.05f, 0.28f, 0.05f), V(0, top + y, -0.16f), YELLOW)).LocalRotation = MathUtil.Euler(0, 0, 45);
            Sphere(b.Go, S(0.2f), V(0, top + 0.5f, 0.95f), Color.FromHex("#C9CCD1"));
        });
        r["OilDerrick"] = new(new Vector2(2.2f), _ => Color.FromHex("#5B5F66"), b =>
        {
            Box(b.Go, V(2.4f, 0.2f, 2.4f), V(0, 0.1f, 0), b.Palette.WoodDark, true);
            const float height = 5f;
            foreach (var x in new[] { -1f, 1f })
                foreach (var z in new[] { -1f, 1f })
                {
                    // A leg turns about its middle, so 0.55 is its offset at half height. Leaning
                    // 6 degrees over 2.5 units shifts the ends by about 0.26: the feet land near
                    // 0.81 and the tops near 0.29. The signs of x and z make each corner lean
                    // inward.
                    var leg = Box(b.Go, V(0.1f, height, 0.1f), V(x * 0.55f, height / 2, z * 0.55f), b.Main);
                    leg.LocalRotation = MathUtil.Euler(-z * 6f, 0, x * 6f);
                }
            for (var i = 1; i < 5; i++)
            {
                // Four square rings at heights 1 to 4 shrink with the taper, their sides being
                // 1.75, 1.4, 1.05 and 0.7 long.
                var w = 2.1f - i * 0.35f;
                Box(b.Go, V(w, 0.07f, 0.07f), V(0, i * 1.0f, -w / 2), b.Main);
                Box(b.Go, V(w, 0.07f, 0.07f), V(0, i * 1.0f, w / 2), b.Main);
                Box(b.Go, V(0.07f, 0.07f, w), V(-w / 2, i * 1.0f, 0), b.Main);
                Box(b.Go, V(0.07f, 0.07f, w), V(w / 2, i * 1.0f, 0), b.Main);
            }
            Box(b.Go, V(0.6f, 0.3f, 0.6f), V(0, height + 0.1f, 0), RED);
            Box(b.Go, V(0.8f, 0.6f, 0.8f), V(0, 0.5f, 0), YELLOW);
        });
        r["Windmill"] = new(new Vector2(1.4f), _ => Color.FromHex("#D8D2C4"), b =>
        {
            Box(b.Go, V(1.4f, 0.2f, 1.4f), V(0, 0.1f, 0), STONE_DARK, true);
            // The same inward lean as the derrick's, at 4 degrees: feet near 0.51, still on the
            // platform, and tops near 0.19, under the iron cap.
            foreach (var x in new[] { -1f, 1f })
                foreach (var z in new[] { -1f, 1f })
                    Box(b.Go, V(0.08f, 4.6f, 0.08f), V(x * 0.35f, 2.3f, z * 0.35f), b.Main).LocalRotation = MathUtil.Euler(-z * 4f, 0, x * 4f);
            Box(b.Go, V(0.5f, 0.3f, 0.5f), V(0, 4.65f, 0), IRON);
            var hub = V(0, 4.7f, -0.4f);
            Turned(Cylinder(b.Go, V(0.35f, 0.2f, 0.35f), hub, RED), 90, 0);
            // Twelve blades stand 30 degrees apart, as PI / 6 is 30 degrees. The centre uses sine
            // for x and cosine for y, so k = 0 points up, and the turn of -k * 30 keeps the blade
            // along its radius: k = 3 sits at x = 0.75 and lies flat. Blades start 0.1 from the
            // centre, inside the hub's radius of 0.175, which hides their inner ends.
            for (var k = 0; k < 12; k++)
                Box(b.Go, V(0.16f, 1.3f, 0.03f), hub + V(MathF.Sin(k * MathF.PI / 6) * 0.75f, MathF.Cos(k * MathF.PI / 6) * 0.75f, 0), WHITE).LocalRotation = MathUtil.Euler(0, 0, -k * 30f);
            Box(b.Go, V(0.06f, 0.06f, 1.2f), V(0, 4.7f, 0.6f), IRON);
            Box(b.Go, V(0.04f, 0.6f, 0.7f), V(0, 4.75f, 1.15f), RED);
        });
        r["Fountain"] = new(new Vector2(3.2f), p => p.Water, b =>
        {
            Cylinder(b.Go, V(3.4f, 0.55f, 3.4f), V(0, 0.275f, 0), STONE, true);
            // The basin is a solid cylinder, so the water must rise above its 0.55 rim to be seen;
            // it tops out at 0.57. The upper bowl does the same, with 1.715 over 1.7.
            NoOutline(Cylinder(b.Go, V(3.0f, 0.5f, 3.0f), V(0, 0.32f, 0), b.Main));
            Cylinder(b.Go, V(0.5f, 1.2f, 0.5f), V(0, 1.0f, 0), STONE);
            Cylinder(b.Go, V(1.5f, 0.2f, 1.5f), V(0, 1.6f, 0), STONE);
            NoOutline(Cylinder(b.Go, V(1.3f, 0.15f, 1.3f), V(0, 1.64f, 0), Light(b.Main, 0.15f)));
            Cylinder(b.Go, V(0.3f, 0.6f, 0.3f), V(0, 1.95f, 0), STONE);
            // The with expression makes a changed copy, so lowering A here and on the next shape
            // leaves b.Main opaque for the pool.
            NoOutline(Sphere(b.Go, V(0.5f, 0.7f, 0.5f), V(0, 2.45f, 0), Light(b.Main, 0.45f) with { A = 0.8f }));
            NoOutline(Cylinder(b.Go, V(1.7f, 0.7f, 1.7f), V(0, 1.25f, 0), Light(b.Main, 0.5f) with { A = 0.35f }));
        });
        r["Column"] = new(new Vector2(1.6f), _ => Color.FromHex("#EFE6D6"), b =>
        {
            Box(b.Go, V(1.7f, 0.3f, 1.7f), V(0, 0.15f, 0), STONE_DARK, true);
            Box(b.Go, V(1.3f, 0.3f, 1.3f), V(0, 0.45f, 0), b.Main);
            Cylinder(b.Go, V(0.95f, 0.2f, 0.95f), V(0, 0.7f, 0), b.Main);
            Cylinder(b.Go, V(0.8f, 3.4f, 0.8f), V(0, 2.5f, 0), b.Main);
            for (var k = 0; k < 8; k++)
            {
                // Eight strips 45 degrees apart sit at radius 0.4, exactly the shaft's surface, so
                // they are half sunk and read as ridges.
                var a = k * MathF.PI / 4;
                NoOutline(Box(b.Go, V(0.05f, 3.3f, 0.05f), V(MathF.Cos(a) * 0.4f, 2.5f, MathF.Sin(a) * 0.4f), Dark(b.Main, 0.1f)));
            }
            Cylinder(b.Go, V(1.0f, 0.2f, 1.0f), V(0, 4.3f, 0), b.Main);
            Box(b.Go, V(1.2f, 0.3f, 1.2f), V(0, 4.55f, 0), b.Main);
            Turned(Box(b.Go, V(0.6f, 0.3f, 0.5f), V(1.0f, 0.2f, 0.6f), b.Main), 0, 20, 10);
        });
        r["LeaningTower"] = new(new Vector2(2f), _ => Color.FromHex("#F2EBDD"), b =>
        {
            Cylinder(b.Go, V(2.2f, 0.25f, 2.2f), V(0, 0.12f, 0), STONE_DARK, true);
            // The parts are stacked upright in this child's coordinates and the lean is applied
            // once, to the child. It pivots at its foot, on the base, so the base stays level
            // while the top, 5.7 up, shifts sideways by about 0.6.
            var tower = Child(b.Go.Transform, "Tower", V(0, 0.25f, 0));
            tower.Transform.LocalRotation = MathUtil.Euler(0, 0, -6f);
            for (var tier = 0; tier < 6; tier++)
            {
                // Storeys repeat every 0.85: a drum 0.8 tall, then a ring that bridges the
                // remaining gap. Six of them end near 5.1, where the narrower top drum begins.
                var y = tier * 0.85f;
                Cylinder(tower, V(1.4f, 0.8f, 1.4f), V(0, y + 0.4f, 0), b.Main);
                Cylinder(tower, V(1.55f, 0.07f, 1.55f), V(0, y + 0.82f, 0), Dark(b.Main, 0.08f));
                for (var k = 0; k < 4; k++)
                    NoOutline(Box(tower, V(0.18f, 0.45f, 0.04f), V(-0.45f + k * 0.3f, y + 0.42f, -0.7f), Dark(b.Main, 0.35f)));
            }
            Cylinder(tower, V(1.0f, 0.6f, 1.0f), V(0, 5.4f, 0), b.Main);
        });
        r["StoneLantern"] = new(new Vector2(1.4f), _ => STONE, b =>
        {
            Box(b.Go, V(1.2f, 0.25f, 1.2f), V(0, 0.125f, 0), Dark(b.Main), true);
            Cylinder(b.Go, V(0.4f, 1.2f, 0.4f), V(0, 0.85f, 0), b.Main);
            Box(b.Go, V(1.0f, 0.2f, 1.0f), V(0, 1.55f, 0), b.Main);
            Box(b.Go, V(0.75f, 0.6f, 0.75f), V(0, 1.95f, 0), b.Main);
            // Slightly deeper than the stone box, 0.77 against 0.75, so one block shows as a lit
            // window at front and back; being narrower, it leaves the sides plain.
            Box(b.Go, V(0.4f, 0.35f, 0.77f), V(0, 1.95f, 0), WARM);
            Cone(b.Go, V(1.5f, 0.55f, 1.5f), V(0, 2.5f, 0), Dark(b.Main, 0.1f));
            Sphere(b.Go, S(0.28f), V(0, 2.85f, 0), b.Main);
        });
        // The zero footprint leaves the posts unblocked too, so the gate can be walked through
        // anywhere. Its lowest beam starts at 2.69.
        r["Torii"] = new(Vector2.Zero, _ => Color.FromHex("#D8452F"), b =>
        {
            foreach (var x in new[] { -1.3f, 1.3f })
            {
                Cylinder(b.Go, V(0.3f, 3.4f, 0.3f), V(x, 1.7f, 0), b.Main, true);
                Cylinder(b.Go, V(0.38f, 0.3f, 0.38f), V(x, 0.15f, 0), IRON);
            }
            Box(b.Go, V(3.2f, 0.22f, 0.3f), V(0, 2.8f, 0), b.Main);
            Rounded(b.Go, V(3.9f, 0.28f, 0.42f), V(0, 3.5f, 0), b.Main, false, 0.06f);
            Rounded(b.Go, V(4.0f, 0.14f, 0.46f), V(0, 3.68f, 0), IRON, false, 0.05f);
            Box(b.Go, V(0.2f, 0.55f, 0.24f), V(0, 3.1f, 0), b.Main);
        });
        r["Lighthouse"] = new(new Vector2(1.8f), _ => Color.FromHex("#D9463B"), b =>
        {
            Cylinder(b.Go, V(2.0f, 0.4f, 2.0f), V(0, 0.2f, 0), STONE_DARK, true);
            for (var i = 0; i < 5; i++)
            {
                // Drums are 0.9 tall and 0.9 apart, so they meet edge to edge while narrowing from
                // 1.5 to 1.02. Five bands put the main colour at both bottom and top.
                var w = 1.5f - i * 0.12f;
                Cylinder(b.Go, V(w, 0.9f, w), V(0, 0.85f + i * 0.9f, 0), i % 2 == 0 ? b.Main : WHITE);
            }
            Cylinder(b.Go, V(1.3f, 0.1f, 1.3f), V(0, 5.0f, 0), IRON);
            Cylinder(b.Go, V(0.8f, 0.6f, 0.8f), V(0, 5.35f, 0), WARM);
            Cone(b.Go, V(1.0f, 0.6f, 1.0f), V(0, 5.95f, 0), b.Main);
            Box(b.Go, V(0.35f, 0.6f, 0.05f), V(0, 0.75f, -0.76f), b.Palette.WoodDark);
        });
        r["Tiki"] = new(new Vector2(1.2f), _ => Color.FromHex("#9A6A45"), b =>
        {
            Rounded(b.Go, V(1.1f, 0.3f, 1.1f), V(0, 0.15f, 0), STONE_DARK, true, 0.1f);
            Rounded(b.Go, V(0.9f, 1.2f, 0.8f), V(0, 0.9f, 0), b.Main, false, 0.2f);
            Rounded(b.Go, V(1.05f, 1.3f, 0.9f), V(0, 2.1f, 0), Light(b.Main, 0.08f), false, 0.25f);
            Rounded(b.Go, V(0.7f, 0.2f, 0.1f), V(0, 1.75f, -0.46f), Dark(b.Main, 0.4f), false, 0.05f);
            Sphere(b.Go, V(0.26f, 0.2f, 0.1f), V(-0.22f, 2.35f, -0.45f), WHITE);
            Sphere(b.Go, V(0.26f, 0.2f, 0.1f), V(0.22f, 2.35f, -0.45f), WHITE);
            // Pupils sit 0.05 in front of the whites; at the same depth the larger spheres would
            // swallow them.
            Sphere(b.Go, V(0.12f, 0.12f, 0.1f), V(-0.22f, 2.35f, -0.5f), IRON);
            Sphere(b.Go, V(0.12f, 0.12f, 0.1f), V(0.22f, 2.35f, -0.5f), IRON);
            Cone(b.Go, V(1.2f, 0.5f, 1.0f), V(0, 3.0f, 0), GREEN);
        });
        r["Shell"] = new(new Vector2(2f), _ => Color.FromHex("#F4C6B0"), b =>
        {
            Rounded(b.Go, V(2.0f, 0.3f, 1.6f), V(0, 0.15f, 0.2f), Color.FromHex("#E8D7A8"), true, 0.14f);
            for (var k = 0; k < 7; k++)
            {
                // Seven ribs fan from -54 to 54 degrees, with k = 3 upright in the middle. The
                // same yaw sets both place and turn: the middle centre is at y = 1.2, the outer
                // ones at x = ±0.49 and y = 1.12. The pitch of -62 stands the long rib up.
                var yaw = -54f + k * 18f;
                var rib = Rounded(b.Go, V(0.34f, 0.12f, 2.0f), V(MathF.Sin(yaw * MathUtil.Deg2Rad) * 0.6f, 1.0f + MathF.Cos(yaw * MathUtil.Deg2Rad) * 0.2f, 0.1f), k % 2 == 0 ? b.Main : Light(b.Main, 0.2f), false, 0.05f);
                rib.LocalRotation = MathUtil.Euler(-62f, yaw, 0);
            }
            Sphere(b.Go, V(0.5f, 0.4f, 0.4f), V(0, 0.45f, 0.7f), Dark(b.Main, 0.1f));
            Sphere(b.Go, S(0.3f), V(0.2f, 0.5f, -0.4f), WHITE);
        });
        r["BigBen"] = new(new Vector2(1.8f), _ => Color.FromHex("#C9B17A"), b =>
        {
            Box(b.Go, V(1.9f, 0.3f, 1.9f), V(0, 0.15f, 0), STONE_DARK, true);
            Box(b.Go, V(1.4f, 4.0f, 1.4f), V(0, 2.3f, 0), b.Main);
            // Strips are 1.42 deep in a tower 1.4 deep, so each shows by 0.01 on the front and the
            // back at once, and not on the sides.
            for (var i = 0; i < 4; i++)
                NoOutline(Box(b.Go, V(0.1f, 3.6f, 1.42f), V(-0.45f + i * 0.3f, 2.3f, 0), Dark(b.Main, 0.12f)));
            Box(b.Go, V(1.6f, 1.2f, 1.6f), V(0, 4.9f, 0), b.Main);
            Turned(Cylinder(b.Go, V(1.1f, 0.06f, 1.1f), V(0, 4.9f, -0.81f), WHITE), 90, 0);
            // The dial's front is at -0.84, so both hands are set at -0.86 to stay visible. They
            // are fixed shapes and tell no time.
            NoOutline(Box(b.Go, V(0.05f, 0.4f, 0.03f), V(0, 5.05f, -0.86f), IRON));
            NoOutline(Box(b.Go, V(0.3f, 0.05f, 0.03f), V(0.12f, 4.9f, -0.86f), IRON));
            Box(b.Go, V(1.2f, 0.7f, 1.2f), V(0, 5.85f, 0), Dark(b.Main, 0.08f));
            Cone(b.Go, V(1.3f, 1.6f, 1.3f), V(0, 7.0f, 0), Color.FromHex("#4C5A52"));
            Cylinder(b.Go, V(0.06f, 0.5f, 0.06f), V(0, 8.0f, 0), YELLOW);
        });
        r["RedBus"] = new(new Vector2(4.6f, 1.6f), _ => Color.FromHex("#C8342B"), b =>
        {
            Rounded(b.Go, V(4.6f, 1.3f, 1.5f), V(0, 0.95f, 0), b.Main, true, 0.12f);
            Rounded(b.Go, V(4.6f, 1.2f, 1.5f), V(0, 2.2f, 0), b.Main, false, 0.2f);
            Box(b.Go, V(4.62f, 0.1f, 1.52f), V(0, 1.6f, 0), WHITE);
            // A window block runs through the bus and sticks out 0.01 on both sides, so six per
            // deck serve the two sides.
            for (var deck = 0; deck < 2; deck++)
                for (var i = 0; i < 6; i++)
                    Box(b.Go, V(0.55f, 0.45f, 1.52f), V(-1.85f + i * 0.7f, 1.15f + deck * 1.2f, 0), GLASS);
            foreach (var x in new[] { -1.5f, 1.5f })
                foreach (var z in new[] { -0.72f, 0.72f })
                    Turned(Cylinder(b.Go, V(0.65f, 0.2f, 0.65f), V(x, 0.33f, z), IRON), 90, 0);
            Box(b.Go, V(1.2f, 0.25f, 0.05f), V(0, 2.6f, -0.76f), YELLOW);
            // Empty text leaves the label out. Text must not be null, as its length is read here.
            if (b.Text.Length > 0) Label(b.Go, b.Text, V(0, 3.1f, 0), 28f, WHITE, Color.FromHex("#C8342B"));
        });
    }
}
