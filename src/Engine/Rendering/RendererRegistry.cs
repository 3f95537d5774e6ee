namespace Engine;

/// <summary>
/// The enabled renderers of one kind, in the order they were enabled, so the window need not walk every object. A
/// branch holds thousands of shapes and figures come and go all the time, so a renderer leaves by leaving a hole at
/// its place; the holes are closed up, keeping the order, when the list is read or once they are half of it.
/// </summary>
public static class RendererRegistry<T> where T : Behaviour
{
    private static readonly List<T> Items = new();
    private static int _holes;

    static RendererRegistry() => Runtime.Created += _ => Clear();

    public static IReadOnlyList<T> Enabled
    {
        get
        {
            if (_holes > 0) CloseHoles();
            return Items;
        }
    }

    internal static void Add(T item)
    {
        item.RendererSlot = Items.Count;
        Items.Add(item);
    }

    internal static void Remove(T item)
    {
        var slot = item.RendererSlot;
        if (slot < 0 || slot >= Items.Count || !ReferenceEquals(Items[slot], item)) return;
        Items[slot] = null!;
        item.RendererSlot = -1;
        if (++_holes * 2 > Items.Count) CloseHoles();
    }

    private static void CloseHoles()
    {
        var kept = 0;
        for (var i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            if (item is null) continue;
            item.RendererSlot = kept;
            Items[kept++] = item;
        }
        Items.RemoveRange(kept, Items.Count - kept);
        _holes = 0;
    }

    private static void Clear()
    {
        foreach (var item in Items)
            if (item is not null) item.RendererSlot = -1;
        Items.Clear();
        _holes = 0;
    }
}
