using System.Numerics;

namespace Game;

/// <summary>
/// A door in an entrance gap: two leaves that swing open while agents pass. <see cref="Yaw"/> turns the door from
/// facing -Z (its leaves across local x).
/// </summary>
public sealed class MapDoorData
{
    public Vector3 Position;
    public float Yaw;
    public float Width = 2f;
    public float Height = 1.4f;
    public GameVariables.Direction OpenDirection = GameVariables.Direction.Top;
    public string Color = "";
}
