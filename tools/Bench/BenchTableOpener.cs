using Engine;

namespace Bench;

/// <summary>Opens every table of the branch's seated facilities once they have loaded their records, for the window run.</summary>
public sealed class BenchTableOpener : Behaviour
{
    protected override void Update()
    {
        if (SeatedBranchBench.OpenAllTables()) Enabled = false;
    }
}
