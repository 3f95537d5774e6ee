namespace Desktop;

/// <summary>Engine colours (floats 0..1) to Raylib's bytes.</summary>
public static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(Engine.Color c, float alpha = 1f)
        => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alpha));

    /// <summary>The colour darkened towards a warm brown, for outlines and shading.</summary>
    public static Raylib_cs.Color Darken(Engine.Color c, float keep)
        => new(ToByte(c.R * keep + 0.12f * (1 - keep)), ToByte(c.G * keep + 0.07f * (1 - keep)), ToByte(c.B * keep + 0.05f * (1 - keep)), (byte)255);

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
