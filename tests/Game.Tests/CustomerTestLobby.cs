using Engine;
using Game;

namespace Game.Tests;

/// <summary>
/// The lobby of <see cref="CustomerTestFacility"/>: it has <see cref="Seats"/> places. With <see cref="StaySeconds"/>
/// set, the head is taken in at once (bubble shown), stays that long where it stands and moves on; without, the
/// head waits at the queue forever. Every customer taken in is recorded.
/// </summary>
public sealed class CustomerTestLobby : LobbyBase
{
    public int Seats;
    public float? StaySeconds;

    /// <summary>Customer indexes taken in, in order.</summary>
    public readonly List<int> Served = new();

    /// <summary>Runs when a served customer is sent on, before it moves.</summary>
    public Action<CustomerController>? BeforeMovingOn;

    /// <summary>Customers sent on, and how many of them still showed their bubble before and after.</summary>
    public int MovedOn;
    public int BubbleShownBefore;
    public int BubbleShownAfter;

    // The queue spots count from the lobby's first frame on.
    protected override void Start()
    {
        base.Start();
        CalculateFacilityCapacity();
    }

    public override void CalculateFacilityCapacity()
    {
        FacilityCurrentCapacity = Seats;
        base.CalculateFacilityCapacity();
    }

    public override void UpgradeLobby()
    {
    }

    public override void RequestUseFacility(CustomerController customer)
    {
        if (StaySeconds is not { } stay) return;
        Served.Add(customer.CustomerIdx);
        RemoveQueue(customer);
        UpdateQueue();
        customer.ShowBubble(Sprites.Get("Icon_Cup"), null);
        customer.StartCounter(stay, false, () =>
        {
            BeforeMovingOn?.Invoke(customer);
            MovedOn++;
            if (customer.IsBubbleShown) BubbleShownBefore++;
            customer.FindNextLobby();
            if (customer.IsBubbleShown) BubbleShownAfter++;
            NotifyCustomerLeaveFacility();
        });
    }
}
