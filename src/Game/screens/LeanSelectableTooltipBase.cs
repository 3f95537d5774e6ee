using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Base of the build tooltip: a pooled panel that hangs at the screen point of a world position (plus a screen
/// offset) after every frame. It pops in when shown, re-checks affordability through <see cref="CheckCostValid"/>
/// when the pop-in ends and on every gold change, and shrinks away before it returns to the pool. Closing happens
/// once however often it is asked for, and a tooltip hidden at once or taken again from the pool drops whatever
/// animation an earlier life left running, so it never returns to the pool twice nor closes by itself later.
/// </summary>
public class LeanSelectableTooltipBase : Behaviour
{
    public const float SHOW_SECONDS = 0.25f;
    public const float HIDE_SECONDS = 0.25f;

    private bool _isClosing;

    protected Vector3 _spawnPosition;
    protected Camera? _camera;
    protected RectTransform? _rectTransform;
    protected float _localScaleFactor = 0.8f;
    protected Vector3 _offsetScreenPos;

    /// <summary>Shown and not closing.</summary>
    public bool IsOpen => IsAlive(this) && GameObject.ActiveInHierarchy && !_isClosing;

    /// <summary>The world point the tooltip hangs at.</summary>
    public Vector3 SpawnPosition => _spawnPosition;

    protected override void Awake() => _rectTransform = RectTransform;

    protected override void Start() => _camera ??= TooltipPlacement.MainCamera();

    protected override void OnEnable()
    {
        _isClosing = false;
        GameObject.KillTweens(false, true);
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenScale(_localScaleFactor, SHOW_SECONDS).SetEase(Ease.OutBack).OnComplete(CheckCostValid);
        GameManager.OnGoldChange += CheckCostValid;
    }

    protected override void OnDisable()
    {
        GameManager.OnGoldChange -= CheckCostValid;
        _offsetScreenPos = Vector3.Zero;
        _isClosing = false;
        GameObject.KillTweens(false, true);
    }

    protected override void LateUpdate() => Place();

    /// <summary>Sets the world point only.</summary>
    public void SetSpawnPosition(Vector3 position)
    {
        _spawnPosition = position;
        Place();
    }

    /// <summary>Re-checks whether what the tooltip offers is affordable; nothing here.</summary>
    public virtual void CheckCostValid()
    {
    }

    /// <summary>Shrinks the tooltip to nothing in 0.25 s, then returns it to the pool; a tooltip already closing or hidden is left alone.</summary>
    public void DisableWithAnim()
    {
        if (!IsOpen) return;
        _isClosing = true;
        GameObject.KillTweens(false, true);
        Transform.TweenScale(0f, HIDE_SECONDS).OnComplete(() => TooltipPlacement.ReturnToPool(GameObject));
    }

    /// <summary>Hides the tooltip without its animation and returns it to the pool; it stops following the gold at once.</summary>
    public void HideAtOnce()
    {
        if (!IsAlive(this)) return;
        GameObject.KillTweens(false, true);
        TooltipPlacement.ReturnToPool(GameObject);
    }

    /// <summary>Moves the panel to the camera's screen point of its world point, plus the offset.</summary>
    protected void Place()
    {
        _camera ??= TooltipPlacement.MainCamera();
        if (_camera == null || _rectTransform == null) return;
        var screen = _camera.WorldToScreenPoint(_spawnPosition);
        _rectTransform.Position = new Vector3(screen.X + _offsetScreenPos.X, screen.Y + _offsetScreenPos.Y, 0f);
    }
}
