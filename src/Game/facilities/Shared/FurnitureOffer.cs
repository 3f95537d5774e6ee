using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// How a facility sells its furniture (dining tables, serving bars): an offered piece shows its build spot in place of
/// its model, with the tap target whose build tooltip names it, counts the places it adds after "+", shows its price
/// and the table icon and runs the purchase; an opened piece shows its model and blocks the walkers. Which pieces are
/// offered when is the shop's.
/// </summary>
public static class FurnitureOffer
{
    private static readonly Vector3 TOOLTIP_OFFSET = new(0f, 0f, 3f);
    private const string PLACE_COUNT_PREFIX = "+{0}";

    /// <summary>Shows the piece's build spot and arms its tap target with the tooltip and <paramref name="onPurchase"/>.</summary>
    /// <param name="what">The piece, for the log when the map gave it no build spot.</param>
    public static void Offer(IPurchasableFurniture piece, string what, Action onPurchase)
    {
        piece.GameObject.SetActive(true);
        if (piece.Model != null) piece.Model.SetActive(false);
        if (piece.NavObstacle != null) piece.NavObstacle.Enabled = false;
        if (piece.PlaceHolder is not { } placeHolder)
        {
            TwDebug.LogError($"{what} ({piece.GameObject.Name}) has no build spot; it cannot be bought.");
            return;
        }
        placeHolder.SetActive(true);
        var target = placeHolder.GetComponent<LeanSelectableCustom>() ?? placeHolder.AddComponent<LeanSelectableCustom>();
        var icon = GameVariables.HasInstance ? GameVariables.Instance.GetIcon(GameVariables.FurnitureType.Table) : "";
        var prefix = string.Format(CultureInfo.InvariantCulture, PLACE_COUNT_PREFIX, piece.PlaceCount);
        target.InitTooltipStat(piece.NameCode, piece.DescriptionCode, prefix, piece.Cost, icon, placeHolder.Transform.Position + TOOLTIP_OFFSET, onPurchase);
    }

    /// <summary>The piece is open: its model shows and blocks the walkers, its build spot hides.</summary>
    public static void Open(IPurchasableFurniture piece)
    {
        piece.GameObject.SetActive(true);
        if (piece.Model != null) piece.Model.SetActive(true);
        if (piece.NavObstacle != null) piece.NavObstacle.Enabled = true;
        if (piece.PlaceHolder != null) piece.PlaceHolder.SetActive(false);
    }

    /// <summary>The burst that follows a purchase, where the piece has one.</summary>
    public static void PlayCreateEffect(IPurchasableFurniture piece)
    {
        if (piece.CreateEffect != null) piece.CreateEffect.SetActive(true);
    }
}
