/*
 * Turns registered build functions into loaded scenes and keeps the list of scenes that the object
 * searches walk. Load and unload requests become operations in a queue, which ProcessOperations
 * drains at the end of a frame; LoadSceneNow skips the queue and goes straight to Activate.
 * Activate first unloads the old scenes for a single load, then runs the builder with _building
 * set, so new objects are assigned to the scene under construction rather than the active one. A
 * scene's name must be registered before its load is requested. The persistent scene stays outside
 * _loaded, which is why unloading passes it by.
 */
namespace Engine;

/// <summary>
/// Scenes built in code by name. Loads take effect at the end of the frame; background loads hold at 0.9 until
/// activation is allowed; a single load destroys every scene but the persistent one.
/// </summary>
public sealed class SceneSystem
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, Action<Scene>> _builders = new();
    private readonly List<Scene> _loaded = new();
    private readonly List<AsyncOperation> _operations = new();
    /// <summary>
    /// Non-null just while a builder runs; it takes precedence over ActiveScene as the home of new
    /// objects, which matters for additive loads that leave the active scene unchanged.
    /// </summary>
    private Scene? _building;

    internal SceneSystem(Runtime runtime)
    {
        _runtime = runtime;
        Persistent = new Scene("DontDestroyOnLoad", true);
        ActiveScene = new Scene("");
        _loaded.Add(ActiveScene);
    }

    public Scene Persistent { get; }

    public Scene ActiveScene { get; private set; }

    /// <summary>Loaded scenes in load order (the persistent scene is not among them).</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    /// <summary>
    /// Registering a name again replaces its builder. The builder is looked up at activation, so a
    /// load already queued uses the replacement.
    /// </summary>
    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>
    /// Returns the first match in load order, since an additive load can put the same name in the
    /// list twice.
    /// </summary>
    public Scene? GetSceneByName(string name) => _loaded.FirstOrDefault(s => s.Name == name);

    public bool IsLoaded(string name) => GetSceneByName(name) != null;

    public void SetActiveScene(Scene scene)
    {
        // A scene that is not in the loaded list, the persistent one included, is ignored
        // silently.
        if (_loaded.Contains(scene)) ActiveScene = scene;
    }

    /// <summary>Loads a scene at the end of this frame.</summary>
    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = LoadSceneAsync(name, mode);
        // Marking the hold as already reached lets the next ProcessOperations activate the scene.
        // Requested during frame 10, it activates at the end of frame 10, while a plain async load
        // reaches 0.9 there and activates at the end of frame 11 at the earliest.
        op.ReachedHold = true;
        op.Progress = 0.9f;
        op.StartFrame = int.MinValue;
    }

    public AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new AsyncOperation(name, mode, false) { StartFrame = _runtime.Clock.FrameCount };
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered.");
            // Marked done without being queued, so a routine waiting on it continues at once.
            // Progress stays 0 and Completed is not raised; no caller has had the operation to
            // subscribe to yet.
            op.IsDone = true;
            return op;
        }
        _operations.Add(op);
        return op;
    }

    public AsyncOperation UnloadSceneAsync(string name)
    {
        // The name is not checked here. If no loaded scene matches when the operation is
        // processed, nothing is unloaded but the operation still completes.
        var op = new AsyncOperation(name, LoadSceneMode.Additive, true) { StartFrame = _runtime.Clock.FrameCount };
        _operations.Add(op);
        return op;
    }

    /// <summary>Builds and activates a scene at once (used by hosts at boot and by tests).</summary>
    public Scene LoadSceneNow(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        // Checked before Activate, which in single mode unloads the current scenes before it looks
        // up the builder.
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"Scene '{name}' is not registered");
        return Activate(name, mode);
    }

    /// <summary>End-of-frame step: advances background loads and activates what is due.</summary>
    internal void ProcessOperations()
    {
        if (_operations.Count == 0) return;
        // Works on a copy because builders and event handlers can queue further operations; those
        // wait for the next call.
        var batch = _operations.ToArray();
        foreach (var op in batch)
        {
            if (op.IsUnload)
            {
                _operations.Remove(op);
                var scene = GetSceneByName(op.SceneName);
                if (scene != null) Unload(scene);
                op.Complete();
                continue;
            }
            if (!op.ReachedHold)
            {
                // The first end of frame after the start: the load has read everything it can without activating.
                op.ReachedHold = true;
                op.Progress = 0.9f;
                continue;
            }
            // A held load stays queued and is looked at again on the next call, without blocking
            // the operations behind it.
            if (!op.AllowSceneActivation) continue;
            // Removed before activation, so an exception thrown by a SceneLoaded handler can't
            // leave the operation queued to load the scene again.
            _operations.Remove(op);
            Activate(op.SceneName, op.Mode);
            op.Complete();
        }
    }

    private Scene Activate(string name, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var s in _loaded.ToArray()) Unload(s);
        }
        var scene = new Scene(name);
        _loaded.Add(scene);
        // An additive load leaves a loaded active scene in place.
        if (mode == LoadSceneMode.Single || ActiveScene == null || !ActiveScene.IsLoaded) ActiveScene = scene;

        // Saved and restored because a builder may itself call LoadSceneNow; objects made after
        // that inner load must go to the outer scene again.
        var previous = _building;
        _building = scene;
        _runtime.BeginDeferredCreation();
        try
        {
            _builders[name](scene);
        }
        catch (Exception e)
        {
            // A failing builder is reported, not rethrown: the scene stays loaded with whatever
            // was built, and SceneLoaded is still raised.
            _runtime.ReportException(e, $"building scene {name}");
        }
        finally
        {
            // Deferred creation ends while _building is still set, so objects created during this
            // call also belong to the new scene.
            _runtime.EndDeferredCreation();
            _building = previous;
        }
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    private void Unload(Scene scene)
    {
        // Copied because destroying a root can change the list being walked.
        foreach (var root in scene.RootObjects.ToArray()) _runtime.DestroyImmediate(root);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        // The last scene in load order takes over as active. If none is left, an empty scene is
        // made and listed, so ActiveScene is in _loaded after each unload.
        if (ActiveScene == scene) ActiveScene = _loaded.LastOrDefault() ?? new Scene("");
        if (!_loaded.Contains(ActiveScene)) _loaded.Add(ActiveScene);
        SceneUnloaded?.Invoke(scene);
    }

    internal void MarkPersistent(GameObject go)
    {
        if (go.Transform.Parent != null)
        {
            Log.Warning("DontDestroyOnLoad only works for root objects; the object is moved to the root.");
            go.Transform.SetParent(null, true);
        }
        if (go.Scene == Persistent) return;
        // Removal must come first: AddRoot changes go.Scene, and RemoveRoot called through it
        // afterwards would take the object out of the persistent list. AddRoot sets the scene of
        // the root alone, hence the recursive pass for its descendants.
        go.Scene.RemoveRoot(go);
        Persistent.AddRoot(go);
        SetSceneRecursive(go, Persistent);
    }

    /// <summary>
    /// Rewrites the scene of the object and its descendants but leaves the root lists alone; the
    /// caller keeps those in step.
    /// </summary>
    internal void MoveSubtree(GameObject go, Scene scene) => SetSceneRecursive(go, scene);

    private static void SetSceneRecursive(GameObject go, Scene scene)
    {
        go.Scene = scene;
        foreach (var c in go.Transform.Children) SetSceneRecursive(c.GameObject, scene);
    }

    /// <summary>Every scene that holds objects: the loaded ones, then the persistent one.</summary>
    public IEnumerable<Scene> AllScenes()
    {
        // Runs lazily over the live list, so loading or unloading a scene in the middle of an
        // enumeration makes the next step throw.
        foreach (var s in _loaded) yield return s;
        yield return Persistent;
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var scene in AllScenes())
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
        return null;
    }

    internal List<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var scene in AllScenes())
            foreach (var root in scene.RootObjects)
                root.GetComponentsInChildren(list, includeInactive);
        return list;
    }

    internal GameObject? FindActiveObject(string name)
    {
        if (name.Contains('/'))
        {
            // Splits at the first slash only: "A/B/C" looks for a root "A" and then the path "B/C"
            // below it. When one root named "A" lacks that path, the search goes on to the next.
            var parts = name.Split('/', 2);
            foreach (var scene in AllScenes())
                foreach (var root in scene.RootObjects)
                    if (root.Name == parts[0] && root.ActiveInHierarchy)
                    {
                        var t = root.Transform.Find(parts[1]);
                        if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
                    }
            return null;
        }
        foreach (var scene in AllScenes())
            foreach (var root in scene.RootObjects)
            {
                var found = FindByName(root, name);
                if (found != null) return found;
            }
        return null;
    }

    private static GameObject? FindByName(GameObject go, string name)
    {
        // An inactive object ends the search of its whole branch, since nothing below it can be
        // active in the hierarchy.
        if (!go.ActiveInHierarchy) return null;
        if (go.Name == name) return go;
        foreach (var c in go.Transform.Children)
        {
            var f = FindByName(c.GameObject, name);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>Every object (active or not) of every scene, depth first.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        // Roots and children are copied as the walk reaches them, so a caller may reparent or
        // destroy objects while enumerating.
        foreach (var scene in AllScenes())
            foreach (var root in scene.RootObjects.ToArray())
                foreach (var go in Walk(root))
                    yield return go;
    }

    private static IEnumerable<GameObject> Walk(GameObject go)
    {
        yield return go;
        foreach (var c in go.Transform.Children.ToArray())
            foreach (var d in Walk(c.GameObject))
                yield return d;
    }
}

/// <summary>Static access to the running scene system.</summary>
public static class SceneManager
{
    /// <summary>
    /// Looked up on each use, so calls follow whichever runtime is current.
    /// </summary>
    private static SceneSystem S => Runtime.Current.Scenes;

    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => S.LoadScene(name, mode);
    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => S.LoadSceneAsync(name, mode);
    public static AsyncOperation UnloadSceneAsync(string name) => S.UnloadSceneAsync(name);
    public static Scene GetActiveScene() => S.ActiveScene;
    public static Scene? GetSceneByName(string name) => S.GetSceneByName(name);
    public static bool IsLoaded(string name) => S.IsLoaded(name);
}
