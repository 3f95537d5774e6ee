using System.Reflection;

namespace Engine;

/// <summary>Phases in which engine systems run inside one frame.</summary>
public enum FramePhase
{
    /// <summary>Before the per-frame hooks: input and gestures.</summary>
    Input,
    /// <summary>After input, before the per-frame hooks: trigger checks.</summary>
    Physics,
    /// <summary>After routines and delayed calls: tween steps.</summary>
    Tweens,
    /// <summary>After the after-frame hooks: presentation that follows the world (UI layout, renderers).</summary>
    LateFrame,
    /// <summary>After deferred destroys and scene activations: save flushes.</summary>
    EndOfFrame,
}

/// <summary>A system that the runtime steps once per frame in its phase.</summary>
public interface IFrameSystem
{
    void Tick();
}

/// <summary>
/// The running engine: clocks, scenes, routines, delayed calls, frame systems and the object life cycle.
/// One frame runs: first-frame hooks, input, physics, per-frame hooks, routines (per-frame segment, then the
/// slow segment when due), delayed calls, tweens, after-frame hooks, late presentation, then deferred destroys and
/// scene activations, then end-of-frame systems.
/// </summary>
public sealed class Runtime
{
    private static Runtime? _current;

    private readonly List<Behaviour?> _updaters = new();
    private readonly List<Behaviour?> _lateUpdaters = new();
    private int _updaterHoles, _lateUpdaterHoles;
    private List<Behaviour> _pendingStart = new();
    private List<Behaviour> _startBatch = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<GameObject> _deferredObjects = new();
    private int _deferDepth;
    private readonly Dictionary<Type, object> _systems = new();
    private readonly List<IFrameSystem>[] _phaseSystems;
    private readonly List<Exception> _exceptions = new();

    private Runtime(RuntimeOptions options)
    {
        Options = options;
        Clock = new FrameClock();
        Wall = new WallClock(options.SteppedClock, options.StartUtc, options.LocalOffset);
        Scenes = new SceneSystem(this);
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCallScheduler(this);
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        _phaseSystems = new List<IFrameSystem>[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < _phaseSystems.Length; i++) _phaseSystems[i] = new List<IFrameSystem>();
    }

    /// <summary>The running engine. Throws when no host has created one.</summary>
    public static Runtime Current => _current ?? NoneRunning();

    // Kept apart so the getter above stays small enough to inline.
    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static Runtime NoneRunning() => throw new InvalidOperationException("No engine runtime is running; create a host first.");

    public static bool HasCurrent => _current != null;

    /// <summary>Raised after a new runtime becomes current, so modules can drop state kept from an earlier one.</summary>
    public static event Action<Runtime>? Created;

    /// <summary>Starts a new runtime and makes it current, dropping any earlier one.</summary>
    public static Runtime Create(RuntimeOptions? options = null)
    {
        _current = new Runtime(options ?? new RuntimeOptions());
        Created?.Invoke(_current);
        return _current;
    }

    public RuntimeOptions Options { get; }
    public FrameClock Clock { get; }
    public WallClock Wall { get; }
    public SceneSystem Scenes { get; }
    public RoutineScheduler Routines { get; }
    public DelayedCallScheduler DelayedCalls { get; }

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    /// <summary>
    /// Counts changes of structure: an object whose components or parent change is stamped with the new count
    /// (<see cref="GameObject.StructureStamp"/>), so a system that found something by walking components and parents
    /// can keep it while no object on its walk carries a newer stamp.
    /// </summary>
    internal int StructureClock { get; private set; }

    private void StampStructure(GameObject go) => go.StructureStamp = ++StructureClock;

    /// <summary>True while the app has focus (not minimised or paused by the platform).</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Set by <see cref="Application.Quit"/>; hosts close when they see it.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>Raised when an object is destroyed (once per object of a destroyed subtree).</summary>
    public event Action<GameObject>? ObjectDestroyed;

    /// <summary>Raised when an object goes from active to inactive in the hierarchy.</summary>
    public event Action<GameObject>? ObjectDeactivated;

    /// <summary>Raised after the screen size changed.</summary>
    public event Action? ScreenResized;

    /// <summary>Exceptions thrown by hooks, routines and callbacks since the last <see cref="TakeExceptions"/>.</summary>
    public IReadOnlyList<Exception> Exceptions => _exceptions;

    public List<Exception> TakeExceptions()
    {
        var list = new List<Exception>(_exceptions);
        _exceptions.Clear();
        return list;
    }

    public void SetScreenSize(int width, int height)
    {
        if (width == ScreenWidth && height == ScreenHeight) return;
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
        ScreenResized?.Invoke();
    }

    // ---------------- Systems ----------------

    /// <summary>The system of type <typeparamref name="T"/>, created and registered in its phase on first use.</summary>
    public T GetSystem<T>(FramePhase phase, Func<Runtime, T> create) where T : class, IFrameSystem
    {
        if (_systems.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = create(this);
        _systems[typeof(T)] = created;
        _phaseSystems[(int)phase].Add(created);
        return created;
    }

    public T? TryGetSystem<T>() where T : class => _systems.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Registers a plain service object (not stepped) by type.</summary>
    public void SetService<T>(T service) where T : class => _systems[typeof(T)] = service;

    public T? GetService<T>() where T : class => _systems.TryGetValue(typeof(T), out var s) ? s as T : null;

    // ---------------- State owned by the run ----------------

    /// <summary>
    /// This run's own <typeparamref name="T"/>: made by <paramref name="create"/> the first time it is asked for, kept
    /// while this runtime lives and gone with it, so every new runtime (a new game, a new test) starts without it.
    /// One direct slot per type, cheap enough for what is read on every frame.
    /// </summary>
    public T Owned<T>(Func<Runtime, T> create) where T : class
    {
        var index = OwnedSlot<T>.Index;
        if (index >= _owned.Length) Array.Resize(ref _owned, Math.Max(index + 1, _owned.Length * 2));
        if (_owned[index] is T owned) return owned;
        var made = create(this);
        _owned[index] = made;
        return made;
    }

    /// <summary>This run's <typeparamref name="T"/> when it has been made; never makes one.</summary>
    public T? OwnedOrNull<T>() where T : class
    {
        var index = OwnedSlot<T>.Index;
        return index < _owned.Length ? _owned[index] as T : null;
    }

    private object?[] _owned = new object?[8];

    private static int _ownedSlotCount;

    // The slot of each owned type: numbered once per process, the state itself lives in each runtime.
    private static class OwnedSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _ownedSlotCount) - 1;
    }

    // ---------------- The frame ----------------

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds of real time.</summary>
    public void RunFrame(float realDelta)
    {
        Clock.Advance(realDelta);
        Wall.OnFrame(realDelta);

        RunPhase(FramePhase.Input);
        RunStarts();
        RunPhase(FramePhase.Physics);
        RunUpdaters(_updaters, ref _updaterHoles, false);
        Routines.Tick(Segment.Update);
        Routines.TickSlowIfDue();
        DelayedCalls.Tick();
        RunPhase(FramePhase.Tweens);
        RunUpdaters(_lateUpdaters, ref _lateUpdaterHoles, true);
        RunPhase(FramePhase.LateFrame);
        ProcessDestroyQueue();
        Scenes.ProcessOperations();
        ProcessDestroyQueue();
        RunPhase(FramePhase.EndOfFrame);
    }

    private void RunPhase(FramePhase phase)
    {
        var list = _phaseSystems[(int)phase];
        for (var i = 0; i < list.Count; i++)
        {
            try { list[i].Tick(); }
            catch (Exception e) { ReportException(e, list[i].GetType().Name); }
        }
    }

    private void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        (_startBatch, _pendingStart) = (_pendingStart, _startBatch);
        foreach (var b in _startBatch)
        {
            b.StartQueued = false;
            if (b.IsDestroyed || b.Started) continue;
            if (!b.EnableCalled) continue; // queued again at its next enable
            b.Started = true;
            try { b.Start(); }
            catch (Exception e) { ReportException(e, $"{b.GetType().Name}.Start"); }
        }
        _startBatch.Clear();
    }

    private void RunUpdaters(List<Behaviour?> list, ref int holes, bool late)
    {
        var n = list.Count;
        for (var i = 0; i < n; i++)
        {
            var b = list[i];
            if (b == null || !b.Started) continue;
            try
            {
                if (late) b.LateUpdate(); else b.Update();
            }
            catch (Exception e) { ReportException(e, $"{b.GetType().Name}.{(late ? "LateUpdate" : "Update")}"); }
        }
        if (holes > 0) Compact(list, ref holes, late);
    }

    private static void Compact(List<Behaviour?> list, ref int holes, bool late)
    {
        var w = 0;
        for (var r = 0; r < list.Count; r++)
        {
            var b = list[r];
            if (b == null) continue;
            list[w] = b;
            if (late) b.LateUpdateSlot = w; else b.UpdateSlot = w;
            w++;
        }
        list.RemoveRange(w, list.Count - w);
        holes = 0;
    }

    internal void ReportException(Exception e, string where)
    {
        _exceptions.Add(e);
        Log.Error($"Exception in {where}: {e}");
    }

    // ---------------- Platform messages ----------------

    /// <summary>Focus lost or regained: sends the focus and pause hooks to every active behaviour.</summary>
    public void SendFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        foreach (var b in ActiveBehaviours(HookMask.Focus | HookMask.Pause))
        {
            try
            {
                if ((b.Hooks & HookMask.Focus) != 0) b.OnApplicationFocus(hasFocus);
                if ((b.Hooks & HookMask.Pause) != 0) b.OnApplicationPause(!hasFocus);
            }
            catch (Exception e) { ReportException(e, $"{b.GetType().Name} focus"); }
        }
        FocusChanged?.Invoke(hasFocus);
    }

    /// <summary>Raised after the focus hooks ran (engine systems such as the save store flush on it).</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised after the quit hooks ran.</summary>
    public event Action? Quitting;

    /// <summary>Quit: sends the quit hook to every active behaviour, then tears every scene down.</summary>
    public void SendQuit()
    {
        foreach (var b in ActiveBehaviours(HookMask.Quit))
        {
            try { b.OnApplicationQuit(); }
            catch (Exception e) { ReportException(e, $"{b.GetType().Name}.OnApplicationQuit"); }
        }
        Quitting?.Invoke();
        foreach (var scene in Scenes.AllScenes().ToArray())
            foreach (var root in scene.RootObjects.ToArray())
                DestroyImmediate(root);
    }

    private List<Behaviour> ActiveBehaviours(HookMask mask)
    {
        var list = new List<Behaviour>();
        foreach (var go in Scenes.AllObjects())
        {
            if (!go.ActiveInHierarchy) continue;
            foreach (var c in go.ComponentList)
                if (c is Behaviour b && b.EnableCalled && (b.Hooks & mask) != 0) list.Add(b);
        }
        return list;
    }

    // ---------------- Creation ----------------

    internal void BeginDeferredCreation() => _deferDepth++;

    internal void EndDeferredCreation()
    {
        if (--_deferDepth > 0) return;
        if (_deferredObjects.Count == 0) return;
        using var batch = new PooledSnapshot<GameObject>(_deferredObjects);
        _deferredObjects.Clear();
        foreach (var go in batch)
        {
            go.CreationPending = false;
            go.ActiveInHierarchy = go.ActiveSelf && (go.Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
        }
        // Parents may have been created after children were activated; recompute top-down.
        foreach (var go in batch) go.ActiveInHierarchy = ComputeActive(go);
        foreach (var go in batch)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            ActivateComponents(go);
        }
    }

    private static bool ComputeActive(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (!t.GameObject.ActiveSelf) return false;
        return true;
    }

    internal void RegisterNewObject(GameObject go)
    {
        Scenes.SceneForNewObjects.AddRoot(go);
        if (_deferDepth > 0)
        {
            go.CreationPending = true;
            _deferredObjects.Add(go);
        }
    }

    internal void OnComponentAdded(Component c)
    {
        StampStructure(c.GameObject);
        if (c is not Behaviour b) return;
        b.Hooks = HookCache.For(b.GetType());
        var go = b.GameObject;
        if (go.CreationPending || !go.ActiveInHierarchy) return;
        CallAwake(b);
        if (b.Enabled && go.ActiveInHierarchy && !b.IsDestroyed) CallEnable(b);
    }

    private void ActivateComponents(GameObject go)
    {
        var comps = go.Components;
        if (comps.Count == 1) return; // only the transform
        using var snapshot = new PooledSnapshot<Component>(comps);
        foreach (var c in snapshot)
        {
            if (c is not Behaviour b || b.IsDestroyed) continue;
            if (!go.ActiveInHierarchy) return;
            if (!b.AwakeCalled) CallAwake(b);
            if (b.Enabled && !b.EnableCalled && go.ActiveInHierarchy && !b.IsDestroyed) CallEnable(b);
        }
    }

    private void CallAwake(Behaviour b)
    {
        b.AwakeCalled = true;
        try { b.Awake(); }
        catch (Exception e) { ReportException(e, $"{b.GetType().Name}.Awake"); }
    }

    private void CallEnable(Behaviour b)
    {
        if (b.EnableCalled) return;
        b.EnableCalled = true;
        if ((b.Hooks & HookMask.Update) != 0 && b.UpdateSlot < 0)
        {
            b.UpdateSlot = _updaters.Count;
            _updaters.Add(b);
        }
        if ((b.Hooks & HookMask.LateUpdate) != 0 && b.LateUpdateSlot < 0)
        {
            b.LateUpdateSlot = _lateUpdaters.Count;
            _lateUpdaters.Add(b);
        }
        if (!b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            _pendingStart.Add(b);
        }
        try { b.OnEnable(); }
        catch (Exception e) { ReportException(e, $"{b.GetType().Name}.OnEnable"); }
    }

    private void CallDisable(Behaviour b)
    {
        if (!b.EnableCalled) return;
        b.EnableCalled = false;
        if (b.UpdateSlot >= 0)
        {
            _updaters[b.UpdateSlot] = null;
            b.UpdateSlot = -1;
            _updaterHoles++;
        }
        if (b.LateUpdateSlot >= 0)
        {
            _lateUpdaters[b.LateUpdateSlot] = null;
            b.LateUpdateSlot = -1;
            _lateUpdaterHoles++;
        }
        try { b.OnDisable(); }
        catch (Exception e) { ReportException(e, $"{b.GetType().Name}.OnDisable"); }
    }

    // ---------------- Activation ----------------

    internal void OnEnabledChanged(Behaviour b)
    {
        var go = b.GameObject;
        if (go.CreationPending || !go.ActiveInHierarchy) return;
        if (b.Enabled)
        {
            if (!b.AwakeCalled) CallAwake(b);
            if (b.Enabled && go.ActiveInHierarchy) CallEnable(b);
        }
        else CallDisable(b);
    }

    internal void OnActiveSelfChanged(GameObject go) => RefreshActive(go);

    internal void OnHierarchyChanged(GameObject go)
    {
        StampStructure(go);
        RefreshActive(go);
    }

    private void RefreshActive(GameObject go)
    {
        var parentActive = go.Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        if (go.CreationPending)
        {
            SetActiveFlagsOnly(go, parentActive);
            return;
        }
        var now = parentActive && go.ActiveSelf;
        if (now == go.ActiveInHierarchy) return;
        if (now) Activate(go);
        else Deactivate(go);
    }

    private static void SetActiveFlagsOnly(GameObject go, bool parentActive)
    {
        go.ActiveInHierarchy = parentActive && go.ActiveSelf;
        foreach (var c in go.Transform.Children) SetActiveFlagsOnly(c.GameObject, go.ActiveInHierarchy);
    }

    private void Activate(GameObject go)
    {
        if (go.IsDestroyed || go.CreationPending) return;
        var now = go.ActiveSelf && (go.Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
        if (!now || go.ActiveInHierarchy) return;
        go.ActiveInHierarchy = true;
        ActivateComponents(go);
        if (!go.ActiveInHierarchy) return;
        using var children = new PooledSnapshot<Transform>(go.Transform.Children);
        foreach (var child in children)
            if (child.GameObject.ActiveSelf && go.ActiveInHierarchy) Activate(child.GameObject);
    }

    private void Deactivate(GameObject go)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        go.ActiveInHierarchy = false;
        DisableComponents(go);
        ObjectDeactivated?.Invoke(go);
        using var children = new PooledSnapshot<Transform>(go.Transform.Children);
        foreach (var child in children)
            if (child.GameObject.ActiveInHierarchy) Deactivate(child.GameObject);
    }

    private void DisableComponents(GameObject go)
    {
        using var components = new PooledSnapshot<Component>(go.Components);
        foreach (var c in components)
        {
            if (c is not Behaviour b) continue;
            Routines.KillOwnedBy(b);
            DelayedCalls.Cancel(b, null);
            CallDisable(b);
        }
    }

    // ---------------- Destruction ----------------

    internal void Destroy(EngineObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.IsDestroyPending) return;
        if (obj is Transform) { Log.Error("Destroying a transform is not allowed; destroy its object instead."); return; }
        obj.IsDestroyPending = true;
        _destroyQueue.Add(obj);
    }

    internal void DestroyImmediate(EngineObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go: DestroyObject(go); break;
            case Transform: Log.Error("Destroying a transform is not allowed; destroy its object instead."); break;
            case Component c: DestroyComponent(c); break;
        }
    }

    private void ProcessDestroyQueue()
    {
        while (_destroyQueue.Count > 0)
        {
            using var batch = new PooledSnapshot<EngineObject>(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var obj in batch) DestroyImmediate(obj);
        }
    }

    private void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (go.ActiveInHierarchy) Deactivate(go);
        CallDestroyHooks(go);
        var scene = go.Scene;
        if (go.Transform.Parent == null) scene?.RemoveRoot(go);
        go.Transform.DetachFromParentForDestroy();
        MarkDestroyed(go);
    }

    private void CallDestroyHooks(GameObject go)
    {
        using (var children = new PooledSnapshot<Transform>(go.Transform.Children))
            foreach (var child in children) CallDestroyHooks(child.GameObject);
        using var components = new PooledSnapshot<Component>(go.Components);
        foreach (var c in components)
        {
            if (c is not Behaviour b || !b.AwakeCalled) continue;
            Routines.KillOwnedBy(b);
            DelayedCalls.Cancel(b, null);
            try { b.OnDestroy(); }
            catch (Exception e) { ReportException(e, $"{b.GetType().Name}.OnDestroy"); }
        }
    }

    private void MarkDestroyed(GameObject go)
    {
        using (var children = new PooledSnapshot<Transform>(go.Transform.Children))
            foreach (var child in children) MarkDestroyed(child.GameObject);
        foreach (var c in go.ComponentList)
        {
            c.IsDestroyed = true;
            c.IsDestroyPending = false;
        }
        go.IsDestroyed = true;
        go.IsDestroyPending = false;
        if (go.CreationPending) { go.CreationPending = false; _deferredObjects.Remove(go); }
        ObjectDestroyed?.Invoke(go);
    }

    private void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            Routines.KillOwnedBy(b);
            DelayedCalls.Cancel(b, null);
            CallDisable(b);
            if (b.AwakeCalled)
            {
                try { b.OnDestroy(); }
                catch (Exception e) { ReportException(e, $"{b.GetType().Name}.OnDestroy"); }
            }
        }
        c.GameObject.RemoveComponentEntry(c);
        StampStructure(c.GameObject);
        c.IsDestroyed = true;
        c.IsDestroyPending = false;
        ComponentDestroyed?.Invoke(c);
    }

    /// <summary>Raised when a single component is destroyed on its own.</summary>
    public event Action<Component>? ComponentDestroyed;
}

/// <summary>Settings of a new runtime.</summary>
public sealed class RuntimeOptions
{
    /// <summary>Stepped clock: the wall clock advances with the frames and tests may set it.</summary>
    public bool SteppedClock { get; init; } = true;
    public DateTime? StartUtc { get; init; }
    public TimeSpan? LocalOffset { get; init; }
    public int ScreenWidth { get; init; } = 1920;
    public int ScreenHeight { get; init; } = 1080;
}

internal static class HookCache
{
    private static readonly Dictionary<Type, HookMask> Cache = new();

    public static HookMask For(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var m)) return m;
            m = HookMask.None;
            if (Overrides(type, "Update")) m |= HookMask.Update;
            if (Overrides(type, "LateUpdate")) m |= HookMask.LateUpdate;
            if (Overrides(type, "OnApplicationFocus", typeof(bool))) m |= HookMask.Focus;
            if (Overrides(type, "OnApplicationPause", typeof(bool))) m |= HookMask.Pause;
            if (Overrides(type, "OnApplicationQuit")) m |= HookMask.Quit;
            if (Overrides(type, "OnTriggerEnter", typeof(Collider)) || Overrides(type, "OnTriggerExit", typeof(Collider))) m |= HookMask.Trigger;
            Cache[type] = m;
            return m;
        }
    }

    private static bool Overrides(Type type, string name, params Type[] args)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, args, null);
        return method != null && method.DeclaringType != typeof(Behaviour);
    }
}
