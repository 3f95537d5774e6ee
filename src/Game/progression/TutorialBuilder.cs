using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Places the tutorials on the branch maps that carry them, with their scene references taken from the map's own
/// objects: chapter one on the first branch, chapter two on the second, and the landmark tutorial on the fourth (a
/// map on which no chapter tutorial runs). The holder of the overlay templates comes with every game scene.
/// </summary>
public static class TutorialBuilder
{
    public const int CHAPTER_ONE_BRANCH = 0;
    public const int CHAPTER_TWO_BRANCH = 1;
    public const int LANDMARK_TUTORIAL_BRANCH = 3;

    // The camera anchors of the cooking, cleaning and upgrade steps: over the kitchen and its first tables.
    private static readonly Vector3 CENTER_FROM_FACILITY = new(-1.5f, 0f, 2.5f);

    private static readonly Color EMPTY_SPOT = Color.FromHex("#E9DCC3");
    private static readonly Color EMPTY_SPOT_RIM = Color.FromHex("#B9A17C");

    /// <summary>
    /// Places the tutorials of <paramref name="map"/>; with <paramref name="earlierChapterOne"/> (the developer scene
    /// of that flow) the first branch gets the earlier chapter-one flow instead of chapter one.
    /// </summary>
    public static void Build(MapInfo? map, GameObject? questHelper, bool earlierChapterOne = false)
    {
        var overlay = SpotlightTemplate.Create();
        var holder = new GameObject(nameof(TutorialManager)).AddComponent<TutorialManager>();
        holder._squrePunchIndicatorPrefab = overlay;
        if (map == null || map.IsStandIn) return;
        switch (map.BranchIdx)
        {
            case CHAPTER_ONE_BRANCH when earlierChapterOne:
                AddEarlierChapterOne(map, overlay);
                break;
            case CHAPTER_ONE_BRANCH:
                AddChapterOne(map, overlay, questHelper);
                break;
            case CHAPTER_TWO_BRANCH:
                var two = map.GameObject.AddComponent<ChapterTwoTutorialHelper>();
                two._squrePunchIndicatorPrefab = overlay;
                two._leftTutorialTooltip = SpotlightTemplate.CreateTooltip();
                two._questHelper = questHelper?.GetComponent<QuestHelper>();
                break;
            case LANDMARK_TUTORIAL_BRANCH:
                AddLandmarkTutorial(map, overlay);
                break;
        }
    }

    private static void AddChapterOne(MapInfo map, Template overlay, GameObject? questHelper)
    {
        var helper = map.GameObject.AddComponent<ChapterOneTutorialHelper>();
        helper._squrePunchIndicatorPrefab = overlay;
        helper._questHelper = questHelper;
        helper._blessWorldObject = EngineObject.FindObjectOfType<BlessWorldObjectBase>(true)?.GameObject;
        var facility = map.Facilities.Length > 0 ? map.Facilities[0] : null;
        if (facility == null) return;
        helper._lobbyPlaceHolder = facility.CreatePlaceHolder?.Transform;
        helper._centerPos = MapShapes.Place(map.Transform, "TutorialCenterPos", facility.Transform.Position + CENTER_FROM_FACILITY).Transform;
        helper._lobbyPos = facility.Lobby?.LobbyObject?.Transform;
        if (facility.SubFacilityBases.Length == 0) return;
        var station = facility.SubFacilityBases[0];
        helper._restaurantPlaceHolder = station.CreatePlaceHolder?.Transform;
        var workButtons = station.GetComponent<SubFacilityLayout>()?.PlayerWorkButtons ?? [];
        helper._playerWorkButtonObject = workButtons.Length > 0 ? workButtons[0] : null;
    }

    // The earlier flow leaves the quest chain as the scene placed it: shown once the tutorial has ended.
    private static void AddEarlierChapterOne(MapInfo map, Template overlay)
    {
        var helper = map.GameObject.AddComponent<ChapterOneTutorialHelperBackup>();
        helper._squrePunchIndicatorPrefab = overlay;
        var facility = map.Facilities.Length > 0 ? map.Facilities[0] : null;
        if (facility == null) return;
        helper._lobbyPlaceHolder = facility.CreatePlaceHolder?.Transform;
        helper._centerPos = MapShapes.Place(map.Transform, "TutorialCenterPos", facility.Transform.Position + CENTER_FROM_FACILITY).Transform;
        if (facility.SubFacilityBases.Length == 0) return;
        var station = facility.SubFacilityBases[0];
        helper._restaurantPlaceHolder = station.CreatePlaceHolder?.Transform;
        var workButtons = station.GetComponent<SubFacilityLayout>()?.PlayerWorkButtons ?? [];
        helper._playerWorkButtonObject = workButtons.Length > 0 ? workButtons[0] : null;
        if (facility.SubFacilityBases.Length < 2) return;
        var room = facility.SubFacilityBases[1];
        helper._roomPlaceHolder = room.CreatePlaceHolder?.Transform;
        helper._roomPos = MapShapes.Place(map.Transform, "TutorialRoomPos", room.Transform.Position).Transform;
        var beds = room.GetComponent<SubFacilityLayout>()?.Beds ?? [];
        helper._bedBase = beds.Length > 0 ? beds[0] : null;
    }

    private static void AddLandmarkTutorial(MapInfo map, Template overlay)
    {
        if (map.LandmarkObjects.Length == 0) return;
        var first = map.LandmarkObjects[0];
        var tutorial = map.GameObject.AddComponent<LandmarkTutorial>();
        tutorial._squrePunchIndicatorPrefab = overlay;
        tutorial.leanSelectableChangeLandmark = first.GetComponent<LeanSelectableChangeLandmark>();
        tutorial._emptyLandmarkPlaceHolder = EmptyLandmarkSpot(map.Transform, first.Transform.Position);
        var effect = MapShapes.Place(map.Transform, "LandmarkCreateEffect", first.Transform.Position);
        effect.SetActive(false);
        MapFurniture.CreateEffect(effect, new MapPalette(new MapThemeData()));
        tutorial._landmarkCreateEffect = effect;
    }

    /// <summary>A bare plinth where the landmark will stand, hidden until the tutorial shows it.</summary>
    private static GameObject EmptyLandmarkSpot(Transform parent, Vector3 position)
    {
        var spot = MapShapes.Place(parent, "EmptyLandmarkPlaceHolder", position);
        MapShapes.Cylinder(spot, new Vector3(2.4f, 0.12f, 2.4f), new Vector3(0f, 0.06f, 0f), EMPTY_SPOT_RIM, true);
        MapShapes.Cylinder(spot, new Vector3(2.0f, 0.16f, 2.0f), new Vector3(0f, 0.08f, 0f), EMPTY_SPOT);
        spot.SetActive(false);
        return spot;
    }
}
