using Engine;

namespace Game;

/// <summary>The island fly-over: the camera glides and zooms over the island, the sun comes out and the dolphins appear.</summary>
public sealed class CamContIsland : WaypointScriptBase
{
    private const float LEG_SECONDS = 2f;

    public Camera? _camera;
    public float delay1;
    public float delay2;
    public float delay3;
    public GameObject[] Dolphin = Array.Empty<GameObject>();
    public Animator? sun;
    public GameObject? Transit;

    protected override void Start()
    {
        TakeActorParts();
        FreezeWaypoints();
        var camera = _camera!;
        camera.Transform.Position = waypointsVectorA[0];
        camera.OrthographicSize = 10f;

        var s = NewSequence();
        Leg(s, camera, 1, 7f);
        s.AppendInterval(delay1);
        Leg(s, camera, 2, 12f).OnComplete(() => sun!.SetBool("Sunshine", true));
        s.AppendInterval(delay2);
        s.AppendCallback(() => ShowAll(Dolphin));
        Leg(s, camera, 3, 14f);
        s.AppendInterval(delay3);
        Leg(s, camera, 4, 30f);
        s.OnComplete(() => Show(Transit));
    }

    /// <summary>One glide to a frozen waypoint with its zoom joined; returns the zoom.</summary>
    private Tween Leg(Sequence s, Camera camera, int waypoint, float size)
    {
        var zoom = CameraSize(camera, size, LEG_SECONDS);
        s.Append(CameraTo(camera, waypointsVectorA[waypoint], LEG_SECONDS));
        s.Join(zoom);
        return zoom;
    }
}
