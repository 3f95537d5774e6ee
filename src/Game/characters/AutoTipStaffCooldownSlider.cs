using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The auto-tip token's remaining time over the auto-tip staff member, read a few times a second. Once it has shown
/// 0 it hides itself; showing it again for the next token starts the reading over.
/// </summary>
public sealed class AutoTipStaffCooldownSlider : CooldownSlider
{
    /// <summary>The token's full duration, the bar's maximum.</summary>
    public float totalTime;

    protected override void OnEnable()
    {
        var vars = GameVariables.HasInstance ? GameVariables.Instance : null;
        totalTime = vars?.AUTOTIP_TOKEN_DURATION ?? 0f;
        if (MySlider != null) MySlider.MaxValue = totalTime;
        StartRoutine(Poll(vars?.CODE_AUTOTIP_TOKEN), Segment.SlowUpdate);
    }

    private IEnumerator Poll(string? code)
    {
        // A token shows the slider before it adds its countdown, in the same frame: the first reading comes after.
        yield return null;
        while (true)
        {
            var remain = code != null && TimeManager.HasInstance ? TimeManager.Instance.GetRemainTime(code) : 0f;
            if (MySlider != null) MySlider.Value = remain;
            yield return null;
            if (remain <= 0f)
            {
                GameObject.SetActive(false);
                yield break;
            }
        }
    }
}
