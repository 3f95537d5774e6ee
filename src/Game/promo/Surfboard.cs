using System.Numerics;
using Engine;

namespace Game;

/// <summary>A surf board that rocks on the waves for ever.</summary>
public sealed class Surfboard : SceneScriptBase
{
    private const float ROCK_SECONDS = 0.5f;

    private static readonly Vector3[] ROCKING = { new(3f, 74f, -2f), new(0f, 72f, 0f), new(-3f, 70f, 2f), new(0f, 72f, 0f) };

    protected override void Start() => BuiltSequence = Rock(this, ROCKING);

    /// <summary>An endless sequence of turns through <paramref name="angles"/>, half a second each.</summary>
    internal static Sequence Rock(SceneScriptBase script, Vector3[] angles)
    {
        var s = Tweens.Sequence();
        s.SetTarget(script);
        foreach (var euler in angles) s.Append(script.Transform.TweenRotate(euler, ROCK_SECONDS));
        s.SetLoops(-1);
        return s;
    }
}
