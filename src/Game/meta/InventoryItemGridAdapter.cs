using Engine;

namespace Game;

/// <summary>
/// The bag: the owned items that are in no slot, highest rareness first, in a recycled grid with four filters (all,
/// weapons, armor, hats). It is built from the owned items at its first start and at every opening with the All
/// filter; while open it follows the equip, release, upgrade and refund of single items in place. A cell's tap opens
/// the item's detail. The first cell of the first row is the first item, as the tutorials expect.
/// </summary>
public sealed class InventoryItemGridAdapter : Behaviour, IInventoryGrid
{
    public enum FilterType
    {
        All = 0,
        Weapon = 1,
        Armor = 2,
        Hat = 3,
    }

    /// <summary>One shown item, copied from the owned item when the model is made.</summary>
    public sealed class MyGridItemModel
    {
        public MyGridItemModel(ItemUserData item)
        {
            ItemIdx = item.ItemIdx;
            ItemType = item.ItemType;
            ItemKind = item.ItemKind;
            ItemLevel = item.ItemLevel;
            ItemGrade = item.ItemGrade;
            ItemRareness = item.ItemRareness;
        }

        public int ItemIdx;
        public ItemData.ItemType ItemType;
        public ItemData.ItemKind ItemKind;
        public int ItemLevel;
        public int ItemGrade;
        public GameVariables.Rareness ItemRareness;
    }

    /// <summary>The parts of one cell, found under its root by their names when the cell is made; its block and alert stay as the template has them.</summary>
    public sealed class MyGridItemViewsHolder
    {
        public MyGridItemViewsHolder(GameObject root)
        {
            var t = root.Transform;
            Bg = Part<Image>(t, "Bg");
            ItemButton = Bg?.GetComponent<Button>();
            CornerDeco = Part<Image>(t, "CornerDeco");
            Light = Part<Image>(t, "Light");
            Border = Part<Image>(t, "Border");
            Glow = Part<Image>(t, "Glow");
            ItemIcon = Part<Image>(t, "ItemIcon");
            LevelText = Part<Text>(t, "CornerDeco/LevelText");
            ItemTypeFrame = Part<Image>(t, "ItemTypeFrame");
            ItemTypeIcon = Part<Image>(t, "ItemTypeFrame/ItemTypeIcon");
            var stars = t.Find("Group_GradeStars");
            GradeStars = stars == null ? [] : stars.Children.Select(c => (GameObject?)c.GameObject).ToArray();
        }

        public Button? ItemButton { get; }
        public Image? Bg { get; }
        public Image? CornerDeco { get; }
        public Image? Light { get; }
        public Image? Border { get; }
        public Image? Glow { get; }
        public Image? ItemIcon { get; }
        public Text? LevelText { get; }
        public Image? ItemTypeFrame { get; }
        public Image? ItemTypeIcon { get; }
        public GameObject?[] GradeStars { get; }

        /// <summary>The item the cell shows now.</summary>
        public MyGridItemModel? Model { get; set; }

        private static T? Part<T>(Transform root, string path) where T : Component => root.Find(path)?.GameObject.GetComponent<T>();
    }

    private readonly Dictionary<GameObject, MyGridItemViewsHolder> _holders = new();
    private FilterType _filterType;
    private bool _initialised;

    /// <summary>The recycled grid the cells live in.</summary>
    public GridListView? Grid;

    public Button? Btn_FilterAll;
    public Button? Btn_FilterWeapon;
    public Button? Btn_FilterArmor;
    public Button? Btn_FilterHat;
    public GameObject? Focus_FilterAll;
    public GameObject? Focus_FilterWeapon;
    public GameObject? Focus_FilterArmor;
    public GameObject? Focus_FilterHat;

    /// <summary>Shown while the bag under the current filter is empty.</summary>
    public GameObject? EmptyNote;

    /// <summary>The shown models, in display order.</summary>
    public List<MyGridItemModel> Data { get; } = new();

    public FilterType CurrentFilter => _filterType;

    protected override void Start()
    {
        if (Grid != null)
        {
            Grid.OnCellCreated = cell => _holders[cell] = new MyGridItemViewsHolder(cell);
            Grid.OnBindCell = BindCell;
        }
        BindFilter(Btn_FilterAll, FilterType.All);
        BindFilter(Btn_FilterWeapon, FilterType.Weapon);
        BindFilter(Btn_FilterArmor, FilterType.Armor);
        BindFilter(Btn_FilterHat, FilterType.Hat);
        _initialised = true;
        Btn_FilterAll?.OnClick.Invoke();
    }

    // Every opening starts with all items.
    protected override void OnEnable()
    {
        if (_initialised) Btn_FilterAll?.OnClick.Invoke();
    }

    public void UpdateButtonFocus()
    {
        Focus_FilterAll?.SetActive(_filterType == FilterType.All);
        Focus_FilterWeapon?.SetActive(_filterType == FilterType.Weapon);
        Focus_FilterArmor?.SetActive(_filterType == FilterType.Armor);
        Focus_FilterHat?.SetActive(_filterType == FilterType.Hat);
    }

    public void ResetDataAndUpdate()
    {
        Data.Clear();
        RetrieveDataAndUpdate();
    }

    /// <summary>The bag's items that pass the filter, highest rareness first (equal ones in list order).</summary>
    public void RetrieveDataAndUpdate()
    {
        if (!DataManager.HasInstance) return;
        var data = DataManager.Instance;
        var models = data.ItemUserDatas
            .Where(item => Passes(item) && !data.IsEquipped(item) && data.GetItemScriptableData(item.ItemKind) != null)
            .Select(item => new MyGridItemModel(item))
            .OrderByDescending(model => model.ItemRareness)
            .ToList();
        OnDataRetrieved(models);
    }

    public void OnDataRetrieved(List<MyGridItemModel> models)
    {
        Data.AddRange(models);
        Changed();
    }

    /// <summary>An item back in the bag goes first, when it passes the filter; nothing happens before the first start.</summary>
    public void AddItem(int itemIdx)
    {
        if (!_initialised || !DataManager.HasInstance || DataManager.Instance.GetItemUserData(itemIdx) is not { } item || !Passes(item)) return;
        Data.Insert(0, new MyGridItemModel(item));
        Changed();
    }

    /// <summary>An item left the bag; an id without a cell is ignored.</summary>
    public void RemoveItem(int itemIdx)
    {
        if (!_initialised) return;
        var index = Data.FindIndex(m => m.ItemIdx == itemIdx);
        if (index < 0) return;
        Data.RemoveAt(index);
        Changed();
    }

    /// <summary>An item's level changed; an equipped item has no cell, so nothing changes for it.</summary>
    public void NotifyUpgradeChanged(int itemIdx)
    {
        var model = Data.Find(m => m.ItemIdx == itemIdx);
        if (model == null || !DataManager.HasInstance || DataManager.Instance.GetItemUserData(itemIdx) is not { } item) return;
        model.ItemLevel = item.ItemLevel;
        Changed();
    }

    /// <summary>Fills a cell with its model's item and binds its tap to that item's detail.</summary>
    public void UpdateCellViewsHolder(MyGridItemViewsHolder holder)
    {
        if (holder.Model is not { } model) return;
        var rareness = model.ItemRareness;
        ItemTint.SetCard(holder.Bg, holder.ItemTypeFrame, holder.CornerDeco, holder.Light, holder.Border, holder.Glow, rareness);
        ItemTint.SetTypeIcon(holder.ItemTypeIcon, model.ItemType);
        ItemTint.SetGrade(holder.GradeStars, model.ItemGrade);
        ItemTint.SetIcon(holder.ItemIcon, DataManager.HasInstance ? DataManager.Instance.GetItemScriptableData(model.ItemKind)?.ItemIconsUI : null);
        if (holder.LevelText != null) holder.LevelText.Value = ItemTexts.TileLevel(model.ItemLevel);
        var idx = model.ItemIdx;
        holder.ItemButton.Rebind(() => Hud.OpenItemDetailPopup(idx));
    }

    private void BindCell(GameObject cell, int index)
    {
        if (!_holders.TryGetValue(cell, out var holder) || index < 0 || index >= Data.Count) return;
        holder.Model = Data[index];
        UpdateCellViewsHolder(holder);
    }

    private void BindFilter(Button? button, FilterType filter) => button.Rebind(() =>
    {
        _filterType = filter;
        ResetDataAndUpdate();
        UpdateButtonFocus();
    });

    private bool Passes(ItemUserData item) => _filterType switch
    {
        FilterType.Weapon => item.ItemType == ItemData.ItemType.Weapon,
        FilterType.Armor => item.ItemType == ItemData.ItemType.Armor,
        FilterType.Hat => item.ItemType == ItemData.ItemType.Helmet,
        _ => true,
    };

    // The grid follows the list: its cells are rebound from the models.
    private void Changed()
    {
        if (Grid != null) Grid.ItemCount = Data.Count;
        EmptyNote?.SetActive(Data.Count == 0);
    }
}
