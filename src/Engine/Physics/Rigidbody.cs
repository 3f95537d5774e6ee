using System.Numerics;

namespace Engine;

/// <summary>
/// Marks an object as a moving body. A trigger reports a collider only when one of the two objects carries a body,
/// so static scenery resting inside a trigger never reports.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>Moved by code rather than by forces; triggers report kinematic bodies alike.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Moves the body (and its object) to a world position; triggers see it at the next physics step.</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;
}
