using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The component at the root of a branch's map: the places the game's agents and camera use, the facilities by
/// facility index, the customer looks and the landmarks. <see cref="MapBuilder"/> fills it from the branch's map
/// file. The camera values are camera positions (the camera's own x and z), made from the map's ground points
/// through <see cref="CameraController.PositionLookingAt"/>.
/// </summary>
public sealed class MapInfo : Behaviour
{
    public Transform PlayerStartPosition = null!;

    /// <summary>Where the camera stands at start; the zero vector keeps it where the scene put it.</summary>
    public Vector3 CameraStartPosition;

    public Transform DoorToDoorPosition = null!;
    public Transform AutoTipStaffPosition = null!;
    public Transform CustomerSpawnPosition = null!;
    public Transform CustomerExitPosition = null!;
    public Transform[] CustomerExitPositions = [];

    /// <summary>By facility index. An entry is null while no facility kind is registered for its record's kind.</summary>
    public FacilityBase[] Facilities = [];

    /// <summary>The customer models of the branch: a figure, its animator and a body that door triggers report.</summary>
    public Template[] CustomerPrefabs = [];

    /// <summary>The camera's pan bounds (camera x and z).</summary>
    public float minX;
    public float maxX;
    public float minZ;
    public float maxZ;

    /// <summary>The map's ground (world x and z): the camera never shows what lies beyond it.</summary>
    public Vector2 GroundMin;
    public Vector2 GroundMax;

    /// <summary>The authored camera size; no rule reads it.</summary>
    public float CameraSize = 14f;

    /// <summary>By landmark index.</summary>
    public GameObject[] LandmarkObjects = [];

    /// <summary>Sprite names of the landmarks' pictures in the landmark popup.</summary>
    public string[] LandmarkSprites = [];

    /// <summary>Revenue each landmark adds once purchased.</summary>
    public float[] LandmarkAbilityValues = [];

    /// <summary>Gem price of each landmark.</summary>
    public int[] LandmarkCosts = [];

    /// <summary>The branch whose map this is.</summary>
    public int BranchIdx;

    /// <summary>Built from the stand-in map because the branch's map file could not be used.</summary>
    public bool IsStandIn;

    /// <summary>The layout of every facility by facility index, also of facilities that stay scenery.</summary>
    public FacilityLayout[] FacilityLayouts = [];

    /// <summary>The backdrop colour the camera shows behind the diorama.</summary>
    public Color BackgroundColor = Color.FromHex("#CFE6EE");

    protected override void Start()
    {
        var camera = Camera.Main;
        if (camera != null) camera.BackgroundColor = BackgroundColor;
    }
}
