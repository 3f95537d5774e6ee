using System.Collections;
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// A countdown text bound to a timer of <see cref="TimeManager"/>: it ticks every second while shown and runs its
/// callback once the timer has run out (also when shown again after that). The text keeps its last value at zero.
/// </summary>
public sealed class RemainTimeDisplayer : Behaviour
{
    private const float TICK_SECONDS = 1f;

    private RoutineHandle _remainTimeHandle;
    private TimeSpan _timeSpan;
    private float _remainTime;
    private bool _isInitialized;

    public Text? _remainTimeText;
    public Action? OnRemainTimeZero;
    public string _remainTimeCode = "";

    /// <summary>
    /// Binds the countdown to a timer code. A countdown still running keeps going and reads the new code and callback
    /// at its next tick; a hidden one starts counting when it is shown.
    /// </summary>
    public void SetRemainTimeCode(string code, Action? onRemainTimeZero = null)
    {
        _remainTimeCode = code;
        OnRemainTimeZero = onRemainTimeZero;
        _isInitialized = true;
        if (GameObject.ActiveInHierarchy) _remainTimeHandle = StartRoutineSingleton(Countdown(), _remainTimeHandle, SingletonMode.KeepRunning, Segment.SlowUpdate);
    }

    protected override void OnEnable()
    {
        if (_isInitialized) _remainTimeHandle = StartRoutineSingleton(Countdown(), _remainTimeHandle, SingletonMode.KeepRunning);
    }

    /// <summary>"59M 59S" under an hour, else whole hours and minutes such as "25H 01M".</summary>
    public static string FormatRemainTime(TimeSpan span)
    {
        var hours = (int)span.TotalHours;
        return hours == 0
            ? string.Format(CultureInfo.InvariantCulture, "{0:D2}M {1:D2}S", span.Minutes, span.Seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:D2}H {1:D2}M", hours, span.Minutes);
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            _remainTime = TimeManager.HasInstance ? TimeManager.Instance.GetRemainTime(_remainTimeCode) : 0f;
            if (_remainTime <= 0f)
            {
                OnRemainTimeZero?.Invoke();
                yield break;
            }
            _timeSpan = TimeSpan.FromMilliseconds(Math.Round(_remainTime * 1000.0));
            if (_remainTimeText != null) _remainTimeText.Value = FormatRemainTime(_timeSpan);
            yield return Wait.Seconds(TICK_SECONDS);
        }
    }
}
