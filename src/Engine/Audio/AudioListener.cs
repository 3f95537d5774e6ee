namespace Engine;

/// <summary>The ears of the scene: spatial sources fade with their distance from it. <see cref="Volume"/> scales every source that does not ignore it.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>The global volume (0..1) of every source that does not ignore the listener volume.</summary>
    public static float Volume
    {
        get => AudioSystem.Of(Runtime.Current).ListenerVolume;
        set => AudioSystem.Of(Runtime.Current).ListenerVolume = value;
    }

    protected internal override void OnEnable() => AudioSystem.Of(Runtime.Current).AddListener(this);

    protected internal override void OnDisable() => AudioSystem.Of(Runtime.Current).RemoveListener(this);
}
