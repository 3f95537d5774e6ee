using Engine;

namespace Game;

/// <summary>
/// The boost-token popup: a row per token (double, quintuple, hour of gold from stock or for gems, auto-tip for an
/// ad), built once at its first frame from the pooled row template, and the countdown of every running token on its
/// row. The timers belong to <see cref="TimeManager"/>, so the countdowns carry on while the popup is closed.
/// </summary>
public sealed class SpecialManagementPopupBase : Behaviour, ISpecialManagementPopup
{
    public static readonly GameVariables.ItemType[] STOCK_TOKENS =
        [GameVariables.ItemType.DoubleToken, GameVariables.ItemType.QuintubleToken, GameVariables.ItemType.HourGoldToken];

    public RectTransform? _container;

    /// <summary>The row template, taken from the pool into <see cref="Container"/>.</summary>
    public Template? RowTemplate;

    /// <summary>Reference pixels from one row's top to the next one's.</summary>
    public float RowStep;

    private readonly List<SpecialManagementListItemBase> _rows = new();
    private RemainTimeDisplayer? _doubleRemainTimeDisplayer;
    private RemainTimeDisplayer? _quintubleRemainTimeDisplayer;
    private RemainTimeDisplayer? _autoTipRemainTimeDisplayer;

    public RectTransform? Container => _container;

    public IReadOnlyList<SpecialManagementListItemBase> Rows => _rows;

    protected override void OnEnable() => UpdateTimeDisplayer();

    protected override void Start() => InitPopup();

    /// <summary>The four rows in order, each running token's countdown bound to its timer and hiding itself at zero.</summary>
    public void InitPopup()
    {
        if (_container == null || RowTemplate == null) return;
        foreach (var token in STOCK_TOKENS) AddRow().SetItem(token);
        AddRow().SetAdItem(GameVariables.ItemType.AutoTipToken);
        var vars = GameVariables.Instance;
        _doubleRemainTimeDisplayer = Bind(_rows[0], vars.CODE_DOUBLE_TOKEN);
        _quintubleRemainTimeDisplayer = Bind(_rows[1], vars.CODE_QUINTUBLE_TOKEN);
        _autoTipRemainTimeDisplayer = Bind(_rows[3], vars.CODE_AUTOTIP_TOKEN);
        UpdateTimeDisplayer();
    }

    private SpecialManagementListItemBase AddRow()
    {
        var row = ObjectPool.Spawn(RowTemplate!, _container!).GetComponent<SpecialManagementListItemBase>()!;
        row.RectTransform!.AnchoredPosition = new System.Numerics.Vector2(0f, -RowStep * _rows.Count);
        _rows.Add(row);
        return row;
    }

    private static RemainTimeDisplayer? Bind(SpecialManagementListItemBase row, string code)
    {
        if (row.RunningTime is not { } countdown) return null;
        countdown.SetRemainTimeCode(code, () => countdown.GameObject.SetActive(false));
        return countdown;
    }

    /// <summary>Shows the countdown of every token that runs; each hides itself when its time is up.</summary>
    public void UpdateTimeDisplayer()
    {
        var vars = GameVariables.Instance;
        var timers = TimeManager.Instance;
        ShowIfRunning(_doubleRemainTimeDisplayer, timers, vars.CODE_DOUBLE_TOKEN);
        ShowIfRunning(_quintubleRemainTimeDisplayer, timers, vars.CODE_QUINTUBLE_TOKEN);
        ShowIfRunning(_autoTipRemainTimeDisplayer, timers, vars.CODE_AUTOTIP_TOKEN);
    }

    private static void ShowIfRunning(RemainTimeDisplayer? countdown, TimeManager timers, string code)
    {
        if (countdown != null && timers.GetRemainTime(code) > 0f) countdown.GameObject.SetActive(true);
    }
}
