using Engine;

namespace Game;

/// <summary>
/// The world's tap selector. Each tap that did not land on the HUD casts one ray from the game camera through the
/// tap (100 units, on the default, walk-in build point, ground and tip layers), so the first thing hit takes the
/// whole tap: <see cref="OnWorldTap"/> tells the player character what was hit (it walks on ground and collects
/// tips), and a hit on a tap target selects that target. Selecting deselects every other selected target; a tap
/// whose first hit carries no target deselects everything. A drag never taps, so it only pans the camera. Code
/// selects, deselects and deselects everything through the same calls.
/// </summary>
public sealed class TapSelector : Behaviour
{
    public const float TAP_RAY_LENGTH = 100f;

    /// <summary>Default objects, walk-in build points, the ground and tips.</summary>
    public const int TAP_LAYER_MASK = GameLayers.TAP_MASK;

    private readonly List<TapSelectionTarget> _selected = new();
    private readonly List<TapSelectionTarget> _found = new();

    /// <summary>The selector of the running game scene; none outside it.</summary>
    public static TapSelector? Current
    {
        get => GameSession.CurrentOrNull?.TapSelector;
        private set => GameSession.Current.TapSelector = value;
    }

    /// <summary>A world tap hit something; raised before that thing is selected.</summary>
    public event Action<RaycastHit>? OnWorldTap;

    /// <summary>The targets selected now, in selection order.</summary>
    public IReadOnlyList<TapSelectionTarget> Selected => _selected;

    protected override void OnEnable()
    {
        Current = this;
        Gestures.OnFingerTap += OnFingerTap;
    }

    protected override void OnDisable()
    {
        Gestures.OnFingerTap -= OnFingerTap;
        if (Current == this) Current = null;
    }

    // Every object of the scene exists by the first frame, the map's included.
    protected override void Start()
    {
        if (MapHandler.HasInstance && MapHandler.Instance.mapInfo is { } map) MapTapTargets.AttachTo(map);
    }

    private void OnFingerTap(Finger finger)
    {
        if (finger.StartedOverGui || finger.IsOverGui) return;
        var camera = GameController.HasInstance && GameController.Instance.MainCamera != null ? GameController.Instance.MainCamera : Camera.Main;
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(finger.ScreenPosition);
        if (!Physics.Raycast(ray, out var hit, TAP_RAY_LENGTH, TAP_LAYER_MASK)) return;
        OnWorldTap?.Invoke(hit);
        var holder = TargetHolder(hit.Collider.GameObject);
        if (holder == null)
        {
            DeselectAll();
            return;
        }
        SelectObject(holder);
    }

    /// <summary>The hit object, or the nearest parent of it, that carries an enabled tap target.</summary>
    private GameObject? TargetHolder(GameObject hit)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            CollectTargets(t.GameObject);
            if (_found.Count > 0) return t.GameObject;
        }
        return null;
    }

    private void CollectTargets(GameObject go)
    {
        _found.Clear();
        foreach (var target in go.GetComponents<TapSelectionTarget>())
            if (target.IsActiveAndEnabled) _found.Add(target);
    }

    /// <summary>Selects every enabled target on <paramref name="go"/>, as a tap on it does.</summary>
    public void SelectObject(GameObject go)
    {
        CollectTargets(go);
        var targets = _found.ToArray();
        DeselectAllBut(go);
        foreach (var target in targets) Select(target);
    }

    /// <summary>
    /// Selects <paramref name="target"/>: every selected target on another object is deselected first, then the
    /// target's selection runs. Selecting a selected target runs its selection again, as a fresh tap acts again.
    /// </summary>
    public void Select(TapSelectionTarget target)
    {
        if (!IsAlive(target)) return;
        DeselectAllBut(target.GameObject);
        if (!_selected.Contains(target)) _selected.Add(target);
        target.IsSelected = true;
        target.OnSelected(this);
    }

    /// <summary>Deselects <paramref name="target"/> when it is selected.</summary>
    public void Deselect(TapSelectionTarget target)
    {
        if (!_selected.Remove(target)) return;
        target.IsSelected = false;
        target.OnDeselected(this);
    }

    /// <summary>Deselects every selected target.</summary>
    public void DeselectAll() => DeselectAllBut(null);

    private void DeselectAllBut(GameObject? keep)
    {
        foreach (var target in _selected.ToArray())
            if (target.GameObject != keep) Deselect(target);
    }

    /// <summary>A target switched off or destroyed leaves the selection quietly.</summary>
    internal void Forget(TapSelectionTarget target) => _selected.Remove(target);
}
