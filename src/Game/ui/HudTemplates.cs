using System.Numerics;
using Engine;

namespace Game;

/// <summary>The pooled and made-on-first-use pieces of the HUD: the fly-to icons, the star reward and the two toasts.</summary>
public static class HudTemplates
{
    public const float FLY_ICON_SIZE = 72f;
    private static readonly Vector2 TOAST_SIZE = new(760f, 110f);
    private static readonly Vector2 PIM_TOAST_SIZE = new(720f, 150f);

    public static Template GoldIcon() => new("GoldUIParticle", go => HudStyle.Coin(Root(go).Transform, "Coin", Centre, Vector2.Zero, FLY_ICON_SIZE), true);

    public static Template GemIcon() => new("GemUIParticle", go => HudStyle.Gem(Root(go).Transform, "Gem", Centre, Vector2.Zero, FLY_ICON_SIZE), true);

    public static Template KeyIcon(string name, string artName, Color disc)
        => new(name, go => HudStyle.Icon(Root(go).Transform, "Key", artName, Centre, Vector2.Zero, FLY_ICON_SIZE, "⚷", disc), true);

    /// <summary>An icon whose sprite the fly-to sets per kind (the tokens); a plain disc until it is set.</summary>
    public static Template CommonIcon() => new("CommonUIParticle", go =>
    {
        var image = Root(go).GameObject.AddComponent<Image>();
        image.Sprite = Sprites.Circle;
        image.Color = HudStyle.WHITE;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }, true);

    /// <summary>The star reward that flies to the gems; its image gets the gem icon when it is taken.</summary>
    public static Template StarReward() => new("StarRewardParticle", go =>
    {
        var image = Root(go).GameObject.AddComponent<Image>();
        image.Sprite = Sprites.Exists(HudArt.GEM) ? Sprites.Get(HudArt.GEM) : Sprites.Circle;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }, true);

    /// <summary>The plain toast: a dark pill in the middle of the screen.</summary>
    public static Template Toast() => new("ToastPopup", go =>
    {
        var rect = Root(go, TOAST_SIZE);
        rect.AnchoredPosition = new Vector2(0f, 120f);
        var fade = go.AddComponent<CanvasGroup>();
        fade.BlocksRaycasts = false;
        HudStyle.Card(rect, Color.FromHex("#5B3D2A"), 55f, Color.FromHex("#3E2819"));
        var text = HudStyle.Label(rect.Transform, "MessageText", Centre, Vector2.Zero, TOAST_SIZE - new Vector2(60f, 10f), HudStyle.BODY_SIZE, HudStyle.CREAM, TextAnchor.MiddleCenter, true);
        text.BestFit = true;
        text.MinFontSize = HudStyle.LABEL_SIZE;
        text.MaxFontSize = HudStyle.BODY_SIZE;
        var toast = go.AddComponent<ToastPopupBase>();
        toast.MessageText = text;
        toast.Fade = fade;
        go.SetActive(false);
    }, true);

    /// <summary>The character toast: the player character's face beside a speech bubble, low on the screen.</summary>
    public static Template PimToast() => new("ToastPopupPim", go =>
    {
        var rect = Root(go, PIM_TOAST_SIZE);
        rect.AnchoredPosition = new Vector2(0f, -250f);
        var fade = go.AddComponent<CanvasGroup>();
        fade.BlocksRaycasts = false;
        var bubble = HudStyle.Place(rect.Transform, "Bubble", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(PIM_TOAST_SIZE.X - 130f, 110f));
        HudStyle.Card(bubble, HudStyle.CREAM, 40f);
        var text = HudStyle.Label(bubble.Transform, "MessageText", Centre, Vector2.Zero, bubble.SizeDelta - new Vector2(50f, 10f), HudStyle.BODY_SIZE, HudStyle.INK, TextAnchor.MiddleCenter, true);
        text.BestFit = true;
        text.MinFontSize = HudStyle.LABEL_SIZE;
        text.MaxFontSize = HudStyle.BODY_SIZE;
        var face = HudStyle.Place(rect.Transform, "Face", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(130f, 130f));
        HudStyle.Card(face, Color.FromHex("#FFD9B0"), 65f, HudStyle.ORANGE_DEEP);
        HudStyle.Icon(face.Transform, "Portrait", HudArt.STAFF, Centre, Vector2.Zero, 96f, "☺", HudStyle.ORANGE);
        var toast = go.AddComponent<ToastPopupBase>();
        toast.MessageText = text;
        toast.Fade = fade;
        go.SetActive(false);
    }, true);

    private static Vector2 Centre => new(0.5f, 0.5f);

    private static RectTransform Root(GameObject go) => Root(go, new Vector2(FLY_ICON_SIZE, FLY_ICON_SIZE));

    private static RectTransform Root(GameObject go, Vector2 size)
    {
        var rect = go.RectTransform!;
        rect.SizeDelta = size;
        return rect;
    }
}
