namespace Engine;

/// <summary>
/// Opacity and input switches for a whole subtree. Values multiply (alpha) or combine (both switches must be on)
/// down the tree, unless a group ignores the groups above it. A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = MathUtil.Clamp01(value);
    }

    /// <summary>Selectables below accept input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Graphics below can be hit by the pointer; off lets taps fall through to what lies underneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Starts fresh instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The combined alpha and switches at <paramref name="go"/>, from every enabled group at or above it.</summary>
    public static (float Alpha, bool Interactable, bool BlocksRaycasts) Resolve(GameObject go)
    {
        float alpha = 1f;
        bool interactable = true, blocks = true;
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group == null || !group.Enabled) continue;
            alpha *= group._alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
            if (group.IgnoreParentGroups) break;
        }
        return (alpha, interactable, blocks);
    }
}
