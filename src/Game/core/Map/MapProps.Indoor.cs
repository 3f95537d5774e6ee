/*
 * Fills a dictionary with recipes for furniture, wall pieces and a hanging lantern, keyed by prop
 * name. AddIndoor draws nothing itself: it stores a footprint, a default-colour function and a
 * build action for each name, and the shapes appear on b.Go only when that action is invoked. The
 * actions paint main parts from b.Main and take trim from b.Palette or fixed colours, so
 * recolouring a prop leaves its trim alone. Entries are set by key, so a repeated name silently
 * replaces the earlier recipe.
 */
using System.Numerics;
using Engine;
using static Game.MapShapes;

namespace Game;

public static partial class MapProps
{
    /// <summary>
    /// Floor furniture is built up from y = 0, while Painting and Clock are centred on the origin,
    /// so they must be placed at hanging height.
    /// </summary>
    private static void AddIndoor(Dictionary<string, MapPropRecipe> r)
    {
        r["Jukebox"] = new(new Vector2(0.9f, 0.6f), _ => Color.FromHex("#C8342B"), b =>
        {
            Rounded(b.Go, V(0.9f, 1.3f, 0.6f), V(0, 0.65f, 0), b.Main, true, 0.08f);
            // Turned on its side at the body's top edge, this cylinder of radius 0.45 rounds the
            // top off at 1.75.
            Turned(Cylinder(b.Go, V(0.9f, 0.6f, 0.9f), V(0, 1.3f, 0), b.Main), 90, 0);
            Turned(Cylinder(b.Go, V(0.7f, 0.62f, 0.7f), V(0, 1.3f, -0.01f), WARM), 90, 0);
            Box(b.Go, V(0.6f, 0.4f, 0.04f), V(0, 0.8f, -0.3f), GLASS);
            for (var i = 0; i < 4; i++)
                NoOutline(Box(b.Go, V(0.08f, 0.7f, 0.04f), V(-0.3f + i * 0.2f, 0.45f, -0.31f), i % 2 == 0 ? YELLOW : Light(BLUE, 0.3f)));
        });
        r["Shelf"] = new(new Vector2(1.6f, 0.45f), p => p.Wood, b =>
        {
            Box(b.Go, V(1.6f, 1.8f, 0.06f), V(0, 0.9f, 0.2f), Dark(b.Main, 0.1f), true);
            foreach (var x in new[] { -0.78f, 0.78f })
                Box(b.Go, V(0.06f, 1.8f, 0.42f), V(x, 0.9f, 0), b.Main);
            Color[] jars = { RED, YELLOW, GREEN, WHITE, PINK, BLUE, TERRACOTTA };
            for (var shelf = 0; shelf < 3; shelf++)
            {
                var y = 0.35f + shelf * 0.55f;
                Box(b.Go, V(1.56f, 0.05f, 0.42f), V(0, y, 0), b.Main);
                // The colour index runs on across shelves instead of restarting: shelf 1 begins at
                // jars[5] and shelf 2 at jars[10 % 7 = 3], so the rows differ.
                for (var i = 0; i < 5; i++)
                    Cylinder(b.Go, V(0.16f, 0.26f + i % 2 * 0.06f, 0.16f), V(-0.56f + i * 0.28f, y + 0.16f, -0.02f), jars[(shelf * 5 + i) % jars.Length]);
            }
        });
        r["WineRack"] = new(new Vector2(1.4f, 0.45f), p => p.WoodDark, b =>
        {
            Box(b.Go, V(1.4f, 1.7f, 0.4f), V(0, 0.85f, 0), b.Main, true);
            // The test on row + col puts the first colour on diagonals: columns 0 and 3 in row 0,
            // column 2 in row 1.
            for (var row = 0; row < 4; row++)
                for (var col = 0; col < 4; col++)
                    Turned(Cylinder(b.Go, V(0.16f, 0.1f, 0.16f), V(-0.48f + col * 0.32f, 0.3f + row * 0.38f, -0.2f), (row + col) % 3 == 0 ? Color.FromHex("#6B2737") : Color.FromHex("#3E5A3A")), 90, 0);
        });
        r["Painting"] = new(Vector2.Zero, p => p.Accent, b =>
        {
            Box(b.Go, V(1.1f, 0.8f, 0.05f), V(0, 0, 0), b.Palette.WoodDark);
            // Front faces step forward from 0.025 to 0.03, 0.04, 0.045 and 0.05, so no two layers
            // share a plane and flicker.
            Box(b.Go, V(0.95f, 0.65f, 0.06f), V(0, 0, 0), Light(b.Main, 0.6f));
            NoOutline(Sphere(b.Go, V(0.3f, 0.3f, 0.02f), V(0.22f, 0.12f, -0.03f), YELLOW));
            NoOutline(Box(b.Go, V(0.9f, 0.2f, 0.02f), V(0, -0.2f, -0.035f), b.Main));
            NoOutline(Box(b.Go, V(0.4f, 0.28f, 0.02f), V(-0.2f, -0.05f, -0.04f), Dark(b.Main, 0.15f))).LocalRotation = MathUtil.Euler(0, 0, 20);
        });
        r["Clock"] = new(Vector2.Zero, _ => WHITE, b =>
        {
            Turned(Cylinder(b.Go, V(0.6f, 0.06f, 0.6f), V(0, 0, 0), b.Palette.WoodDark), 90, 0);
            Turned(Cylinder(b.Go, V(0.5f, 0.07f, 0.5f), V(0, 0, 0), b.Main), 90, 0);
            NoOutline(Box(b.Go, V(0.03f, 0.2f, 0.02f), V(0, 0.08f, -0.04f), IRON));
            NoOutline(Box(b.Go, V(0.15f, 0.03f, 0.02f), V(0.06f, 0, -0.04f), IRON));
        });
        r["Rug"] = new(Vector2.Zero, p => p.Fabric, b =>
        {
            // The layers' tops lie at 0.06, 0.064 and 0.067; equal heights would make the colours
            // fight.
            NoOutline(Rounded(b.Go, V(3.0f, 0.02f, 2.0f), V(0, 0.05f, 0), b.Main, false, 0.01f));
            NoOutline(Rounded(b.Go, V(2.6f, 0.024f, 1.6f), V(0, 0.052f, 0), Light(b.Main, 0.45f), false, 0.01f));
            NoOutline(Rounded(b.Go, V(2.2f, 0.026f, 1.2f), V(0, 0.054f, 0), Light(b.Main, 0.15f), false, 0.01f));
        });
        r["HangingLantern"] = new(Vector2.Zero, _ => RED, b =>
        {
            // The origin is where the cord meets the lantern: the cord rises 0.5 above it and the
            // body hangs about 0.55 below.
            Cylinder(b.Go, V(0.02f, 0.5f, 0.02f), V(0, 0.25f, 0), IRON);
            NoOutline(Sphere(b.Go, V(0.45f, 0.6f, 0.45f), V(0, -0.25f, 0), b.Main));
            Cylinder(b.Go, V(0.32f, 0.05f, 0.32f), V(0, 0.03f, 0), IRON);
            Cylinder(b.Go, V(0.32f, 0.05f, 0.32f), V(0, -0.53f, 0), IRON);
        });
        r["Fireplace"] = new(new Vector2(1.8f, 0.6f), _ => Color.FromHex("#A75B43"), b =>
        {
            Box(b.Go, V(1.8f, 1.4f, 0.6f), V(0, 0.7f, 0), b.Main, true);
            Box(b.Go, V(2.0f, 0.12f, 0.7f), V(0, 1.45f, 0), WHITE);
            // The opening is a dark panel reaching 0.015 past the brick front, not a hole, so the
            // flames must sit further forward still.
            Box(b.Go, V(1.0f, 0.8f, 0.05f), V(0, 0.5f, -0.29f), Color.FromHex("#2E2623"));
            NoOutline(Sphere(b.Go, V(0.5f, 0.4f, 0.1f), V(0, 0.3f, -0.3f), Color.FromHex("#F6A23A")));
            NoOutline(Sphere(b.Go, V(0.3f, 0.28f, 0.1f), V(0, 0.32f, -0.33f), WARM));
            Cylinder(b.Go, V(0.14f, 0.3f, 0.14f), V(-0.6f, 1.65f, 0), YELLOW);
            Box(b.Go, V(0.4f, 0.3f, 0.06f), V(0.5f, 1.66f, 0.1f), b.Palette.WoodDark);
        });
        r["FoldingScreen"] = new(new Vector2(2.2f, 0.5f), _ => Color.FromHex("#F3E6C8"), b =>
        {
            for (var i = 0; i < 4; i++)
            {
                // A child object per panel lets frame, cloth and dot share the panel's own
                // coordinates and turn with it.
                var panel = Child(b.Go.Transform, "Panel", V(-0.8f + i * 0.54f, 0, 0), i % 2 == 0 ? 12f : -12f);
                Box(panel, V(0.54f, 1.6f, 0.05f), V(0, 0.82f, 0), b.Palette.WoodDark, i == 0);
                Box(panel, V(0.46f, 1.46f, 0.06f), V(0, 0.84f, 0), b.Main);
                NoOutline(Sphere(panel, V(0.3f, 0.3f, 0.02f), V(0, 1.1f, -0.04f), PINK));
            }
        });
        r["Fridge"] = new(new Vector2(0.9f, 0.7f), _ => Color.FromHex("#E8EEF0"), b =>
        {
            Rounded(b.Go, V(0.85f, 2.0f, 0.7f), V(0, 1.0f, 0), b.Main, true, 0.08f);
            Box(b.Go, V(0.8f, 0.03f, 0.72f), V(0, 1.35f, 0), b.Palette.Metal);
            Box(b.Go, V(0.05f, 0.4f, 0.05f), V(0.3f, 1.65f, -0.37f), b.Palette.Metal);
            Box(b.Go, V(0.05f, 0.5f, 0.05f), V(0.3f, 0.9f, -0.37f), b.Palette.Metal);
        });
    }
}
