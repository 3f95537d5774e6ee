using Engine;

namespace Game;

/// <summary>
/// The session's managers, one per type: the instance each <see cref="TwSingleton{T}"/> and the HUD hub found or
/// became. Each type has its own slot, numbered once per process.
/// </summary>
public sealed class ManagerSlots
{
    private static int _slotCount;

    private Behaviour?[] _slots = new Behaviour?[16];

    public T? Get<T>() where T : Behaviour
    {
        var index = Slot<T>.Index;
        return index < _slots.Length ? (T?)_slots[index] : null;
    }

    public void Set<T>(T? manager) where T : Behaviour
    {
        var index = Slot<T>.Index;
        if (index >= _slots.Length) Array.Resize(ref _slots, Math.Max(index + 1, _slots.Length * 2));
        _slots[index] = manager;
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _slotCount) - 1;
    }
}
