using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// "GameScene": the branch being played. <see cref="BuildManagers"/> holds the scene's managers; <see cref="BuildWorld"/>
/// is where the branch's map and world objects go.
/// </summary>
public static class GameSceneBuilder
{
    private const float DEFAULT_CAMERA_SIZE = 14f;
    private const float CAMERA_DISTANCE = 60f;

    public static void Build(Scene scene)
    {
        BuildManagers();
        BuildWorld();
    }

    public static void BuildManagers()
    {
        ManagerObjects.AddCoreManagers();
        new GameObject(nameof(GameVariables)).AddComponent<GameVariables>();
        new GameObject(nameof(SceneHandler)).AddComponent<SceneHandler>();
        new GameObject(nameof(DebugBranchKey)).AddComponent<DebugBranchKey>();
    }

    /// <summary>A stand-in world until the branch maps exist: a ground plane under an isometric main camera.</summary>
    public static void BuildWorld()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        var rotation = MathUtil.Euler(30f, 45f, 0f);
        camera.Transform.Rotation = rotation;
        camera.Transform.Position = -Vector3.Transform(Vector3.UnitZ, rotation) * CAMERA_DISTANCE;
        var view = camera.AddComponent<Camera>();
        view.OrthographicSize = DEFAULT_CAMERA_SIZE;
        view.BackgroundColor = Color.FromHex("#9FD3E6");

        var ground = new GameObject("Ground").AddComponent<ShapeRenderer>();
        ground.Shape = ShapeType.Box;
        ground.Size = new Vector3(36f, 0.4f, 36f);
        ground.Offset = new Vector3(0f, -0.2f, 0f);
        ground.Color = Color.FromHex("#B9D98A");
    }
}
