using System.Numerics;

namespace Engine;

/// <summary>Places children in one row or one column, in child order, with a spacing between them.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Children take their preferred width (else they keep their own).</summary>
    public bool ChildControlWidth { get; set; }

    /// <summary>Children take their preferred height (else they keep their own).</summary>
    public bool ChildControlHeight { get; set; }

    /// <summary>With control of the width, children share the spare width (along a row) or fill it (in a column).</summary>
    public bool ChildForceExpandWidth { get; set; }

    /// <summary>With control of the height, children share the spare height (in a column) or fill it (along a row).</summary>
    public bool ChildForceExpandHeight { get; set; }

    /// <summary>The axis the children run along: 0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private float ChildSize(RectTransform child, int axis)
        => Controls(axis) ? LayoutMath.PreferredSize(child, axis) : axis == 0 ? child.Size.X : child.Size.Y;

    private float Pad(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    protected override Vector2 ComputePreferredSize(IReadOnlyList<RectTransform> children)
    {
        var main = MainAxis;
        var cross = 1 - main;
        float along = 0, across = 0;
        foreach (var child in children)
        {
            along += ChildSize(child, main);
            across = MathF.Max(across, ChildSize(child, cross));
        }
        along += Spacing * Math.Max(0, children.Count - 1) + Pad(main);
        across += Pad(cross);
        return main == 0 ? new Vector2(along, across) : new Vector2(across, along);
    }

    protected override void ArrangeChildren(IReadOnlyList<RectTransform> children, Vector2 size)
    {
        if (children.Count == 0) return;
        var main = MainAxis;
        var cross = 1 - main;
        var innerMain = (main == 0 ? size.X : size.Y) - Pad(main);
        var innerCross = (cross == 0 ? size.X : size.Y) - Pad(cross);

        var sizes = new float[children.Count];
        float total = 0;
        for (var i = 0; i < children.Count; i++) { sizes[i] = ChildSize(children[i], main); total += sizes[i]; }
        total += Spacing * (children.Count - 1);
        var spare = innerMain - total;
        if (spare > 0 && Controls(main) && Expands(main))
        {
            for (var i = 0; i < sizes.Length; i++) sizes[i] += spare / sizes.Length;
            spare = 0;
        }

        var alignMain = main == 0 ? LayoutMath.AlignX(ChildAlignment) : LayoutMath.AlignY(ChildAlignment);
        var alignCross = cross == 0 ? LayoutMath.AlignX(ChildAlignment) : LayoutMath.AlignY(ChildAlignment);
        var offset = (main == 0 ? Padding.Left : Padding.Top) + MathF.Max(0, spare) * alignMain;
        var crossStart = cross == 0 ? Padding.Left : Padding.Top;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var crossSize = Controls(cross) && Expands(cross) ? innerCross : ChildSize(child, cross);
            var crossOffset = crossStart + (innerCross - crossSize) * alignCross;
            if (main == 0) LayoutMath.Place(child, offset, crossOffset, new Vector2(sizes[i], crossSize));
            else LayoutMath.Place(child, crossOffset, offset, new Vector2(crossSize, sizes[i]));
            offset += sizes[i] + Spacing;
        }
    }
}
