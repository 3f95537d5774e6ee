using Engine;

namespace Game;

/// <summary>
/// The owned equipment: the item list with its id index, the three equip slots, the ids of new items and the fusion
/// operations over the list. Ids come from a counter saved with the list that only ever rises, so no id is made
/// twice, whatever the clock does. The list, the counter and the slots are written together, so a write never holds
/// an item's change without the others; the load repairs what a damaged or older save left inconsistent.
/// </summary>
public sealed partial class DataManager
{
    public const string NEXT_ITEM_IDX_KEY = "NextItemIdx";
    public const int EMPTY_SLOT = -1;

    private readonly Dictionary<ItemData.ItemKind, ItemData> _itemDataKeyDicts = new();

    // The next id to hand out; above every id ever owned. Kept as a long so it can pass the last int and say so.
    private long _nextItemIdx = 1;
    private bool _idsExhaustedReported;

    /// <summary>Raised when items are made, removed or fused.</summary>
    public static event Action? OnItemListChanged
    {
        add => GameSession.Current.Events.ItemListChanged.Add(value);
        remove => GameSession.Current.Events.ItemListChanged.Remove(value);
    }

    // ---- Records and ids ----

    /// <summary>The static record of a kind; none (with an error, once the validator has named it) when the data has none.</summary>
    public ItemData? GetItemScriptableData(ItemData.ItemKind itemKind)
    {
        if (_itemDataKeyDicts.Count == 0)
            foreach (var record in ItemDatas) _itemDataKeyDicts[record.MyItemKind] = record;
        return _itemDataKeyDicts.GetValueOrDefault(itemKind);
    }

    /// <summary>A fresh item id: above every id made before in this save.</summary>
    public int GetTimeStamp()
    {
        if (_nextItemIdx > int.MaxValue) return LowestFreeItemIdx();
        return (int)_nextItemIdx++;
    }

    // Only a save that already holds the largest id gets here; uniqueness is kept, the order of ids no longer.
    private int LowestFreeItemIdx()
    {
        if (!_idsExhaustedReported)
        {
            _idsExhaustedReported = true;
            Log.Error("Item ids have reached the largest number; new items take the lowest free id.");
        }
        var used = _itemUserDatas.Select(i => i.ItemIdx).ToHashSet();
        var id = 0;
        while (used.Contains(id)) id++;
        return id;
    }

    // ---- Adding and removing ----

    /// <summary>
    /// A new owned item of the record's kind at level 1 in the bag, with a fresh id: the way a box, a pack or the
    /// merchant adds what it gives. None (logged) for a record the data does not know.
    /// </summary>
    public ItemUserData? GenerateItem(ItemData scriptableItemData, GameVariables.Rareness rareness, int grade = 0)
    {
        if (GetItemScriptableData(scriptableItemData.MyItemKind) == null)
        {
            Log.Error($"GenerateItem: there is no item record of kind {scriptableItemData.MyItemKind}; nothing is added.");
            return null;
        }
        var item = new ItemUserData(GetTimeStamp(), scriptableItemData.MyItemType, scriptableItemData.MyItemKind, 1, Math.Clamp(grade, 0, ItemUserData.HIGHEST_GRADE), rareness, 0);
        GenerateItem(item);
        return item;
    }

    /// <summary>
    /// Adds an item the caller built; an id that is already owned is replaced by a fresh one (logged), since every
    /// lookup needs ids to be unique. Lights the inventory mark when the item's slot is empty.
    /// </summary>
    public void GenerateItem(ItemUserData newItemUserData)
    {
        if (GetItemUserData(newItemUserData.ItemIdx) != null || newItemUserData.ItemIdx == EMPTY_SLOT)
        {
            var id = GetTimeStamp();
            Log.Error($"GenerateItem: id {newItemUserData.ItemIdx} is already taken; the new item gets id {id}.");
            newItemUserData.ItemIdx = id;
        }
        _nextItemIdx = Math.Max(_nextItemIdx, newItemUserData.ItemIdx + 1L);
        AddItem(newItemUserData);
        ItemListChanged();
        if (GetEquippedIdx(newItemUserData.ItemType) == EMPTY_SLOT) Hud.ShowInventoryAlert();
    }

    /// <summary>Removes an owned item; nothing happens for an id that is not owned.</summary>
    public void RemoveItem(int itemIdx)
    {
        if (!RemoveFromList(itemIdx)) return;
        ItemListChanged();
    }

    /// <summary>A random record, level 1 to 9, rareness Normal to Epic, for trying the screens out.</summary>
    public void DEBUG_GenerateItem()
    {
        if (ItemDatas.Count == 0) return;
        var record = ItemDatas[GameRandom.Range(0, ItemDatas.Count)];
        var rareness = (GameVariables.Rareness)GameRandom.Range(0, (int)GameVariables.Rareness.Legendary);
        AddItem(new ItemUserData(GetTimeStamp(), record.MyItemType, record.MyItemKind, GameRandom.Range(1, 10), 0, rareness, 0));
        ItemListChanged();
    }

    private void AddItem(ItemUserData item)
    {
        _itemUserDatas.Add(item);
        _itemUserDataKeyDicts[item.ItemIdx] = item;
    }

    private bool RemoveFromList(int itemIdx)
    {
        if (GetItemUserData(itemIdx) is not { } item) return false;
        _itemUserDatas.Remove(item);
        _itemUserDataKeyDicts.Remove(itemIdx);
        return true;
    }

    /// <summary>The list changed: anything that listens hears it, and the HUD's fusion marks follow the owned items.</summary>
    private void ItemListChanged()
    {
        GameSession.Current.Events.ItemListChanged.Raise();
        Hud.ShowCanFusionAlerts(GetCanFusionItems().Count > 0);
    }

    // ---- Equip slots ----

    /// <summary>The id in the slot of <paramref name="slot"/>, <see cref="EMPTY_SLOT"/> when it is empty.</summary>
    public int GetEquippedIdx(ItemData.ItemType slot) => slot switch
    {
        ItemData.ItemType.Helmet => EquippedHelmetIdx,
        ItemData.ItemType.Armor => EquippedArmorIdx,
        _ => EquippedWeaponIdx,
    };

    /// <summary>The owned item in a slot; none for an empty slot.</summary>
    public ItemUserData? GetEquippedItem(ItemData.ItemType slot)
    {
        var idx = GetEquippedIdx(slot);
        return idx == EMPTY_SLOT ? null : GetItemUserData(idx);
    }

    private void SetEquippedIdx(ItemData.ItemType slot, int idx)
    {
        switch (slot)
        {
            case ItemData.ItemType.Helmet: EquippedHelmetIdx = idx; break;
            case ItemData.ItemType.Armor: EquippedArmorIdx = idx; break;
            default: EquippedWeaponIdx = idx; break;
        }
    }

    public bool IsEquipped(ItemUserData item) => GetEquippedIdx(item.ItemType) == item.ItemIdx;

    /// <summary>
    /// Puts the item in its slot (status 1) and saves at once; the item that was there goes back to the bag and is
    /// returned, none when the slot was empty.
    /// </summary>
    public ItemUserData? EquipItem(ItemUserData item)
    {
        var previous = GetEquippedItem(item.ItemType);
        if (previous != null && previous != item) previous.ItemStatus = 0;
        item.ItemStatus = 1;
        SetEquippedIdx(item.ItemType, item.ItemIdx);
        SaveItems();
        return previous == item ? null : previous;
    }

    /// <summary>Takes the item out of its slot back to the bag (status 0) and saves at once.</summary>
    public void ReleaseItem(ItemUserData item)
    {
        item.ItemStatus = 0;
        if (IsEquipped(item)) SetEquippedIdx(item.ItemType, EMPTY_SLOT);
        SaveItems();
    }

    // ---- Fusion ----

    public bool CheckCanFusion(ItemUserData itemUserData) => ItemFusion.CanFuse(_itemUserDatas, itemUserData);

    public bool CheckCanFusionIfPurchase(ItemData scriptableItemData, GameVariables.Rareness rareness, int grade)
        => ItemFusion.CanFuseIfPurchase(_itemUserDatas, scriptableItemData, rareness, grade);

    public List<int> GetCanFusionItems() => ItemFusion.CanFuseItems(_itemUserDatas);

    /// <summary>The partners the main item may take, in list order; empty for an id that is not owned.</summary>
    public List<int> GetAvailableIngredients(int itemIdx)
        => GetItemUserData(itemIdx) is { } main ? ItemFusion.AvailableIngredients(_itemUserDatas, main) : [];

    /// <summary>
    /// Adds the result of fusing the main item (its slot and kind, the next rareness or grade, level 1, in the bag)
    /// and returns its id; the removal of the ingredients that follows announces the change. -1 (logged) for an item
    /// that cannot fuse or is not owned.
    /// </summary>
    public int FusionItem(int mainItemIdx)
    {
        if (GetItemUserData(mainItemIdx) is not { } main || ItemFusion.RecipeOf(main) is not { } recipe)
        {
            Log.Error($"FusionItem: item {mainItemIdx} is not owned or cannot fuse; nothing is made.");
            return EMPTY_SLOT;
        }
        var result = new ItemUserData(GetTimeStamp(), main.ItemType, main.ItemKind, 1, recipe.ResultGrade, recipe.ResultRareness, 0);
        AddItem(result);
        return result.ItemIdx;
    }

    /// <summary>
    /// Removes the main item and its one or two partners (<paramref name="ingredientIdx2"/> is -1 for one). A slot
    /// that held one of them is emptied and saved at once before anything reads it, the bonuses are summed again and
    /// the inventory shows what is left.
    /// </summary>
    public void RemoveFusionIngredients(int mainItemIdx, int ingredientIdx1, int ingredientIdx2)
    {
        int[] consumed = ingredientIdx2 == EMPTY_SLOT ? [mainItemIdx, ingredientIdx1] : [mainItemIdx, ingredientIdx1, ingredientIdx2];
        foreach (var idx in consumed) RemoveFromList(idx);
        var slotEmptied = false;
        foreach (var slot in new[] { ItemData.ItemType.Armor, ItemData.ItemType.Helmet, ItemData.ItemType.Weapon })
        {
            if (!consumed.Contains(GetEquippedIdx(slot))) continue;
            SetEquippedIdx(slot, EMPTY_SLOT);
            slotEmptied = true;
        }
        SaveItems();
        if (slotEmptied && GameController.HasInstance) GameController.Instance.CalculateEquippedItemStat();
        Hud.RefreshInventory(slotEmptied);
        ItemListChanged();
    }

    // ---- Saving and loading ----

    /// <summary>The item list, the id counter and the three slots, in one write (nothing before the load finished).</summary>
    public void SaveItems()
    {
        if (!_isLoaded) return;
        SaveStore.Save(ITEM_USER_DATAS_KEY, _itemUserDatas);
        SaveStore.Save(NEXT_ITEM_IDX_KEY, _nextItemIdx);
        SaveStore.Save(nameof(EquippedHelmetIdx), EquippedHelmetIdx);
        SaveStore.Save(nameof(EquippedArmorIdx), EquippedArmorIdx);
        SaveStore.Save(nameof(EquippedWeaponIdx), EquippedWeaponIdx);
    }

    private void LoadItems()
    {
        _itemUserDatas = SaveStore.Load(ITEM_USER_DATAS_KEY, new List<ItemUserData>());
        _itemUserDataKeyDicts.Clear();
        EquippedHelmetIdx = SaveStore.Load(nameof(EquippedHelmetIdx), EMPTY_SLOT);
        EquippedArmorIdx = SaveStore.Load(nameof(EquippedArmorIdx), EMPTY_SLOT);
        EquippedWeaponIdx = SaveStore.Load(nameof(EquippedWeaponIdx), EMPTY_SLOT);
        _nextItemIdx = SaveStore.Load(NEXT_ITEM_IDX_KEY, 1L);
        RepairItems();
    }

    /// <summary>
    /// Makes the loaded items consistent, each repair logged: fields in range, one id per item above the counter's
    /// reach, every slot naming an owned item of its own slot (else emptied, its key written), and the statuses
    /// matching the slots. Saves of the old clock ids may repeat an id; the later copies get fresh ids.
    /// </summary>
    private void RepairItems()
    {
        foreach (var item in _itemUserDatas) RepairFields(item);
        var ids = new HashSet<int>();
        var repeated = _itemUserDatas.Where(item => item.ItemIdx == EMPTY_SLOT || !ids.Add(item.ItemIdx)).ToList();
        if (ids.Count > 0) _nextItemIdx = Math.Max(_nextItemIdx, ids.Max() + 1L);
        _nextItemIdx = Math.Max(_nextItemIdx, 1L);
        foreach (var item in repeated)
        {
            var id = GetTimeStamp();
            Repaired($"The saved item id {item.ItemIdx} ({item.ItemKind}) is taken by another item; it gets id {id}.");
            item.ItemIdx = id;
        }
        foreach (var slot in new[] { ItemData.ItemType.Helmet, ItemData.ItemType.Armor, ItemData.ItemType.Weapon }) RepairSlot(slot);
        foreach (var item in _itemUserDatas)
        {
            var status = IsEquipped(item) ? 1 : 0;
            if (item.ItemStatus == status) continue;
            Repaired($"The saved item {item.ItemIdx} has status {item.ItemStatus} but is {(status == 1 ? "" : "not ")}in its slot; its status becomes {status}.");
            item.ItemStatus = status;
        }
    }

    private void RepairFields(ItemUserData item)
    {
        if (GetItemScriptableData(item.ItemKind) is { } record && record.MyItemType != item.ItemType)
        {
            Repaired($"The saved item {item.ItemIdx} ({item.ItemKind}) says slot {item.ItemType}; its kind is worn as {record.MyItemType}.");
            item.ItemType = record.MyItemType;
        }
        var grade = Math.Clamp(item.ItemGrade, 0, ItemUserData.HIGHEST_GRADE);
        var level = Math.Clamp(item.ItemLevel, 1, GameVariables.MaximumLevel((int)item.ItemRareness));
        if (grade == item.ItemGrade && level == item.ItemLevel) return;
        Repaired($"The saved item {item.ItemIdx} has level {item.ItemLevel} and grade {item.ItemGrade}; they become {level} and {grade}.");
        item.ItemGrade = grade;
        item.ItemLevel = level;
    }

    // A slot key is written at once while the list waits for the next write, so a stop in between can leave a slot
    // naming an item the list lacks: the slot is empty then, and its key says so.
    private void RepairSlot(ItemData.ItemType slot)
    {
        var idx = GetEquippedIdx(slot);
        if (idx == EMPTY_SLOT) return;
        var item = GetItemUserData(idx);
        if (item != null && item.ItemType == slot) return;
        Repaired($"The saved {slot} slot names item {idx}, which is {(item == null ? "not owned" : $"worn as {item.ItemType}")}; the slot is emptied.");
        SetEquippedIdx(slot, EMPTY_SLOT);
        SaveStore.Save(SlotKey(slot), EMPTY_SLOT);
    }

    private static string SlotKey(ItemData.ItemType slot) => slot switch
    {
        ItemData.ItemType.Helmet => nameof(EquippedHelmetIdx),
        ItemData.ItemType.Armor => nameof(EquippedArmorIdx),
        _ => nameof(EquippedWeaponIdx),
    };

    private static void Repaired(string message)
    {
        Log.Error(message);
        SaveStore.NoteRepair();
    }
}
