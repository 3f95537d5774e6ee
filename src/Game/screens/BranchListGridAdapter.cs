using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The branch list: one card per branch of the game in a recyclable grid. A branch not bought shows its lock and
/// price, with an alert while the gold covers it; a bought one its progress, and the one being played is
/// highlighted. The cards are rebuilt from the branch records every time the list shows, and redrawn on a language
/// change; a tap on a card opens the branch's detail popup.
/// </summary>
public sealed class BranchListGridAdapter : Behaviour
{
    private readonly Dictionary<GameObject, MyGridItemViewsHolder> _holders = new();
    private int _currentOpenedBranchIdx;
    private bool _initialized;
    private Action? onLangChange;

    /// <summary>The grid's items, one per branch in index order.</summary>
    public List<MyGridItemModel> Data { get; } = new();

    /// <summary>The recyclable grid whose cells show the items.</summary>
    public GridListView? Grid { get; set; }

    public Color FillDefaultColor { get; set; } = ScreenStyle.BAR_FILL;
    public Color FillCompleteColor { get; set; } = ScreenStyle.BAR_FULL;

    /// <summary>The branch being played, taken each time the list shows.</summary>
    public int CurrentOpenedBranchIdx => _currentOpenedBranchIdx;

    protected override void OnEnable()
    {
        _currentOpenedBranchIdx = GameManager.Instance.GetCurrentBranchIdx(GameManager.Mode.Default);
        if (_initialized) RetrieveDataAndUpdate();
    }

    protected override void Start()
    {
        if (Grid != null)
        {
            Grid.OnCellCreated = cell => _holders[cell] = new MyGridItemViewsHolder(cell);
            Grid.OnBindCell = (cell, index) =>
            {
                if (_holders.TryGetValue(cell, out var holder) && index < Data.Count) UpdateCellViewsHolder(holder, Data[index]);
            };
        }
        RetrieveDataAndUpdate();
        _initialized = true;
        onLangChange = UpdateOnLangChange;
        LocalizationManager.onLanguageChanged += onLangChange;
    }

    protected override void OnDestroy()
    {
        if (onLangChange != null) LocalizationManager.onLanguageChanged -= onLangChange;
    }

    /// <summary>Rebuilds the items from the branch records and redraws the grid.</summary>
    public void RetrieveDataAndUpdate()
    {
        Data.Clear();
        OnDataRetrieved(DataManager.Instance.BranchDatas.Select(b => new MyGridItemModel(b.BranchIdx, b.BranchCode, b.Thumbnail)));
    }

    public void OnDataRetrieved(IEnumerable<MyGridItemModel> newItems)
    {
        Data.AddRange(newItems);
        if (Grid != null) Grid.ItemCount = Data.Count;
    }

    /// <summary>Redraws every card that is built.</summary>
    public void UpdateOnLangChange() => Grid?.Refresh();

    /// <summary>The card of the branch, while it is built.</summary>
    public MyGridItemViewsHolder? CellOf(int branchIdx)
        => Grid?.GetCell(Data.FindIndex(d => d.BranchIdx == branchIdx)) is { } cell && _holders.TryGetValue(cell, out var holder) ? holder : null;

    private void UpdateCellViewsHolder(MyGridItemViewsHolder cell, MyGridItemModel item)
    {
        var data = DataManager.Instance;
        var record = data.GetBranchUserData(item.BranchIdx);
        var cost = data.GetBranchData(item.BranchIdx).BranchCost;
        if (cell.Thumbnail != null) ScreenStyle.SetIcon(cell.Thumbnail, item.BranchThumbnail);
        if (cell.Name != null) cell.Name.Value = LocalizationManager.Instance.GetStringFromCode(item.BranchCode);
        var owned = record.IsPurchased;
        cell.Locked?.GameObject.SetActive(!owned);
        cell.Group_Price?.SetActive(!owned);
        cell.ProgressSlider?.GameObject.SetActive(owned);
        var playing = owned && item.BranchIdx == _currentOpenedBranchIdx;
        cell.Focus?.SetActive(playing);
        cell.Focus2?.GameObject.SetActive(playing);
        if (owned && cell.ProgressSlider != null)
        {
            cell.ProgressSlider.MinValue = 0f;
            cell.ProgressSlider.MaxValue = 1f;
            cell.ProgressSlider.SetValueWithoutNotify(record.ProgressPercent);
            if (cell.SliderFillImage != null)
                cell.SliderFillImage.Color = cell.ProgressSlider.Value >= cell.ProgressSlider.MaxValue ? FillCompleteColor : FillDefaultColor;
        }
        if (!owned)
        {
            if (cell.PriceText != null) cell.PriceText.Value = cost.ToString("N0", CultureInfo.CurrentCulture);
            cell.Alert?.GameObject.SetActive(GameManager.Instance.Gold >= cost);
        }
        if (cell.FrameButton == null) return;
        cell.FrameButton.OnClick.RemoveAllListeners();
        var branchIdx = item.BranchIdx;
        cell.FrameButton.OnClick.AddListener(() => Hud.Current?.ShowHouseDetailPopup(branchIdx));
    }

    /// <summary>One branch of the list.</summary>
    public sealed record MyGridItemModel(int BranchIdx, string BranchCode, string BranchThumbnail);

    /// <summary>A card's views, found under its root by their child paths.</summary>
    public sealed class MyGridItemViewsHolder
    {
        public MyGridItemViewsHolder(GameObject root)
        {
            Root = root;
            Thumbnail = Find<Image>(root, "Thumbnail");
            Locked = Find<Image>(root, "Locked");
            Alert = Find<Image>(root, "Locked/Alert");
            Name = Find<Text>(root, "Name");
            Focus = root.Transform.Find("Focus")?.GameObject;
            Focus2 = Find<Image>(root, "Focus2");
            FrameButton = Find<Button>(root, "FrameButton");
            ProgressSlider = Find<Slider>(root, "ProgressSlider");
            SliderFillImage = Find<Image>(root, "ProgressSlider/FillArea/Fill");
            Group_Price = root.Transform.Find("Group_Price")?.GameObject;
            PriceText = Find<Text>(root, "Group_Price/Price/Value");
        }

        public GameObject Root { get; }
        public Image? Thumbnail { get; }
        public Image? Locked { get; }
        public Image? Alert { get; }
        public Text? Name { get; }
        public GameObject? Focus { get; }
        public Image? Focus2 { get; }
        public Button? FrameButton { get; }
        public Slider? ProgressSlider { get; }
        public Image? SliderFillImage { get; }
        public GameObject? Group_Price { get; }
        public Text? PriceText { get; }

        private static T? Find<T>(GameObject root, string path) where T : Component => root.Transform.Find(path)?.GameObject.GetComponent<T>();
    }
}
