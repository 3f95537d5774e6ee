namespace Game;

/// <summary>
/// The surf boards: surfers stand on a board of a random group for the surf time, pay the group's revenue and move on
/// as any customer does. Sweepers (or the player) clear the sand off used boards: a sweeper sent when a board is left
/// wipes it as a table, one sent right after its hire sweeps. Its record keeps the sweepers and the built groups with
/// their levels.
/// </summary>
public sealed class SurfFacility : SpotFacility<SurfFacility.SurfSaveData>
{
    /// <summary>The fixed code the surf boards once saved their record under; such a record is moved to the facility's own code.</summary>
    public const string LEGACY_CODE = "SurfSaveData";

    public SurfFacility() : base(GameVariables.AnimationKind.CleanTable)
    {
    }

    /// <summary>The record in use, replaced at load.</summary>
    public SurfSaveData surfSaveData => Record;

    /// <summary>Used boards, oldest first.</summary>
    public IReadOnlyList<SpotCleanOrder> SurfCleanOrders => Cleaning.CleanOrders;

    protected override string LegacyCode => LEGACY_CODE;

    protected override float StaySeconds => GameVariables.HasInstance ? GameVariables.Instance.SURF_TIME : 7f;

    /// <summary>The surf boards' components on a facility the map has built.</summary>
    public static FacilityBase Attach(FacilityBuildContext context) =>
        FacilityAttach.Attach<SurfFacility, SurfLobby, SurfSubFacility>(context, (group, layout) => group.Configure(layout));

    /// <summary>The surf boards' saved record; the field names are the save's.</summary>
    public sealed class SurfSaveData : SpotSaveData
    {
        public int StaffAmount;

        public override int Sweepers() => StaffAmount;

        public override void SetSweepers(int amount) => StaffAmount = amount;
    }
}
