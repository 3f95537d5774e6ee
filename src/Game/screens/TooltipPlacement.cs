using Engine;

namespace Game;

/// <summary>What the tooltips and arrows share: the camera they place themselves with and their way back to the pool.</summary>
public static class TooltipPlacement
{
    /// <summary>The game controller's main camera, else the scene's main camera.</summary>
    public static Camera? MainCamera() => GameController.HasInstance && GameController.Instance.MainCamera != null ? GameController.Instance.MainCamera : Camera.Main;

    /// <summary>Screen pixels per reference pixel of the canvas the widget lies on.</summary>
    public static float CanvasScale(Component widget) => widget.GameObject.CanvasInParent?.ScaleFactor ?? 1f;

    /// <summary>Returns a pooled widget; one made outside the pool (by a test or a scene) is only hidden.</summary>
    public static void ReturnToPool(GameObject widget)
    {
        if (!EngineObject.IsAlive(widget)) return;
        if (ObjectPool.IsSpawned(widget)) ObjectPool.Despawn(widget);
        else widget.SetActive(false);
    }

    /// <summary>Takes a <typeparamref name="T"/> from the pool under a canvas; none (logged) when the scene gives no template or canvas.</summary>
    public static T? Spawn<T>(Template? template, Canvas? canvas, string what) where T : Component
    {
        if (template == null || canvas == null)
        {
            Log.Error($"The scene gives no {what} template or canvas; nothing is shown.");
            return null;
        }
        return ObjectPool.Spawn<T>(template, canvas.Transform);
    }
}
