using System.Numerics;
using Engine;
using static Game.MapShapes;

namespace Game;

/// <summary>
/// The models of the things facilities are made of: build plots, lobby stands, sign boards, work tables, serving
/// bars, tables and chairs, beds, boards, bath and tea seats, and the floating buttons. Each draws on the object it is
/// given, front facing local -z, in the branch's palette.
/// </summary>
public static partial class MapFurniture
{
    private static readonly Color IRON = Color.FromHex("#4B4F55");
    private static readonly Color STEEL = Color.FromHex("#C5CCD2");
    private static readonly Color WARM = Color.FromHex("#FFE7A3");
    private static readonly Color WHITE = Color.FromHex("#FBF8F2");
    private static readonly Color PLOT = Color.FromHex("#F7EBD3");
    private static readonly Color ALERT_RED = Color.FromHex("#E0483C");
    private static readonly Color UPGRADE_GREEN = Color.FromHex("#5DAE5A");
    private static readonly Color SPARKLE_GOLD = Color.FromHex("#FFD54A");

    private const int SPARKLES = 12;
    private const float UPGRADE_SPARKLE_EMIT_SECONDS = 0.4f;
    private const float UPGRADE_SPARKLE_LIFETIME = 0.5f;
    private const float CONFETTI_EMIT_SECONDS = 0.5f;
    private const float CONFETTI_LIFETIME = 0.4f;

    /// <summary>Plots lie just above the highest floors and rugs, so they show wherever they are placed.</summary>
    private const float PLOT_LIFT = 0.11f;

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    private static Color Dark(Color c, float amount = 0.22f) => MapPalette.Darker(c, amount);

    private static Color Light(Color c, float amount = 0.22f) => MapPalette.Lighter(c, amount);

    /// <summary>
    /// A build plot: a light patch with a dashed border in the branch's colour, a plus in the middle and a small
    /// sign post with a hammer, and a tap box over it.
    /// </summary>
    public static void BuildPlot(GameObject go, Vector2 size, MapPalette p, bool withSign)
    {
        var w = MathF.Max(0.8f, size.X);
        var d = MathF.Max(0.8f, size.Y);
        NoOutline(Rounded(go, V(w, 0.03f, d), V(0, PLOT_LIFT, 0), PLOT with { A = 0.92f }, false, 0.15f));
        const float dash = 0.36f;
        var border = Dark(p.Accent, 0.05f);
        for (var x = -w / 2 + dash; x < w / 2 - dash * 0.5f; x += dash * 2)
        {
            NoOutline(Box(go, V(dash, 0.04f, 0.08f), V(x, PLOT_LIFT + 0.02f, -d / 2 + 0.1f), border));
            NoOutline(Box(go, V(dash, 0.04f, 0.08f), V(x, PLOT_LIFT + 0.02f, d / 2 - 0.1f), border));
        }
        for (var z = -d / 2 + dash; z < d / 2 - dash * 0.5f; z += dash * 2)
        {
            NoOutline(Box(go, V(0.08f, 0.04f, dash), V(-w / 2 + 0.1f, PLOT_LIFT + 0.02f, z), border));
            NoOutline(Box(go, V(0.08f, 0.04f, dash), V(w / 2 - 0.1f, PLOT_LIFT + 0.02f, z), border));
        }
        var plus = MathF.Min(w, d) * 0.35f;
        NoOutline(Rounded(go, V(plus, 0.05f, plus * 0.26f), V(0, PLOT_LIFT + 0.03f, 0), p.Accent, false, 0.03f));
        NoOutline(Rounded(go, V(plus * 0.26f, 0.05f, plus), V(0, PLOT_LIFT + 0.03f, 0), p.Accent, false, 0.03f));
        if (withSign)
        {
            var sign = V(w / 2 - 0.35f, 0, -d / 2 + 0.35f);
            Box(go, V(0.09f, 1.0f, 0.09f), sign + V(0, 0.5f, 0), p.WoodDark, true);
            Rounded(go, V(0.8f, 0.52f, 0.08f), sign + V(0, 1.05f, 0), p.Wood, false, 0.04f);
            Rounded(go, V(0.68f, 0.4f, 0.09f), sign + V(0, 1.05f, 0), PLOT, false, 0.03f);
            Turned(Box(go, V(0.06f, 0.34f, 0.1f), sign + V(0.03f, 1.02f, -0.01f), p.WoodDark), 0, 0, -35);
            Turned(Box(go, V(0.22f, 0.1f, 0.11f), sign + V(-0.07f, 1.14f, -0.01f), IRON), 0, 0, -35);
        }
        TapBox(go, V(w, 0.4f, d), V(0, 0.2f, 0));
    }

    /// <summary>The lobby's host stand: a small podium with an open book and a bell, with a tap box.</summary>
    public static void LobbyStand(GameObject go, MapPalette p)
    {
        Rounded(go, V(0.7f, 0.08f, 0.5f), V(0, 0.04f, 0), p.WoodDark, true, 0.03f);
        Rounded(go, V(0.5f, 1.0f, 0.38f), V(0, 0.55f, 0), p.Wood, false, 0.05f);
        Rounded(go, V(0.42f, 0.6f, 0.05f), V(0, 0.6f, -0.19f), p.Accent, false, 0.03f);
        Turned(Rounded(go, V(0.66f, 0.07f, 0.5f), V(0, 1.1f, 0), p.WoodDark, false, 0.03f), -14, 0);
        Turned(Box(go, V(0.44f, 0.04f, 0.3f), V(-0.02f, 1.16f, -0.02f), WHITE), -14, 0);
        Cylinder(go, V(0.12f, 0.06f, 0.12f), V(0.22f, 1.19f, 0.1f), IRON);
        Sphere(go, V(0.14f, 0.12f, 0.14f), V(0.22f, 1.25f, 0.1f), Color.FromHex("#E8C15A"));
        TapBox(go, V(0.8f, 1.4f, 0.7f), V(0, 0.7f, 0));
        Obstacle(go, V(0.7f, 1f, 0.5f), V(0, 0.5f, 0));
    }

    /// <summary>The hire alert: a red bubble with an exclamation mark floating over the lobby.</summary>
    public static void HireAlert(GameObject go)
    {
        NoOutline(Sphere(go, V(0.55f, 0.55f, 0.2f), V(0, 0, 0), ALERT_RED));
        NoOutline(Rounded(go, V(0.1f, 0.24f, 0.05f), V(0, 0.06f, -0.12f), WHITE, false, 0.04f));
        NoOutline(Sphere(go, V(0.1f, 0.1f, 0.05f), V(0, -0.13f, -0.12f), WHITE));
    }

    /// <summary>
    /// A sub-facility's upgrade stand: a post with a board in the branch's colour and a tap box, and its
    /// <see cref="UpgradeStandBase"/> with the green arrow that floats over it while an upgrade is affordable and the
    /// sparkle of an upgrade, both hidden until the sub-facility shows them.
    /// </summary>
    public static void SignBoard(GameObject go, MapPalette p)
    {
        Box(go, V(0.5f, 0.08f, 0.3f), V(0, 0.04f, 0), p.WoodDark, true);
        Box(go, V(0.08f, 0.9f, 0.08f), V(0, 0.45f, 0), p.WoodDark);
        Rounded(go, V(0.62f, 0.5f, 0.08f), V(0, 1.05f, 0), p.Accent, false, 0.05f);
        Rounded(go, V(0.5f, 0.38f, 0.09f), V(0, 1.05f, 0), Light(p.Accent, 0.75f), false, 0.04f);
        TapBox(go, V(0.7f, 1.4f, 0.5f), V(0, 0.7f, 0));
        var stand = go.AddComponent<UpgradeStandBase>();
        stand.CanUpgradeArrow = UpgradeArrow(go);
        stand.UpgradeEffect = UpgradeSparkle(go);
    }

    private static GameObject UpgradeArrow(GameObject board)
    {
        var arrow = Child(board.Transform, "CanUpgradeArrow", V(0, 1.5f, -0.02f));
        NoOutline(Box(arrow, V(0.12f, 0.2f, 0.12f), V(0, 0, 0), UPGRADE_GREEN));
        NoOutline(Cone(arrow, V(0.32f, 0.2f, 0.14f), V(0, 0.2f, 0), UPGRADE_GREEN));
        arrow.SetActive(false);
        return arrow;
    }

    /// <summary>Gold and white glints that ring the board and rise once.</summary>
    private static ParticleSystem UpgradeSparkle(GameObject board)
    {
        var sparkle = Child(board.Transform, "UpgradeEffect", V(0, 0.8f, 0));
        for (var i = 0; i < SPARKLES; i++)
        {
            var a = i * MathF.Tau / SPARKLES;
            var glint = Box(sparkle, V(0.24f, 0.24f, 0.06f), V(MathF.Cos(a) * 0.6f, i % 3 * 0.3f, MathF.Sin(a) * 0.6f), i % 2 == 0 ? SPARKLE_GOLD : WHITE);
            NoOutline(Turned(glint, 0f, 0f, 45f));
        }
        var particles = MapEffects.Burst(sparkle, UPGRADE_SPARKLE_EMIT_SECONDS, UPGRADE_SPARKLE_LIFETIME, EffectDespawner.ClearBehaviour.Disable);
        sparkle.SetActive(false);
        return particles;
    }

    /// <summary>A floating round button with a tool on it (a player's work or clean button), with a tap sphere.</summary>
    public static void WorkButton(GameObject go, bool clean)
    {
        NoOutline(Sphere(go, V(0.62f, 0.62f, 0.22f), V(0, 0, 0), WHITE));
        NoOutline(Sphere(go, V(0.5f, 0.5f, 0.23f), V(0, 0, -0.01f), clean ? Color.FromHex("#7CC3D9") : Color.FromHex("#F2A65A")));
        if (clean)
        {
            NoOutline(Turned(Box(go, V(0.05f, 0.32f, 0.05f), V(0, 0.06f, -0.13f), Color.FromHex("#8A664F")), 0, 0, 30));
            NoOutline(Turned(Box(go, V(0.18f, 0.1f, 0.05f), V(0.08f, -0.1f, -0.13f), Color.FromHex("#F2C45A")), 0, 0, 30));
        }
        else
        {
            NoOutline(Cylinder(go, V(0.26f, 0.1f, 0.05f), V(0, -0.04f, -0.13f), IRON)).LocalRotation = MathUtil.Euler(90, 0, 0);
            NoOutline(Box(go, V(0.2f, 0.04f, 0.05f), V(0.18f, -0.04f, -0.13f), IRON));
        }
        var tap = go.AddComponent<SphereCollider>();
        tap.Radius = 0.4f;
    }

    /// <summary>A burst of confetti that plays once when switched on (after a purchase).</summary>
    public static void CreateEffect(GameObject go, MapPalette p)
    {
        Color[] colours = { p.Accent, Color.FromHex("#F2C45A"), Color.FromHex("#7CC3D9"), Color.FromHex("#9CCB6B"), WHITE };
        for (var i = 0; i < 14; i++)
        {
            var a = i * 0.45f;
            var r = 0.5f + i % 3 * 0.35f;
            NoOutline(Box(go, V(0.14f, 0.14f, 0.03f), V(MathF.Cos(a) * r, 0.6f + i % 4 * 0.35f, MathF.Sin(a) * r), colours[i % colours.Length])).LocalRotation = MathUtil.Euler(i * 25f, i * 40f, i * 15f);
        }
        MapEffects.Burst(go, CONFETTI_EMIT_SECONDS, CONFETTI_LIFETIME, EffectDespawner.ClearBehaviour.Disable);
    }
}
