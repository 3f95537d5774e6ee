/*
 * Checks how customers are created, sent through lobbies and taken away, on a booted game whose
 * clock the test advances itself. A test boots a CustomerTestGame, opens or closes test lobbies
 * with chosen seats and stay times, steps the host, and then reads CustomerManager and the
 * lobbies' own records. GLOBAL_CUSTOMER_IDX_INCREMENT serves as the number of customers created so
 * far, so it is compared with counts of destroyed or living customers. Checks handed to
 * StepChecking run while the time passes, so they catch a rule broken midway as well as at the
 * end.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>Customers and their spawner on branch 0's map: capacity, closed and refusing lobbies, the road through the lobbies and out.</summary>
public class CustomerTests
{
    [Fact]
    public void Without_an_opened_facility_the_spawner_waits_and_creates_no_customer()
    {
        using var game = CustomerTestGame.Boot();
        var spawner = CustomerManager.Instance;
        spawner.StartGenerateCustomer();
        // Five seconds is well past the one second after which a first customer comes once a lobby
        // is open, so a count of zero shows that the missing facility holds the spawner back, not
        // the delay.
        game.Host.StepSeconds(5f);

        Assert.Equal(0, spawner.TotalCapacity);
        Assert.True(spawner.IsGenerating);
        Assert.Equal(0, CustomerManager.GLOBAL_CUSTOMER_IDX_INCREMENT);
    }

    [Fact]
    public void The_spawner_fills_the_total_capacity_one_customer_each_half_second_and_never_passes_it()
    {
        using var game = CustomerTestGame.Boot();
        var spawner = CustomerManager.Instance;
        // The start is taken before the lobby opens because the first creation time is measured
        // from the opening.
        var start = Time.TimeSinceStart;
        var lobby = game.Open(1, seats: 2, stay: 3f);
        var queueSpots = lobby.QueuePositions.Length;
        Assert.True(queueSpots >= 2);
        // Capacity is the seats plus the queue spots less one: 2 seats and 4 spots would give 5.
        Assert.Equal(2 + queueSpots - 1, spawner.TotalCapacity);

        var created = new List<float>();
        var seen = 0;
        game.StepChecking(40f, () =>
        {
            Assert.InRange(spawner.SpawnedCustomers.Count, 0, spawner.TotalCapacity);
            // The loop catches up with the creation counter, so a customer gets one time stamp, in
            // seconds since the opening, even if several appeared between two checks.
            for (; seen < CustomerManager.GLOBAL_CUSTOMER_IDX_INCREMENT; seen++) created.Add(Time.TimeSinceStart - start);
        });

        // The first customer is due one second after the opening; the two extra frames allow for
        // creation happening on a frame boundary.
        Assert.InRange(created[0], 1f, 1f + 2 * game.Host.FrameDelta);
        // Only the gaps while the house fills up are checked, since a later customer waits for a
        // free place and not just for the half second. The lower bound gives way by a thousandth
        // for float rounding.
        for (var i = 1; i < spawner.TotalCapacity; i++)
            Assert.InRange(created[i] - created[i - 1], 0.5f - 1e-3f, 0.5f + 2 * game.Host.FrameDelta);
        Assert.True(created.Count > spawner.TotalCapacity + 3, "served customers leave and new ones take their places");
        Assert.NotEmpty(lobby.Served);
    }

    [Fact]
    public void With_every_lobby_closed_each_new_customer_disappears_in_the_frame_it_appears()
    {
        using var game = CustomerTestGame.Boot();
        var spawner = CustomerManager.Instance;
        game.Open(1, seats: 2, stay: 1f);
        // Closing the lobby after opening it keeps the spawner creating customers while leaving
        // them nowhere to go.
        GameController.Instance.ChangeLobbyStatus(1, false);
        var destroyed = 0;
        game.Host.Runtime.ObjectDestroyed += go =>
        {
            if (go.Name == "Customer") destroyed++;
        };

        game.StepChecking(4f, () =>
        {
            Assert.Empty(spawner.SpawnedCustomers);
            Assert.Equal(0, spawner.CustomerContainer!.ChildCount);
            // Created and destroyed counts must agree at every check, so a customer that outlived
            // its first frame would show up here as a difference of one.
            Assert.Equal(CustomerManager.GLOBAL_CUSTOMER_IDX_INCREMENT, destroyed);
        });
        // Customers are due at 1, 1.5, 2, 2.5, 3, 3.5 and 4 seconds; the seventh falls on the end
        // of the run, so six or seven are both right.
        Assert.InRange(CustomerManager.GLOBAL_CUSTOMER_IDX_INCREMENT, 6, 7);
    }

    [Fact]
    public void A_customer_queues_at_each_open_lobby_at_most_once_then_leaves_by_the_nearest_exit()
    {
        using var game = CustomerTestGame.Boot();
        var lobbies = new[] { game.Open(0, seats: 2, stay: 0.5f), game.Open(1, seats: 2, stay: 0.5f) };
        var exits = game.Map.CustomerExitPositions.Select(t => t.Position).ToArray();
        var expectedExit = new Dictionary<GameObject, Vector3>();
        var visits = new Dictionary<GameObject, int>();
        foreach (var lobby in lobbies)
            lobby.BeforeMovingOn = customer =>
            {
                visits[customer.GameObject] = customer.FacilityHistory.Count;
                // The exit can only be foretold once the customer has been through both lobbies,
                // and it is measured from where the customer stands at that moment.
                if (customer.FacilityHistory.Count == lobbies.Length) expectedExit[customer.GameObject] = Nearest(exits, customer.Transform.Position);
            };
        var left = new Dictionary<GameObject, Vector3>();
        game.Host.Runtime.ObjectDestroyed += go =>
        {
            // Newcomers that never moved on from a lobby are ignored; for the others the place of
            // destruction tells which exit was used.
            if (visits.ContainsKey(go)) left[go] = go.Transform.Position;
        };
        game.Host.StepSeconds(60f);

        foreach (var lobby in lobbies)
        {
            // A customer served twice by the same lobby would make the list longer than its
            // distinct entries.
            Assert.Equal(lobby.Served.Distinct().Count(), lobby.Served.Count);
            Assert.Equal(lobby.MovedOn, lobby.BubbleShownBefore);
            Assert.Equal(0, lobby.BubbleShownAfter);
        }
        // Customers still on their way out when the 60 seconds end have an expected exit but no
        // recorded departure, so they are left out.
        var gone = expectedExit.Keys.Where(left.ContainsKey).ToList();
        // Without this minimum the loop below would pass on an empty list.
        Assert.True(gone.Count >= 5, $"only {gone.Count} customers went through both lobbies and out");
        foreach (var go in gone)
            Assert.True(Vector3.Distance(expectedExit[go], left[go]) < 0.5f, $"a customer left at {left[go]}, not at the nearest exit {expectedExit[go]}");
    }

    [Fact]
    public void Of_two_equally_near_exits_a_customer_takes_the_first_of_the_map()
    {
        using var game = CustomerTestGame.Boot();
        game.Open(1, seats: 0, stay: null);
        Assert.True(game.Host.StepUntil(() => CustomerManager.Instance.SpawnedCustomers.Count > 0, 3f));
        var customer = CustomerManager.Instance.SpawnedCustomers.Values.First();
        var exits = game.Map.CustomerExitPositions;
        // The midpoint is equally far from both exits, so only their order in the map can decide.
        customer.Transform.Position = (exits[0].Position + exits[1].Position) / 2f;
        var destroyedAt = Vector3.Zero;
        var body = customer.GameObject;
        game.Host.Runtime.ObjectDestroyed += go =>
        {
            if (go == body) destroyedAt = go.Transform.Position;
        };

        customer.ExitGuestHouse();
        Assert.True(game.Host.StepUntil(() => !IsAlive(customer), 30f));
        Assert.True(Vector3.Distance(exits[0].Position, destroyedAt) < 0.5f);
        Assert.False(CustomerManager.Instance.SpawnedCustomers.ContainsKey(customer.CustomerIdx));
    }

    [Fact]
    public void A_lobby_that_refuses_the_request_sends_the_customer_on_to_another_one_or_away()
    {
        using var game = CustomerTestGame.Boot();
        var spawner = CustomerManager.Instance;
        var refusing = game.Facility(0).TestLobby;
        // With no queue positions and, below, no seats, this lobby has no place to give even while
        // its status says open.
        refusing.QueuePositions = [];
        game.Open(0, seats: 0, stay: 1f);
        var taking = game.Open(1, seats: 1, stay: null);
        // A status left open although nothing fits: every request to this lobby is refused.
        GameController.Instance.ChangeLobbyStatus(0, true);
        GameController.Instance.ChangeLobbyStatus(1, false);
        Log.ClearCaptured();

        game.StepChecking(3f, () => Assert.Empty(spawner.SpawnedCustomers));
        // At a first customer after 1 second and one more each half second, five are due by 3
        // seconds, the last on the border, hence at least four.
        Assert.True(CustomerManager.GLOBAL_CUSTOMER_IDX_INCREMENT >= 4, "refused newcomers with nowhere else to go vanish at once");
        Assert.True(Log.HasCaptured("로비 사용 불가인데"));

        // The log is cleared again so that the last assertion can only be met by a refusal that
        // happened after the second lobby opened.
        Log.ClearCaptured();
        GameController.Instance.ChangeLobbyStatus(1, true);
        game.StepChecking(6f, () =>
        {
            Assert.Empty(refusing.CustomerQueues);
            // Equal counts mean that no living customer is left between lobbies after a refusal.
            Assert.Equal(spawner.SpawnedCustomers.Count, taking.CustomerQueues.Count);
            Assert.All(spawner.SpawnedCustomers.Values, c => Assert.Contains(c, taking.CustomerQueues));
        });
        Assert.Equal(spawner.TotalCapacity, taking.CustomerQueues.Count);
        Assert.True(Log.HasCaptured("로비 사용 불가인데"), "no newcomer tried the refusing lobby first");
    }

    [Fact]
    public void A_second_stay_wait_while_one_runs_is_dropped_with_a_log_and_only_the_first_callback_runs()
    {
        using var game = CustomerTestGame.Boot();
        game.Open(1, seats: 0, stay: null);
        Assert.True(game.Host.StepUntil(() => CustomerManager.Instance.SpawnedCustomers.Count > 0, 3f));
        var customer = CustomerManager.Instance.SpawnedCustomers.Values.First();
        var calls = new List<string>();
        Log.ClearCaptured();

        customer.StartCounter(1f, false, () => calls.Add("first"));
        // The second wait is shorter, so if it replaced the first or ran beside it, its callback
        // would have come well before the 1.2 seconds are over.
        customer.StartCounter(0.2f, false, () => calls.Add("second"));
        Assert.True(Log.HasCaptured("second stay wait", editorChannel: false));
        game.Host.StepSeconds(1.2f);
        Assert.Equal(["first"], calls);

        // Once the first wait has ended a new one is accepted, so the refusal lasts only while a
        // wait runs.
        customer.StartCounter(0.2f, false, () => calls.Add("third"));
        game.Host.StepSeconds(0.3f);
        Assert.Equal(["first", "third"], calls);
    }

    private static Vector3 Nearest(Vector3[] exits, Vector3 from)
    {
        var best = exits[0];
        // The strict comparison keeps the earlier exit on a tie, the same rule the tie test
        // expects of the customers. The array must not be empty, as the first entry is the
        // starting guess.
        foreach (var exit in exits)
            if (Vector3.Distance(from, exit) < Vector3.Distance(from, best)) best = exit;
        return best;
    }

    private static bool IsAlive(Component c) => EngineObject.IsAlive(c);
}
