using Engine;

namespace Game;

/// <summary>
/// Shows an object of a promotional scene while a flag of a state machine is on (a cooker's flame while "On", a
/// bed's rumpled blanket while "Bed_Mess"), or while the state a trigger entered lasts (a cleaning puff on "Complete").
/// </summary>
public sealed class AnimatorFlagLook : Behaviour
{
    public Animator? Source;
    public string Flag = "";
    public GameObject? Shown;

    /// <summary>Shows the object while the flag is off instead.</summary>
    public bool WhileOff;

    protected override void LateUpdate()
    {
        if (Source == null || Shown == null) return;
        var on = Source.GetBool(Flag) || Source.IsInState(Flag);
        if (Shown.ActiveSelf != (on != WhileOff)) Shown.SetActive(on != WhileOff);
    }
}
