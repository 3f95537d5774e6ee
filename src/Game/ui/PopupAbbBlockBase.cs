using Engine;

namespace Game;

/// <summary>A popup outside the close stack: only its own close button hides it, never the back key or another popup.</summary>
public sealed class PopupAbbBlockBase : Behaviour
{
    private const int CLOSE_SOUND = 0;

    public Button? CloseBtn;

    protected override void Start() => CloseBtn?.OnClick.AddListener(Close);

    private void Close()
    {
        if (SoundManager.HasInstance) SoundManager.Instance.PlayUINum(CLOSE_SOUND);
        GameObject.SetActive(false);
    }
}
