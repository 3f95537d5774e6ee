/*
 * Builds the start-up scene in code: persistent managers first, then the canvas, then a
 * LoadingHandler that is handed the version text, an audio source and the terms popup's build
 * result.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>"LoadingScene": the persistent managers, the loading screen with its version text and, at the first launch, the terms popup.</summary>
public static class LoadingSceneBuilder
{
    public static void Build(Scene scene)
    {
        ManagerObjects.AddCoreManagers();
        // GameSceneBuilder.BuildManagers adds the core managers again but not these two, which
        // reach the game scene by surviving the load from here.
        ManagerObjects.Add<LocalizationManager>();
        ManagerObjects.Add<SoundManager>();

        var canvas = SceneUi.Canvas("LoadingCanvas", 0);
        SceneUi.Panel(canvas.Transform, "Background", SceneUi.CREAM);
        var title = SceneUi.Label(canvas.Transform, "Title", new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(1400f, 160f), 96f);
        title.Value = Application.ProductName;
        title.Bold = true;
        // The anchor is also the pivot, so the text's lower-right corner sits 40 left of and 30
        // above the canvas corner.
        var version = SceneUi.Label(canvas.Transform, "VersionText", new Vector2(1f, 0f), new Vector2(-40f, 30f), new Vector2(400f, 60f), 32f, TextAnchor.LowerRight);

        var handler = new GameObject("LoadingHandler");
        var loading = handler.AddComponent<LoadingHandler>();
        loading.VersionText = version;
        loading.SweepAudioSource = handler.AddComponent<AudioSource>();
        loading.TermsOfServicePopup = TermsScreenBuilder.BuildAtFirstLaunch();
    }
}
