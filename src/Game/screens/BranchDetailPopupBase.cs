using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The branch detail popup: a branch's name, picture, flag, maximum and current income per interval, progress and
/// facilities, with a buy button for a branch not bought and a move button for a bought one that is not being
/// played. Buying goes through the economy controller's one branch purchase (paid, marked owned and saved with the
/// wallet in one write, then the branch change); either button works once per opening, so a second press while the
/// branch change runs neither pays nor changes branch again.
/// </summary>
public sealed class BranchDetailPopupBase : PopupCommonBase, IBranchDetailPopup
{
    public const float PERCENT_TEXT_MIN = 0.05f;

    private int _branchIdx = -1;
    private bool _leaving;

    public Image? Thumbnail { get; set; }
    public Image? Flag { get; set; }

    /// <summary>The buy button; the tutorials press it.</summary>
    public Button? PurchaseButton { get; set; }

    public Text? PurchaseCostText { get; set; }
    public Button? MoveButton { get; set; }
    public Text? IncomText { get; set; }
    public Text? BranchNameText { get; set; }
    public Text? PercentageText { get; set; }
    public Text? MaxRevenueText { get; set; }
    public FacilityListBase[] FacilityListBases { get; set; } = [];
    public Slider? ProgressSlider { get; set; }
    public GameObject? SliderHandle { get; set; }
    public GameObject? SliderFull { get; set; }
    public Button? CurrentBranchRevenueInfoBtn { get; set; }
    public GameObject? CurrentBranchRevenueDescPopup { get; set; }

    /// <summary>The branch the popup shows; -1 before the first opening.</summary>
    public int BranchIdx => _branchIdx;

    protected override void Start()
    {
        CurrentBranchRevenueInfoBtn?.OnClick.AddListener(() =>
        {
            UISound.Play(UISound.TOUCH_SOUND);
            CurrentBranchRevenueDescPopup?.SetActive(!CurrentBranchRevenueDescPopup.ActiveSelf);
        });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CurrentBranchRevenueDescPopup?.SetActive(false);
    }

    public void InitDetailPopup(int branchIdx)
    {
        var data = DataManager.Instance;
        if (branchIdx < 0 || branchIdx >= data.BranchDatas.Length)
        {
            Log.Error($"The branch detail popup was asked for branch {branchIdx}, which does not exist.");
            return;
        }
        UISound.Play(UISound.SIMPLE_TOUCH);
        _branchIdx = branchIdx;
        _leaving = false;
        var branch = data.GetBranchData(branchIdx);
        var record = data.GetBranchUserData(branchIdx);
        if (BranchNameText != null) BranchNameText.Value = LocalizationManager.Instance.GetStringFromCode(branch.BranchCode);
        if (Thumbnail != null) ScreenStyle.SetIcon(Thumbnail, branch.Thumbnail);
        if (MaxRevenueText != null) MaxRevenueText.Value = PerInterval(branch.BranchMaxRevenue);
        if (IncomText != null) IncomText.Value = PerInterval(BranchIncome.Current(record.ProgressPercent, branch.BranchMaxRevenue, data.BranchRevenue_Level, GameManager.Instance.DoubleRevenue));
        ShowProgress(record.ProgressPercent);
        if (Flag != null && GameVariables.HasInstance) ScreenStyle.SetIcon(Flag, GameVariables.Instance.SetFlag(branch.Country));
        if (record.IsPurchased) ShowOwned(branchIdx);
        else ShowForSale(branch);
        for (var i = 0; i < FacilityListBases.Length; i++)
        {
            var shown = i < branch.FacilityDatas.Length;
            FacilityListBases[i].GameObject.SetActive(shown);
            if (shown) FacilityListBases[i].InitFacilityList(branch.FacilityDatas[i]);
        }
    }

    private static string PerInterval(long gold) => string.Format(CultureInfo.CurrentCulture, "{0:N0}/15s", gold);

    /// <summary>The percent (none below 5 %), the bar, and the full marker in place of the handle at exactly 100 %.</summary>
    private void ShowProgress(float progress)
    {
        if (PercentageText != null)
            PercentageText.Value = progress < PERCENT_TEXT_MIN ? "" : string.Format(CultureInfo.CurrentCulture, "{0:N0}%", MathF.Floor(progress * 100f));
        if (ProgressSlider != null)
        {
            ProgressSlider.MinValue = 0f;
            ProgressSlider.MaxValue = 1f;
            ProgressSlider.SetValueWithoutNotify(progress);
        }
        var full = progress >= 1f;
        SliderHandle?.SetActive(!full);
        SliderFull?.SetActive(full);
    }

    private void ShowOwned(int branchIdx)
    {
        PurchaseButton?.GameObject.SetActive(false);
        var playing = GameManager.Instance.GetCurrentBranchIdx(GameManager.Mode.Default) == branchIdx;
        if (MoveButton == null) return;
        MoveButton.GameObject.SetActive(!playing);
        Rebind(MoveButton, Move);
    }

    private void ShowForSale(BranchData branch)
    {
        MoveButton?.GameObject.SetActive(false);
        if (PurchaseButton == null) return;
        PurchaseButton.GameObject.SetActive(true);
        if (PurchaseCostText != null)
            PurchaseCostText.Value = branch.BranchCost == 0 ? GameText.Get("Free") : branch.BranchCost.ToString("N0", CultureInfo.CurrentCulture);
        PurchaseButton.GetComponent<BuyButtonLook>()?.Show(GameManager.Instance.Gold >= branch.BranchCost);
        Rebind(PurchaseButton, Buy);
    }

    private static void Rebind(Button button, Action action)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
        button.Interactable = true;
    }

    /// <summary>Buys the branch; a short wallet leaves the popup as it was (the wallet says so).</summary>
    private void Buy()
    {
        if (_leaving || !GameController.HasInstance) return;
        if (!GameController.Instance.PurchaseBranch(_branchIdx)) return;
        Disarm(PurchaseButton);
    }

    private void Move()
    {
        if (_leaving) return;
        Disarm(MoveButton);
        GameManager.Instance.ChangeBranch(_branchIdx);
    }

    /// <summary>The branch change is under way: the buttons do nothing more until the popup opens again.</summary>
    private void Disarm(Button? pressed)
    {
        _leaving = true;
        if (pressed == null) return;
        pressed.OnClick.RemoveAllListeners();
        pressed.Interactable = false;
    }
}
