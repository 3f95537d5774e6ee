using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The spawner of the branch's guests: once the first sub-facility opens it creates, after a second, one customer
/// every half second at the map's spawn point while fewer customers are about than the branch holds. It keeps
/// every customer alive by index, including those walking to an exit.
/// </summary>
public sealed class CustomerManager : TwSingleton<CustomerManager>
{
    public const float FIRST_SPAWN_DELAY = 1f;
    public const float SPAWN_INTERVAL = 0.5f;

    /// <summary>The next customer index. Never reset while the app runs.</summary>
    public static int GLOBAL_CUSTOMER_IDX_INCREMENT
    {
        get => GameSession.Current.NextCustomerIdx;
        set => GameSession.Current.NextCustomerIdx = value;
    }

    private readonly Dictionary<int, CustomerController> _spawnedCustomers = new();
    private RoutineHandle _generateCustomerHandle;
    private Template[] _customerPrefabs = [];
    private Vector3 _spawnPosition;

    /// <summary>The parent of every customer.</summary>
    public Transform? CustomerContainer;

    /// <summary>The bubble a customer shows over its head; made on its first request.</summary>
    public Template? RequestBubblePrefab;

    /// <summary>How many customers the branch holds at once: over the opened facilities, their opened places plus their queue spots less one.</summary>
    public int TotalCapacity { get; private set; }

    /// <summary>Every customer alive by index.</summary>
    public IReadOnlyDictionary<int, CustomerController> SpawnedCustomers => _spawnedCustomers;

    public bool IsGenerating => _generateCustomerHandle.IsRunning;

    /// <summary>Starts the spawn loop unless it runs already; sub-facilities call it when they open.</summary>
    public void StartGenerateCustomer()
        => _generateCustomerHandle = StartRoutineSingleton(GenerateCustomer(), _generateCustomerHandle, SingletonMode.KeepRunning);

    /// <summary>The developer row's customer button. It spawns no one: customers come only on the spawner's own schedule.</summary>
    public void GenerateCustomerDebug()
    {
    }

    public void UpdateTotalCapacity()
    {
        if (!GameController.HasInstance) return;
        var controller = GameController.Instance;
        var total = 0;
        foreach (var index in controller.OpenedFacilityIndexes)
        {
            var lobby = controller.GetLobbyBase(index);
            if (lobby != null) total += lobby.FacilityCurrentCapacity + lobby.QueuePositions.Length - 1;
        }
        TotalCapacity = total;
    }

    public void AddCustomerList(CustomerController cc) => _spawnedCustomers[cc.CustomerIdx] = cc;

    /// <summary>Unregisters a customer; one that is not registered changes nothing.</summary>
    public void RemoveCustomer(CustomerController cc)
    {
        if (_spawnedCustomers.TryGetValue(cc.CustomerIdx, out var registered) && ReferenceEquals(registered, cc))
            _spawnedCustomers.Remove(cc.CustomerIdx);
    }

    /// <summary>The registered customer of an index; none (logged) when it has gone.</summary>
    public CustomerController? GetCustomer(int idx)
    {
        if (_spawnedCustomers.TryGetValue(idx, out var customer)) return customer;
        TwDebug.LogError("커스터머가 없습니다. _customerIdx: " + idx);
        return null;
    }

    private IEnumerator GenerateCustomer()
    {
        yield return Wait.Seconds(FIRST_SPAWN_DELAY);
        var map = MapHandler.HasInstance ? MapHandler.Instance.mapInfo : null;
        if (map == null || map.CustomerPrefabs.Length == 0)
        {
            TwDebug.LogError("손님 프리팹이 할당되지 않았습니다.", false);
            yield break;
        }
        _spawnPosition = map.CustomerSpawnPosition != null ? map.CustomerSpawnPosition.Position : Vector3.Zero;
        _customerPrefabs = map.CustomerPrefabs.Select(look => CustomerTemplate.Wrap(look, _spawnPosition)).ToArray();
        while (true)
        {
            if (_spawnedCustomers.Count >= TotalCapacity) yield return StartRoutine(WaitForRoom(), Segment.SlowUpdate);
            _customerPrefabs[GameRandom.Range(0, _customerPrefabs.Length)].Instantiate(CustomerContainer);
            yield return Wait.Seconds(SPAWN_INTERVAL);
        }
    }

    private IEnumerator WaitForRoom()
    {
        while (_spawnedCustomers.Count >= TotalCapacity) yield return null;
    }
}
