namespace Game;

/// <summary>
/// The guest rooms: guests sleep in a bed of a random room for the sleep time, pay the room's revenue as they get up
/// and go on to the room's side attraction when it names one, else as any customer does. Sweepers (or the player)
/// make the used beds. Its record keeps the sweepers and the built rooms with their levels.
/// </summary>
public sealed class RoomFacility : SpotFacility<RoomFacility.RoomSaveData>
{
    /// <summary>The fixed code the guest rooms once saved their record under; such a record is moved to the facility's own code.</summary>
    public const string LEGACY_CODE = "RoomSaveData";

    public RoomFacility() : base(GameVariables.AnimationKind.Sweep)
    {
    }

    /// <summary>The record in use, replaced at load.</summary>
    public RoomSaveData roomSaveData => Record;

    /// <summary>Used beds, oldest first.</summary>
    public IReadOnlyList<SpotCleanOrder> RoomCleanOrders => Cleaning.CleanOrders;

    protected override string LegacyCode => LEGACY_CODE;

    protected override float StaySeconds => GameVariables.HasInstance ? GameVariables.Instance.ROOM_SLEEP_TIME : 5f;

    /// <summary>The guest rooms' components on a facility the map has built.</summary>
    public static FacilityBase Attach(FacilityBuildContext context) =>
        FacilityAttach.Attach<RoomFacility, RoomLobby, RoomSubFacility>(context, (room, layout) => room.Configure(layout));

    // Each room's attraction link is checked before the rooms come back.
    protected override void OnRecordLoaded()
    {
        var facilities = MapHandler.HasInstance ? MapHandler.Instance.mapInfo?.Facilities ?? [] : [];
        foreach (var sub in SubFacilityBases)
            if (sub is RoomSubFacility room) room.LinkNextOtherFacility(facilities);
    }

    protected override void OnSpotGiven(CustomerController customer, SpotSubFacility sub) =>
        customer.OtherFacility = (sub as RoomSubFacility)?.NextOtherFacility;

    /// <summary>The guest rooms' saved record; the field names are the save's.</summary>
    public sealed class RoomSaveData : SpotSaveData
    {
        public int SweeperAmount;

        public override int Sweepers() => SweeperAmount;

        public override void SetSweepers(int amount) => SweeperAmount = amount;
    }
}
