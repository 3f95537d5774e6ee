using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The seats of a seated facility (cafe, restaurant, the serving-bar kinds, the inn's dining room) and who holds
/// them. Seats are appended table by table as tables open, so seat index s is entry s of every per-seat list; a seat
/// is free while its status is true. The kinds decide when a seat frees: the cafe when its customer leaves, the
/// restaurants only once the table is cleaned (so holding and freeing are separate steps here).
/// </summary>
public sealed class SeatBook
{
    private readonly bool _dishesAreTipSpots;
    private readonly List<Transform> _tableCustomerPositions = new();
    private readonly List<GameVariables.Direction> _tableCustomerDirections = new();
    private readonly List<Transform> _tableStaffPositions = new();
    private readonly List<GameVariables.Direction> _tableStaffDirections = new();
    private readonly List<Transform> _tableTipPositions = new();
    private readonly List<SpriteBillboard?> _tableFoodSpriteRenderers = new();
    private readonly List<bool> _tableStatus = new();
    private readonly Dictionary<int, TableBase> _tablePositionDict = new();
    private readonly List<TableBase> _openedTables = new();
    private readonly Dictionary<int, int> _customerPositions = new();

    /// <param name="dishesAreTipSpots">
    /// A table without tip spots leaves its tips on its dishes as a matter of course (the restaurants), and keeps its
    /// dishes as its tip spots; otherwise such a table is a scene fault that is logged.
    /// </param>
    public SeatBook(bool dishesAreTipSpots = false) => _dishesAreTipSpots = dishesAreTipSpots;

    /// <summary>Opened seats: the length of every per-seat list.</summary>
    public int TableOpenedAmount => _tableStatus.Count;

    /// <summary>Customers holding a seat, by customer index.</summary>
    public IReadOnlyDictionary<int, int> CustomerPositions => _customerPositions;

    public IReadOnlyList<bool> TableStatus => _tableStatus;
    public IReadOnlyList<GameVariables.Direction> TableCustomerDirections => _tableCustomerDirections;
    public IReadOnlyList<GameVariables.Direction> TableStaffDirections => _tableStaffDirections;
    public IReadOnlyDictionary<int, TableBase> TablePositionDict => _tablePositionDict;

    /// <summary>The tables of the opened seats in seat order, each once for its run of seats.</summary>
    public IReadOnlyList<TableBase> OpenedTables => _openedTables;

    /// <summary>
    /// Appends an opened table's seats. A table without tip spots leaves its tips where its dishes show.
    /// </summary>
    public void AppendTable(TableBase table)
    {
        var seats = table.TableCustomerPositions.Length;
        var tips = table.TipPositions;
        if (tips.Length < seats)
        {
            tips = table.TableFoodSpriteRenderers.Select(r => r.Transform).ToArray();
            if (_dishesAreTipSpots) table.TipPositions = tips;
            else TwDebug.LogError("팁 포지션이 할당되지 않은 테이블: " + table.GameObject.Name);
        }
        if (seats > 0 && (_openedTables.Count == 0 || _openedTables[^1] != table)) _openedTables.Add(table);
        for (var k = 0; k < seats; k++)
        {
            _tablePositionDict[_tableStatus.Count] = table;
            _tableCustomerPositions.Add(table.TableCustomerPositions[k]);
            _tableCustomerDirections.Add(At(table.TableCustomerDirection, k, GameVariables.Direction.Default));
            _tableStaffPositions.Add(At(table.TableStaffPositions, k, table.TableCustomerPositions[k]));
            _tableStaffDirections.Add(At(table.TableStaffDirections, k, GameVariables.Direction.Default));
            _tableTipPositions.Add(At(tips, k, table.TableCustomerPositions[k]));
            _tableFoodSpriteRenderers.Add(At<SpriteBillboard?>(table.TableFoodSpriteRenderers, k, null));
            _tableStatus.Add(true);
        }
    }

    private static T At<T>(T[] values, int index, T fallback) => index < values.Length ? values[index] : fallback;

    /// <summary>The lowest free seat; -1 when every opened seat is held.</summary>
    public int GetAvailableTablePositionIndex()
    {
        if (_tableStatus.Count == 0 || _customerPositions.Count >= _tableStatus.Count) return -1;
        return _tableStatus.IndexOf(true);
    }

    /// <summary>Books seat <paramref name="seat"/> for a customer; a customer already holding one is refused (logged).</summary>
    public bool CustomerWillUseTable(int customerIdx, int seat)
    {
        if (_customerPositions.ContainsKey(customerIdx))
        {
            TwDebug.LogError("이미 등록된 손님 IDX입니다." + customerIdx);
            return false;
        }
        if (seat < 0 || seat >= _tableStatus.Count || !_tableStatus[seat])
        {
            TwDebug.LogError($"Seat {seat} is not a free seat; customer {customerIdx} is not seated.");
            return false;
        }
        _customerPositions[customerIdx] = seat;
        _tableStatus[seat] = false;
        return true;
    }

    /// <summary>Forgets the customer's seat without freeing it; -1 (logged) for a customer holding none.</summary>
    public int ForgetCustomer(int customerIdx)
    {
        if (!_customerPositions.Remove(customerIdx, out var seat))
        {
            TwDebug.LogError("등록된 손님이 아닙니다. customerIdx" + customerIdx);
            return -1;
        }
        return seat;
    }

    /// <summary>The seat is free again.</summary>
    public void FreeSeat(int seat)
    {
        if (seat >= 0 && seat < _tableStatus.Count) _tableStatus[seat] = true;
    }

    /// <summary>The seat a customer holds, or -1.</summary>
    public int GetCustomerTablePositionIndex(int customerIdx) => _customerPositions.GetValueOrDefault(customerIdx, -1);

    /// <summary>Where a customer sits at a seat.</summary>
    public Vector3 GetCustomerTablePosition(int seat) => _tableCustomerPositions[seat].Position;

    /// <summary>Where a worker stands to serve or clean a seat.</summary>
    public Transform StaffPosition(int seat) => _tableStaffPositions[seat];

    /// <summary>Where a tip for a seat lies.</summary>
    public Transform TipPosition(int seat) => _tableTipPositions[seat];

    /// <summary>The sprite that shows what lies on a seat's place at the table; none when the scene gave the seat none.</summary>
    public SpriteBillboard? TableFoodSpriteRenderer(int seat) => seat >= 0 && seat < _tableFoodSpriteRenderers.Count ? _tableFoodSpriteRenderers[seat] : null;

    /// <summary>Shows <paramref name="icon"/> on a seat's place and plays its table's serving sound.</summary>
    public void SetTableIcon(Sprite? icon, int seat)
    {
        ShowOnSeat(icon, seat);
        _tablePositionDict.GetValueOrDefault(seat)?.ServingCompleteAudioSource?.Play();
    }

    /// <summary>Shows <paramref name="icon"/> on a seat's place, silently.</summary>
    public void ShowOnSeat(Sprite? icon, int seat)
    {
        if (TableFoodSpriteRenderer(seat) is not { } renderer) return;
        renderer.Art = icon?.Name ?? "";
        renderer.Visible = true;
    }

    /// <summary>Hides what shows on a seat's place.</summary>
    public void ResetTableIcon(int seat)
    {
        if (TableFoodSpriteRenderer(seat) is { } renderer) renderer.Visible = false;
    }

    /// <summary>Takes what lay on a seat's place away: no sprite, hidden.</summary>
    public void ClearTableIcon(int seat)
    {
        if (TableFoodSpriteRenderer(seat) is not { } renderer) return;
        renderer.Art = "";
        renderer.Visible = false;
    }
}
