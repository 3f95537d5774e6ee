using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>A HUD element that starts hopping in place a while after it shows, to draw the eye.</summary>
public sealed class DtJump : Behaviour
{
    public const float JUMP_HEIGHT = 15f;
    public const int JUMP_COUNT = 10;
    public const float JUMP_SECONDS = 10f;

    private RectTransform? m_RectTransform;
    private Vector2 orginPos;

    /// <summary>Seconds between showing and the first hop, set by the scene.</summary>
    public float delay;

    protected override void OnEnable() => DoJump();

    /// <summary>Each showing starts its own hop; hiding the object during the wait cancels it.</summary>
    public void DoJump() => StartRoutine(JumpAfterDelay());

    private IEnumerator JumpAfterDelay()
    {
        yield return Wait.Seconds(delay);
        m_RectTransform = RectTransform;
        if (m_RectTransform == null) yield break;
        // The hops ride on the element's own layout place, so it lands where the HUD put it.
        orginPos = m_RectTransform.AnchoredPosition;
        m_RectTransform.TweenJumpAnchorPos(orginPos, JUMP_HEIGHT, JUMP_COUNT, JUMP_SECONDS).SetEase(Ease.Linear);
    }
}
