using System.Numerics;
using Engine;
using Raylib_cs;
using EColor = Engine.Color;
using RColor = Raylib_cs.Color;

namespace Desktop;

/// <summary>
/// Draws the world as the main camera sees it: every enabled shape and figure with soft lighting, thin dark
/// outlines and blob shadows, then the world labels and icons in screen space.
/// </summary>
public sealed unsafe class WorldRenderer : IDisposable
{
    /// <summary>Where blob shadows lie: just above the ground plane.</summary>
    public const float SHADOW_HEIGHT = 0.035f;
    private const float OUTLINE_PIXELS = 1.4f;
    private const float CAMERA_BACKOFF = 200f;

    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.5f, 1f, -0.22f));

    private readonly MeshLibrary _meshes = new();
    private readonly FigureDrawer _figures;
    private readonly Shader _lit;
    private readonly Shader _outline;
    private Material _litMaterial;
    private Material _outlineMaterial;
    private readonly int _outlineWidthLoc;
    private readonly Texture2D _shadowTexture;
    private readonly List<DrawItem> _opaque = new();
    private readonly List<DrawItem> _transparent = new();
    private readonly List<(Vector3 A, Vector3 B, Vector3 C, Vector3 D, float Alpha)> _shadows = new();
    private readonly TextDrawer _text;
    private readonly ArtLibrary _art;
    private WorldFrameStats _counting;

    /// <summary>What the last drawn frame of the world cost: mesh draws and the vertices they sent.</summary>
    public static WorldFrameStats LastFrame { get; private set; }

    public WorldRenderer(TextDrawer text, ArtLibrary art)
    {
        _text = text;
        _art = art;
        _figures = new FigureDrawer(this, art);
        _lit = Raylib.LoadShaderFromMemory(WorldShaders.LIT_VERTEX, WorldShaders.LIT_FRAGMENT);
        _outline = Raylib.LoadShaderFromMemory(WorldShaders.OUTLINE_VERTEX, WorldShaders.OUTLINE_FRAGMENT);
        _litMaterial = Raylib.LoadMaterialDefault();
        _litMaterial.Shader = _lit;
        _outlineMaterial = Raylib.LoadMaterialDefault();
        _outlineMaterial.Shader = _outline;
        _outlineWidthLoc = Raylib.GetShaderLocation(_outline, "outlineWidth");
        SetVector(_lit, "lightDirection", SpaceConversion.ToRaylib(LightDirection));
        SetVector(_lit, "lightColor", new Vector3(1f, 0.92f, 0.8f) * 0.46f);
        SetVector(_lit, "skyColor", new Vector3(0.62f, 0.61f, 0.64f));
        SetVector(_lit, "groundColor", new Vector3(0.84f, 0.79f, 0.76f));

        var gradient = Raylib.GenImageGradientRadial(64, 64, 0.15f, new RColor(70, 45, 35, 150), new RColor(70, 45, 35, 0));
        _shadowTexture = Raylib.LoadTextureFromImage(gradient);
        Raylib.UnloadImage(gradient);
        Raylib.SetTextureFilter(_shadowTexture, TextureFilter.Bilinear);
    }


    public void Draw(Runtime runtime)
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            Raylib.ClearBackground(new RColor(40, 34, 30, 255));
            return;
        }
        _counting = default;
        DrawBackdrop(camera.BackgroundColor, runtime);
        // Outlines keep about the same width in pixels whatever the zoom.
        var pixelsPerUnit = camera.Orthographic ? runtime.ScreenHeight / (2f * camera.OrthographicSize) : runtime.ScreenHeight / 10f;
        Collect(camera);

        Raylib.BeginMode3D(ToRaylibCamera(camera));
        var width = OUTLINE_PIXELS / MathF.Max(1e-3f, pixelsPerUnit);
        Raylib.SetShaderValue(_outline, _outlineWidthLoc, width, ShaderUniformDataType.Float);
        DrawOutlines(_opaque);
        DrawSolids(_opaque);
        DrawShadows();
        Rlgl.DisableDepthMask();
        DrawSolids(_transparent);
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();

        DrawLabels(camera, runtime);
        LastFrame = _counting;
    }

    /// <summary>The camera's background, a touch lighter at the top and darker at the bottom, like a studio backdrop.</summary>
    private static void DrawBackdrop(EColor background, Runtime runtime)
    {
        var top = EColor.Lerp(background, EColor.White, 0.18f);
        var bottom = EColor.Lerp(background, EColor.Black, 0.1f);
        Raylib.ClearBackground(ColorConvert.ToRaylib(background with { A = 1 }));
        Raylib.DrawRectangleGradientV(0, 0, runtime.ScreenWidth, runtime.ScreenHeight, ColorConvert.ToRaylib(top with { A = 1 }), ColorConvert.ToRaylib(bottom with { A = 1 }));
        Rlgl.DrawRenderBatchActive();
    }

    // ---- Collecting ----

    private void Collect(Camera camera)
    {
        _opaque.Clear();
        _transparent.Clear();
        _shadows.Clear();
        foreach (var shape in RendererRegistry<ShapeRenderer>.Enabled)
        {
            if (!shape.Visible || !Sees(camera, shape) || shape.Color.A <= 0.003f) continue;
            var toWorld = shape.ShapeToWorld;
            Submit(shape.Shape, shape.Size, shape.CornerRadius, toWorld, shape.Color, shape.Outline && shape.Color.A >= 0.999f);
            if (shape.CastShadow) AddShadow(toWorld, shape.Size, 1.15f, 1f);
        }
        foreach (var figure in RendererRegistry<FigureRenderer>.Enabled)
            if (figure.Visible && Sees(camera, figure)) _figures.Submit(figure);
    }

    private static bool Sees(Camera camera, Behaviour b) => (camera.CullingMask & (1 << (b.GameObject.Layer & 31))) != 0;

    /// <summary>Queues a shape placed by <paramref name="placeToWorld"/> (engine space, row vectors, centred on the shape).</summary>
    public void Submit(ShapeType type, Vector3 size, float cornerRadius, Matrix4x4 placeToWorld, EColor color, bool outline)
    {
        var gpu = _meshes.Get(type, size, cornerRadius);
        var native = SpaceConversion.ToRaylibNative(Matrix4x4.CreateScale(gpu.Scale) * placeToWorld);
        var item = new DrawItem(gpu.Mesh, gpu.Hull, native, ColorConvert.ToRaylib(color), ColorConvert.Darken(color, 0.5f), outline && gpu.HasHull);
        if (color.A < 0.999f) _transparent.Add(item);
        else _opaque.Add(item);
    }

    /// <summary>Queues a soft shadow on the ground under the footprint (XZ) of a shape of <paramref name="size"/>.</summary>
    public void AddShadow(Matrix4x4 placeToWorld, Vector3 size, float spread, float alpha)
    {
        var hx = size.X * 0.5f * spread;
        var hz = size.Z * 0.5f * spread;
        Vector3 Corner(float x, float z)
        {
            var p = Vector3.Transform(new Vector3(x, 0, z), placeToWorld);
            return SpaceConversion.ToRaylib(new Vector3(p.X, SHADOW_HEIGHT, p.Z));
        }
        _shadows.Add((Corner(-hx, -hz), Corner(-hx, hz), Corner(hx, hz), Corner(hx, -hz), alpha));
    }

    // ---- Passes ----

    private void DrawOutlines(List<DrawItem> items)
    {
        Rlgl.DrawRenderBatchActive();
        // The hull's back faces, pushed outwards, show only around the silhouette.
        Rlgl.SetCullFace(0);
        foreach (var item in items)
        {
            if (!item.Outline) continue;
            _outlineMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = item.OutlineColor;
            Raylib.DrawMesh(item.Hull, _outlineMaterial, item.Transform);
            _counting = _counting.Add(item.Hull.VertexCount);
        }
        Rlgl.SetCullFace(1);
    }

    private void DrawSolids(List<DrawItem> items)
    {
        foreach (var item in items)
        {
            _litMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = item.Color;
            Raylib.DrawMesh(item.Mesh, _litMaterial, item.Transform);
            _counting = _counting.Add(item.Mesh.VertexCount);
        }
    }

    private void DrawShadows()
    {
        if (_shadows.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(_shadowTexture.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var (a, b, c, d, alpha) in _shadows)
        {
            Rlgl.Color4ub(255, 255, 255, (byte)(255 * Math.Clamp(alpha, 0f, 1f)));
            Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(a.X, a.Y, a.Z);
            Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(b.X, b.Y, b.Z);
            Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(c.X, c.Y, c.Z);
            Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(d.X, d.Y, d.Z);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawLabels(Camera camera, Runtime runtime)
    {
        var h = runtime.ScreenHeight;
        var uiScale = h / 1080f;
        foreach (var sprite in RendererRegistry<SpriteBillboard>.Enabled)
        {
            if (!sprite.Visible || !Sees(camera, sprite)) continue;
            var p = camera.WorldToScreenPoint(sprite.WorldPoint);
            var size = sprite.Size * uiScale;
            _art.Draw(sprite.Art, new Rectangle(p.X - size / 2, h - p.Y - size / 2, size, size), ColorConvert.ToRaylib(sprite.Color));
        }
        foreach (var label in RendererRegistry<WorldLabel>.Enabled)
        {
            if (!label.Visible || string.IsNullOrEmpty(label.Text) || !Sees(camera, label)) continue;
            var p = camera.WorldToScreenPoint(label.WorldPoint);
            var center = new Vector2(p.X, h - p.Y);
            var size = label.FontSize * uiScale;
            if (label.Background.A > 0)
            {
                var m = _text.Measure(label.Text, size, true);
                var plate = new Rectangle(center.X - m.X / 2 - size * 0.5f, center.Y - m.Y / 2 - size * 0.15f, m.X + size, m.Y + size * 0.3f);
                Raylib.DrawRectangleRounded(plate, 0.5f, 8, ColorConvert.ToRaylib(label.Background));
            }
            _text.DrawCentered(label.Text, center, size, ColorConvert.ToRaylib(label.Color), true);
        }
        _figures.DrawOverlays(camera, runtime, _text);
    }

    // ---- Camera ----

    private static Camera3D ToRaylibCamera(Camera camera)
    {
        var t = camera.Transform;
        var forward = t.Forward;
        var position = camera.Orthographic ? t.Position - forward * CAMERA_BACKOFF : t.Position;
        return new Camera3D
        {
            Position = SpaceConversion.ToRaylib(position),
            Target = SpaceConversion.ToRaylib(t.Position + forward),
            Up = SpaceConversion.ToRaylib(t.Up),
            FovY = camera.Orthographic ? 2f * camera.OrthographicSize : camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }

    private static void SetVector(Shader shader, string name, Vector3 value)
        => Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        Raylib.UnloadTexture(_shadowTexture);
        Raylib.UnloadMaterial(_litMaterial);
        Raylib.UnloadMaterial(_outlineMaterial);
        _meshes.Dispose();
    }
}
