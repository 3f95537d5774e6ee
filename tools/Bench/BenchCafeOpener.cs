using Engine;
using Game;

namespace Bench;

/// <summary>Opens every table of the cafe once it has loaded its record, for the window run of the cafe case.</summary>
public sealed class BenchCafeOpener : Behaviour
{
    protected override void Update()
    {
        var cafe = FindObjectOfType<CafeFacility>();
        if (cafe == null || !cafe.isLoadAndInitialized) return;
        CafeBranchBench.OpenAllTables();
        Enabled = false;
    }
}
