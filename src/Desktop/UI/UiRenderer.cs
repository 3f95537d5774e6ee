/*
 * Turns the collected list of UI items into Raylib calls, in list order, so later items cover
 * earlier ones. For each visible item Draw sets the clip, moves the origin to the item's centre,
 * applies its rotation and hands it to the image or the text path. The model measures y upwards
 * from the bottom of the screen while Raylib measures it downwards from the top, so positions,
 * angles and boxes are flipped on the way. The item list, the span buffer and the current clip are
 * fields reused between calls, so one instance cannot draw two frames at once.
 */
using System.Numerics;
using Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Image = Engine.Image;

namespace Desktop;

/// <summary>
/// Draws the UI model on top of the world: canvases by sort order and each canvas's graphics in the model's draw
/// order, with canvas-group alpha, rect-mask clipping, rotations, procedural shapes, sliced and filled art, and text.
/// Each graphic is drawn in a frame centred on it (x right, y down) so rotation applies to every kind alike.
/// </summary>
public sealed class UiRenderer
{
    /// <summary>
    /// Fill for art that is marked missing or that the library does not return.
    /// </summary>
    private static readonly RColor MissingArt = new(236, 190, 196, 255);

    private readonly List<UiDrawItem> _items = new();
    private readonly TextDrawer _text;
    private readonly ArtLibrary _art;
    /// <summary>
    /// Shared by the best-fit search and the final text spans; each use overwrites the one before.
    /// </summary>
    private TextSpan[] _spans = new TextSpan[8];
    /// <summary>
    /// The clip Raylib is using now, or null for none. Only SetScissor should start or end scissor
    /// mode here, or this goes stale and needed changes are skipped.
    /// </summary>
    private Rect? _scissor;

    public UiRenderer(TextDrawer text, ArtLibrary art)
    {
        _text = text;
        _art = art;
    }

    public void Draw(Runtime runtime)
    {
        UiDrawList.Collect(_items);
        if (_items.Count == 0) return;
        var height = runtime.ScreenHeight;
        // Raylib batches vertices and draws them later under the state of that moment, so what is
        // already queued must be flushed before culling is turned off.
        Rlgl.DrawRenderBatchActive();
        // Shapes here are built in either winding; none has a back to hide.
        Rlgl.DisableBackfaceCulling();
        _scissor = null;
        foreach (var item in _items)
        {
            // Below about half a step of 8-bit alpha (0.002 × 255 ≈ 0.5) the item could not be
            // seen.
            if (item.Color.A <= 0.002f) continue;
            // An empty clip hides the item entirely, while a null clip means it is not clipped at
            // all.
            if (item.Clip is { } clip && (clip.Width <= 0 || clip.Height <= 0)) continue;
            SetScissor(item.Clip, height);
            var r = item.ScreenRect;
            Rlgl.PushMatrix();
            // Flips the centre to y down: on a 720-pixel screen a rect with Y 100 and height 40
            // has its centre at 120, which becomes 600. Translating before rotating makes the item
            // turn about its own centre.
            Rlgl.Translatef(r.X + r.Width / 2, height - (r.Y + r.Height / 2), 0);
            // Flipping y mirrors the direction of turn, so the angle changes sign.
            if (item.Rotation != 0) Rlgl.Rotatef(-item.Rotation, 0, 0, 1);
            var half = new Vector2(r.Width / 2, r.Height / 2);
            switch (item.Graphic)
            {
                case Image image:
                    DrawImage(image, item, half);
                    break;
                case Text text:
                    DrawText(text, item, half);
                    break;
            }
            Rlgl.PopMatrix();
        }
        // Ends any clip left from the last item, so it does not cut what is drawn after the UI.
        SetScissor(null, height);
        // The queued shapes must go out while culling is still off, or those wound the other way
        // would vanish.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void SetScissor(Rect? clip, int height)
    {
        // Neighbouring items often share a clip, and each scissor change forces a batch flush, so
        // an equal clip is left alone.
        if (clip == _scissor) return;
        if (_scissor != null) Raylib.EndScissorMode();
        // Scissor boxes are placed by their top edge in y-down pixels: on a 720-pixel screen a
        // clip with its top at 150 starts at 570.
        _scissor = clip;
        if (clip is { } c)
            Raylib.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(height - c.YMax), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
    }

    // ---- Images ----

    private void DrawImage(Image image, UiDrawItem item, Vector2 half)
    {
        var color = ColorConvert.ToRaylib(item.Color);
        var sprite = image.Sprite;
        var fitted = image.FitRect(new Rect(-half.X, -half.Y, half.X * 2, half.Y * 2));
        // Only the size of the fitted rect is used, so the picture stays centred on the graphic.
        var fit = new Vector2(fitted.Width / 2, fitted.Height / 2);
        // Radial fills are drawn as fans or arcs; horizontal and vertical ones are cut to a
        // smaller box by LinearPart.
        var radial = image.Type == ImageType.Filled && image.FillMethod == FillMethod.Radial360;
        var (start, sweep) = UiGeometry.RadialSpan(image.FillOrigin, radial ? image.FillAmount : 1f, image.FillClockwise);
        if (radial && image.FillAmount <= 0) return;

        switch (sprite?.Shape)
        {
            // An image with no sprite is a plain coloured box.
            case null:
                if (radial) UiGeometry.Fan(fit, start, sweep, false, color, default);
                else FillBox(LinearPart(image, fit), color);
                break;
            case SpriteShape.Circle:
                UiGeometry.Fan(fit, start, radial ? sweep : 360f, true, color, default);
                break;
            case SpriteShape.Ring:
            {
                // The shorter half-side is the radius, which keeps the ring round in an oblong
                // box. A radius of 50 and a thickness of 0.2 leave a hole of radius 40.
                var outer = MathF.Min(fit.X, fit.Y);
                UiGeometry.Ring(outer * (1 - sprite.RingThickness), outer, start, radial ? sweep : 360f, color);
                break;
            }
            case SpriteShape.Triangle:
                UiGeometry.Triangle(fit, color);
                break;
            case SpriteShape.RoundedRectangle:
                if (radial) UiGeometry.Fan(fit, start, sweep, false, color, default);
                else RoundedBox(LinearPart(image, fit), sprite.CornerRadius * item.Scale, color);
                break;
            default:
                DrawArt(image, sprite, item, fit, radial, start, sweep, color);
                break;
        }
    }

    /// <summary>
    /// Tries the cases in order: placeholder, radial fan, sliced borders, then a plain stretched or
    /// cropped picture. A sliced image whose sprite has no border falls through to the last.
    /// </summary>
    private void DrawArt(Image image, Sprite sprite, UiDrawItem item, Vector2 fit, bool radial, float start, float sweep, RColor color)
    {
        if (sprite.IsMissing || _art.Get(sprite.Name) is not { } texture)
        {
            // Taking the tint's alpha lets the placeholder fade with its canvas group.
            RoundedBox(new Rectangle(-fit.X, -fit.Y, fit.X * 2, fit.Y * 2), 8 * item.Scale, MissingArt with { A = color.A });
            return;
        }
        var full = new Rectangle(0, 0, texture.Width, texture.Height);
        if (radial)
        {
            // The fan takes texture coordinates from 0 to 1, unlike the pixel rectangles used for
            // the other draws.
            UiGeometry.Fan(fit, start, sweep, false, color, new Rectangle(0, 0, 1, 1), texture.Id);
            return;
        }
        if (image.Type == ImageType.Sliced && sprite.HasBorder)
        {
            DrawSliced(texture, sprite, item.Scale, fit, color);
            return;
        }
        var dest = LinearPart(image, fit);
        // A partly filled image shows the matching part of the art instead of squeezing all of it
        // into the smaller box.
        var source = image.Type == ImageType.Filled ? CropSource(full, dest, fit) : full;
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0, color);
    }

    /// <summary>Borders keep their size in canvas units (scaled with the canvas); the middle stretches.</summary>
    private static void DrawSliced(Texture2D texture, Sprite sprite, float scale, Vector2 fit, RColor color)
    {
        var b = sprite.Border;
        // Texture pixels per sprite unit; the borders are given in sprite units, but the patch
        // needs texture pixels.
        var sx = texture.Width / MathF.Max(1, sprite.Size.X);
        var sy = texture.Height / MathF.Max(1, sprite.Size.Y);
        var patch = new NPatchInfo
        {
            Source = new Rectangle(0, 0, texture.Width, texture.Height),
            Left = (int)(b.X * sx),
            Bottom = (int)(b.Y * sy),
            Right = (int)(b.Z * sx),
            Top = (int)(b.W * sy),
            Layout = NPatchLayout.NinePatch,
        };
        // Screen pixels per texture pixel. The patch draws borders at texture size, so the matrix
        // is scaled and the box divided by the same factor. With a 200-pixel texture for a
        // 100-unit sprite and scale 1.5, a border of 10 is 20 texture pixels, drawn at 0.75 as 15
        // on screen.
        var unit = MathF.Max(1e-4f, scale / sx);
        Rlgl.PushMatrix();
        Rlgl.Scalef(unit, unit, 1);
        var w = fit.X * 2 / unit;
        var h = fit.Y * 2 / unit;
        Raylib.DrawTextureNPatch(texture, patch, new Rectangle(-w / 2, -h / 2, w, h), Vector2.Zero, 0, color);
        Rlgl.PopMatrix();
    }

    /// <summary>The drawn part of a horizontally or vertically filled box, in the y-down frame.</summary>
    private static Rectangle LinearPart(Image image, Vector2 fit)
    {
        var filled = image.FilledRect(new Rect(-fit.X, -fit.Y, fit.X * 2, fit.Y * 2));
        // The top edge in y up becomes the smallest y in y down: the lower half of a box 100 high
        // runs from -50 to 0, and comes out as y 0 with height 50.
        return new Rectangle(filled.X, -filled.YMax, filled.Width, filled.Height);
    }

    private static Rectangle CropSource(Rectangle full, Rectangle dest, Vector2 fit)
    {
        // Offsets of the drawn part from the box's left and top edges, as shares of the full box.
        // A left half gives 0 here and half the texture's width below.
        var u0 = (dest.X + fit.X) / (fit.X * 2);
        var v0 = (dest.Y + fit.Y) / (fit.Y * 2);
        return new Rectangle(full.X + u0 * full.Width, full.Y + v0 * full.Height, dest.Width / (fit.X * 2) * full.Width, dest.Height / (fit.Y * 2) * full.Height);
    }

    private static void FillBox(Rectangle box, RColor color)
    {
        if (box.Width <= 0 || box.Height <= 0) return;
        Raylib.DrawRectangleRec(box, color);
    }

    private static void RoundedBox(Rectangle box, float radius, RColor color)
    {
        if (box.Width <= 0 || box.Height <= 0) return;
        var shorter = MathF.Min(box.Width, box.Height);
        if (radius <= 0.5f || shorter <= 1)
        {
            Raylib.DrawRectangleRec(box, color);
            return;
        }
        // Raylib takes roundness as a share of half the shorter side: radius 10 on a side of 40
        // gives 0.5, and anything past 1 is capped to fully round ends.
        var roundness = Math.Clamp(2 * radius / shorter, 0f, 1f);
        Raylib.DrawRectangleRounded(box, roundness, Math.Clamp((int)(radius / 2), 6, 24), color);
    }

    // ---- Text ----

    private void DrawText(Text text, UiDrawItem item, Vector2 half)
    {
        var runs = text.Runs;
        if (runs.Count == 0) return;
        var width = half.X * 2;
        var size = text.FontSize;
        // The search gets unscaled sizes with the scale passed beside them, and Spans applies that
        // scale to the result. It must finish before Spans runs, because both fill the same
        // buffer.
        if (text.BestFit) size = _text.FitSize(FitSpans(runs, text.Bold), new FitBox(text.MinFontSize, text.MaxFontSize, item.Scale, width, half.Y * 2, text.Wrap, text.LineSpacing));
        var spans = Spans(text, item, size);
        var layout = _text.Layout(spans, width, text.Wrap);
        var box = new Rectangle(-half.X, -half.Y, width, half.Y * 2);
        // Layout and drawing read the same spans, so nothing may refill the buffer between them.
        _text.Draw(layout, spans, box, Align(text.Alignment), 1f, null, text.LineSpacing);
    }

    private ReadOnlySpan<TextSpan> Spans(Text text, UiDrawItem item, float size)
    {
        // The item's colour carries the tint and group alpha; a run's own colour keeps its hue and takes the alpha.
        var runs = text.Runs;
        var spans = SpanBuffer(runs.Count);
        var baseColor = item.Color;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var color = run.Color is { } c ? c with { A = c.A * baseColor.A } : baseColor;
            // A run's own size wins over the text's, and both are in canvas units until scaled
            // here.
            var runSize = (run.Size ?? size) * item.Scale;
            spans[i] = new TextSpan(run.Text, runSize, ColorConvert.ToRaylib(color), text.Bold);
        }
        return spans;
    }

    /// <summary>The runs for a best-fit search: a run's own size, or NaN where it takes the fitted size.</summary>
    private ReadOnlySpan<TextSpan> FitSpans(IReadOnlyList<TextRun> runs, bool bold)
    {
        var spans = SpanBuffer(runs.Count);
        for (var i = 0; i < runs.Count; i++) spans[i] = new TextSpan(runs[i].Text, runs[i].Size ?? float.NaN, default, bold);
        return spans;
    }

    /// <summary>
    /// Returns exactly the requested length, which hides entries left by a longer text. Growth at
    /// least doubles the array, so 9 runs take it from 8 to 16; old contents are not carried over,
    /// so callers must fill each slot.
    /// </summary>
    private Span<TextSpan> SpanBuffer(int count)
    {
        if (_spans.Length < count) _spans = new TextSpan[Math.Max(count, _spans.Length * 2)];
        return _spans.AsSpan(0, count);
    }

    /// <summary>
    /// Horizontal and vertical shares, where 0 is left or top and 1 is right or bottom; an anchor
    /// not listed is centred both ways.
    /// </summary>
    private static Vector2 Align(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => new(0, 0),
        TextAnchor.UpperCenter => new(0.5f, 0),
        TextAnchor.UpperRight => new(1, 0),
        TextAnchor.MiddleLeft => new(0, 0.5f),
        TextAnchor.MiddleRight => new(1, 0.5f),
        TextAnchor.LowerLeft => new(0, 1),
        TextAnchor.LowerCenter => new(0.5f, 1),
        TextAnchor.LowerRight => new(1, 1),
        _ => new(0.5f, 0.5f),
    };
}
