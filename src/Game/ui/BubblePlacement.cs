using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Where an order bubble stands so the tables stay readable: over its customer's head when that covers no table,
/// else moved away from the customer's own table (then turned aside step by step) until no table's centre lies under
/// it. Worked out on the screen from the camera every frame, so it holds at any zoom, pitch or window size.
/// </summary>
public static class BubblePlacement
{
    /// <summary>Screen pixels kept between a bubble's edge and a table's centre.</summary>
    public const float MARGIN = 6f;

    private const int STEPS = 8;
    private static readonly float[] TURNS = [0f, 45f, -45f, 90f, -90f, 135f, -135f, 180f];

    // The tables near the bubble being placed (a scratch list, filled afresh by each search).
    private static readonly List<Vector2> Near = new();

    /// <summary>
    /// The bubble's centre: <paramref name="head"/> when a bubble of <paramref name="halfSize"/> there covers none of
    /// <paramref name="tables"/>, else the nearest clear point found going away from <paramref name="ownTable"/>.
    /// </summary>
    public static Vector2 Place(Vector2 head, Vector2 halfSize, Vector2 ownTable, IReadOnlyList<Vector2> tables)
    {
        if (IsClear(head, halfSize, tables)) return head;
        var away = head - ownTable;
        away = away.LengthSquared() > 1e-4f ? Vector2.Normalize(away) : Vector2.UnitY;
        var step = MathF.Max(halfSize.X, halfSize.Y) / 2f;
        // Every spot tried lies within the steps' reach of the head: only the tables that near can lie under one.
        var reach = new Vector2(step * STEPS + 1f) + halfSize + new Vector2(MARGIN);
        Near.Clear();
        for (var i = 0; i < tables.Count; i++)
        {
            var d = tables[i] - head;
            if (MathF.Abs(d.X) < reach.X && MathF.Abs(d.Y) < reach.Y) Near.Add(tables[i]);
        }
        foreach (var turn in TURNS)
        {
            var direction = Rotate(away, turn);
            for (var i = 1; i <= STEPS; i++)
            {
                var at = head + direction * (step * i);
                if (IsClear(at, halfSize, Near)) return at;
            }
        }
        return head + away * (step * STEPS);
    }

    /// <summary>No table's centre lies inside the bubble's box grown by the margin.</summary>
    public static bool IsClear(Vector2 centre, Vector2 halfSize, IReadOnlyList<Vector2> tables)
    {
        for (var i = 0; i < tables.Count; i++)
        {
            var d = tables[i] - centre;
            if (MathF.Abs(d.X) < halfSize.X + MARGIN && MathF.Abs(d.Y) < halfSize.Y + MARGIN) return false;
        }
        return true;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the screen points of the centres of the map's open dining tables (where
    /// their dishes lie), as <paramref name="camera"/> sees them.
    /// </summary>
    public static void TableCentres(Camera camera, List<Vector2> into)
    {
        into.Clear();
        var map = MapHandler.HasInstance ? MapHandler.Instance.mapInfo : null;
        if (map == null) return;
        foreach (var facility in map.Facilities)
        {
            if (!EngineObject.IsAlive(facility) || facility is not ISeatedFacility seated) continue;
            var tables = seated.Seats.OpenedTables;
            TableBase? last = null;
            for (var k = 0; k < tables.Count; k++)
            {
                var table = tables[k];
                if (table == last || !EngineObject.IsAlive(table)) continue;
                last = table;
                into.Add(TableCentreOnScreen(table, camera));
            }
        }
    }

    /// <summary>The world point of a table's centre: the middle of its dishes, else its own position.</summary>
    public static Vector3 TableCentre(TableBase table)
    {
        var dishes = table.TableFoodSpriteRenderers;
        if (dishes.Length == 0) return table.Transform.Position;
        var memo = table.CentreMemo ??= new TableCentreMemo();
        if (memo.Holds(dishes)) return memo.Centre;
        var sum = Vector3.Zero;
        foreach (var dish in dishes) sum += dish.WorldPoint;
        memo.Centre = sum / dishes.Length;
        return memo.Centre;
    }

    // A table's centre on the screen, worked out again only when the centre or the camera's view changed.
    private static Vector2 TableCentreOnScreen(TableBase table, Camera camera)
    {
        var centre = TableCentre(table);
        var memo = table.CentreMemo ??= new TableCentreMemo();
        var view = camera.ViewVersion;
        if (memo.Camera == camera && memo.View == view && memo.ScreenFrom == centre) return memo.Screen;
        var p = camera.WorldToScreenPoint(centre);
        memo.Camera = camera;
        memo.View = view;
        memo.ScreenFrom = centre;
        memo.Screen = new Vector2(p.X, p.Y);
        return memo.Screen;
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(r);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}

/// <summary>
/// What a table's centre was last worked out from (its dishes' world placements and offsets) and where it came out,
/// on the world and on the screen: the tables stand still while the order bubbles ask for them every frame.
/// </summary>
internal sealed class TableCentreMemo
{
    private SpriteBillboard[]? _dishes;
    private int[] _stamps = [];
    private Vector3[] _offsets = [];

    public Vector3 Centre;
    public Camera? Camera;
    public int View = -1;
    public Vector3 ScreenFrom;
    public Vector2 Screen;

    /// <summary>True when the dishes stand as when <see cref="Centre"/> was worked out; else notes how they stand now.</summary>
    public bool Holds(SpriteBillboard[] dishes)
    {
        var same = ReferenceEquals(dishes, _dishes);
        if (!same)
        {
            _dishes = dishes;
            _stamps = new int[dishes.Length];
            _offsets = new Vector3[dishes.Length];
        }
        for (var i = 0; i < dishes.Length; i++)
        {
            var stamp = dishes[i].Transform.WorldStamp;
            var offset = dishes[i].Offset;
            if (stamp == _stamps[i] && offset.Equals(_offsets[i])) continue;
            _stamps[i] = stamp;
            _offsets[i] = offset;
            same = false;
        }
        return same;
    }
}
