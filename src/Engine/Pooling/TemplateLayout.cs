/*
 * Snapshots a root transform's own local placement, with the anchor values too when it is a
 * RectTransform, and writes it back on request; children are not covered. ObjectPool records it
 * once per template, before the first instance is activated, and applies it to a reused instance
 * after reparenting.
 */
using System.Numerics;

namespace Engine;

/// <summary>The local layout of a template's root as first built, put back on every reuse.</summary>
internal sealed class TemplateLayout
{
    private readonly Vector3 _localPosition;
    private readonly Quaternion _localRotation;
    private readonly Vector3 _localScale;
    private readonly bool _isRect;
    private readonly Vector2 _anchorMin, _anchorMax, _pivot, _anchoredPosition, _sizeDelta;

    private TemplateLayout(Transform transform)
    {
        _localPosition = transform.LocalPosition;
        _localRotation = transform.LocalRotation;
        _localScale = transform.LocalScale;
        // For a plain transform the rect fields keep their zero defaults, and the false _isRect
        // stops Apply from reading them.
        if (transform is not RectTransform rect) return;
        _isRect = true;
        _anchorMin = rect.AnchorMin;
        _anchorMax = rect.AnchorMax;
        _pivot = rect.Pivot;
        _anchoredPosition = rect.AnchoredPosition;
        _sizeDelta = rect.SizeDelta;
    }

    public static TemplateLayout Record(Transform transform) => new(transform);

    public void Apply(Transform transform)
    {
        transform.LocalRotation = _localRotation;
        transform.LocalScale = _localScale;
        if (!_isRect || transform is not RectTransform rect)
        {
            transform.LocalPosition = _localPosition;
            return;
        }
        rect.AnchorMin = _anchorMin;
        rect.AnchorMax = _anchorMax;
        rect.Pivot = _pivot;
        rect.SizeDelta = _sizeDelta;
        // A rect's local position is derived from its anchored one; only its depth is stored apart.
        var local = rect.LocalPosition;
        // Only depth is replaced: (10, 20, 5) with a recorded Z of 0 becomes (10, 20, 0).
        if (local.Z != _localPosition.Z) rect.LocalPosition = local with { Z = _localPosition.Z };
        // Comes last so the recorded value stands whatever the LocalPosition write above did to
        // it.
        rect.AnchoredPosition = _anchoredPosition;
    }
}
