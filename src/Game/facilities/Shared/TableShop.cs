using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The dining tables of a seated facility, bought or not: it offers the next affordable tables as build spots and
/// opens bought ones into the <see cref="SeatBook"/>. Tables are offered in index order and the offer stops at the
/// first table the gold does not cover; its price is kept, and no later check looks further until the gold reaches
/// it, so the check is cheap on every gold change. The facility's record keeps the opened table indexes.
/// </summary>
public sealed class TableShop
{
    private static readonly Vector3 TOOLTIP_OFFSET = new(0f, 0f, 3f);
    private const string SEAT_COUNT_PREFIX = "+{0}";

    private readonly TableBase[] _tableBases;
    private readonly SeatBook _seats;
    private readonly Func<List<int>> _openedTableIndexes;
    private readonly Action _onTableOpened;
    private readonly HashSet<int> _openedTables = new();

    /// <param name="tableBases">Every table of the facility; a position in this array is the table index the record stores.</param>
    /// <param name="seats">Where opened tables append their seats.</param>
    /// <param name="openedTableIndexes">The record's list of opened tables, in opening order (the record is replaced at load).</param>
    /// <param name="onTableOpened">What the facility does once a table's seats are open (its lobby offers them).</param>
    public TableShop(TableBase[] tableBases, SeatBook seats, Func<List<int>> openedTableIndexes, Action onTableOpened)
    {
        _tableBases = tableBases;
        _seats = seats;
        _openedTableIndexes = openedTableIndexes;
        _onTableOpened = onTableOpened;
    }

    /// <summary>The price of the first table the gold did not cover at the last check.</summary>
    public long lastTableCost_Cashed { get; private set; }

    public TableBase[] TableBases => _tableBases;

    /// <summary>Hides every table: each shows again when it opens or is offered.</summary>
    public void HideAll()
    {
        foreach (var table in _tableBases)
            if (EngineObject.IsAlive(table)) table.GameObject.SetActive(false);
    }

    /// <summary>
    /// Offers, in index order, every table not yet dealt with that the gold covers, up to the first one it does not
    /// cover. Opened tables are only marked as dealt with.
    /// </summary>
    public void CheckOpenTablePlaceHolder(long gold)
    {
        if (gold < lastTableCost_Cashed) return;
        var openedTableIndexes = _openedTableIndexes();
        for (var t = 0; t < _tableBases.Length; t++)
        {
            var table = _tableBases[t];
            if (table.isPlaceholderShowned) continue;
            if (!openedTableIndexes.Contains(t))
            {
                if (gold < table.Cost)
                {
                    lastTableCost_Cashed = table.Cost;
                    return;
                }
                Offer(t);
            }
            table.isPlaceholderShowned = true;
        }
    }

    private void Offer(int t)
    {
        var table = _tableBases[t];
        table.GameObject.SetActive(true);
        if (table.Model != null) table.Model.SetActive(false);
        if (table.NavObstacle != null) table.NavObstacle.Enabled = false;
        if (table.PlaceHolder == null)
        {
            TwDebug.LogError($"Table {t} ({table.GameObject.Name}) has no build spot; it cannot be bought.");
            return;
        }
        table.PlaceHolder.SetActive(true);
        var target = table.PlaceHolder.GetComponent<LeanSelectableCustom>() ?? table.PlaceHolder.AddComponent<LeanSelectableCustom>();
        var icon = GameVariables.HasInstance ? GameVariables.Instance.GetIcon(GameVariables.FurnitureType.Table) : "";
        var prefix = string.Format(CultureInfo.InvariantCulture, SEAT_COUNT_PREFIX, table.TableCustomerPositions.Length);
        target.InitTooltipStat(table.NameCode, table.DescriptionCode, prefix, table.Cost, icon, table.PlaceHolder.Transform.Position + TOOLTIP_OFFSET, () => OnPurchase(t));
    }

    private void OnPurchase(int t)
    {
        var table = _tableBases[t];
        if (table.Model != null) table.Model.SetActive(true);
        OpenTable(t);
        if (table.CreateEffect != null) table.CreateEffect.SetActive(true);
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
        table.GameObject.SetActive(true);
        if (table.Model != null) table.Model.SetActive(true);
        if (table.NavObstacle != null) table.NavObstacle.Enabled = true;
        if (table.PlaceHolder != null) table.PlaceHolder.SetActive(false);
        _seats.AppendTable(table);
        _onTableOpened();
    }
}
