/*
 * Fills a dictionary with recipes for trees, shrubs, potted plants, flowers, a rock and a pond.
 * AddNature registers them, and the shapes are made later, when a recipe's build action is invoked
 * on a MapPropBuild. Foliage is mostly a few overlapping spheres or cones, tinted lighter or
 * darker from b.Main so that one colour still gives depth. Repeated parts are placed by index
 * arithmetic and fixed angles, with no random numbers, so a kind built twice with the same colours
 * gets the same layout.
 */
using System.Numerics;
using Engine;
using static Game.MapShapes;

namespace Game;

public static partial class MapProps
{
    /// <summary>
    /// Tree footprints cover roughly the trunk, not the crown: Tree blocks 0.8 although its crown
    /// is 1.7 wide, so things can stand under the leaves. Grass and Flowers block nothing.
    /// </summary>
    private static void AddNature(Dictionary<string, MapPropRecipe> r)
    {
        r["Tree"] = new(new Vector2(0.8f), p => p.Leaf, b =>
        {
            Cylinder(b.Go, V(0.3f, 1.3f, 0.3f), V(0, 0.65f, 0), BARK);
            // The crown's underside is at about 1.23 and the trunk ends at 1.3, so the trunk's
            // flat top is hidden inside it.
            Sphere(b.Go, V(1.7f, 1.45f, 1.7f), V(0, 1.95f, 0), b.Main, true);
            Sphere(b.Go, V(1.15f, 1.0f, 1.15f), V(0.4f, 2.55f, -0.15f), Light(b.Main, 0.12f));
            Sphere(b.Go, V(1.0f, 0.9f, 1.0f), V(-0.45f, 2.3f, 0.3f), Dark(b.Main, 0.1f));
        });
        r["CherryTree"] = new(new Vector2(0.8f), _ => PINK, b =>
        {
            Cylinder(b.Go, V(0.26f, 1.3f, 0.26f), V(0, 0.65f, 0), Dark(BARK, 0.15f));
            // Turning by -30 degrees about z tips the branch toward positive x, where the lighter
            // blossom sphere hangs.
            Cylinder(b.Go, V(0.14f, 0.8f, 0.14f), V(0.25f, 1.4f, 0), Dark(BARK, 0.15f)).LocalRotation = MathUtil.Euler(0, 0, -30);
            Sphere(b.Go, V(1.8f, 1.2f, 1.6f), V(0, 2.0f, 0), b.Main, true);
            Sphere(b.Go, V(1.2f, 0.9f, 1.1f), V(0.6f, 2.3f, -0.2f), Light(b.Main, 0.2f));
            Sphere(b.Go, V(1.0f, 0.8f, 1.0f), V(-0.55f, 2.35f, 0.25f), Light(b.Main, 0.08f));
        });
        // The darkening belongs to the default colour only. A colour named by the record reaches
        // b.Main without it, so it may look brighter than the stock pine.
        r["PineTree"] = new(new Vector2(0.8f), p => Dark(p.Leaf, 0.25f), b =>
        {
            Cylinder(b.Go, V(0.28f, 0.9f, 0.28f), V(0, 0.45f, 0), BARK);
            Cone(b.Go, V(1.9f, 1.3f, 1.9f), V(0, 1.3f, 0), b.Main, true);
            Cone(b.Go, V(1.5f, 1.15f, 1.5f), V(0, 1.9f, 0), Light(b.Main, 0.08f));
            Cone(b.Go, V(1.05f, 1.0f, 1.05f), V(0, 2.5f, 0), Light(b.Main, 0.16f));
        });
        r["Cypress"] = new(new Vector2(0.6f), p => Dark(p.Leaf, 0.3f), b =>
        {
            Cylinder(b.Go, V(0.2f, 0.6f, 0.2f), V(0, 0.3f, 0), BARK);
            Sphere(b.Go, V(0.95f, 3.2f, 0.95f), V(0, 2.0f, 0), b.Main, true);
            Sphere(b.Go, V(0.6f, 1.6f, 0.6f), V(0.12f, 3.0f, -0.1f), Light(b.Main, 0.1f));
        });
        r["PalmTree"] = new(new Vector2(0.6f), _ => Color.FromHex("#6FAF5A"), b =>
        {
            var trunk = Color.FromHex("#B08A62");
            // Squaring i bends the trunk: the segments' x offsets are 0, 0.018, 0.072, 0.162,
            // 0.288 and 0.45. Segments are 0.62 tall but 0.58 apart, and the small overlap hides
            // the steps. The width shrinks from 0.3 to 0.2.
            for (var i = 0; i < 6; i++)
                Cylinder(b.Go, V(0.3f - i * 0.02f, 0.62f, 0.3f - i * 0.02f), V(i * i * 0.018f, 0.31f + i * 0.58f, 0), i % 2 == 0 ? trunk : Dark(trunk, 0.12f));
            // Matches the last trunk segment, whose x is 0.45 and whose top is 3.52. It is typed
            // in, not computed, so a change to the trunk loop must be carried over here or the
            // crown comes off.
            var top = V(0.45f, 3.55f, 0);
            Sphere(b.Go, S(0.5f), top, Dark(b.Main, 0.2f));
            for (var k = 0; k < 7; k++)
            {
                // Yaw is in degrees for Euler and rad is the same angle for the trigonometry. A
                // yaw turns the frond's long x axis toward negative z, which is why the sine is
                // negated; without that, the fronds would not point along their own radius. The
                // -24 tilt lowers the outer end. At distance 0.78 the inner ends meet almost
                // exactly at the crown's centre.
                var yaw = k * 360f / 7f;
                var rad = yaw * MathUtil.Deg2Rad;
                var frond = Rounded(b.Go, V(1.7f, 0.06f, 0.42f), top + new Vector3(MathF.Cos(rad) * 0.78f, -0.22f, -MathF.Sin(rad) * 0.78f), k % 2 == 0 ? b.Main : Light(b.Main, 0.1f), k == 0, 0.03f);
                frond.LocalRotation = MathUtil.Euler(0, yaw, -24f);
            }
            Sphere(b.Go, S(0.2f), top + V(0.12f, -0.25f, 0.12f), Color.FromHex("#7A5A3A"));
            Sphere(b.Go, S(0.2f), top + V(-0.1f, -0.27f, -0.05f), Color.FromHex("#6E5034"));
        });
        r["Bush"] = new(new Vector2(1f), p => p.Leaf, b =>
        {
            Sphere(b.Go, V(1.1f, 0.85f, 1.0f), V(0, 0.42f, 0), b.Main, true);
            Sphere(b.Go, V(0.75f, 0.65f, 0.7f), V(0.38f, 0.55f, 0.1f), Light(b.Main, 0.1f));
            Sphere(b.Go, V(0.65f, 0.6f, 0.65f), V(-0.36f, 0.5f, -0.12f), Dark(b.Main, 0.08f));
        });
        r["Hedge"] = new(new Vector2(2f, 0.75f), p => Dark(p.Leaf, 0.12f), b =>
        {
            Rounded(b.Go, V(2f, 0.95f, 0.75f), V(0, 0.475f, 0), b.Main, true, 0.3f);
            // Odd and even clumps shift by 0.075 to opposite sides and use tints of 0.08 and 0.14,
            // which breaks up the straight top.
            for (var i = 0; i < 4; i++)
                Sphere(b.Go, V(0.55f, 0.4f, 0.55f), V(-0.75f + i * 0.5f, 0.9f, (i % 2 - 0.5f) * 0.15f), Light(b.Main, 0.08f + i % 2 * 0.06f));
        });
        r["Topiary"] = new(new Vector2(0.6f), p => p.Leaf, b =>
        {
            Cylinder(b.Go, V(0.55f, 0.45f, 0.55f), V(0, 0.225f, 0), TERRACOTTA, true);
            Cylinder(b.Go, V(0.08f, 0.6f, 0.08f), V(0, 0.7f, 0), BARK);
            Sphere(b.Go, S(0.8f), V(0, 1.25f, 0), b.Main);
            Sphere(b.Go, S(0.45f), V(0, 1.8f, 0), Light(b.Main, 0.08f));
        });
        r["Plant"] = new(new Vector2(0.6f), p => p.Leaf, b =>
        {
            Cylinder(b.Go, V(0.55f, 0.48f, 0.55f), V(0, 0.24f, 0), TERRACOTTA, true);
            Cylinder(b.Go, V(0.6f, 0.07f, 0.6f), V(0, 0.48f, 0), Dark(TERRACOTTA, 0.1f));
            Sphere(b.Go, V(0.72f, 0.8f, 0.72f), V(0, 0.9f, 0), b.Main);
            Sphere(b.Go, V(0.5f, 0.6f, 0.5f), V(0.12f, 1.3f, -0.08f), Light(b.Main, 0.1f));
            Sphere(b.Go, V(0.42f, 0.5f, 0.42f), V(-0.16f, 1.15f, 0.12f), Dark(b.Main, 0.1f));
        });
        r["Cactus"] = new(new Vector2(0.6f), _ => Color.FromHex("#6E9E5C"), b =>
        {
            Shape(b.Go, ShapeType.Capsule, V(0.45f, 2.0f, 0.45f), V(0, 1.0f, 0), b.Main, true);
            Shape(b.Go, ShapeType.Capsule, V(0.26f, 0.8f, 0.26f), V(0.42f, 1.35f, 0), Light(b.Main, 0.06f));
            // A short wide capsule bridges the gap between the trunk and the upright arm above;
            // the other arm is joined in the same way.
            Shape(b.Go, ShapeType.Capsule, V(0.4f, 0.22f, 0.22f), V(0.26f, 1.0f, 0), Light(b.Main, 0.06f));
            Shape(b.Go, ShapeType.Capsule, V(0.24f, 0.6f, 0.24f), V(-0.4f, 1.15f, 0), Dark(b.Main, 0.06f));
            Shape(b.Go, ShapeType.Capsule, V(0.36f, 0.2f, 0.2f), V(-0.24f, 0.9f, 0), Dark(b.Main, 0.06f));
            Sphere(b.Go, S(0.14f), V(0, 2.02f, 0), PINK);
        });
        r["Bamboo"] = new(new Vector2(0.8f), _ => Color.FromHex("#8DBE5A"), b =>
        {
            // The two arrays are read in pairs by index. The loop runs to xs.Length, so a shorter
            // zs would throw when the prop is built.
            float[] xs = { -0.25f, 0.1f, 0.3f, -0.05f, 0.22f };
            float[] zs = { 0.1f, -0.2f, 0.15f, 0.28f, -0.3f };
            for (var i = 0; i < xs.Length; i++)
            {
                // Heights cycle through 2.6, 3.05 and 3.5. Placing the stem at h / 2 keeps its
                // foot on the ground, and the leaves follow h.
                var h = 2.6f + i % 3 * 0.45f;
                Cylinder(b.Go, V(0.11f, h, 0.11f), V(xs[i], h / 2, zs[i]), i % 2 == 0 ? b.Main : Dark(b.Main, 0.12f), i == 0);
                Sphere(b.Go, V(0.6f, 0.35f, 0.5f), V(xs[i] + 0.15f, h - 0.1f, zs[i]), Dark(GREEN, 0.05f));
            }
        });
        r["Rock"] = new(new Vector2(1f, 0.8f), _ => STONE, b =>
        {
            Sphere(b.Go, V(1.1f, 0.62f, 0.85f), V(0, 0.25f, 0), b.Main, true);
            Sphere(b.Go, V(0.6f, 0.45f, 0.55f), V(0.42f, 0.2f, 0.2f), Dark(b.Main, 0.12f));
        });
        r["Grass"] = new(Vector2.Zero, p => p.Leaf, b =>
        {
            Cone(b.Go, V(0.22f, 0.35f, 0.22f), V(0, 0.17f, 0), b.Main);
            Cone(b.Go, V(0.18f, 0.28f, 0.18f), V(0.14f, 0.14f, 0.06f), Light(b.Main, 0.1f));
            Cone(b.Go, V(0.16f, 0.25f, 0.16f), V(-0.12f, 0.12f, -0.05f), Dark(b.Main, 0.1f));
        });
        r["Flowers"] = new(Vector2.Zero, _ => RED, b =>
        {
            Color[] colours = { b.Main, YELLOW, WHITE, PINK, Light(b.Main, 0.3f) };
            for (var i = 0; i < 5; i++)
            {
                // Steps of 1.3 radians take five flowers through 5.2 of a full turn's 6.28, so the
                // ring is left slightly open. The colour array needs at least as many entries as
                // the loop has steps.
                var a = i * 1.3f;
                var at = V(MathF.Cos(a) * 0.25f, 0, MathF.Sin(a) * 0.22f);
                Cylinder(b.Go, V(0.03f, 0.3f, 0.03f), at + V(0, 0.15f, 0), GREEN);
                Sphere(b.Go, S(0.14f), at + V(0, 0.32f, 0), colours[i]);
            }
        });
        r["Flowerbed"] = new(new Vector2(1.6f, 0.7f), _ => RED, b =>
        {
            Box(b.Go, V(1.6f, 0.3f, 0.7f), V(0, 0.15f, 0), b.Palette.WoodDark, true);
            Box(b.Go, V(1.45f, 0.05f, 0.55f), V(0, 0.31f, 0), SOIL);
            Color[] colours = { b.Main, YELLOW, WHITE, PINK, b.Main, Light(b.Main, 0.3f) };
            for (var i = 0; i < 6; i++)
            {
                // Flowers zigzag 0.12 either side of the middle line. Here y stays 0, so the leaf
                // and bloom heights are added below.
                var at = V(-0.6f + i * 0.24f, 0, (i % 2 - 0.5f) * 0.24f);
                Sphere(b.Go, V(0.3f, 0.22f, 0.3f), at + V(0, 0.38f, 0), GREEN);
                Sphere(b.Go, S(0.16f), at + V(0, 0.52f, 0), colours[i]);
            }
        });
        r["Planter"] = new(new Vector2(2f, 0.6f), p => p.Leaf, b =>
        {
            Rounded(b.Go, V(2f, 0.5f, 0.6f), V(0, 0.25f, 0), TERRACOTTA, true, 0.05f);
            for (var i = 0; i < 4; i++)
                Sphere(b.Go, V(0.6f, 0.55f, 0.5f), V(-0.72f + i * 0.48f, 0.65f, 0), i % 2 == 0 ? b.Main : Light(b.Main, 0.1f));
            Sphere(b.Go, S(0.14f), V(-0.5f, 0.9f, -0.15f), YELLOW);
            Sphere(b.Go, S(0.14f), V(0.3f, 0.92f, -0.18f), PINK);
        });
        r["Pond"] = new(new Vector2(3.2f, 2.2f), p => p.Water, b =>
        {
            Rounded(b.Go, V(3.4f, 0.18f, 2.4f), V(0, 0.09f, 0), STONE_DARK, false, 0.9f);
            // The water's surface is at 0.21, above the stone slab's 0.18, because the slab is
            // solid and would otherwise cover it. The lily pads rest at that same 0.21 and the
            // fish are half sunk in it.
            NoOutline(Rounded(b.Go, V(3.0f, 0.1f, 2.0f), V(0, 0.16f, 0), b.Main, false, 0.8f));
            for (var i = 0; i < 7; i++)
            {
                // Seven steps of 0.9 radians make 6.3, almost a full turn, so the stones close the
                // ring evenly. Another count needs another step. The radii 1.55 and 1.05 follow
                // the oblong slab.
                var a = i * 0.9f + 0.3f;
                Sphere(b.Go, V(0.55f, 0.35f, 0.45f), V(MathF.Cos(a) * 1.55f, 0.18f, MathF.Sin(a) * 1.05f), i % 2 == 0 ? STONE : STONE_DARK);
            }
            Cylinder(b.Go, V(0.4f, 0.02f, 0.4f), V(0.5f, 0.22f, 0.2f), GREEN);
            Cylinder(b.Go, V(0.3f, 0.02f, 0.3f), V(-0.6f, 0.22f, -0.3f), GREEN);
            Sphere(b.Go, V(0.3f, 0.1f, 0.14f), V(-0.1f, 0.2f, 0.35f), Color.FromHex("#F28C4B"));
            Sphere(b.Go, V(0.26f, 0.1f, 0.13f), V(0.2f, 0.2f, -0.4f), WHITE);
        });
    }
}
