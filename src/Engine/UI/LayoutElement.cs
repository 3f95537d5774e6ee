namespace Engine;

/// <summary>Overrides how layout groups see this object: a preferred size per axis, or left out of layout altogether.</summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>The layout groups above leave this object where it is.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>Preferred width; negative means none (the object's own size is used).</summary>
    public float PreferredWidth { get; set; } = -1;

    /// <summary>Preferred height; negative means none (the object's own size is used).</summary>
    public float PreferredHeight { get; set; } = -1;
}
