using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The brand popup: a row per brand ability, taken from the pool the first time the popup opens and listed from the
/// top. An ability without a row in this game (the ad bonus's duration once ads are removed) gives its row back to
/// the pool instead of destroying it. Every opening redraws the rows, so levels and prices are fresh.
/// </summary>
public sealed class BrandManagementPopupBase : Behaviour
{
    private static readonly GameVariables.BrandAbility[] ABILITIES =
    [
        GameVariables.BrandAbility.BrandRevenue,
        GameVariables.BrandAbility.AdRevenue,
        GameVariables.BrandAbility.AdRevenueDuration,
        GameVariables.BrandAbility.OfflineRevenue,
        GameVariables.BrandAbility.OfflineRevenueDuration,
        GameVariables.BrandAbility.TipProbability,
    ];

    private readonly List<BrandListItemBase> _rows = new();

    /// <summary>The rows' parent.</summary>
    public RectTransform? Container { get; set; }

    /// <summary>The pooled row template (a <see cref="BrandListItemBase"/> on its root).</summary>
    public Template? BranchListItemPrefab { get; set; }

    /// <summary>Height of a row plus the gap below it.</summary>
    public float RowStep { get; set; } = 130f;

    public IReadOnlyList<BrandListItemBase> Rows => _rows;

    protected override void Start() => InitPopup();

    protected override void OnEnable()
    {
        foreach (var row in _rows) row.UpdateItemUI();
    }

    /// <summary>Takes a row from the pool for each ability in order and lists the ones this game shows.</summary>
    public void InitPopup()
    {
        if (Container == null || BranchListItemPrefab == null) return;
        foreach (var ability in ABILITIES)
        {
            var row = ObjectPool.Spawn<BrandListItemBase>(BranchListItemPrefab, Container.Transform);
            if (!row.SetItem(ability))
            {
                ObjectPool.Despawn(row.GameObject);
                continue;
            }
            if (row.RectTransform is { } rect) rect.AnchoredPosition = new Vector2(0f, -_rows.Count * RowStep);
            _rows.Add(row);
        }
    }

    /// <summary>An ability that leaves the game (the ad duration once ads are removed): its row goes back to the pool and the rows below move up.</summary>
    public void RemoveRow(GameVariables.BrandAbility ability)
    {
        var row = _rows.FirstOrDefault(r => r.BrandAbility == ability);
        if (row == null) return;
        _rows.Remove(row);
        ObjectPool.Despawn(row.GameObject);
        for (var i = 0; i < _rows.Count; i++)
            if (_rows[i].RectTransform is { } rect) rect.AnchoredPosition = new Vector2(0f, -i * RowStep);
    }
}
