using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Base of the upgrade tooltip: a pooled panel placed once at the screen point of its world anchor that then glides
/// to its own place on screen (anchored position zero) while it pops in. It re-checks affordability when the glide
/// ends and on every gold change, and has its own close button, which deselects every selected world object and
/// shrinks the panel away.
/// </summary>
public class LeanSelectableTooltipBase1 : PooledTooltip
{
    public const float SHOW_SECONDS = 0.5f;

    private bool _closeWired;
    private bool _listensToGold;
    private Tween? _glide;

    /// <summary>The panel's close button (scene).</summary>
    public Button? CloseBtn { get; set; }

    protected override void OnEnable()
    {
        WireCloseButton();
        PopIn(SHOW_SECONDS);
        Glide();
        ListenToGold(true);
    }

    protected override void OnDisable()
    {
        ListenToGold(false);
        EndAnimations();
    }

    /// <summary>Stops re-checking on gold changes until the panel is shown again (nothing left to buy).</summary>
    protected void StopListeningToGold() => ListenToGold(false);

    private void ListenToGold(bool listen)
    {
        if (listen == _listensToGold) return;
        _listensToGold = listen;
        if (listen) GameManager.OnGoldChange += CheckCostValid;
        else GameManager.OnGoldChange -= CheckCostValid;
    }

    /// <summary>Puts the panel at the screen point of a world position, from where the pop-in glides it to its place.</summary>
    protected void PlaceAtWorldPoint(Vector3 world)
    {
        _spawnPosition = world;
        var camera = TooltipPlacement.MainCamera();
        if (camera == null || _rectTransform == null) return;
        var screen = camera.WorldToScreenPoint(world);
        _rectTransform.Position = new Vector3(screen.X, screen.Y, 0f);
        Glide();
    }

    // A glide reads where it starts from on its first frame, so one begun by the pop-in starts from the world point
    // set in the same frame; a later placement restarts it.
    private void Glide()
    {
        if (_rectTransform == null) return;
        _glide?.Kill();
        _glide = _rectTransform.TweenAnchorPos(Vector2.Zero, SHOW_SECONDS).SetEase(Ease.OutBack).OnComplete(CheckCostValid);
    }

    // Wired when first shown, after the scene has set the button.
    private void WireCloseButton()
    {
        if (_closeWired || CloseBtn == null) return;
        _closeWired = true;
        CloseBtn.OnClick.AddListener(Close);
    }

    /// <summary>The close button: the touch sound, every selected world object deselected, then the shrink.</summary>
    private void Close()
    {
        UISound.Play(UISound.TOUCH_SOUND);
        WorldSelection.DeselectAll();
        DisableWithAnim();
    }
}
