/*
 * Creates popup objects under a given canvas and leaves each root inactive, so nothing shows until
 * other code activates it. BuildMessagePopup stores its panel, texts and buttons on the UIManager
 * it receives, and MessagePopup later reads those members to fill and show the window; the other
 * two builders return their root object instead. The close button is handed to PopupCommonBase
 * here, while MessagePopup binds the Ok, Cancel and Confirm buttons at each show.
 */
using System.Numerics;
using Engine;
using static Game.UiAnchors;

namespace Game;

/// <summary>Builds the HUD's own popups: the message popup, the tutorials' input blocker and the loading indicator.</summary>
public static class PopupBuilder
{
    private static readonly Vector2 WINDOW_SIZE = new(940f, 540f);
    private static readonly Vector2 WIDE_BUTTON = new(320f, 100f);

    /// <summary>The message popup: a dimmed backdrop and a window with a title ribbon, the text and its buttons.</summary>
    public static void BuildMessagePopup(UIManager hub, Transform canvas)
    {
        var panel = GameObject.CreateUI(nameof(UIManager.PopupPanel), canvas);
        panel.RectTransform!.Stretch();
        // Takes pointer hits over the whole panel, so a tap beside the window does not reach the
        // interface behind it.
        var dim = HudStyle.Fill(panel.Transform, PopupCommonBase.DIMMED_BACKDROP_NAME, HudStyle.DIM, 0f, 0f, true);
        dim.Sprite = null;

        var window = HudStyle.Place(panel.Transform, "Window", CENTRE, Vector2.Zero, WINDOW_SIZE);
        HudStyle.Card(window, HudStyle.CREAM, 44f);
        // Anchor and pivot are both the top centre, so y = 34 lifts the ribbon 34 above the
        // window's edge and its other 66 lie over the window.
        var ribbon = HudStyle.Place(window.Transform, "TitleRibbon", new Vector2(0.5f, 1f), new Vector2(0f, 34f), new Vector2(620f, 100f));
        HudStyle.Card(ribbon, HudStyle.ORANGE, 50f, HudStyle.ORANGE_DEEP);
        hub.PopupTitle = HudStyle.Label(ribbon.Transform, nameof(UIManager.PopupTitle), CENTRE, Vector2.Zero, new Vector2(580f, 90f), HudStyle.TITLE_SIZE, HudStyle.WHITE, TextAnchor.MiddleCenter, true);
        hub.PopupTitle.BestFit = true;
        hub.PopupTitle.MinFontSize = HudStyle.LABEL_SIZE;
        hub.PopupTitle.MaxFontSize = HudStyle.TITLE_SIZE;
        // In the 540 high window this box spans 180 to 440 from the bottom, between the buttons
        // (44 to 144) and the ribbon's lower edge at 474.
        hub.PopupContent = HudStyle.Label(window.Transform, nameof(UIManager.PopupContent), CENTRE, new Vector2(0f, 40f), new Vector2(820f, 260f), HudStyle.BODY_SIZE, HudStyle.INK);

        // Cancel covers x -350 to -30 and Confirm 30 to 350, while Ok covers -160 to 160 and
        // overlaps both. MessagePopup therefore shows either the pair or Ok alone.
        var buttonY = new Vector2(0.5f, 0f);
        (hub.PopupOkBtn, hub.PopupOkText) = WideButton(window.Transform, nameof(UIManager.PopupOkBtn), nameof(UIManager.PopupOkText), buttonY, new Vector2(0f, 44f), HudStyle.GREEN, HudStyle.GREEN_DEEP, HudStyle.WHITE);
        (hub.PopupCancelBtn, hub.PopupCancelText) = WideButton(window.Transform, nameof(UIManager.PopupCancelBtn), nameof(UIManager.PopupCancelText), buttonY, new Vector2(-190f, 44f), HudStyle.CREAM_DEEP, HudStyle.RIM, HudStyle.INK);
        (hub.PopupConfirmBtn, hub.PopupConfirmText) = WideButton(window.Transform, nameof(UIManager.PopupConfirmBtn), nameof(UIManager.PopupConfirmText), buttonY, new Vector2(190f, 44f), HudStyle.GREEN, HudStyle.GREEN_DEEP, HudStyle.WHITE);

        var close = HudStyle.CardButton(window.Transform, nameof(UIManager.PopupCloseBtn), new Vector2(1f, 1f), new Vector2(24f, 24f), new Vector2(84f, 84f), HudStyle.RED, 42f, Color.FromHex("#B8342A"));
        HudStyle.Icon(close.Transform, "Icon", HudArt.CLOSE, CENTRE, Vector2.Zero, 48f, "✕", HudStyle.RED);
        hub.PopupCloseBtn = close;

        var popup = panel.AddComponent<PopupCommonBase>();
        popup.CloseBtn = close;
        popup.ShowPopupAnimation = true;
        popup.AnimationTarget = window;
        popup.StartPosition = new Vector3(0f, -90f, 0f);
        // Matches the window's placed position, so the two must change together.
        popup.EndPosition = Vector3.Zero;
        popup.StartRotation = MathUtil.Euler(0f, 0f, -5f);
        popup.EndRotation = Vector3.Zero;
        hub.PopupPanel = panel;
        panel.SetActive(false);
    }

    /// <summary>
    /// The label stays empty here; MessagePopup writes its text when it shows the button.
    /// </summary>
    private static (Button, Text) WideButton(Transform parent, string name, string textName, Vector2 anchor, Vector2 position, Color face, Color rim, Color ink)
    {
        var button = HudStyle.CardButton(parent, name, anchor, position, WIDE_BUTTON, face, 36f, rim);
        var text = HudStyle.Label(button.Transform, textName, CENTRE, Vector2.Zero, WIDE_BUTTON - new Vector2(24f, 12f), 40f, ink, TextAnchor.MiddleCenter, true);
        return (button, text);
    }

    /// <summary>A full-screen catcher of taps that the tutorials switch on to hold the player to their step.</summary>
    public static GameObject BuildInputBlocker(Transform canvas)
    {
        // A clear colour keeps it invisible, while the raycast flag still makes it catch taps.
        var blocker = HudStyle.Fill(canvas, nameof(UIManager.UIBlockObject), Color.Clear, 0f, 0f, true);
        blocker.GameObject.SetActive(false);
        return blocker.GameObject;
    }

    /// <summary>The indicator shown while the cloud save or load runs: a dimmed screen and a turning ring.</summary>
    public static GameObject BuildLoadingIndicator(Transform canvas)
    {
        // Parent of the card and ring, so switching this one object shows or hides them all.
        var dim = HudStyle.Fill(canvas, nameof(UIManager.LoadingProgress), HudStyle.DIM, 0f, 0f, true);
        dim.Sprite = null;
        var card = HudStyle.Place(dim.Transform, "Card", CENTRE, Vector2.Zero, new Vector2(420f, 300f));
        HudStyle.Card(card, HudStyle.CREAM, 40f);
        var ring = HudStyle.Place(card.Transform, "Spinner", CENTRE, new Vector2(0f, 36f), new Vector2(120f, 120f)).GameObject.AddComponent<Image>();
        ring.Sprite = Sprite.Ring(0.22f);
        ring.Color = HudStyle.ORANGE;
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        // Three quarters of the circle, 270 degrees, leaves a gap that makes the turning visible.
        ring.FillAmount = 0.75f;
        ring.RaycastTarget = false;
        ring.GameObject.AddComponent<SpinnerRotation>();
        HudStyle.LocalizedLabel(card.Transform, "Label", "Hud_Loading", new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(380f, 56f), HudStyle.BODY_SIZE, HudStyle.INK);
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }
}
