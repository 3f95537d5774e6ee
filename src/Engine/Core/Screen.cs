namespace Engine;

/// <summary>The screen (window) size in pixels; y grows upwards from the lower-left corner.</summary>
public static class Screen
{
    public static int Width => Runtime.Current.ScreenWidth;
    public static int Height => Runtime.Current.ScreenHeight;
}
