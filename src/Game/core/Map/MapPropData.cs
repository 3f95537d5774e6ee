using System.Numerics;

namespace Game;

/// <summary>
/// A decor prop: a named recipe of shapes (see <see cref="MapProps"/> for the kinds) at a place and turn. Props that
/// stand on the ground block walking unless <see cref="Blocks"/> says otherwise.
/// </summary>
public sealed class MapPropData
{
    public string Kind = "";
    public Vector3 Position;
    public float Yaw;
    public float Scale = 1f;

    /// <summary>A colour for the prop's main part; the kind's theme colour when empty.</summary>
    public string Color = "";

    /// <summary>The words on signs.</summary>
    public string Text = "";

    /// <summary>Overrides whether the prop blocks walking; null keeps the kind's own rule.</summary>
    public bool? Blocks;
}
