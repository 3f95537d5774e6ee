/*
 * Fills two lookup tables, scene name to builder and facility kind to attach function, passing
 * each method uncalled, so nothing is built here.
 */
using Engine;

namespace Game;

/// <summary>Registers the game's scenes; the desktop and the tests then load "LoadingScene".</summary>
public static class GameBoot
{
    /// <summary>
    /// GameSceneBuilder.BuildWithEarlierChapterOne calls this when UI_SCENE is unregistered, taking
    /// that one name as the sign for the whole set.
    /// </summary>
    public static void Install(Runtime rt)
    {
        rt.Scenes.Register(SceneNames.LOADING_SCENE, LoadingSceneBuilder.Build);
        rt.Scenes.Register(SceneNames.GAME_SCENE, GameSceneBuilder.Build);
        rt.Scenes.Register(SceneNames.UI_SCENE, UISceneBuilder.Build);
        rt.Scenes.Register(SceneNames.BUMPER_SCENE, BumperSceneBuilder.Build);
        // The kinds go into the current session's table, not through rt, so rt must be the current
        // runtime and each new runtime needs its own call.
        FacilityKindRegistry.Register(FacilityKind.Cafe, CafeFacility.Attach);
        FacilityKindRegistry.Register(FacilityKind.Restaurant, RestaurantFacility.Attach);
        FacilityKindRegistry.Register(FacilityKind.TsCafe, TsCafeFacility.Attach);
        FacilityKindRegistry.Register(FacilityKind.TsRestaurant, TsRestaurantFacility.Attach);
        FacilityKindRegistry.Register(FacilityKind.Inn, OneRoomRestaurantFacility.Attach);
        FacilityKindRegistry.Register(FacilityKind.Room, RoomFacility.Attach);
        FacilityKindRegistry.Register(FacilityKind.Surf, SurfFacility.Attach);
        FacilityKindRegistry.Register(FacilityKind.Spa, PublicSpaFacility.Attach);
        FacilityKindRegistry.Register(FacilityKind.Tea, TeaTableFacility.Attach);
    }
}
