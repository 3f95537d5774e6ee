namespace Engine;

/// <summary>
/// A world object that the player sees, and taps, as a UI object drawn over it (a button over a job in the world):
/// tapping the world object means tapping that UI object where it is drawn.
/// </summary>
public interface IShownOnScreen
{
    /// <summary>The UI object on show for this world object; none while it shows none.</summary>
    GameObject? ShownAs { get; }
}
