namespace Engine;

/// <summary>Two colliders that overlapped at the physics step <see cref="Step"/>; at least one is a trigger.</summary>
internal struct TriggerPair
{
    public Collider A;
    public Collider B;
    public int Step;
}
