/*
 * Checks four small UI widgets: the countdown text, the hopping DtJump mark, the daily reset label
 * and the hold-to-repeat button. Except for the pure formatting theory, each test boots its own
 * GameTestHost, builds the widget on the Canvas_Order_1 canvas and moves time only by stepping the
 * host, so delays and repeat rates can be checked against exact spans. Timers, canvas and input
 * belong to the booted game, so the host has to be booted before UIManager or TimeManager is used.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

public class WidgetTests
{
    /// <summary>
    /// Seconds are cut off, not rounded, once hours are shown, and hours do not wrap at a day:
    /// 90061 s is 25 h 1 min 1 s and reads "25H 01M".
    /// </summary>
    [Theory]
    [InlineData(3599, "59M 59S")]
    [InlineData(3600, "01H 00M")]
    [InlineData(86700, "24H 05M")]
    [InlineData(90061, "25H 01M")]
    public void The_countdown_shows_minutes_and_seconds_under_an_hour_else_hours_and_minutes(double seconds, string expected)
        => Assert.Equal(expected, RemainTimeDisplayer.FormatRemainTime(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void A_countdown_runs_its_callback_once_its_timer_is_gone_also_when_shown_again_later()
    {
        using var host = GameTestHost.Create().Boot();
        var (displayer, text) = Countdown(host);
        text.Value = "before";
        var zero = 0;
        displayer.SetRemainTimeCode("NoSuchTimer", () => zero++);
        host.Step(2);
        // Two frames passed with no such timer, yet the callback ran once and left the text as it
        // was.
        Assert.Equal(1, zero);
        Assert.Equal("before", text.Value);

        TimeManager.Instance.AddRemainNpTime("Short", 2f);
        displayer.SetRemainTimeCode("Short", () => zero++);
        host.Step(2);
        // The 2 s timer runs out during the 4 s the object is hidden. The count must stay at 1
        // until the object is active again, and then rise on the next frame.
        displayer.GameObject.SetActive(false);
        host.StepSeconds(4f);
        Assert.Equal(1, zero);
        displayer.GameObject.SetActive(true);
        host.Step();
        Assert.Equal(2, zero);
    }

    [Fact]
    public void A_jumping_element_hops_from_its_anchored_place_and_lands_there_even_when_the_layout_moved()
    {
        using var host = GameTestHost.Create().Boot();
        var panel = GameObject.CreateUI("Panel", UIManager.Instance!.Canvas_Order_1!.Transform).RectTransform!;
        panel.SizeDelta = new Vector2(600f, 400f);
        var mark = GameObject.CreateUI("Mark", panel.Transform).RectTransform!;
        mark.SetAnchors(new Vector2(1f, 1f));
        mark.AnchoredPosition = new Vector2(-50f, -40f);
        // Inactive while the component is added, so that delay is already 1 when the object first
        // turns active.
        mark.GameObject.SetActive(false);
        mark.GameObject.AddComponent<DtJump>().delay = 1f;

        mark.GameObject.SetActive(true);
        // Still inside the 1 s delay, so the mark must not have moved.
        host.StepSeconds(0.9f);
        Assert.Equal(new Vector2(-50f, -40f), mark.AnchoredPosition);
        var highest = -40f;
        for (var t = 0f; t < 3f; t += host.FrameDelta)
        {
            host.Step();
            Assert.Equal(-50f, mark.AnchoredPosition.X, 3);
            Assert.True(mark.AnchoredPosition.Y >= -40f - 1e-3f);
            highest = MathF.Max(highest, mark.AnchoredPosition.Y);
        }
        // Frames sample the hop and can miss its exact peak, so 90% of JUMP_HEIGHT is enough; the
        // upper bound allows only rounding.
        Assert.InRange(highest, -40f + DtJump.JUMP_HEIGHT * 0.9f, -40f + DtJump.JUMP_HEIGHT + 1e-3f);

        // The panel grows while the mark hops: it still lands on its own anchored place.
        panel.SizeDelta = new Vector2(900f, 500f);
        host.StepSeconds(DtJump.JUMP_SECONDS);
        Assert.Equal(new Vector2(-50f, -40f), mark.AnchoredPosition);
    }

    [Fact]
    public void The_daily_reset_label_reads_at_once_then_every_30_s()
    {
        using var host = GameTestHost.Create().Boot();
        var text = UiFactory.Text(UIManager.Instance!.Canvas_Order_1!.Transform, "ResetLabel", "", 32, Color.Black, new Vector2(300, 60));
        text.GameObject.SetActive(false);
        text.GameObject.AddComponent<GetResetDailyTimeDisplayer>()._timeText = text;
        text.GameObject.SetActive(true);
        var first = text.Value;
        Assert.Matches(@"^\d\dH \d\dM$", first);
        // Two hours change the hour digits at any time of day, yet the label must keep its first
        // reading at 29 s and show a new one by 31 s.
        host.Runtime.Wall.Advance(TimeSpan.FromHours(2));
        host.StepSeconds(29f);
        Assert.Equal(first, text.Value);
        host.StepSeconds(2f);
        Assert.NotEqual(first, text.Value);
        Assert.Matches(@"^\d\dH \d\dM$", text.Value);
    }

    [Fact]
    public void Holding_a_button_repeats_its_click_faster_after_five_repeats_and_stops_when_it_turns_off()
    {
        using var host = GameTestHost.Create().Boot();
        var button = UiFactory.Button(UIManager.Instance!.Canvas_Order_1!.Transform, "HoldButton", "Up", null, Color.White, new Vector2(200, 100));
        button.GameObject.AddComponent<ContinuousUpgradeBtnHandler>();
        var clicks = new List<float>();
        var pressedAt = 0f;
        button.OnClick.AddListener(() => clicks.Add(Time.TimeSinceStart - pressedAt));
        host.Step();
        var point = host.ScreenPointOf(button.GameObject);
        host.Input.FeedPointerDown(point);
        pressedAt = Time.TimeSinceStart;
        // The first click and five gaps of about 0.2 s take 1.2 s; the other 0.4 s at about 0.05 s
        // a click adds roughly eight, well over the nine required.
        host.StepSeconds(1.6f);

        var gaps = clicks.Zip(clicks.Skip(1), (a, b) => b - a).ToList();
        Assert.True(clicks.Count >= 9, $"{clicks.Count} repeats");
        Assert.InRange(clicks[0], 0.19f, 0.25f);
        Assert.All(gaps.Take(5), g => Assert.InRange(g, 0.19f, 0.25f));
        Assert.All(gaps.Skip(5), g => Assert.InRange(g, 0.04f, 0.07f));

        // The pointer is still down here, so only turning the button off can end the repeats; the
        // later release must not add a click either.
        button.Interactable = false;
        var before = clicks.Count;
        host.StepSeconds(0.5f);
        Assert.Equal(before, clicks.Count);
        host.Input.FeedPointerUp(point);
        host.Step();
        Assert.Equal(before, clicks.Count);
    }

    private static (RemainTimeDisplayer, Text) Countdown(GameTestHost host)
    {
        var text = UiFactory.Text(UIManager.Instance!.Canvas_Order_1!.Transform, "Countdown", "", 32, Color.Black, new Vector2(300, 60));
        var displayer = text.GameObject.AddComponent<RemainTimeDisplayer>();
        displayer._remainTimeText = text;
        return (displayer, text);
    }
}
