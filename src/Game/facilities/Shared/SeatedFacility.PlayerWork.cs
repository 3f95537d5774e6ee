using Engine;

namespace Game;

public abstract partial class SeatedFacility<TOrder, TMenu, TRecord>
{
    private readonly HashSet<TMenu> _lookedMenus = new();
    private readonly HashSet<StationSubFacility> _shownStations = new();

    /// <summary>
    /// The player's cook buttons. While the player is idle, the first order of each item that nobody has begun cooking
    /// and the player does not hold gets the buttons of its station (<see cref="ShowWorkBubble"/>); every other
    /// station hides its buttons, and all of them hide while the player is busy.
    /// </summary>
    public void CheckOrderToPlayerWork()
    {
        TwDebug.Log("CheckOrderToPlayerWork");
        _lookedMenus.Clear();
        _shownStations.Clear();
        if (PlayerTakeover.Player is { IsIdle: true })
        {
            foreach (var order in _orders)
            {
                if (order.IsCookStarted || order.StaffIdx == StaffManager.PLAYER_STAFF_IDX || !_lookedMenus.Add(MenuOf(order))) continue;
                if (StationOf(order) is not { } station) continue;
                _shownStations.Add(station);
                ShowWorkBubble(station, order);
            }
        }
        foreach (var station in _subFacilityDicts.Values)
            if (!_shownStations.Contains(station)) station.HideWorkBubble();
    }

    /// <summary>The sound the player's takeover of an order plays; none by default.</summary>
    protected virtual int? TakeOrderSound => null;

    /// <summary>
    /// Whether the player is also offered the position the order's own chef is walking to, while the station has a
    /// free position besides; by default a position a chef holds gets no button.
    /// </summary>
    protected virtual bool OffersOwnChefPosition => false;

    /// <summary>
    /// Shows a station's cook button at every free position, armed with this order; a position a chef holds gets
    /// none, the order's own on its way there only where the kind offers it (<see cref="OffersOwnChefPosition"/>).
    /// </summary>
    public void ShowWorkBubble(StationSubFacility station, TOrder order)
    {
        var ownChefToo = OffersOwnChefPosition && station.GetAvailableWorkingPositionIndex() >= 0;
        station.ShowWorkButtons(position =>
        {
            var holder = station.WorkingPositionStatus[position];
            return holder == StationSubFacility.FREE || (ownChefToo && holder == order.StaffIdx);
        }, position => OnCookButtonTap(order, station, position));
    }

    /// <summary>
    /// The player taps the cook button at <paramref name="position"/> for <paramref name="order"/>. A busy player is
    /// told so. A position someone else has taken since the button showed is refused (and its button hides): only a
    /// free position, or the one the order's own chef holds, is taken. The chef already sent to the order is released
    /// and its position freed; the kind's takeover sound plays (<see cref="TakeOrderSound"/>), and the player then
    /// holds the order and the position and runs to cook.
    /// </summary>
    private void OnCookButtonTap(TOrder order, StationSubFacility station, int position)
    {
        if (PlayerTakeover.Player is not { } player) return;
        if (!player.IsIdle)
        {
            PlayerTakeover.ShowBusyToast();
            return;
        }
        var holder = station.WorkingPositionStatus[position];
        if (holder != StationSubFacility.FREE && holder != order.StaffIdx)
        {
            TwDebug.LogError("일하고 있는 워킹테이블에서 조리 하도록 명령함. workingPositionIndex: " + position);
            station.HideWorkButton(position);
            return;
        }
        if (order.StaffIdx != StaffManager.NO_STAFF_IDX && order.StaffIdx != StaffManager.PLAYER_STAFF_IDX) ReleaseChef(order.StaffIdx, station);
        else TwDebug.Log("일하고 있는 직원 없음");
        if (TakeOrderSound is { } sound) UISound.Play(sound);
        order.StaffIdx = StaffManager.PLAYER_STAFF_IDX;
        station.UpdateStatus(position, StaffManager.PLAYER_STAFF_IDX);
        UpdateOrder(order);
        player.ChangeIdleState(false);
        CookingJob.CookByPlayer(player, station, position, () => OnPlayerCooked(order, station, player));
    }

    /// <summary>
    /// The player holds the dish it has just cooked, at its work table: by default it runs to the customer's seat,
    /// where it is free again and hands the dish over.
    /// </summary>
    protected virtual void OnPlayerCooked(TOrder order, StationSubFacility station, PlayerHandler player) =>
        player.Move(HandOverPosition(order.CustomerIdx, player.Transform.Position), () =>
        {
            player.MoveToIdlePositionAndSetIdle();
            player.CarryOffItem();
            HandOver(order.CustomerIdx, MenuOf(order), PlayerHandOver, () => CompleteOrder(order));
        });

    // The released chef's position frees first (which hands work out again), then its job ends where it walks.
    private static void ReleaseChef(int staffIdx, StationSubFacility station)
    {
        var held = station.GetWorkingPositionIndex(staffIdx);
        if (held >= 0) station.UpdateStatus(held, StationSubFacility.FREE);
        PlayerTakeover.ReleaseStaff(staffIdx);
    }
}
