/*
 * Checks the HUD's layout by comparing screen rectangles, measured in pixels by HudFreeArea, with
 * the window and with one another. Both tests take their sizes from the same list. The first
 * resizes a game that is already running, while the second sets the size before the boot, so the
 * camera's opening view is covered too. Checks against the window's edges and between pieces allow
 * half a pixel of rounding.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// The HUD in windows of every shape a player may give it, from short landscape to narrow portrait: its pieces stay
/// inside the window and never lie on each other, the free area they leave is a real part of the screen, and the
/// largest popup fits inside the window.
/// </summary>
public class HudLayoutTests
{
    /// <summary>
    /// Pairs are width, then height. They run from 1280x400, more than three times as wide as high,
    /// to 450x800. A size added here is run by both tests.
    /// </summary>
    public static TheoryData<int, int> Windows => new()
    {
        { 1920, 1080 },
        { 1280, 720 },
        { 800, 450 },
        { 1280, 400 },
        { 480, 720 },
        { 450, 800 },
        { 1024, 768 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_HUD_lays_out_without_overlaps_inside_any_window(int width, int height)
    {
        using var host = GameTestHost.Create().Boot();
        // The resize comes after the boot, so the pieces have to move from a layout already made
        // for another size. The two frames let that happen before anything is measured.
        host.Runtime.SetScreenSize(width, height);
        host.Step(2);
        var hud = UIManager.Instance!;

        // A null piece is not skipped: it ends in the exception below, which names it. The order
        // matters in one place, because "ad bonus" has to stand before "ad bonus info" for the
        // pair loop to recognise them.
        var pieces = new (string Name, GameObject? Piece)[]
        {
            ("gold", hud.Top_GoldIcon?.Parent?.GameObject),
            ("gems", hud.Top_GemIcon?.Parent?.GameObject),
            ("settings", hud.Top_OptionBtn?.GameObject),
            ("quest bar", hud.Top_QuestIndicator),
            ("other branches", hud.LeftSide_OtherBranchRevenueBtn?.GameObject),
            ("shop", hud.LeftSide_ShopBtn?.GameObject),
            ("boosts", hud.LeftSide_SpecialManagementBtn?.GameObject),
            ("staff boost", hud.LeftSide_BlessBtn?.GameObject),
            ("ad bonus", hud.LeftSideBottom_AdRevenueBonusBtn?.GameObject),
            ("ad bonus info", hud.LeftSideBottom_AdRevenueBonusBtn?.Transform.Find("AdBonusInfo")?.GameObject),
            ("bottom bar", hud.Bottom_Bar?.GameObject),
        };
        var rects = pieces.Select(p => (p.Name, Rect: HudFreeArea.ScreenRect(p.Piece) ?? throw new InvalidOperationException($"The {p.Name} is not shown."))).ToList();
        foreach (var (name, rect) in rects)
            Assert.True(rect.XMin >= -0.5f && rect.YMin >= -0.5f && rect.XMax <= width + 0.5f && rect.YMax <= height + 0.5f, $"At {width}x{height} the {name} at {rect} leaves the window.");
        // Starting j after i takes each pair once, 55 for the eleven pieces. The info label is
        // found under the ad bonus button itself, so that one pair is allowed to overlap.
        for (var i = 0; i < rects.Count; i++)
            for (var j = i + 1; j < rects.Count; j++)
                if (!(rects[j].Name == "ad bonus info" && rects[i].Name == "ad bonus"))
                    Assert.False(Overlap(rects[i].Rect, rects[j].Rect), $"At {width}x{height} the {rects[i].Name} {rects[i].Rect} lies on the {rects[j].Name} {rects[j].Rect}.");

        var free = HudFreeArea.Current();
        // At 1280x400 this asks for a free area of at least 640 by 120 pixels.
        Assert.True(free.Width >= width * 0.5f && free.Height >= height * 0.3f, $"At {width}x{height} the HUD leaves only {free} free.");

        // The second of game time lets the popup finish opening, so its frame is measured at rest.
        host.TapObject(hud.Top_OptionBtn!.GameObject);
        host.StepSeconds(1f);
        var window = host.Runtime.Scenes.AllObjects().Select(o => o.GetComponent<SettingPopupBase>()).First(p => p != null && p.GameObject.ActiveInHierarchy)!;
        // The popup's root is measured only if nothing below it is called "Window".
        var frame = HudFreeArea.ScreenRect(Descendant(window.GameObject, "Window") ?? window.GameObject)!.Value;
        Assert.True(frame.XMin >= -0.5f && frame.YMin >= -0.5f && frame.XMax <= width + 0.5f && frame.YMax <= height + 0.5f, $"At {width}x{height} the settings window {frame} leaves the window.");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_camera_frames_the_first_view_in_the_free_area_the_HUD_measures(int width, int height)
    {
        using var host = GameTestHost.Create();
        // The size is set before the boot, so the camera picks its first view in this window and
        // not in one resized later.
        host.Runtime.SetScreenSize(width, height);
        host.Boot();
        host.Step(2);
        var rig = GameController.Instance.CameraController!;
        var camera = GameController.Instance.MainCamera!;
        var free = HudFreeArea.Current();
        var hud = UIManager.Instance!;

        // The quest bar, which shows after the HUD's first layout, is laid out for this window too.
        var quest = HudFreeArea.ScreenRect(hud.Top_QuestIndicator)!.Value;
        Assert.True(quest.XMin >= -0.5f && quest.XMax <= width + 0.5f && quest.YMax <= height + 0.5f, $"At {width}x{height} the quest bar {quest} leaves the window.");
        foreach (var piece in new[] { hud.Top_GoldIcon?.Parent?.GameObject, hud.Top_GemIcon?.Parent?.GameObject, hud.Top_OptionBtn?.GameObject })
            Assert.False(Overlap(quest, HudFreeArea.ScreenRect(piece)!.Value), $"At {width}x{height} the quest bar {quest} lies on {piece!.Name}.");

        // The camera knows what the HUD covers as laid out for this window.
        var measured = HudFreeArea.Insets()!.Value;
        // The comparison is exact: the camera rig must hold the very insets that a fresh
        // measurement gives now.
        Assert.Equal(measured, rig.HudInsets);
        // Insets are in units of a 1920x1080 layout, and this factor turns them into pixels. It is
        // the geometric mean of the two side ratios: 480x720 gives the root of 0.25 * 0.667, about
        // 0.41, so an inset of 100 covers about 41 pixels.
        var scale = MathF.Sqrt(width / 1920f * (height / 1080f));
        Assert.Equal(free.XMin, rig.HudInsets.Left * scale, 1);
        Assert.Equal(height - free.YMax, rig.HudInsets.Top * scale, 1);
        Assert.Equal(free.YMin, rig.HudInsets.Bottom * scale, 1);

        // The first thing to build shows in that area, its build sign clear of the bars and the left column.
        var restaurant = MapHandler.Instance.mapInfo!.Facilities[0].CreatePlaceHolder!;
        // Only X and Y are compared, as the free area is a flat rectangle in window pixels.
        var at = camera.WorldToScreenPoint(restaurant.Transform.Position);
        Assert.True(free.Contains(new Vector2(at.X, at.Y)), $"At {width}x{height} the restaurant's build point {at} lies outside the free area {free}.");
    }

    /// <summary>
    /// Searches depth first and returns the first match, or null if there is none. The root's own
    /// name is not tested.
    /// </summary>
    private static GameObject? Descendant(GameObject root, string name)
    {
        foreach (var child in root.Transform.Children)
        {
            if (child.GameObject.Name == name) return child.GameObject;
            if (Descendant(child.GameObject, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>
    /// The rectangles must cross by more than half a pixel on both axes, so pieces that merely
    /// touch pass. With a right edge at 100, a neighbour starting at 99.6 is clear, and one
    /// starting at 99 overlaps if their heights cross as well.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax - 0.5f && b.XMin < a.XMax - 0.5f && a.YMin < b.YMax - 0.5f && b.YMin < a.YMax - 0.5f;
}
