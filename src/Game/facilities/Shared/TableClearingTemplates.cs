using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The two looks the clearing of dining tables makes at a seat: the player's clean button, made once per seat on
/// first need, and the sparkle that plays from the object pool when a seat is cleared (it returns itself).
/// </summary>
public static class TableClearingTemplates
{
    public const float CLEAN_EFFECT_SECONDS = 0.8f;
    private const int SPARKLES = 8;
    private const float SPARKLE_RADIUS = 0.35f;

    private static readonly Color SPARKLE = Color.FromHex("#BFEFFF");
    private static readonly Color SPARKLE_ALT = Color.FromHex("#FFFFFF");

    /// <summary>A floating round button with a broom, whose tap target its owner arms.</summary>
    public static Template CleanPlayerWorkBtn { get; } = new("CleanPlayerWorkBtn", go =>
    {
        MapFurniture.WorkButton(go, true);
        go.AddComponent<LeanSelectableCallback>();
    });

    /// <summary>A ring of sparkles that rises and spreads once, then goes back to the pool.</summary>
    public static Template TableCleanEffect { get; } = new("TableCleanEffect", go =>
    {
        for (var i = 0; i < SPARKLES; i++)
        {
            var angle = i * MathF.Tau / SPARKLES;
            var at = new Vector3(MathF.Cos(angle) * SPARKLE_RADIUS, 0.15f + i % 2 * 0.2f, MathF.Sin(angle) * SPARKLE_RADIUS);
            MapShapes.NoOutline(MapShapes.Sphere(go, new Vector3(0.12f), at, i % 2 == 0 ? SPARKLE : SPARKLE_ALT));
        }
        go.AddComponent<MapCreateEffect>();
        var despawner = go.AddComponent<EffectDespawner>();
        despawner.duration = CLEAN_EFFECT_SECONDS;
        despawner.clearBehaviour = EffectDespawner.ClearBehaviour.PoolDespawn;
    });
}
