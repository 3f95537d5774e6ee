namespace Engine;

/// <summary>
/// A small open-addressing map from parameter ids to slot indexes. Animators hold a few dozen parameters and are
/// written every frame by every agent, so this avoids the general dictionary's overhead on the hot path. Keys and
/// values sit side by side in one array so a lookup touches one cache line.
/// </summary>
internal struct SlotIndex
{
    private int[] _entries; // pairs of (id, slot index + 1); 0 in the second marks an empty bucket
    private int _count;

    public static SlotIndex Create() => new() { _entries = new int[32] };

    public readonly bool TryGetValue(int id, out int index)
    {
        var entries = _entries;
        var mask = (entries.Length >> 1) - 1;
        for (var i = Mix(id) & mask; ; i = (i + 1) & mask)
        {
            var v = entries[2 * i + 1];
            if (v == 0) { index = -1; return false; }
            if (entries[2 * i] == id) { index = v - 1; return true; }
        }
    }

    public void Add(int id, int index)
    {
        if ((_count + 1) * 2 > _entries.Length >> 1) Grow();
        Insert(_entries, id, index + 1);
        _count++;
    }

    private void Grow()
    {
        var entries = new int[_entries.Length * 2];
        for (var i = 0; i < _entries.Length; i += 2)
            if (_entries[i + 1] != 0) Insert(entries, _entries[i], _entries[i + 1]);
        _entries = entries;
    }

    private static void Insert(int[] entries, int id, int value)
    {
        var mask = (entries.Length >> 1) - 1;
        var i = Mix(id) & mask;
        while (entries[2 * i + 1] != 0) i = (i + 1) & mask;
        entries[2 * i] = id;
        entries[2 * i + 1] = value;
    }

    private static int Mix(int id) => (int)((uint)id * 2654435769u >> 7);
}
