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

    /// <summary>
    /// The idle player takes a waiting job over (a dirty seat, a dish on the bar): the staff member already on its
    /// way there is sent back idle and the job's marker becomes the player's. A busy player's tap changes nothing,
    /// and a job a staff member has begun is an error; either gives none.
    /// </summary>
    /// <param name="staffIdx">The job's marker.</param>
    /// <param name="isStarted">A staff member has reached the job and begun it.</param>
    /// <param name="startedError">The error logged for a job already begun.</param>
    public static PlayerHandler? TakeOver(ref int staffIdx, bool isStarted, string startedError)
    {
        if (Player is not { IsIdle: true } player) return null;
        if (isStarted)
        {
            TwDebug.LogError(startedError);
            return null;
        }
        if (staffIdx != StaffManager.NO_STAFF_IDX && staffIdx != StaffManager.PLAYER_STAFF_IDX) ReleaseStaff(staffIdx);
        else TwDebug.Log("일하고 있는 직원 없음");
        staffIdx = StaffManager.PLAYER_STAFF_IDX;
        return player;
    }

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
