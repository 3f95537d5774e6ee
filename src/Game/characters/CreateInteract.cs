using Engine;

namespace Game;

/// <summary>
/// A tap-to-buy build point: a bubble over the placeholder offers it for its price; the purchase shows the final
/// object (and the next point, when one is chained) and the bubble goes. A point is bought once: its button drops
/// every listener the moment it is paid, so a quick second tap never pays again. The button answers only while the
/// player character is idle.
/// </summary>
public sealed class CreateInteract : Behaviour
{
    public const int InteractiveLayer = GameLayers.WALK_IN_BUILD_POINT;

    private InteractBubbleBase? _interactBubbleBase;
    private bool _isPurchased;

    /// <summary>Raised once, after the purchase.</summary>
    public event Action? OnInteractionComplete;

    /// <summary>The bubble's template, taken from the pool.</summary>
    public Template? InteractBubble;

    /// <summary>The price in gold.</summary>
    public long Cost;

    /// <summary>The bubble's height above the point, in world units.</summary>
    public float HeightOffset;

    public GameObject? _placeHolder;
    public GameObject? _finalObject;

    /// <summary>Shown after the purchase, to chain the next build point.</summary>
    public GameObject? _nextObject;

    public InteractBubbleBase? Bubble => _interactBubbleBase;

    /// <summary>The wallet holds the price.</summary>
    public bool CanInteract => CheckCanInteract();

    public bool CheckCanInteract() => GameManager.HasInstance && GameManager.Instance.Wallet.CanAfford(WalletBalance.Gold, Cost);

    protected override void Awake() => OnInteractionComplete += OpenNext;

    protected override void OnEnable()
    {
        GameManager.OnGoldChange += RefreshMark;
        PlayerHandler.OnPlayerIdleChange += RefreshButton;
        RefreshButton();
    }

    protected override void OnDisable()
    {
        GameManager.OnGoldChange -= RefreshMark;
        PlayerHandler.OnPlayerIdleChange -= RefreshButton;
    }

    protected override void Start()
    {
        GameObject.Layer = InteractiveLayer;
        Activate();
    }

    /// <summary>Shows the bubble: taken from the pool the first time, shown again later.</summary>
    public void Activate()
    {
        if (_isPurchased) return;
        if (_interactBubbleBase == null) TakeBubble();
        else _interactBubbleBase.GameObject.SetActive(true);
        RefreshMark();
        RefreshButton();
    }

    public void Deactivate() => _interactBubbleBase?.GameObject.SetActive(false);

    /// <summary>Buys the point when the wallet holds the price; otherwise nothing happens (the mark says why).</summary>
    public void Interact()
    {
        if (_isPurchased || !CanInteract) return;
        Purchase.Make(WalletBalance.Gold, Cost, Complete);
    }

    private void TakeBubble()
    {
        if (InteractBubble == null)
        {
            Log.Error($"The build point '{Name}' has no bubble template; it cannot be bought.");
            return;
        }
        var canvas = GameController.HasInstance ? GameController.Instance.GameCanvas_Order_1 : null;
        _interactBubbleBase = ObjectPool.Spawn<InteractBubbleBase>(InteractBubble, canvas?.Transform);
        _interactBubbleBase.InteractBtn?.OnClick.RemoveAllListeners();
        _interactBubbleBase.InteractBtn?.OnClick.AddListener(Interact);
        var icon = GameVariables.HasInstance ? GameVariables.Instance.GetIcon(GameVariables.ItemType.Gold) : null;
        _interactBubbleBase.InitializeBubble(Transform, icon != null && Sprites.Exists(icon) ? Sprites.Get(icon) : null, Cost, HeightOffset);
    }

    private void Complete()
    {
        _isPurchased = true;
        _placeHolder?.SetActive(false);
        _finalObject?.SetActive(true);
        OnInteractionComplete?.Invoke();
        _interactBubbleBase?.CompleteAnim();
        _interactBubbleBase = null;
    }

    private void OpenNext() => _nextObject?.SetActive(true);

    private void RefreshMark() => _interactBubbleBase?.SetMark(CanInteract);

    private void RefreshButton()
    {
        if (_interactBubbleBase?.InteractBtn is not { } button) return;
        var player = GameController.HasInstance ? GameController.Instance.Player : null;
        button.Interactable = player == null || player.IsIdle;
    }
}
