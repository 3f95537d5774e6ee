using Engine;

namespace Game;

/// <summary>The registry of opened facilities and whether each one's lobby accepts customers.</summary>
public sealed partial class GameController
{
    private readonly List<int> _openedFacilityIndexes = new();
    private readonly Dictionary<int, bool> _facilityLobbyStatus = new();
    private readonly List<int> _lobbyChoice = new();

    /// <summary>Opened facilities of the current map, in registration order. The map record shares this list once it has saved.</summary>
    public List<int> OpenedFacilityIndexes => _openedFacilityIndexes;

    /// <summary>
    /// A facility was created or re-created. Its lobby starts closed; the map record saves. A facility registering
    /// twice is logged and ignored.
    /// </summary>
    public void AddFacility(int facilityIndex, LobbyBase? lobbyBase)
    {
        if (_openedFacilityIndexes.Contains(facilityIndex))
        {
            TwDebug.LogError("존재하는 시설을 추가하려고 합니다. facilityIndex: " + facilityIndex);
            return;
        }
        _openedFacilityIndexes.Add(facilityIndex);
        _facilityLobbyStatus[facilityIndex] = false;
        Events.FacilityLobbyStatusChange.Raise();
        Events.AddFacility.Raise();
        if (MapHandler.HasInstance) MapHandler.Instance.SaveData();
    }

    /// <summary>Opens or closes a facility's lobby to new customers.</summary>
    public void ChangeLobbyStatus(int facilityIndex, bool status)
    {
        _facilityLobbyStatus[facilityIndex] = status;
        Events.FacilityLobbyStatusChange.Raise();
    }

    /// <summary>Whether any lobby accepts customers.</summary>
    public bool AskAvailableLobby()
    {
        foreach (var open in _facilityLobbyStatus.Values)
            if (open) return true;
        return false;
    }

    /// <summary>The lobby of a facility of the current map; none (logged) for an index the map does not have.</summary>
    public LobbyBase? GetLobbyBase(int facilityIndex)
    {
        var facilities = MapHandler.HasInstance ? MapHandler.Instance.mapInfo?.Facilities : null;
        if (facilities == null || facilityIndex < 0 || facilityIndex >= facilities.Length || facilities[facilityIndex] == null)
        {
            TwDebug.LogError($"There is no facility {facilityIndex} on this map.");
            return null;
        }
        return facilities[facilityIndex].Lobby;
    }

    /// <summary>
    /// An open lobby chosen uniformly among the opened facilities not in <paramref name="excludeFacilities"/>; none
    /// when no such lobby is open.
    /// </summary>
    public LobbyBase? GetRandomAvailableLobby(IReadOnlyCollection<int>? excludeFacilities)
    {
        var facilityIndex = GetRandomAvailableFacility(excludeFacilities);
        return facilityIndex < 0 ? null : GetLobbyBase(facilityIndex);
    }

    /// <summary>
    /// The same choice as <see cref="GetRandomAvailableLobby"/> as a facility index: uniform among the opened
    /// facilities not in <paramref name="excludeFacilities"/> whose lobby is open; -1 when there is none.
    /// </summary>
    public int GetRandomAvailableFacility(IReadOnlyCollection<int>? excludeFacilities)
    {
        _lobbyChoice.Clear();
        foreach (var index in _openedFacilityIndexes)
        {
            if (excludeFacilities != null && excludeFacilities.Contains(index)) continue;
            if (_lobbyChoice.Contains(index) || !_facilityLobbyStatus.GetValueOrDefault(index)) continue;
            _lobbyChoice.Add(index);
        }
        return _lobbyChoice.Count == 0 ? -1 : _lobbyChoice[GameRandom.Range(0, _lobbyChoice.Count)];
    }
}
