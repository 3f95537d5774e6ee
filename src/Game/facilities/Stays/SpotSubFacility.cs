using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A sub-facility whose levels open spots a guest stays on (the beds of a room, the boards of a board group): per
/// opened spot whether it is free and its stay ring; the messy look after a stay and the player's clean button.
/// A spot is free only while no guest holds it and it is not messy. Building shows the reached spots as boxes;
/// a re-creation opens them at once.
/// </summary>
public abstract class SpotSubFacility : SubFacilityBase
{
    /// <summary>The stay ring follows the spot's model at this height.</summary>
    public const float RING_HEIGHT = 2f;

    private UsedSpotFurniture[] _spots = [];
    private readonly List<CooldownCounter?> _cooldownCounters = new();
    private readonly List<bool> _spotStatus = new();

    /// <summary>The spots in opening order.</summary>
    public IReadOnlyList<UsedSpotFurniture> Spots => _spots;

    /// <summary>Per opened spot: true while free.</summary>
    public IReadOnlyList<bool> SpotStatus => _spotStatus;

    /// <summary>The stay ring of each opened spot.</summary>
    public IReadOnlyList<CooldownCounter?> CooldownCounters => _cooldownCounters;

    private ISpotOwner? Owner => ParentFacility as ISpotOwner;

    /// <summary>The animator bool that is on while a guest uses the spot, and the one of the messy look.</summary>
    protected abstract string InUseBool { get; }
    protected abstract string MessyBool { get; }

    /// <summary>Where the guest walks to and the worker cleans from, with the turn the guest takes when it gets up.</summary>
    public abstract Transform GuestSpot(int spot);

    /// <summary>Where a lying guest is placed during its stay (a bed's sleep transform); none for a guest who stays where it stands.</summary>
    public virtual Transform? LieTransform(int spot) => null;

    /// <summary>The lying guest's side.</summary>
    public virtual GameVariables.Direction LieDirection(int spot) => GameVariables.Direction.Default;

    /// <summary>The cleaner's facing.</summary>
    public abstract GameVariables.Direction CleanFacing(int spot);

    protected abstract Animator? SpotAnimator(int spot);

    /// <summary>Takes the spots; each clean button gets its tap target and is listed with the player's work buttons, so a busy player hides it.</summary>
    protected void SetSpots(UsedSpotFurniture[] spots)
    {
        _spots = spots;
        foreach (var spot in spots)
        {
            if (spot.CleanButtonObject is not { } button) continue;
            if (button.GetComponent<LeanSelectableCallback>() == null) button.AddComponent<LeanSelectableCallback>();
            if (GameController.HasInstance && !GameController.Instance.PlayerWorkButtonObjects.Contains(button)) GameController.Instance.PlayerWorkButtonObjects.Add(button);
        }
    }

    // ---- Spots ----

    /// <summary>True when one of the opened spots is free.</summary>
    public bool IsAvailable() => _spotStatus.Contains(true);

    /// <summary>The lowest free opened spot, or -1.</summary>
    public int GetAvailableSpotIndex() => _spotStatus.IndexOf(true);

    public void UpdateSpotStatus(int spot, bool free)
    {
        if (spot < 0 || spot >= _spotStatus.Count)
        {
            TwDebug.LogError($"UpdateSpotStatus: \"{SubFacilityData?.CodeString}\" has no opened spot {spot}.");
            return;
        }
        _spotStatus[spot] = free;
    }

    /// <summary>The used look on or off; a spot made clean again plays its sound and its clear effect.</summary>
    public void SetMessyState(int spot, bool messy)
    {
        if (spot < 0 || spot >= _spots.Length) return;
        var furniture = _spots[spot];
        if (IsAlive(furniture.MessyObject)) furniture.MessyObject!.SetActive(messy);
        var animator = SpotAnimator(spot);
        if (messy)
        {
            animator?.SetBool(InUseBool, false);
            animator?.SetBool(MessyBool, true);
            return;
        }
        animator?.SetBool(MessyBool, false);
        furniture.PlayAudio(0);
        furniture.PlayClearParticle();
    }

    /// <summary>
    /// The stay of a guest on the spot: its ring shows and runs for exactly <paramref name="seconds"/> (no bonus
    /// shortens a stay), then calls back and hides. Without a ring template the stay ends at once.
    /// </summary>
    public void StartCounter(float seconds, int spot, Action callback)
    {
        SpotAnimator(spot)?.SetBool(InUseBool, true);
        var ring = RingOf(spot);
        if (ring == null)
        {
            callback();
            return;
        }
        ring.GameObject.SetActive(true);
        ring.StartCounter(seconds, callback);
    }

    private CooldownCounter? RingOf(int spot)
    {
        if (spot < 0 || spot >= _cooldownCounters.Count) return null;
        if (IsAlive(_cooldownCounters[spot])) return _cooldownCounters[spot];
        _cooldownCounters[spot] = MakeRing(_spots[spot]);
        return _cooldownCounters[spot];
    }

    private static CooldownCounter? MakeRing(UsedSpotFurniture spot)
    {
        var controller = GameController.HasInstance ? GameController.Instance : null;
        if (controller?.CooldownCounterPrefab is not { } template)
        {
            Log.Error($"No work ring template in the scene; the stays at '{spot.GameObject.Name}' end at once.");
            return null;
        }
        var ring = template.Instantiate(controller.GameCanvas_Order_0?.Transform).GetComponent<CooldownCounter>();
        if (ring == null) return null;
        ring.SetTarget(spot.Model != null ? spot.Model.Transform : spot.Transform, RING_HEIGHT);
        ring.IsCustomer = true;
        ring.GameObject.SetActive(false);
        return ring;
    }

    // ---- The player's clean buttons ----

    /// <summary>Shows the clean button of a spot, armed to run <paramref name="onTap"/> on its next tap.</summary>
    public void ShowCleanButton(int spot, Action onTap)
    {
        if (spot < 0 || spot >= _spots.Length || _spots[spot].CleanButtonObject is not { } button || !IsAlive(button)) return;
        button.GetComponent<LeanSelectableCallback>()?.SetCallback(onTap);
        button.SetActive(true);
    }

    public void HideCleanButton(int spot)
    {
        if (spot >= 0 && spot < _spots.Length && IsAlive(_spots[spot].CleanButtonObject)) _spots[spot].CleanButtonObject!.SetActive(false);
    }

    public void HideCleanButtonsAll()
    {
        for (var spot = 0; spot < _spots.Length; spot++) HideCleanButton(spot);
    }

    // ---- Building and opening spots ----

    public override void OnCreateSubFacility()
    {
        HideSpots();
        Owner?.AddSpotSubFacility(this);
        base.OnCreateSubFacility();
    }

    public override void SetSubFacilityLevelAndCreate(int level)
    {
        HideSpots();
        Owner?.AddSpotSubFacility(this);
        base.SetSubFacilityLevelAndCreate(level);
    }

    private void HideSpots()
    {
        foreach (var spot in _spots)
        {
            if (IsAlive(spot.Model)) spot.Model!.SetActive(false);
            if (IsAlive(spot.MessyObject)) spot.MessyObject!.SetActive(false);
        }
    }

    /// <summary>A new level reached add level <paramref name="index"/>: a box at spot <paramref name="index"/> opens it when tapped.</summary>
    public override void OpenSomething(int index)
    {
        if (index < 0 || index >= _spots.Length)
        {
            TwDebug.LogError($"OpenSomething: \"{SubFacilityData?.CodeString}\" has no spot {index}.");
            return;
        }
        var spot = _spots[index];
        OnSpotOffered(index);
        PlaceNewBox(spot.NewBoxPosition != null ? spot.NewBoxPosition.Position : spot.Transform.Position);
    }

    /// <summary>Spot <paramref name="index"/> has just been offered in a box.</summary>
    protected virtual void OnSpotOffered(int index)
    {
    }

    protected override void OpenUnits(int amount) => OpenSpots(amount);

    /// <summary>Opens the next <paramref name="amount"/> spots, counting on from those open: each shows, gets its hidden ring and is free.</summary>
    public void OpenSpots(int amount)
    {
        var end = Math.Min(_spotStatus.Count + amount, _spots.Length);
        for (var i = _spotStatus.Count; i < end; i++)
        {
            var spot = _spots[i];
            spot.GameObject.SetActive(true);
            if (spot.Model != null) spot.Model.SetActive(true);
            _cooldownCounters.Add(MakeRing(spot));
            _spotStatus.Add(true);
        }
        _openedWorkAmount = _spotStatus.Count;
        OnSpotsOpened();
        Owner?.OnSpotsOpened(this);
    }

    /// <summary>Spots have opened.</summary>
    protected virtual void OnSpotsOpened()
    {
    }
}
