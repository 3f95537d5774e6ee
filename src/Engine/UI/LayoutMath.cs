using System.Numerics;

namespace Engine;

/// <summary>Shared steps of the layout components: preferred sizes and placing a child from its parent's top-left corner.</summary>
internal static class LayoutMath
{
    private const float TOLERANCE = 0.001f;

    /// <summary>The preferred size along an axis (0 width, 1 height): a layout element's, a layout group's, else the current size.</summary>
    public static float PreferredSize(RectTransform rect, int axis)
    {
        var go = rect.GameObject;
        var element = go.GetComponent<LayoutElement>();
        if (element is { Enabled: true })
        {
            var preferred = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
            if (preferred >= 0) return preferred;
        }
        var group = go.GetComponent<LayoutGroup>();
        if (group is { IsActiveAndEnabled: true }) return axis == 0 ? group.PreferredSize.X : group.PreferredSize.Y;
        return axis == 0 ? rect.Size.X : rect.Size.Y;
    }

    public static void SetSize(RectTransform rect, int axis, float size)
    {
        var current = axis == 0 ? rect.Size.X : rect.Size.Y;
        if (MathF.Abs(current - size) > TOLERANCE) rect.SetSizeWithCurrentAnchors(axis, size);
    }

    /// <summary>The children that layout places: active rect transforms not marked to be ignored.</summary>
    public static void LayoutChildren(Transform parent, List<RectTransform> into)
    {
        into.Clear();
        foreach (var child in parent.Children)
        {
            if (child is not RectTransform rect || !child.GameObject.ActiveSelf) continue;
            if (child.GameObject.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true }) continue;
            into.Add(rect);
        }
    }

    /// <summary>
    /// Places a child with its top-left corner <paramref name="x"/> right of and <paramref name="y"/> below its parent's
    /// top-left corner, at the given size. The child is anchored to that corner; its pivot is kept.
    /// </summary>
    public static void Place(RectTransform child, float x, float y, Vector2 size)
    {
        var topLeft = new Vector2(0, 1);
        if (child.AnchorMin != topLeft || child.AnchorMax != topLeft) child.SetAnchors(topLeft);
        if (Vector2.DistanceSquared(child.SizeDelta, size) > TOLERANCE * TOLERANCE) child.SizeDelta = size;
        var pivot = child.Pivot;
        var position = new Vector2(x + pivot.X * size.X, -(y + (1 - pivot.Y) * size.Y));
        if (Vector2.DistanceSquared(child.AnchoredPosition, position) > TOLERANCE * TOLERANCE) child.AnchoredPosition = position;
    }

    /// <summary>Horizontal share (0 left, 0.5 centre, 1 right) of free space that goes before the children.</summary>
    public static float AlignX(TextAnchor a) => (int)a % 3 * 0.5f;

    /// <summary>Vertical share (0 top, 0.5 middle, 1 bottom) of free space that goes above the children.</summary>
    public static float AlignY(TextAnchor a) => (int)a / 3 * 0.5f;
}
