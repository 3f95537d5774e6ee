using Engine;

namespace Game;

/// <summary>
/// The uniform tab's grid: every uniform in the data's order, with the mark of the worn one, the halo of the one
/// shown in the panel and a lock (with the ad mark for an ad-priced one) on each not yet owned. A tap shows that
/// uniform in the panel. The halo starts on the worn uniform and then follows the taps.
/// </summary>
public sealed class StaffClothesGridAdapter : GridAdapterBase<StaffClothesGridAdapter.MyGridItemModel, StaffClothesGridAdapter.MyGridItemViewsHolder>
{
    /// <summary>One uniform as the grid shows it.</summary>
    public sealed class MyGridItemModel
    {
        public int ClothesIdx;
        public StaffClothesData.ClothesKind ClothesKind;
        public string ClothesIcon = "";
        public GameVariables.AbilityType DefaultAbility;
        public float DefaultAbilityValue;
        public bool isStatus;
        public bool isOwn;
        public bool isAdCost;
    }

    /// <summary>The parts of one cell, found under its root by their names when the cell is made.</summary>
    public sealed class MyGridItemViewsHolder : CardCellHolder<MyGridItemModel>
    {
        public MyGridItemViewsHolder(GameObject root) : base(root)
        {
            var t = root.Transform;
            Empty = Part<Image>(t, "Empty");
            Status = Part<Image>(t, "Status");
            Lock = Part<Image>(t, "Lock");
            Selected = Part<Image>(t, "Selected");
        }

        public Image? Empty { get; }
        public Image? Status { get; }
        public Image? Lock { get; }
        public Image? Selected { get; }
    }

    private StaffClothesData.ClothesKind _selectedClothesKind;
    private bool _initialised;

    /// <summary>The panel a tap shows the uniform in.</summary>
    public StaffClothesPanelBase? staffClothesPanelBase;

    public StaffClothesData.ClothesKind SelectedClothesKind => _selectedClothesKind;

    protected override void Start()
    {
        HookGrid();
        _selectedClothesKind = DataManager.HasInstance ? DataManager.Instance.CurrentStaffClothesKind : StaffClothesData.ClothesKind.None;
        _initialised = true;
        ResetDataAndUpdate();
    }

    protected override void OnEnable()
    {
        if (_initialised) ResetDataAndUpdate();
    }

    public void ResetDataAndUpdate()
    {
        Data.Clear();
        RetrieveDataAndUpdate();
    }

    /// <summary>One cell per uniform of the data, in its order.</summary>
    public void RetrieveDataAndUpdate()
    {
        if (!DataManager.HasInstance) return;
        var data = DataManager.Instance;
        foreach (var record in data.StaticData.StaffClothesDatas)
        {
            Data.Add(new MyGridItemModel
            {
                ClothesIdx = record.ClothesIdx,
                ClothesKind = record.MyClothesKind,
                ClothesIcon = record.ItemIconsUI,
                DefaultAbility = record.DefaultAbility,
                DefaultAbilityValue = record.DefaultAbilityValue,
                isStatus = record.MyClothesKind == data.CurrentStaffClothesKind,
                isOwn = data.OwnStaffClothes.Contains(record.ClothesIdx),
                isAdCost = record.AdCost,
            });
        }
        Changed();
    }

    /// <summary>The worn mark moves to the uniform of <paramref name="clothesIdx"/>; nothing before the first start.</summary>
    public void NotifyEquipChanged(int clothesIdx)
    {
        if (!_initialised) return;
        foreach (var model in Data) model.isStatus = model.ClothesIdx == clothesIdx;
        Changed();
    }

    protected override MyGridItemViewsHolder MakeHolder(GameObject cell) => new(cell);

    /// <summary>Fills a cell with its uniform and binds its tap to the panel.</summary>
    public override void UpdateCellViewsHolder(MyGridItemViewsHolder holder)
    {
        if (holder.Model is not { } model) return;
        var plain = model.ClothesKind == StaffClothesData.ClothesKind.None;
        holder.Empty?.GameObject.SetActive(plain);
        holder.ItemIcon?.GameObject.SetActive(!plain);
        if (!plain && holder.ItemIcon != null) ScreenStyle.SetIcon(holder.ItemIcon, model.ClothesIcon);
        if (holder.Status != null) holder.Status.GameObject.SetActive(model.isStatus);
        holder.Selected?.GameObject.SetActive(model.ClothesKind == _selectedClothesKind);
        if (holder.Lock != null)
        {
            holder.Lock.GameObject.SetActive(!model.isOwn);
            if (holder.Lock.Transform.ChildCount > 1) holder.Lock.Transform.GetChild(1).GameObject.SetActive(model.isAdCost);
        }
        var kind = model.ClothesKind;
        holder.ItemButton.Rebind(() => OnCellTapped(kind));
    }

    private void OnCellTapped(StaffClothesData.ClothesKind kind)
    {
        UISound.Play(UISound.TOUCH_SOUND);
        if (!DataManager.HasInstance || DataManager.Instance.FindStaffClothesScriptableData(kind) is not { } record) return;
        staffClothesPanelBase?.SetClothesDetail(record);
        _selectedClothesKind = kind;
        Changed();
    }

    // ---- List operations kept for other screens ----

    /// <summary>A blank cell at the start; nothing before the first start.</summary>
    public void AddItem(int itemIdx)
    {
        if (!_initialised) return;
        Data.Insert(0, new MyGridItemModel { ClothesIdx = itemIdx });
        Changed();
    }

    /// <summary>Removes the first cell of that uniform; nothing before the first start.</summary>
    public void RemoveItem(int clothesIdx)
    {
        if (!_initialised) return;
        RemoveFirst(m => m.ClothesIdx == clothesIdx);
    }

    public void NotifyUpgradeChanged(int itemIdx)
    {
    }
}
