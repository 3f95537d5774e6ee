using Engine;

namespace Game;

/// <summary>
/// The fusion popup over the inventory: the chosen main item, its one or two ingredient slots, the expected result
/// with what the fusion raises, and the fuse button, beside the grid the player picks from. The fuse button lights
/// only once the main item's slots are filled. Fusing makes the new item, pays back the gems spent on the levels of
/// the consumed items, removes them (freeing any equip slot they held) and plays the result popup; the file then
/// holds the consumed items gone, the new item and the gems in one write.
/// </summary>
public sealed class FusionPopupBase : Behaviour
{
    /// <summary>The rows of the result preview: row 0 a grade rise, row k the ability that rareness k unlocks.</summary>
    public const int PREVIEW_ROWS = 6;

    /// <summary>What a preview row says when the new rareness unlocks no ability of its own.</summary>
    public const string NEW_ABILITY_CODE = "Fusion_NewAbility";

    public Button? _fusionButton;
    public GameObject? _beforeInputItem;
    public GameObject? _afterInputItem;
    public GameObject? _fusionResultPanel;
    public EquipItemBtnBase? _inputItem;
    public EquipItemBtnBase? _ingredientItem1;
    public EquipItemBtnBase? _ingredientItem2;
    public EquipItemBtnBase? _resultItem;
    public GameObject? _ingredientItem1Empty;
    public GameObject? _ingredientItem2Empty;
    public GameObject?[] _rareAbilities = [];
    public Text?[] _rareAbilityTexts = [];
    public Text? _defaultRevenueText;
    public Text? _resultItemName;
    public FusionItemGridAdapter? fusionItemGridAdapter;
    public Button? _fusionInfoButton;
    public GameObject? _fusionInfoPopup;
    public GameObject? FusionResultPopup;
    public Template? _fusionListItemPrefab;
    public Transform? _fusionResultListContainer;
    public GameObject? _recoverGemNotiPopup;

    /// <summary>The gems the last fusion paid back, as its notice shows them.</summary>
    public Text? _recoverGemText;

    public bool _isFusionTypeSingle;

    /// <summary>The "+" between the two ingredient slots, hidden with the second slot.</summary>
    public GameObject? _secondPlus;

    protected override void OnEnable() => InitializeState();

    protected override void OnDisable()
    {
        // It may be hidden while the scenes unload; the preview comes back only while the inventory is still open.
        if (!UIManager.HasInstance || UIManager.Instance is not { Inven_UI_Pim: { } pim, InventoryPopup: { } inventory }) return;
        if (EngineObject.IsAlive(pim) && EngineObject.IsAlive(inventory) && inventory.ActiveSelf) pim.SetActive(true);
    }

    protected override void Start()
    {
        InitFusionInfoPopup();
        var grid = fusionItemGridAdapter;
        _ingredientItem1?.selfBtn.Rebind(() =>
        {
            UISound.Play(UISound.TOUCH_SOUND);
            grid?.DeselectIngredient(0);
            ResetIngredient(0);
        });
        _ingredientItem2?.selfBtn.Rebind(() =>
        {
            UISound.Play(UISound.TOUCH_SOUND);
            grid?.DeselectIngredient(1);
            ResetIngredient(1);
        });
        _fusionButton.Rebind(() =>
        {
            UISound.Play(UISound.TOUCH_SOUND);
            FusionItem();
            InitializeState();
            grid?.ResetSelectItem();
        });
        _fusionInfoButton.Rebind(() =>
        {
            UISound.Play(UISound.TOUCH_SOUND);
            _fusionInfoPopup?.SetActive(true);
        });
    }

    /// <summary>Nothing chosen: the pick note shown, the slots empty and the fuse button dark.</summary>
    public void InitializeState()
    {
        SetFuseInteractable(false);
        _beforeInputItem?.SetActive(true);
        _afterInputItem?.SetActive(false);
        _fusionResultPanel?.SetActive(false);
        _ingredientItem1Empty?.SetActive(true);
        _ingredientItem2Empty?.SetActive(true);
        _ingredientItem1?.GameObject.SetActive(false);
        _ingredientItem2?.GameObject.SetActive(false);
        _secondPlus?.SetActive(true);
    }

    /// <summary>The grid chose a main item: its card, its slots (one or two) and the expected result.</summary>
    public void SelectItem(int itemIdx)
    {
        if (!DataManager.HasInstance || DataManager.Instance.GetItemUserData(itemIdx) is not { } main) return;
        if (DataManager.Instance.GetItemScriptableData(main.ItemKind) is not { } record) return;
        var grid = fusionItemGridAdapter;
        _inputItem?.GameObject.SetActive(true);
        _inputItem?.SetFusionItem(main);
        _inputItem?.selfBtn.Rebind(() =>
        {
            UISound.Play(UISound.TOUCH_SOUND);
            grid?.ResetSelectItem();
            InitializeState();
        });
        _beforeInputItem?.SetActive(false);
        _afterInputItem?.SetActive(true);
        _fusionResultPanel?.SetActive(true);

        _isFusionTypeSingle = IsSingle(main.ItemRareness, main.ItemGrade);
        if (_isFusionTypeSingle)
        {
            _ingredientItem2?.GameObject.SetActive(false);
            _ingredientItem2Empty?.SetActive(false);
        }
        _secondPlus?.SetActive(!_isFusionTypeSingle);

        if (_resultItemName != null) _resultItemName.Value = ItemTexts.KindName(main.ItemKind);
        _resultItem?.SetExpectedFusionItem(main);
        var (resultRareness, resultGrade, row) = Preview(main.ItemRareness, main.ItemGrade);
        for (var k = 0; k < _rareAbilities.Length; k++) _rareAbilities[k]?.SetActive(k == row);
        if (row > 0 && row < _rareAbilityTexts.Length && _rareAbilityTexts[row] is { } text)
        {
            var unlocks = row < record.AbilityTypes.Length && row < record.AbilityValues.Length && record.AbilityTypes[row] != GameVariables.AbilityType.None;
            text.Value = unlocks ? Lang.Get().ItemAbility(record.AbilityTypes[row], record.AbilityValues[row], 0f) : GameText.Get(NEW_ABILITY_CODE);
        }
        if (_defaultRevenueText != null)
            _defaultRevenueText.Value = Lang.Get().ItemAbility(record.DefaultAbility, record.ValueAt(main.ItemRareness, 1, main.ItemGrade), record.ValueAt(resultRareness, 1, resultGrade));
    }

    /// <summary>An accepted ingredient went into slot <paramref name="positionIdx"/> (0 or 1).</summary>
    public void SelectIngredient(int itemIdx, int positionIdx)
    {
        if (!DataManager.HasInstance || DataManager.Instance.GetItemUserData(itemIdx) is not { } item) return;
        var (card, empty) = positionIdx == 0 ? (_ingredientItem1, _ingredientItem1Empty) : (_ingredientItem2, _ingredientItem2Empty);
        card?.GameObject.SetActive(true);
        card?.SetFusionItem(item);
        empty?.SetActive(false);
        SetFuseInteractable(SlotsFilled());
    }

    /// <summary>Slot <paramref name="positionIdx"/> emptied: its placeholder back and the fuse button dark.</summary>
    public void ResetIngredient(int positionIdx)
    {
        var (card, empty) = positionIdx == 0 ? (_ingredientItem1, _ingredientItem1Empty) : (_ingredientItem2, _ingredientItem2Empty);
        card?.GameObject.SetActive(false);
        empty?.SetActive(true);
        SetFuseInteractable(false);
    }

    /// <summary>
    /// Fuses the main item with the items in its slots. Refused (logged) unless the slots hold what the main item's
    /// recipe asks of owned items, so a stale choice never consumes the wrong items.
    /// </summary>
    public void FusionItem()
    {
        if (!DataManager.HasInstance || fusionItemGridAdapter is not { } grid) return;
        var data = DataManager.Instance;
        var mainIdx = grid.SelectedItemidx;
        var idx1 = grid.IngredientItemIdx1;
        var idx2 = grid.IngredientItemIdx2;
        if (!IsValidChoice(data, mainIdx, idx1, idx2))
        {
            Log.Error($"Fusion of item {mainIdx} with {idx1} and {idx2}: the slots do not hold what its recipe asks; nothing is fused.");
            return;
        }
        var consumed = new[] { mainIdx, idx1, idx2 }.Where(i => i != DataManager.EMPTY_SLOT).Select(i => data.GetItemUserData(i)!).ToList();
        var refund = GameVariables.HasInstance ? consumed.Sum(item => GameVariables.Instance.CalItemSpentCost(item.ItemLevel, (int)item.ItemRareness)) : 0L;

        var resultIdx = data.FusionItem(mainIdx);
        if (resultIdx == DataManager.EMPTY_SLOT) return;
        if (FusionResultPopup != null)
        {
            FusionResultPopup.SetActive(true);
            FusionResultPopup.GetComponent<FusionResultPopupBase>()?.InitAnim(mainIdx, idx1, idx2, resultIdx);
            if (refund > 0) FusionResultPopup.GetComponent<PopupCommonBase>()?.AddOnCloseAction(() => ShowRecoverGemNotice(refund));
        }
        data.RemoveFusionIngredients(mainIdx, idx1, idx2);
        // The gems go into the same write as the removal and the new item.
        if (refund > 0) Purchase.Grant(WalletBalance.Gem, refund, data.SaveItems, true, WalletCause.Refund);
    }

    /// <summary>The ten recipes of the guide, each a pooled row under its container.</summary>
    public void InitFusionInfoPopup()
    {
        if (_fusionListItemPrefab == null || _fusionResultListContainer == null) return;
        for (var index = 0; index < FusionRecipeGuide.ROWS.Length; index++)
        {
            var row = ObjectPool.Spawn<FusionItemListBase>(_fusionListItemPrefab, _fusionResultListContainer);
            row?.Place(index);
            row?.SetFusionItemInfo(index);
        }
    }

    /// <summary>The main item's rareness and grade after the fusion, and the preview row that says what rises.</summary>
    public static (GameVariables.Rareness Rareness, int Grade, int Row) Preview(GameVariables.Rareness rareness, int grade) => (rareness, grade) switch
    {
        (GameVariables.Rareness.Normal or GameVariables.Rareness.Excellent or GameVariables.Rareness.Rare, _) => (rareness + 1, 0, (int)rareness + 1),
        (GameVariables.Rareness.Elite, 0 or 1) => (GameVariables.Rareness.Elite, grade + 1, 0),
        (GameVariables.Rareness.Elite, 2) => (GameVariables.Rareness.Epic, 0, 4),
        (GameVariables.Rareness.Epic, >= 0 and <= 2) => (GameVariables.Rareness.Epic, grade + 1, 0),
        (GameVariables.Rareness.Epic, 3) => (GameVariables.Rareness.Legendary, 0, 5),
        _ => (rareness, 0, 0),
    };

    /// <summary>Whether a main item of that rareness and grade takes one ingredient rather than two.</summary>
    public static bool IsSingle(GameVariables.Rareness rareness, int grade)
        => (rareness == GameVariables.Rareness.Elite && grade is 0 or 2) || (rareness == GameVariables.Rareness.Epic && grade is >= 0 and <= 2);

    private bool SlotsFilled()
    {
        if (fusionItemGridAdapter is not { } grid) return false;
        var first = grid.IngredientItemIdx1 != DataManager.EMPTY_SLOT;
        return _isFusionTypeSingle ? first : first && grid.IngredientItemIdx2 != DataManager.EMPTY_SLOT;
    }

    private static bool IsValidChoice(DataManager data, int mainIdx, int idx1, int idx2)
    {
        if (data.GetItemUserData(mainIdx) is not { } main || ItemFusion.RecipeOf(main) is not { } recipe) return false;
        int[] partners = recipe.Partners == 1 ? [idx1] : [idx1, idx2];
        if ((recipe.Partners == 1 && idx2 != DataManager.EMPTY_SLOT) || partners.Distinct().Count() != partners.Length) return false;
        return partners.All(idx => idx != mainIdx && data.GetItemUserData(idx) is { } partner && recipe.Accepts(main, partner));
    }

    private void ShowRecoverGemNotice(long gems)
    {
        if (_recoverGemText != null) _recoverGemText.Value = ItemTexts.Price(gems);
        _recoverGemNotiPopup?.SetActive(true);
    }

    // A dark fuse button reads muted, as a buy button does while its price is not covered.
    private void SetFuseInteractable(bool on) => BuyButtonLook.Apply(_fusionButton, on);
}
