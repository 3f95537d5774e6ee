namespace Game;

/// <summary>
/// One game-wide parameterless event of the session. The game names each one through a static event of the class
/// the rules give it to (<see cref="GameManager.OnGoldChange"/>, <see cref="QuestHelper.OnSellFood"/>, ...), which
/// adds to and removes from the session's instance; a new session starts with no listeners.
/// </summary>
public sealed class GameEvent
{
    private Action? _listeners;

    public bool HasListeners => _listeners != null;

    public void Add(Action? listener) => _listeners += listener;

    public void Remove(Action? listener) => _listeners -= listener;

    /// <summary>Drops every listener.</summary>
    public void Clear() => _listeners = null;

    public void Raise() => _listeners?.Invoke();
}
