using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The reward icons of a sub-facility upgrade, taken from the pool under the controller's reward canvas where the
/// unit's sign board shows on screen: the star's gem flies to the top bar's gem icon, the faster work step's timer
/// rises and fades. The gem is credited before its icon flies; its landing only refreshes the gem text.
/// </summary>
public static class StarRewardFlight
{
    public const float FLIGHT_SECONDS = 0.75f;
    public const float TIMER_RISE = 50f;

    /// <summary>The gem icon from a world point to the top bar; <paramref name="onLanded"/> runs when it lands, or at once when nothing can fly.</summary>
    public static void ShowGem(Vector3 worldPosition, Action onLanded)
    {
        var target = Hud.Current?.Top_GemIcon;
        var icon = Spawn(worldPosition, GameVariables.ItemType.Gem);
        if (icon == null || target == null)
        {
            if (icon != null) ObjectPool.Despawn(icon.GameObject);
            onLanded();
            return;
        }
        var end = target is RectTransform rect ? rect.TransformPoint(new Vector3(rect.Rect.Center, 0f)) : target.Position;
        icon.TweenMove(end, FLIGHT_SECONDS).OnComplete(() =>
        {
            ObjectPool.Despawn(icon.GameObject);
            onLanded();
        });
    }

    /// <summary>The timer icon rising 50 units from a world point.</summary>
    public static void ShowTimer(Vector3 worldPosition)
    {
        var icon = Spawn(worldPosition, GameVariables.ItemType.Timer);
        icon?.TweenMove(icon.Position + new Vector3(0f, TIMER_RISE, 0f), FLIGHT_SECONDS).OnComplete(() => ObjectPool.Despawn(icon.GameObject));
    }

    private static Transform? Spawn(Vector3 worldPosition, GameVariables.ItemType kind)
    {
        var template = Hud.Current?.StarRewardParticlePrefab;
        var controller = GameController.HasInstance ? GameController.Instance : null;
        var canvas = controller?.GameCanvas_Order_6;
        if (template == null || canvas == null) return null;
        var icon = ObjectPool.Spawn(template, canvas.Transform).Transform;
        var sprite = GameVariables.HasInstance ? GameVariables.Instance.GetIcon(kind) : null;
        if (sprite != null && Sprites.Exists(sprite) && icon.GameObject.GetComponentInChildren<Image>(true) is { } image) image.Sprite = Sprites.Get(sprite);
        var camera = controller!.MainCamera;
        var screen = camera != null ? camera.WorldToScreenPoint(worldPosition) : Vector3.Zero;
        icon.Position = new Vector3(screen.X, screen.Y, 0f);
        return icon;
    }
}
