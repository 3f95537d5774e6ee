namespace Engine;

/// <summary>The enabled renderers of one kind, in the order they were enabled, so the window need not walk every object.</summary>
public static class RendererRegistry<T> where T : Behaviour
{
    private static readonly List<T> Items = new();

    static RendererRegistry() => Runtime.Created += _ => Items.Clear();

    public static IReadOnlyList<T> Enabled => Items;

    internal static void Add(T item) => Items.Add(item);

    internal static void Remove(T item) => Items.Remove(item);
}
