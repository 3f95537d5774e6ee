using System.Numerics;
using Engine;

namespace Game;

/// <summary>Small builders of the core scenes' screen widgets, laid out on the 1920x1080 reference canvas.</summary>
public static class SceneUi
{
    public static readonly Color INK = Color.FromHex("#4A3426");
    public static readonly Color CREAM = Color.FromHex("#FFF4DE");

    public static Canvas Canvas(string name, int sortOrder)
    {
        var canvas = GameObject.CreateUI(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An image stretched over its parent, with the given margins.</summary>
    public static Image Panel(Transform parent, string name, Color color, float margin = 0f)
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform!.Stretch(margin, margin, margin, margin);
        var image = go.AddComponent<Image>();
        image.Sprite = Sprites.Panel;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An image of <paramref name="size"/> anchored at <paramref name="anchor"/> (0..1 of the parent).</summary>
    public static Image Picture(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        Place(go.RectTransform!, anchor, position, size);
        var image = go.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A text of <paramref name="size"/> anchored at <paramref name="anchor"/> (0..1 of the parent).</summary>
    public static Text Label(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var go = GameObject.CreateUI(name, parent);
        Place(go.RectTransform!, anchor, position, size);
        var text = go.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = INK;
        text.RaycastTarget = false;
        return text;
    }

    private static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.SetAnchors(anchor);
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }
}
