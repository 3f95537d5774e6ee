using Engine;

namespace Game;

/// <summary>
/// Furniture a customer uses and a sweeper then clears (a bed, a surf board): its model and used look, its new-box,
/// tip and clean-button spots, its sounds and the clear effect.
/// </summary>
public abstract class UsedSpotFurniture : Behaviour
{
    public const string COMPLETE_TRIGGER = "Complete";

    public GameObject? Model;

    /// <summary>The used look.</summary>
    public GameObject? MessyObject;

    public Transform? NewBoxPosition;
    public Transform? TipPosition;
    public GameObject? CleanButtonObject;

    public AudioSource? audioSource;
    public AudioClip?[] audioClips = [];

    /// <summary>The animator of the clear effect.</summary>
    public Animator? ClearAnimator { get; set; }

    public void PlayAudio(int index)
    {
        if (audioSource == null || index < 0 || index >= audioClips.Length) return;
        audioSource.Clip = audioClips[index];
        audioSource.Play();
    }

    public void PlayClearParticle() => ClearAnimator?.SetTrigger(COMPLETE_TRIGGER);
}
