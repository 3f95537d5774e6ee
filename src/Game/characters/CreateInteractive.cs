using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// A walk-in build point: the joystick walker stands still inside its trigger and the price is paid in steps of
/// <see cref="CostPerTick"/> a few times a second, until the last step (which pays what is left) builds it. Paying
/// happens only while the walker is inside: moving on stops it and leaving disarms the walker, and what was paid is
/// kept for the next visit. Short of gold, the lack is told once per visit, not at every step. Nothing of it is saved.
/// </summary>
public sealed class CreateInteractive : Behaviour
{
    public const int InteractiveLayer = GameLayers.WALK_IN_BUILD_POINT;

    private InteractiveBubbleBase? _interactiveBubbleBase;
    private RoutineHandle interactHandle;
    private PlayerController? _walkerInside;
    private bool _lackShown;

    /// <summary>Runs when the last step is paid; set on the first frame to <see cref="CreateObject"/>.</summary>
    public Action? OnInteractionComplete;

    /// <summary>The trigger the walker enters; turned off once built.</summary>
    public Collider? InteractiveCollider;

    /// <summary>The bubble's template, made on the first frame.</summary>
    public Template? InteractiveBubble;

    /// <summary>Shown while unbuilt, and once built.</summary>
    public GameObject? InteractiveModel;
    public GameObject? ActivateObject;

    public long Cost = 1000;
    public long CostPerTick = 100;

    /// <summary>Still to pay; the full price on the first frame.</summary>
    public long RemainCost;

    public InteractiveBubbleBase? Bubble => _interactiveBubbleBase;

    public bool IsBuilt { get; private set; }

    protected override void Start()
    {
        RemainCost = Cost;
        GameObject.Layer = InteractiveLayer;
        OnInteractionComplete = CreateObject;
        InitInteractiveBubble();
    }

    public void InitInteractiveBubble()
    {
        if (InteractiveBubble == null)
        {
            Log.Error($"The walk-in build point '{Name}' has no bubble template; its price is not shown.");
            return;
        }
        var canvas = GameController.HasInstance ? GameController.Instance.GameCanvas_Order_1 : null;
        _interactiveBubbleBase = InteractiveBubble.Instantiate(canvas?.Transform).GetComponent<InteractiveBubbleBase>();
        _interactiveBubbleBase?.InitTarget(Transform);
        _interactiveBubbleBase?.InitCost(Cost);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var walker = other.GetComponentInParent<PlayerController>();
        if (walker == null || IsBuilt) return;
        TwDebug.Log("트리거 엔터: " + other.Name);
        _walkerInside = walker;
        _lackShown = false;
        walker.SubscribeInteractiveAction(Interact);
        walker.SubscribeCancelInteractiveAction(CancelInteract);
    }

    protected override void OnTriggerExit(Collider other)
    {
        TwDebug.Log("콜리전 엑시트: " + other.Name);
        CancelInteract();
        var walker = other.GetComponentInParent<PlayerController>();
        if (walker == null || walker != _walkerInside) return;
        Disarm(walker);
        _walkerInside = null;
    }

    /// <summary>Starts paying, once, while the walker is inside and something is left to pay.</summary>
    public void Interact()
    {
        if (_walkerInside == null || IsBuilt) return;
        interactHandle = StartRoutineSingleton(Pay(), interactHandle, SingletonMode.KeepRunning, Segment.SlowUpdate);
    }

    /// <summary>Stops paying; what was paid stays paid.</summary>
    public void CancelInteract() => StopRoutine(interactHandle);

    /// <summary>The point is built: its finished object shows and its trigger goes.</summary>
    public void CreateObject()
    {
        IsBuilt = true;
        ActivateObject?.SetActive(true);
        InteractiveModel?.SetActive(false);
        if (InteractiveCollider != null) InteractiveCollider.Enabled = false;
        if (_walkerInside != null) Disarm(_walkerInside);
        _walkerInside = null;
    }

    private IEnumerator Pay()
    {
        _interactiveBubbleBase?.UpdateCost(Cost);
        while (_walkerInside != null && !IsBuilt)
        {
            if (TryPayStep() && RemainCost <= 0)
            {
                OnInteractionComplete?.Invoke();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>One step: at most <see cref="CostPerTick"/>, never more than is left, so the last step pays the rest.</summary>
    private bool TryPayStep()
    {
        var step = Math.Min(Math.Max(CostPerTick, 1L), RemainCost);
        // The wallet tells of a lack itself; once a visit is enough while the walker waits for gold.
        if (_lackShown && !(GameManager.HasInstance && GameManager.Instance.Wallet.CanAfford(WalletBalance.Gold, step))) return false;
        if (!Purchase.Make(WalletBalance.Gold, step, () => RemainCost -= step))
        {
            _lackShown = true;
            return false;
        }
        _interactiveBubbleBase?.UpdateCost(RemainCost);
        return true;
    }

    // Only this point's actions: another point the walker stands in keeps its own.
    private void Disarm(PlayerController walker)
    {
        if (walker.InteractiveAction == Interact) walker.UnsubscribeInteractiveAction();
        if (walker.CancelInteractiveAction == CancelInteract) walker.UnsubscribeCancelInteractiveAction();
    }
}
