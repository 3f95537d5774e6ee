namespace Engine;

/// <summary>
/// The authored walkable ground of a map: polygons on the ground plane minus box obstacles. Agents keep
/// <see cref="AgentRadius"/> away from the edges of the areas and from obstacles. The runtime mesh is a grid of
/// <see cref="CellSize"/> world units.
/// </summary>
public sealed class NavMeshData
{
    public const float DEFAULT_CELL_SIZE = 0.25f;
    public const float DEFAULT_AGENT_RADIUS = 0.3f;

    public List<NavPolygon> Areas { get; set; } = new();

    public List<NavBox> Obstacles { get; set; } = new();

    public float CellSize { get; set; } = DEFAULT_CELL_SIZE;

    public float AgentRadius { get; set; } = DEFAULT_AGENT_RADIUS;
}
