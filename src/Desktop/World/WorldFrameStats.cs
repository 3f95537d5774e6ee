namespace Desktop;

/// <summary>
/// One frame of the world: mesh draws, the vertices they sent (instances times their vertices), the shapes drawn
/// from baked batches and those drawn on their own, the patches of scenery baked anew, and whether the still picture
/// (backdrop and scenery) was put back as the last frame left it instead of drawn. The benchmark prints them.
/// </summary>
public readonly record struct WorldFrameStats(int DrawCalls, long Vertices, int BakedShapes = 0, int ShapesAlone = 0, int PatchesBaked = 0, bool StillPictureReused = false)
{
    public WorldFrameStats Add(long vertices) => this with { DrawCalls = DrawCalls + 1, Vertices = Vertices + vertices };
}
