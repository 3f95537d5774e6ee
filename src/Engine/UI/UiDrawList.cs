using System.Numerics;

namespace Engine;

/// <summary>
/// The UI graphics in draw order: canvas layers by sort order (lowest first, ties in the order the canvases were
/// enabled), and inside a layer the hierarchy order (an object before its children, children in child order), so the
/// last item is the topmost. The window draws this list and the pointer hits it backwards, so they always agree.
/// Inactive objects, disabled graphics and everything under a disabled canvas are left out.
/// </summary>
public static class UiDrawList
{
    private readonly record struct Inherited(float Alpha, bool Interactable, bool BlocksRaycasts, Rect? Clip);

    /// <summary>The canvas layers that draw this frame, lowest sort order first.</summary>
    public static List<Canvas> Layers()
    {
        var layers = new List<Canvas>();
        foreach (var c in Canvas.AllEnabled)
            if (c.IsLayer && !HiddenByCanvasAbove(c)) layers.Add(c);
        // OrderBy is stable: equal sort orders keep the enable order.
        return layers.OrderBy(c => c.EffectiveSortOrder).ToList();
    }

    /// <summary>Every graphic of every layer, in draw order.</summary>
    public static List<UiDrawItem> Collect()
    {
        var list = new List<UiDrawItem>();
        Collect(list);
        return list;
    }

    /// <summary>Clears <paramref name="into"/> and fills it with every graphic in draw order.</summary>
    public static void Collect(List<UiDrawItem> into)
    {
        into.Clear();
        foreach (var layer in Layers()) CollectLayer(layer, into);
    }

    /// <summary>Appends the graphics of one layer (not of the nested layers inside it).</summary>
    internal static void CollectLayer(Canvas layer, List<UiDrawItem> into)
    {
        if (!layer.IsActiveAndEnabled || HiddenByCanvasAbove(layer)) return;
        Visit(layer.GameObject, layer, InheritedAbove(layer.GameObject), into);
    }

    private static bool HiddenByCanvasAbove(Canvas canvas)
    {
        for (var t = canvas.Transform.Parent; t != null; t = t.Parent)
        {
            var above = t.GameObject.GetComponent<Canvas>();
            if (above != null && !above.Enabled) return true;
        }
        return false;
    }

    /// <summary>What the groups and masks above a nested layer pass down to it.</summary>
    private static Inherited InheritedAbove(GameObject go)
    {
        var state = new Inherited(1f, true, true, null);
        var groupsDone = false;
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
        {
            foreach (var c in t.GameObject.Components)
            {
                if (c is CanvasGroup g && g.Enabled && !groupsDone)
                {
                    state = state with { Alpha = state.Alpha * g.Alpha, Interactable = state.Interactable && g.Interactable, BlocksRaycasts = state.BlocksRaycasts && g.BlocksRaycasts };
                    groupsDone = g.IgnoreParentGroups;
                }
                else if (c is RectMask m && m.Enabled) state = state with { Clip = Intersect(state.Clip, m.ScreenRect) };
            }
        }
        return state;
    }

    private static void Visit(GameObject go, Canvas layer, Inherited state, List<UiDrawItem> into)
    {
        if (!go.ActiveInHierarchy) return;
        var components = go.Components;
        foreach (var c in components)
        {
            switch (c)
            {
                case Canvas nested when nested != layer:
                    if (!nested.Enabled || nested.OverrideSorting) return;
                    break;
                case CanvasGroup g when g.Enabled:
                    state = g.IgnoreParentGroups
                        ? state with { Alpha = g.Alpha, Interactable = g.Interactable, BlocksRaycasts = g.BlocksRaycasts }
                        : state with { Alpha = state.Alpha * g.Alpha, Interactable = state.Interactable && g.Interactable, BlocksRaycasts = state.BlocksRaycasts && g.BlocksRaycasts };
                    break;
                case RectMask m when m.Enabled:
                    state = state with { Clip = Intersect(state.Clip, m.ScreenRect) };
                    break;
            }
        }
        foreach (var c in components)
            if (c is Graphic graphic && graphic.IsActiveAndEnabled && graphic.RectTransform != null)
                into.Add(Resolve(graphic, layer, state));
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].GameObject, layer, state, into);
    }

    private static UiDrawItem Resolve(Graphic graphic, Canvas layer, Inherited state)
    {
        var rect = graphic.RectTransform!;
        var local = rect.Rect;
        var centre = rect.TransformPoint(new Vector3(local.Center, 0));
        var lossy = rect.LossyScale;
        var size = new Vector2(local.Width * MathF.Abs(lossy.X), local.Height * MathF.Abs(lossy.Y));
        var rotation = rect.Rotation == Quaternion.Identity ? 0f : MathUtil.ToEuler(rect.Rotation).Z;
        var color = graphic.Color;
        var selectable = graphic.TintSource ?? graphic.GetComponent<Selectable>();
        if (selectable != null && selectable.TargetGraphic == graphic) color *= selectable.CurrentTint;
        color = color with { A = color.A * state.Alpha };
        return new UiDrawItem(graphic, layer, new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y), color,
            state.Alpha, state.Clip, MathF.Abs(lossy.Y), rotation, state.BlocksRaycasts, state.Interactable);
    }

    internal static Rect Intersect(Rect? a, Rect b)
    {
        if (a is not { } r) return b;
        var minX = MathF.Max(r.XMin, b.XMin);
        var minY = MathF.Max(r.YMin, b.YMin);
        var maxX = MathF.Min(r.XMax, b.XMax);
        var maxY = MathF.Min(r.YMax, b.YMax);
        return new Rect(minX, minY, MathF.Max(0, maxX - minX), MathF.Max(0, maxY - minY));
    }
}
