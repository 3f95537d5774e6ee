using System.Diagnostics.CodeAnalysis;

namespace Game;

/// <summary>
/// The facility kinds the map can bring to life: each kind registers how it attaches its facility, lobby and
/// sub-facility components to a built <see cref="FacilityLayout"/>. A facility whose kind is not registered stays
/// scenery with its build spot. Registrations belong to the session, so each game (and each test) registers its own.
/// </summary>
public static class FacilityKindRegistry
{
    private static Dictionary<FacilityKind, Func<FacilityBuildContext, FacilityBase>> Attachers => GameSession.Current.FacilityKinds;

    /// <summary>Makes <paramref name="attach"/> the way facilities of <paramref name="kind"/> are attached, replacing an earlier one.</summary>
    public static void Register(FacilityKind kind, Func<FacilityBuildContext, FacilityBase> attach) => Attachers[kind] = attach;

    public static bool TryGet(FacilityKind kind, [MaybeNullWhen(false)] out Func<FacilityBuildContext, FacilityBase> attach)
        => Attachers.TryGetValue(kind, out attach);

    public static bool IsRegistered(FacilityKind kind) => Attachers.ContainsKey(kind);
}
