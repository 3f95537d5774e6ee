using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The frame every feature popup shares: a root stretched over its canvas with the dimmed backdrop first (the
/// popup base closes on it), a cream window, the orange title ribbon over the window's top and the open tween.
/// </summary>
public static class PopupFrame
{
    private static readonly Vector2 CENTRE = new(0.5f, 0.5f);
    private static readonly Vector2 TOP = new(0.5f, 1f);

    public static GameObject Root(Transform canvas, string name)
    {
        var root = GameObject.CreateUI(name, canvas);
        root.RectTransform!.Stretch();
        var dim = HudStyle.Fill(root.Transform, PopupCommonBase.DIMMED_BACKDROP_NAME, HudStyle.DIM, 0f, 0f, true);
        dim.Sprite = null;
        return root;
    }

    public static RectTransform Window(Transform root, Vector2 size)
    {
        var window = HudStyle.Place(root, "Window", CENTRE, Vector2.Zero, size);
        HudStyle.Card(window, HudStyle.CREAM, 48f);
        return window;
    }

    /// <summary>The ribbon overhanging the window's top with a localised title.</summary>
    public static Text TitleRibbon(Transform window, string titleCode, float width)
    {
        var ribbon = HudStyle.Place(window, "TitleRibbon", TOP, new Vector2(0f, 40f), new Vector2(width, 104f));
        HudStyle.Card(ribbon, HudStyle.ORANGE, 52f, HudStyle.ORANGE_DEEP);
        return HudStyle.LocalizedLabel(ribbon.Transform, "Title", titleCode, CENTRE, Vector2.Zero, new Vector2(width - 40f, 90f), HudStyle.TITLE_SIZE, HudStyle.WHITE);
    }

    /// <summary>The window rises into place with a small turn whenever the popup shows.</summary>
    public static void Animate(PopupCommonBase popup, RectTransform window)
    {
        popup.ShowPopupAnimation = true;
        popup.AnimationTarget = window;
        popup.StartPosition = new Vector3(0f, -90f, 0f);
        popup.EndPosition = Vector3.Zero;
        popup.StartRotation = MathUtil.Euler(0f, 0f, -4f);
        popup.EndRotation = Vector3.Zero;
    }

    /// <summary>Puts a popup below the message popup, which confirms what the popups ask and must stay on top.</summary>
    public static void BelowMessagePopup(UIManager hub, GameObject popup)
    {
        if (hub.PopupPanel != null) popup.Transform.SetSiblingIndex(hub.PopupPanel.Transform.GetSiblingIndex());
    }
}
