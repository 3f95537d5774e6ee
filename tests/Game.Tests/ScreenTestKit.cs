using Engine;
using Game;

namespace Game.Tests;

/// <summary>
/// Branch 0 in the real game, driven through its management screens the way a player drives them: tooltips and the
/// hiring popup opened as their tap targets open them, their buttons pressed by taps on the screen.
/// </summary>
public static class ScreenTestKit
{
    public const int RESTAURANT = 0;
    public const int CAFE = 1;

    /// <summary>Long enough for a tooltip's pop-in and glide and a popup's open tween.</summary>
    public const float SETTLE_SECONDS = 0.6f;

    public static FacilityBase Facility(int index) => MapHandler.Instance.mapInfo!.Facilities[index];

    public static void SetWallet(long gold, long gem)
    {
        var wallet = GameManager.Instance;
        wallet.EarnGold(gold - wallet.Gold, false);
        wallet.EarnGem((int)(gem - wallet.Gem), false);
    }

    /// <summary>The facility's build tooltip, open and settled.</summary>
    public static NewCreateTooltipBase OpenBuildTooltip(GameTestHost host, FacilityBase facility)
    {
        var tooltip = NewCreateTooltipBase.Spawn()!;
        tooltip.InitCreateFacilityTooltip(facility);
        host.StepSeconds(SETTLE_SECONDS);
        return tooltip;
    }

    /// <summary>The sub-facility's build tooltip, open and settled.</summary>
    public static NewCreateTooltipBase OpenBuildTooltip(GameTestHost host, SubFacilityBase sub)
    {
        var tooltip = NewCreateTooltipBase.Spawn()!;
        tooltip.InitCreateTooltip(sub);
        host.StepSeconds(SETTLE_SECONDS);
        return tooltip;
    }

    /// <summary>The sub-facility's upgrade tooltip, open and settled at its place.</summary>
    public static UpgradeTooltipBase OpenUpgradeTooltip(GameTestHost host, SubFacilityBase sub)
    {
        var tooltip = UpgradeTooltipBase.Spawn()!;
        tooltip.InitUpgradeTooltip(sub);
        host.StepSeconds(SETTLE_SECONDS);
        return tooltip;
    }

    /// <summary>Builds a facility and its first sub-facility free of charge, as a test's starting point.</summary>
    public static FacilityBase BuildWithFirstStation(GameTestHost host, int index)
    {
        var facility = Facility(index);
        facility.OnCreateFacility();
        facility.SubFacilityBases[0].OnCreateSubFacility();
        host.Step();
        return facility;
    }

    /// <summary>Taps a UI object at its centre, then lets a frame pass.</summary>
    public static void Tap(GameTestHost host, Component target)
    {
        host.TapObject(target.GameObject);
        host.Step();
    }

    /// <summary>Presses a UI object, holds it for <paramref name="seconds"/>, then releases it.</summary>
    public static void Hold(GameTestHost host, Component target, float seconds)
    {
        var point = host.ScreenPointOf(target.GameObject);
        host.Input.FeedPointerMove(point);
        host.Input.FeedPointerDown(point);
        host.StepSeconds(seconds);
        host.Input.FeedPointerUp(point);
        host.Step();
    }
}
