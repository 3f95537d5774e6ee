namespace Game;

/// <summary>
/// What every facility's takeover of a job by the player shares: the player character, the character toast of a
/// busy player, and the release of the staff member who was already sent to the job (it walks back idle and its
/// pending walk no longer continues).
/// </summary>
public static class PlayerTakeover
{
    public const string BUSY_TEXT_CODE = "BusyPim";

    public static PlayerHandler? Player => GameController.HasInstance ? GameController.Instance.Player : null;

    /// <summary>The character toast that tells a busy player it cannot take another job.</summary>
    public static void ShowBusyToast() => Hud.ShowToastPopupPim(GameText.Get(BUSY_TEXT_CODE));

    /// <summary>Ends the job of staff member <paramref name="staffIdx"/> without its continuation; a member the roster does not know is logged.</summary>
    public static void ReleaseStaff(int staffIdx)
    {
        TwDebug.Log("일하고 있는 직원 퇴근");
        var staff = StaffManager.HasInstance ? StaffManager.Instance.GetStaff(staffIdx) : null;
        if (staff == null)
        {
            TwDebug.LogError("직원없음. staffIdx: " + staffIdx);
            return;
        }
        staff.WorkEnd(null);
    }
}
