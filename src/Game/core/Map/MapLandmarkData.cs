using System.Numerics;

namespace Game;

/// <summary>A landmark of the branch: its model, picture, the revenue it adds once bought and its gem price.</summary>
public sealed class MapLandmarkData
{
    /// <summary>A prop kind (see <see cref="MapProps"/>).</summary>
    public string Kind = "";
    public Vector3 Position;
    public float Yaw;
    public float Scale = 1f;
    public string Color = "";

    /// <summary>Sprite name of its picture in the landmark popup.</summary>
    public string Sprite = "";

    public float Revenue;
    public int GemCost;
}
