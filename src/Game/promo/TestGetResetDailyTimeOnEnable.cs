using Engine;

namespace Game;

/// <summary>A label of the time left until the daily reset, written each time it is shown; it does not count by itself.</summary>
public sealed class TestGetResetDailyTimeOnEnable : Behaviour
{
    public const string LOADING = "Loading..";

    public Text? remainTime;

    protected override void OnEnable()
    {
        var time = TimeManager.Instance;
        if (!time.IsLoadedServerTimeComplete)
        {
            remainTime!.Value = LOADING;
            return;
        }
        var left = time.GetRemainTimeFromDailyReset();
        remainTime!.Value = string.Format("{0:D2}H {1:D2}M {2:D2}S", left.Hours, left.Minutes, left.Seconds);
    }
}
