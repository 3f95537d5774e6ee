namespace Desktop;

/// <summary>
/// One frame of the world: mesh draws, the vertices they sent (instances times their vertices), and the shapes drawn
/// from baked batches rather than on their own. The benchmark prints them.
/// </summary>
public readonly record struct WorldFrameStats(int DrawCalls, long Vertices, int BakedShapes = 0)
{
    public WorldFrameStats Add(long vertices) => this with { DrawCalls = DrawCalls + 1, Vertices = Vertices + vertices };
}
