using System.Numerics;

namespace Game;

/// <summary>One spot of a serving bar: where a chef puts a dish and where a server picks it up.</summary>
public sealed class MapBarSpotData
{
    public Vector3 Chef;
    public Vector3 Server;

    /// <summary>Where the waiting dish is shown on the bar.</summary>
    public Vector3 Dish;
}
