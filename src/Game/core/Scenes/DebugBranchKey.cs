using Engine;

namespace Game;

/// <summary>
/// A developer key, in a developer's game only (<see cref="GameSession.IsDeveloper"/>): B changes to the next
/// branch through the real branch change, bought or not; a branch not bought is played for that run only.
/// </summary>
public sealed class DebugBranchKey : Behaviour
{
    public KeyCode NextBranchKey = KeyCode.B;

    protected override void Update()
    {
        if (!GameSession.Current.IsDeveloper || !Input.GetKeyDown(NextBranchKey) || !DataManager.HasInstance || !GameManager.HasInstance) return;
        var data = DataManager.Instance;
        if (data.BranchDatas.Length == 0) return;
        var next = (data.CurrentBranchIdx + 1) % data.BranchDatas.Length;
        data.KeepSavedBranchForDeveloper(next);
        GameManager.Instance.ChangeBranch(next);
    }
}
