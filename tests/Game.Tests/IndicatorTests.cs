/*
 * Follows an off-screen arrow from its arithmetic to its life in the running game. The first test
 * feeds screen points straight to EdgeOffset. The others attach a NewIndicatorAttach to a bare
 * object, call InitNewIndicator to get an arrow, move the object or the window and step frames
 * before reading the arrow's scale and place. The arrow belongs to a pool, so the attach's
 * reference is good only while its object is active.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>The off-screen arrow of a build point: where it sits, how it shows, and its way back to the pool.</summary>
public class IndicatorTests
{
    // An arrow of 105 pixels (150 at scale 0.7) on the 1920x1080 screen, 20 pixels from the edges, clear of the bands.
    private const float ARROW = 105f;

    /// <summary>
    /// The offset is what must be added to the point to reach the arrow's centre. For x = 2100 the
    /// centre belongs at 1920 - 20 - 52.5 = 1847.5, hence -252.5. At x = -40 the point is less than
    /// half an arrow outside and gets no offset. At y = 100 the point is on the screen but within
    /// the bottom band, so the arrow is lifted to 252.5.
    /// </summary>
    [Theory]
    [InlineData(960f, 540f, 0f, 0f)]
    [InlineData(-100f, 540f, 172.5f, 0f)]
    [InlineData(-40f, 540f, 0f, 0f)]
    [InlineData(2100f, 540f, -252.5f, 0f)]
    [InlineData(960f, 100f, 0f, 152.5f)]
    [InlineData(960f, 1100f, 0f, -222.5f)]
    [InlineData(-100f, -100f, 172.5f, 352.5f)]
    public void An_arrow_sits_inside_the_nearest_edges_clear_of_the_bars_and_not_at_all_for_a_point_on_screen(float x, float y, float offsetX, float offsetY)
    {
        using var host = new HeadlessHost();
        var offset = NewIndicatorBase.EdgeOffset(new Vector2(x, y), ARROW, ARROW, 20f, NewIndicatorBase.BOTTOM_BAND, NewIndicatorBase.TOP_BAND);
        Assert.Equal(offsetX, offset.X, 3);
        Assert.Equal(offsetY, offset.Y, 3);
    }

    [Fact]
    public void An_arrow_grows_in_for_a_point_off_screen_vanishes_on_screen_and_goes_back_to_the_pool_with_its_point()
    {
        using var host = GameTestHost.Create().Boot();
        var camera = GameController.Instance.MainCamera!;
        var centre = camera.ScreenToWorldPoint(new Vector3(960f, 540f, 40f));
        var spot = new GameObject("TestBuildSpot");
        // Eighty units along X puts the point beyond the right edge, which is why the offset
        // checked below is negative: the arrow is pulled back to the left.
        spot.Transform.Position = centre + new Vector3(80f, 0f, 0f);
        var attach = spot.AddComponent<NewIndicatorAttach>();

        attach.InitNewIndicator(null);
        host.Step(2);
        var arrow = attach.NewIndicator!;
        // Read two frames in, the scale must lie between nothing and its final 0.7, which shows
        // that the arrow grows and does not appear at full size.
        var early = arrow.Transform.LocalScale.X;
        Assert.InRange(early, 0.01f, 0.6f);
        host.StepSeconds(1f);
        Assert.Equal(0.7f, arrow.Transform.LocalScale.X, 2);
        Assert.True(arrow.OffsetScreenPos.X < 0f);

        // One frame is enough here: the arrow vanishes at once and does not shrink over time.
        spot.Transform.Position = centre;
        host.Step();
        Assert.Equal(0f, arrow.Transform.LocalScale.X);

        // No frame is stepped: switching the object off returns the arrow within the call. The
        // local variable still holds the arrow, because the attach has already dropped its own
        // reference.
        spot.SetActive(false);
        Assert.Null(attach.NewIndicator);
        Assert.False(ObjectPool.IsSpawned(arrow.GameObject));
        // The test asks for an arrow again after switching the object back on, this time with a
        // facility name in place of null.
        spot.SetActive(true);
        attach.InitNewIndicator("Facility_Cafe");
        Assert.True(ObjectPool.IsSpawned(attach.NewIndicator!.GameObject));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 400)]
    [InlineData(480, 720)]
    public void Arrows_for_points_beyond_each_edge_keep_clear_of_the_HUD_in_any_window(int width, int height)
    {
        using var host = GameTestHost.Create().Boot();
        host.Runtime.SetScreenSize(width, height);
        host.Step(2);
        var camera = GameController.Instance.MainCamera!;
        var centre = camera.ScreenToWorldPoint(new Vector3(width / 2f, height / 2f, 40f));
        var arrows = new List<NewIndicatorBase>();
        // World X runs across the screen and Z up and down it, so these four points lie beyond the
        // four edges.
        foreach (var away in new[] { new Vector3(-200f, 0f, 0f), new Vector3(200f, 0f, 0f), new Vector3(0f, 0f, 200f), new Vector3(0f, 0f, -200f) })
        {
            var spot = new GameObject("FarBuildSpot");
            spot.Transform.Position = centre + away;
            var attach = spot.AddComponent<NewIndicatorAttach>();
            attach.InitNewIndicator(null);
            host.Step();
            arrows.Add(attach.NewIndicator!);
        }
        // Gives the arrows time to finish growing and settle before they are measured.
        host.StepSeconds(1f);

        var free = HudFreeArea.Current();
        foreach (var arrow in arrows)
        {
            // The arrow's position is already in window pixels, so it needs no camera conversion.
            // Only its centre is tested, not its corners.
            var at = arrow.Transform.Position;
            Assert.True(free.Contains(new Vector2(at.X, at.Y)), $"At {width}x{height} an arrow at {at} lies outside the free area {free}.");
        }
    }

    [Fact]
    public void While_the_showing_scale_is_held_the_arrow_is_left_as_it_stands()
    {
        using var host = GameTestHost.Create().Boot();
        var camera = GameController.Instance.MainCamera!;
        var spot = new GameObject("HeldBuildSpot");
        spot.Transform.Position = camera.ScreenToWorldPoint(new Vector3(960f, 540f, 40f)) + new Vector3(80f, 0f, 0f);
        var attach = spot.AddComponent<NewIndicatorAttach>();
        attach.InitNewIndicator(null);
        host.StepSeconds(0.5f);
        var arrow = attach.NewIndicator!;
        // Both values are copied before the hold, so the comparison below is with the arrow as it
        // stood then.
        var (scale, place) = (arrow.Transform.LocalScale, arrow.Transform.Position);

        arrow.ShowingScale = true;
        // The point really moves while the scale is held. Without this move an unchanged arrow
        // would prove nothing.
        spot.Transform.Position += new Vector3(0f, 0f, 30f);
        host.Step(3);
        Assert.Equal((scale, place), (arrow.Transform.LocalScale, arrow.Transform.Position));

        // Once released, the arrow catches up with the moved point in a single frame.
        arrow.ShowingScale = false;
        host.Step();
        Assert.NotEqual(place, arrow.Transform.Position);
    }
}
