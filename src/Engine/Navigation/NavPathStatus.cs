namespace Engine;

public enum NavPathStatus
{
    /// <summary>The path reaches the goal.</summary>
    Complete,
    /// <summary>The goal is cut off; the path ends at the reachable point nearest to it.</summary>
    Partial,
    /// <summary>No path: no mesh, or the start or goal is not near it.</summary>
    Invalid,
}
