namespace Engine;

/// <summary>
/// The UI layout pass, once per frame after the after-frame hooks. Preferred sizes are worked out from the deepest
/// layout object up (so a fitted list sees its fitted rows), then children are placed from the outermost down (so
/// each group places its children in its final size).
/// </summary>
public sealed class LayoutSystem : IFrameSystem
{
    private readonly List<Behaviour> _controllers = new();
    private readonly List<(Behaviour Controller, int Depth)> _pass = new();

    public static LayoutSystem Of(Runtime rt) => rt.GetSystem(FramePhase.LateFrame, _ => new LayoutSystem());

    internal void Register(Behaviour controller)
    {
        if (!_controllers.Contains(controller)) _controllers.Add(controller);
    }

    internal void Unregister(Behaviour controller) => _controllers.Remove(controller);

    public void Tick() => Rebuild(null);

    /// <summary>Lays out the controllers at or below <paramref name="root"/>, or all of them.</summary>
    internal void Rebuild(Transform? root)
    {
        _pass.Clear();
        foreach (var c in _controllers)
            if (c.IsActiveAndEnabled && (root == null || c.Transform.IsChildOf(root))) _pass.Add((c, Depth(c.Transform)));
        if (_pass.Count == 0) return;

        _pass.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        foreach (var (controller, _) in _pass)
        {
            if (controller is LayoutGroup group) group.CalculateLayout();
            else if (controller is ContentSizeFitter fitter) Fit(fitter);
        }
        for (var i = _pass.Count - 1; i >= 0; i--)
            if (_pass[i].Controller is LayoutGroup group) group.Arrange();
    }

    /// <summary>A fitter follows its own object's group, so the group's preferred size is worked out first.</summary>
    private static void Fit(ContentSizeFitter fitter)
    {
        if (fitter.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group) group.CalculateLayout();
        fitter.Apply();
    }

    private static int Depth(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }
}
