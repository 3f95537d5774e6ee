using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The quest bar at the top of the HUD: the goal text, a progress bar with its numbers, the quest's and the
/// reward's icons, the help button and the claim button. A full bar turns to its complete colour and brings the claim
/// button alive with a pulse; the bar's owner (<see cref="QuestHelper"/>) binds both buttons.
/// </summary>
public sealed class QuestIndicatorBase : Behaviour
{
    private const float POP_SCALE = 1.2f;
    private const float POP_SECONDS = 0.15f;

    public Slider? QuestSlider { get; set; }
    public Text? QuestGoalText { get; set; }
    public Image? QuestIcon { get; set; }
    public Text? QuestSliderValueText { get; set; }
    public Image? QuestRewardIcon { get; set; }

    /// <summary>Shown while the bar is full.</summary>
    public GameObject? FullSliderBar { get; set; }

    /// <summary>The claim button's pulse, running while the claim is available.</summary>
    public Behaviour? ClaimAnimator { get; set; }

    public Image? BackFrame { get; set; }
    public Button? QuestHelpButton { get; set; }
    public Button? ClaimRewardBtn { get; set; }
    public Color currentColor { get; set; } = HudStyle.CREAM;
    public Color completeColor { get; set; } = HudStyle.CREAM;

    /// <summary>The goal text and the two icons; the quest icon hides when the quest has none (or its art is missing).</summary>
    public void SetQuestIndicator(string goal, string? rewardIcon, string? questIcon)
    {
        if (QuestGoalText != null) QuestGoalText.Value = goal;
        if (QuestRewardIcon != null) ScreenStyle.SetIcon(QuestRewardIcon, rewardIcon);
        if (QuestIcon == null) return;
        var shown = !string.IsNullOrEmpty(questIcon) && Sprites.Exists(questIcon);
        QuestIcon.GameObject.SetActive(shown);
        if (shown) QuestIcon.Sprite = Sprites.Get(questIcon!);
    }

    /// <summary>The bar at <paramref name="currentValue"/> of <paramref name="maxValue"/>: full, it shows the complete look and arms the claim.</summary>
    public void UpdateQuestIndicator(int currentValue, int maxValue, bool hideValueText)
    {
        if (QuestSlider != null)
        {
            QuestSlider.MinValue = 0f;
            QuestSlider.MaxValue = maxValue;
            QuestSlider.SetValueWithoutNotify(Math.Clamp(currentValue, 0, Math.Max(0, maxValue)));
        }
        if (QuestSliderValueText != null)
            QuestSliderValueText.Value = hideValueText ? "" : string.Format(CultureInfo.CurrentCulture, "{0} / {1}", currentValue, maxValue);
        var full = currentValue >= maxValue;
        FullSliderBar?.SetActive(full);
        if (BackFrame != null) BackFrame.Color = full ? completeColor : currentColor;
        if (!full)
        {
            DeactivateClaimBtn();
            return;
        }
        UISound.Play(UISound.QUEST_CLEAR);
        AcitivateClaimBtn();
    }

    public void AcitivateClaimBtn()
    {
        if (ClaimRewardBtn == null) return;
        BuyButtonLook.Apply(ClaimRewardBtn, true);
        var rect = ClaimRewardBtn.Transform;
        rect.KillTweens();
        var pop = Tweens.Sequence();
        pop.Append(rect.TweenScale(POP_SCALE, POP_SECONDS));
        pop.Append(rect.TweenScale(1f, POP_SECONDS));
        pop.AppendCallback(() =>
        {
            if (ClaimAnimator != null) ClaimAnimator.Enabled = true;
        });
        pop.SetTarget(rect);
    }

    public void DeactivateClaimBtn()
    {
        if (ClaimRewardBtn == null) return;
        BuyButtonLook.Apply(ClaimRewardBtn, false);
        if (ClaimAnimator != null) ClaimAnimator.Enabled = false;
        var rect = ClaimRewardBtn.Transform;
        rect.KillTweens();
        rect.LocalRotation = Quaternion.Identity;
        rect.LocalScale = Vector3.One;
    }
}
