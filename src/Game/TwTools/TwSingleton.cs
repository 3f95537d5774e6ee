using Engine;

namespace Game;

/// <summary>
/// Base of the game's managers: one instance per type and session, found in the loaded scenes or created on demand.
/// A second instance destroys its own object. <see cref="Persistent"/> (set by the scene) keeps the object across
/// scene loads. Code that can run during teardown tests <see cref="HasInstance"/>, because <see cref="Instance"/>
/// would create a fresh manager. The instance is kept by the session (<see cref="GameSession.Managers"/>).
/// </summary>
public abstract class TwSingleton<T> : Behaviour where T : TwSingleton<T>, new()
{
    private const string AUTO_CREATED_SUFFIX = "_AutoCreated";

    private bool _isDuplication;

    /// <summary>When set on the scene object, the instance survives single scene loads.</summary>
    public bool Persistent { get; set; }

    /// <summary>This object turned out to be a second instance and is being destroyed.</summary>
    protected bool IsDuplication => _isDuplication;

    /// <summary>The instance: the one set, else the first active one in the loaded scenes, else a new one.</summary>
    public static T Instance
    {
        get
        {
            var managers = GameSession.Current.Managers;
            var instance = managers.Get<T>();
            if (instance != null && !instance.IsDestroyed) return instance;
            instance = EngineObject.FindObjectOfType<T>();
            if (instance == null)
            {
                instance = new GameObject(typeof(T).Name + AUTO_CREATED_SUFFIX).AddComponent<T>();
                Engine.Log.Info("Singleton instance has been created");
            }
            managers.Set(instance);
            return instance;
        }
    }

    /// <summary>True when an instance is set and its object still exists; never searches and never creates.</summary>
    public static bool HasInstance => Stored is { IsDestroyed: false } instance && !instance.GameObject.IsDestroyed;

    private static T? Stored => GameSession.CurrentOrNull?.Managers.Get<T>();

    protected override void Awake() => InitializeSingleton();

    protected virtual void InitializeSingleton()
    {
        if (!Application.IsPlaying) return;
        var instance = Stored;
        if (instance != null && !instance.IsDestroyed && !ReferenceEquals(instance, this))
        {
            _isDuplication = true;
            Engine.Log.Info("Singleton instance has been destroyed");
            Destroy(GameObject);
            return;
        }
        GameSession.Current.Managers.Set((T)this);
        if (Persistent) DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Stored, this)) GameSession.Current.Managers.Set<T>(null);
    }
}
