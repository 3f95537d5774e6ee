/*
 * Builds the furniture guests use in a facility: tables, serving bars and bath or tea seats. Each
 * builder makes arrays as long as the map's list and keeps its order, so an index in the
 * FacilityLayout is the index in the map. Tables and bars are left switched off, each with a plot
 * and a burst effect that are off as well, while side seats go into the list of objects revealed
 * with the facility. An empty list ends its builder early, leaving the layout's fields as they
 * were.
 */
using System.Numerics;
using Engine;
using static Game.MapShapes;

namespace Game;

public static partial class MapFacilityBuilder
{
    private const float DISH_ICON_SIZE = 44f;
    /// <summary>
    /// Added once to each dimension, not per side: a footprint of 1 by 1 gets a plot of 1.8 by 1.8.
    /// </summary>
    private const float PLACEHOLDER_MARGIN = 0.8f;
    /// <summary>
    /// How far in front of a seat its tea set stands. Two seats facing each other 1.1 apart
    /// therefore put their sets on the same point.
    /// </summary>
    private const float TEA_TABLE_DISTANCE = 0.55f;

    private static void BuildTables(Transform root, MapFacilityData f, FacilityLayout layout, MapPalette p)
    {
        var tables = new TableBase[f.Tables.Count];
        if (tables.Length == 0) return;
        var parent = MapShapes.Child(root, "Tables", Vector3.Zero);
        for (var t = 0; t < tables.Length; t++)
        {
            var data = f.Tables[t];
            var go = Place(parent.Transform, $"Table_{t}", data.Position, data.Yaw);
            var table = go.AddComponent<TableBase>();
            table.NameCode = data.NameCode;
            table.DescriptionCode = data.DescriptionCode;
            table.Cost = data.Cost;
            table.NoChair = data.NoChair;
            // Chairs are hung under the model and so show and hide with it, while the seat, staff
            // and tip markers hang under the table itself and stay usable whatever the model's
            // state.
            var model = MapShapes.Child(go.Transform, "Model", Vector3.Zero);
            MapFurniture.Table(model, data.Style, p);
            // Chair colours alternate by table: even indexes take Fabric, odd ones FabricAlt.
            var seatColour = t % 2 == 0 ? p.Fabric : p.FabricAlt;
            var seats = data.Seats.Count;
            // These six arrays run in parallel: entry k of each describes seat k, so they must
            // keep the same length and order.
            table.TableCustomerPositions = new Transform[seats];
            table.TableCustomerDirection = new GameVariables.Direction[seats];
            table.TableStaffPositions = new Transform[seats];
            table.TableStaffDirections = new GameVariables.Direction[seats];
            table.TipPositions = new Transform[seats];
            table.TableFoodSpriteRenderers = new SpriteBillboard[seats];
            for (var k = 0; k < seats; k++)
            {
                var seat = data.Seats[k];
                // A chair is drawn only if the table wants chairs and its style has no seats of
                // its own. The markers below are made in either case, as guests need them to sit
                // down.
                if (!data.NoChair && !MapFurniture.HasBuiltInSeats(data.Style))
                    MapFurniture.Chair(Place(model.Transform, $"Chair_{k}", seat.Position, YawOf(seat.Direction)), p.ChairStyle, seatColour, p);
                table.TableCustomerPositions[k] = Place(go.Transform, $"Seat_{k}", seat.Position, YawOf(seat.Direction)).Transform;
                table.TableCustomerDirection[k] = seat.Direction;
                table.TableStaffPositions[k] = Place(go.Transform, $"SeatStaff_{k}", seat.Staff, YawOf(seat.StaffDirection)).Transform;
                table.TableStaffDirections[k] = seat.StaffDirection;
                table.TipPositions[k] = Place(go.Transform, $"SeatTip_{k}", seat.Tip).Transform;
                // The dish is placed at the seat's tip position, so food and tip share one spot on
                // the table.
                table.TableFoodSpriteRenderers[k] = Dish(go.Transform, $"SeatDish_{k}", seat.Tip);
            }
            var footprint = MapFurniture.TableFootprint(data.Style);
            // The footprint's Y is the depth along z. The box is 1 high and centred at 0.5, so it
            // stands on the ground.
            table.NavObstacle = Obstacle(go, new Vector3(footprint.X, 1f, footprint.Y), new Vector3(0f, 0.5f, 0f));
            table.Model = model;
            table.PlaceHolder = TablePlot(go.Transform, footprint, p);
            table.CreateEffect = Effect(go.Transform, p);
            // Switched off once it is complete, a free table included: cost is only stored here
            // and opens nothing.
            go.SetActive(false);
            tables[t] = table;
        }
        layout.Tables = tables;
    }

    private static void BuildServingBars(Transform root, MapFacilityData f, FacilityLayout layout, MapPalette p)
    {
        var bars = new ServingBarTableBase[f.ServingBars.Count];
        if (bars.Length == 0) return;
        var parent = MapShapes.Child(root, "ServingBars", Vector3.Zero);
        for (var b = 0; b < bars.Length; b++)
        {
            var data = f.ServingBars[b];
            var go = Place(parent.Transform, $"ServingBar_{b}", data.Position, data.Yaw);
            var bar = go.AddComponent<ServingBarTableBase>();
            bar.NameCode = data.NameCode;
            bar.Cost = data.Cost;
            var model = MapShapes.Child(go.Transform, "Model", Vector3.Zero);
            MapFurniture.ServingBar(model, data.Length, p);
            bar.Model = model;
            var spots = data.Spots.Count;
            // Entry k of these four arrays belongs to spot k: where the chef puts the dish, where
            // the server takes it, the dish icon and the player's button.
            bar.ServingBarChefPositions = new Transform[spots];
            bar.ServingBarServerPositions = new Transform[spots];
            bar.ServingBarFoodSpriteRenderers = new SpriteBillboard[spots];
            bar.PlayerWorkButtonObjects = new GameObject[spots];
            for (var k = 0; k < spots; k++)
            {
                var spot = data.Spots[k];
                bar.ServingBarChefPositions[k] = Place(go.Transform, $"Spot_{k}_Chef", spot.Chef).Transform;
                bar.ServingBarServerPositions[k] = Place(go.Transform, $"Spot_{k}_Server", spot.Server).Transform;
                bar.ServingBarFoodSpriteRenderers[k] = Dish(go.Transform, $"Spot_{k}_Dish", spot.Dish);
                // The button floats above the server's spot, not the chef's; for a server at
                // height 0 it hangs at 2.1.
                var button = Place(go.Transform, $"Spot_{k}_Button", spot.Server + new Vector3(0f, BUTTON_HEIGHT, 0f));
                MapFurniture.WorkButton(button, false);
                button.SetActive(false);
                bar.PlayerWorkButtonObjects[k] = button;
            }
            // The obstacle and the plot below use the same length and depth as their base, so what
            // blocks walking matches the place shown for sale.
            bar.NavObstacle = Obstacle(go, new Vector3(data.Length, 1f, MapFurniture.SERVING_BAR_DEPTH), new Vector3(0f, 0.5f, 0f));
            bar.PlaceHolder = TablePlot(go.Transform, new Vector2(data.Length, MapFurniture.SERVING_BAR_DEPTH), p);
            bar.CreateEffect = Effect(go.Transform, p);
            go.SetActive(false);
            bars[b] = bar;
        }
        layout.ServingBars = bars;
    }

    /// <summary>
    /// Bath seats sit in a hot pool drawn around them; tea seats get a cushion and a tea set in front, whose
    /// animator pours. Both are revealed with the facility.
    /// </summary>
    private static void BuildSideSeats(Transform root, MapFacilityData f, FacilityLayout layout, MapPalette p, List<GameObject> revealed)
    {
        var seats = f.SideSeats.Count;
        if (seats == 0) return;
        // Only a spa gets a pool; the other kinds, an inn among them, get cushions and tea sets.
        var bath = f.Kind == FacilityKind.Spa;
        var area = MapShapes.Child(root, bath ? "Bath" : "TeaSeats", Vector3.Zero);
        if (bath) BuildPool(area, f.SideSeats, p);
        layout.SideSeatPositions = new Transform[seats];
        layout.SideSeatDirections = new GameVariables.Direction[seats];
        layout.SideSeatTipPositions = new Transform[seats];
        // Baths have no animators, so this array is empty for them and must not be indexed by
        // seat.
        layout.SideSeatAnimators = bath ? [] : new Animator[seats];
        // The tea sets made so far, each with the point it stands on, for later seats to find.
        var tables = new List<(Vector3 Front, Animator Pourer)>();
        for (var k = 0; k < seats; k++)
        {
            var seat = f.SideSeats[k];
            var yaw = YawOf(seat.Direction);
            var go = Place(area.Transform, $"Seat_{k}", seat.Position, yaw);
            MapFurniture.SideSeat(MapShapes.Child(go.Transform, "Model", Vector3.Zero), p, bath);
            layout.SideSeatPositions[k] = go.Transform;
            layout.SideSeatDirections[k] = seat.Direction;
            layout.SideSeatTipPositions[k] = Place(go.Transform, "TipPosition", seat.Tip).Transform;
            if (bath) continue;
            // The point ahead of the seat, found by turning an offset along z by the seat's yaw.
            var front = seat.Position + Vector3.Transform(new Vector3(0f, 0f, TEA_TABLE_DISTANCE), MathUtil.Euler(0f, yaw, 0f));
            // Seats facing each other over one table share its pot.
            var shared = tables.FindIndex(t => Vector3.DistanceSquared(t.Front, front) < 0.4f * 0.4f);
            // Fronts closer than 0.4 count as one table. For two seats face to face that means a
            // gap between 0.7 and 1.5, as each front lies 0.55 ahead of its seat.
            if (shared >= 0)
            {
                // Both seats then hold the same animator, so pouring for one plays on the pot of
                // the other too.
                layout.SideSeatAnimators[k] = tables[shared].Pourer;
                continue;
            }
            var teaSet = Place(go.Transform, "TeaSet", front, yaw);
            var pourer = teaSet.AddComponent<Animator>();
            MapFurniture.TeaSet(teaSet, p, pourer);
            tables.Add((front, pourer));
            layout.SideSeatAnimators[k] = pourer;
        }
        // An inn has one more animator for its tea service, on an object without shapes, apart
        // from those of the seats.
        if (f.Kind == FacilityKind.Inn) layout.TeaTableAnimator = MapShapes.Child(area.Transform, "TeaService", Vector3.Zero).AddComponent<Animator>();
        revealed.Add(area);
    }

    /// <summary>A hot pool under the bath seats: a stone rim, shallow water the guests wade into and a few rocks with steam.</summary>
    private static void BuildPool(GameObject area, List<MapSideSeatData> seats, MapPalette p)
    {
        // The extremes start reversed so that the first seat sets both. The caller returns early
        // without seats, so at least one is measured.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var seat in seats)
        {
            min = Vector2.Min(min, new Vector2(seat.Position.X, seat.Position.Z));
            max = Vector2.Max(max, new Vector2(seat.Position.X, seat.Position.Z));
        }
        // The margin gives even a single seat a pool of 1.8 by 1.8. Seats at x 0 and x 3 give a
        // width of 4.8 centred on 1.5. The Y of these vectors is the map's z.
        min -= new Vector2(0.9f);
        max += new Vector2(0.9f);
        var size = max - min;
        var centre = (min + max) / 2;
        var pool = Place(area.Transform, "Pool", new Vector3(centre.X, 0f, centre.Y));
        var rock = Color.FromHex("#9C968C");
        // The stone block is 0.25 wider than the water on each side and its top is at 0.3, where
        // the underside of the water begins.
        Rounded(pool, new Vector3(size.X + 0.5f, 0.3f, size.Y + 0.5f), new Vector3(0f, 0.15f, 0f), rock, false, 0.2f);
        NoOutline(Rounded(pool, new Vector3(size.X, 0.06f, size.Y), new Vector3(0f, 0.33f, 0f), p.Water, false, 0.18f));
        // The lighter patch reaches 0.3675 against the water's 0.36, enough to show above it
        // without the two surfaces sharing a height.
        NoOutline(Rounded(pool, new Vector3(size.X * 0.7f, 0.065f, size.Y * 0.5f), new Vector3(-size.X * 0.05f, 0.335f, size.Y * 0.1f), MapPalette.Lighter(p.Water, 0.2f), false, 0.15f));
        // Rocks stand at the two corners on the +z side only, the smaller one of each pair shifted
        // towards the middle.
        foreach (var corner in new[] { new Vector2(1f, 1f), new Vector2(-1f, 1f) })
        {
            var at = new Vector3(corner.X * (size.X / 2 + 0.1f), 0.3f, corner.Y * (size.Y / 2 + 0.1f));
            Sphere(pool, new Vector3(0.9f, 0.7f, 0.8f), at, MapPalette.Darker(rock, 0.1f), true);
            Sphere(pool, new Vector3(0.6f, 0.5f, 0.6f), at + new Vector3(-corner.X * 0.5f, -0.05f, 0.1f), rock);
        }
        // Four translucent puffs spread evenly about the centre, at -1/3, -1/9, 1/9 and 1/3 of the
        // width; the odd ones sit 0.35 higher and 0.3 further along z.
        for (var i = 0; i < 4; i++)
            NoOutline(Sphere(pool, new Vector3(0.6f, 0.45f, 0.6f), new Vector3(-size.X / 3 + i * size.X / 4.5f, 1.0f + i % 2 * 0.35f, i % 2 * 0.3f), new Color(1f, 1f, 1f, 0.35f)));
    }

    /// <summary>
    /// Only the billboard is hidden; its object stays on, so setting Visible is enough to show a
    /// dish.
    /// </summary>
    private static SpriteBillboard Dish(Transform parent, string name, Vector3 at)
    {
        var dish = Place(parent, name, at).AddComponent<SpriteBillboard>();
        dish.Size = DISH_ICON_SIZE;
        dish.Visible = false;
        return dish;
    }

    private static GameObject TablePlot(Transform table, Vector2 footprint, MapPalette p)
    {
        var plot = MapShapes.Child(table, "PlaceHolder", Vector3.Zero);
        MapFurniture.BuildPlot(plot, footprint + new Vector2(PLACEHOLDER_MARGIN), p, false);
        plot.SetActive(false);
        return plot;
    }

    /// <summary>
    /// Left off because a burst built with MapCreateEffect starts from OnEnable: switching the
    /// object on is what plays it.
    /// </summary>
    private static GameObject Effect(Transform parent, MapPalette p)
    {
        var effect = MapShapes.Child(parent, "CreateEffect", Vector3.Zero);
        MapFurniture.CreateEffect(effect, p);
        effect.SetActive(false);
        return effect;
    }
}
