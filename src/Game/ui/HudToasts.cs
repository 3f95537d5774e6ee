using Engine;

namespace Game;

/// <summary>
/// The HUD's two toasts, the plain one and the character's, each made from its template under the toast canvas the
/// first time it is needed and restarted by every new message.
/// </summary>
public sealed class HudToasts
{
    private readonly UIManager _hub;
    private ToastPopupBase? _toast;
    private ToastPopupBase? _characterToast;

    public HudToasts(UIManager hub) => _hub = hub;

    public void Show(string message) => Show(ref _toast, _hub.ToastPopupPrefab, message);

    /// <summary>The character toast: the player character says the message.</summary>
    public void ShowCharacter(string message) => Show(ref _characterToast, _hub.ToastPopupPimPrefab, message);

    private void Show(ref ToastPopupBase? instance, Template? template, string message)
    {
        if (!EngineObject.IsAlive(instance))
        {
            var canvas = _hub.Canvas_Order_6;
            if (template == null || canvas == null)
            {
                TwDebug.LogWarning("ShowToastPopup: the scene has no toast; the message was: " + message);
                return;
            }
            var toast = template.Instantiate(canvas.Transform);
            instance = toast.GetComponent<ToastPopupBase>() ?? toast.GetComponentInChildren<ToastPopupBase>(true);
            if (instance == null)
            {
                TwDebug.LogWarning($"ShowToastPopup: the template {template.Name} has no toast view.");
                return;
            }
        }
        instance!.GameObject.SetActive(true);
        instance.Init(message, ToastPopupBase.MoveType.Center);
    }
}
