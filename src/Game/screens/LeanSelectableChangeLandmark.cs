using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The tap target of a branch's landmark: a tap opens the landmark popup (its gallery built on its first opening for
/// the map) and squashes the landmark with a little hop.
/// </summary>
public sealed class LeanSelectableChangeLandmark : TapSelectionTarget
{
    private static readonly Vector3 SQUASH = new(0.8f, 1.1f, 1f);
    private const float SQUASH_SECONDS = 0.2f;
    private const float RELEASE_SECONDS = 0.15f;
    private const float HOP = 0.5f;

    protected internal override void OnSelected(TapSelector? select)
    {
        UISound.Play(UISound.PAGE_OPEN);
        select?.Deselect(this);
        if (Hud.Current?.LandmarkPopup is { } popup)
        {
            popup.SetActive(true);
            popup.GetComponent<LandmarkPopupBase>()?.InitLandmark();
        }
        Squash();
    }

    /// <summary>Squashed and lifted, then back: relative to the landmark's own size, which its map sets.</summary>
    private void Squash()
    {
        var t = Transform;
        t.KillTweens(true);
        var size = t.LocalScale;
        var home = t.LocalPosition;
        var squash = Tweens.Sequence();
        squash.Append(t.TweenScale(size * SQUASH, SQUASH_SECONDS));
        squash.Join(t.TweenLocalMove(home + new Vector3(0f, HOP, 0f), SQUASH_SECONDS));
        squash.Append(t.TweenScale(size, RELEASE_SECONDS));
        squash.Join(t.TweenLocalMove(home, RELEASE_SECONDS));
        squash.SetTarget(t);
    }
}
