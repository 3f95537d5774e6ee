using Engine;

namespace Game;

/// <summary>Switches the clip of the first sound source below its object; animation events and scene bindings call it.</summary>
public sealed class AudioClipChanger : Behaviour
{
    public const int STOP_CLIP = 99;

    public AudioSource? audioSource;
    public AudioClip?[] audioClips = [];

    protected override void Start() => audioSource = GetComponentInChildren<AudioSource>(true);

    /// <summary><see cref="STOP_CLIP"/> stops the source; any other number plays that clip.</summary>
    public void ClipChange(int audioNum)
    {
        if (audioSource == null) return;
        if (audioNum == STOP_CLIP)
        {
            audioSource.Stop();
            return;
        }
        audioSource.Clip = audioClips[audioNum];
        audioSource.Play();
    }
}
