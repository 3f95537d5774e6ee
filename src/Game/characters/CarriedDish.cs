using Engine;

namespace Game;

/// <summary>
/// The dish a worker (staff member or the player's character) carries: its picture above the figure, a plain plate
/// in the figure's hands (so the dish is not drawn twice) and, for a dish with a price, its gold label.
/// </summary>
public static class CarriedDish
{
    private static readonly Color PLATE_COLOR = new(0.96f, 0.95f, 0.9f);

    public static void Show(SpriteBillboard? picture, FigureRenderer? figure, GoldDisplayHelper? goldLabel, Sprite? item, long cost)
    {
        if (picture != null)
        {
            picture.Art = item?.Name ?? "";
            picture.GameObject.SetActive(true);
        }
        if (figure != null) figure.CarriedItemColor = PLATE_COLOR;
        if (cost > 0 && goldLabel != null)
        {
            goldLabel.GameObject.SetActive(true);
            goldLabel.InitEarnGoldValue(cost);
        }
    }

    public static void Hide(SpriteBillboard? picture, FigureRenderer? figure, GoldDisplayHelper? goldLabel)
    {
        picture?.GameObject.SetActive(false);
        goldLabel?.GameObject.SetActive(false);
        if (figure != null) figure.CarriedItemColor = Color.Clear;
    }
}
