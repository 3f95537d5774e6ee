namespace Engine;

/// <summary>
/// Something a <see cref="FigureRenderer"/> wears over its clothes (a hat, a costume, a thing held in its hand), built
/// from shapes in the frame of the part that wears it. The renderer draws the shapes wherever that part is in the pose.
/// </summary>
public sealed record WornPiece(IReadOnlyList<WornShape> Shapes);
