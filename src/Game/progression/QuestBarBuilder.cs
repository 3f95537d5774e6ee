using System.Numerics;
using Engine;
using static Game.UiAnchors;

namespace Game;

/// <summary>
/// Builds the HUD's quest bar in the HUD's look: a cream card in the top bar, between the gems and the settings,
/// out of the way of the world's build spots. It holds the help button
/// (which carries the quest's icon), the goal text over the progress bar and the claim button with the reward's
/// icon. It is hidden until the quest chain starts.
/// </summary>
public static class QuestBarBuilder
{
    public static readonly Vector2 BAR_SIZE = new(760f, 116f);
    public static readonly Vector2 BAR_POSITION = new(330f, -18f);
    public static readonly Color COMPLETE_COLOR = Color.FromHex("#E6F7D4");

    public static GameObject Build(Transform canvas)
    {
        var bar = HudStyle.Place(canvas, nameof(UIManager.Top_QuestIndicator), new Vector2(0.5f, 1f), BAR_POSITION, BAR_SIZE);
        var indicator = bar.GameObject.AddComponent<QuestIndicatorBase>();
        indicator.BackFrame = HudStyle.Card(bar, HudStyle.CREAM, 40f);
        // Only the two buttons take the pointer: a tap on the card's face reaches the world under it (the stations
        // along a back wall sit there in the first view).
        indicator.BackFrame.RaycastTarget = false;
        indicator.currentColor = HudStyle.CREAM;
        indicator.completeColor = COMPLETE_COLOR;

        var help = HudStyle.CardButton(bar.Transform, nameof(QuestIndicatorBase.QuestHelpButton), LEFT, new Vector2(12f, 0f), new Vector2(92f, 92f), HudStyle.CREAM_DEEP, 46f);
        indicator.QuestIcon = HudStyle.Icon(help.Transform, nameof(QuestIndicatorBase.QuestIcon), HudArt.QUEST, CENTRE, Vector2.Zero, 66f, "!", HudStyle.ORANGE);
        var mark = HudStyle.Place(help.Transform, "HelpMark", new Vector2(1f, 0f), new Vector2(10f, -6f), new Vector2(40f, 40f));
        HudStyle.Card(mark, HudStyle.ORANGE, 20f, HudStyle.ORANGE_DEEP);
        HudStyle.Label(mark.Transform, "Glyph", CENTRE, Vector2.Zero, new Vector2(40f, 40f), 28f, HudStyle.WHITE, TextAnchor.MiddleCenter, true).Value = "?";
        indicator.QuestHelpButton = help;

        var goal = HudStyle.Label(bar.Transform, nameof(QuestIndicatorBase.QuestGoalText), TOP_LEFT, new Vector2(120f, -8f), new Vector2(460f, 54f), 32f, HudStyle.INK, TextAnchor.MiddleLeft, true);
        goal.BestFit = true;
        goal.MinFontSize = 20f;
        goal.MaxFontSize = 32f;
        indicator.QuestGoalText = goal;

        var (slider, fill) = ScreenTemplates.Bar(bar.Transform, nameof(QuestIndicatorBase.QuestSlider), "Fill", BOTTOM_LEFT, new Vector2(120f, 16f), new Vector2(460f, 38f));
        indicator.QuestSlider = slider;
        var full = HudStyle.Fill(fill.Transform, nameof(QuestIndicatorBase.FullSliderBar), ScreenStyle.BAR_FULL, 0f, 16f);
        full.GameObject.SetActive(false);
        indicator.FullSliderBar = full.GameObject;
        indicator.QuestSliderValueText = HudStyle.Label(slider.Transform, nameof(QuestIndicatorBase.QuestSliderValueText), CENTRE, Vector2.Zero, new Vector2(450f, 38f), 26f, HudStyle.INK, TextAnchor.MiddleCenter, true);

        var claim = ScreenTemplates.GreenButton(bar.Transform, nameof(QuestIndicatorBase.ClaimRewardBtn), RIGHT, new Vector2(-12f, 0f), new Vector2(160f, 92f));
        indicator.QuestRewardIcon = HudStyle.Icon(claim.Transform, nameof(QuestIndicatorBase.QuestRewardIcon), HudArt.GOLD, new Vector2(0.5f, 1f), new Vector2(0f, -4f), 48f, "★", HudStyle.GOLD);
        var label = HudStyle.LocalizedLabel(claim.Transform, "Label", "Quest_Claim", new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(148f, 36f), 28f, HudStyle.WHITE);
        label.MinFontSize = 18f;
        BuyButtonLook.Apply(claim, false);
        indicator.ClaimRewardBtn = claim;
        indicator.ClaimAnimator = claim.GameObject.AddComponent<ClaimButtonPulse>();
        indicator.ClaimAnimator.Enabled = false;
        return bar.GameObject;
    }
}
