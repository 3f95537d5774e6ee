using System.Numerics;

namespace Engine;

/// <summary>A sprite drawn over the object's rectangle, whole, nine-sliced or partly filled.</summary>
public class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The image drawn; none draws a plain rectangle of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts; see <see cref="Engine.FillMethod"/> for the values per method.</summary>
    public int FillOrigin { get; set; }

    /// <summary>The filled part, 0..1, of a <see cref="ImageType.Filled"/> image.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = MathUtil.Clamp01(value);
    }

    /// <summary>A radial fill grows clockwise from its origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Draws the sprite at its own aspect, centred in the rectangle, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null || RectTransform is not { } rect) return;
        rect.SetSizeWithCurrentAnchors(0, Sprite.Size.X);
        rect.SetSizeWithCurrentAnchors(1, Sprite.Size.Y);
    }

    /// <summary>The part of <paramref name="area"/> the sprite covers, honouring <see cref="PreserveAspect"/>.</summary>
    public Rect FitRect(Rect area)
    {
        if (!PreserveAspect || Sprite == null || area.Width <= 0 || area.Height <= 0) return area;
        var aspect = Sprite.Aspect;
        var size = area.Width / area.Height > aspect ? new Vector2(area.Height * aspect, area.Height) : new Vector2(area.Width, area.Width / aspect);
        var c = area.Center;
        return new Rect(c.X - size.X / 2, c.Y - size.Y / 2, size.X, size.Y);
    }

    /// <summary>The visible part of a horizontal or vertical fill inside <paramref name="area"/> (the whole area otherwise).</summary>
    public Rect FilledRect(Rect area)
    {
        if (Type != ImageType.Filled) return area;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                var w = area.Width * _fillAmount;
                return FillOrigin == 1 ? new Rect(area.XMax - w, area.Y, w, area.Height) : area with { Width = w };
            case FillMethod.Vertical:
                var h = area.Height * _fillAmount;
                return FillOrigin == 1 ? new Rect(area.X, area.YMax - h, area.Width, h) : area with { Height = h };
            default:
                return area;
        }
    }
}
