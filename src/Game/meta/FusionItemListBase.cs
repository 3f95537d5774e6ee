using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// One row of the fusion guide: the main item, its ingredients and the result of one recipe on sample items, and
/// the text that explains it. Frames of the same item show the item's icon, frames of "any item of this slot" the
/// slot's icon; a recipe with one ingredient leaves the second frame off.
/// </summary>
public sealed class FusionItemListBase : Behaviour
{
    /// <summary>[0] main, [1] first ingredient, [2] second ingredient, [3] result.</summary>
    public EquipItemBtnBase?[] _itemFrames = [];
    public Text? _descText;
    public int _currentIndex = -1;

    /// <summary>The second "+" of the row, off with the second frame.</summary>
    public GameObject? _secondPlus;

    /// <summary>Each row's height and the gap under it, as the guide stacks them from the top.</summary>
    public float RowPitch = 200f;

    // The description follows a language changed while the guide was closed.
    protected override void OnEnable()
    {
        if (_currentIndex >= 0) ShowDescription();
    }

    /// <summary>Puts the row at place <paramref name="index"/> of the guide, from the top.</summary>
    public void Place(int index)
    {
        if (RectTransform is { } rect) rect.AnchoredPosition = new Vector2(0f, -index * RowPitch);
    }

    /// <summary>Shows recipe <paramref name="index"/> (0 to 9); any other index only clears the description.</summary>
    public void SetFusionItemInfo(int index)
    {
        _currentIndex = index;
        ShowDescription();
        if (index < 0 || index >= FusionRecipeGuide.ROWS.Length) return;
        if (!DataManager.HasInstance || DataManager.Instance.GetItemScriptableData(FusionRecipeGuide.SAMPLE_KIND) is not { } record) return;
        var row = FusionRecipeGuide.ROWS[index];
        Show(0, record, row.Main);
        Show(1, record, row.First);
        Show(2, record, row.Second);
        Show(3, record, row.Result);
        _secondPlus?.SetActive(row.Second != null);
    }

    private void ShowDescription()
    {
        if (_descText == null) return;
        _descText.Value = _currentIndex >= 0 && _currentIndex < FusionRecipeGuide.ROWS.Length ? GameText.Get(FusionRecipeGuide.ROWS[_currentIndex].DescCode) : "";
    }

    private void Show(int i, ItemData record, FusionRecipeGuide.Frame? frame)
    {
        if (i >= _itemFrames.Length || _itemFrames[i] is not { } tile) return;
        tile.GameObject.SetActive(frame != null);
        if (frame is not { } f) return;
        if (f.SameItem) tile.SetItem(record, (int)f.Rareness, f.Grade);
        else tile.SetItemOnlyType(record, (int)f.Rareness, f.Grade);
    }
}
