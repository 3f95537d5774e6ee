using System.Numerics;

namespace Engine;

/// <summary>A short text drawn upright, facing the camera, at a point of the world (sign boards, name tags).</summary>
public sealed class WorldLabel : Behaviour
{
    public string Text { get; set; } = "";

    /// <summary>Height of the text in reference-canvas pixels (1080 high), scaled with the window.</summary>
    public float FontSize { get; set; } = 28f;

    public Color Color { get; set; } = Color.FromHex("#4A3426");

    /// <summary>A rounded plate behind the text; clear draws none.</summary>
    public Color Background { get; set; } = Color.Clear;

    /// <summary>Where the text's centre sits, in the object's local space.</summary>
    public Vector3 Offset { get; set; }

    public bool Visible { get; set; } = true;

    public Vector3 WorldPoint => Transform.TransformPoint(Offset);

    protected internal override void OnEnable() => RendererRegistry<WorldLabel>.Add(this);

    protected internal override void OnDisable() => RendererRegistry<WorldLabel>.Remove(this);
}
