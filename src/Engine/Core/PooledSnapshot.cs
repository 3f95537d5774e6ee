using System.Buffers;

namespace Engine;

/// <summary>
/// A copy of a list to walk while the hooks it calls may change the list (a child destroyed, a component added), kept
/// in an array borrowed from the shared pool: objects are shown, hidden and destroyed all through play, and walking
/// their components and children this way allocates nothing. Give the array back with <see cref="Dispose"/>.
/// </summary>
internal readonly ref struct PooledSnapshot<T> where T : class
{
    private readonly T[] _array;
    private readonly int _count;

    public PooledSnapshot(IReadOnlyList<T> list)
    {
        _count = list.Count;
        _array = ArrayPool<T>.Shared.Rent(_count);
        if (list is List<T> concrete) concrete.CopyTo(_array);
        else for (var i = 0; i < _count; i++) _array[i] = list[i];
    }

    public ReadOnlySpan<T>.Enumerator GetEnumerator() => new ReadOnlySpan<T>(_array, 0, _count).GetEnumerator();

    public void Dispose() => ArrayPool<T>.Shared.Return(_array, clearArray: true);
}
