using Engine;

namespace Game;

/// <summary>
/// The fusion popup's grid of owned items and the fusion choice itself: the main item and the items in the two
/// ingredient slots. With nothing chosen it lists every owned item, those that can fuse first; once a main item is
/// chosen it lists only its slot's items, the accepted partners first, and covers the others with a block. Each tap
/// rebuilds the list from the owned items and tells the popup what changed.
/// </summary>
public sealed class FusionItemGridAdapter : GridAdapterBase<FusionItemGridAdapter.MyGridItemModel, FusionItemGridAdapter.MyGridItemViewsHolder>
{
    /// <summary>One shown item, copied from the owned item, with whether it can fuse and whether the current main item accepts it.</summary>
    public sealed class MyGridItemModel : ItemCardModel
    {
        public MyGridItemModel(ItemUserData item, bool canFusion, bool isIngredient) : base(item)
        {
            CanFusion = canFusion;
            IsIngredient = isIngredient;
        }

        public bool CanFusion;
        public bool IsIngredient;
    }

    /// <summary>The parts of one cell, found under its root by their names when the cell is made.</summary>
    public sealed class MyGridItemViewsHolder : ItemCardCellHolder<MyGridItemModel>
    {
        public MyGridItemViewsHolder(GameObject root) : base(root)
        {
            var t = root.Transform;
            Block = Part<Image>(t, "Block");
            Alert = t.Find("Alert");
            Selected = t.Find("Selected");
            Equipped = Part<Image>(t, "Equipped");
        }

        public Image? Block { get; }
        public Transform? Alert { get; }
        public Transform? Selected { get; }
        public Image? Equipped { get; }
    }

    private const float SCROLL_START_FRACTION = 0.1f;

    private List<int> _canFusionItems = new();
    private int _selectedItemIdx = DataManager.EMPTY_SLOT;
    private int _ingredientItemIdx1 = DataManager.EMPTY_SLOT;
    private int _ingredientItemIdx2 = DataManager.EMPTY_SLOT;
    private bool _initialised;

    /// <summary>The popup this grid drives.</summary>
    public FusionPopupBase? _fusionPopupBase;

    public int SelectedItemidx => _selectedItemIdx;
    public int IngredientItemIdx1 => _ingredientItemIdx1;
    public int IngredientItemIdx2 => _ingredientItemIdx2;

    protected override void Start()
    {
        HookGrid();
        _initialised = true;
        ResetDataAndUpdate();
    }

    // Every showing starts with nothing chosen.
    protected override void OnEnable()
    {
        ClearChoice();
        if (_initialised) ResetDataAndUpdate();
    }

    public void ResetDataAndUpdate()
    {
        Data.Clear();
        RetrieveDataAndUpdate();
        Grid?.ScrollTo(0, SCROLL_START_FRACTION);
    }

    /// <summary>Clears the main item and both slots and shows every owned item again.</summary>
    public void ResetSelectItem()
    {
        ClearChoice();
        ResetDataAndUpdate();
    }

    /// <summary>Empties ingredient slot 1 for a non-zero <paramref name="positionIdx"/>, else slot 0.</summary>
    public void DeselectIngredient(int positionIdx)
    {
        if (positionIdx != 0) _ingredientItemIdx2 = DataManager.EMPTY_SLOT;
        else _ingredientItemIdx1 = DataManager.EMPTY_SLOT;
        ResetDataAndUpdate();
    }

    /// <summary>
    /// The cells for the current choice: with no main item every owned item, those that can fuse first; with one,
    /// the items of its slot, the main item and its accepted partners first. Then by rareness, grade, kind and id,
    /// each highest first.
    /// </summary>
    public void RetrieveDataAndUpdate()
    {
        if (!DataManager.HasInstance) return;
        var data = DataManager.Instance;
        _canFusionItems = data.GetCanFusionItems();
        var canFuse = _canFusionItems.ToHashSet();
        var owned = data.ItemUserDatas.Where(item => data.GetItemScriptableData(item.ItemKind) != null);
        List<MyGridItemModel> models;
        if (data.GetItemUserData(_selectedItemIdx) is { } main)
        {
            var accepted = data.GetAvailableIngredients(main.ItemIdx).ToHashSet();
            accepted.Add(main.ItemIdx);
            models = owned
                .Where(item => item.ItemType == main.ItemType)
                .Select(item => accepted.Contains(item.ItemIdx)
                    ? new MyGridItemModel(item, canFuse.Contains(item.ItemIdx), true)
                    : new MyGridItemModel(item, false, false))
                .OrderByDescending(m => m.IsIngredient)
                .ThenByDescending(m => m.ItemRareness).ThenByDescending(m => m.ItemGrade).ThenByDescending(m => m.ItemKind).ThenByDescending(m => m.ItemIdx)
                .ToList();
        }
        else
        {
            models = owned
                .Select(item => new MyGridItemModel(item, canFuse.Contains(item.ItemIdx), false))
                .OrderByDescending(m => m.CanFusion)
                .ThenByDescending(m => m.ItemRareness).ThenByDescending(m => m.ItemGrade).ThenByDescending(m => m.ItemKind).ThenByDescending(m => m.ItemIdx)
                .ToList();
        }
        Data.AddRange(models);
        Changed();
    }

    protected override MyGridItemViewsHolder MakeHolder(GameObject cell) => new(cell);

    /// <summary>Fills a cell with its model's item and binds its tap to the choice.</summary>
    public override void UpdateCellViewsHolder(MyGridItemViewsHolder holder)
    {
        if (holder.Model is not { } model) return;
        var data = DataManager.HasInstance ? DataManager.Instance : null;
        ItemTint.SetCard(holder.Bg, null, holder.CornerDeco, holder.Light, holder.Border, holder.Glow, model.ItemRareness);
        ItemTint.Set(holder.ItemTypeFrame, v => v._itemTypeFrameColors, model.ItemRareness);
        holder.ShowItem(model);
        var equipped = data != null && (model.ItemIdx == data.EquippedArmorIdx || model.ItemIdx == data.EquippedHelmetIdx || model.ItemIdx == data.EquippedWeaponIdx);
        holder.Equipped?.GameObject.SetActive(equipped);

        var chosen = IsChosen(model.ItemIdx);
        var hasMain = _selectedItemIdx != DataManager.EMPTY_SLOT;
        holder.Block?.GameObject.SetActive(hasMain && !model.IsIngredient);
        holder.Selected?.GameObject.SetActive(hasMain && chosen);
        holder.Alert?.GameObject.SetActive(model.CanFusion && !(hasMain && chosen));
        var idx = model.ItemIdx;
        holder.ItemButton.Rebind(() => OnCellTapped(idx));
    }

    // ---- The choice ----

    private void OnCellTapped(int itemIdx)
    {
        UISound.Play(UISound.TOUCH_SOUND);
        if (_selectedItemIdx == DataManager.EMPTY_SLOT)
        {
            _selectedItemIdx = itemIdx;
            ResetDataAndUpdate();
            _fusionPopupBase?.SelectItem(itemIdx);
            return;
        }
        if (itemIdx == _selectedItemIdx)
        {
            _fusionPopupBase?.InitializeState();
            ResetSelectItem();
            return;
        }
        if (itemIdx == _ingredientItemIdx1 || itemIdx == _ingredientItemIdx2)
        {
            var slot = itemIdx == _ingredientItemIdx1 ? 0 : 1;
            DeselectIngredient(slot);
            _fusionPopupBase?.ResetIngredient(slot);
            return;
        }
        if (Data.Find(m => m.ItemIdx == itemIdx) is not { IsIngredient: true }) return;
        int position;
        if (_ingredientItemIdx1 == DataManager.EMPTY_SLOT) position = 0;
        else if (_ingredientItemIdx2 == DataManager.EMPTY_SLOT && !IsSingle()) position = 1;
        else return;
        if (position == 0) _ingredientItemIdx1 = itemIdx;
        else _ingredientItemIdx2 = itemIdx;
        _fusionPopupBase?.SelectIngredient(itemIdx, position);
        ResetDataAndUpdate();
    }

    private bool IsSingle() => _fusionPopupBase?._isFusionTypeSingle ?? false;

    private bool IsChosen(int itemIdx) => itemIdx == _selectedItemIdx || itemIdx == _ingredientItemIdx1 || itemIdx == _ingredientItemIdx2;

    private void ClearChoice()
    {
        _selectedItemIdx = DataManager.EMPTY_SLOT;
        _ingredientItemIdx1 = DataManager.EMPTY_SLOT;
        _ingredientItemIdx2 = DataManager.EMPTY_SLOT;
    }

    // ---- List operations kept for other screens ----

    /// <summary>An item's level rose by one.</summary>
    public void NotifyUpgradeChanged(int itemIdx)
    {
        if (Data.Find(m => m.ItemIdx == itemIdx) is not { } model) return;
        model.ItemLevel++;
        Changed();
    }

    /// <summary>A cell for an owned item at the start; nothing before the first start.</summary>
    public void AddItem(int itemIdx)
    {
        if (!_initialised || !DataManager.HasInstance || DataManager.Instance.GetItemUserData(itemIdx) is not { } item) return;
        Data.Insert(0, new MyGridItemModel(item, DataManager.Instance.CheckCanFusion(item), false));
        Changed();
    }

    /// <summary>Removes the first cell of that id; nothing before the first start.</summary>
    public void RemoveItem(int itemIdx)
    {
        if (!_initialised) return;
        RemoveFirst(m => m.ItemIdx == itemIdx);
    }
}
