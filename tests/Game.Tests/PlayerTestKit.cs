using System.Numerics;
using Engine;
using Game;

namespace Game.Tests;

/// <summary>The player character, the tap selector and what a tap shows, read the way a player sees them.</summary>
public static class PlayerTestKit
{
    /// <summary>An open spot of branch 0's pavement, clear of every build spot and stand.</summary>
    public static readonly Vector3 STREET = new(0f, 0f, -1.2f);

    public static PlayerHandler Player => GameController.Instance.Player!;

    public static TapSelector Selector => GameController.Instance.MyLeanSelectByFinger!;

    public static GameObject Marker(GameTestHost host) => host.FindAny("MoveIndicator")!;

    /// <summary>The text of the character toast while it shows, else null.</summary>
    public static string? PimToast(GameTestHost host)
    {
        var toast = host.FindAny("ToastPopupPim");
        if (toast == null || !toast.ActiveInHierarchy) return null;
        return toast.GetComponentInChildren<Text>(true)?.Value;
    }

    public static string BusyText => LocalizationManager.Instance.GetStringFromCode(PlayerTakeover.BUSY_TEXT_CODE);

    /// <summary>Whether UI sound <paramref name="num"/> played since the capture was last cleared.</summary>
    public static bool Played(int num) => Log.Captured.Any(e => e.Message.EndsWith("PlayUINum: " + num, StringComparison.Ordinal));

    /// <summary>The build tooltips and upgrade tooltips open now.</summary>
    public static List<NewCreateTooltipBase> OpenBuildTooltips(GameTestHost host)
        => host.Runtime.Scenes.AllObjects().Select(o => o.GetComponent<NewCreateTooltipBase>()).Where(t => t != null && t.IsOpen).Select(t => t!).ToList();

    public static List<UpgradeTooltipBase> OpenUpgradeTooltips(GameTestHost host)
        => host.Runtime.Scenes.AllObjects().Select(o => o.GetComponent<UpgradeTooltipBase>()).Where(t => t != null && t.IsOpen).Select(t => t!).ToList();

    /// <summary>Steps until the player has no walk left, at most <paramref name="seconds"/>.</summary>
    public static void UntilPlayerStops(GameTestHost host, float seconds = 10f)
    {
        host.Step();
        if (!host.StepUntil(() => !Player.IsWalking, seconds)) throw new InvalidOperationException("The player was still walking.");
    }

    /// <summary>A tip lying on the ground at <paramref name="at"/>, under a spot object of its own.</summary>
    public static TipBase LayTip(Vector3 at, long value)
    {
        var spot = new GameObject("TestTipSpot");
        spot.Transform.Position = at;
        var controller = GameController.Instance;
        var chance = controller.BonusValue_TipProb;
        controller.BonusValue_TipProb = 1f;
        controller.PlaceTip(spot.Transform, at, value * 4, 1f);
        controller.BonusValue_TipProb = chance;
        return spot.GetComponentInChildren<TipBase>()!;
    }
}
