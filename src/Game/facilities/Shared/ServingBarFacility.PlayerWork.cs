namespace Game;

public abstract partial class ServingBarFacility<TOrder, TDish, TMenu, TRecord>
{
    private readonly Func<TDish, bool> _isCarryOffered;
    private readonly Func<TDish, LeanSelectableCallback?> _carryButtonOf;
    private readonly Action<TDish> _onCarryTap;

    /// <summary>Shows the player's one carry button, at the spot of the oldest dish not yet carried that the player does not hold.</summary>
    public void CheckDishToPlayerWork() => OldestJobButton.Refresh(_spots.ServingPlayerWorkBtnLsc, _dishOrders, _isCarryOffered, _carryButtonOf, _onCarryTap);

    /// <summary>
    /// The player takes a dish on the bar over. A busy player's tap does nothing; a dish already carried is an error.
    /// A server on its way to the dish is sent back idle; the player then holds the dish and runs to fetch it.
    /// </summary>
    private void OnCarryButtonTap(TDish dish)
    {
        const string ALREADY_CARRIED = "이미 배달 중인 음식의 경우 bubble이 없어져서 클릭이 안되어야 하는데 여기에 들어온 경우 에러";
        if (PlayerTakeover.TakeOver(ref dish.StaffIdx, dish.IsDishCarried, ALREADY_CARRIED) is not { } player) return;
        UpdateDishOrder(dish);
        player.ChangeIdleState(false);
        CarryingJob.CarryByPlayer(player, dish, this);
    }
}
