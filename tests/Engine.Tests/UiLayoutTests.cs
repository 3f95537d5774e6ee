/*
 * Checks how canvas scale, anchors, pivots, nesting and layout groups turn into rectangles on the
 * screen. Sizes are set in reference pixels, while WorldRect reads back in screen pixels, so the
 * expected values are multiplied by the canvas scale, two thirds on a 1280x720 screen. Two tests
 * apply a list of changes in order and compare the kept layout or canvas links with values worked
 * out anew after each change. The group tests run a layout pass, by a frame step or a forced
 * rebuild, before they read positions.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests;

public class UiLayoutTests
{
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 2f / 3f)]
    [InlineData(3840, 2160, 2f)]
    [InlineData(1080, 1920, 1f)] // portrait: the width and height ratios cancel out in log space
    [InlineData(1920, 540, 0.7071068f)]
    public void Canvas_scale_blends_width_and_height_ratios(int width, int height, float expected)
    {
        using var host = UiTestKit.Host(width, height);
        var canvas = UiRoot.CreateCanvas("C");
        // The expected scale is the square root of the product of both ratios to 1920x1080. For
        // 1920x540 the ratios are 1 and 0.5, which gives 0.7071; for 1080x1920 they are 0.5625 and
        // 1.7778, whose product is 1.
        Assert.Equal(expected, canvas.ScaleFactor, 4);
        var root = canvas.RectTransform!.WorldRect;
        // Whatever the scale, the root must cover the screen exactly. Rounding removes the float
        // error left by dividing by the scale and multiplying by it again.
        Assert.Equal(new Rect(0, 0, width, height), root with { X = MathF.Round(root.X, 3), Y = MathF.Round(root.Y, 3), Width = MathF.Round(root.Width, 2), Height = MathF.Round(root.Height, 2) });
    }

    // Rectangles in reference pixels (1920x1080, origin lower-left); on a 1280x720 screen they are two thirds of that.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 860f, 490f, 200f, 100f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 20f, -30f, 100f, 50f, 20f, 1000f, 100f, 50f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 300f, 200f, 1610f, 10f, 300f, 200f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -20f, 20f, 10f, 1880f, 1060f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 120f, 0f, 960f, 1920f, 120f)]
    [InlineData(0.25f, 0.5f, 0.75f, 0.5f, 0f, 0f, 10f, 5f, 0f, 40f, 490f, 545f, 960f, 40f)]
    public void Anchors_pivot_position_and_size_give_the_screen_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        using var host = UiTestKit.Host(1280, 720);
        var canvas = UiRoot.CreateCanvas("C");
        var rect = GameObject.CreateUI("R", canvas.Transform).RectTransform!;
        // Worked example, last row: anchors 0.25 to 0.75 of 1920 span 480 to 1440, so the width is
        // 960 plus a size delta of 0. With pivot 0 the left edge is 480 + 10 = 490 and the bottom
        // is 540 + 5 = 545. When the anchors span a range, the size delta is added to that span,
        // so -40 in the fourth row gives 1880.
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);

        const float k = 2f / 3f;
        var r = rect.WorldRect;
        Assert.Equal(x * k, r.X, 2);
        Assert.Equal(y * k, r.Y, 2);
        Assert.Equal(w * k, r.Width, 2);
        Assert.Equal(h * k, r.Height, 2);
    }

    [Fact]
    public void Stretched_children_follow_a_parent_resize_and_a_screen_resize()
    {
        using var host = UiTestKit.Host(1280, 720);
        var canvas = UiRoot.CreateCanvas("C");
        var panel = UiFactory.Rect(canvas.Transform, "Panel", new Vector2(400, 300));
        var child = UiFactory.Rect(panel, "Child", Vector2.Zero);
        child.Stretch(10, 10, 10, 10);
        // The insets take 10 from each side: 400 - 20 = 380 reference pixels.
        Assert.Equal(380 * 2f / 3f, child.WorldRect.Width, 2);

        // Only the panel is changed; the child is read at once, without a frame step, and must
        // already show 600 - 20 and 500 - 20.
        panel.SizeDelta = new Vector2(600, 500);
        Assert.Equal(580 * 2f / 3f, child.WorldRect.Width, 2);
        Assert.Equal(480 * 2f / 3f, child.WorldRect.Height, 2);

        // At the reference resolution the scale becomes 1, so the width on the screen equals the
        // 580 reference pixels.
        host.Runtime.SetScreenSize(1920, 1080);
        Assert.Equal(new Vector2(960, 540), child.WorldRect.Center);
        Assert.Equal(580, child.WorldRect.Width, 2);
    }

    // A rect's size, worked out afresh from its anchors and size delta up to the canvas's screen.
    private static Vector2 FreshSize(RectTransform rect, Canvas root)
        => rect.Parent is RectTransform parent
            ? FreshSize(parent, root) * (rect.AnchorMax - rect.AnchorMin) + rect.SizeDelta
            : new Vector2(Screen.Width, Screen.Height) / root.ScaleFactor;

    // A rect's local position, worked out afresh: its anchors' point in the parent's rectangle plus its offset.
    private static Vector2 FreshLocal(RectTransform rect, Canvas root)
    {
        // The rect must have a RectTransform as its parent, so this cannot be called for the root
        // canvas.
        var parent = (RectTransform)rect.Parent!;
        var size = FreshSize(parent, root);
        // Local positions count from the parent's pivot, so its lower-left corner lies at minus
        // pivot times size. For a 500 x 320 parent with pivot (0, 1) that is (0, -320).
        var corner = -parent.Pivot * size;
        // In that same parent, anchors from (0.25, 0) to (0.75, 0.5) give the points (125, -320)
        // and (375, -160). The rect's own pivot then picks a place between the two, and the
        // anchored position is added to it.
        var min = corner + size * rect.AnchorMin;
        var max = corner + size * rect.AnchorMax;
        return min + (max - min) * rect.Pivot + rect.AnchoredPosition;
    }

    [Fact]
    public void A_rects_kept_layout_and_canvas_follow_every_change_above_and_at_it()
    {
        using var host = UiTestKit.Host(1280, 720);
        var canvas = UiRoot.CreateCanvas("C");
        var panel = UiFactory.Rect(canvas.Transform, "Panel", new Vector2(400, 300));
        var other = UiFactory.Rect(canvas.Transform, "Other", new Vector2(600, 100));
        var child = UiFactory.Rect(panel, "Child", Vector2.Zero);
        child.Stretch(10, 20, 30, 40);
        var leaf = UiFactory.Rect(child, "Leaf", new Vector2(50, 20));
        leaf.SetAnchors(new Vector2(1, 1));
        leaf.Pivot = new Vector2(1, 1);
        // Filled in by one step below and read by the next, so those two must stay in this order.
        Canvas? nested = null;
        // Each change builds on the state left by the ones before it. They touch the leaf, its
        // parent, its grandparent, the canvas above and the screen, so a kept value that misses
        // any of these signals shows up under the name of that step.
        var steps = new (string Name, Action Change)[]
        {
            ("nothing", () => { }),
            ("the panel grows", () => panel.SizeDelta = new Vector2(500, 320)),
            ("the panel is set to the size it has", () => panel.SizeDelta = new Vector2(500, 320)),
            ("the panel's pivot moves", () => panel.Pivot = new Vector2(0f, 1f)),
            ("the child's anchors move", () => { child.AnchorMin = new Vector2(0.25f, 0f); child.AnchorMax = new Vector2(0.75f, 0.5f); }),
            ("the leaf moves", () => leaf.AnchoredPosition = new Vector2(-5f, -6f)),
            ("the child moves under another panel", () => child.SetParent(other, false)),
            ("the other panel takes its own canvas", () => nested = other.GameObject.AddComponent<Canvas>()),
            ("the other panel's canvas goes", () => { EngineObject.Destroy(nested); host.Step(); }),
            ("the screen is resized", () => host.Runtime.SetScreenSize(1920, 1080)),
            ("the child moves back", () => child.SetParent(panel, false)),
        };

        foreach (var (name, change) in steps)
        {
            change();
            host.Step();
            // The outer canvas is passed as the root even while the other panel has its own
            // canvas, because a nested canvas must not alter sizes in reference pixels.
            Assert.True(Vector2.Distance(FreshSize(leaf, canvas), leaf.Size) < 1e-3f, $"after \"{name}\" the leaf's size is stale");
            foreach (var rect in new[] { child, leaf })
            {
                var local = new Vector2(rect.LocalPosition.X, rect.LocalPosition.Y);
                Assert.True(Vector2.Distance(FreshLocal(rect, canvas), local) < 1e-3f, $"after \"{name}\" {rect.Name}'s place is stale");
                // The kept canvas link must be the same instance that a fresh search up the
                // parents finds, both after a canvas is added in between and after it is
                // destroyed.
                Assert.Same(rect.GameObject.GetComponentInParent<Canvas>(), rect.GameObject.CanvasInParent);
            }
            // A canvas added further down must not become the parent of the root.
            Assert.Null(canvas.ParentCanvas);
        }
        Assert.Equal(1f, canvas.ScaleFactor, 4);
    }

    [Fact]
    public void A_nested_canvas_takes_the_scale_of_the_root_it_lies_under_now()
    {
        using var host = UiTestKit.Host(1280, 720);
        var small = UiRoot.CreateCanvas("Small");
        var large = UiRoot.CreateCanvas("Large");
        // The smaller reference resolution gives this root a scale of 1280 / 640 = 2 against two
        // thirds for the other, so a nested canvas that keeps its old root also shows the wrong
        // scale.
        large.ReferenceResolution = new Vector2(640, 360);
        var panel = UiFactory.Rect(small.Transform, "Panel", new Vector2(100, 100));
        var nested = panel.GameObject.AddComponent<Canvas>();
        // The expected root goes from Small to Large, back to Small once Large lies under it, and
        // to Large again when Small's canvas is destroyed.
        var steps = new (string Name, Action Change)[]
        {
            ("nothing", () => { }),
            ("the panel moves under the other root", () => panel.SetParent(large.RectTransform!, false)),
            ("the other root is put under the first", () => large.Transform.SetParent(small.Transform, false)),
            ("the first root's canvas goes", () => { EngineObject.Destroy(small); host.Step(); }),
        };

        foreach (var (name, change) in steps)
        {
            change();
            host.Step();
            var root = nested;
            // Walks the parent links to the topmost canvas, an independent answer to compare with
            // RootCanvas. With no parent canvas the nested one would be its own root.
            for (var above = nested.ParentCanvas; above != null; above = above.ParentCanvas) root = above;
            Assert.True(ReferenceEquals(root, nested.RootCanvas), $"after \"{name}\" the nested canvas keeps a stale root");
            Assert.Equal(root.ScaleFactor, nested.ScaleFactor);
        }
    }

    [Fact]
    public void Canvas_under_a_plain_holder_object_lays_out_the_same_screen()
    {
        using var host = UiTestKit.Host(1280, 720);
        var holder = new GameObject("UIScene");
        var canvas = UiRoot.CreateCanvas("C", 0, holder.Transform);
        var corner = UiFactory.Rect(canvas.Transform, "Corner", new Vector2(120, 60));
        corner.SetAnchors(new Vector2(1, 1));
        corner.Pivot = new Vector2(1, 1);

        Assert.Equal(new Vector2(640, 360), canvas.RectTransform!.WorldRect.Center);
        // The corner rect is 120 x 60 in reference pixels, so 80 x 40 on this screen, and its
        // upper-right pivot sits in the screen's corner.
        Assert.Equal(1280 - 80, corner.WorldRect.X, 2);
        Assert.Equal(720 - 40, corner.WorldRect.Y, 2);
    }

    [Fact]
    public void Vertical_group_with_fitter_stacks_children_and_sizes_the_content()
    {
        using var host = UiTestKit.Host();
        var canvas = UiRoot.CreateCanvas("C");
        var content = UiFactory.Rect(canvas.Transform, "Content", new Vector2(300, 10));
        var group = content.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(0, 0, 5, 5);
        group.Spacing = 10;
        content.GameObject.AddComponent<ContentSizeFitter>();
        var rows = new[] { 50f, 30f, 40f }.Select((h, i) => UiFactory.Rect(content, "Row" + i, new Vector2(300, h))).ToArray();
        var hidden = UiFactory.Rect(content, "Hidden", new Vector2(300, 500));
        // Inactive children take no part: neither the 500 of height nor another gap of 10 may
        // appear in the sum below.
        hidden.GameObject.SetActive(false);

        host.Step();

        // Padding, three rows and the two gaps between them make 150, which replaces the height of
        // 10 set at creation.
        Assert.Equal(5 + 50 + 10 + 30 + 10 + 40 + 5, content.Size.Y, 3);
        // The top is read after the step because the fitter has resized the content by then; the
        // rows are measured down from it.
        var top = content.WorldRect.YMax;
        Assert.Equal(top - 5, rows[0].WorldRect.YMax, 3);
        Assert.Equal(top - 5 - 50 - 10, rows[1].WorldRect.YMax, 3);
        Assert.Equal(top - 5 - 50 - 10 - 30 - 10, rows[2].WorldRect.YMax, 3);
    }

    [Fact]
    public void Grid_group_fills_rows_from_the_upper_left()
    {
        using var host = UiTestKit.Host();
        var canvas = UiRoot.CreateCanvas("C");
        var grid = UiFactory.Rect(canvas.Transform, "Grid", new Vector2(400, 400));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(10, 20);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 2;
        var cells = Enumerable.Range(0, 5).Select(i => UiFactory.Rect(grid, "Cell" + i, new Vector2(10, 10))).ToArray();

        // Lays the grid out at once, so no frame step is needed before reading the cells.
        LayoutRebuilder.ForceRebuild(grid);

        var origin = new Vector2(grid.WorldRect.XMin, grid.WorldRect.YMax);
        // One column step is 100 + 10 and one row step 50 + 20. Cell 3 is in the second column of
        // the second row, so it is 110 right and 70 down; the extra 50 is there because a rect's Y
        // is its lower edge. The cells' own size of 10 x 10 gives way to the cell size.
        Assert.Equal(new Rect(origin.X + 110, origin.Y - 50 - 70, 100, 50), cells[3].WorldRect);
        Assert.Equal(new Rect(origin.X, origin.Y - 50 - 140, 100, 50), cells[4].WorldRect);
    }
}
