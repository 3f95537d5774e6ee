using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>
/// A component with life-cycle hooks. Hook order: creation (<see cref="Awake"/>, when added to an active object
/// or at the object's first activation), <see cref="OnEnable"/> once per hidden-to-shown, <see cref="Start"/> at the
/// start of the frame after the first enable, <see cref="Update"/> and <see cref="LateUpdate"/> every frame,
/// <see cref="OnDisable"/> once per shown-to-hidden, and <see cref="OnDestroy"/>.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    // Life-cycle state kept by the runtime.
    internal bool AwakeCalled;
    internal bool EnableCalled;
    internal bool Started;
    internal bool StartQueued;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    /// <summary>This renderer's place in its kind's registry while enabled.</summary>
    internal int RendererSlot = -1;
    internal List<RoutineEntry>? OwnedRoutines;
    internal HookMask Hooks;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsDestroyed) Runtime.Current.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy, and its enable hook has run.</summary>
    public bool IsActiveAndEnabled => EnableCalled && !IsDestroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    // ---- Routines bound to this component's object ----

    /// <summary>Starts a routine bound to this object: it ends silently when the object is deactivated or destroyed.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine, Segment segment = Segment.Update)
        => Runtime.Current.Routines.Run(routine, this, segment);

    /// <summary>
    /// Starts a routine as the single instance under <paramref name="handle"/>: with <see cref="SingletonMode.KeepRunning"/>
    /// a routine still running under the handle is kept and the new one dropped; with <see cref="SingletonMode.Replace"/>
    /// the running one is stopped first.
    /// </summary>
    public RoutineHandle StartRoutineSingleton(IEnumerator routine, RoutineHandle handle, SingletonMode mode, Segment segment = Segment.Update)
        => Runtime.Current.Routines.RunSingleton(routine, handle, mode, this, segment);

    public void StopRoutine(RoutineHandle handle) => Runtime.Current.Routines.Kill(handle);

    public void StopAllRoutines() => Runtime.Current.Routines.KillOwnedBy(this);

    // ---- Delayed calls by name, bound like routines ----

    /// <summary>Calls the parameterless method named <paramref name="methodName"/> after <paramref name="delay"/> seconds.</summary>
    public void Invoke(string methodName, float delay) => Runtime.Current.DelayedCalls.Schedule(this, methodName, ResolveMethod(methodName), delay, -1f);

    /// <summary>Calls the method after <paramref name="delay"/> seconds and then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float rate) => Runtime.Current.DelayedCalls.Schedule(this, methodName, ResolveMethod(methodName), delay, rate);

    /// <summary>Schedules an action under a name, so it can be cancelled or tested by that name.</summary>
    public void Invoke(string name, Action action, float delay) => Runtime.Current.DelayedCalls.Schedule(this, name, action, delay, -1f);

    public void CancelInvoke() => Runtime.Current.DelayedCalls.Cancel(this, null);

    public void CancelInvoke(string methodName) => Runtime.Current.DelayedCalls.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => Runtime.Current.DelayedCalls.IsScheduled(this, methodName);

    private static readonly Dictionary<(Type, string), MethodInfo?> MethodCache = new();

    private Action? ResolveMethod(string methodName)
    {
        var key = (GetType(), methodName);
        MethodInfo? method;
        lock (MethodCache)
        {
            if (!MethodCache.TryGetValue(key, out method))
            {
                for (var t = GetType(); t != null && method == null; t = t.BaseType)
                    method = t.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                MethodCache[key] = method;
            }
        }
        if (method == null)
        {
            Log.Error($"Trying to Invoke method: {GetType().Name}.{methodName} couldn't be called.");
            return null;
        }
        return (Action)method.CreateDelegate(typeof(Action), this);
    }

    // ---- Physics messages ----

    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
}

/// <summary>Which optional hooks a behaviour type overrides; the runtime only schedules those.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    Focus = 4,
    Pause = 8,
    Quit = 16,
    Trigger = 32,
}
