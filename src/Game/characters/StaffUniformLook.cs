using Engine;

namespace Game;

/// <summary>
/// The colours a staff uniform gives a member's figure: shirt, trousers and apron for every uniform kind. A stand-in
/// for the uniform's own art, which comes with the clothes of the items.
/// </summary>
public static class StaffUniformLook
{
    private static readonly (Color Top, Color Bottom, Color Accent)[] LOOKS =
    [
        (Color.FromHex("#F7F4EE"), Color.FromHex("#3F4A66"), Color.FromHex("#6B8E4E")),
        (Color.FromHex("#F2B9C4"), Color.FromHex("#5B4660"), Color.FromHex("#FFF4DE")),
        (Color.FromHex("#9CC9E8"), Color.FromHex("#2F4E6B"), Color.FromHex("#F4EDE0")),
        (Color.FromHex("#F6D26B"), Color.FromHex("#6B4A2B"), Color.FromHex("#FFFFFF")),
        (Color.FromHex("#A8D8A0"), Color.FromHex("#35553A"), Color.FromHex("#F8F1D8")),
        (Color.FromHex("#C9A7E4"), Color.FromHex("#4A3B66"), Color.FromHex("#FFF4DE")),
        (Color.FromHex("#E8705A"), Color.FromHex("#3B2A20"), Color.FromHex("#F4EDE0")),
        (Color.FromHex("#3C3F4A"), Color.FromHex("#1F2129"), Color.FromHex("#D9B35C")),
    ];

    /// <summary>Shirt, trousers and apron of a uniform kind; the plain uniform's for a kind without colours.</summary>
    public static (Color Top, Color Bottom, Color Accent) Colours(StaffClothesData.ClothesKind kind)
    {
        var index = (int)kind;
        return LOOKS[index >= 0 && index < LOOKS.Length ? index : 0];
    }

    public static void Apply(FigureRenderer figure, StaffClothesData.ClothesKind kind)
    {
        var (top, bottom, accent) = Colours(kind);
        figure.Top = top;
        figure.Bottom = bottom;
        figure.Accent = accent;
        figure.ShowApron = true;
    }
}
