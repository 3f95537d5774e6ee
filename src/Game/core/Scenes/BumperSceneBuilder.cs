/*
 * Lays out the branch-change screen under one canvas, then creates the ReloadSceneHelper that
 * fills it and runs the reload. Names, pictures and loading text get their content from that
 * helper; only the arrow's text is set here.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>"BumperScene": the branch-change screen, from the previous branch to the next.</summary>
public static class BumperSceneBuilder
{
    private static readonly Vector2 THUMBNAIL_SIZE = new(420f, 420f);
    private static readonly Vector2 NAME_SIZE = new(600f, 90f);

    public static void Build(Scene scene)
    {
        var canvas = SceneUi.Canvas("BumperCanvas", 0);
        SceneUi.Panel(canvas.Transform, "Background", SceneUi.CREAM);
        var center = new Vector2(0.5f, 0.5f);
        // Offsets of -480 and 480 mirror the two branches about the centre; each name below
        // repeats its picture's x, so move them together.
        var prevThumbnail = SceneUi.Picture(canvas.Transform, "PrevBranchThumbnail", center, new Vector2(-480f, 60f), THUMBNAIL_SIZE);
        var nextThumbnail = SceneUi.Picture(canvas.Transform, "NextBranchThumbnail", center, new Vector2(480f, 60f), THUMBNAIL_SIZE);
        var prevName = SceneUi.Label(canvas.Transform, "PrevBranchName", center, new Vector2(-480f, -220f), NAME_SIZE, 48f);
        var nextName = SceneUi.Label(canvas.Transform, "NextBranchName", center, new Vector2(480f, -220f), NAME_SIZE, 48f);
        var arrow = SceneUi.Label(canvas.Transform, "Arrow", center, new Vector2(0f, 60f), new Vector2(200f, 200f), 120f);
        arrow.Value = ">";
        var loadingText = SceneUi.Label(canvas.Transform, "LoadingText", new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(1200f, 70f), 40f);

        // Both names come first, then both pictures; swapping two of a kind would still compile
        // but show the branches reversed.
        new GameObject(nameof(ReloadSceneHelper)).AddComponent<ReloadSceneHelper>().SetScreen(prevName, nextName, prevThumbnail, nextThumbnail, loadingText);
    }
}
