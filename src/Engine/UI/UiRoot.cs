namespace Engine;

/// <summary>Builds the root of a UI tree in code.</summary>
public static class UiRoot
{
    /// <summary>A new root canvas object covering the screen, drawn at <paramref name="sortOrder"/>.</summary>
    public static Canvas CreateCanvas(string name, int sortOrder = 0, Transform? parent = null)
    {
        var go = GameObject.CreateUI(name, parent);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }
}
