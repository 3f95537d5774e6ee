using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The roster of the branch: it hires staff members from the staff template, groups them by facility in hiring
/// order, hands out idle ones by type, switches their boost effect and gives a new hire a gem balloon to tap. It also
/// brings out the auto-tip staff member while an auto-tip token runs, outside the staff lists. Staff members live as
/// long as the scene; each facility saves its own staff counts and re-hires them at load.
/// </summary>
public sealed class StaffManager : TwSingleton<StaffManager>
{
    /// <summary>The worker marker of nobody in orders and work positions.</summary>
    public const int NO_STAFF_IDX = -1;

    /// <summary>The worker marker of the player in orders and work positions; no staff member ever gets it.</summary>
    public const int PLAYER_STAFF_IDX = 9999;


    /// <summary>The gem flies from this far in front of the balloon (world forward), as seen by the game camera.</summary>
    public const float BALLOON_GEM_FORWARD = 4f;

    private const int BALLOON_HINT_CHILD = 1;
    private const float AUTO_TIP_HIDE_DELAY = 0.5f;
    private static readonly int BALLOON_POP = Animator.StringToHash("BalloonPop");

    /// <summary>The next staff index. Never reset while the app runs, so indexes keep rising across branch changes.</summary>
    public static int GLOBAL_STAFF_IDX_INCREMENT
    {
        get => GameSession.Current.NextStaffIdx;
        set => GameSession.Current.NextStaffIdx = value;
    }

    private readonly Dictionary<int, StaffBase> _staffTotalList = new();
    private readonly Dictionary<int, List<StaffBase>> _staffList = new();
    private GameObject? _autoTipStaffInstance;
    private RoutineHandle _autoTipHideHandle;

    /// <summary>Raised after each hire of one or more members.</summary>
    public static event Action? OnAddStaff
    {
        add => GameSession.Current.Events.AddStaff.Add(value);
        remove => GameSession.Current.Events.AddStaff.Remove(value);
    }

    /// <summary>What a member is made from and where it is put.</summary>
    public Template? StaffPrefab;

    public Transform? StaffContainer;

    /// <summary>What the auto-tip staff member is made from, under <see cref="StaffContainer"/>.</summary>
    public Template? AutoTipStaffPrefab;

    /// <summary>The hat of each staff type.</summary>
    public HatKind ChefHat = HatKind.Chef;
    public HatKind ServerHat = HatKind.Cap;
    public HatKind SweeperHat = HatKind.Bandana;

    /// <summary>Filled by the lobby staff markers of the scene.</summary>
    public readonly List<LobbyStaffBase> LobbyStaffs = new();

    /// <summary>The tips lying in the world.</summary>
    public readonly List<TipBase> SpawnedTipBases = new();

    /// <summary>Every member of the branch by staff index.</summary>
    public IReadOnlyDictionary<int, StaffBase> StaffTotalList => _staffTotalList;

    /// <summary>The auto-tip staff member, once the first auto-tip token of the scene brought it out.</summary>
    public AutoTipStaffBase? AutoTipStaff => IsAlive(_autoTipStaffInstance) ? _autoTipStaffInstance!.GetComponent<AutoTipStaffBase>() : null;

    /// <summary>Takes the next staff index, passing over the player's marker.</summary>
    public static int TakeStaffIdx()
    {
        if (GLOBAL_STAFF_IDX_INCREMENT == PLAYER_STAFF_IDX) GLOBAL_STAFF_IDX_INCREMENT++;
        return GLOBAL_STAFF_IDX_INCREMENT++;
    }

    protected override void OnEnable() => GameController.OnAddFacility += AddStaffGroupKey;

    protected override void OnDisable() => GameController.OnAddFacility -= AddStaffGroupKey;

    /// <summary>A facility's group exists from its registration on, before it hires.</summary>
    public void AddStaffGroupKey()
    {
        if (!GameController.HasInstance) return;
        foreach (var index in GameController.Instance.OpenedFacilityIndexes)
            if (!_staffList.ContainsKey(index)) _staffList[index] = new List<StaffBase>();
    }

    /// <summary>
    /// Hires <paramref name="amount"/> members of a type for a facility, each at its lobby's idle spot for the type;
    /// a new hire (<paramref name="isNew"/>) carries a gem balloon. Facilities re-hire their saved counts with
    /// <paramref name="isNew"/> false.
    /// </summary>
    public void GenerateStaff(int facilityIndex, GameVariables.StaffType staffType, int amount, bool isNew)
    {
        if (amount == 0)
        {
            TwDebug.LogError("0명 스탭을 생성 시도합니다.");
            return;
        }
        TwDebug.Log($"StaffTypes: {staffType}");
        if (StaffPrefab == null)
        {
            Log.Error($"The roster has no staff template; {amount} {staffType} of facility {facilityIndex} are not hired.");
            return;
        }
        var lobby = GameController.Instance.GetLobbyBase(facilityIndex);
        for (var i = 0; i < amount; i++)
        {
            var member = StaffPrefab.Instantiate(StaffContainer).GetComponent<StaffBase>();
            if (member == null)
            {
                Log.Error($"The staff template '{StaffPrefab.Name}' has no staff member; {staffType} of facility {facilityIndex} is not hired.");
                return;
            }
            member.SetIdlePosition(lobby != null ? lobby.GetStaffIdlePosition(staffType) : Vector3.Zero);
            member.SetStaffType(staffType);
            if (isNew) PrepareGemBalloon(member);
            AddStaff(facilityIndex, member);
        }
        GameSession.Current.Events.AddStaff.Raise();
    }

    /// <summary>Registers a member under its index and at the end of its facility's list, then tells the facility.</summary>
    public void AddStaff(int facilityIndex, StaffBase staffBase)
    {
        if (_staffTotalList.ContainsKey(staffBase.StaffIdx))
        {
            TwDebug.LogError("이미 존재하는 staffIdx를 추가하려고 합니다. StaffIdx: " + staffBase.StaffIdx, false);
            return;
        }
        _staffTotalList[staffBase.StaffIdx] = staffBase;
        GetStaffList(facilityIndex).Add(staffBase);
        if (GameController.HasInstance) GameController.Instance.GetLobbyBase(facilityIndex)?.NotifyStaffAdded();
    }

    /// <summary>
    /// The first idle member of the type in the facility's hiring order, or none. It stays idle: the caller marks it
    /// busy with <see cref="StaffBase.WorkStart"/>.
    /// </summary>
    public StaffBase? RequestAvailableStaff(int facilityIndex, GameVariables.StaffType staffType)
    {
        if (!_staffList.TryGetValue(facilityIndex, out var members))
        {
            TwDebug.LogError("존재 하지 않는 시설의 스태프를 요구합니다. facilityIndex: " + facilityIndex, false);
            return null;
        }
        foreach (var member in members)
        {
            if (!member.IsIdle || member.StaffType != staffType) continue;
            TwDebug.Log($"직원 return. staffIdx: {member.StaffIdx}");
            return member;
        }
        return null;
    }

    public StaffBase? GetStaff(int staffIdx) => _staffTotalList.GetValueOrDefault(staffIdx);

    /// <summary>The facility's members in hiring order (an empty group for a facility that has none yet).</summary>
    public List<StaffBase> GetStaffList(int facilityIndex)
    {
        if (!_staffList.TryGetValue(facilityIndex, out var members))
        {
            members = new List<StaffBase>();
            _staffList[facilityIndex] = members;
        }
        return members;
    }

    public HatKind HatOf(GameVariables.StaffType staffType) => staffType switch
    {
        GameVariables.StaffType.Chef => ChefHat,
        GameVariables.StaffType.Server => ServerHat,
        _ => SweeperHat,
    };

    public void BoostOnStaff() => SetBoostShown(true);

    public void BoostOffStaff() => SetBoostShown(false);

    private void SetBoostShown(bool shown)
    {
        foreach (var member in _staffTotalList.Values)
            if (IsAlive(member.BoosterEff)) member.BoosterEff!.SetActive(shown);
    }

    // ---- The auto-tip staff member ----

    /// <summary>
    /// Brings out the auto-tip staff member: made the first time, shown again later (its tip loop and countdown start
    /// over). A hide still pending from the end of the last token is called off, so it never hides the new one.
    /// </summary>
    public void SpawnAutoTipStaff()
    {
        StopRoutine(_autoTipHideHandle);
        if (AutoTipStaff is { } member)
        {
            member.GameObject.SetActive(true);
            member.AutoTipStart();
            return;
        }
        if (AutoTipStaffPrefab == null)
        {
            Log.Error("The roster has no auto-tip staff template; the auto-tip token collects no tips.");
            return;
        }
        _autoTipStaffInstance = AutoTipStaffPrefab.Instantiate(StaffContainer);
    }

    /// <summary>Hides the auto-tip staff member once the tip it is collecting is finished; a walk is not waited for.</summary>
    public void DespawnAutoTipStaff()
    {
        if (AutoTipStaff is not { } member) return;
        _autoTipHideHandle = StartRoutineSingleton(HideAutoTipStaff(member), _autoTipHideHandle, SingletonMode.Replace);
    }

    private static IEnumerator HideAutoTipStaff(AutoTipStaffBase member)
    {
        while (member.IsWorking) yield return null;
        member.MoveStop();
        yield return Wait.Seconds(AUTO_TIP_HIDE_DELAY);
        member.DespawnWithAnim();
    }

    // ---- The gem balloon of a new hire ----

    /// <summary>Shows the balloon (with its hint for a new player on the first branch) and arms its tap target.</summary>
    private static void PrepareGemBalloon(StaffBase member)
    {
        var balloon = member.GemBalloon;
        if (balloon == null) return;
        balloon.SetActive(true);
        var hint = balloon.Transform.ChildCount > BALLOON_HINT_CHILD ? balloon.Transform.GetChild(BALLOON_HINT_CHILD).GameObject : null;
        var isFirstBranch = DataManager.HasInstance && DataManager.Instance.CurrentBranchIdx == 0;
        hint?.SetActive(isFirstBranch && !SaveStore.Load(DataManager.TUTORIAL_END_KEY, false));
        var target = balloon.GetComponentInChildren<LeanSelectableCallback>(true);
        if (target == null)
        {
            Log.Error($"The gem balloon of staff member {member.StaffIdx} has no tap target; it cannot be collected.");
            return;
        }
        target.SetCallback(() => PopGemBalloon(member, hint));
    }

    /// <summary>
    /// The tap: the balloon pops and one gem flies to the top bar. The gems are owed from this moment: the HUD
    /// credits a gem still in the air before any save or quit, and credits at once when it cannot show the flight.
    /// </summary>
    private static void PopGemBalloon(StaffBase member, GameObject? hint)
    {
        member.GemBalloonAnimator?.SetTrigger(BALLOON_POP);
        hint?.SetActive(false);
        UISound.Play(UISound.BALLOON);
        var gems = GameVariables.Instance.GET_STAFF_BONUSGEM;
        Hud.ShowUIParticle(GameVariables.ItemType.Gem, GemStartPoint(member), () =>
        {
            UISound.Play(UISound.GET_DELAY_GEM);
            if (!GameManager.HasInstance) return;
            GameManager.Instance.EarnGem(gems, true, Hud.UpdateGemText);
        });
    }

    private static Vector3 GemStartPoint(StaffBase member)
    {
        var world = (member.GemBalloon != null ? member.GemBalloon.Transform.Position : member.Transform.Position) + Vector3.UnitZ * BALLOON_GEM_FORWARD;
        var camera = GameController.HasInstance ? GameController.Instance.MainCamera : null;
        return camera != null ? camera.WorldToScreenPoint(world) : Vector3.Zero;
    }
}
