using System.Numerics;
using Engine;
using static Game.UiAnchors;

namespace Game;

/// <summary>
/// The pieces the reward and boost screens share, in the look of the HUD: the orange watch-ad button with its ad
/// mark, a green button with a label, a countdown pill bound to a timer, and a small tag. Sizes are reference-canvas
/// pixels.
/// </summary>
public static class RewardScreenPieces
{
    public static readonly Color COUNTDOWN_FACE = Color.FromHex("#5B4030");
    public static readonly Color COUNTDOWN_RIM = Color.FromHex("#3E2A1F");

    /// <summary>The watch-ad button: orange, the ad mark on its left and the localised label beside it.</summary>
    public static Button AdButton(Transform parent, string name, string labelCode, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = ScreenTemplates.ColouredButton(parent, name, anchor, position, size, HudStyle.ORANGE, HudStyle.ORANGE_DEEP);
        var icon = size.Y * 0.62f;
        HudStyle.Icon(button.Transform, "AdIcon", HudArt.AD, LEFT, new Vector2(size.Y * 0.22f, 0f), icon, "▶", HudStyle.ORANGE_DEEP);
        var labelWidth = size.X - icon - size.Y * 0.5f;
        var label = HudStyle.LocalizedLabel(button.Transform, "Label", labelCode, LEFT, new Vector2(icon + size.Y * 0.32f, 0f), new Vector2(labelWidth, size.Y * 0.7f), size.Y * 0.36f, HudStyle.WHITE);
        label.MinFontSize = HudStyle.LABEL_SIZE - 6f;
        return button;
    }

    /// <summary>A green button with a localised label across it.</summary>
    public static Button LabelButton(Transform parent, string name, string labelCode, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = ScreenTemplates.GreenButton(parent, name, anchor, position, size);
        HudStyle.LocalizedLabel(button.Transform, "Label", labelCode, CENTRE, Vector2.Zero, size - new Vector2(24f, 16f), size.Y * 0.42f, HudStyle.WHITE);
        return button;
    }

    /// <summary>A dark pill with a timer mark and the time left of the timer it is bound to; hidden until shown.</summary>
    public static RemainTimeDisplayer Countdown(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var pill = HudStyle.Place(parent, name, anchor, position, size);
        HudStyle.Card(pill, COUNTDOWN_FACE, size.Y / 2f, COUNTDOWN_RIM);
        var icon = size.Y * 0.7f;
        HudStyle.Icon(pill.Transform, "Icon", ScreenArt.TIMER, LEFT, new Vector2(size.Y * 0.16f, 0f), icon, "⏱", HudStyle.ORANGE);
        var text = HudStyle.Label(pill.Transform, "Time", LEFT, new Vector2(icon + size.Y * 0.2f, 0f), new Vector2(size.X - icon - size.Y * 0.36f, size.Y), size.Y * 0.48f, HudStyle.WHITE, TextAnchor.MiddleCenter, true);
        text.BestFit = true;
        text.MinFontSize = 16f;
        text.MaxFontSize = size.Y * 0.48f;
        var countdown = pill.GameObject.AddComponent<RemainTimeDisplayer>();
        countdown._remainTimeText = text;
        pill.GameObject.SetActive(false);
        return countdown;
    }

    /// <summary>A small rounded tag (the caller writes on it), such as the ad mark on a button's corner.</summary>
    public static RectTransform Tag(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color face, Color rim)
    {
        var tag = HudStyle.Place(parent, name, anchor, position, size);
        HudStyle.Card(tag, face, size.Y / 2f, rim);
        return tag;
    }

    /// <summary>A bold white text across a tag.</summary>
    public static Text TagText(RectTransform tag)
        => HudStyle.Label(tag.Transform, "Text", CENTRE, Vector2.Zero, tag.SizeDelta - new Vector2(8f, 4f), tag.SizeDelta.Y * 0.62f, HudStyle.WHITE, TextAnchor.MiddleCenter, true);
}
