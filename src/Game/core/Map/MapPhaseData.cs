using System.Numerics;

namespace Game;

/// <summary>
/// A part of the map that opens with a facility: when that facility is created, the camera's pan bounds grow to
/// include these (ground points at the screen centre, as <see cref="MapCameraData"/>) and the camera shows
/// <see cref="Target"/> when one is set.
/// </summary>
public sealed class MapPhaseData
{
    public int FacilityIndex;
    public float MinX;
    public float MaxX;
    public float MinZ;
    public float MaxZ;
    public Vector3? Target;
}
