/*
 * Takes one fixed world point to the screen and back after each of a series of changes to the
 * camera, its parent or the screen. The changes pile up in one host, and ViewVersion is compared
 * from step to step to see that it moves with each real change and stands still without one.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests;

/// <summary>The camera keeps what a world point's way onto the screen takes from it; whatever changes, the screen point matches the way back.</summary>
public class CameraTests
{
    [Fact]
    public void A_world_points_screen_point_follows_every_change_of_the_camera_and_the_screen()
    {
        using var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        // A parent lets a later step move the camera without touching the camera's own transform.
        var rig = new GameObject("rig").Transform;
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.SetParent(rig, false);
        camera.Transform.SetPositionAndRotation(new Vector3(-10, 20, -10), MathUtil.Euler(45, 45, 0));
        var point = new Vector3(3f, 0.5f, 2f);
        // Order matters: the zoom comes while the camera is orthographic, the field of view after
        // the switch to perspective. The name goes into the failure messages, and "nothing" also
        // selects the check that the version stood still.
        var steps = new (string Name, Action Change)[]
        {
            ("nothing", () => { }),
            ("the camera moves", () => camera.Transform.Position += new Vector3(1f, 0f, 0.5f)),
            ("the camera turns", () => camera.Transform.Rotation = MathUtil.Euler(40, 50, 0)),
            ("the rig above it moves", () => rig.Position = new Vector3(0f, 2f, -1f)),
            ("the camera zooms", () => camera.OrthographicSize = 9f),
            ("the camera keeps a reference shape", () => camera.ReferenceAspect = 9f / 16f),
            ("the screen is resized", () => host.Runtime.SetScreenSize(800, 1200)),
            ("the camera sees in perspective", () => camera.Orthographic = false),
            ("the camera widens its view", () => camera.FieldOfView = 75f),
        };

        var lastView = camera.ViewVersion;
        foreach (var (name, change) in steps)
        {
            change();
            host.Step();
            var screen = camera.WorldToScreenPoint(point);
            var back = camera.ScreenToWorldPoint(screen);
            Assert.True(Vector3.Distance(point, back) < 1e-3f, $"after \"{name}\" the screen point is stale ({back} for {point})");
            var view = camera.ViewVersion;
            Assert.True(name == "nothing" ? view == lastView : view != lastView, $"after \"{name}\" the view's version {(view == lastView ? "stood" : "moved")}");
            // Reading the version must not move it.
            Assert.Equal(view, camera.ViewVersion);
            lastView = view;
        }
    }
}
