namespace Engine;

/// <summary>A loaded scene: a name and its ordered root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, bool isPersistent = false)
    {
        Name = name;
        IsPersistent = isPersistent;
    }

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The scene that holds objects kept across single loads.</summary>
    public bool IsPersistent { get; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    public GameObject[] GetRootGameObjects() => _roots.ToArray();

    // Every new object starts as a root, so membership is a flag on the object rather than a search of the list.
    internal void AddRoot(GameObject go)
    {
        var listedHere = go.IsListedRoot && go.Scene == this;
        go.Scene = this;
        if (listedHere) return;
        _roots.Add(go);
        go.IsListedRoot = true;
    }

    internal void RemoveRoot(GameObject go)
    {
        // Searched from the end: the roots that leave soonest are the objects just made, about to get a parent.
        var index = _roots.LastIndexOf(go);
        if (index < 0) return;
        _roots.RemoveAt(index);
        go.IsListedRoot = false;
    }

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        var at = _roots.LastIndexOf(go);
        if (at >= 0) _roots.RemoveAt(at);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
        go.IsListedRoot = true;
    }

    public override string ToString() => $"Scene({Name})";
}

public enum LoadSceneMode { Single, Additive }

/// <summary>Something a routine can wait on.</summary>
public interface IWaitable
{
    bool IsWaiting { get; }
}

/// <summary>
/// A background scene load or unload. A load's progress reaches 0.9 one frame after it starts and stays there until
/// <see cref="AllowSceneActivation"/> is on; the scene then activates at the end of a frame and the operation is done.
/// </summary>
public sealed class AsyncOperation : IWaitable
{
    internal AsyncOperation(string sceneName, LoadSceneMode mode, bool isUnload)
    {
        SceneName = sceneName;
        Mode = mode;
        IsUnload = isUnload;
    }

    public string SceneName { get; }
    public LoadSceneMode Mode { get; }
    internal bool IsUnload { get; }
    internal int StartFrame { get; set; }
    internal bool ReachedHold { get; set; }

    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;

    public event Action<AsyncOperation>? Completed;

    bool IWaitable.IsWaiting => !IsDone;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
