using Engine;

namespace Game;

/// <summary>
/// The HUD's message popup: a title, a text, and Ok, or Cancel and Ok. Each button closes the popup first; Ok then
/// runs the caller's delegate, so a delegate that opens another popup keeps it open. Its views are the hub's.
/// </summary>
public sealed class MessagePopup
{
    private readonly UIManager _hub;
    private UIManager.PopupDelegate? _popupDelegate;

    public MessagePopup(UIManager hub) => _hub = hub;

    /// <summary>Cancel and Ok when <paramref name="showCancelBtn"/> is set and a delegate is given, else Ok alone.</summary>
    public void Show(string title, string content, UIManager.PopupDelegate? popupDelegate, bool showCancelBtn)
    {
        var hub = _hub;
        if (hub.PopupPanel == null)
        {
            TwDebug.LogWarning("ShowPopup: the scene has no message popup.");
            return;
        }
        _popupDelegate = popupDelegate;
        hub.PopupPanel.SetActive(true);
        if (hub.PopupTitle != null) hub.PopupTitle.Value = title;
        if (hub.PopupContent != null) hub.PopupContent.Value = content;
        UISound.Play(UISound.PAGE_OPEN);
        var twoButtons = showCancelBtn && popupDelegate != null;
        hub.PopupCancelBtn?.GameObject.SetActive(twoButtons);
        hub.PopupConfirmBtn?.GameObject.SetActive(twoButtons);
        hub.PopupOkBtn?.GameObject.SetActive(!twoButtons);
        hub.PopupCloseBtn?.GameObject.SetActive(false);
        if (twoButtons)
        {
            if (hub.PopupCancelText != null) hub.PopupCancelText.Value = GameText.Get("Cancel");
            if (hub.PopupConfirmText != null) hub.PopupConfirmText.Value = GameText.Get("Ok");
            Rebind(hub.PopupConfirmBtn, Confirm);
            Rebind(hub.PopupCancelBtn, Close);
            return;
        }
        if (hub.PopupOkText != null) hub.PopupOkText.Value = GameText.Get("Ok");
        Rebind(hub.PopupOkBtn, Confirm);
    }

    private static void Rebind(Button? button, Action action)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    private void Confirm()
    {
        var action = _popupDelegate;
        _popupDelegate = null;
        Close();
        action?.Invoke();
    }

    private void Close() => _hub.PopupPanel?.GetComponent<PopupCommonBase>()?.ClosePopupAction();
}
