using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// One buildable unit of a facility: a work station with its work tables, a room with its beds or a group of surf
/// boards. The base owns what every kind shares: whether the unit is built, its level with the stars and faster work
/// steps that levels bring, the gold it earns per customer (<see cref="totalValue"/>), its build and upgrade prices,
/// the upgrade with its rewards, and the schedule by which rising levels open further work tables, beds or boards
/// through new-object boxes. A kind says what opening one of them does (<see cref="OpenSomething"/>,
/// <see cref="OpenUnits"/>).
/// </summary>
public abstract class SubFacilityBase : Behaviour
{

    private SubFacilityData? _subFacilityData;
    private FacilityBase? _parentFacility;
    private int _subFacilityIndex;
    private int _subFacilityLevel = 1;
    private int _subFacilityStarAmount;
    private int _currentSubFacilityCooldownIndex;
    private int _nextSubFacilityAddIndex;
    private int _nextSubFacilityAddLevel;
    private bool _listensToGold;
    private readonly List<GameObject> _newBoxLists = new();
    private GameObject? _canUpgradeArrow;
    private ParticleSystem? _upgradeEffect;
    private UpgradeTooltipBase? _upgradeTooltip;

    /// <summary>Opened work positions, beds or boards; the kinds set it.</summary>
    protected int _openedWorkAmount;

    /// <summary>Gold paid per served customer or finished stay here, with every bonus.</summary>
    public long totalValue;

    /// <summary>True once the unit is built or re-created.</summary>
    public bool IsActivated;

    /// <summary>The build spot; the owner hands it to the controller, which shows it once affordable.</summary>
    public GameObject? CreatePlaceHolder;

    /// <summary>The upgrade stand, shown once the unit is built; its <see cref="UpgradeStandBase"/> holds the arrow and the sparkle.</summary>
    public GameObject? SignBoard;

    /// <summary>The arrow that says an upgrade is affordable, taken from the stand at the first frame; none leaves the check without effect.</summary>
    public GameObject? CanUpgradeArrow => _canUpgradeArrow;

    /// <summary>The sparkle played on each upgrade, taken from the stand at the first frame.</summary>
    public ParticleSystem? UpgradeEffect => _upgradeEffect;

    /// <summary>The upgrade tooltip that last opened for this unit; it sets itself here when it opens.</summary>
    public UpgradeTooltipBase? UpgradeTooltip
    {
        get => _upgradeTooltip;
        set => _upgradeTooltip = value;
    }

    /// <summary>Switched on, respectively off, when the unit is built or re-created.</summary>
    public GameObject[] ActivateOnCreate = [];
    public GameObject[] DeactivateOnCreate = [];

    /// <summary>Switched on right after a purchase.</summary>
    public GameObject[] CreateEffect = [];

    /// <summary>When set, the build tooltip moves the camera to <see cref="FocusPosition"/> after the purchase.</summary>
    public bool FocusCameraOnCreate;
    public Transform? FocusPosition;

    /// <summary>Raised at the end of every successful upgrade.</summary>
    public event Action? OnUpgradeSubFacility;

    /// <summary>The unit's static record, set by the map that places the unit.</summary>
    public SubFacilityData? SubFacilityData
    {
        get => _subFacilityData;
        set => _subFacilityData = value;
    }

    public FacilityBase? ParentFacility => _parentFacility;
    public int SubFacilityIndex => _subFacilityIndex;
    public int SubFacilityLevel => _subFacilityLevel;
    public int SubFacilityStarAmount => _subFacilityStarAmount;
    public int CurrentSubFacilityCooldownIndex => _currentSubFacilityCooldownIndex;
    public int OpenedWorkAmount => _openedWorkAmount;

    /// <summary>The entry of the add levels still to be reached, and its level; both -1 once every entry is reached.</summary>
    public int NextSubFacilityAddIndex => _nextSubFacilityAddIndex;
    public int NextSubFacilityAddLevel => _nextSubFacilityAddLevel;

    /// <summary>New-object boxes that wait to be tapped.</summary>
    public IReadOnlyList<GameObject> NewBoxes => _newBoxLists;

    private int MaxLevel => _subFacilityData?.FacilityMaxLevel ?? 1;

    protected override void OnEnable()
    {
        GameController.OnAbilityValueChange += OnAbilityValueChange;
        _listensToGold = true;
        GameManager.OnGoldChange += CheckCanUpgrade;
    }

    protected override void OnDisable()
    {
        GameController.OnAbilityValueChange -= OnAbilityValueChange;
        StopListeningToGold();
    }

    protected override void Start()
    {
        CalculateTotalRevenue();
        if (SignBoard != null && SignBoard.GetComponent<UpgradeStandBase>() is { } stand)
        {
            _canUpgradeArrow = stand.CanUpgradeArrow;
            _upgradeEffect = stand.UpgradeEffect;
        }
        CheckCanUpgrade();
    }

    private void OnAbilityValueChange()
    {
        CalculateTotalRevenue();
        CheckCanUpgrade();
    }

    private void StopListeningToGold()
    {
        if (!_listensToGold) return;
        _listensToGold = false;
        GameManager.OnGoldChange -= CheckCanUpgrade;
    }

    /// <summary>The owner and the unit's position in its sub-facility array.</summary>
    public void SetParentFacility(FacilityBase facility, int index)
    {
        _parentFacility = facility;
        _subFacilityIndex = index;
    }

    // ---- Revenue, prices and work time ----

    /// <summary>
    /// Recomputes the gold per customer: the level's revenue plus the flat bonuses, raised by the stars and the
    /// progress bonus, then multiplied once by the sum of the running revenue multipliers.
    /// </summary>
    public void CalculateTotalRevenue()
    {
        if (_subFacilityData is not { } data) return;
        var controller = GameController.HasInstance ? GameController.Instance : null;
        var baseRevenue = data.Revenue + (long)data.RevenueTerm * (_subFacilityLevel - 1);
        if (controller != null)
            baseRevenue += SubFacilityPrice.Truncate(controller.BonusValue_Revenue) + SubFacilityPrice.Truncate(controller.BonusValue_UniformOwningEffect) + SubFacilityPrice.Truncate(controller.BonusValue_LandmarkRevenue);
        var progress = controller?.BonusValue_ProgressBonusRevenuePerecent ?? 0f;
        totalValue = GoldMath.RoundFloat((StarPercent() * _subFacilityStarAmount + 1f + progress * 0.01f) * baseRevenue);
        var multiplier = controller == null ? 0f : controller.BonusValue_AdRevenuePercent + controller.BonusValue_DoubleToken + controller.BonusValue_QuintubleToken;
        if (GameManager.HasInstance && GameManager.Instance.DoubleRevenue) multiplier += 1f;
        if (multiplier > 0f) totalValue = GoldMath.RoundFloat((multiplier + 1f) * totalValue);
    }

    public long CurrentSubfacilityRevenue() => totalValue;

    /// <summary>The revenue preview without bonuses: the level's revenue raised by the stars.</summary>
    public long DefaultSubFacilityRevenue()
    {
        if (_subFacilityData is not { } data) return 0;
        return GoldMath.RoundFloat((StarPercent() * _subFacilityStarAmount + 1f) * (data.Revenue + (long)data.RevenueTerm * (_subFacilityLevel - 1)));
    }

    /// <summary>The price of the next level, after the upgrade-cost bonus.</summary>
    public long CurrentUpgradeCost()
    {
        if (_subFacilityData is not { } data) return 0;
        var bonus = GameController.HasInstance ? GameController.Instance.BonusValue_UpgradeCost : 0f;
        return SubFacilityPrice.WithCostBonus(data.UpgradeCost + (long)data.UpgradeCostTerm * (_subFacilityLevel - 1), bonus, data.CodeString);
    }

    /// <summary>The build price, after the build-cost bonus.</summary>
    public long CreateCost()
    {
        if (_subFacilityData is not { } data) return 0;
        var bonus = GameController.HasInstance ? GameController.Instance.BonusValue_BuildCost : 0f;
        return SubFacilityPrice.WithCostBonus(data.CreateCost, bonus, data.CodeString);
    }

    /// <summary>Seconds one job takes here at the current work step.</summary>
    public float CurrentCooldown()
    {
        var cooldowns = _subFacilityData?.SubFacilityCooldowns ?? [];
        if (cooldowns.Length == 0) return 0f;
        return cooldowns[Math.Clamp(_currentSubFacilityCooldownIndex, 0, cooldowns.Length - 1)];
    }

    private static float StarPercent() => GameVariables.HasInstance ? GameVariables.Instance.STAR_BONUS_REVENUE_PERCENT : 0.1f;

    /// <summary>Shows the upgrade arrow exactly while the next level is affordable; at the maximum level it hides for good.</summary>
    public void CheckCanUpgrade()
    {
        if (_canUpgradeArrow == null) return;
        if (_subFacilityLevel >= MaxLevel)
        {
            _canUpgradeArrow.SetActive(false);
            StopListeningToGold();
            return;
        }
        _canUpgradeArrow.SetActive(GameManager.HasInstance && GameManager.Instance.Gold >= CurrentUpgradeCost());
    }

    // ---- Building and re-creating ----

    /// <summary>
    /// The unit was bought: customers start coming, the owner opens with its first unit, the unit shows and its
    /// build spot goes, and every add level the starting level has reached places a box.
    /// </summary>
    public virtual void OnCreateSubFacility()
    {
        Activate();
        var addLevels = _subFacilityData?.SubFacilityAddLevels ?? [];
        _nextSubFacilityAddIndex = 0;
        for (var i = 0; i < addLevels.Length && addLevels[i] <= _subFacilityLevel; i++)
        {
            OpenSomething(i);
            _nextSubFacilityAddIndex = i + 1;
        }
        SetNextAddLevel();
    }

    /// <summary>
    /// The unit is re-created from its owner's record at a saved level: its stars and work step follow from the
    /// level, and the work tables, beds or boards that the level has reached open at once, without boxes.
    /// </summary>
    public virtual void SetSubFacilityLevelAndCreate(int level)
    {
        _subFacilityLevel = Math.Clamp(level, 1, MaxLevel);
        _subFacilityStarAmount = LeadingCount(_subFacilityData?.FacilityStarTerms ?? [], _subFacilityLevel);
        var reachedSteps = LeadingCount(_subFacilityData?.SubFacilityCooldownLevels ?? [], _subFacilityLevel);
        _currentSubFacilityCooldownIndex = Math.Max(0, reachedSteps - 1);
        Activate();
        var reached = LeadingCount(_subFacilityData?.SubFacilityAddLevels ?? [], _subFacilityLevel);
        _nextSubFacilityAddIndex = reached;
        SetNextAddLevel();
        CalculateTotalRevenue();
        if (reached > 0) OpenUnits(reached);
    }

    private void Activate()
    {
        if (CustomerManager.HasInstance) CustomerManager.Instance.StartGenerateCustomer();
        if (_parentFacility != null && _parentFacility.IsOpenedBy(this)) _parentFacility.ActivateFacility();
        foreach (var go in ActivateOnCreate)
            if (IsAlive(go)) go.SetActive(true);
        foreach (var go in DeactivateOnCreate)
            if (IsAlive(go)) go.SetActive(false);
        GameObject.SetActive(true);
        if (IsAlive(SignBoard)) SignBoard!.SetActive(true);
        if (CreatePlaceHolder != null)
        {
            if (GameController.HasInstance) GameController.Instance.RemoveSubFacilityPlaceHolder(CreatePlaceHolder);
            if (IsAlive(CreatePlaceHolder)) CreatePlaceHolder.SetActive(false);
        }
        IsActivated = true;
    }

    private void SetNextAddLevel()
    {
        var addLevels = _subFacilityData?.SubFacilityAddLevels ?? [];
        if (_nextSubFacilityAddIndex >= 0 && _nextSubFacilityAddIndex < addLevels.Length)
        {
            _nextSubFacilityAddLevel = addLevels[_nextSubFacilityAddIndex];
            return;
        }
        _nextSubFacilityAddIndex = -1;
        _nextSubFacilityAddLevel = -1;
    }

    /// <summary>How many leading entries of an ascending level list the level has reached.</summary>
    private static int LeadingCount(int[] levels, int level)
    {
        var count = 0;
        while (count < levels.Length && levels[count] <= level) count++;
        return count;
    }

    /// <summary>The burst shown right after a purchase.</summary>
    public virtual void OnCreateEffect()
    {
        foreach (var go in CreateEffect)
            if (IsAlive(go)) go.SetActive(true);
    }

    // ---- Opening work tables, beds and boards ----

    /// <summary>Opens work table, bed or board <paramref name="index"/> through a new-object box (<see cref="PlaceNewBox"/>).</summary>
    public virtual void OpenSomething(int index)
    {
    }

    /// <summary>Opens the next <paramref name="amount"/> work tables, beds or boards, counting on from those open.</summary>
    protected abstract void OpenUnits(int amount);

    /// <summary>
    /// Places a new-object box that waits to be tapped. A tap on any waiting box opens as many units as boxes wait,
    /// plays the box sound and opens every box.
    /// </summary>
    protected void PlaceNewBox(Vector3 position)
    {
        if (!GameController.HasInstance) return;
        var box = GameController.Instance.GenerateNewBox(position, OpenWaitingBoxes);
        if (box == null)
        {
            // Without a box template the unit opens at once rather than never.
            OpenUnits(1);
            return;
        }
        _newBoxLists.Add(box);
    }

    private void OpenWaitingBoxes()
    {
        if (_newBoxLists.Count == 0) return;
        var boxes = _newBoxLists.ToArray();
        _newBoxLists.Clear();
        OpenUnits(boxes.Length);
        UISound.Play(UISound.BOX_OPEN);
        foreach (var box in boxes)
            if (IsAlive(box)) box.GetComponent<LeanSelectableNewBox>()?.OpenBoxAnimStart();
    }

    // ---- Upgrade ----

    /// <summary>Where the upgrade tooltip is anchored: the sign board.</summary>
    public virtual Vector3 UpgradeTooltipSpawnPosition() => SignBoard != null ? SignBoard.Transform.Position : Transform.Position;

    /// <summary>
    /// One level up, paid in gold (not saved): a star with its gem when the new level is a star term, a faster work
    /// step when it is a cooldown level, the open tooltip redrawn, the sparkle, a box when it is an add level, then
    /// the new revenue. A unit at its maximum level, or a short wallet, changes nothing.
    /// </summary>
    public virtual bool UpgradeSubFacility()
    {
        if (_subFacilityData is not { } data || !GameManager.HasInstance) return false;
        if (_subFacilityLevel >= data.FacilityMaxLevel)
        {
            TwDebug.LogError($"UpgradeSubFacility: \"{data.CodeString}\" is at its maximum level {data.FacilityMaxLevel}.");
            return false;
        }
        return Purchase.Make(WalletBalance.Gold, CurrentUpgradeCost(), () => LevelUp(data), sound: UISound.UPGRADE);
    }

    private void LevelUp(SubFacilityData data)
    {
        _subFacilityLevel = Math.Clamp(_subFacilityLevel + 1, 0, data.FacilityMaxLevel);
        if (_subFacilityStarAmount < data.FacilityStarTerms.Length && _subFacilityLevel == data.FacilityStarTerms[_subFacilityStarAmount])
        {
            _subFacilityStarAmount++;
            GrantStarGem();
            UISound.Play(UISound.COMPLETE);
        }
        var cooldownLevels = data.SubFacilityCooldownLevels;
        if (_currentSubFacilityCooldownIndex + 1 < cooldownLevels.Length && _subFacilityLevel == cooldownLevels[_currentSubFacilityCooldownIndex + 1])
        {
            _currentSubFacilityCooldownIndex++;
            StarRewardFlight.ShowTimer(RewardStart(StarRewardFlight.TIMER_MARK));
        }
        if (ShownTooltip() is { } tooltip) tooltip.UpdateTooltip(this);
        CheckCanUpgrade();
        if (GameController.HasInstance) GameController.Instance.ProgressBranch();
        _upgradeEffect?.Play();
        if (_nextSubFacilityAddIndex >= 0 && _subFacilityLevel == _nextSubFacilityAddLevel)
        {
            OpenSomething(_nextSubFacilityAddIndex);
            _nextSubFacilityAddIndex++;
            SetNextAddLevel();
        }
        CalculateTotalRevenue();
        OnUpgradeSubFacility?.Invoke();
    }

    /// <summary>
    /// The star's gem is the player's from the moment it is granted: it is credited now and saved in one write with
    /// the wallet and the facility's record (its new level), and the icon flying to the top bar only refreshes the
    /// gem text when it lands.
    /// </summary>
    private void GrantStarGem()
    {
        Purchase.Grant(WalletBalance.Gem, 1, Purchase.RecordOf(_parentFacility));
        StarRewardFlight.ShowGem(RewardStart(StarRewardFlight.GEM_MARK), Hud.UpdateGemText);
    }

    /// <summary>The upgrade tooltip while it is open on this unit; a pooled tooltip reopened for another unit is not this one's.</summary>
    private UpgradeTooltipBase? ShownTooltip()
        => IsAlive(_upgradeTooltip) && _upgradeTooltip!.SubFacility == this ? _upgradeTooltip : null;

    /// <summary>The screen point a reward icon starts from: its mark on the open tooltip, else the sign board.</summary>
    private Vector3 RewardStart(int mark)
    {
        var icons = ShownTooltip()?.StarBonusIcons;
        if (icons != null && mark < icons.Length && icons[mark].GameObject.ActiveInHierarchy) return StarRewardFlight.ScreenPointOf(icons[mark].RectTransform!);
        return StarRewardFlight.ScreenPointOf(UpgradeTooltipSpawnPosition());
    }
}
