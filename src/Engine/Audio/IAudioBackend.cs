namespace Engine;

/// <summary>
/// Plays sounds on a device, installed as a runtime service by a host that has one. Without it every source is
/// silent and still keeps its playing state on the frame clock.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice of the clip and returns its id.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    void Pause(int voice, bool paused);
    bool IsPlaying(int voice);
}
