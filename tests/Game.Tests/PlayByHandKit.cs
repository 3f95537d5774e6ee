using Engine;
using Game;
using static Game.Tests.PlayerTestKit;

namespace Game.Tests;

/// <summary>
/// A person's hand on branch 0: every step is a tap (or a hold) on a screen point of a named or found object, and
/// the game is then stepped until what the person would wait for shows.
/// </summary>
public static class PlayByHandKit
{
    public static MapInfo Map => MapHandler.Instance.mapInfo!;

    public static RestaurantFacility Restaurant => (RestaurantFacility)Map.Facilities[RestaurantTestKit.RESTAURANT_INDEX];

    public static CafeFacility Cafe => (CafeFacility)Map.Facilities[CafeTestKit.CAFE_INDEX];

    /// <summary>Steps until <paramref name="condition"/> holds; a wait that runs out fails the play-through.</summary>
    public static void Until(GameTestHost host, Func<bool> condition, float seconds, string what)
    {
        if (!host.StepUntil(condition, seconds)) throw new InvalidOperationException($"After {seconds} s still waiting for: {what}");
    }

    /// <summary>Taps a build spot, waits for the player to arrive and the tooltip to pop in, and taps its build button.</summary>
    public static void Build(GameTestHost host, GameObject spot)
    {
        host.TapObject(spot);
        Until(host, () => OpenBuildTooltips(host).Count == 1 && !Player.IsWalking, 20f, $"the build tooltip of {spot.Name}");
        host.StepSeconds(NewCreateTooltipBase.SHOW_SECONDS);
        host.TapObject(OpenBuildTooltips(host)[0].UpgradeButton!.GameObject);
        host.StepSeconds(NewCreateTooltipBase.HIDE_SECONDS + 0.1f);
    }

    /// <summary>Taps every box a sub-facility's level has placed (one tap opens them all).</summary>
    public static void OpenBoxes(GameTestHost host, SubFacilityBase sub)
    {
        if (sub.NewBoxes.Count == 0) return;
        host.TapObject(sub.NewBoxes[0]);
        host.Step();
    }

    /// <summary>Taps a sub-facility's sign board and waits for its upgrade tooltip to settle.</summary>
    public static UpgradeTooltipBase OpenUpgradeTooltip(GameTestHost host, SubFacilityBase sub)
    {
        host.TapObject(sub.SignBoard!);
        Until(host, () => OpenUpgradeTooltips(host).Count == 1, 2f, "the upgrade tooltip");
        host.StepSeconds(UpgradeTooltipBase.SHOW_SECONDS + 0.05f);
        return OpenUpgradeTooltips(host)[0];
    }

    /// <summary>Presses <paramref name="target"/>, keeps the finger down for <paramref name="seconds"/> and lifts it.</summary>
    public static void Hold(GameTestHost host, GameObject target, float seconds)
    {
        var point = host.ScreenPointOf(target);
        host.Input.FeedPointerMove(point);
        host.Input.FeedPointerDown(point);
        host.StepSeconds(seconds);
        host.Input.FeedPointerUp(point);
        host.Step();
    }

    /// <summary>Taps a lobby stand and returns the hiring set it opened.</summary>
    public static HireSetBase OpenHiring(GameTestHost host, FacilityBase facility)
    {
        host.TapObject(facility.Lobby!.LobbyObject!);
        host.Step();
        return GameController.Instance.HiringPopup!.GetComponent<HireSetBase>()!;
    }

    /// <summary>The cook button of a station's work position.</summary>
    public static GameObject CookButton(SubFacilityBase station, int position) => station.GetComponent<SubFacilityLayout>()!.PlayerWorkButtons[position];

    /// <summary>Taps each tip lying on the map; returns the gold they paid.</summary>
    public static long CollectTips(GameTestHost host)
    {
        var gold = GameManager.Instance.Gold;
        foreach (var tip in StaffManager.Instance.SpawnedTipBases.ToArray())
            if (tip.GameObject.ActiveInHierarchy) host.TapObject(tip.GameObject);
        host.Step();
        return GameManager.Instance.Gold - gold;
    }
}
