using System.Numerics;

namespace Desktop;

/// <summary>
/// The four side planes of what the camera sees, in Raylib's world space, to skip shapes and batches off the screen.
/// Near and far are left out: the camera stands well back and sees everything along its view.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Vector4 _left;
    private readonly Vector4 _right;
    private readonly Vector4 _bottom;
    private readonly Vector4 _top;

    /// <summary>From Raylib's view and projection matrices (column vectors, as Rlgl hands them over).</summary>
    public ViewVolume(Matrix4x4 view, Matrix4x4 projection)
    {
        var m = projection * view;
        var row1 = new Vector4(m.M11, m.M12, m.M13, m.M14);
        var row2 = new Vector4(m.M21, m.M22, m.M23, m.M24);
        var row4 = new Vector4(m.M41, m.M42, m.M43, m.M44);
        _left = Normalize(row4 + row1);
        _right = Normalize(row4 - row1);
        _bottom = Normalize(row4 + row2);
        _top = Normalize(row4 - row2);
    }

    private static Vector4 Normalize(Vector4 plane)
    {
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length < 1e-12f ? Vector4.Zero : plane / length;
    }

    /// <summary>False only when the sphere lies wholly outside one side.</summary>
    public bool Sees(Vector3 centre, float radius)
        => Distance(_left, centre) >= -radius && Distance(_right, centre) >= -radius
           && Distance(_bottom, centre) >= -radius && Distance(_top, centre) >= -radius;

    /// <summary>False only when the box lies wholly outside one side, widened by <paramref name="margin"/>.</summary>
    public bool Sees(Vector3 min, Vector3 max, float margin)
        => Inside(_left, min, max, margin) && Inside(_right, min, max, margin) && Inside(_bottom, min, max, margin) && Inside(_top, min, max, margin);

    private static float Distance(Vector4 plane, Vector3 p) => plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W;

    private static bool Inside(Vector4 plane, Vector3 min, Vector3 max, float margin)
    {
        var far = new Vector3(plane.X >= 0 ? max.X : min.X, plane.Y >= 0 ? max.Y : min.Y, plane.Z >= 0 ? max.Z : min.Z);
        return Distance(plane, far) >= -margin;
    }
}
