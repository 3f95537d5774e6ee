using Engine;

namespace Game;

/// <summary>Sets a wok cook's jump flag when a scene binding or an animation event calls it.</summary>
public sealed class WokStaffAnimator : Behaviour
{
    public Animator? m_Animator;

    /// <summary>1 sets "Jump"; any other value clears it.</summary>
    public void SetAnimator(int i) => m_Animator!.SetBool("Jump", i == 1);
}
