using System.Numerics;

namespace Game;

/// <summary>
/// A bed (style "Bed", 1 x 2 with its head at local +z, or "Futon" on the floor), the spot beside it where the guest
/// and the sweeper stand, and the transform the guest lies on.
/// </summary>
public sealed class MapBedData
{
    public Vector3 Position;
    public float Yaw;
    public string Style = "Bed";

    /// <summary>The guest's goal beside the bed; the sweeper cleans from here too.</summary>
    public Vector3 Guest;

    /// <summary>Where the sleeping guest lies and its turn (yaw in degrees).</summary>
    public Vector3 Sleep;
    public float SleepYaw;
    public GameVariables.Direction SleepDirection = GameVariables.Direction.Right;

    /// <summary>The sweeper's facing.</summary>
    public GameVariables.Direction Direction = GameVariables.Direction.Top;

    public Vector3 Tip;
    public Vector3 CleanButton;
    public Vector3 NewBox;
}
