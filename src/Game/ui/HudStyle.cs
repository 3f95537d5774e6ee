using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The look of the HUD and its popups in one place: the warm palette, the type sizes and the builders of its
/// recurring pieces (cards with a soft shadow, round and square buttons, icons with a drawn fallback, alert dots).
/// Sizes are reference-canvas pixels of the 1920x1080 canvas.
/// </summary>
public static class HudStyle
{
    public static readonly Color CREAM = Color.FromHex("#FFF4DE");
    public static readonly Color CREAM_DEEP = Color.FromHex("#F6E2BC");
    public static readonly Color RIM = Color.FromHex("#E2B97F");
    public static readonly Color INK = Color.FromHex("#4A3426");
    public static readonly Color INK_SOFT = Color.FromHex("#8A6A50");
    public static readonly Color SHADOW = new(0.29f, 0.17f, 0.08f, 0.30f);
    public static readonly Color ORANGE = Color.FromHex("#F59A3C");
    public static readonly Color ORANGE_DEEP = Color.FromHex("#D9772A");
    public static readonly Color GREEN = Color.FromHex("#6DBE5A");
    public static readonly Color GREEN_DEEP = Color.FromHex("#4E9A3F");
    public static readonly Color RED = Color.FromHex("#E5483B");
    public static readonly Color GOLD = Color.FromHex("#F7BE3A");
    public static readonly Color GOLD_DEEP = Color.FromHex("#D99418");
    public static readonly Color GEM = Color.FromHex("#5CC8F0");
    public static readonly Color GEM_DEEP = Color.FromHex("#2F96C9");
    public static readonly Color DIM = new(0.12f, 0.07f, 0.03f, 0.55f);
    public static readonly Color WHITE = Color.White;

    public const float LABEL_SIZE = 28f;
    public const float VALUE_SIZE = 44f;
    public const float TITLE_SIZE = 48f;
    public const float BODY_SIZE = 36f;

    private const float SHADOW_DROP = 7f;
    private const float RIM_WIDTH = 4f;
    private const float ALERT_SIZE = 34f;

    /// <summary>A UI object anchored and pivoted at <paramref name="anchor"/> of its parent, at <paramref name="position"/>.</summary>
    public static RectTransform Place(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        rect.SetAnchors(anchor);
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rounded image stretched over its parent with insets; it takes no pointer hits unless asked.</summary>
    public static Image Fill(Transform parent, string name, Color color, float inset = 0f, float radius = 16f, bool raycast = false)
    {
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        rect.Stretch(inset, inset, inset, inset);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = radius > 0 ? Sprite.RoundedRectangle(radius) : null;
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>
    /// The panel look on <paramref name="root"/>: a darker copy dropped below it as the shadow, a warm rim and the
    /// face on top. Returns the face, the graphic that takes the pointer.
    /// </summary>
    public static Image Card(RectTransform root, Color face, float radius = 28f, Color? rim = null)
    {
        var shadow = Fill(root.Transform, "Shadow", SHADOW, 0f, radius);
        shadow.RectTransform!.AnchoredPosition = new Vector2(0f, -SHADOW_DROP);
        Fill(root.Transform, "Rim", rim ?? RIM, 0f, radius);
        return Fill(root.Transform, "Face", face, RIM_WIDTH, MathF.Max(4f, radius - RIM_WIDTH), true);
    }

    /// <summary>
    /// A view that scrolls up and down, clamped at its ends and clipped to its own rectangle, on a face of
    /// <paramref name="face"/> (rounded by <paramref name="radius"/> where one is given); the caller gives it its content.
    /// </summary>
    public static ScrollRect VerticalScroll(RectTransform view, Color face, float radius = 0f)
    {
        var image = view.GameObject.AddComponent<Image>();
        if (radius > 0f) image.Sprite = Sprite.RoundedRectangle(radius);
        image.Color = face;
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        return scroll;
    }

    /// <summary>A card that is a button: the face is the tinted graphic, the root the object that is tapped.</summary>
    public static Button CardButton(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color face, float radius = 28f, Color? rim = null)
    {
        var root = Place(parent, name, anchor, position, size);
        var faceImage = Card(root, face, radius, rim);
        var button = root.GameObject.AddComponent<TwButton>();
        button.TargetGraphic = faceImage;
        button.PressedColor = new Color(0.88f, 0.84f, 0.8f);
        return button;
    }

    public static Text Label(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var text = Place(parent, name, anchor, position, size).GameObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A label whose text is the localised text of <paramref name="code"/>, following language changes.</summary>
    public static Text LocalizedLabel(Transform parent, string name, string code, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color, bool bold = true)
    {
        var text = Label(parent, name, anchor, position, size, fontSize, color, TextAnchor.MiddleCenter, bold);
        text.BestFit = true;
        text.MinFontSize = LABEL_SIZE;
        text.MaxFontSize = fontSize;
        text.GameObject.AddComponent<LocalizedTextComponent>().localizedCode = code;
        return text;
    }

    /// <summary>
    /// An icon: the named art when it exists, else a drawn stand-in (a coloured disc with a glyph on it) so the HUD
    /// reads well before any art is there. The image is the icon's own object, so callers may swap its sprite.
    /// </summary>
    public static Image Icon(Transform parent, string name, string artName, Vector2 anchor, Vector2 position, float size, string glyph, Color disc)
    {
        var image = Place(parent, name, anchor, position, new Vector2(size, size)).GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        if (Sprites.Exists(artName))
        {
            image.Sprite = Sprites.Get(artName);
            return image;
        }
        image.Sprite = Sprites.Circle;
        image.Color = disc;
        var mark = Label(image.Transform, "Glyph", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size), size * 0.56f, WHITE, TextAnchor.MiddleCenter, true);
        mark.Value = glyph;
        return image;
    }

    /// <summary>The coin: the art when it exists, else a drawn gold coin.</summary>
    public static Image Coin(Transform parent, string name, Vector2 anchor, Vector2 position, float size)
    {
        if (Sprites.Exists(HudArt.GOLD)) return Icon(parent, name, HudArt.GOLD, anchor, position, size, "", GOLD);
        var coin = Place(parent, name, anchor, position, new Vector2(size, size)).GameObject.AddComponent<Image>();
        coin.Sprite = Sprites.Circle;
        coin.Color = GOLD_DEEP;
        coin.RaycastTarget = false;
        Fill(coin.Transform, "Inner", GOLD, size * 0.09f, 0f).Sprite = Sprites.Circle;
        var mark = Label(coin.Transform, "Glyph", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size), size * 0.55f, GOLD_DEEP, TextAnchor.MiddleCenter, true);
        mark.Value = "$";
        return coin;
    }

    /// <summary>The gem: the art when it exists, else a drawn diamond.</summary>
    public static Image Gem(Transform parent, string name, Vector2 anchor, Vector2 position, float size)
    {
        if (Sprites.Exists(HudArt.GEM)) return Icon(parent, name, HudArt.GEM, anchor, position, size, "", GEM);
        var holder = Place(parent, name, anchor, position, new Vector2(size, size)).GameObject.AddComponent<Image>();
        holder.Color = Color.Clear;
        holder.RaycastTarget = false;
        var stone = Fill(holder.Transform, "Stone", GEM_DEEP, size * 0.16f, size * 0.12f);
        stone.Transform.LocalRotation = MathUtil.Euler(0f, 0f, 45f);
        Fill(stone.Transform, "Facet", GEM, size * 0.1f, size * 0.08f);
        return holder;
    }

    /// <summary>The small red dot of an alert, at the top-right corner of its button; hidden until something shows it.</summary>
    public static GameObject AlertDot(Transform button, string name)
    {
        var rect = Place(button, name, new Vector2(1f, 1f), new Vector2(8f, 8f), new Vector2(ALERT_SIZE, ALERT_SIZE));
        var ring = rect.GameObject.AddComponent<Image>();
        ring.Sprite = Sprites.Circle;
        ring.Color = WHITE;
        ring.RaycastTarget = false;
        Fill(rect.Transform, "Dot", RED, 4f, 0f).Sprite = Sprites.Circle;
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }
}
