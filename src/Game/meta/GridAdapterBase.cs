using Engine;

namespace Game;

/// <summary>
/// A recycled grid over a list of models: each cell gets its holder of parts when the grid makes it and is filled
/// from its model whenever the grid binds it; the list operations keep the grid's count (and the empty note) in step.
/// </summary>
public abstract class GridAdapterBase<TModel, THolder> : Behaviour
    where TModel : class
    where THolder : GridCellHolder<TModel>
{
    private readonly Dictionary<GameObject, THolder> _holders = new();

    /// <summary>The recycled grid the cells live in.</summary>
    public GridListView? Grid;

    /// <summary>Shown while the list is empty; none by default.</summary>
    public GameObject? EmptyNote;

    /// <summary>The shown models, in display order.</summary>
    public List<TModel> Data { get; } = new();

    /// <summary>Fills a cell's parts from the model it holds now.</summary>
    public abstract void UpdateCellViewsHolder(THolder holder);

    /// <summary>The parts of a cell the grid has just made.</summary>
    protected abstract THolder MakeHolder(GameObject cell);

    /// <summary>Makes the grid build holders for its cells and bind them from this list.</summary>
    protected void HookGrid()
    {
        if (Grid == null) return;
        Grid.OnCellCreated = cell => _holders[cell] = MakeHolder(cell);
        Grid.OnBindCell = BindCell;
    }

    public void AddItemsAt(int index, IList<TModel> items)
    {
        Data.InsertRange(Math.Clamp(index, 0, Data.Count), items);
        Changed();
    }

    public void RemoveItemsFrom(int index, int count)
    {
        if (index < 0 || index >= Data.Count) return;
        Data.RemoveRange(index, Math.Min(count, Data.Count - index));
        Changed();
    }

    public void SetItems(IList<TModel> items)
    {
        Data.Clear();
        Data.AddRange(items);
        Changed();
    }

    /// <summary>Removes the first model that matches; none matching changes nothing.</summary>
    protected void RemoveFirst(Predicate<TModel> match)
    {
        var index = Data.FindIndex(match);
        if (index < 0) return;
        Data.RemoveAt(index);
        Changed();
    }

    // The grid follows the list: its cells are rebound from the models.
    protected void Changed()
    {
        if (Grid != null) Grid.ItemCount = Data.Count;
        EmptyNote?.SetActive(Data.Count == 0);
    }

    private void BindCell(GameObject cell, int index)
    {
        if (!_holders.TryGetValue(cell, out var holder) || index < 0 || index >= Data.Count) return;
        holder.Model = Data[index];
        UpdateCellViewsHolder(holder);
    }
}

/// <summary>The parts of one grid cell, found under its root by their names when the cell is made.</summary>
public abstract class GridCellHolder<TModel> where TModel : class
{
    /// <summary>The model the cell shows now.</summary>
    public TModel? Model { get; set; }

    protected static T? Part<T>(Transform root, string path) where T : Component => root.Find(path)?.GameObject.GetComponent<T>();
}

/// <summary>A card-like cell: a tappable background with its corner, light, border, glow and icon.</summary>
public abstract class CardCellHolder<TModel> : GridCellHolder<TModel> where TModel : class
{
    protected CardCellHolder(GameObject root)
    {
        var t = root.Transform;
        Bg = Part<Image>(t, "Bg");
        ItemButton = Bg?.GetComponent<Button>();
        CornerDeco = Part<Image>(t, "CornerDeco");
        Light = Part<Image>(t, "Light");
        Border = Part<Image>(t, "Border");
        Glow = Part<Image>(t, "Glow");
        ItemIcon = Part<Image>(t, "ItemIcon");
    }

    public Button? ItemButton { get; }
    public Image? Bg { get; }
    public Image? CornerDeco { get; }
    public Image? Light { get; }
    public Image? Border { get; }
    public Image? Glow { get; }
    public Image? ItemIcon { get; }
}

/// <summary>An item's card: the card with the item's level, its type frame and icon and its grade stars.</summary>
public abstract class ItemCardCellHolder<TModel> : CardCellHolder<TModel> where TModel : ItemCardModel
{
    protected ItemCardCellHolder(GameObject root) : base(root)
    {
        var t = root.Transform;
        LevelText = Part<Text>(t, "CornerDeco/LevelText");
        ItemTypeFrame = Part<Image>(t, "ItemTypeFrame");
        ItemTypeIcon = Part<Image>(t, "ItemTypeFrame/ItemTypeIcon");
        var stars = t.Find("Group_GradeStars");
        GradeStars = stars == null ? [] : stars.Children.Select(c => (GameObject?)c.GameObject).ToArray();
    }

    public Text? LevelText { get; }
    public Image? ItemTypeFrame { get; }
    public Image? ItemTypeIcon { get; }
    public GameObject?[] GradeStars { get; }

    /// <summary>Shows the item's type icon, its picture, its level and its grade stars; the card's tints are the grid's own.</summary>
    public void ShowItem(TModel item)
    {
        ItemTint.SetTypeIcon(ItemTypeIcon, item.ItemType);
        ItemTint.SetIcon(ItemIcon, DataManager.HasInstance ? DataManager.Instance.GetItemScriptableData(item.ItemKind)?.ItemIconsUI : null);
        if (LevelText != null) LevelText.Value = ItemTexts.TileLevel(item.ItemLevel);
        ItemTint.SetGrade(GradeStars, item.ItemGrade);
    }
}

/// <summary>An owned item as an item grid shows it, copied from the owned item when the model is made.</summary>
public abstract class ItemCardModel
{
    protected ItemCardModel(ItemUserData item)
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
