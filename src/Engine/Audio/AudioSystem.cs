namespace Engine;

/// <summary>
/// The audio state of a runtime: the listener volume, the enabled listeners and the sources with live voices,
/// whose volumes it updates after each frame (mute, listener volume, distance) and whose finished voices it drops.
/// </summary>
internal sealed class AudioSystem : IFrameSystem
{
    private readonly Runtime _runtime;
    private readonly List<AudioListener> _listeners = new();
    private readonly List<AudioSource> _sounding = new();
    private float _listenerVolume = 1f;

    private AudioSystem(Runtime runtime) => _runtime = runtime;

    public static AudioSystem Of(Runtime runtime) => runtime.GetSystem(FramePhase.LateFrame, rt => new AudioSystem(rt));

    public float ListenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = MathUtil.Clamp01(value);
    }

    public IAudioBackend? Backend => _runtime.GetService<IAudioBackend>();

    /// <summary>Sound plays in real time, whatever the time scale.</summary>
    public double Now => _runtime.Clock.UnscaledTime;

    /// <summary>The listener that distances are measured from: the first one enabled.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[0] : null;

    public void AddListener(AudioListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    public void Track(AudioSource source)
    {
        if (!_sounding.Contains(source)) _sounding.Add(source);
    }

    public void Tick()
    {
        for (var i = _sounding.Count - 1; i >= 0; i--)
            if (!_sounding[i].Refresh()) _sounding.RemoveAt(i);
    }
}
