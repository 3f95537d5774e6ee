using System.Numerics;
using Engine;

namespace Game;

/// <summary>"UIScene", loaded on top of "GameScene": the HUD and the popups. <see cref="BuildHud"/> is where they go.</summary>
public static class UISceneBuilder
{
    public static void Build(Scene scene) => BuildHud(SceneUi.Canvas("UICanvas", 10));

    /// <summary>A temporary readout of the wallet until the HUD exists.</summary>
    public static void BuildHud(Canvas canvas)
    {
        var text = SceneUi.Label(canvas.Transform, "DebugWalletReadout", new Vector2(0f, 1f), new Vector2(30f, -20f), new Vector2(900f, 60f), 36f, TextAnchor.UpperLeft);
        text.GameObject.AddComponent<DebugWalletReadout>().Readout = text;
    }
}
