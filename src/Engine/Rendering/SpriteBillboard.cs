using System.Numerics;

namespace Engine;

/// <summary>An icon of named art drawn facing the camera at a point of the world (item bubbles, markers).</summary>
public sealed class SpriteBillboard : Behaviour
{
    /// <summary>The art's name under content/art, without extension.</summary>
    public string Art { get; set; } = "";

    /// <summary>Height of the icon in reference-canvas pixels (1080 high), scaled with the window.</summary>
    public float Size { get; set; } = 64f;

    public Color Color { get; set; } = Color.White;

    public Vector3 Offset { get; set; }

    public bool Visible { get; set; } = true;

    public Vector3 WorldPoint => Transform.TransformPoint(Offset);

    protected internal override void OnEnable() => RendererRegistry<SpriteBillboard>.Add(this);

    protected internal override void OnDisable() => RendererRegistry<SpriteBillboard>.Remove(this);
}
