/*
 * Builds a facility's sub-facilities, the places where staff work and guests sleep or take boards.
 * BuildSubFacilities makes one SubFacilityLayout per map entry with its plot, sign, station and
 * focus point, and hands it to the builders of work tables, beds, boards and the extension, which
 * fill its fields in the map's order. Scenery such as counters and nightstands hangs under the
 * station, which is switched on as a whole through ActivateOnCreate. Work tables, beds and boards
 * are siblings of the station, each switched off by itself, so they can appear one at a time.
 */
using System.Numerics;
using Engine;
using static Game.MapShapes;

namespace Game;

public static partial class MapFacilityBuilder
{
    private const string CLEAR_CLIP = "Sound/UI/ClearEffect";
    /// <summary>
    /// Measured from the feet of whoever works there; serving bars use it as well.
    /// </summary>
    private const float BUTTON_HEIGHT = 2.1f;

    /// <summary>
    /// Picked by remainder in BuildBoards, so colours can be added or removed freely as long as one
    /// is left.
    /// </summary>
    private static readonly Color[] BOARD_COLOURS =
    {
        Color.FromHex("#F2C45A"), Color.FromHex("#5FB3C9"), Color.FromHex("#E4574C"), Color.FromHex("#9CCB6B"), Color.FromHex("#F29AB8"), Color.FromHex("#B79AD6"),
    };

    private static void BuildSubFacilities(Transform root, MapFacilityData f, List<SubFacilityData> records, FacilityLayout layout, MapPalette p)
    {
        var subs = new SubFacilityLayout[f.SubFacilities.Count];
        for (var s = 0; s < subs.Length; s++)
        {
            var data = f.SubFacilities[s];
            var go = Place(root, $"SubFacility_{s}", data.BuildSpot.Position);
            var sub = go.AddComponent<SubFacilityLayout>();
            // Set before the builders run, because BuildBoards takes its colours from this index.
            sub.SubFacilityIndex = s;
            // An entry beyond the end of the records gets blank data in place of an index error.
            sub.Data = s < records.Count ? records[s] : new SubFacilityData();
            var plot = BuildPlot(go.Transform, "CreatePlaceHolder", data.BuildSpot, p, true);
            plot.SetActive(false);
            sub.CreatePlaceHolder = plot;
            var sign = Place(go.Transform, "SignBoard", data.SignBoard, data.SignBoardYaw);
            MapFurniture.SignBoard(sign, p);
            sign.SetActive(false);
            sub.SignBoard = sign;
            // Holds the scenery that appears as soon as the sub-facility is created, before its
            // work tables or beds are opened one by one.
            var station = MapShapes.Child(go.Transform, "Station", Vector3.Zero);
            BuildWorkTables(go.Transform, station, data, sub, p);
            BuildBeds(go.Transform, station, data, sub, p);
            BuildBoards(go.Transform, data, sub, p);
            BuildExtension(go.Transform, data, sub, p);
            // Switched off after the builders have hung their scenery under it, and listed below
            // so that creating the sub-facility can switch it on.
            station.SetActive(false);
            sub.ActivateOnCreate = new[] { station };
            // ToArray makes a copy, so the layout does not follow later changes to the map's list.
            sub.FreeServingBarTableIndexes = data.FreeServingBars.ToArray();
            sub.PriorityServingBarTableIndex = data.PriorityServingBarSpot;
            // Passed on unchanged: a negative value stands for no further facility.
            sub.NextOtherFacilityIndex = data.NextOtherFacility;
            // The map may leave the focus out; the sign board's position then takes its place.
            sub.FocusPosition = Place(go.Transform, "FocusPosition", data.Focus ?? data.SignBoard).Transform;
            subs[s] = sub;
        }
        layout.SubFacilities = subs;
    }

    private static void BuildWorkTables(Transform parent, GameObject station, MapSubFacilityData data, SubFacilityLayout sub, MapPalette p)
    {
        var tables = new WorkTableBase[data.WorkTables.Count];
        // Runs parallel to the tables: button k belongs to work table k.
        var buttons = new GameObject[tables.Length];
        for (var k = 0; k < tables.Length; k++)
        {
            var w = data.WorkTables[k];
            // The counter has the same position and yaw as the work table but hangs under the
            // station, so an empty counter is already there while its table is still off. Both
            // must keep the same pose, or the equipment would no longer stand on it.
            var counter = Place(station.Transform, $"Counter_{k}", w.Position, w.Yaw);
            MapFurniture.StationCounter(counter, MapFurniture.WORK_TABLE_WIDTH, p);
            MapFurniture.StationBack(counter, MapFurniture.WORK_TABLE_WIDTH, data.Style, p);

            var go = Place(parent, $"WorkTable_{k}", w.Position, w.Yaw);
            var table = go.AddComponent<WorkTableBase>();
            var model = MapShapes.Child(go.Transform, "Model", Vector3.Zero);
            MapFurniture.WorkTable(model, data.Style, p);
            table.Model = model;
            // A work table has one worker, hence an array of one. The marker is turned to the
            // direction the worker faces, which is separate from the yaw of the table.
            table.StaffWorkingPositions = new[] { Place(go.Transform, "StaffWorkingPosition", w.Worker, YawOf(w.Direction)).Transform };
            table.WorkTableAnimator = go.AddComponent<Animator>();
            table.NewBoxPosition = Place(go.Transform, "NewBoxPosition", w.NewBox).Transform;
            table.Direction = w.Direction;
            // Placed over the worker's spot, where the player has to stand, not over the table.
            var button = Place(go.Transform, "PlayerWorkButton", w.Worker + new Vector3(0f, BUTTON_HEIGHT, 0f));
            MapFurniture.WorkButton(button, false);
            button.SetActive(false);
            buttons[k] = button;
            go.SetActive(false);
            tables[k] = table;
        }
        sub.WorkTables = tables;
        sub.PlayerWorkButtons = buttons;
    }

    private static void BuildBeds(Transform parent, GameObject station, MapSubFacilityData data, SubFacilityLayout sub, MapPalette p)
    {
        var beds = new BedBase[data.Beds.Count];
        var clip = AudioClips.Load(CLEAR_CLIP);
        for (var k = 0; k < beds.Length; k++)
        {
            var b = data.Beds[k];
            // The offset is turned by the bed's yaw, so the nightstand keeps to the same side
            // however the bed lies. A bed at (2, 0, 3) with yaw 0 has it at (1.15, 0, 3.75).
            var nightstand = Place(station.Transform, $"Nightstand_{k}", b.Position + Vector3.Transform(new Vector3(-0.85f, 0f, 0.75f), MathUtil.Euler(0f, b.Yaw, 0f)), b.Yaw);
            Rounded(nightstand, new Vector3(0.45f, 0.5f, 0.4f), new Vector3(0f, 0.25f, 0f), p.Wood, true, 0.03f);
            Cylinder(nightstand, new Vector3(0.14f, 0.3f, 0.14f), new Vector3(0f, 0.65f, 0f), p.WoodDark);
            Shape(nightstand, ShapeType.Cone, new Vector3(0.34f, 0.24f, 0.34f), new Vector3(0f, 0.88f, 0f), Color.FromHex("#FFE7A3"));

            var go = Place(parent, $"Bed_{k}", b.Position, b.Yaw);
            var bed = go.AddComponent<BedBase>();
            var model = MapShapes.Child(go.Transform, "Model", Vector3.Zero);
            MapFurniture.Bed(model, b.Style, p);
            // The tidy and the messy bed are both built now and only the messy one is hidden, so a
            // change of state needs no new shapes.
            var messy = MapShapes.Child(go.Transform, "MessyObject", Vector3.Zero);
            MapFurniture.MessyBed(messy, b.Style, p);
            messy.SetActive(false);
            bed.Model = model;
            bed.MessyObject = messy;
            bed.BedAnimator = go.AddComponent<Animator>();
            // The guest has two places: this one beside or at the bed, and a separate sleeping
            // pose with its own yaw.
            bed.CustomerPosition = Place(go.Transform, "CustomerPosition", b.Guest).Transform;
            bed.CustomerSleepTransform = Place(go.Transform, "CustomerSleepTransform", b.Sleep, b.SleepYaw).Transform;
            bed.NewBoxPosition = Place(go.Transform, "NewBoxPosition", b.NewBox).Transform;
            bed.TipPosition = Place(go.Transform, "TipPosition", b.Tip).Transform;
            var button = Place(go.Transform, "CleanButton", b.CleanButton);
            // Clean buttons of beds and boards pass true here, work buttons pass false. Their
            // position comes from the map as it is, with no height added.
            MapFurniture.WorkButton(button, true);
            button.SetActive(false);
            bed.CleanButtonObject = button;
            bed.Direction = b.Direction;
            bed.SleepDirection = b.SleepDirection;
            bed.audioSource = go.AddComponent<AudioSource>();
            // The same loaded clip is shared by all beds of the sub-facility.
            bed.audioClips = new[] { clip };
            bed.ClearAnimator = MapShapes.Child(go.Transform, "ClearEffect", Vector3.Zero).AddComponent<Animator>();
            go.SetActive(false);
            beds[k] = bed;
        }
        sub.Beds = beds;
    }

    /// <summary>A room's extension, off until its bed is offered; the camera looks at its first piece when it appears.</summary>
    private static void BuildExtension(Transform parent, MapSubFacilityData data, SubFacilityLayout sub, MapPalette p)
    {
        // Both a bed index and at least one entry are needed; otherwise the layout's extension
        // fields keep their defaults.
        if (data.ExtendBed < 0 || data.Extension.Count == 0) return;
        var extension = MapShapes.Child(parent, "Extension", Vector3.Zero);
        foreach (var prop in data.Extension)
            if (prop != null) MapProps.Build(extension.Transform, prop, p);
        extension.SetActive(false);
        sub.ExtendObject = extension;
        // The index of the bed serves as the level index: an ExtendBed of 2 ties the extension to
        // the third bed.
        sub.ExtendLevelIndex = data.ExtendBed;
        sub.ExtendFocusTarget = Place(parent, "ExtendFocusTarget", data.Extension.First(prop => prop != null).Position).Transform;
    }

    /// <summary>
    /// Needs no station, unlike work tables and beds: boards bring no scenery that would stand
    /// there before them.
    /// </summary>
    private static void BuildBoards(Transform parent, MapSubFacilityData data, SubFacilityLayout sub, MapPalette p)
    {
        var boards = new SurfBoardBase[data.Boards.Count];
        var clip = AudioClips.Load(CLEAR_CLIP);
        for (var k = 0; k < boards.Length; k++)
        {
            var b = data.Boards[k];
            var go = Place(parent, $"Board_{k}", b.Position, b.Yaw);
            var board = go.AddComponent<SurfBoardBase>();
            var model = MapShapes.Child(go.Transform, "Model", Vector3.Zero);
            // Each sub-facility starts three colours further on: boards 0 to 2 of sub-facility 0
            // take colours 0 to 2, those of sub-facility 1 take 3 to 5, and sub-facility 2 begins
            // at 0 again.
            MapFurniture.SurfBoard(model, BOARD_COLOURS[(sub.SubFacilityIndex * 3 + k) % BOARD_COLOURS.Length]);
            var messy = MapShapes.Child(go.Transform, "MessyObject", Vector3.Zero);
            MapFurniture.MessyBoard(messy);
            messy.SetActive(false);
            board.Model = model;
            board.MessyObject = messy;
            board.BoardAnimator = go.AddComponent<Animator>();
            board.NewBoxPosition = Place(go.Transform, "NewBoxPosition", b.NewBox).Transform;
            board.TipPosition = Place(go.Transform, "TipPosition", b.Tip).Transform;
            var button = Place(go.Transform, "CleanButton", b.CleanButton);
            MapFurniture.WorkButton(button, true);
            button.SetActive(false);
            board.CleanButtonObject = button;
            board.CleanDirection = b.CleanDirection;
            board.audioSource = go.AddComponent<AudioSource>();
            board.audioClips = new[] { clip };
            board.ClearAnimator = MapShapes.Child(go.Transform, "ClearEffect", Vector3.Zero).AddComponent<Animator>();
            // Off like the beds and work tables; the array below is how later code reaches a board
            // to switch it on.
            go.SetActive(false);
            boards[k] = board;
        }
        sub.Boards = boards;
    }
}
