using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// What both tooltip bases share: a pooled panel that pops in when shown, re-checks affordability through
/// <see cref="CheckCostValid"/>, and shrinks away before it returns to the pool. Closing happens once however often
/// it is asked for, and a panel hidden at once or taken again from the pool drops whatever animation an earlier life
/// left running, so it never returns to the pool twice nor closes by itself later.
/// </summary>
public abstract class PooledTooltip : Behaviour
{
    public const float HIDE_SECONDS = 0.25f;

    private bool _isClosing;

    protected Vector3 _spawnPosition;
    protected RectTransform? _rectTransform;
    protected float _localScaleFactor = 0.8f;

    /// <summary>Shown and not closing.</summary>
    public bool IsOpen => IsAlive(this) && GameObject.ActiveInHierarchy && !_isClosing;

    protected override void Awake() => _rectTransform = RectTransform;

    /// <summary>Starts a fresh life: drops the animations of an earlier one and grows in from nothing.</summary>
    protected Tween PopIn(float seconds)
    {
        EndAnimations();
        Transform.LocalScale = Vector3.Zero;
        return Transform.TweenScale(_localScaleFactor, seconds).SetEase(Ease.OutBack);
    }

    /// <summary>Drops every running animation and any pending close.</summary>
    protected void EndAnimations()
    {
        _isClosing = false;
        GameObject.KillTweens(false, true);
    }

    /// <summary>Re-checks whether what the panel offers is affordable; nothing here.</summary>
    public virtual void CheckCostValid()
    {
    }

    /// <summary>Shrinks the panel to nothing in 0.25 s, then returns it to the pool; a panel already closing or hidden is left alone.</summary>
    public void DisableWithAnim()
    {
        if (!IsOpen) return;
        _isClosing = true;
        GameObject.KillTweens(false, true);
        Transform.TweenScale(0f, HIDE_SECONDS).OnComplete(() => TooltipPlacement.ReturnToPool(GameObject));
    }

    /// <summary>Hides the panel without its animation and returns it to the pool; it stops following the gold at once.</summary>
    public void HideAtOnce()
    {
        if (!IsAlive(this)) return;
        GameObject.KillTweens(false, true);
        TooltipPlacement.ReturnToPool(GameObject);
    }
}
