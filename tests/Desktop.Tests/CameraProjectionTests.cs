/*
 * Projects the same world points twice, once through the engine's camera and once through the
 * raylib camera that WorldRenderer derives from it, and requires both to give the same pixel. The
 * camera is set up with the game's own rotation, position and reference aspect, and one frame is
 * stepped before it is converted. The cases cover a wide, a very wide and a tall window.
 */
using System.Numerics;
using Desktop;
using Engine;
using Raylib_cs;
using Xunit;

namespace Desktop.Tests;

/// <summary>The window draws the world where the engine's camera puts it, so a tap lands on what it shows.</summary>
public class CameraProjectionTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 400)]
    [InlineData(480, 720)]
    public void The_drawn_point_is_the_engines_screen_point_at_any_window_shape(int width, int height)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Rotation = Game.CameraController.ViewRotation;
        go.Transform.Position = Game.CameraController.PositionLookingAt(new Vector3(-4f, 0f, 3f));
        var camera = go.AddComponent<Engine.Camera>();
        camera.OrthographicSize = 14f;
        camera.ReferenceAspect = Game.CameraController.PHONE_ASPECT;
        host.Step();

        var drawn = WorldRenderer.ToRaylibCamera(camera);
        Assert.Equal(2f * camera.OrthographicHalfHeight, drawn.FovY, 4);
        foreach (var world in new[] { new Vector3(-4f, 0f, 3f), new Vector3(2f, 1.2f, 8f), new Vector3(-9f, 0.5f, -2f) })
        {
            var engine = camera.WorldToScreenPoint(world);
            var raylib = Raylib.GetWorldToScreenEx(SpaceConversion.ToRaylib(world), drawn, width, height);
            // Raylib counts y down from the top and the engine up from the bottom, hence the flip:
            // engine y 700 in a 720 high window is compared as 20.
            Assert.True(Vector2.Distance(new Vector2(engine.X, height - engine.Y), raylib) < 0.5f, $"{world}: the engine says {engine}, the window draws it at {raylib}");
        }
    }
}
