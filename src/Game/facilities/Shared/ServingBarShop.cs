using Engine;

namespace Game;

/// <summary>
/// The serving bars of a facility, bought or not: bars are sold through the same build spot and tooltip as tables
/// (<see cref="FurnitureOffer"/>), but offered one after another in index order: a check stops at the first bar the
/// gold does not cover and keeps its price, so no later check looks further until the gold reaches it. A bar of
/// price 0 opens at load, and a station may name bars that open with it for free. An opened bar appends its spots to
/// the <see cref="ServingBarSpots"/>; the facility's record keeps the opened bar indexes, and spot indexes follow it.
/// </summary>
public sealed class ServingBarShop
{
    private readonly ServingBarTableBase[] _servingBarTableBases;
    private readonly ServingBarSpots _spots;
    private readonly Func<List<int>> _openedServingTableIndexes;
    private readonly Action _onBarOpened;
    private readonly HashSet<int> _openedBars = new();

    /// <param name="bars">Every serving bar of the facility; a position in this array is the bar index the record stores.</param>
    /// <param name="spots">Where opened bars append their spots.</param>
    /// <param name="openedServingTableIndexes">The record's list of opened bars, in opening order (the record is replaced at load).</param>
    /// <param name="onBarOpened">What the facility does once a bar's spots are open.</param>
    /// <param name="facilityName">The facility, for the log of bars the map built without a part.</param>
    public ServingBarShop(ServingBarTableBase[] bars, ServingBarSpots spots, Func<List<int>> openedServingTableIndexes, Action onBarOpened, string facilityName)
    {
        _servingBarTableBases = bars;
        _spots = spots;
        _openedServingTableIndexes = openedServingTableIndexes;
        _onBarOpened = onBarOpened;
        for (var b = 0; b < bars.Length; b++) CheckBar(bars[b], $"\"{facilityName}\" serving bar {b}");
    }

    /// <summary>The price of the bar at which the last check stopped; no check runs while the gold is below it.</summary>
    public long lastServingTableCost_Cashed { get; private set; }

    public ServingBarTableBase[] ServingBarTableBases => _servingBarTableBases;

    // A bar is sold and opened by switching its parts; one the map built without a part is logged once here, and the
    // switching skips what is missing, so the bar still serves.
    private static void CheckBar(ServingBarTableBase bar, string name)
    {
        if (bar.NavObstacle == null) Log.Error($"{name} has no navigation obstacle; walkers pass through it while it is open.");
        if (bar.CreateEffect == null) Log.Error($"{name} has no purchase effect; it opens without one.");
        if (bar.Model == null) Log.Error($"{name} has no model; it is not drawn.");
        if (bar.PlaceHolder == null) Log.Error($"{name} has no build spot; it opens only for free.");
        if (bar.ServingBarChefPositions.Length == 0) Log.Error($"{name} has no spots; no dish can wait on it.");
        foreach (var button in bar.PlayerWorkButtonObjects)
        {
            if (button.GetComponent<LeanSelectableCallback>() == null) button.AddComponent<LeanSelectableCallback>();
            WorldButton.Ensure(button, WorldButtonKind.Carry).HideModel();
        }
        if (!GameController.HasInstance) return;
        foreach (var button in bar.PlayerWorkButtonObjects)
            if (!GameController.Instance.PlayerWorkButtonObjects.Contains(button)) GameController.Instance.PlayerWorkButtonObjects.Add(button);
    }

    /// <summary>Hides every bar: each shows again when it opens or is offered.</summary>
    public void HideAll()
    {
        foreach (var bar in _servingBarTableBases)
            if (EngineObject.IsAlive(bar)) bar.GameObject.SetActive(false);
    }

    /// <summary>Opens the bars of price 0 (added to the record in bar order) and then every recorded bar, in the record's order.</summary>
    public void OpenRecorded()
    {
        var opened = _openedServingTableIndexes();
        for (var b = 0; b < _servingBarTableBases.Length; b++)
            if (_servingBarTableBases[b].Cost == 0 && !opened.Contains(b)) opened.Add(b);
        foreach (var b in opened.ToArray()) OpenServingTable(b);
    }

    /// <summary>
    /// Offers, in index order, the bars not yet dealt with, up to the first one the gold does not cover; opened bars
    /// are only marked as dealt with. Once every bar is open nothing is left to look at.
    /// </summary>
    public void CheckOpenServingTablePlaceHolder(long gold)
    {
        if (gold < lastServingTableCost_Cashed || _openedBars.Count == _servingBarTableBases.Length) return;
        var opened = _openedServingTableIndexes();
        for (var b = 0; b < _servingBarTableBases.Length; b++)
        {
            var bar = _servingBarTableBases[b];
            if (bar.isPlaceholdeShowned) continue;
            if (!opened.Contains(b))
            {
                if (gold < bar.Cost)
                {
                    lastServingTableCost_Cashed = bar.Cost;
                    return;
                }
                var offered = b;
                FurnitureOffer.Offer(bar, $"Serving bar {b}", () => OnPurchase(offered));
            }
            bar.isPlaceholdeShowned = true;
        }
    }

    private void OnPurchase(int b)
    {
        OpenServingTable(b);
        FurnitureOffer.PlayCreateEffect(_servingBarTableBases[b]);
    }

    /// <summary>
    /// Opens bar <paramref name="b"/>: it joins the record's list, shows with its obstacle and its spots are appended,
    /// free. An index past the bars does nothing, and a bar already open (a free bar of price 0, say) stays as it is,
    /// so its spots are never appended twice. Opening a bar changes neither the seats nor the staff's work.
    /// </summary>
    public void OpenServingTable(int b)
    {
        if (b < 0 || b >= _servingBarTableBases.Length || !_openedBars.Add(b)) return;
        var opened = _openedServingTableIndexes();
        if (!opened.Contains(b)) opened.Add(b);
        var bar = _servingBarTableBases[b];
        FurnitureOffer.Open(bar);
        _spots.AppendBar(bar);
        _onBarOpened();
    }
}
