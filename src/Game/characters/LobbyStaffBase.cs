using Engine;

namespace Game;

/// <summary>A staff marker placed in a lobby: it lists itself with the roster at its first frame.</summary>
public sealed class LobbyStaffBase : Behaviour
{
    protected override void Start()
    {
        if (StaffManager.HasInstance) StaffManager.Instance.LobbyStaffs.Add(this);
    }
}
