using System.Numerics;
using Engine;
using static Game.UiAnchors;

namespace Game;

/// <summary>
/// The pieces every management popup is built from, in the look of the HUD's popups: a stretched root with the dimmed
/// backdrop (which closes it), a cream window, an orange title ribbon and the open tween.
/// </summary>
public static class ScreenPopups
{
    /// <summary>A popup's root over the whole screen, its first child the dimmed backdrop; hidden by the caller when built.</summary>
    public static GameObject Root(Transform canvas, string name)
    {
        var root = GameObject.CreateUI(name, canvas);
        root.RectTransform!.Stretch();
        var dim = HudStyle.Fill(root.Transform, PopupCommonBase.DIMMED_BACKDROP_NAME, HudStyle.DIM, 0f, 0f, true);
        dim.Sprite = null;
        return root;
    }

    /// <summary>
    /// A HUD popup's root under the hub's popup canvas, placed below the message popup (which speaks over it), with its
    /// window and the ribbon of its title.
    /// </summary>
    public static (GameObject Root, RectTransform Window) UnderMessages(UIManager hub, string name, Vector2 size, string titleCode, float ribbonWidth = 640f)
    {
        var (root, window) = UnderMessages(hub, name, size);
        TitleRibbon(window.Transform, titleCode, ribbonWidth);
        return (root, window);
    }

    /// <summary>The same with no title ribbon: the popup puts its own over the window, or none.</summary>
    public static (GameObject Root, RectTransform Window) UnderMessages(UIManager hub, string name, Vector2 size)
    {
        var root = Root(hub.Canvas_Order_4!.Transform, name);
        BelowMessagePopup(hub, root);
        return (root, Window(root.Transform, size));
    }

    /// <summary>The popup's base with the round close button on its window and the open tween; the popup is hidden until shown.</summary>
    public static PopupCommonBase Finish(GameObject root, RectTransform window)
    {
        var popup = root.AddComponent<PopupCommonBase>();
        popup.CloseBtn = ScreenTemplates.CloseButton(window.Transform);
        Animate(popup, window);
        root.SetActive(false);
        return popup;
    }

    public static RectTransform Window(Transform root, Vector2 size)
    {
        var window = HudStyle.Place(root, "Window", CENTRE, Vector2.Zero, size);
        HudStyle.Card(window, HudStyle.CREAM, 48f);
        return window;
    }

    /// <summary>A pooled list row's own rectangle, hanging from the top of its list, and its cream face.</summary>
    public static RectTransform Row(GameObject go, Vector2 size, float radius)
    {
        var rect = go.RectTransform!;
        rect.SetAnchors(TOP);
        rect.Pivot = TOP;
        rect.SizeDelta = size;
        HudStyle.Fill(rect.Transform, "Face", HudStyle.CREAM_DEEP, 0f, radius);
        return rect;
    }

    /// <summary>The window rises into place with a slight turn as the popup shows.</summary>
    public static void Animate(PopupCommonBase popup, RectTransform window)
    {
        popup.ShowPopupAnimation = true;
        popup.AnimationTarget = window;
        popup.StartPosition = new Vector3(0f, -90f, 0f);
        popup.EndPosition = Vector3.Zero;
        popup.StartRotation = MathUtil.Euler(0f, 0f, -4f);
        popup.EndRotation = Vector3.Zero;
    }

    /// <summary>The orange ribbon over the window's top edge.</summary>
    public static RectTransform Ribbon(Transform window, float width)
    {
        var ribbon = HudStyle.Place(window, "TitleRibbon", TOP, new Vector2(0f, 44f), new Vector2(width, 110f));
        HudStyle.Card(ribbon, HudStyle.ORANGE, 55f, HudStyle.ORANGE_DEEP);
        return ribbon;
    }

    /// <summary>A ribbon whose title is the localised text of <paramref name="code"/>.</summary>
    public static void TitleRibbon(Transform window, string code, float width)
    {
        var ribbon = Ribbon(window, width);
        HudStyle.LocalizedLabel(ribbon.Transform, "Title", code, CENTRE, Vector2.Zero, new Vector2(width - 40f, 90f), HudStyle.TITLE_SIZE, HudStyle.WHITE);
    }

    /// <summary>Puts a popup below the message popup, which confirms what the popups ask and must stay on top.</summary>
    public static void BelowMessagePopup(UIManager hub, GameObject popup)
    {
        if (hub.PopupPanel != null) popup.Transform.SetSiblingIndex(hub.PopupPanel.Transform.GetSiblingIndex());
    }

    /// <summary>A ribbon with a title the popup writes itself.</summary>
    public static Text TextRibbon(Transform window, string name, float width)
    {
        var ribbon = Ribbon(window, width);
        var title = HudStyle.Label(ribbon.Transform, name, CENTRE, Vector2.Zero, new Vector2(width - 40f, 90f), HudStyle.TITLE_SIZE, HudStyle.WHITE, TextAnchor.MiddleCenter, true);
        title.BestFit = true;
        title.MinFontSize = HudStyle.LABEL_SIZE;
        title.MaxFontSize = HudStyle.TITLE_SIZE;
        return title;
    }
}
