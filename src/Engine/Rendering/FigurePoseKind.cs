namespace Engine;

/// <summary>The body pose a figure is drawn in.</summary>
public enum FigurePoseKind
{
    Idle,
    Walk,
    Run,
    Carry,
    Sit,
    Eat,
    Sleep,
    Cook,
    Clean,
    Sweep,
    /// <summary>Arms up, cheering or happy.</summary>
    Cheer,
}
