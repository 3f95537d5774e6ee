using System.Numerics;

namespace Game;

/// <summary>
/// What the camera looks at: the ground point framed in the part of the screen the HUD leaves free at start (the
/// first facility, mostly) and the bounds of the point at the screen centre while panning (world x and z). The
/// builder turns them into camera positions for the scene's camera angle. In the game the camera's bounds follow
/// from the map's ground instead (<see cref="CameraController.SetViewArea"/>); these stay for a camera without one.
/// </summary>
public sealed class MapCameraData
{
    public Vector3 Start;
    public float MinX = -5f;
    public float MaxX = 5f;
    public float MinZ = -5f;
    public float MaxZ = 5f;

    /// <summary>The authored orthographic size (half the view height).</summary>
    public float Size = 14f;
}
