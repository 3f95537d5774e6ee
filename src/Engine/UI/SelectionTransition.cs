namespace Engine;

/// <summary>How a selectable shows its state on its target graphic.</summary>
public enum SelectionTransition
{
    None,
    /// <summary>The target graphic's colour is multiplied by the normal, pressed or disabled colour.</summary>
    ColorTint,
}
