/*
 * Checks dragging, clamping, spring-back, cell reuse and page snapping of scroll views by feeding
 * drags to a headless host. The content hangs from the view's top edge in the vertical tests, so
 * its anchored Y is the distance scrolled; in the snapping test it hangs from the left and X goes
 * negative. Screen and reference pixels agree here, so a drag distance can be compared directly
 * with a position. Each test makes its host before building the view.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests;

public class UiScrollTests
{
    /// <summary>A 600x400 view in the screen's centre (1920x1080, so reference and screen pixels agree) over a tall content.</summary>
    private static ScrollRect ScrollView(float contentHeight, ScrollMovementType movement)
    {
        var canvas = UiRoot.CreateCanvas("C");
        var view = UiFactory.Image(canvas.Transform, "View", null, Color.White, new Vector2(600, 400));
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        // The width of 0 is added to anchors that span the view, so the content is as wide as the
        // view. With anchors and pivot at the top, Y runs from 0 to the content height less 400,
        // which is 600 for a content of 1000.
        var content = UiFactory.Rect(view.Transform, "Content", new Vector2(0, contentHeight));
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        scroll.Content = content;
        return scroll;
    }

    private static readonly Vector2 Centre = new(960, 540);

    [Fact]
    public void Drag_moves_the_content_and_clamps_at_its_ends()
    {
        using var host = UiTestKit.Host();
        var scroll = ScrollView(1000, ScrollMovementType.Clamped);
        // Without inertia the content stays where the pointer leaves it, so the positions can be
        // checked exactly.
        scroll.Inertia = false;
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        host.Drag(Centre, Centre + new Vector2(0, 150), 10);
        Assert.Equal(150, scroll.Content!.AnchoredPosition.Y, 2);
        // The normalized position is 1 at the top and 0 at the bottom: 150 of 600 scrolled gives
        // 0.75.
        Assert.Equal(1 - 150f / 600f, scroll.VerticalNormalizedPosition, 3);

        // Adding 900 to the 150 already scrolled would make 1050, so the content has to stop at
        // 600.
        host.Drag(Centre, Centre + new Vector2(0, 900), 10);
        Assert.Equal(600, scroll.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        scroll.NormalizedPosition = new Vector2(0, 1);
        Assert.Equal(0, scroll.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Elastic_content_pulled_past_the_top_springs_back()
    {
        using var host = UiTestKit.Host();
        var scroll = ScrollView(1000, ScrollMovementType.Elastic);

        host.Drag(Centre, Centre - new Vector2(0, 300), 10);
        var pulled = scroll.Content!.AnchoredPosition.Y;
        Assert.InRange(pulled, -299, -1); // follows the pointer less than one to one past the edge

        // The bounds above only require some give; this allows one and a half seconds for the
        // return to the edge.
        host.StepSeconds(1.5f);
        Assert.Equal(0, scroll.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Dragging_a_scroll_view_from_a_button_scrolls_without_clicking()
    {
        using var host = UiTestKit.Host();
        var scroll = ScrollView(1000, ScrollMovementType.Clamped);
        var (button, clicks) = UiTestKit.CountingButton(scroll.Content!, "Cell", new Vector2(0, 350), new Vector2(600, 100));
        var start = UiTestKit.Centre(button);

        // The drag starts on the button and goes far past the drag threshold, so the scroll view
        // takes over the gesture and the press must be dropped. The tap afterwards shows that the
        // button still works.
        host.Drag(start, start + new Vector2(0, 100), 5);
        Assert.Equal(0, clicks());
        Assert.False(button.IsPressed);
        Assert.True(scroll.Content!.AnchoredPosition.Y > 50);

        host.TapObject("Cell");
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void Grid_list_keeps_only_visible_rows_in_data_order_and_rebinds_on_scroll()
    {
        using var host = UiTestKit.Host();
        var scroll = ScrollView(0, ScrollMovementType.Clamped);
        scroll.Inertia = false;
        // A view of 800 x 800 shows 4 rows of 4 cells at 200 each.
        scroll.Viewport!.SizeDelta = new Vector2(800, 800);
        var grid = scroll.GameObject.AddComponent<GridListView>();
        var created = 0;
        grid.CellTemplate = new Template("Cell", go => go.AddComponent<Text>(), isUI: true);
        grid.OnCellCreated = _ => created++;
        // Writing the index as the cell's text lets the assertions read which item a reused cell
        // is bound to.
        grid.OnBindCell = (cell, index) => cell.GetComponent<Text>()!.Value = index.ToString();
        grid.CellSize = new Vector2(200, 200);
        grid.ColumnCount = 4;
        grid.ItemCount = 100;

        var content = scroll.Content!;
        // 100 items in 4 columns make 25 rows.
        Assert.Equal(25 * 200, content.Size.Y, 2);
        Assert.Equal(Enumerable.Range(0, 20).Select(i => i.ToString()), ShownCells(content)); // 4 visible rows and 1 below
        Assert.Equal("0", content.GetChild(0).GetChild(0).GetComponent<Text>()!.Value);

        host.Drag(Centre, Centre + new Vector2(0, 500), 10); // rows 2 to 6 visible, 1 and 7 kept
        // The offset of 500 is 2.5 rows, so the view cuts through rows 2 to 6. Range takes a start
        // and a count: 28 cells from 4 on are items 4 to 31, rows 1 to 7.
        Assert.Equal(Enumerable.Range(4, 28).Select(i => i.ToString()), ShownCells(content));
        Assert.Equal("4", grid.GetCell(4)!.GetComponent<Text>()!.Value);
        Assert.Null(grid.GetCell(0));

        grid.ScrollTo(98);
        Assert.Equal("99", ShownCells(content).Last());
        // Each cell ever created still lies in a row, so scrolling has reused cells instead of
        // destroying and remaking them.
        Assert.Equal(created, content.Children.Sum(r => r.ChildCount));
        Assert.True(created <= 8 * 4, $"{created} cells made for 100 items");

        grid.ItemCount = 6;
        host.Step();
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i.ToString()), ShownCells(content));
        // Six items fill row 0 and two cells of row 1. The third cell of that row is kept but must
        // be inactive.
        Assert.False(content.GetChild(1).GetChild(2).GameObject.ActiveSelf);
    }

    /// <summary>
    /// Reads the texts in hierarchy order, rows first and then their cells, skipping inactive ones
    /// because unused cells stay in the hierarchy.
    /// </summary>
    private static IEnumerable<string> ShownCells(Transform content)
        => content.Children.Where(r => r.GameObject.ActiveSelf)
            .SelectMany(r => r.Children.Where(c => c.GameObject.ActiveSelf))
            .Select(c => c.GetComponent<Text>()!.Value).ToList();

    [Fact]
    public void Snapping_list_settles_on_the_nearest_item_and_reports_it()
    {
        using var host = UiTestKit.Host();
        var canvas = UiRoot.CreateCanvas("C");
        var view = UiFactory.Image(canvas.Transform, "Pages", null, Color.White, new Vector2(400, 300));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        var content = UiFactory.Rect(view.Transform, "Content", new Vector2(5 * 400, 300));
        content.Pivot = new Vector2(0, 0.5f);
        content.AnchorMin = content.AnchorMax = new Vector2(0, 0.5f);
        content.GameObject.AddComponent<HorizontalLayoutGroup>();
        for (var i = 0; i < 5; i++) UiFactory.Rect(content, "Page" + i, new Vector2(400, 300));
        scroll.Content = content;
        var snap = view.GameObject.AddComponent<SnappingListView>();
        var snapped = new List<int>();
        snap.OnSnapped += snapped.Add;
        // Gives the layout group a frame to place the pages before the first drag.
        host.Step();

        var centre = view.RectTransform!.WorldRect.Center;
        host.Drag(centre, centre - new Vector2(260, 0), 20); // past half a page: the next one
        host.StepSeconds(0.5f);
        Assert.Equal(new[] { 1 }, snapped);
        // The content's pivot and anchors are at the left, so page n rests at X = -400 * n.
        Assert.Equal(-400, content.AnchoredPosition.X, 1);

        // From -400 this reaches about -520, which is nearer to page 1 at -400 than to page 2 at
        // -800. Settling on the same page is still reported, hence the second 1.
        host.Drag(centre, centre - new Vector2(120, 0), 20); // less than half: back to the same page
        host.StepSeconds(0.5f);
        Assert.Equal(new[] { 1, 1 }, snapped);
        Assert.Equal(-400, content.AnchoredPosition.X, 1);

        // With false the content is at -1200, and the index reported, before any further frame
        // runs.
        snap.SnapTo(3, false);
        Assert.Equal(-1200, content.AnchoredPosition.X, 1);
        Assert.Equal((3, 3), (snap.CurrentIndex, snapped[^1]));
    }
}
