using Engine;

namespace Game;

/// <summary>
/// The dining tables of a seated facility, bought or not: it offers the affordable tables as build spots and opens
/// bought ones into the <see cref="SeatBook"/>. Tables are offered in index order, as far as the facility's
/// <see cref="TableOffer"/> goes: up to the first table the gold does not cover (its price kept, so the check is cheap
/// on every gold change), or every one the gold covers. The facility's record keeps the opened table indexes.
/// </summary>
public sealed class TableShop
{
    private readonly TableBase[] _tableBases;
    private readonly SeatBook _seats;
    private readonly Func<List<int>> _openedTableIndexes;
    private readonly Action _onTableOpened;
    private readonly TableOffer _offer;
    private readonly HashSet<int> _openedTables = new();

    /// <param name="tableBases">Every table of the facility; a position in this array is the table index the record stores.</param>
    /// <param name="seats">Where opened tables append their seats.</param>
    /// <param name="openedTableIndexes">The record's list of opened tables, in opening order (the record is replaced at load).</param>
    /// <param name="onTableOpened">What the facility does once a table's seats are open (its lobby offers them).</param>
    /// <param name="offer">How far one check offers tables.</param>
    public TableShop(TableBase[] tableBases, SeatBook seats, Func<List<int>> openedTableIndexes, Action onTableOpened, TableOffer offer)
    {
        _tableBases = tableBases;
        _seats = seats;
        _openedTableIndexes = openedTableIndexes;
        _onTableOpened = onTableOpened;
        _offer = offer;
    }

    /// <summary>The price of the first table the gold did not cover at the last check that stops there.</summary>
    public long lastTableCost_Cashed { get; private set; }

    public TableBase[] TableBases => _tableBases;

    /// <summary>Hides every table: each shows again when it opens or is offered.</summary>
    public void HideAll()
    {
        foreach (var table in _tableBases)
            if (EngineObject.IsAlive(table)) table.GameObject.SetActive(false);
    }

    /// <summary>
    /// Offers, in index order, every table not yet dealt with that the gold covers, as far as the shop's offer goes.
    /// Opened tables are only marked as dealt with; once every table is open nothing is left to look at.
    /// </summary>
    public void CheckOpenTablePlaceHolder(long gold)
    {
        if (gold < lastTableCost_Cashed || _openedTables.Count == _tableBases.Length) return;
        var openedTableIndexes = _openedTableIndexes();
        for (var t = 0; t < _tableBases.Length; t++)
        {
            var table = _tableBases[t];
            if (table.isPlaceholderShowned) continue;
            if (!openedTableIndexes.Contains(t))
            {
                if (gold < table.Cost)
                {
                    if (_offer == TableOffer.EveryAffordable) continue;
                    lastTableCost_Cashed = table.Cost;
                    return;
                }
                var offered = t;
                FurnitureOffer.Offer(table, $"Table {t}", () => OnPurchase(offered));
            }
            table.isPlaceholderShowned = true;
        }
    }

    private void OnPurchase(int t)
    {
        var table = _tableBases[t];
        if (table.Model != null) table.Model.SetActive(true);
        OpenTable(t);
        FurnitureOffer.PlayCreateEffect(table);
    }

    /// <summary>
    /// Opens table <paramref name="t"/>: it joins the record's list, shows with its obstacle, its seats are appended
    /// and the facility's lobby is told. An index past the tables does nothing; a table already open is not opened twice.
    /// </summary>
    public void OpenTable(int t)
    {
        if (t < 0 || t >= _tableBases.Length) return;
        if (!_openedTables.Add(t))
        {
            TwDebug.LogError($"OpenTable: table {t} is open already.");
            return;
        }
        var openedTableIndexes = _openedTableIndexes();
        if (!openedTableIndexes.Contains(t)) openedTableIndexes.Add(t);
        var table = _tableBases[t];
        FurnitureOffer.Open(table);
        _seats.AppendTable(table);
        _onTableOpened();
    }
}
