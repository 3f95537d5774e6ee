using System.Numerics;

namespace Engine;

/// <summary>Small builders for the common widgets, centred in their parent at a size in reference pixels.</summary>
public static class UiFactory
{
    /// <summary>A UI object centred in <paramref name="parent"/>.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 size)
    {
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        rect.SizeDelta = size;
        return rect;
    }

    public static Image Image(Transform parent, string name, Sprite? sprite, Color color, Vector2 size)
    {
        var image = Rect(parent, name, size).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    public static Text Text(Transform parent, string name, string value, float fontSize, Color color, Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Rect(parent, name, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A button with an image background and, for a non-empty label, a stretched child text named "Text".</summary>
    public static Button Button(Transform parent, string name, string label, Sprite? sprite, Color color, Vector2 size, Action? onClick = null)
    {
        var image = Image(parent, name, sprite ?? Sprites.Panel, color, size);
        var button = image.GameObject.AddComponent<Button>();
        if (!string.IsNullOrEmpty(label))
        {
            var text = Text(image.Transform, "Text", label, MathF.Min(40f, size.Y * 0.45f), Color.FromHex("#4A3426"), size);
            text.RaycastTarget = false;
            text.RectTransform!.Stretch();
        }
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }
}
