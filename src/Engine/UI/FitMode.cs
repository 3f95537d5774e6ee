namespace Engine;

/// <summary>What a <see cref="ContentSizeFitter"/> does along one axis.</summary>
public enum FitMode
{
    /// <summary>The size is left alone.</summary>
    Unconstrained,
    /// <summary>The size follows the preferred size of the object's layout (its children).</summary>
    PreferredSize,
}
