using System.Buffers;

namespace Game;

/// <summary>
/// One game-wide parameterless event of the session. The game names each one through a static event of the class
/// the rules give it to (<see cref="GameManager.OnGoldChange"/>, <see cref="QuestHelper.OnSellFood"/>, ...), which
/// adds to and removes from the session's instance; a new session starts with no listeners.
/// It behaves as a multicast delegate (listeners run in the order added, a removal takes the last matching one, and
/// changes made while it is raised count from the next raise), but keeps its listeners in a list: every customer and
/// walker listens while shown, and a delegate would copy the whole invocation list at each show and hide.
/// </summary>
public sealed class GameEvent
{
    private readonly List<Action> _listeners = new();

    public bool HasListeners => _listeners.Count > 0;

    public void Add(Action? listener)
    {
        if (listener == null) return;
        if (listener.HasSingleTarget) _listeners.Add(listener);
        else foreach (var part in listener.GetInvocationList()) _listeners.Add((Action)part);
    }

    public void Remove(Action? listener)
    {
        if (listener == null) return;
        if (listener.HasSingleTarget)
        {
            var index = _listeners.LastIndexOf(listener);
            if (index >= 0) _listeners.RemoveAt(index);
            return;
        }
        RemoveLastRun(listener.GetInvocationList());
    }

    /// <summary>Drops every listener.</summary>
    public void Clear() => _listeners.Clear();

    public void Raise()
    {
        var count = _listeners.Count;
        if (count == 0) return;
        var snapshot = ArrayPool<Action>.Shared.Rent(count);
        _listeners.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++) snapshot[i]();
        }
        finally { ArrayPool<Action>.Shared.Return(snapshot, clearArray: true); }
    }

    // A combined listener leaves as a delegate's would: its last whole run of parts, or nothing.
    private void RemoveLastRun(Delegate[] parts)
    {
        for (var start = _listeners.Count - parts.Length; start >= 0; start--)
        {
            var matches = true;
            for (var k = 0; k < parts.Length && matches; k++) matches = _listeners[start + k].Equals(parts[k]);
            if (!matches) continue;
            _listeners.RemoveRange(start, parts.Length);
            return;
        }
    }
}
