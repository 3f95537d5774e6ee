using Engine;

namespace Game;

/// <summary>A popup outside the close stack: only its own close button hides it, never the back key or another popup.</summary>
public sealed class PopupAbbBlockBase : Behaviour
{

    public Button? CloseBtn;

    protected override void Start() => CloseBtn?.OnClick.AddListener(Close);

    private void Close()
    {
        UISound.Play(UISound.TOUCH_SOUND);
        GameObject.SetActive(false);
    }
}
