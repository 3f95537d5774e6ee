using System.Collections;
using System.Globalization;
using Engine;

namespace Game;

/// <summary>The time left until the daily reset, read as soon as the label shows and then every 30 s; at the reset the label hides itself.</summary>
public sealed class GetResetDailyTimeDisplayer : Behaviour
{
    public const float REFRESH_SECONDS = 30f;

    private RoutineHandle _remainTimeHandle;

    public Text? _timeText;

    protected override void OnEnable() => _remainTimeHandle = StartRoutineSingleton(Refresh(), _remainTimeHandle, SingletonMode.KeepRunning);

    private IEnumerator Refresh()
    {
        while (true)
        {
            if (!TimeManager.HasInstance) yield break;
            var span = TimeManager.Instance.GetRemainTimeFromDailyReset();
            if (span.TotalSeconds <= 0)
            {
                GameObject.SetActive(false);
                yield break;
            }
            if (_timeText != null) _timeText.Value = string.Format(CultureInfo.InvariantCulture, "{0:D2}H {1:D2}M", span.Hours, span.Minutes);
            yield return Wait.Seconds(REFRESH_SECONDS);
        }
    }
}
