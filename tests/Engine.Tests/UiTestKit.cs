using System.Numerics;
using Engine;

namespace Engine.Tests;

/// <summary>Builds small UI scenes for the UI tests: canvases, buttons that count their clicks, and hosts.</summary>
internal static class UiTestKit
{
    public static HeadlessHost Host(int width = 1920, int height = 1080)
        => new(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });

    /// <summary>A button at a reference-canvas position (offset from the parent's centre) that counts its clicks.</summary>
    public static (Button Button, Func<int> Clicks) CountingButton(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var clicks = 0;
        var button = UiFactory.Button(parent, name, "", null, Color.White, size, () => clicks++);
        button.RectTransform!.AnchoredPosition = position;
        return (button, () => clicks);
    }

    public static Vector2 Centre(Component c) => c.RectTransform!.WorldRect.Center;
}
