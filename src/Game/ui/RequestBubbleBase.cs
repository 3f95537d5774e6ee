using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A world-anchored bubble with icon and amount slots: slot i pairs <see cref="Icons"/>[i] with
/// <see cref="AmountTexts"/>[i]. Slots beyond the given icons are hidden. Over a map with dining tables it keeps
/// clear of every table's centre (<see cref="BubblePlacement"/>), so the dishes and clean buttons stay in sight.
/// </summary>
public sealed class RequestBubbleBase : FollowingWorldTargetBase
{
    public Image[] Icons = Array.Empty<Image>();
    public Text[] AmountTexts = Array.Empty<Text>();

    private TableCentresOnScreen? _tableCentres;
    // What the last placement was worked out from, and where it put the bubble: a seated customer's bubble under a
    // still camera stands where it stood.
    private (Vector2 Head, Vector2 Feet, Vector2 Half, TableCentresOnScreen? Tables, int Version) _lastFrom;
    private Vector2 _lastPlaced;

    // Placed once a frame: over the head, or clear of the tables' centres.
    protected override void LateUpdate()
    {
        if (_target == null || _camera == null || _rectTransform == null) return;
        var tables = TableCentres()?.Centres;
        if (tables == null || tables.Count == 0)
        {
            base.LateUpdate();
            return;
        }
        var head = TargetOnScreen();
        var feet = TargetFeetOnScreen();
        var half = _rectTransform.SizeDelta * TooltipPlacement.CanvasScale(this) * 0.5f;
        var from = (head, feet, half, _tableCentres, _tableCentres!.Version);
        if (from != _lastFrom)
        {
            _lastFrom = from;
            _lastPlaced = BubblePlacement.Place(head, half, Nearest(tables, feet), tables);
        }
        _rectTransform.Position = new Vector3(_lastPlaced.X, _lastPlaced.Y, 0f);
    }

    private TableCentresOnScreen? TableCentres()
    {
        if (IsAlive(_tableCentres)) return _tableCentres;
        _tableCentres = GameController.HasInstance ? GameController.Instance.GameCanvas_Order_0?.GetComponent<TableCentresOnScreen>() : null;
        return _tableCentres;
    }

    private static Vector2 Nearest(IReadOnlyList<Vector2> points, Vector2 to)
    {
        var best = points[0];
        for (var i = 1; i < points.Count; i++)
            if (Vector2.DistanceSquared(points[i], to) < Vector2.DistanceSquared(best, to)) best = points[i];
        return best;
    }

    public void InitializeBubble(Transform target, Sprite?[] icons, int[] amounts, float heightOffset)
    {
        SetTarget(target, heightOffset);
        UpdateBubble(icons, amounts);
    }

    public void InitializeBubble(Transform target, Sprite? icon, int amount, float heightOffset)
        => InitializeBubble(target, new[] { icon }, new[] { amount }, heightOffset);

    /// <summary>Fills the slots; <paramref name="amounts"/> needs an entry for every icon (a missing one shows 0).</summary>
    public void UpdateBubble(Sprite?[] icons, int[] amounts)
    {
        for (var i = 0; i < Icons.Length; i++)
        {
            var shown = i < icons.Length;
            Icons[i].GameObject.SetActive(shown);
            if (i < AmountTexts.Length) AmountTexts[i].GameObject.SetActive(shown);
            if (!shown) continue;
            Icons[i].Sprite = icons[i];
            if (i < AmountTexts.Length) AmountTexts[i].Value = (i < amounts.Length ? amounts[i] : 0).ToString(CultureInfo.InvariantCulture);
        }
    }
}
