/*
 * Checks countdowns kept by code in TimeManager, through running frames, lost focus and restarts.
 * The hosts advance the frames and the wall clock, so hours away pass at once. Several checks
 * allow a range of about a second, because some frames may run between setting a timer and reading
 * it. The last two tests cover the daily reset and the time left until it.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// Two kinds of timer are compared: AddRemainTime counts real time, so time away is taken off,
/// while AddRemainNpTime counts play time and stands still while the game is closed or in the
/// background.
/// </summary>
public class TimerTests
{
    /// <summary>
    /// Looks the instance up at each use, so after a restart the same name reaches the new run's
    /// manager.
    /// </summary>
    private static TimeManager Timers => TimeManager.Instance;

    [Fact]
    public void A_play_time_timer_loses_exactly_one_second_per_tick_and_nothing_while_closed()
    {
        using var first = GameTestHost.Create().Boot();
        var expired = 0;
        Timers.AddRemainNpTime("PlayTimer", 10f, () => expired++);
        var seen = new List<float> { Timers.GetRemainTime("PlayTimer") };
        // Notes the value whenever it changes. A skipped second or a fraction would show up as a
        // wrong entry in the list.
        first.StepUntil(() =>
        {
            var left = Timers.GetRemainTime("PlayTimer");
            if (left != seen[^1]) seen.Add(left);
            return seen.Count == 4;
        }, 10f);
        Assert.Equal(new[] { 10f, 9f, 8f, 7f }, seen);

        using var second = first.Restart(TimeSpan.FromHours(3));
        // Three hours away cost nothing; only the ticks of the new run's loading screen count, one second each.
        var left = Timers.GetRemainTime("PlayTimer");
        // The timer stood at 7 when the first run ended, so 4 to 6 means one to three ticks during
        // loading.
        Assert.InRange(left, 4f, 6f);
        Assert.Equal(MathF.Round(left), left);
        expired = 0;
        // The callback is attached again for the new run, and the counter is cleared so that just
        // this run's expiry counts.
        Timers.AddOrUpdateRemainTimeCallback("PlayTimer", () => expired++);
        var ticks = 0;
        var last = left;
        second.StepUntil(() =>
        {
            var now = Timers.GetRemainTime("PlayTimer");
            // The step to 0 is counted before expiry is looked at, so the number of ticks equals
            // the whole seconds left.
            if (now != last) (ticks, last) = (ticks + 1, now);
            return expired > 0;
        }, 20f);
        Assert.Equal((int)left, ticks);
        second.StepSeconds(3f);
        Assert.Equal((1, 0f), (expired, Timers.GetRemainTime("PlayTimer")));
    }

    [Fact]
    public void A_real_time_timer_loses_the_time_away()
    {
        using var first = GameTestHost.Create().Boot();
        Timers.AddRemainTime("RealTimer", 100f);
        using var second = first.Restart(TimeSpan.FromSeconds(40));
        // 100 - 40 = 60, less up to a second run since the restart.
        Assert.InRange(Timers.GetRemainTime("RealTimer"), 59f, 60f);
        Assert.Equal(40f, Timers.PassedTimeInSeconds);
    }

    /// <summary>
    /// The 10 seconds run out within the 15 away, once through a restart and once through a focus
    /// loss.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_real_time_timer_that_runs_out_while_away_is_dropped_without_its_callback(bool restart)
    {
        var host = GameTestHost.Create().Boot();
        var calls = 0;
        Timers.AddRemainTime("RealTimer", 10f, () => calls++);
        if (restart) host = host.Restart(TimeSpan.FromSeconds(15));
        else
        {
            host.LoseFocus();
            host.RegainFocus(TimeSpan.FromSeconds(15));
        }
        using var _ = host;
        Assert.Equal(0f, Timers.GetRemainTime("RealTimer"));
        // Runs past the timer's full 10 seconds, so a callback that was merely late would be
        // caught.
        host.StepSeconds(12f);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_clock_set_back_counts_as_no_time_away()
    {
        using var host = GameTestHost.Create().Boot();
        Timers.AddRemainTime("RealTimer", 100f);
        host.LoseFocus();
        // The clock moves back two hours while the focus is lost. The negative difference must
        // become 0 rather than lengthen the timer.
        host.Runtime.Wall.Advance(TimeSpan.FromHours(-2));
        host.RegainFocus();
        Assert.Equal(0f, Timers.PassedTimeInSeconds);
        Assert.InRange(Timers.GetRemainTime("RealTimer"), 99f, 100f);
    }

    [Fact]
    public void After_a_focus_regain_the_time_away_is_counted_once()
    {
        using var host = GameTestHost.Create().Boot();
        Timers.AddRemainTime("RealTimer", 100f);
        host.LoseFocus();
        host.RegainFocus(TimeSpan.FromSeconds(60));
        Assert.InRange(Timers.GetRemainTime("RealTimer"), 39f, 40f);
        // A platform whose real-time clock ran on in the background hands the whole absence to the first frame back.
        host.Runtime.RunFrame(60f);
        host.StepSeconds(1.1f);
        Assert.InRange(Timers.GetRemainTime("RealTimer"), 37.5f, 40f);
    }

    [Fact]
    public void A_quit_after_a_focus_loss_keeps_the_time_of_the_focus_loss()
    {
        using var first = GameTestHost.Create().Boot();
        Timers.AddRemainTime("RealTimer", 100f);
        first.LoseFocus();
        // The 30 seconds lie between the focus loss and the quit. The quit must not store a newer
        // time, or they would be lost and the passed time would be 0.
        first.Runtime.Wall.Advance(TimeSpan.FromSeconds(30));
        using var second = first.Restart();
        Assert.Equal(30f, Timers.PassedTimeInSeconds);
        Assert.InRange(Timers.GetRemainTime("RealTimer"), 69f, 70f);
    }

    [Fact]
    public void Add_extends_either_kind_set_refuses_a_running_code_and_a_callback_is_replaced_per_code()
    {
        using var host = GameTestHost.Create().Boot();
        // The first call decides the kind: the 5 seconds added by the real-time method join the
        // play-time timer, 3 + 5 = 8. Both set methods leave a running code as it is.
        Timers.AddRemainNpTime("Token", 3f);
        Timers.AddRemainTime("Token", 5f);
        Assert.Equal(8f, Timers.GetRemainTime("Token"));
        Timers.SetRemainTime("Token", 50f);
        Timers.SetRemainNpTime("Token", 50f);
        Assert.Equal(8f, Timers.GetRemainTime("Token"));
        Assert.True(Log.HasCaptured("이미 존재하는 코드입니다. code:Token"));

        var calls = new List<string>();
        Timers.AddOrUpdateRemainTimeCallback("Token", () => calls.Add("first"));
        Timers.AddOrUpdateRemainTimeCallback("Token", () => calls.Add("second"));
        // Still a play-time timer: an hour away changes nothing.
        host.LoseFocus();
        host.RegainFocus(TimeSpan.FromHours(1));
        Assert.Equal(8f, Timers.GetRemainTime("Token"));
        // Ten seconds outlast the remaining eight, so the timer expires and runs the callback
        // registered last.
        host.StepSeconds(10f);
        Assert.Equal(new[] { "second" }, calls);
        Assert.Equal(0f, Timers.GetRemainTime("Missing"));
    }

    [Fact]
    public void A_failing_expiry_callback_is_logged_and_the_next_timer_still_expires()
    {
        using var host = GameTestHost.Create().Boot();
        var later = 0;
        // Both timers last one second and the failing one is added first, so its exception must
        // not stop the work on the other.
        Timers.AddRemainNpTime("Broken", 1f, () => throw new InvalidOperationException("boom"));
        Timers.AddRemainNpTime("Fine", 1f, () => later++);
        host.StepSeconds(2.1f);
        Assert.Equal(1, later);
        Assert.True(Log.HasCaptured("remainTimesCallback Error: System.InvalidOperationException: boom", editorChannel: false));
    }

    [Fact]
    public void The_daily_reset_fires_once_at_the_first_start_and_once_when_the_date_changes()
    {
        // One minute before midnight. Loading takes at most 10 seconds, so with the steps of 1 and
        // 40 seconds at most 51 have passed and the date is still the same; the next 30 lead to at
        // least 71, past midnight.
        var beforeMidnight = new DateTime(2026, 3, 9, 23, 59, 0, DateTimeKind.Utc);
        using var host = GameTestHost.Create(beforeMidnight, frameDelta: 0.05f);
        var resets = 0;
        host.LoadScene(SceneNames.LOADING_SCENE);
        // Subscribed before the frames that enter the game, so the reset of the first start is
        // counted.
        TimeManager.OnResetDaily += () => resets++;
        host.StepUntil(host.IsInGame, 10f);
        host.StepSeconds(1f);
        Assert.Equal(1, resets);
        Assert.Equal(5, DataManager.Instance.RemainAdBoxOpenAmount);

        // Lowered from 5 so that the reset at midnight has something visible to restore.
        DataManager.Instance.RemainAdBoxOpenAmount = 2;
        host.StepSeconds(40f);
        Assert.Equal(1, resets);
        host.StepSeconds(30f);
        Assert.Equal(2, resets);
        Assert.Equal(5, DataManager.Instance.RemainAdBoxOpenAmount);
        Assert.Equal(new DateTime(2026, 3, 10), Timers.Today);
        host.StepSeconds(60f);
        Assert.Equal(2, resets);
    }

    /// <summary>
    /// At exactly midnight the answer is 0, not a whole day; one minute later it is 24 × 60 - 1 =
    /// 1439 minutes.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(23, 0, 0, 60)]
    [InlineData(0, 0, 1, 1439)]
    [InlineData(12, 0, 0, 720)]
    public void Time_until_the_reset_at_midnight(int hour, int minute, int minutesPast, int minutesLeft)
    {
        var now = new DateTime(2026, 1, 1, hour, minute, 0).AddMinutes(minutesPast);
        Assert.Equal(TimeSpan.FromMinutes(minutesLeft), TimeManager.CalculateTimeUntilReset(now, TimeSpan.Zero));
    }
}
