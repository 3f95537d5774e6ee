using System.Numerics;
using Engine;
using static Game.UiAnchors;

namespace Game;

/// <summary>
/// Builds the terms popup over the loading screen, at the first launch only: a window that asks the player to
/// accept the terms, with a button to the privacy page, the confirm button and the close button that quits.
/// </summary>
public static class TermsScreenBuilder
{
    public const int CANVAS_ORDER = 10;
    public static readonly Vector2 WINDOW = new(1180f, 660f);

    private static readonly Vector2 BUTTON = new(440f, 112f);

    /// <summary>The popup, shown, when the player has not confirmed the terms on this device; otherwise none.</summary>
    public static GameObject? BuildAtFirstLaunch()
    {
        if (TermsOfServicePopupBase.IsConfirmed) return null;
        var canvas = SceneUi.Canvas("TermsCanvas", CANVAS_ORDER);
        var root = ScreenPopups.Root(canvas.Transform, "TermsOfServicePopup");
        var window = ScreenPopups.Window(root.Transform, WINDOW);
        ScreenPopups.TitleRibbon(window.Transform, "Terms_Title", 640f);
        var body = HudStyle.Label(window.Transform, "Description", CENTRE, new Vector2(0f, 50f), new Vector2(WINDOW.X - 160f, 340f), HudStyle.BODY_SIZE, HudStyle.INK);
        body.LineSpacing = 1.15f;
        body.GameObject.AddComponent<LocalizedTextComponent>().localizedCode = "Terms_Desc";

        var popup = root.AddComponent<TermsOfServicePopupBase>();
        popup.TermsOfServiceButton = HudStyle.CardButton(window.Transform, nameof(TermsOfServicePopupBase.TermsOfServiceButton), BOTTOM, new Vector2(-250f, 54f), BUTTON, HudStyle.WHITE, 40f);
        ButtonLabel(popup.TermsOfServiceButton, ScreenArt.PRIVACY, "Terms_Privacy", HudStyle.INK);
        popup.ConfirmButton = HudStyle.CardButton(window.Transform, nameof(TermsOfServicePopupBase.ConfirmButton), BOTTOM, new Vector2(250f, 54f), BUTTON, HudStyle.GREEN, 40f, HudStyle.GREEN_DEEP);
        ButtonLabel(popup.ConfirmButton, ScreenArt.CHECK, "Terms_Agree", HudStyle.WHITE);
        popup.CloseBtn = ScreenTemplates.CloseButton(window.Transform);
        ScreenPopups.Animate(popup, window);
        return root;
    }

    private static void ButtonLabel(Button button, string art, string code, Color ink)
    {
        HudStyle.Icon(button.Transform, "Icon", art, new Vector2(0f, 0.5f), new Vector2(20f, 0f), 72f, "•", HudStyle.ORANGE);
        var label = HudStyle.LocalizedLabel(button.Transform, "Label", code, new Vector2(0f, 0.5f), new Vector2(104f, 0f), new Vector2(BUTTON.X - 124f, BUTTON.Y - 16f), 38f, ink);
        label.MinFontSize = 22f;
    }
}
