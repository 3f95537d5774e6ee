using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// A world-anchored bubble with icon and amount slots: slot i pairs <see cref="Icons"/>[i] with
/// <see cref="AmountTexts"/>[i]. Slots beyond the given icons are hidden.
/// </summary>
public sealed class RequestBubbleBase : FollowingWorldTargetBase
{
    public Image[] Icons = Array.Empty<Image>();
    public Text[] AmountTexts = Array.Empty<Text>();

    public void InitializeBubble(Transform target, Sprite?[] icons, int[] amounts, float heightOffset)
    {
        SetTarget(target, heightOffset);
        UpdateBubble(icons, amounts);
    }

    public void InitializeBubble(Transform target, Sprite? icon, int amount, float heightOffset)
        => InitializeBubble(target, new[] { icon }, new[] { amount }, heightOffset);

    /// <summary>Fills the slots; <paramref name="amounts"/> needs an entry for every icon (a missing one shows 0).</summary>
    public void UpdateBubble(Sprite?[] icons, int[] amounts)
    {
        for (var i = 0; i < Icons.Length; i++)
        {
            var shown = i < icons.Length;
            Icons[i].GameObject.SetActive(shown);
            if (i < AmountTexts.Length) AmountTexts[i].GameObject.SetActive(shown);
            if (!shown) continue;
            Icons[i].Sprite = icons[i];
            if (i < AmountTexts.Length) AmountTexts[i].Value = (i < amounts.Length ? amounts[i] : 0).ToString(CultureInfo.InvariantCulture);
        }
    }
}
