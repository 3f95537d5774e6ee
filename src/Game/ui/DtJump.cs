using System.Collections;
using Engine;

namespace Game;

/// <summary>A HUD element that starts hopping in place a while after it shows, to draw the eye.</summary>
public sealed class DtJump : Behaviour
{
    public const float JUMP_HEIGHT = 15f;
    public const int JUMP_COUNT = 10;
    public const float JUMP_SECONDS = 10f;

    private RectTransform? m_RectTransform;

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
        var home = m_RectTransform.LocalPosition with { Z = 0f };
        m_RectTransform.TweenLocalJump(home, JUMP_HEIGHT, JUMP_COUNT, JUMP_SECONDS).SetEase(Ease.Linear);
    }
}
