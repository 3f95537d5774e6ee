using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The look of the management screens (tooltips, arrows, hiring), built on the HUD's palette and pieces so the
/// screens read as one with the top bar and the popups. Sizes are reference-canvas pixels.
/// </summary>
public static class ScreenStyle
{
    public static readonly Color PRICE_INK = Color.White;
    public static readonly Color PRICE_SHORT_INK = Color.FromHex("#B8392C");
    /// <summary>Tints of the star art per tier of five stars: its own gold first, then warmer and warmer.</summary>
    public static readonly Color[] STAR_TIERS = [Color.White, Color.FromHex("#FFA060"), Color.FromHex("#FF7070"), Color.FromHex("#D890FF")];
    public static readonly Color BAR_TRACK = Color.FromHex("#EAD8B8");
    public static readonly Color BAR_FILL = Color.FromHex("#6DBE5A");
    public static readonly Color BAR_FULL = Color.FromHex("#F7BE3A");
    public static readonly Color GEM_BUTTON = Color.FromHex("#5CB8F0");
    public static readonly Color GEM_BUTTON_DEEP = Color.FromHex("#2F86C0");
    public static readonly Color MUTED = Color.FromHex("#D9C7A8");
    public static readonly Color MUTED_DEEP = Color.FromHex("#B9A27E");
    public static readonly Color INSET = new(0f, 0f, 0f, 0.16f);

    /// <summary>Gives an icon image the named art; a name without art keeps the image's drawn stand-in.</summary>
    public static void SetIcon(Image image, string? name)
    {
        if (string.IsNullOrEmpty(name) || !Sprites.Exists(name)) return;
        image.Sprite = Sprites.Get(name);
        image.Color = Color.White;
        var glyph = image.Transform.Find("Glyph");
        glyph?.GameObject.SetActive(false);
    }

    /// <summary>A price: the coin or gem beside its number, centred in the parent.</summary>
    public static (Text Text, Image Icon) Price(Transform parent, string name, bool gem, float iconSize, float fontSize, Vector2 size)
    {
        var holder = HudStyle.Place(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var icon = gem
            ? HudStyle.Gem(holder.Transform, "Icon", new Vector2(0f, 0.5f), Vector2.Zero, iconSize)
            : HudStyle.Coin(holder.Transform, "Icon", new Vector2(0f, 0.5f), Vector2.Zero, iconSize);
        var text = HudStyle.Label(holder.Transform, "Value", new Vector2(0f, 0.5f), new Vector2(iconSize + 8f, 0f), new Vector2(size.X - iconSize - 8f, size.Y), fontSize, PRICE_INK, TextAnchor.MiddleLeft, true);
        text.BestFit = true;
        text.MinFontSize = HudStyle.LABEL_SIZE;
        text.MaxFontSize = fontSize;
        return (text, icon);
    }
}
