using Game;
using Xunit;

namespace Game.Tests;

/// <summary>The frame checks every seated kind shares: where its customers are, and its lobby's counters.</summary>
public static class SeatedChecks
{
    /// <summary>Each customer is queued once, seated, or on its way out, and never both queued and seated.</summary>
    public static void Customers(LobbyBase lobby, SeatBook seats)
    {
        var queue = lobby.CustomerQueues;
        Assert.Equal(queue.Count, queue.Distinct().Count());
        foreach (var customer in CustomerManager.Instance.SpawnedCustomers.Values)
        {
            var queued = queue.Contains(customer);
            var seated = seats.CustomerPositions.ContainsKey(customer.CustomerIdx);
            Assert.False(queued && seated, $"Customer {customer.CustomerIdx} is queued and seated.");
            if (!queued && !seated) Assert.True(customer.IsWalking, $"Customer {customer.CustomerIdx} is neither queued, seated nor on its way out.");
        }
    }

    /// <summary>The lobby counts inside the seated customers and those whose seats wait to be cleared; its capacity is the opened seats.</summary>
    public static void LobbyCounters(LobbyBase lobby, SeatBook seats, int dirtySeats)
    {
        Assert.Equal(seats.CustomerPositions.Count + dirtySeats, lobby.FacilityCurrentCustomerAmount);
        Assert.Equal(seats.TableOpenedAmount, lobby.FacilityCurrentCapacity);
        Assert.Equal(lobby.FacilityCurrentCapacity - lobby.FacilityCurrentCustomerAmount, lobby.FacilityRemainCapacity);
    }
}
