using System.Numerics;
using Engine;
using Game;

namespace Bench;

/// <summary>
/// A staff-like agent on a real map: the game's shared walker and the staff pose table, walking from one random
/// walkable point of the map to the next for as long as the benchmark runs.
/// </summary>
public sealed class BenchMapAgent : Behaviour, IWalkAgent
{
    private AgentWalker _walker = null!;
    private AgentPoser _poser = null!;
    private Random _random = null!;
    private Action _walkOn = null!;

    /// <summary>The ground points the agent picks its goals from.</summary>
    public Vector3[] Goals = [];

    public int Seed;

    protected override void Awake()
    {
        _walker = GameObject.AddComponent<AgentWalker>();
        _walker.Agent = this;
        _walker.Rules = AgentWalkRules.Staff;
        _poser = new AgentPoser(AgentPoseTable.Staff, GetComponent<Animator>());
    }

    protected override void Start()
    {
        _random = new Random(Seed);
        _walkOn = WalkOn;
        WalkOn();
    }

    // The callback is made once: the benchmark's own walking should not show up in the allocations it measures.
    private void WalkOn() => _walker.Move(Goals[_random.Next(Goals.Length)], _walkOn);

    public void SetAnimator(GameVariables.AnimationKind kind, GameVariables.Direction direction) => _poser.SetAnimator(kind, direction, false);

    public void FaceFrontOrBack(bool isFront) => _poser.FaceFrontOrBack(isFront);
}
