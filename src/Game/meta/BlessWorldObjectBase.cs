using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The staff boost's invitation in the world: a balloon floating by the player's start point whenever a branch opens
/// with the boost ready to be watched. A tap opens the staff-boost popup; when that popup closes, the balloon goes
/// and its image flies into the HUD's staff-boost button, which then bounces. It comes back with the next branch
/// start at which the boost is ready.
/// </summary>
public sealed class BlessWorldObjectBase : TapSelectionTarget
{
    public const float FLIGHT_SECONDS = 0.75f;
    public const float BOUNCE_SCALE = 1.25f;
    public const float BOUNCE_SECONDS = 0.25f;

    /// <summary>Where the balloon floats, from the map's player start point.</summary>
    public static readonly Vector3 OFFSET_FROM_PLAYER_START = new(5f, 1.7f, -0.6f);

    /// <summary>The balloon itself, shown once it has been placed.</summary>
    public GameObject? Balloon;

    protected override void Start() => StartRoutine(PlaceWhenMapIsBuilt());

    // The map builds its points at its own first frame.
    private IEnumerator PlaceWhenMapIsBuilt()
    {
        yield return null;
        var map = MapHandler.HasInstance ? MapHandler.Instance.mapInfo : null;
        var ready = TimeManager.Instance.GetRemainTime(GameVariables.Instance.CODE_AD_BOOST_COOLDOWN) <= 0f;
        if (map == null || !ready)
        {
            GameObject.SetActive(false);
            yield break;
        }
        Transform.Position = map.PlayerStartPosition.Position + OFFSET_FROM_PLAYER_START;
        Balloon?.SetActive(true);
    }

    protected internal override void OnSelected(TapSelector? select)
    {
        UISound.Play(UISound.TOUCH_SOUND);
        select?.Deselect(this);
        if (Hud.Current?.BlessPopup is not { } popup) return;
        popup.SetActive(true);
        popup.GetComponent<PopupCommonBase>()?.AddOnCloseAction(BlessBtnAnim);
    }

    /// <summary>The balloon goes, and its image flies from where it floated into the staff-boost button.</summary>
    public void BlessBtnAnim()
    {
        var from = ScreenPoint();
        GameObject.SetActive(false);
        var hud = Hud.Current;
        if (hud?.LeftSide_BlessBtn is not { } button) return;
        if (hud.BlessBtnTransition?.RectTransform is not { } transition)
        {
            button.GameObject.SetActive(true);
            return;
        }
        var target = button.RectTransform!;
        transition.GameObject.SetActive(true);
        transition.KillTweens();
        transition.Position = from;
        transition.TweenMove(target.TransformPoint(new Vector3(target.Rect.Center, 0f)), FLIGHT_SECONDS).OnComplete(() =>
        {
            button.GameObject.SetActive(true);
            transition.GameObject.SetActive(false);
            Bounce(target);
        });
    }

    // From and back to the button's own scale, which the HUD's layout may have set below 1.
    private static void Bounce(RectTransform button)
    {
        button.KillTweens(true);
        var rest = button.LocalScale;
        var sequence = Tweens.Sequence();
        sequence.Append(button.TweenScale(rest * BOUNCE_SCALE, BOUNCE_SECONDS));
        sequence.Append(button.TweenScale(rest, BOUNCE_SECONDS));
        sequence.SetTarget(button);
    }

    private Vector3 ScreenPoint()
    {
        var camera = GameController.HasInstance ? GameController.Instance.MainCamera : null;
        if (camera == null) return Vector3.Zero;
        var screen = camera.WorldToScreenPoint(Transform.Position);
        return new Vector3(screen.X, screen.Y, 0f);
    }
}
