using Engine;

namespace Game;

/// <summary>A bed of a guest room: its models, where the guest walks to and lies, its tip and clean-button spots and its sounds.</summary>
public sealed class BedBase : Behaviour
{
    public const string COMPLETE_TRIGGER = "Complete";

    public GameObject? Model;

    /// <summary>The bed's used look.</summary>
    public GameObject? MessyObject;

    /// <summary>Bools "Bed_in" (a guest lies in it) and "Bed_Mess" (used).</summary>
    public Animator? BedAnimator;

    public Transform? CustomerPosition;
    public Transform? CustomerSleepTransform;
    public Transform? NewBoxPosition;
    public GameObject? CleanButtonObject;
    public Transform? TipPosition;

    /// <summary>The sweeper's facing.</summary>
    public GameVariables.Direction Direction;

    /// <summary>The guest's sleeping side.</summary>
    public GameVariables.Direction SleepDirection;

    public AudioSource? audioSource;
    public AudioClip?[] audioClips = [];

    private Animator? _clearAnimator;

    /// <summary>The animator of the clear effect.</summary>
    public Animator? ClearAnimator
    {
        get => _clearAnimator;
        set => _clearAnimator = value;
    }

    public void PlayAudio(int index)
    {
        if (audioSource == null || index < 0 || index >= audioClips.Length) return;
        audioSource.Clip = audioClips[index];
        audioSource.Play();
    }

    public void PlayClearParticle() => _clearAnimator?.SetTrigger(COMPLETE_TRIGGER);
}
