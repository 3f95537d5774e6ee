using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>The off-screen arrow of a build point: where it sits, how it shows, and its way back to the pool.</summary>
public class IndicatorTests
{
    // An arrow of 105 pixels (150 at scale 0.7) on the 1920x1080 screen, 20 pixels from the edges, clear of the bands
    // (the left one beside the HUD's column of buttons).
    private const float ARROW = 105f;

    [Theory]
    [InlineData(960f, 540f, 0f, 0f)]
    [InlineData(-100f, 540f, 322.5f, 0f)]
    [InlineData(-40f, 540f, 262.5f, 0f)]
    [InlineData(120f, 540f, 0f, 0f)]
    [InlineData(2100f, 540f, -252.5f, 0f)]
    [InlineData(960f, 100f, 0f, 152.5f)]
    [InlineData(960f, 1100f, 0f, -222.5f)]
    [InlineData(-100f, -100f, 322.5f, 352.5f)]
    public void An_arrow_sits_inside_the_nearest_edges_clear_of_the_bars_and_not_at_all_for_a_point_on_screen(float x, float y, float offsetX, float offsetY)
    {
        using var host = new HeadlessHost();
        var offset = NewIndicatorBase.EdgeOffset(new Vector2(x, y), ARROW, ARROW, 20f, NewIndicatorBase.BOTTOM_BAND, NewIndicatorBase.TOP_BAND, NewIndicatorBase.LEFT_BAND);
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
        spot.Transform.Position = centre + new Vector3(80f, 0f, 0f);
        var attach = spot.AddComponent<NewIndicatorAttach>();

        attach.InitNewIndicator(null);
        host.Step(2);
        var arrow = attach.NewIndicator!;
        var early = arrow.Transform.LocalScale.X;
        Assert.InRange(early, 0.01f, 0.6f);
        host.StepSeconds(1f);
        Assert.Equal(0.7f, arrow.Transform.LocalScale.X, 2);
        Assert.True(arrow.OffsetScreenPos.X < 0f);

        spot.Transform.Position = centre;
        host.Step();
        Assert.Equal(0f, arrow.Transform.LocalScale.X);

        spot.SetActive(false);
        Assert.Null(attach.NewIndicator);
        Assert.False(ObjectPool.IsSpawned(arrow.GameObject));
        spot.SetActive(true);
        attach.InitNewIndicator("Facility_Cafe");
        Assert.True(ObjectPool.IsSpawned(attach.NewIndicator!.GameObject));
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
        var (scale, place) = (arrow.Transform.LocalScale, arrow.Transform.Position);

        arrow.ShowingScale = true;
        spot.Transform.Position += new Vector3(0f, 0f, 30f);
        host.Step(3);
        Assert.Equal((scale, place), (arrow.Transform.LocalScale, arrow.Transform.Position));

        arrow.ShowingScale = false;
        host.Step();
        Assert.NotEqual(place, arrow.Transform.Position);
    }
}
