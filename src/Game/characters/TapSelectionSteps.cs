using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The steps the world's tap targets share: the walk of an idle player to a build spot before its tooltip opens
/// (or the "BusyPim" toast for a busy one), the whistle, the squash of the tapped models and the sounds.
/// </summary>
public static class TapSelectionSteps
{
    public const string BUSY_CODE = "BusyPim";

    private static readonly Vector3 SQUASH_SCALE = new(0.8f, 1.1f, 1f);
    private const float SQUASH_SECONDS = 0.2f;
    private const float SQUASH_BACK_SECONDS = 0.15f;
    private const float SQUASH_LIFT = 0.5f;

    /// <summary>
    /// An idle player runs to <paramref name="position"/> and <paramref name="onArrival"/> runs there; a later walk
    /// of the player replaces this one and drops the arrival. A busy player says "BusyPim" and nothing opens. The
    /// whistle plays either way.
    /// </summary>
    public static void WalkPlayerThen(Vector3 position, Action onArrival)
    {
        var player = GameController.HasInstance ? GameController.Instance.Player : null;
        if (player != null && player.IsIdle) player.Move(position, onArrival);
        else if (player != null) ShowBusy();
        UISound.Play(UISound.WHISTLE);
    }

    /// <summary>The character toast saying the player is busy.</summary>
    public static void ShowBusy() => PlayerTakeover.ShowBusyToast();

    /// <summary>
    /// The squash of a tapped model: its running tweens complete at once, then it squashes to (0.8, 1.1, 1) while it
    /// rises 0.5 in 0.2 s, and springs back to its size while it drops 0.5 in 0.15 s.
    /// </summary>
    public static void Squash(Transform model)
    {
        Tweens.Complete(model);
        Tweens.Sequence()
            .Append(model.TweenScale(SQUASH_SCALE, SQUASH_SECONDS))
            .Append(model.TweenScale(Vector3.One, SQUASH_BACK_SECONDS))
            .SetTarget(model);
        Tweens.Sequence()
            .Append(model.TweenLocalMoveY(SQUASH_LIFT, SQUASH_SECONDS).SetRelative())
            .Append(model.TweenLocalMoveY(-SQUASH_LIFT, SQUASH_BACK_SECONDS).SetRelative())
            .SetTarget(model);
    }
}
