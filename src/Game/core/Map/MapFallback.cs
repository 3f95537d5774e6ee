/*
 * Lays out a whole branch by arithmetic from its facility records. Create sizes the ground from
 * the number of facilities and the longest list of sub-facilities, then calls CreateFacility once
 * per record with the x of its cell's centre. CreateFacility places its spots relative to that x
 * and hands sub-facilities, tables and serving bars to the smaller builders. MapDataValidator's
 * kind checks decide which lists are filled. Facilities and sub-facilities are added in record
 * order, and that order must stay, because they are matched with the records by position.
 */
using System.Numerics;

namespace Game;

/// <summary>
/// A plain map made from the branch's records when its map file cannot be used: open ground with one plot per
/// facility in a row, each with the spots its kind needs, so the branch stays playable and its saves keep their
/// facility indexes.
/// </summary>
public static class MapFallback
{
    /// <summary>
    /// Width in x that one facility may use, so its spots must stay within 8 of its centre.
    /// </summary>
    private const float CELL = 16f;
    private const float HALF_DEPTH_FRONT = 10f;
    /// <summary>
    /// Depth in z per sub-facility row; Create's ground depth and CreateSubFacility's z both use it
    /// and must agree.
    /// </summary>
    private const float ROW_PITCH = 3.4f;

    private static readonly GameVariables.Direction LEFT = GameVariables.Direction.Left;
    private static readonly GameVariables.Direction RIGHT = GameVariables.Direction.Right;
    private static readonly GameVariables.Direction TOP = GameVariables.Direction.Top;

    public static MapData Create(int branchIdx, BranchData? branch, GameStaticData statics)
    {
        // A null branch gives no records, which leaves open ground 32 wide and 8 deep behind z =
        // 0, with no facilities.
        var records = branch?.FacilityDatas ?? [];
        var width = MathF.Max(32f, records.Length * CELL + 4f);
        // DefaultIfEmpty keeps Max from throwing when there are no records.
        var subRows = records.Select((_, i) => statics.GetSubFacilityDatas(branchIdx, i).Count).DefaultIfEmpty(0).Max();
        // Rows start at z = 7, so two rows stand at 7 and 10.4 while the ground ends at 14.8,
        // leaving 4.4 behind the last one.
        var back = 8f + subRows * ROW_PITCH;
        var halfWidth = width / 2;
        // The walkable outline is inset 0.5 from the ground's edge. The camera moves sideways only
        // once half the width passes 20: three facilities give a width of 52 and a range of -6 to
        // 6, while two give 36 and no sideways movement.
        var data = new MapData
        {
            BranchIdx = branchIdx,
            IsStandIn = true,
            Title = branch?.BranchCode ?? "",
            GroundMin = new Vector2(-halfWidth, -HALF_DEPTH_FRONT),
            GroundMax = new Vector2(halfWidth, back),
            Walkable = { new List<Vector2> { new(-halfWidth + 0.5f, -HALF_DEPTH_FRONT + 0.5f), new(halfWidth - 0.5f, -HALF_DEPTH_FRONT + 0.5f), new(halfWidth - 0.5f, back - 0.5f), new(-halfWidth + 0.5f, back - 0.5f) } },
            Floors = { new MapFloorData { Min = new Vector2(-halfWidth, -HALF_DEPTH_FRONT), Max = new Vector2(halfWidth, back), Style = "Plain" } },
            Camera = new MapCameraData { Start = new Vector3(0f, 0f, back / 2 - 4f), MinX = -MathF.Max(0f, halfWidth - 20f), MaxX = MathF.Max(0f, halfWidth - 20f), MinZ = -2f, MaxZ = MathF.Max(0f, back - 12f) },
            PlayerStart = new Vector3(0f, 0f, -7f),
            CustomerSpawn = new Vector3(-halfWidth + 1.5f, 0f, -8.5f),
            CustomerExits = { new Vector3(-halfWidth + 1.5f, 0f, -9f), new Vector3(halfWidth - 1.5f, 0f, -9f) },
            DoorToDoor = new Vector3(2f, 0f, -7f),
            AutoTipStaff = new Vector3(-2f, 0f, -7f),
            Customers = { new MapCustomerLookData() },
        };
        // The 2 added to each centre is half of the 4 spare units in the width: two facilities
        // have their centres at -8 and 8.
        for (var i = 0; i < records.Length; i++)
            data.Facilities.Add(CreateFacility(records[i], statics.GetSubFacilityDatas(branchIdx, i), -halfWidth + CELL * (i + 0.5f) + 2f));
        return data;
    }

    private static MapFacilityData CreateFacility(FacilityData record, List<SubFacilityData> subs, float cx)
    {
        var facility = new MapFacilityData
        {
            Code = record.CodeString,
            Kind = record.Kind,
            Anchor = new Vector3(cx, 0f, 2f),
            BuildSpot = new MapBuildSpotData { Position = new Vector3(cx, 0f, 2f), Size = new Vector2(3f, 3f) },
            LobbyObject = new Vector3(cx - 4f, 0f, -3f),
            HireAlert = new Vector3(cx - 4f, 2.2f, -3f),
        };
        // The queue runs head first, away from the lobby object: x steps from cx - 3 to cx - 1
        // while z drops from -4.5 to -5.7.
        if (MapDataValidator.HasLobby(record.Kind))
            for (var k = 0; k < 3; k++) facility.QueueSpots.Add(new Vector3(cx - 3f + k * 1.0f, 0f, -4.5f - k * 0.6f));
        // Distinct gives a staff type listed twice one pair of idle spots, not two.
        foreach (var type in record.StaffTypes.Distinct())
        {
            // The spots are added through this reference, so StaffSpots has to return the
            // facility's own list for them to reach the map.
            var spots = MapDataValidator.StaffSpots(facility, type);
            var z = type switch { GameVariables.StaffType.Chef => 5f, GameVariables.StaffType.Server => 0f, _ => 3.5f };
            spots.Add(new Vector3(cx + 6f, 0f, z));
            spots.Add(new Vector3(cx + 6.8f, 0f, z - 0.6f));
        }
        for (var s = 0; s < subs.Count; s++) facility.SubFacilities.Add(CreateSubFacility(record.Kind, s, subs[s], cx));
        // Two tables at cx - 2.5 and cx + 2.5; the index sets the cost, so the first costs 0 and
        // opens by itself, and the second costs 100.
        if (MapDataValidator.IsSeated(record.Kind))
            for (var t = 0; t < 2; t++) facility.Tables.Add(CreateTable(new Vector3(cx - 2.5f + t * 5f, 0f, -0.5f), t));
        if (MapDataValidator.HasServingBars(record.Kind)) facility.ServingBars.Add(CreateServingBar(new Vector3(cx, 0f, 3.8f)));
        if (MapDataValidator.HasSideSeats(record.Kind))
            for (var k = 0; k < 3; k++)
                facility.SideSeats.Add(new MapSideSeatData { Position = new Vector3(cx - 1.5f + k * 1.5f, 0f, -7f), Direction = TOP, Tip = new Vector3(cx - 1.5f + k * 1.5f, 0.6f, -6.4f) });
        return facility;
    }

    private static MapSubFacilityData CreateSubFacility(FacilityKind kind, int index, SubFacilityData record, float cx)
    {
        var z = 7f + index * ROW_PITCH;
        var sub = new MapSubFacilityData
        {
            BuildSpot = new MapBuildSpotData { Position = new Vector3(cx - 6f, 0f, z), Size = new Vector2(2f, 2f) },
            SignBoard = new Vector3(cx - 6f, 0f, z - 1f),
            Style = kind is FacilityKind.Cafe or FacilityKind.TsCafe ? "Juicer" : "Pot",
        };
        // An amount of zero or less still yields one place to work, sleep or rent a board.
        var amount = Math.Max(1, record.SubFacilityAmount);
        // An inn mixes room and other sub-facilities, so its record code decides; the match is
        // case-sensitive.
        var rooms = kind == FacilityKind.Room || (kind == FacilityKind.Inn && record.CodeString.Contains("Room", StringComparison.Ordinal));
        for (var k = 0; k < amount; k++)
        {
            // A step of 1.7 leaves 0.5 between work tables 1.2 wide; the eighth place, at cx +
            // 7.9, is the last inside the cell.
            var x = cx - 4f + k * 1.7f;
            if (kind == FacilityKind.Surf)
                sub.Boards.Add(new MapBoardData { Position = new Vector3(x, 0f, z + 0.4f), Tip = new Vector3(x + 0.5f, 0.1f, z), CleanButton = new Vector3(x, 1.6f, z + 0.4f), NewBox = new Vector3(x, 0f, z + 0.4f) });
            else if (rooms)
                sub.Beds.Add(new MapBedData { Position = new Vector3(x, 0f, z + 1f), Guest = new Vector3(x, 0f, z - 0.6f), Sleep = new Vector3(x, 0.35f, z + 1f), SleepYaw = -90f, Tip = new Vector3(x + 0.4f, 0.6f, z), CleanButton = new Vector3(x, 1.8f, z + 1f), NewBox = new Vector3(x, 0f, z - 0.6f) });
            else
                sub.WorkTables.Add(new MapWorkTableData { Position = new Vector3(x, 0f, z + 0.8f), Worker = new Vector3(x, 0f, z - 0.3f), Direction = TOP, NewBox = new Vector3(x, 0f, z - 0.3f) });
        }
        return sub;
    }

    /// <summary>
    /// The two seats face each other across the table, and staff stand on the -z side facing it.
    /// Tips lie at 0.82, the height of the runner's upper face on a "Square" table.
    /// </summary>
    private static MapTableData CreateTable(Vector3 at, int index) => new()
    {
        Position = at,
        Style = "Square",
        Cost = index * 100,
        NameCode = "TableName_Two",
        DescriptionCode = "TableDesc",
        Seats =
        {
            new MapSeatData { Position = at + new Vector3(-1f, 0f, 0f), Direction = RIGHT, Staff = at + new Vector3(-0.5f, 0f, -1.1f), StaffDirection = TOP, Tip = at + new Vector3(-0.25f, 0.82f, 0f) },
            new MapSeatData { Position = at + new Vector3(1f, 0f, 0f), Direction = LEFT, Staff = at + new Vector3(0.5f, 0f, -1.1f), StaffDirection = TOP, Tip = at + new Vector3(0.25f, 0.82f, 0f) },
        },
    };

    /// <summary>
    /// Chefs stand on the +z side and servers on the -z side, as MapFurniture.ServingBar expects;
    /// dishes at 1.05 rest just over its counter, whose top is at 1.03.
    /// </summary>
    private static MapServingBarData CreateServingBar(Vector3 at) => new()
    {
        Position = at,
        Length = 2.4f,
        NameCode = "ServingBarName",
        Spots =
        {
            new MapBarSpotData { Chef = at + new Vector3(-0.6f, 0f, 0.9f), Server = at + new Vector3(-0.6f, 0f, -0.9f), Dish = at + new Vector3(-0.6f, 1.05f, 0f) },
            new MapBarSpotData { Chef = at + new Vector3(0.6f, 0f, 0.9f), Server = at + new Vector3(0.6f, 0f, -0.9f), Dish = at + new Vector3(0.6f, 1.05f, 0f) },
        },
    };
}
