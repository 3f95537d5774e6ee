using System.Numerics;
using Engine;
using static Game.UiAnchors;

namespace Game;

/// <summary>
/// The bubbles of the two build points, for scenes that place them: the tap-to-buy bubble (a price card that is its
/// own buy button, with a check badge while the price can be paid and a grey veil while it cannot) and the walk-in
/// bubble (a tile that fills from the bottom as the steps are paid, the price left on it and an arrow under it
/// pointing at the spot to stand on).
/// </summary>
public static class BuildPointTemplates
{
    private const float CARD_WIDTH = 232f;
    private const float CARD_HEIGHT = 92f;
    private const float TILE = 140f;
    private const float ARROW = 44f;

    private static readonly Color VEIL = new(0.55f, 0.5f, 0.46f, 0.55f);

    public static Template InteractBubble() => new("InteractBubble", go =>
    {
        var root = go.RectTransform!;
        root.SizeDelta = new Vector2(CARD_WIDTH, CARD_HEIGHT);
        var face = HudStyle.Card(root, HudStyle.CREAM, CARD_HEIGHT / 2f);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedColor = new Color(0.88f, 0.84f, 0.8f);
        var icon = HudStyle.Coin(go.Transform, "CostIcon", LEFT, new Vector2(14f, 0f), 64f);
        var cost = HudStyle.Label(go.Transform, "CostText", LEFT, new Vector2(86f, 0f), new Vector2(CARD_WIDTH - 100f, 72f), HudStyle.VALUE_SIZE, HudStyle.INK, TextAnchor.MiddleLeft, true);
        cost.Wrap = false;
        cost.BestFit = true;
        cost.MinFontSize = HudStyle.LABEL_SIZE;
        cost.MaxFontSize = HudStyle.VALUE_SIZE;
        var veil = HudStyle.Fill(go.Transform, "DeactivatedCheckMark", VEIL, 4f, CARD_HEIGHT / 2f - 4f);
        var badge = HudStyle.Place(go.Transform, "ActivatedCheckMark", TOP_RIGHT, new Vector2(12f, 12f), new Vector2(48f, 48f));
        var disc = badge.GameObject.AddComponent<Image>();
        disc.Sprite = Sprites.Circle;
        disc.Color = HudStyle.GREEN;
        disc.RaycastTarget = false;
        HudStyle.Label(badge.Transform, "Glyph", CENTRE, Vector2.Zero, new Vector2(48f, 48f), 30f, HudStyle.WHITE, TextAnchor.MiddleCenter, true).Value = "✔";

        var bubble = go.AddComponent<InteractBubbleBase>();
        bubble.InteractBtn = button;
        bubble.costIcon = icon;
        bubble.costText = cost;
        bubble.ActivatedCheckMark = badge.GameObject;
        bubble.DeactivatedCheckMark = veil.GameObject;
    }, isUI: true);

    public static Template InteractiveBubble() => new("InteractiveBubble", go =>
    {
        var root = go.RectTransform!;
        root.SizeDelta = new Vector2(TILE, TILE);
        HudStyle.Card(root, HudStyle.CREAM_DEEP, 26f);
        var fill = HudStyle.Place(go.Transform, "Fill", BOTTOM, new Vector2(0f, (TILE - InteractiveBubbleBase.BAR_WIDTH) / 2f),
            new Vector2(InteractiveBubbleBase.BAR_WIDTH, InteractiveBubbleBase.BAR_MIN_HEIGHT));
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Sprite = Sprite.RoundedRectangle(20f);
        fillImage.Color = HudStyle.GREEN;
        fillImage.RaycastTarget = false;
        fill.GameObject.SetActive(false);
        HudStyle.Coin(go.Transform, "CostIcon", CENTRE, new Vector2(0f, 26f), 52f);
        var cost = HudStyle.Label(go.Transform, "CostText", CENTRE, new Vector2(0f, -30f), new Vector2(TILE - 12f, 48f), 36f, HudStyle.INK, TextAnchor.MiddleCenter, true);
        var arrow = HudStyle.Place(go.Transform, "FillArrow", BOTTOM, new Vector2(0f, -ARROW - 10f), new Vector2(ARROW, ARROW));
        var arrowImage = arrow.GameObject.AddComponent<Image>();
        arrowImage.Sprite = Sprites.Triangle;
        arrowImage.Color = HudStyle.ORANGE;
        arrowImage.RaycastTarget = false;
        arrow.LocalRotation = MathUtil.Euler(0f, 0f, 180f);
        arrow.GameObject.SetActive(false);

        var bubble = go.AddComponent<InteractiveBubbleBase>();
        bubble.fillImageRect = fill;
        bubble.fillArrow = arrow.GameObject;
        bubble.costText = cost;
    }, isUI: true);
}
