namespace Engine;

/// <summary>
/// The four directions a figure faces, named as the animator's direction suffixes:
/// L = -X, R = +X, T = +Z (its back to the camera), B = -Z (towards the camera).
/// </summary>
public enum FigureFacing
{
    Bottom,
    Left,
    Right,
    Top,
}
