/*
 * Drives a running restaurant through real taps and checks where its world buttons stand on
 * screen. Tests boot through RestaurantTestKit, step the host until the wanted button, bubble or
 * tip exists, then compare rectangles in window pixels. AssertShownOnTop is the common gate: it
 * finds a target's face, checks it against the window and the UI draw list, and returns the centre
 * to tap. Because buttons move between frames, a centre is good only for the frame it was read in.
 * The last test plays one scripted game twice and compares the recorded positions.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// The world buttons as a player meets them on the first branch's restaurant at the default view: each one shown is
/// inside the window and the topmost thing drawn at its centre (the window draws the world first and the UI draw
/// list over it, so topmost in that list is above everything), and a tap at its centre starts its job. The order
/// bubbles of a full restaurant leave every table's centre in sight.
/// </summary>
public class WorldButtonTests
{
    [Fact]
    public void A_tap_at_the_centre_of_the_cook_button_and_then_of_the_clean_button_starts_cooking_and_clearing()
    {
        using var host = RestaurantTestKit.BootWithRunningRestaurant(5, 5000, chefs: 0);
        var restaurant = RestaurantTestKit.Restaurant;
        var cook = RestaurantTestKit.CookButton(0, 0);

        Assert.True(host.StepUntil(() => cook.ActiveInHierarchy, 60f), "No order brought up the cook button.");
        host.Step();
        var cookCentre = AssertShownOnTop(host, cook, WorldButtonKind.Cook);
        host.Tap(cookCentre);
        // No frame is stepped between the tap and this check, so the order must already carry the
        // player's index when Tap returns.
        Assert.Contains(restaurant.RestaurantOrders, o => o.StaffIdx == StaffManager.PLAYER_STAFF_IDX);
        Assert.False(RestaurantTestKit.Player.IsIdle);

        Assert.True(host.StepUntil(() => RestaurantTestKit.ShownCleanButton() != null, 120f), "The served table never waited to be cleared.");
        host.Step();
        // Looked up again after the extra frame, so the button used is the one shown now and not
        // the one that ended the wait.
        var clean = RestaurantTestKit.ShownCleanButton()!.Value.Button.GameObject;
        var cleanCentre = AssertShownOnTop(host, clean, WorldButtonKind.Clean);
        host.Tap(cleanCentre);
        Assert.Contains(restaurant.CleanOrders, o => o.StaffIdx == StaffManager.PLAYER_STAFF_IDX);
        Assert.False(RestaurantTestKit.Player.IsIdle);
    }

    [Fact]
    public void A_cook_button_under_an_off_screen_arrow_moves_off_it_and_a_tap_there_still_starts_cooking()
    {
        using var host = RestaurantTestKit.BootWithRunningRestaurant(7, 5000, chefs: 0);
        var restaurant = RestaurantTestKit.Restaurant;
        var cook = RestaurantTestKit.CookButton(0, 0);
        Assert.True(host.StepUntil(() => cook.ActiveInHierarchy, 60f), "No order brought up the cook button.");
        host.Step();
        var centre = AssertShownOnTop(host, cook, WorldButtonKind.Cook);

        // An arrow standing where the button is, as one at the screen's edge stands over a button pushed in there.
        var controller = GameController.Instance;
        // The arrow is spawned on the order canvas and centred exactly on the button, so the
        // button can pass only by moving away.
        var arrow = TooltipPlacement.Spawn<NewIndicatorBase>(controller.NewIndicatorPrefab, controller.GameCanvas_Order_0, "off-screen arrow")!;
        arrow.ShowingScale = true;
        // Scale is set directly, so the arrow has this size from the next frame without waiting
        // for it to grow.
        arrow.Transform.LocalScale = arrow.LocalScaleVector;
        arrow.RectTransform!.Position = new Vector3(centre, 0f);
        host.Step();

        var face = ScreenRect(cook.GetComponent<WorldButton>()!.Face!.RectTransform!);
        var under = ScreenRect(arrow.RectTransform!);
        // Two rectangles overlap only if their ranges cross on both axes, so a gap on either one
        // is enough. The comparisons are strict, which lets edges touch.
        Assert.False(face.XMin < under.XMax && under.XMin < face.XMax && face.YMin < under.YMax && under.YMin < face.YMax, $"The cook button at {face} lies on the arrow at {under}.");
        // The centre is measured anew because the button has moved; the earlier one now lies under
        // the arrow.
        host.Tap(AssertShownOnTop(host, cook, WorldButtonKind.Cook));
        Assert.Contains(restaurant.RestaurantOrders, o => o.StaffIdx == StaffManager.PLAYER_STAFF_IDX);
    }

    [Fact]
    public void Boxes_tips_and_gems_waiting_to_be_tapped_are_buttons_on_top_that_bounce_and_a_tap_collects_them()
    {
        using var host = RestaurantTestKit.BootWithRunningRestaurant(9, 50000, chefs: 0);
        var station = RestaurantTestKit.Station(0);
        while (station.SubFacilityLevel < 5) Assert.True(station.UpgradeSubFacility());
        host.Step();
        // Take(1) makes Single fail only when there is no box at all; with several boxes it
        // returns the first.
        var box = Assert.Single(station.NewBoxes.Take(1));
        var boxButton = box.GetComponent<WorldButton>()!;
        Assert.True(boxButton.IsReward);
        var first = AssertShownOnTop(host, box, WorldButtonKind.NewBox);
        // The face bounces, so its height must differ after 0.3 s. The tap then goes to the newly
        // read centre instead of the first one.
        host.StepSeconds(0.3f);
        var later = FaceCentre(boxButton.Face!);
        Assert.NotEqual(first.Y, later.Y);

        host.Tap(later);
        host.StepSeconds(1f);
        Assert.Empty(station.NewBoxes);

        var chef = RestaurantTestKit.HireChef();
        host.Step();
        var gem = chef.GemBalloon!.GetComponentInChildren<WorldButton>()!;
        // Read before the tap, since payment may take some frames: the wait below allows up to 5 s
        // for the total to rise.
        var gems = GameManager.Instance.Gem;
        host.Tap(AssertShownOnTop(host, gem.GameObject, WorldButtonKind.Gem));
        Assert.True(host.StepUntil(() => GameManager.Instance.Gem > gems, 5f), "The gem was not paid.");

        Assert.True(host.StepUntil(() => StaffManager.Instance.SpawnedTipBases.Any(t => t.GameObject.ActiveInHierarchy), 180f), "No tip was left.");
        host.Step();
        var tip = StaffManager.Instance.SpawnedTipBases.First(t => t.GameObject.ActiveInHierarchy);
        var gold = GameManager.Instance.Gold;
        host.Tap(AssertShownOnTop(host, tip.GameObject, WorldButtonKind.Tip));
        // Unlike the gem, the tip has to pay within the tap itself, as no frame is stepped before
        // the gold is compared.
        Assert.True(GameManager.Instance.Gold > gold, "The tip's button paid nothing.");
        Assert.False(tip.IsLying);
    }

    [Fact]
    public void At_the_default_view_with_every_seat_taken_no_order_bubble_covers_the_centre_of_a_table()
    {
        using var host = RestaurantTestKit.BootWithRunningRestaurant(11, 200000, chefs: 0);
        var restaurant = RestaurantTestKit.Restaurant;
        // Starts at table 1, so table 0 is not bought here; the count check further down requires
        // all tables to be showing their models.
        for (var t = 1; t < restaurant.TableBases.Length; t++) RestaurantTestKit.BuyTable(t);
        // Read after the purchases so that the seats of the new tables are counted.
        var seats = restaurant.TableOpenedAmount;
        // Both conditions must hold in the same frame: a customer position for each seat, and as
        // many customers with a bubble shown.
        Assert.True(host.StepUntil(() => restaurant.Seats.CustomerPositions.Count == seats && CustomersWithBubbles() == seats, 240f),
            $"The restaurant's {seats} seats never all held a customer with an order bubble.");
        host.Step();

        var camera = GameController.Instance.MainCamera!;
        // Table centres are projected through the main camera into window coordinates, the space
        // in which the bubble rectangles are measured.
        var tables = restaurant.TableBases.Where(t => t.Model!.ActiveInHierarchy).Select(t => ScreenPoint(camera, BubblePlacement.TableCentre(t))).ToList();
        Assert.Equal(restaurant.TableBases.Length, tables.Count);
        var bubbles = GameController.Instance.GameCanvas_Order_0!.GetComponentsInChildren<RequestBubbleBase>().Where(b => b.GameObject.ActiveInHierarchy).ToList();
        // Together with the table count above, this keeps the loops below from passing on empty or
        // partial lists.
        Assert.Equal(seats, bubbles.Count);
        foreach (var bubble in bubbles)
        {
            var rect = ScreenRect(bubble.RectTransform!);
            foreach (var table in tables) Assert.False(rect.Contains(table), $"A bubble at {rect} covers the table centre at {table}.");
        }
    }

    [Fact]
    public void Tips_left_at_every_seat_of_a_full_restaurant_show_their_amounts_without_lying_on_each_other()
    {
        using var host = RestaurantTestKit.BootWithRunningRestaurant(13, 200000, chefs: 0);
        var restaurant = RestaurantTestKit.Restaurant;
        for (var t = 1; t < restaurant.TableBases.Length; t++) RestaurantTestKit.BuyTable(t);
        var controller = GameController.Instance;
        // Amounts run up from 1234 by seat, and each third seat, from seat 0, passes true as the
        // second argument, so both variants are laid out side by side.
        for (var seat = 0; seat < restaurant.TableOpenedAmount; seat++)
            ObjectPool.Spawn(controller.TipPrefab!, restaurant.Seats.TipPosition(seat)).GetComponent<TipBase>()!.InitTip(1234 + seat, seat % 3 == 0, Vector3.Zero);
        host.Step();

        var faces = StaffManager.Instance.SpawnedTipBases.Select(t => t.GetComponent<WorldButton>()!.Face!).ToList();
        Assert.Equal(restaurant.TableOpenedAmount, faces.Count);
        Assert.All(faces, face => Assert.Equal("WorldButton_Tip", face.Name));
        // The label must show the amount with its thousands separator: seat 2 holds 1236, which
        // reads "1,236". The prefix "1,2" fits amounts up to 1299, that is seats 0 to 65.
        Assert.All(faces, face => Assert.Contains("1,2", face.GetComponentInChildren<Text>()!.Value));
        var rects = faces.Select(f => ScreenRect(f.RectTransform!)).ToList();
        // Each pair is compared once. One pixel of overlap is tolerated: spans 0 to 50 and 49 to
        // 99 pass, because 49 is not below 50 - 1.
        for (var i = 0; i < rects.Count; i++)
            for (var j = i + 1; j < rects.Count; j++)
                Assert.False(rects[i].XMin < rects[j].XMax - 1f && rects[j].XMin < rects[i].XMax - 1f && rects[i].YMin < rects[j].YMax - 1f && rects[j].YMin < rects[i].YMax - 1f,
                    $"The tips at {rects[i]} and {rects[j]} lie on each other.");
    }

    [Fact]
    public void Buttons_that_come_and_go_around_a_full_restaurant_are_placed_as_if_each_frame_were_placed_afresh()
    {
        // The same game twice: once placing every button afresh each frame, once keeping the places that stand.
        var afresh = PlayRestaurantWithTipsComingAndGoing(keepsPlaces: false);
        var kept = PlayRestaurantWithTipsComingAndGoing(keepsPlaces: true);
        Assert.True(afresh.Count > 600, "The play recorded too few frames.");
        // Guards the strength of the comparison: at least one frame must show 17 or more buttons,
        // so that places are really contested.
        Assert.True(afresh.Any(frame => frame.Count > 16), $"The restaurant showed at most {afresh.Max(f => f.Count)} buttons at once.");
        Assert.Equal(afresh.Count, kept.Count);
        // Positions are compared exactly and in child order, without tolerance. A button missing
        // in one play, or listed in another order, fails the frame as well.
        for (var f = 0; f < afresh.Count; f++)
            Assert.True(afresh[f].SequenceEqual(kept[f]), $"Frame {f}: kept places [{string.Join(" ", kept[f])}] against afresh [{string.Join(" ", afresh[f])}].");
    }

    // A full restaurant with a chef (cook and carry buttons come and go), tips at every seat, then one tip taken and a
    // new one left every half second, and the view panned a little for half a second: each frame, where every shown
    // button's face stands.
    private static List<List<Vector3>> PlayRestaurantWithTipsComingAndGoing(bool keepsPlaces)
    {
        var frames = new List<List<Vector3>>();
        using var host = RestaurantTestKit.BootWithRunningRestaurant(17, 200000, chefs: 1);
        var restaurant = RestaurantTestKit.Restaurant;
        for (var t = 1; t < restaurant.TableBases.Length; t++) RestaurantTestKit.BuyTable(t);
        var controller = GameController.Instance;
        // Set before the tips are spawned and before the first recorded frame, so the whole
        // recording uses one mode.
        controller.WorldButtons!.KeepsPlaces = keepsPlaces;
        var seats = restaurant.TableOpenedAmount;
        for (var seat = 0; seat < seats; seat++)
            ObjectPool.Spawn(controller.TipPrefab!, restaurant.Seats.TipPosition(seat)).GetComponent<TipBase>()!.InitTip(100 + seat, false, Vector3.Zero);
        // The fixed seed gives both plays the same choices, as long as they draw numbers in the
        // same order. An added or skipped Next call in only one of them would shift all later
        // choices.
        var random = new Random(3);
        for (var frame = 0; frame < 900; frame++)
        {
            // True at frames 15, 45 and so on up to 885, which makes 30 exchanges in 900 frames.
            if (frame % 30 == 15)
            {
                // Copied to a list so that the count and the picked index refer to the same set
                // while a tip is being harvested.
                var tips = StaffManager.Instance.SpawnedTipBases.ToList();
                if (tips.Count > 0) tips[random.Next(tips.Count)].HarvestTip();
                ObjectPool.Spawn(controller.TipPrefab!, restaurant.Seats.TipPosition(random.Next(seats))).GetComponent<TipBase>()!.InitTip(7, false, Vector3.Zero);
            }
            // Thirty frames of this pan move the camera by about 1.2 in X and 0.6 in Z, which
            // shifts the projected places of the buttons.
            if (frame is >= 400 and < 430) controller.MainCamera!.Transform.Position += new Vector3(0.04f, 0f, 0.02f);
            host.Step();
            // The search also returns nested rects such as labels, so only direct children of the
            // button canvas are kept. ToList reads the positions now, as values, so later movement
            // cannot alter a recorded frame.
            frames.Add(controller.GameCanvas_Buttons!.GetComponentsInChildren<RectTransform>()
                .Where(r => r.GameObject.ActiveInHierarchy && r.Transform.Parent == controller.GameCanvas_Buttons.Transform)
                .Select(r => r.Position).ToList());
        }
        return frames;
    }

    private static int CustomersWithBubbles() => CustomerManager.Instance.SpawnedCustomers.Values.Count(c => c.IsBubbleShown);

    /// <summary>The world button of <paramref name="target"/> is inside the window and on top at its centre; returns that centre.</summary>
    private static Vector2 AssertShownOnTop(GameTestHost host, GameObject target, WorldButtonKind kind)
    {
        // A target without a WorldButton gives a null face here and fails the next assertion with
        // its name, instead of a null reference.
        var face = target.GetComponent<WorldButton>()?.Face;
        Assert.True(face is { ActiveInHierarchy: true }, $"'{target.Name}' shows no world button.");
        Assert.Equal($"WorldButton_{kind}", face!.Name);
        var rect = ScreenRect(face!.RectTransform!);
        Assert.True(rect.XMin >= 0 && rect.YMin >= 0 && rect.XMax <= host.Runtime.ScreenWidth && rect.YMax <= host.Runtime.ScreenHeight, $"The button of '{target.Name}' at {rect} leaves the window.");
        var centre = rect.Center;
        // Later entries are drawn over earlier ones, so the last one containing the centre is what
        // the player sees. Entries with an alpha of 0.01 or less are skipped, as they would hide
        // nothing.
        var top = UiDrawList.Collect().LastOrDefault(i => i.ScreenRect.Contains(centre) && i.Color.A > 0.01f);
        // The topmost graphic may be the face or anything nested in it, such as its label.
        Assert.True(top.Graphic != null && IsUnder(top.Graphic.GameObject, face), $"At the centre of the button of '{target.Name}' '{top.Graphic?.GameObject.Name}' is drawn on top.");
        return centre;
    }

    /// <summary>
    /// Walks up the parents from go, which itself counts, and ends with false after the topmost
    /// parent.
    /// </summary>
    private static bool IsUnder(GameObject go, GameObject root)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject == root) return true;
        return false;
    }

    private static Vector2 FaceCentre(GameObject face) => ScreenRect(face.RectTransform!).Center;

    /// <summary>
    /// Transforms two opposite corners and orders them, so a flipped axis still gives a positive
    /// size: (30, 10) and (10, 40) become a 20 by 30 rect at (10, 10). Two corners suffice only
    /// while the rect is not rotated.
    /// </summary>
    private static Rect ScreenRect(RectTransform rect)
    {
        var local = rect.Rect;
        var a = rect.TransformPoint(new Vector3(local.XMin, local.YMin, 0f));
        var b = rect.TransformPoint(new Vector3(local.XMax, local.YMax, 0f));
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>
    /// Drops the depth that the camera returns with the point.
    /// </summary>
    private static Vector2 ScreenPoint(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
