using Engine;

namespace Game;

/// <summary>
/// The look of a buy button that follows its affordability: its own colours while the price is covered, an even
/// muted beige with a soft red price while it is not, so a short wallet reads at a glance.
/// </summary>
public sealed class BuyButtonLook : Behaviour
{
    public Image? Face;
    public Image? Rim;
    public Text? Price;
    public Color FaceColor = HudStyle.GREEN;
    public Color RimColor = HudStyle.GREEN_DEEP;

    /// <summary>Paints the button as buyable or not.</summary>
    public void Show(bool affordable)
    {
        if (Face != null) Face.Color = affordable ? FaceColor : ScreenStyle.MUTED;
        if (Rim != null) Rim.Color = affordable ? RimColor : ScreenStyle.MUTED_DEEP;
        if (Price != null) Price.Color = affordable ? ScreenStyle.PRICE_INK : ScreenStyle.PRICE_SHORT_INK;
    }

    /// <summary>Sets whether <paramref name="button"/> can be pressed and paints it to match.</summary>
    public static void Apply(Button? button, bool affordable)
    {
        if (button == null) return;
        button.Interactable = affordable;
        button.GetComponent<BuyButtonLook>()?.Show(affordable);
    }
}
