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

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (_target == null || _camera == null || _rectTransform == null) return;
        var tables = GameController.HasInstance ? GameController.Instance.GameCanvas_Order_0?.GetComponent<TableCentresOnScreen>()?.Centres : null;
        if (tables == null || tables.Count == 0) return;
        var head = new Vector2(_rectTransform.Position.X, _rectTransform.Position.Y);
        var feet = _camera.WorldToScreenPoint(_target.Position);
        var half = _rectTransform.SizeDelta * TooltipPlacement.CanvasScale(this) * 0.5f;
        var placed = BubblePlacement.Place(head, half, Nearest(tables, new Vector2(feet.X, feet.Y)), tables);
        _rectTransform.Position = new Vector3(placed.X, placed.Y, 0f);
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
