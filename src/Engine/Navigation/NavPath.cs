using System.Numerics;

namespace Engine;

/// <summary>
/// The corners of a walk, from the start point to the goal (or the nearest reachable point). A path that is
/// computed again keeps its corner array when the corner count is unchanged.
/// </summary>
public sealed class NavPath
{
    public Vector3[] Corners { get; private set; } = [];

    public NavPathStatus Status { get; private set; } = NavPathStatus.Invalid;

    public void Clear()
    {
        Corners = [];
        Status = NavPathStatus.Invalid;
    }

    internal void Set(List<Vector3> corners, NavPathStatus status)
    {
        if (Corners.Length != corners.Count) Corners = new Vector3[corners.Count];
        corners.CopyTo(Corners);
        Status = status;
    }
}
