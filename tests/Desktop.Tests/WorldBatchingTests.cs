using System.Numerics;
using Engine;
using Raylib_cs;
using Xunit;
using EColor = Engine.Color;

namespace Desktop.Tests;

/// <summary>
/// The world renderer bakes shapes that stand still into merged batches. A fresh renderer's first frame draws every
/// shape on its own, so it is the reference: after baking, and after each kind of change to baked scenery, the frame
/// must look the same as a fresh renderer's view of the same scene. While nothing changes the renderer puts its kept
/// still picture back instead of drawing the scenery; each change to what that picture shows (the scenery, the camera's
/// place, zoom and background, the window's size) must be drawn anew, never shown from the kept copy.
/// </summary>
public class WorldBatchingTests
{
    private const int WIDTH = 320;
    private const int HEIGHT = 240;
    private const int TOLERANCE = 8;
    private const int SETTLE_FRAMES = 60;

    [SkippableFact]
    public void Baked_scenery_and_its_kept_picture_look_like_shapes_drawn_alone_and_follow_every_change()
    {
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")),
            "No display (DISPLAY and WAYLAND_DISPLAY are unset): run the tests under xvfb-run to open the window.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Multisampled like the game's window, so the kept picture is copied sample for sample as there.
        Raylib.SetConfigFlags(WindowSetup.Flags(ConfigFlags.HiddenWindow));
        Raylib.InitWindow(WIDTH, HEIGHT, "world batching");
        try
        {
            using var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = WIDTH, ScreenHeight = HEIGHT });
            var fonts = new FontLibrary(ContentPaths.Root);
            var art = new ArtLibrary(ContentPaths.Root);
            var text = new TextDrawer(fonts);
            using var renderer = new WorldRenderer(text, art);
            var scene = BuildScene();

            // Redraw: the change touches the still picture (a shape added is drawn on its own first, over the kept picture).
            var changes = new (string What, Action Change, bool Redraw)[]
            {
                ("nothing", () => { }, false),
                ("a box moved", () => scene.Box.Transform.Position += new Vector3(1.2f, 0, 0.4f), true),
                ("a crate recoloured", () => scene.Crate.Color = new EColor(0.2f, 0.5f, 0.9f), true),
                ("a post hidden", () => scene.Post.Visible = false, true),
                ("a table removed", () => scene.Table.SetActive(false), true),
                ("a box added", () => Place(ShapeType.Box, new Vector3(-2f, 0.5f, -1.5f), new Vector3(0.8f), new EColor(0.9f, 0.7f, 0.3f), null), false),
                ("a shelf rotated", () => scene.Shelf.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0, 0), true),
                ("the camera panned", () => scene.Camera.Transform.Position += new Vector3(0.7f, 0, 0.3f), true),
                ("the camera zoomed", () => scene.Camera.OrthographicSize = 3.3f, true),
                ("the camera turned", () => scene.Camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.55f, 0.72f, 0), true),
                ("the background recoloured", () => scene.Camera.BackgroundColor = new EColor(0.7f, 0.5f, 0.4f), true),
                ("the window resized", () => Resize(host.Runtime, WIDTH + 40, HEIGHT + 20), true),
            };
            foreach (var (what, change, redraw) in changes)
            {
                for (var i = 0; i < SETTLE_FRAMES; i++) Frame(renderer, host.Runtime);
                Assert.True(WorldRenderer.LastFrame.BakedShapes > 0, "Still shapes should be drawn from baked batches");
                Assert.True(WorldRenderer.LastFrame.StillPictureReused, "While nothing changes, the kept still picture should be put back");
                change();
                var batched = Frame(renderer, host.Runtime);
                Assert.True(!redraw || !WorldRenderer.LastFrame.StillPictureReused, $"After {what}, the still picture should be drawn anew");
                using var fresh = new WorldRenderer(text, art);
                var alone = Frame(fresh, host.Runtime);
                Assert.Equal(0, WorldRenderer.LastFrame.BakedShapes);
                var differing = Differing(batched, alone);
                Assert.True(differing < batched.Length / 500, $"After {what}, {differing} pixels differ from the shapes drawn alone");
            }
            art.Dispose();
            fonts.Dispose();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private sealed record Scene(Camera Camera, GameObject Box, ShapeRenderer Crate, ShapeRenderer Post, GameObject Table, GameObject Shelf);

    private static void Resize(Runtime runtime, int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        for (var i = 0; i < 10 && (Raylib.GetRenderWidth() != width || Raylib.GetRenderHeight() != height); i++)
        {
            Raylib.PollInputEvents();
            Thread.Sleep(20);
        }
        Assert.Equal((width, height), (Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
        runtime.SetScreenSize(width, height);
    }

    private static Scene BuildScene()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.7f, 0);
        camera.Transform.Position = new Vector3(0, 1, 0) - Vector3.Transform(Vector3.UnitZ, camera.Transform.Rotation) * 20f;
        var view = camera.AddComponent<Camera>();
        view.OrthographicSize = 4f;
        Place(ShapeType.Plane, Vector3.Zero, new Vector3(12, 1, 12), new EColor(0.85f, 0.8f, 0.72f), null, outline: false);
        var box = Place(ShapeType.Box, new Vector3(1, 0.5f, 1), Vector3.One, new EColor(0.8f, 0.3f, 0.3f), null, shadow: true);
        var crate = Place(ShapeType.RoundedBox, new Vector3(-1.5f, 0.4f, 1), new Vector3(1.2f, 0.8f, 0.9f), new EColor(0.5f, 0.8f, 0.4f), null);
        var post = Place(ShapeType.Cylinder, new Vector3(2.2f, 0.8f, -1.2f), new Vector3(0.3f, 1.6f, 0.3f), new EColor(0.6f, 0.5f, 0.8f), null);
        var table = new GameObject("Table");
        table.Transform.Position = new Vector3(-0.5f, 0, -1.5f);
        Place(ShapeType.Cylinder, new Vector3(0, 0.7f, 0), new Vector3(1.4f, 0.08f, 1.4f), new EColor(0.7f, 0.55f, 0.4f), table.Transform, shadow: true);
        Place(ShapeType.Capsule, new Vector3(0, 0.35f, 0), new Vector3(0.2f, 0.7f, 0.2f), new EColor(0.5f, 0.4f, 0.3f), table.Transform);
        var shelf = new GameObject("Shelf");
        shelf.Transform.Position = new Vector3(0.5f, 0, 2.5f);
        Place(ShapeType.Box, new Vector3(0, 0.6f, 0), new Vector3(2f, 1.2f, 0.4f), new EColor(0.9f, 0.85f, 0.8f), shelf.Transform);
        Place(ShapeType.Sphere, new Vector3(-0.5f, 1.4f, 0), new Vector3(0.4f), new EColor(0.95f, 0.6f, 0.2f), shelf.Transform);
        Place(ShapeType.Torus, new Vector3(0.5f, 1.25f, 0), new Vector3(0.5f, 0.1f, 0.5f), new EColor(0.3f, 0.6f, 0.9f), shelf.Transform);
        return new Scene(view, box.GameObject, crate, post, table, shelf);
    }

    private static ShapeRenderer Place(ShapeType type, Vector3 at, Vector3 size, EColor color, Engine.Transform? parent, bool outline = true, bool shadow = false)
    {
        var go = new GameObject(type.ToString());
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Shape = type;
        shape.Size = size;
        shape.Color = color;
        shape.Outline = outline;
        shape.CastShadow = shadow;
        return shape;
    }

    private static uint[] Frame(WorldRenderer renderer, Runtime runtime)
    {
        var path = Path.Combine(Path.GetTempPath(), $"cozy-inn-batching-{Environment.ProcessId}.png");
        Raylib.BeginDrawing();
        renderer.Draw(runtime);
        Assert.True(ScreenshotWriter.Write(path));
        Raylib.EndDrawing();
        var pixels = PngImage.Read(path).Pixels;
        File.Delete(path);
        return pixels;
    }

    private static int Differing(uint[] a, uint[] b)
    {
        Assert.Equal(a.Length, b.Length);
        var count = 0;
        for (var i = 0; i < a.Length; i++)
        {
            for (var shift = 8; shift < 32; shift += 8)
            {
                if (Math.Abs((int)((a[i] >> shift) & 255) - (int)((b[i] >> shift) & 255)) <= TOLERANCE) continue;
                count++;
                break;
            }
        }
        return count;
    }
}
