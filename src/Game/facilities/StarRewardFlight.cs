using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The reward icons of a sub-facility upgrade, taken from the pool under the controller's reward canvas at a screen
/// point (the reward's mark on the open upgrade tooltip, or the unit's sign board): the star's gem flies to the top
/// bar's gem icon, the faster work step's timer rises and fades. The gem is credited before its icon flies; its
/// landing only refreshes the gem text.
/// </summary>
public static class StarRewardFlight
{
    public const float FLIGHT_SECONDS = 0.75f;
    public const float TIMER_RISE = 50f;

    /// <summary>The upgrade tooltip's reward marks the icons start from: the star's gem, the shorter work time.</summary>
    public const int GEM_MARK = 0;
    public const int TIMER_MARK = 1;

    /// <summary>The gem icon from a screen point to the top bar; <paramref name="onLanded"/> runs when it lands, or at once when nothing can fly.</summary>
    public static void ShowGem(Vector3 screenPoint, Action onLanded)
    {
        var target = Hud.Current?.Top_GemIcon;
        var icon = Spawn(screenPoint, GameVariables.ItemType.Gem);
        if (icon == null || target == null)
        {
            if (icon != null) ObjectPool.Despawn(icon.GameObject);
            onLanded();
            return;
        }
        var end = target is RectTransform rect ? ScreenPointOf(rect) : target.Position;
        icon.TweenMove(end, FLIGHT_SECONDS).OnComplete(() =>
        {
            ObjectPool.Despawn(icon.GameObject);
            onLanded();
        });
    }

    /// <summary>The timer icon rising 50 units from a screen point.</summary>
    public static void ShowTimer(Vector3 screenPoint)
    {
        var icon = Spawn(screenPoint, GameVariables.ItemType.Timer);
        icon?.TweenMove(icon.Position + new Vector3(0f, TIMER_RISE, 0f), FLIGHT_SECONDS).OnComplete(() => ObjectPool.Despawn(icon.GameObject));
    }

    /// <summary>The centre of a UI element, in screen points.</summary>
    public static Vector3 ScreenPointOf(RectTransform mark) => mark.TransformPoint(new Vector3(mark.Rect.Center, 0f));

    /// <summary>Where a world point shows on screen through the game camera.</summary>
    public static Vector3 ScreenPointOf(Vector3 worldPosition)
    {
        var camera = GameController.HasInstance ? GameController.Instance.MainCamera : null;
        var screen = camera != null ? camera.WorldToScreenPoint(worldPosition) : Vector3.Zero;
        return new Vector3(screen.X, screen.Y, 0f);
    }

    private static Transform? Spawn(Vector3 screenPoint, GameVariables.ItemType kind)
    {
        var template = Hud.Current?.StarRewardParticlePrefab;
        var canvas = GameController.HasInstance ? GameController.Instance.GameCanvas_Order_6 : null;
        if (template == null || canvas == null) return null;
        var icon = ObjectPool.Spawn(template, canvas.Transform).Transform;
        var sprite = GameVariables.HasInstance ? GameVariables.Instance.GetIcon(kind) : null;
        if (sprite != null && Sprites.Exists(sprite) && icon.GameObject.GetComponentInChildren<Image>(true) is { } image) image.Sprite = Sprites.Get(sprite);
        icon.Position = screenPoint;
        return icon;
    }
}
