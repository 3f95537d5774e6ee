namespace Engine;

/// <summary>Base of the shapes that physics queries and triggers test. Its object's layer is the collider's layer.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports enter and exit instead of blocking.</summary>
    public bool IsTrigger { get; set; }
}
