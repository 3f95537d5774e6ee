using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The hiring set of one facility: its name and icon and one card per kind of staff it employs, each with the
/// number hired and the price of the next hire. Hires cost gold, except the last of a slot that holds four or more,
/// which costs gems after a confirmation; a full slot shows its marker. A hire is a purchase (<see cref="Purchase"/>):
/// it pays, counts the new member, creates it in the world and saves the wallet with the facility's record in one
/// write, then refreshes the branch's hire alerts. Whether a button can be pressed is decided by <see cref="StaffHirePrice"/> from the stored prices, the
/// same rule the alerts use, so the two always agree.
/// </summary>
public sealed class HireSetBase : Behaviour
{
    public const int CARD_COUNT = 3;
    public const string CONFIRM_TITLE_CODE = "Notification";
    public const string CONFIRM_GEM_CODE = "UseGemNoti";

    private readonly int[] _slotOfCard = [-1, -1, -1];
    private LobbyBase? _currentSelectedLobbyBase;
    private int _currentSelectedFacilityIndex = -1;
    private PopupCommonBase? _popupCommonBase;

    public Text? FacilityNameText { get; set; }
    public Image? FacilityIconImage { get; set; }

    /// <summary>The cards of the chef, the server and the sweeper, in that order.</summary>
    public HireCard[] CardFrame { get; set; } = [new(), new(), new()];

    /// <summary>Distance between the shown cards' centres; 0 leaves the cards where the scene put them.</summary>
    public float CardSpacing { get; set; }

    /// <summary>The shown cards line up from the first place on; otherwise they are centred.</summary>
    public bool CardsFromLeft { get; set; }

    /// <summary>A window sized to the shown cards (<see cref="WindowPadding"/> plus a spacing per card, at least <see cref="MinWindowWidth"/>); none keeps its size.</summary>
    public RectTransform? WindowRect { get; set; }

    public float WindowPadding { get; set; }
    public float MinWindowWidth { get; set; }

    /// <summary>Shown instead of the cards while the facility is not built.</summary>
    public GameObject? AlertEmptyText { get; set; }

    /// <summary>The chef card's gold hire button (the tutorials press it).</summary>
    public Button? HireChefBtn => CardFrame[(int)GameVariables.StaffType.Chef].HireBtn;

    public Button? HireSweeperBtn => CardFrame[(int)GameVariables.StaffType.Sweeper].HireBtn;

    /// <summary>The lobby shown, while the set is shown.</summary>
    public LobbyBase? CurrentLobby => _currentSelectedLobbyBase;

    /// <summary>The facility shown, while the set is shown; -1 otherwise.</summary>
    public int CurrentFacilityIndex => _currentSelectedFacilityIndex;

    /// <summary>
    /// Shows the lobby's hiring popup (<see cref="GameController.HiringPopup"/>) filled for that lobby; the tap target
    /// plays its own sound first. False (logged) when the scene has no hiring popup.
    /// </summary>
    public static bool OpenHiringPopup(LobbyBase lobbyBase)
    {
        var popup = GameController.HasInstance ? GameController.Instance.HiringPopup : null;
        var set = popup != null ? popup.GetComponent<HireSetBase>() : null;
        if (set == null)
        {
            Log.Error("The scene gives no hiring popup; the lobby's staff cannot be hired here.");
            return false;
        }
        popup!.SetActive(true);
        set.SetHireSet(lobbyBase);
        return true;
    }

    protected override void OnEnable()
    {
        _popupCommonBase ??= GetComponent<PopupCommonBase>();
        GameManager.OnGoldChange += CheckCost;
        GameManager.OnGemChange += CheckCost;
        _popupCommonBase?.AddOnCloseAction(WorldSelection.DeselectAll);
    }

    protected override void OnDisable()
    {
        GameManager.OnGoldChange -= CheckCost;
        GameManager.OnGemChange -= CheckCost;
        _currentSelectedLobbyBase = null;
        _currentSelectedFacilityIndex = -1;
    }

    /// <summary>Shows the facility of <paramref name="lobbyBase"/>: its name (the text of its code) and icon, then its cards.</summary>
    public void SetHireSet(LobbyBase lobbyBase)
    {
        _currentSelectedLobbyBase = lobbyBase;
        var facility = lobbyBase.Facility;
        _currentSelectedFacilityIndex = facility?.FacilityIndex ?? -1;
        if (facility != null)
        {
            // The header names the facility by its own code, without the build tooltip's prefix.
            if (FacilityNameText != null) FacilityNameText.Value = LocalizationManager.Instance.GetStringFromCode(facility.Data.CodeString);
            if (FacilityIconImage != null) ScreenStyle.SetIcon(FacilityIconImage, facility.Data.Icon);
        }
        SetHiringPopUp(lobbyBase);
    }

    /// <summary>One card per staff slot of a built facility, or the empty note for one not built yet.</summary>
    public void SetHiringPopUp(LobbyBase lobbyBase)
    {
        for (var c = 0; c < CARD_COUNT; c++)
        {
            _slotOfCard[c] = -1;
            CardFrame[c].Frame?.SetActive(false);
        }
        var facility = lobbyBase.Facility;
        if (facility == null || !facility.IsFacilityActivated)
        {
            AlertEmptyText?.SetActive(true);
            ArrangeShownCards();
            return;
        }
        AlertEmptyText?.SetActive(false);
        var data = facility.Data;
        for (var slot = 0; slot < data.StaffTypes.Length; slot++)
        {
            var card = (int)data.StaffTypes[slot];
            if (card < 0 || card >= CARD_COUNT || _slotOfCard[card] >= 0) continue;
            if (!lobbyBase.CurrentStaffAmounts.TryGetValue(data.StaffTypes[slot], out var hired)) continue;
            _slotOfCard[card] = slot;
            CardFrame[card].Frame?.SetActive(true);
            SetCost(data.StaffTypes[slot], hired, data.MaxStaffAmounts[slot]);
        }
        ArrangeShownCards();
        CheckCost();
    }

    private void ArrangeShownCards()
    {
        if (CardSpacing <= 0f) return;
        var shown = _slotOfCard.Count(slot => slot >= 0);
        var place = 0;
        for (var c = 0; c < CARD_COUNT; c++)
        {
            if (_slotOfCard[c] < 0 || CardFrame[c].Frame?.RectTransform is not { } rect) continue;
            var x = CardsFromLeft ? (place - (CARD_COUNT - 1) / 2f) * CardSpacing : (place - (shown - 1) / 2f) * CardSpacing;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
            place++;
        }
        if (WindowRect != null) WindowRect.SizeDelta = WindowRect.SizeDelta with { X = MathF.Max(MinWindowWidth, WindowPadding + shown * CardSpacing) };
    }

    /// <summary>Sets up a kind's card for <paramref name="currentAmount"/> hired of <paramref name="maxAmount"/>: a gold hire, a gem hire or full.</summary>
    public void SetCost(GameVariables.StaffType staffType, int currentAmount, int maxAmount)
    {
        var cardIndex = (int)staffType;
        if (cardIndex < 0 || cardIndex >= CARD_COUNT || _currentSelectedLobbyBase?.Facility is not { } facility) return;
        var card = CardFrame[cardIndex];
        var slot = _slotOfCard[cardIndex];
        if (card.CountText != null) card.CountText.Value = "x " + currentAmount.ToString(CultureInfo.CurrentCulture);
        if (card.LimitText != null) card.LimitText.Value = "/ " + maxAmount.ToString(CultureInfo.CurrentCulture);
        var data = facility.Data;
        var offered = StaffHirePrice.HasNextHire(data, slot, currentAmount);
        var gem = offered && StaffHirePrice.Currency(data, slot, currentAmount) == GameVariables.ItemType.Gem;
        card.HireBtn?.GameObject.SetActive(offered && !gem);
        card.HireGemBtn?.GameObject.SetActive(gem);
        card.Full?.SetActive(!offered);
        if (!offered) return;
        var price = StaffHirePrice.Cost(data, slot, currentAmount);
        var button = gem ? card.HireGemBtn : card.HireBtn;
        var text = gem ? card.GemCostText : card.CostText;
        if (text != null) text.Value = gem ? GoldFormat.PlainDigits(price) : GoldFormat.WholeNumber(price);
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        if (gem) button.OnClick.AddListener(() => ConfirmGemHire(staffType));
        else button.OnClick.AddListener(() => HiringStaff(staffType));
    }

    private void ConfirmGemHire(GameVariables.StaffType staffType)
    {
        if (Hud.Current == null)
        {
            TwDebug.LogWarning("A gem hire needs the HUD's confirmation; without the HUD nothing is hired.");
            return;
        }
        Hud.ShowPopup(GameText.Get(CONFIRM_TITLE_CODE), GameText.Get(CONFIRM_GEM_CODE), () => HiringStaff(staffType), true);
    }

    /// <summary>
    /// Hires one member of the kind at the slot's current price, read from the lobby's count at this moment (so a card
    /// drawn earlier never sells at an old price). A refused payment changes nothing but the buttons' check.
    /// </summary>
    public void HiringStaff(GameVariables.StaffType staffType)
    {
        var cardIndex = (int)staffType;
        var lobby = _currentSelectedLobbyBase;
        if (cardIndex < 0 || cardIndex >= CARD_COUNT || lobby?.Facility is not { } facility || !GameManager.HasInstance
            || !lobby.CurrentStaffAmounts.TryGetValue(staffType, out var hired))
        {
            CheckCost();
            return;
        }
        var data = facility.Data;
        var slot = _slotOfCard[cardIndex];
        var hiredOne = StaffHirePrice.HasNextHire(data, slot, hired) && Purchase.Make(CurrencyOf(data, slot, hired), StaffHirePrice.Cost(data, slot, hired), () =>
        {
            lobby.CurrentStaffAmounts[staffType] = hired + 1;
            SetCost(staffType, hired + 1, data.MaxStaffAmounts[slot]);
            if (StaffManager.HasInstance) StaffManager.Instance.GenerateStaff(facility.FacilityIndex, staffType, 1, true);
        }, Purchase.RecordOf(facility), UISound.PURCHASE);
        if (hiredOne)
        {
            QuestHelper.RaiseHireStaff();
            if (GameController.HasInstance) GameController.Instance.CheckCanHireStaff();
        }
        CheckCost();
    }

    private static WalletBalance CurrencyOf(FacilityData data, int slot, int hired)
        => StaffHirePrice.Currency(data, slot, hired) == GameVariables.ItemType.Gem ? WalletBalance.Gem : WalletBalance.Gold;

    /// <summary>Each shown hire button can be pressed exactly while the wallet covers its price in its own currency.</summary>
    public void CheckCost()
    {
        if (_currentSelectedLobbyBase?.Facility is not { } facility) return;
        var data = facility.Data;
        for (var c = 0; c < CARD_COUNT; c++)
        {
            var slot = _slotOfCard[c];
            if (slot < 0 || !_currentSelectedLobbyBase.CurrentStaffAmounts.TryGetValue((GameVariables.StaffType)c, out var hired)) continue;
            var affordable = StaffHirePrice.CanAfford(data, slot, hired);
            BuyButtonLook.Apply(CardFrame[c].HireBtn, affordable);
            BuyButtonLook.Apply(CardFrame[c].HireGemBtn, affordable);
        }
    }
}
