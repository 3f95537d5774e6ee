namespace Engine;

/// <summary>
/// Sizes its object to the preferred size of the layout group on the same object (or of its
/// <see cref="LayoutElement"/>), so a list's content grows with its children. Applied by the layout pass.
/// </summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; } = FitMode.PreferredSize;

    protected internal override void OnEnable() => LayoutSystem.Of(Runtime.Current).Register(this);

    protected internal override void OnDisable() => LayoutSystem.Of(Runtime.Current).Unregister(this);

    internal void Apply()
    {
        if (RectTransform is not { } rect) return;
        if (HorizontalFit == FitMode.PreferredSize) LayoutMath.SetSize(rect, 0, LayoutMath.PreferredSize(rect, 0));
        if (VerticalFit == FitMode.PreferredSize) LayoutMath.SetSize(rect, 1, LayoutMath.PreferredSize(rect, 1));
    }
}
