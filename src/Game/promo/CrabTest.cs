using Engine;

namespace Game;

/// <summary>
/// A crab walks two legs, turns, and hands over to the next crab of its chain by enabling that crab's script (every
/// crab but the first starts with its script disabled, so its walk begins when it is enabled).
/// </summary>
public sealed class CrabTest : SceneScriptBase
{
    public Transform[] waypoints = Array.Empty<Transform>();

    /// <summary>The next crab's script; none ends the chain.</summary>
    public CrabTest? crapTest;

    protected override void Awake()
    {
        TakeAnimator();
    }

    protected override void Start()
    {
        On("Move");
        var s = NewSequence();
        s.Append(MoveTo(waypoints[0].Position, 5f).OnComplete(() => Off("Move")));
        s.AppendInterval(1f);
        s.Append(MoveTo(waypoints[1].Position, 5f));
        s.AppendInterval(1f);
        s.Append(TurnTo(new System.Numerics.Vector3(0f, 90f, 0f), 2f));
        s.OnComplete(() =>
        {
            if (crapTest != null) crapTest.Enabled = true;
            Off("Move");
        });
    }

    /// <summary>An end action that does nothing.</summary>
    public void TES() { }
}
