using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Base of the promotional scene scripts. Each actor of a promotional scene carries one script, which at its start
/// builds one sequence for the actor and lets it play once (or loop, for the ambient movers). This base holds what
/// every script shares: the actor's state machine and its single audio source, the frozen waypoint positions, and the
/// small steps the sequences are written in (flag changes, sounds, moves, paths, turns, camera work, shown and
/// hidden objects, front and back views). Scene scripts read no saves and raise no events.
/// </summary>
public abstract class SceneScriptBase : Behaviour
{
    /// <summary>Below this the way to a waypoint has no direction, and counts as straight ahead.</summary>
    private const float NO_DIRECTION = 1e-5f;
    private const float BACK_VIEW_ANGLE = 30f;

    /// <summary>The actor's own state machine (the first on its object or below it).</summary>
    public Animator? animator;

    /// <summary>The actor's single audio source, on its own object.</summary>
    public AudioSource? audioSource;

    /// <summary>The actor's sounds, indexed from 0.</summary>
    public AudioClip?[] audioClip = Array.Empty<AudioClip?>();

    /// <summary>The sequence the script built at its start; null before.</summary>
    public Sequence? BuiltSequence { get; protected internal set; }

    /// <summary>Takes the audio source on the actor's own object and the first state machine on or below it.</summary>
    protected void TakeActorParts()
    {
        audioSource = GetComponent<AudioSource>();
        TakeAnimator();
    }

    protected void TakeAnimator() => animator = GetComponentInChildren<Animator>(true);

    /// <summary>The world positions of <paramref name="points"/> now: later moves of the transforms change nothing.</summary>
    protected static Vector3[] Freeze(Transform[] points)
    {
        var frozen = new Vector3[points.Length];
        for (var i = 0; i < points.Length; i++) frozen[i] = points[i].Position;
        return frozen;
    }

    /// <summary>
    /// The guest's meal: cheering from the start, happy after <paramref name="cheer"/> s (the first sound once), eating
    /// after <paramref name="happy"/> s more (the second sound looping) and walking off in silence after
    /// <paramref name="eat"/> s more, when <paramref name="onWalk"/> runs. The sequence goes on from there.
    /// </summary>
    protected Sequence CheerThenEat(float cheer, float happy, float eat, Action? onWalk = null)
    {
        On("Cheer");
        var s = NewSequence();
        s.AppendInterval(cheer);
        s.AppendCallback(() =>
        {
            Swap("Cheer", "Happy");
            PlayClip(0, loop: false);
        });
        s.AppendInterval(happy);
        s.AppendCallback(() =>
        {
            Swap("Happy", "Eat");
            PlayClip(1, loop: true);
        });
        s.AppendInterval(eat);
        s.AppendCallback(() =>
        {
            Swap("Eat", "Walk");
            onWalk?.Invoke();
            StopAudio();
        });
        return s;
    }

    /// <summary>A new sequence, bound to this script so that it dies with the actor.</summary>
    protected Sequence NewSequence()
    {
        var sequence = Tweens.Sequence();
        sequence.SetTarget(this);
        BuiltSequence = sequence;
        return sequence;
    }

    // ---------------- Flags ----------------

    protected void On(string flag) => animator!.SetBool(flag, true);

    protected void Off(string flag) => animator!.SetBool(flag, false);

    /// <summary>Clears the flag of the pose that ends, then sets the flag of the next one.</summary>
    protected void Swap(string from, string to)
    {
        Off(from);
        On(to);
    }

    // ---------------- Sound ----------------

    /// <summary>
    /// Plays <c>audioClip[index]</c> from its start; a loop flag given is set with it, none keeps the one set last
    /// (or in the scene). The engine reads the flag when a clip starts, so it is set first.
    /// </summary>
    protected void PlayClip(int index, bool? loop = null)
    {
        var source = audioSource!;
        source.Clip = audioClip[index];
        if (loop is { } looping) source.Loop = looping;
        source.Play();
    }

    /// <summary>Starts the current clip again.</summary>
    protected void PlayAgain() => audioSource!.Play();

    protected void StopAudio() => audioSource!.Stop();

    // ---------------- Objects ----------------

    protected static void Show(GameObject? go) => go?.SetActive(true);

    protected static void Hide(GameObject? go) => go?.SetActive(false);

    protected static void ShowAll(GameObject[] objects)
    {
        foreach (var go in objects) go.SetActive(true);
    }

    /// <summary>Shows the front views and hides the back views, or the reverse.</summary>
    protected static void ShowFrontOrBack(GameObject[] fronts, GameObject[] backs, bool isFront)
    {
        foreach (var go in fronts) go.SetActive(isFront);
        foreach (var go in backs) go.SetActive(!isFront);
    }

    /// <summary>
    /// Once per frame: the back views while the way from the actor to <c>waypoints[pathIndex()]</c> is less than
    /// 30 degrees from the world's forward axis, else the front views. No scene starts it.
    /// </summary>
    protected IEnumerator FollowDirection(Transform[] waypoints, Func<int> pathIndex, GameObject[] fronts, GameObject[] backs)
    {
        while (true)
        {
            var way = waypoints[pathIndex()].Position - Transform.Position;
            var angle = way.Length() < NO_DIRECTION ? 0f : MathUtil.Angle(way, Vector3.UnitZ);
            ShowFrontOrBack(fronts, backs, angle >= BACK_VIEW_ANGLE);
            yield return null;
        }
    }

    // ---------------- Motion ----------------

    /// <summary>A move of the actor's world position; no ease given is the project's default ease.</summary>
    protected Tween MoveTo(Vector3 target, float duration, Ease? ease = null) => Eased(Transform.TweenMove(target, duration), ease);

    protected Tween MoveLinear(Vector3 target, float duration) => MoveTo(target, duration, Ease.Linear);

    /// <summary>A straight-segment path at an even speed through <paramref name="points"/>, on a linear ease.</summary>
    protected Tween PathThrough(Vector3[] points, float duration) => Transform.TweenPath(points, duration).SetEase(Ease.Linear);

    /// <summary>A turn the shortest way, on the default ease.</summary>
    protected Tween TurnTo(Quaternion rotation, float duration) => Transform.TweenRotateQuaternion(rotation, duration);

    protected Tween TurnTo(Vector3 euler, float duration) => Transform.TweenRotate(euler, duration);

    protected static Tween CameraTo(Camera camera, Vector3 position, float duration) => camera.Transform.TweenMove(position, duration).SetEase(Ease.Linear);

    protected static Tween CameraSize(Camera camera, float size, float duration) => camera.TweenOrthoSize(size, duration);

    private static Tween Eased(Tween tween, Ease? ease) => ease is { } e ? tween.SetEase(e) : tween;
}
