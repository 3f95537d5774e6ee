using Engine;

namespace Game;

/// <summary>
/// The back-key close stack of the HUD: the popups on screen, the one opened last on top. A popup is on it once
/// however often it is shown, and leaves it whenever it is hidden, by whatever path; a hidden or destroyed popup is
/// never counted or closed.
/// </summary>
public sealed class PopupCloseStack
{
    private readonly List<PopupCommonBase> _popups = new();

    /// <summary>Open popups; a hidden or destroyed one is never counted.</summary>
    public int Count
    {
        get
        {
            Prune();
            return _popups.Count;
        }
    }

    /// <summary>A popup was shown: it goes on top, once.</summary>
    public void Push(PopupCommonBase popup)
    {
        _popups.Remove(popup);
        _popups.Add(popup);
    }

    /// <summary>A popup was hidden: its entry goes with it.</summary>
    public void Remove(PopupCommonBase popup) => _popups.Remove(popup);

    /// <summary>Closes the popup opened last; with none open, nothing happens.</summary>
    public void CloseTop()
    {
        Prune();
        if (_popups.Count == 0) return;
        var top = _popups[^1];
        _popups.RemoveAt(_popups.Count - 1);
        top.ClosePopupAction();
    }

    /// <summary>Closes every open popup, the last opened first.</summary>
    public void CloseAll()
    {
        while (Count > 0) CloseTop();
    }

    public void Clear() => _popups.Clear();

    private void Prune() => _popups.RemoveAll(p => !EngineObject.IsAlive(p) || !p.GameObject.ActiveInHierarchy);
}
