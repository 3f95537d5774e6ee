namespace Engine;

/// <summary>Tweens of a camera (its position is its transform's: use the transform tweens). The camera is the target.</summary>
public static class CameraTweenExtensions
{
    public static Tween TweenOrthoSize(this Camera camera, float end, float duration)
        => Tweens.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, end, duration).SetTarget(camera);
}
