using System.Numerics;

namespace Game;

/// <summary>A serving bar: a counter (<see cref="Length"/> long, 0.8 deep) whose spots chefs fill from one side and servers empty from the other.</summary>
public sealed class MapServingBarData
{
    public Vector3 Position;
    public float Yaw;
    public float Length = 2.4f;
    public int Cost;
    public string NameCode = "";
    public List<MapBarSpotData> Spots = new();
}
