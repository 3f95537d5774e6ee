namespace Game;

/// <summary>The island serving scene in a hanok: the beds show sleeping guests from the first frame.</summary>
public sealed class PlayerADV_Hanok2 : PlayerAdv1_Island
{
    protected override void OpeningActions()
    {
        foreach (var bed in BedAnimator) bed.SetBool("Bed_in", true);
        base.OpeningActions();
    }
}
