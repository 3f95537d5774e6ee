using Engine;

namespace Game;

/// <summary>
/// A newly opened part of the map: at its first frame it widens the camera's pan bounds to cover its own, shows its
/// target with a short focus move and switches its companion objects. Scenes keep it switched off until the part
/// opens (a facility's creation switches it on), so its bounds are added after the map has set its own.
/// </summary>
public sealed class OnPhaseOpen : Behaviour
{
    public float minX;
    public float maxX;
    public float minZ;
    public float maxZ;

    /// <summary>What the camera shows when the part opens; none keeps the camera still.</summary>
    public Transform? Target;

    public GameObject[] TurnOnWiths = [];
    public GameObject[] TurnOffWiths = [];

    protected override void Start()
    {
        var camera = GameController.HasInstance ? GameController.Instance.CameraController : null;
        if (camera != null)
        {
            camera.WidenBounds(minX, minZ, maxX, maxZ);
            if (Target != null) camera.FocusCameraShortAndStop(Target);
        }
        foreach (var go in TurnOnWiths)
            if (IsAlive(go)) go.SetActive(true);
        foreach (var go in TurnOffWiths)
            if (IsAlive(go)) go.SetActive(false);
    }
}
