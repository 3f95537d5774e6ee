namespace Engine;

/// <summary>Runs the layout pass on demand, for code that reads positions right after changing a layout.</summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out every layout group and size fitter at or below <paramref name="root"/> now.</summary>
    public static void ForceRebuild(RectTransform root) => LayoutSystem.Of(Runtime.Current).Rebuild(root);
}
