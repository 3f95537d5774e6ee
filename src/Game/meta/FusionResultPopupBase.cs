/*
 * Plays the animation that follows a fusion, started by one call to InitAnim while the consumed
 * items can still be looked up. Awake records where the cards stand; InitAnim fills the cards,
 * hides the result parts, returns the cards to those places and starts one tween sequence for each
 * shown card. The main card's sequence ends in Reveal, which brings up the result, while the
 * ingredient sequences are timed to land at that same moment. The timing constants are shared by
 * both kinds of sequence, so changing one can pull them apart.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The fusion's result: the main item and its ingredients pop in, the ingredients back off and fly into the centre
/// one after another, and at 1.5 s the new item is revealed with its rareness, name, slot and the ability its new
/// rareness unlocked. The cards start from the places they had when the popup was made, each time.
/// </summary>
public sealed class FusionResultPopupBase : Behaviour
{
    public const float POP_SECONDS = 0.25f;
    /// <summary>
    /// Used in two ways: ingredients begin to back off this long after the start, and the main card
    /// waits this long while they back off and fly (0.25 + 0.5 s).
    /// </summary>
    public const float GATHER_SECONDS = 0.75f;
    public const float REVEAL_SECONDS = 1.5f;
    private const float STAGGER_SECONDS = 0.1f;
    private const float BACK_OFF = 15f;
    private const float BACK_OFF_SECONDS = 0.25f;
    private const float TURN_SECONDS = 0.1f;
    private const float FLY_SECONDS = 0.5f;
    private const float SQUASH_SECONDS = 0.2f;
    private static readonly Vector3 SQUASH = new(1.1f, 0.7f, 1f);

    /// <summary>[0] the main item, [1] and [2] two ingredients, [3] a single ingredient.</summary>
    public ItemListBase?[] _ingredientItemListBases = [];
    public Vector3[] _ingredientOriginPositions = [];
    public ItemListBase? _resultItemListBase;
    public Image? _rarenessFrame;
    public Text? _rarenessText;
    public Text? _resultItemName;
    public Image? _typeIcon;
    public GameObject?[] _newAbilityObjects = [];
    public Text?[] _newAbilityTexts = [];
    public GameObject? _abilityContainer;
    public GameObject? _completeRibbonTitle;
    public GameObject? _confirmButton;
    public GameObject? _resultRotateEffect;

    protected override void Awake()
    {
        // A missing card still gets an entry, so an index means the same card in both arrays.
        _ingredientOriginPositions = _ingredientItemListBases
            .Select(card => card?.RectTransform is { } rect ? new Vector3(rect.AnchoredPosition, 0f) : Vector3.Zero)
            .ToArray();
    }

    /// <summary>Fills the popup from the items (taken before the ingredients are removed) and starts the animation.</summary>
    public void InitAnim(int mainItemIdx, int ingredientIdx1, int ingredientIdx2, int resultIdx)
    {
        if (!DataManager.HasInstance) return;
        var data = DataManager.Instance;
        // Without the main item, the result or its record the method leaves before touching the
        // popup; a missing ingredient only leaves its own card hidden.
        if (data.GetItemUserData(mainItemIdx) is not { } main || data.GetItemUserData(resultIdx) is not { } result) return;
        if (data.GetItemScriptableData(result.ItemKind) is not { } record) return;
        var single = ingredientIdx2 == DataManager.EMPTY_SLOT;
        // Indexed by card place in the loops below, so the card array may hold at most four
        // entries.
        var shown = new bool[4];
        Fill(0, main);
        shown[0] = true;
        if (single)
        {
            shown[3] = Fill(3, data.GetItemUserData(ingredientIdx1));
        }
        else
        {
            shown[1] = Fill(1, data.GetItemUserData(ingredientIdx1));
            shown[2] = Fill(2, data.GetItemUserData(ingredientIdx2));
        }
        for (var i = 0; i < _ingredientItemListBases.Length; i++) _ingredientItemListBases[i]?.GameObject.SetActive(shown[i]);

        ItemTint.SetRarenessFrame(_rarenessFrame, result.ItemRareness);
        if (_rarenessText != null) _rarenessText.Value = ItemTexts.RarenessName(result.ItemRareness);
        if (_resultItemName != null) _resultItemName.Value = ItemTexts.KindName(result.ItemKind);
        ItemTint.SetTypeIcon(_typeIcon, record.MyItemType);
        ShowNewAbility(main, result, record);

        // These stay off until Reveal, except the rotating effect, which a landing ingredient
        // turns on.
        _resultItemListBase?.GameObject.SetActive(false);
        _abilityContainer?.SetActive(false);
        _rarenessFrame?.GameObject.SetActive(false);
        _completeRibbonTitle?.SetActive(false);
        _confirmButton?.SetActive(false);
        _resultRotateEffect?.SetActive(false);

        for (var i = 0; i < _ingredientItemListBases.Length; i++)
        {
            if (_ingredientItemListBases[i]?.RectTransform is not { } rect) continue;
            // Each sequence has its card as target, so this stops one still running from an
            // earlier call before its callbacks can hide cards or reveal an old result.
            rect.KillTweens();
            // An earlier flight leaves the card at the centre, so its recorded place is restored
            // here, before AnimateIngredient reads its start from it.
            rect.AnchoredPosition = i < _ingredientOriginPositions.Length ? new Vector2(_ingredientOriginPositions[i].X, _ingredientOriginPositions[i].Y) : rect.AnchoredPosition;
            rect.LocalRotation = Quaternion.Identity;
            rect.LocalScale = shown[i] ? Vector3.Zero : Vector3.One;
        }
        // Reveal is reached only through this card's sequence, and with it the confirm button.
        if (_ingredientItemListBases.Length > 0 && _ingredientItemListBases[0]?.RectTransform is { } mainRect) AnimateMain(mainRect, result);
        for (var i = 1; i < _ingredientItemListBases.Length; i++)
            if (shown[i] && _ingredientItemListBases[i]?.RectTransform is { } rect) AnimateIngredient(rect, i);
    }

    /// <summary>
    /// Returns whether the card was filled; for ingredients that decides whether the card is shown
    /// and animated.
    /// </summary>
    private bool Fill(int i, ItemUserData? item)
    {
        if (item == null || i >= _ingredientItemListBases.Length || _ingredientItemListBases[i] is not { } card) return false;
        card.SetItem(item, false);
        return true;
    }

    // A new rareness from Rare on lists the ability it unlocked (rows for abilities 2 to 5); a grade rise lists none.
    private void ShowNewAbility(ItemUserData main, ItemUserData result, ItemData record)
    {
        var r = (int)result.ItemRareness;
        // Rows start at Rare: a fusion from Elite to Epic has r = 4, so row 2 shows ability 4. A
        // rise to Excellent gives 1 - 2 = -1, which matches no row, as a grade rise does.
        var row = result.ItemRareness > main.ItemRareness ? r - 2 : -1;
        for (var k = 0; k < _newAbilityObjects.Length; k++) _newAbilityObjects[k]?.SetActive(k == row);
        if (row < 0 || row >= _newAbilityTexts.Length || _newAbilityTexts[row] is not { } text) return;
        if (r < record.AbilityTypes.Length && r < record.AbilityValues.Length) text.Value = Lang.Get().ItemAbility(record.AbilityTypes[r], record.AbilityValues[r], 0f);
    }

    private void AnimateMain(RectTransform card, ItemUserData result)
    {
        // The steps add up to 0.25 + 0.5 + 0.75 = 1.5 s, the value of REVEAL_SECONDS, so a change
        // here must be matched there.
        Tweens.Sequence()
            .Append(card.TweenScale(1f, POP_SECONDS).SetEase(Ease.OutBack))
            .AppendInterval(0.5f)
            .AppendInterval(GATHER_SECONDS)
            .AppendCallback(() => Reveal(card, result))
            .SetTarget(card);
    }

    private void Reveal(RectTransform mainCard, ItemUserData result)
    {
        if (_resultItemListBase != null)
        {
            _resultItemListBase.GameObject.SetActive(true);
            // The fusion check lights the card's mark and the HUD's marks when the new item can fuse again.
            _resultItemListBase.SetItem(result, true);
        }
        _abilityContainer?.SetActive(true);
        _rarenessFrame?.GameObject.SetActive(true);
        _completeRibbonTitle?.SetActive(true);
        _confirmButton?.SetActive(true);
        mainCard.GameObject.SetActive(false);
    }

    private void AnimateIngredient(RectTransform card, int i)
    {
        var start = card.AnchoredPosition;
        var target = _resultItemListBase?.RectTransform?.AnchoredPosition ?? Vector2.Zero;
        var toResult = target - start;
        // Normalizing a zero vector would give NaN; with a zero direction the card just stays in
        // place and unturned.
        var d = toResult.Length() > 0.00001f ? Vector2.Normalize(toResult) : Vector2.Zero;
        var angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        // Half a turn less keeps the card along the same line without tipping it upside down: a
        // flight up and left at 127 degrees becomes -53.
        if (angle > 90f) angle -= 180f;
        // The single ingredient flies upright, whatever its direction.
        if (i == 3) angle = 0f;
        // The stagger delays only the pop, because the second interval takes it back: card 1 waits
        // 0.1 + 0.25 + 0.4 s and card 2 waits 0.2 + 0.25 + 0.3 s, both 0.75 s. All then land at
        // 1.5 s, together with the reveal. The second interval would turn negative if stagger and
        // pop outgrew GATHER_SECONDS.
        Tweens.Sequence()
            .AppendInterval(i * STAGGER_SECONDS)
            .Append(card.TweenScale(1f, POP_SECONDS).SetEase(Ease.OutBack))
            .AppendInterval(GATHER_SECONDS - i * STAGGER_SECONDS - POP_SECONDS)
            .Append(card.TweenAnchorPos(start - BACK_OFF * d, BACK_OFF_SECONDS))
            .Join(card.TweenLocalRotate(new Vector3(0f, 0f, angle), TURN_SECONDS))
            .Append(card.TweenAnchorPos(target, FLY_SECONDS).SetEase(Ease.InQuad))
            .Join(card.TweenScale(SQUASH, SQUASH_SECONDS))
            .AppendCallback(() =>
            {
                UISound.Play(UISound.BOX_OPEN);
                card.GameObject.SetActive(false);
                _resultRotateEffect?.SetActive(true);
            })
            .SetTarget(card);
    }
}
