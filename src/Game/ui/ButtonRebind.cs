using Engine;

namespace Game;

/// <summary>
/// Reused panels bind their buttons again at every set-up: every earlier listener goes and the one action for what
/// the panel shows now takes its place, so a button never acts on what was shown before.
/// </summary>
public static class ButtonRebind
{
    public static void Rebind(this Button? button, Action action)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }
}
