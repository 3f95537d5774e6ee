using Engine;

namespace Game;

/// <summary>A surf board: surfers and sweepers walk onto its own position; its models, tip and clean-button spots and sounds.</summary>
public sealed class SurfBoardBase : Behaviour
{
    public const string COMPLETE_TRIGGER = "Complete";

    public GameObject? Model;
    public GameObject? MessyObject;

    /// <summary>Bools "SurfBoard_in" and "SurfBoard_Mess".</summary>
    public Animator? BoardAnimator;

    public Transform? NewBoxPosition;
    public Transform? TipPosition;
    public GameObject? CleanButtonObject;

    /// <summary>The sweeper's facing.</summary>
    public GameVariables.Direction CleanDirection;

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
