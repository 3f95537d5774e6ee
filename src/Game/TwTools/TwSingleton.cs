using Engine;

namespace Game;

/// <summary>
/// Base of the game's managers: one instance per type, found in the loaded scenes or created on demand. A second
/// instance destroys its own object. <see cref="Persistent"/> (set by the scene) keeps the object across scene loads.
/// Code that can run during teardown tests <see cref="HasInstance"/>, because <see cref="Instance"/> would create a
/// fresh manager.
/// </summary>
public abstract class TwSingleton<T> : Behaviour where T : TwSingleton<T>, new()
{
    private const string AUTO_CREATED_SUFFIX = "_AutoCreated";

    private static T? _instance;

    private bool _isDuplication;

    static TwSingleton()
    {
        // Every new runtime starts without managers, also when tests boot many games in one process.
        Runtime.Created += _ => _instance = null;
    }

    /// <summary>When set on the scene object, the instance survives single scene loads.</summary>
    public bool Persistent { get; set; }

    /// <summary>This object turned out to be a second instance and is being destroyed.</summary>
    protected bool IsDuplication => _isDuplication;

    /// <summary>The instance: the one set, else the first active one in the loaded scenes, else a new one.</summary>
    public static T Instance
    {
        get
        {
            if (_instance != null && !_instance.IsDestroyed) return _instance;
            _instance = EngineObject.FindObjectOfType<T>();
            if (_instance != null) return _instance;
            var go = new GameObject(typeof(T).Name + AUTO_CREATED_SUFFIX);
            var created = go.AddComponent<T>();
            _instance = created;
            Engine.Log.Info("Singleton instance has been created");
            return created;
        }
    }

    /// <summary>True when an instance is set and its object still exists; never searches and never creates.</summary>
    public static bool HasInstance => _instance != null && !_instance.IsDestroyed && !_instance.GameObject.IsDestroyed;

    protected override void Awake() => InitializeSingleton();

    protected virtual void InitializeSingleton()
    {
        if (_instance != null && !_instance.IsDestroyed && !ReferenceEquals(_instance, this))
        {
            _isDuplication = true;
            Engine.Log.Info("Singleton instance has been destroyed");
            Destroy(GameObject);
            return;
        }
        _instance = (T)this;
        if (Persistent) DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
