using Engine;

namespace Game;

/// <summary>
/// Puts the tap targets on a built map's build spots, sign boards and lobby stands, where the map has none of its
/// own: each facility's build spot opens the facility's build tooltip, each sub-facility's build spot its build
/// tooltip and its sign board its upgrade tooltip, each lobby stand the hiring popup. The map gives these objects
/// their tap colliders; the targets find their facility, sub-facility or lobby up their parents. Build spots also
/// get the off-screen arrow that points at them while they wait to be bought.
/// </summary>
public static class MapTapTargets
{
    public static void AttachTo(MapInfo map)
    {
        foreach (var facility in map.Facilities)
        {
            if (!EngineObject.IsAlive(facility)) continue;
            Ensure<NewIndicatorAttach>(facility.CreatePlaceHolder);
            Ensure<LeanSelectableFacilityBase>(facility.CreatePlaceHolder);
            if (facility.Lobby != null) Ensure<LeanSelectableLobbyBase>(facility.Lobby.LobbyObject);
            foreach (var sub in facility.SubFacilityBases)
            {
                Ensure<NewIndicatorAttach>(sub.CreatePlaceHolder);
                var spot = Ensure<LeanSelectableSubFacilityBase>(sub.CreatePlaceHolder);
                if (spot != null) spot.IsNewCreate = true;
                Ensure<LeanSelectableSubFacilityBase>(sub.SignBoard);
            }
        }
    }

    private static T? Ensure<T>(GameObject? go) where T : Behaviour, new()
    {
        if (!EngineObject.IsAlive(go)) return null;
        return go!.GetComponent<T>() ?? go.AddComponent<T>();
    }
}
