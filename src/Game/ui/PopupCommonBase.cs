using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Base of every popup that closes through the HUD's close stack. Showing the popup puts it on the stack (once,
/// however often it is shown) and plays its open tween; hiding it by any path takes it off again, so the stack only
/// ever holds popups that are on screen. Its close button and its dimmed backdrop close this popup, the back key
/// closes the top one.
/// </summary>
public class PopupCommonBase : Behaviour
{
    public const string DIMMED_BACKDROP_NAME = "Dimed";
    public const float CLOSE_BUTTON_DELAY = 1f;
    private const string SHOW_CLOSE_BTN_CALL = "ShowCloseBtn";
    private const float MOVE_SECONDS = 0.5f;
    private const float TURN_SECONDS = 0.4f;

    private bool _controlsWired;

    public bool ShowPopupAnimation;
    public RectTransform? AnimationTarget;
    public Vector3 StartPosition;
    public Vector3 EndPosition;
    public Quaternion StartRotation = Quaternion.Identity;
    public Vector3 EndRotation;
    public Button? CloseBtn;

    /// <summary>Run once when the popup closes through <see cref="ClosePopupAction"/>; cleared whenever it is hidden.</summary>
    public Action? OnCloseAction;

    public void AddOnCloseAction(Action action)
    {
        TwDebug.Log("AddCloseAction at: " + GameObject.Name);
        OnCloseAction += action;
    }

    /// <summary>Closes this popup: the close sound, its one-shot close actions, then hidden.</summary>
    public void ClosePopupAction()
    {
        if (!GameObject.ActiveSelf) return;
        TwDebug.Log("ClosePopupAction:" + GameObject.Name);
        UISound.Play(UISound.TOUCH_SOUND);
        var actions = OnCloseAction;
        OnCloseAction = null;
        actions?.Invoke();
        GameObject.SetActive(false);
    }

    /// <summary>Hides the close button (and mutes the backdrop) for a second, so a popup is not dismissed by the tap that opened it.</summary>
    public void ShowCloseBtnWithDelay()
    {
        CloseBtn?.GameObject.SetActive(false);
        if (Backdrop() is { } backdrop) backdrop.Interactable = false;
        Invoke(SHOW_CLOSE_BTN_CALL, ShowCloseBtn, CLOSE_BUTTON_DELAY);
    }

    public void ShowCloseBtn()
    {
        CloseBtn?.GameObject.SetActive(true);
        if (Backdrop() is { } backdrop) backdrop.Interactable = true;
    }

    protected override void OnEnable()
    {
        WireControls();
        UIManager.PushPopup(this);
        if (ShowPopupAnimation && AnimationTarget != null) PlayOpenAnimation(AnimationTarget);
    }

    protected override void OnDisable()
    {
        TwDebug.Log("OnCloseAction Set null at: " + GameObject.Name);
        OnCloseAction = null;
        UIManager.RemovePopup(this);
    }

    protected void PlayOpenAnimation(RectTransform target)
    {
        target.KillTweens();
        target.AnchoredPosition = new Vector2(StartPosition.X, StartPosition.Y);
        target.TweenAnchorPos(new Vector2(EndPosition.X, EndPosition.Y), MOVE_SECONDS).SetEase(Ease.OutBack);
        target.LocalRotation = StartRotation;
        target.TweenLocalRotate(EndRotation, TURN_SECONDS).SetEase(Ease.InOutBack);
    }

    /// <summary>Wired the first time the popup shows, after the scene has set its fields.</summary>
    private void WireControls()
    {
        if (_controlsWired) return;
        _controlsWired = true;
        CloseBtn?.OnClick.AddListener(ClosePopupAction);
        if (Transform.ChildCount == 0 || Transform.GetChild(0).GameObject.Name != DIMMED_BACKDROP_NAME) return;
        var backdrop = Transform.GetChild(0).GameObject;
        var button = backdrop.GetComponent<Button>() ?? backdrop.AddComponent<Button>();
        button.Transition = SelectionTransition.None;
        button.OnClick.AddListener(ClosePopupAction);
    }

    private Button? Backdrop()
        => Transform.ChildCount > 0 && Transform.GetChild(0).GameObject.Name == DIMMED_BACKDROP_NAME ? Transform.GetChild(0).GameObject.GetComponent<Button>() : null;
}
