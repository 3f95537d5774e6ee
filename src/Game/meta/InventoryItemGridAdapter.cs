using Engine;

namespace Game;

/// <summary>
/// The bag: the owned items that are in no slot, highest rareness first, in a recycled grid with four filters (all,
/// weapons, armor, hats). It is built from the owned items at its first start and at every opening with the All
/// filter; while open it follows the equip, release, upgrade and refund of single items in place. A cell's tap opens
/// the item's detail. The first cell of the first row is the first item, as the tutorials expect.
/// </summary>
public sealed class InventoryItemGridAdapter : GridAdapterBase<InventoryItemGridAdapter.MyGridItemModel, InventoryItemGridAdapter.MyGridItemViewsHolder>, IInventoryGrid
{
    public enum FilterType
    {
        All = 0,
        Weapon = 1,
        Armor = 2,
        Hat = 3,
    }

    /// <summary>One shown item, copied from the owned item when the model is made.</summary>
    public sealed class MyGridItemModel(ItemUserData item) : ItemCardModel(item);

    /// <summary>The parts of one cell, found under its root by their names when the cell is made; its block and alert stay as the template has them.</summary>
    public sealed class MyGridItemViewsHolder : ItemCardCellHolder<MyGridItemModel>
    {
        public MyGridItemViewsHolder(GameObject root) : base(root)
        {
        }
    }

    private FilterType _filterType;
    private bool _initialised;

    public Button? Btn_FilterAll;
    public Button? Btn_FilterWeapon;
    public Button? Btn_FilterArmor;
    public Button? Btn_FilterHat;
    public GameObject? Focus_FilterAll;
    public GameObject? Focus_FilterWeapon;
    public GameObject? Focus_FilterArmor;
    public GameObject? Focus_FilterHat;

    public FilterType CurrentFilter => _filterType;

    protected override void Start()
    {
        HookGrid();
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
        RemoveFirst(m => m.ItemIdx == itemIdx);
    }

    /// <summary>An item's level changed; an equipped item has no cell, so nothing changes for it.</summary>
    public void NotifyUpgradeChanged(int itemIdx)
    {
        var model = Data.Find(m => m.ItemIdx == itemIdx);
        if (model == null || !DataManager.HasInstance || DataManager.Instance.GetItemUserData(itemIdx) is not { } item) return;
        model.ItemLevel = item.ItemLevel;
        Changed();
    }

    protected override MyGridItemViewsHolder MakeHolder(GameObject cell) => new(cell);

    /// <summary>Fills a cell with its model's item and binds its tap to that item's detail.</summary>
    public override void UpdateCellViewsHolder(MyGridItemViewsHolder holder)
    {
        if (holder.Model is not { } model) return;
        var rareness = model.ItemRareness;
        ItemTint.SetCard(holder.Bg, holder.ItemTypeFrame, holder.CornerDeco, holder.Light, holder.Border, holder.Glow, rareness);
        holder.ShowItem(model);
        var idx = model.ItemIdx;
        holder.ItemButton.Rebind(() => Hud.OpenItemDetailPopup(idx));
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
}
