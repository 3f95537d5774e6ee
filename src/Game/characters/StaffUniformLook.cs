using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The colours a staff uniform gives a member's figure: shirt, trousers and apron for every uniform kind, and the
/// look of the hats: a uniform's own cap in its colours, and the hat of each staff type as a flat preview draws it.
/// </summary>
public static class StaffUniformLook
{
    // In the order of the kinds, each after the uniform's picture: plain, overalls, lab coat, trench coat, pink tee,
    // training gi, safety vest and pinstripe suit.
    private static readonly (Color Top, Color Bottom, Color Accent)[] LOOKS =
    [
        (Color.FromHex("#F7F4EE"), Color.FromHex("#3F4A66"), Color.FromHex("#6B8E4E")),
        (Color.FromHex("#5E8C31"), Color.FromHex("#3E5E22"), Color.FromHex("#D9A86C")),
        (Color.FromHex("#F4F6F8"), Color.FromHex("#3F4A66"), Color.FromHex("#3FA9F5")),
        (Color.FromHex("#C99A62"), Color.FromHex("#5B4632"), Color.FromHex("#8A5A3A")),
        (Color.FromHex("#D94F8C"), Color.FromHex("#4A3B66"), Color.FromHex("#FFF4DE")),
        (Color.FromHex("#E4E4E8"), Color.FromHex("#D6D6DC"), Color.FromHex("#6B4FA0")),
        (Color.FromHex("#F26B1D"), Color.FromHex("#3B3F4A"), Color.FromHex("#F7D047")),
        (Color.FromHex("#3D6FB6"), Color.FromHex("#2A2F4A"), Color.FromHex("#2A2F4A")),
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

    /// <summary>A uniform's own cap on a figure: a crown in the shirt's colour with a band and peak in the apron's.</summary>
    public static WornPiece HatPiece(StaffClothesData.ClothesKind kind)
    {
        var (top, _, accent) = Colours(kind);
        return new WornPiece([
            new WornShape(ShapeType.Sphere, new Vector3(0.47f, 0.34f, 0.47f), new Vector3(0f, 0.12f, -0.04f), top, default, 0.04f, true),
            new WornShape(ShapeType.Cylinder, new Vector3(0.44f, 0.07f, 0.44f), new Vector3(0f, 0.1f, -0.04f), accent, default, 0.04f, false),
            new WornShape(ShapeType.RoundedBox, new Vector3(0.28f, 0.025f, 0.15f), new Vector3(0f, 0.11f, 0.2f), accent, new Vector3(-12f, 0f, 0f), 0.04f, true),
        ]);
    }

    /// <summary>How a flat preview draws a staff type's own hat: its crown and band colours and the crown's height.</summary>
    public static (Color Crown, Color Band, float Height) PreviewHat(HatKind hat, Color accent) => hat switch
    {
        HatKind.Chef => (Color.White, Color.FromHex("#E9E4DA"), 170f),
        HatKind.Cap => (accent, accent, 90f),
        HatKind.Bandana => (accent, accent, 60f),
        _ => (Color.Clear, Color.Clear, 0f),
    };

    /// <summary>How a flat preview draws a uniform's own cap.</summary>
    public static (Color Crown, Color Band, float Height) PreviewHat(StaffClothesData.ClothesKind kind)
    {
        var (top, _, accent) = Colours(kind);
        return (top, accent, 100f);
    }
}
