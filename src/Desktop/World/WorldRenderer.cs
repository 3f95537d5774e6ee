using System.Numerics;
using Engine;
using Raylib_cs;
using EColor = Engine.Color;
using RColor = Raylib_cs.Color;

namespace Desktop;

/// <summary>
/// Draws the world as the main camera sees it: every enabled shape and figure with soft lighting, thin dark
/// outlines and blob shadows, then the world labels and icons in screen space. Shapes that stand still are drawn
/// from baked batches (<see cref="StaticShapes"/>); the rest, figures included, are drawn a geometry at a time
/// (<see cref="ShapeInstances"/>); whatever lies off the screen is skipped. While the camera and the scenery stand
/// still, the backdrop and the baked scenery are not drawn again but put back from the last frame
/// (<see cref="StillPicture"/>), and only what moves is drawn on them.
/// </summary>
public sealed unsafe class WorldRenderer : IDisposable
{
    /// <summary>Where blob shadows lie: just above the ground plane.</summary>
    public const float SHADOW_HEIGHT = 0.035f;
    private const float OUTLINE_PIXELS = 1.4f;
    private const float CAMERA_BACKOFF = 200f;

    private static readonly WorldLighting Lighting = new(
        Vector3.Normalize(new Vector3(-0.5f, 1f, -0.22f)), new Vector3(1f, 0.92f, 0.8f) * 0.46f, new Vector3(0.62f, 0.61f, 0.64f), new Vector3(0.84f, 0.79f, 0.76f));

    private readonly MeshLibrary _meshes = new();
    private readonly StaticShapes _statics;
    private readonly ShapeInstances _instances = new();
    private readonly StillPicture _still = new();
    private readonly FigureDrawer _figures;
    private readonly Shader _lit;
    private readonly Shader _outline;
    private readonly int _outlineWidthLoc;
    private readonly int _litViewLoc;
    private readonly int _litProjectionLoc;
    private readonly int _outlineViewLoc;
    private readonly int _outlineProjectionLoc;
    private readonly Texture2D _shadowTexture;
    private readonly List<(Vector3 A, Vector3 B, Vector3 C, Vector3 D, float Alpha)> _shadows = new();
    private readonly Action<ShapeRenderer, Matrix4x4> _drawShapeAlone;
    private readonly TextDrawer _text;
    private readonly ArtLibrary _art;
    private WorldFrameStats _counting;
    private ViewVolume _view;
    private float _outlineWidth;
    private float _detailPixelsPerUnit = float.PositiveInfinity;

    /// <summary>What the last drawn frame of the world cost: mesh draws and the vertices they sent.</summary>
    public static WorldFrameStats LastFrame { get; private set; }

    public WorldRenderer(TextDrawer text, ArtLibrary art)
    {
        _text = text;
        _art = art;
        _statics = new StaticShapes(_meshes);
        _figures = new FigureDrawer(this, art);
        _drawShapeAlone = DrawShapeAlone;
        _lit = Raylib.LoadShaderFromMemory(WorldShaders.LIT_VERTEX, WorldShaders.LIT_FRAGMENT);
        _outline = Raylib.LoadShaderFromMemory(WorldShaders.OUTLINE_VERTEX, WorldShaders.OUTLINE_FRAGMENT);
        _outlineWidthLoc = Raylib.GetShaderLocation(_outline, "outlineWidth");
        _litViewLoc = Raylib.GetShaderLocation(_lit, "matView");
        _litProjectionLoc = Raylib.GetShaderLocation(_lit, "matProjection");
        _outlineViewLoc = Raylib.GetShaderLocation(_outline, "matView");
        _outlineProjectionLoc = Raylib.GetShaderLocation(_outline, "matProjection");
        SetVector(_lit, "lightDirection", SpaceConversion.ToRaylib(Lighting.Direction));
        SetVector(_lit, "lightColor", Lighting.Light);
        SetVector(_lit, "skyColor", Lighting.Sky);
        SetVector(_lit, "groundColor", Lighting.Ground);

        var gradient = Raylib.GenImageGradientRadial(64, 64, 0.15f, new RColor(70, 45, 35, 150), new RColor(70, 45, 35, 0));
        _shadowTexture = Raylib.LoadTextureFromImage(gradient);
        Raylib.UnloadImage(gradient);
        Raylib.SetTextureFilter(_shadowTexture, TextureFilter.Bilinear);
    }

    public void Draw(Runtime runtime)
    {
        _counting = default;
        var camera = Camera.Main;
        if (camera == null)
        {
            _still.Forget();
            Raylib.ClearBackground(new RColor(40, 34, 30, 255));
            LastFrame = _counting;
            return;
        }
        // Outlines keep about the same width in pixels whatever the zoom.
        var pixelsPerUnit = camera.Orthographic ? runtime.ScreenHeight / (2f * camera.OrthographicHalfHeight) : runtime.ScreenHeight / 10f;
        _outlineWidth = OUTLINE_PIXELS / MathF.Max(1e-3f, pixelsPerUnit);
        // Round parts are built as finely as their size on the screen needs; without a fixed scale, at full detail.
        _detailPixelsPerUnit = camera.Orthographic ? pixelsPerUnit : float.PositiveInfinity;

        var rayCamera = ToRaylibCamera(camera);
        Raylib.BeginMode3D(rayCamera);
        var view = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        Raylib.EndMode3D();
        _view = new ViewVolume(view, projection);
        Collect(camera);
        _instances.Upload();

        // The backdrop and the baked scenery with its outlines make the still picture: drawn in full when anything
        // it depends on changed, else put back as the last frame left it, colour and depth.
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var key = new StillPictureKey(view, projection, width, height, camera.BackgroundColor, _outlineWidth, Lighting, _statics.Version);
        var reused = _still.TryRestore(key);
        if (!reused)
        {
            DrawBackdrop(camera.BackgroundColor, runtime);
            Raylib.BeginMode3D(rayCamera);
            Rlgl.DrawRenderBatchActive();
            UseShader(_lit, _litViewLoc, _litProjectionLoc, view, projection);
            BakedMesh.UseIdentityPlacement();
            _counting = _statics.DrawSolids(_view, _outlineWidth, _counting);
            BeginOutlines(view, projection);
            _counting = _statics.DrawOutlines(_view, _outlineWidth, _counting);
            EndOutlines();
            Raylib.EndMode3D();
            _still.Keep(key, width, height);
        }

        // The still part, then each pass of what moves, is handed over as soon as it is sent (see GpuQueue).
        GpuQueue.Hand();
        Raylib.BeginMode3D(rayCamera);
        Rlgl.DrawRenderBatchActive();
        UseShader(_lit, _litViewLoc, _litProjectionLoc, view, projection);
        _counting = _instances.DrawSolids(_counting);
        GpuQueue.Hand();
        BeginOutlines(view, projection);
        _counting = _instances.DrawOutlines(_counting);
        EndOutlines();
        GpuQueue.Hand();

        DrawShadows();
        Rlgl.DisableDepthMask();
        UseShader(_lit, _litViewLoc, _litProjectionLoc, view, projection);
        _counting = _instances.DrawTransparent(_counting);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        GpuQueue.Hand();

        DrawLabels(camera, runtime);
        GpuQueue.Hand();
        LastFrame = _counting with
        {
            BakedShapes = _statics.BakedCount, ShapesAlone = _statics.AloneCount, PatchesBaked = _statics.BakedPatches, StillPictureReused = reused,
        };
    }

    /// <summary>
    /// The hull's back faces, pushed outwards, show only around the silhouette. Drawn after the solids, the part of a
    /// hull that lies behind its own shape fails the depth test instead of being filled and covered.
    /// </summary>
    private unsafe void BeginOutlines(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.SetCullFace(0);
        UseShader(_outline, _outlineViewLoc, _outlineProjectionLoc, view, projection);
        var width = _outlineWidth;
        Rlgl.SetUniform(_outlineWidthLoc, &width, (int)ShaderUniformDataType.Float, 1);
        BakedMesh.UseIdentityPlacement();
    }

    private static void EndOutlines()
    {
        Rlgl.SetCullFace(1);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    private static void UseShader(Shader shader, int viewLoc, int projectionLoc, Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(viewLoc, view);
        Rlgl.SetUniformMatrix(projectionLoc, projection);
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
        _instances.Clear();
        _shadows.Clear();
        _statics.Update(RendererRegistry<ShapeRenderer>.Enabled, camera, _detailPixelsPerUnit, this, _drawShapeAlone);
        foreach (var figure in RendererRegistry<FigureRenderer>.Enabled)
            if (figure.Visible && Sees(camera, figure)) _figures.Submit(figure);
    }

    private void DrawShapeAlone(ShapeRenderer shape, Matrix4x4 toWorld)
    {
        Submit(shape.Shape, shape.Size, shape.CornerRadius, toWorld, shape.Color, shape.Outline && shape.Color.A >= 0.999f);
        if (shape.CastShadow) AddShadow(toWorld, shape.Size, 1.15f, 1f);
    }

    private static bool Sees(Camera camera, Behaviour b) => (camera.CullingMask & (1 << (b.GameObject.Layer & 31))) != 0;

    /// <summary>Queues a shape placed by <paramref name="placeToWorld"/> (engine space, row vectors, centred on the shape).</summary>
    public void Submit(ShapeType type, Vector3 size, float cornerRadius, Matrix4x4 placeToWorld, EColor color, bool outline)
    {
        var gpu = _meshes.Get(type, size, cornerRadius, MeshLibrary.PixelRadius(placeToWorld, size, _detailPixelsPerUnit));
        var model = SpaceConversion.ToRaylib(Matrix4x4.CreateScale(gpu.Scale) * placeToWorld);
        var reach = gpu.Geometry.Radius * MathF.Sqrt(MathF.Max(model.M11 * model.M11 + model.M12 * model.M12 + model.M13 * model.M13,
            MathF.Max(model.M21 * model.M21 + model.M22 * model.M22 + model.M23 * model.M23, model.M31 * model.M31 + model.M32 * model.M32 + model.M33 * model.M33)));
        if (!_view.Sees(new Vector3(model.M41, model.M42, model.M43), reach + _outlineWidth)) return;
        var transparent = color.A < 0.999f;
        _instances.Add(gpu.Geometry, new ShapeInstance(model, ColorConvert.ToRaylib(color), ColorConvert.Darken(color, 0.5f)), outline && gpu.HasHull && !transparent, transparent);
    }

    /// <summary>Queues a soft shadow on the ground under the footprint (XZ) of a shape of <paramref name="size"/>.</summary>
    public void AddShadow(Matrix4x4 placeToWorld, Vector3 size, float spread, float alpha)
    {
        var (a, b, c, d) = ShadowCorners(placeToWorld, size, spread);
        _shadows.Add((a, b, c, d, alpha));
    }

    /// <summary>Queues a shadow whose corners <see cref="ShadowCorners"/> worked out before, at full strength.</summary>
    public void AddShadow((Vector3 A, Vector3 B, Vector3 C, Vector3 D) corners) => _shadows.Add((corners.A, corners.B, corners.C, corners.D, 1f));

    /// <summary>The corners (Raylib space) of the shadow under the footprint of a shape of <paramref name="size"/>.</summary>
    public static (Vector3 A, Vector3 B, Vector3 C, Vector3 D) ShadowCorners(Matrix4x4 placeToWorld, Vector3 size, float spread)
    {
        var hx = size.X * 0.5f * spread;
        var hz = size.Z * 0.5f * spread;
        Vector3 Corner(float x, float z)
        {
            var p = Vector3.Transform(new Vector3(x, 0, z), placeToWorld);
            return SpaceConversion.ToRaylib(new Vector3(p.X, SHADOW_HEIGHT, p.Z));
        }
        return (Corner(-hx, -hz), Corner(-hx, hz), Corner(hx, hz), Corner(hx, -hz));
    }

    // ---- Passes ----

    /// <summary>The octagon that holds the blob's circle (radius a half, in texture units), its corners on the texture's edge.</summary>
    private static readonly Vector2[] ShadowOutline = Enumerable.Range(0, 8).Select(k =>
    {
        var angle = MathF.PI / 8f + k * MathF.PI / 4f;
        var reach = 0.5f / MathF.Cos(MathF.PI / 8f);
        return new Vector2(Math.Clamp(0.5f + reach * MathF.Cos(angle), 0f, 1f), Math.Clamp(0.5f + reach * MathF.Sin(angle), 0f, 1f));
    }).ToArray();

    private static void ShadowVertex(Vector3 origin, Vector3 alongU, Vector3 alongV, Vector2 uv)
    {
        var p = origin + alongU * uv.X + alongV * uv.Y;
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private void DrawShadows()
    {
        if (_shadows.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // Begin picks the plain texture when the draw mode changes, so the blob's comes after it.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(_shadowTexture.Id);
        foreach (var (a, b, _, d, alpha) in _shadows)
        {
            // The blob is round, so the quad's corners would only blend clear pixels: an octagon around the
            // blob's circle, on the same texture placement, fills about a sixth fewer.
            Rlgl.Color4ub(255, 255, 255, (byte)(255 * Math.Clamp(alpha, 0f, 1f)));
            var alongU = d - a;
            var alongV = b - a;
            for (var k = 0; k < ShadowOutline.Length; k++)
            {
                var p = ShadowOutline[k];
                var q = ShadowOutline[(k + 1) % ShadowOutline.Length];
                ShadowVertex(a, alongU, alongV, new Vector2(0.5f, 0.5f));
                ShadowVertex(a, alongU, alongV, q);
                ShadowVertex(a, alongU, alongV, p);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        _counting = _counting.Add(_shadows.Count * ShadowOutline.Length * 3);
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
            var span = new TextSpan(label.Text, size, ColorConvert.ToRaylib(label.Color), true);
            var spans = new ReadOnlySpan<TextSpan>(in span);
            var layout = _text.Layout(spans, float.MaxValue, false);
            if (label.Background.A > 0)
            {
                var m = new Vector2(layout.Width, layout.Height);
                var plate = new Rectangle(center.X - m.X / 2 - size * 0.5f, center.Y - m.Y / 2 - size * 0.15f, m.X + size, m.Y + size * 0.3f);
                Raylib.DrawRectangleRounded(plate, 0.5f, 8, ColorConvert.ToRaylib(label.Background));
            }
            _text.DrawCentered(layout, spans, center);
        }
        _figures.DrawOverlays(camera, runtime, _text);
    }

    // ---- Camera ----

    /// <summary>The Raylib camera that draws what <paramref name="camera"/> sees, with the same half-height as its taps.</summary>
    public static Camera3D ToRaylibCamera(Camera camera)
    {
        var t = camera.Transform;
        var forward = t.Forward;
        var position = camera.Orthographic ? t.Position - forward * CAMERA_BACKOFF : t.Position;
        return new Camera3D
        {
            Position = SpaceConversion.ToRaylib(position),
            Target = SpaceConversion.ToRaylib(t.Position + forward),
            Up = SpaceConversion.ToRaylib(t.Up),
            FovY = camera.Orthographic ? 2f * camera.OrthographicHalfHeight : camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }

    private static void SetVector(Shader shader, string name, Vector3 value)
        => Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        _still.Dispose();
        Raylib.UnloadTexture(_shadowTexture);
        Raylib.UnloadShader(_lit);
        Raylib.UnloadShader(_outline);
        _statics.Dispose();
        _instances.Dispose();
        _meshes.Dispose();
    }
}
