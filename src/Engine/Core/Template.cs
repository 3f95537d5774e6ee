namespace Engine;

/// <summary>
/// A reusable object template (what an editor would call a prefab): a named build function that
/// creates the object and its children with their components and fields. Creation hooks run once the
/// whole build has finished, so they see every field the build set.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> _build;

    public Template(string name, Action<GameObject> build, bool isUI = false)
    {
        Name = name;
        _build = build;
        IsUI = isUI;
    }

    public string Name { get; }

    /// <summary>The root is a UI object (its transform is a <see cref="RectTransform"/>).</summary>
    public bool IsUI { get; }

    /// <summary>Builds a new instance under <paramref name="parent"/>, keeping the template's local layout.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var rt = Runtime.Current;
        rt.BeginDeferredCreation();
        GameObject go;
        try
        {
            go = IsUI ? GameObject.CreateUI(Name, parent) : new GameObject(Name);
            if (parent != null && go.Transform.Parent != parent) go.Transform.SetParent(parent, false);
            _build(go);
        }
        finally
        {
            rt.EndDeferredCreation();
        }
        return go;
    }

    public override string ToString() => $"Template({Name})";
}
