namespace Desktop;

/// <summary>Mesh draws of one frame of the world and the vertices they sent (the benchmark prints them).</summary>
public readonly record struct WorldFrameStats(int DrawCalls, long Vertices)
{
    public WorldFrameStats Add(int vertices) => new(DrawCalls + 1, Vertices + vertices);
}
