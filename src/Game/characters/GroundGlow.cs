using System.Numerics;
using Engine;

namespace Game;

/// <summary>A flat glowing ring on the ground around an agent (a boost, a customer being served), hidden until shown.</summary>
public static class GroundGlow
{
    /// <summary>The orange ring of a running boost.</summary>
    public static readonly Color BOOSTER = new(1f, 0.62f, 0.2f, 0.75f);

    public static GameObject Add(Transform parent, string name, Vector3 size, Color color)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var glow = go.AddComponent<ShapeRenderer>();
        glow.Shape = ShapeType.Torus;
        glow.Size = size;
        glow.Offset = new Vector3(0f, 0.05f, 0f);
        glow.Color = color;
        glow.Outline = false;
        go.SetActive(false);
        return go;
    }
}
