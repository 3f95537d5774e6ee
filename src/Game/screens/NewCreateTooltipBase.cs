using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The build tooltip: everything the player builds on a branch map (a facility, a sub-facility, a placeholder such
/// as a table) is bought through it. It shows the thing's icon, name, description and price (or "Free"), hangs at its
/// world point, lets its build button be pressed exactly while the gold covers the price, and on a press buys the
/// thing through the one purchase (<see cref="Purchase"/>): the gold is paid, the thing built and both saved in one
/// write. A short wallet leaves it open (the wallet shows its toast).
/// </summary>
public sealed class NewCreateTooltipBase : LeanSelectableTooltipBase
{
    public const float SCREEN_MARGIN = 40f;
    public const string FREE_CODE = "Free";
    public const string SUB_FACILITY_NAME_PREFIX = "SFN";
    public const string FACILITY_NAME_PREFIX = "FacilityName";

    /// <summary>Without a description the name moves down to the middle of the text area.</summary>
    public const float NAME_DROP_WITHOUT_DESCRIPTION = 30f;

    private static readonly Vector3 FORWARD_OFFSET = new(0f, 0f, 3f);

    private long _createCost;
    private Vector2? _nameTop;
    private (int Width, int Height) _pushedFor;
    private int _framesToSettle;

    public Image? IconImage { get; set; }
    public Text? NameText { get; set; }
    public Text? DescriptionText { get; set; }
    public Text? CreateCostText { get; set; }

    /// <summary>The coin beside the price; hidden for a free build.</summary>
    public GameObject? CostCoin { get; set; }

    /// <summary>The build button (the tutorials press it).</summary>
    public Button? UpgradeButton { get; set; }

    /// <summary>The price in gold now offered; 0 is free.</summary>
    public long CreateCost => _createCost;

    /// <summary>A build tooltip from the pool under the controller's tooltip canvas; none (logged) without the scene's template.</summary>
    public static NewCreateTooltipBase? Spawn()
    {
        var controller = GameController.HasInstance ? GameController.Instance : null;
        return TooltipPlacement.Spawn<NewCreateTooltipBase>(controller?.CreateNewTooltipPrefab, controller?.GameCanvas_Order_1, "build tooltip");
    }

    /// <summary>
    /// Offers a sub-facility: anchored 3 units forward of its build spot, its record's icon and name, its build price.
    /// </summary>
    public void InitCreateTooltip(SubFacilityBase subFacilityBase)
    {
        var data = subFacilityBase.SubFacilityData;
        var spot = subFacilityBase.CreatePlaceHolder != null ? subFacilityBase.CreatePlaceHolder.Transform.Position : subFacilityBase.Transform.Position;
        SetSpawnPosition(spot + FORWARD_OFFSET);
        KeepInsideFreeArea();
        var name = data != null ? LocalizationManager.Instance.GetStringFromCodePrefix(SUB_FACILITY_NAME_PREFIX, data.CodeString) : "";
        Fill(data?.Icon, name, "", subFacilityBase.CreateCost(), GoldFormat.WholeNumber);
        Rebind(() => BuySubFacility(subFacilityBase));
        CheckCostValid();
    }

    /// <summary>Offers a facility: anchored at its tooltip point, its record's icon and name, its build price.</summary>
    public void InitCreateFacilityTooltip(FacilityBase facilityBase)
    {
        SetSpawnPosition(facilityBase.UpgradeTooltipSpawnPosition());
        KeepInsideFreeArea();
        var data = facilityBase.Data;
        Fill(data.Icon, LocalizationManager.Instance.GetStringFromCodePrefix(FACILITY_NAME_PREFIX, data.CodeString), "", data.CreateFacilityCost, GoldFormat.WholeNumber);
        Rebind(() => BuyFacility(facilityBase));
        CheckCostValid();
    }

    /// <summary>
    /// Offers what a placeholder sells: the localised name, "{prefix} {description}", the icon, the price as plain
    /// digits; buying runs <paramref name="callback"/>.
    /// </summary>
    public void InitCreateTooltipCustom(string nameCode, string descriptionCode, string descriptionPrefix, long cost, string? icon, Vector3 spawnPosition, Action? callback)
    {
        SetSpawnPosition(spawnPosition);
        KeepInsideFreeArea();
        // Furniture without a description (a serving bar) shows its prefix alone, not the lookup's "#" of an empty code.
        var text = descriptionCode.Length > 0 ? GameText.Get(descriptionCode) : "";
        var description = string.Format(CultureInfo.CurrentCulture, "{0} {1}", descriptionPrefix, text).Trim();
        Fill(icon, GameText.Get(nameCode), description, cost, GoldFormat.PlainDigits);
        Rebind(() => BuyCustom(callback));
        CheckCostValid();
    }

    /// <summary>The build button can be pressed exactly while the gold covers the price.</summary>
    public override void CheckCostValid()
    {
        BuyButtonLook.Apply(UpgradeButton, GameManager.HasInstance && GameManager.Instance.Wallet.CanAfford(WalletBalance.Gold, _createCost));
    }

    private void Fill(string? icon, string name, string description, long cost, Func<long, string> format)
    {
        _createCost = Math.Max(0L, cost);
        if (IconImage != null) ScreenStyle.SetIcon(IconImage, icon);
        if (NameText?.RectTransform is { } nameRect)
        {
            NameText.Value = name;
            _nameTop ??= nameRect.AnchoredPosition;
            nameRect.AnchoredPosition = _nameTop.Value - new Vector2(0f, description.Length > 0 ? 0f : NAME_DROP_WITHOUT_DESCRIPTION);
        }
        if (DescriptionText != null)
        {
            DescriptionText.Value = description;
            DescriptionText.GameObject.SetActive(description.Length > 0);
        }
        if (CreateCostText != null) CreateCostText.Value = _createCost == 0 ? GameText.Get(FREE_CODE) : format(_createCost);
        CostCoin?.SetActive(_createCost > 0);
    }

    // A window resized while the tooltip is open changes the HUD's layout and the tooltip's scale: pushed in anew,
    // and once more the next frame, when the HUD has been laid out for the new size.
    protected override void LateUpdate()
    {
        if (_pushedFor != (Screen.Width, Screen.Height)) _framesToSettle = 2;
        if (_framesToSettle > 0)
        {
            _framesToSettle--;
            KeepInsideFreeArea();
        }
        base.LateUpdate();
    }

    /// <summary>
    /// Pushes the tooltip in so its scaled half size plus the margin stays inside the area the HUD leaves free (under
    /// the top bar, beside the left column, above the bottom bar); computed at set-up and again when the window's
    /// size changes.
    /// </summary>
    private void KeepInsideFreeArea()
    {
        var camera = _camera ?? TooltipPlacement.MainCamera();
        if (camera == null || _rectTransform == null) return;
        _pushedFor = (Screen.Width, Screen.Height);
        var screen = camera.WorldToScreenPoint(_spawnPosition);
        var scale = TooltipPlacement.CanvasScale(this);
        var half = _rectTransform.SizeDelta * scale * _localScaleFactor * 0.5f;
        var push = HudFreeArea.PushInside(new Vector2(screen.X, screen.Y), half, SCREEN_MARGIN * scale, HudFreeArea.Current());
        _offsetScreenPos = new Vector3(push, 0f);
        Place();
    }

    private void Rebind(Action buy)
    {
        if (UpgradeButton == null) return;
        UpgradeButton.OnClick.RemoveAllListeners();
        UpgradeButton.OnClick.AddListener(buy);
    }

    /// <summary>
    /// Buys at the offered price with the build sound; once paid the button does nothing more, so a tap while the
    /// tooltip closes buys nothing.
    /// </summary>
    private bool Buy(Action build, Action saveResult) => Purchase.Make(WalletBalance.Gold, _createCost, () =>
    {
        UpgradeButton?.OnClick.RemoveAllListeners();
        build();
    }, saveResult, UISound.CREATE);

    private void BuySubFacility(SubFacilityBase sub)
    {
        var bought = Buy(() =>
        {
            DisableWithAnim();
            sub.OnCreateSubFacility();
            sub.OnCreateEffect();
        }, Purchase.RecordOf(sub.ParentFacility));
        if (bought && sub.FocusCameraOnCreate && sub.FocusPosition != null && GameController.HasInstance)
            GameController.Instance.CameraController?.FocusCameraShortAndStop(sub.FocusPosition);
    }

    private void BuyFacility(FacilityBase facility)
    {
        var bought = Buy(() =>
        {
            QuestHelper.RaiseCreateFacility();
            facility.OnCreateFacility();
            facility.OnCreateEffect();
        }, Purchase.RecordOf(facility));
        if (bought) DisableWithAnim();
    }

    private void BuyCustom(Action? callback) => Buy(() =>
    {
        DisableWithAnim();
        callback?.Invoke();
    }, Purchase.RecordsOfTheMap());
}
