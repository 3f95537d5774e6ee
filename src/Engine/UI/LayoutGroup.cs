using System.Numerics;

namespace Engine;

/// <summary>
/// Base of the components that place their object's children. The layout pass (after the after-frame hooks, or
/// <see cref="LayoutRebuilder.ForceRebuild"/>) first works out preferred sizes from the deepest groups up, then places
/// children from the outermost groups down. Inactive children and children whose <see cref="LayoutElement"/> ignores
/// layout are left alone.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> _children = new();

    public RectOffset Padding { get; set; }

    /// <summary>Where the children sit when they do not fill the rectangle.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The size the children need, padding included, as of the last layout pass.</summary>
    public Vector2 PreferredSize { get; private set; }

    protected internal override void OnEnable() => LayoutSystem.Of(Runtime.Current).Register(this);

    protected internal override void OnDisable() => LayoutSystem.Of(Runtime.Current).Unregister(this);

    internal void CalculateLayout()
    {
        LayoutMath.LayoutChildren(Transform, _children);
        PreferredSize = ComputePreferredSize(_children);
    }

    internal void Arrange()
    {
        if (RectTransform is not { } rect) return;
        LayoutMath.LayoutChildren(Transform, _children);
        ArrangeChildren(_children, rect.Size);
    }

    protected abstract Vector2 ComputePreferredSize(IReadOnlyList<RectTransform> children);

    /// <summary>Places the children inside a rectangle of <paramref name="size"/> (padding not yet removed).</summary>
    protected abstract void ArrangeChildren(IReadOnlyList<RectTransform> children, Vector2 size);
}
