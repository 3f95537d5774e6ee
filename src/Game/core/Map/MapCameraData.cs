using System.Numerics;

namespace Game;

/// <summary>
/// What the camera looks at: the ground point at the screen centre at start and the bounds of that point while
/// panning (world x and z). The builder turns them into camera positions for the scene's camera angle.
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
