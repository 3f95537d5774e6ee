using Engine;

namespace Game;

/// <summary>A developer key, shown nowhere: B changes to the next branch through the real branch change.</summary>
public sealed class DebugBranchKey : Behaviour
{
    public KeyCode NextBranchKey = KeyCode.B;

    protected override void Update()
    {
        if (!Input.GetKeyDown(NextBranchKey) || !DataManager.HasInstance || !GameManager.HasInstance) return;
        var data = DataManager.Instance;
        if (data.BranchDatas.Length == 0) return;
        GameManager.Instance.ChangeBranch((data.CurrentBranchIdx + 1) % data.BranchDatas.Length);
    }
}
