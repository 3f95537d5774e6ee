using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The hub of the running branch: the registry of opened facilities and their lobby status, the branch progress,
/// the gold-driven alerts and build placeholders, the new-box markers, the player's work buttons, the camera zoom,
/// the branch purchase and the bonus values that facilities and agents read. Re-created with every "GameScene";
/// everything it holds is rebuilt at start from the map record and the facilities' records.
/// </summary>
public sealed partial class GameController : TwSingleton<GameController>
{
    public const string FOV_KEY = "FOV";
    public const float DEFAULT_FOV = 14f;

    public static event Action? OnAddFacility
    {
        add => GameSession.Current.Events.AddFacility.Add(value);
        remove => GameSession.Current.Events.AddFacility.Remove(value);
    }

    public static event Action? OnFacilityLobbyStatusChange
    {
        add => GameSession.Current.Events.FacilityLobbyStatusChange.Add(value);
        remove => GameSession.Current.Events.FacilityLobbyStatusChange.Remove(value);
    }

    /// <summary>A bonus value changed: agents re-read their speeds, sub-facilities their revenue, the HUD its labels.</summary>
    public static event Action? OnAbilityValueChange
    {
        add => GameSession.Current.Events.AbilityValueChange.Add(value);
        remove => GameSession.Current.Events.AbilityValueChange.Remove(value);
    }

    /// <summary>A boost started or ended: work rings refresh their boost mark.</summary>
    public static event Action? OnBoostChange
    {
        add => GameSession.Current.Events.BoostChange.Add(value);
        remove => GameSession.Current.Events.BoostChange.Remove(value);
    }

    private static GameEvents Events => GameSession.Current.Events;

    // ---- Scene references ----

    /// <summary>The game camera; its orthographic size is the zoom.</summary>
    public Camera? MainCamera;

    public CameraController? CameraController;

    /// <summary>Work rings and world widgets.</summary>
    public Canvas? GameCanvas_Order_0;

    /// <summary>The world buttons (cook, carry, clean, boxes, tips, gems), above the world widgets and below the tooltips.</summary>
    public Canvas? GameCanvas_Buttons;

    public WorldButtonLayer? WorldButtons;

    /// <summary>Build tooltips and their effects.</summary>
    public Canvas? GameCanvas_Order_1;

    /// <summary>Reward particles flying to the top bar.</summary>
    public Canvas? GameCanvas_Order_6;

    /// <summary>The work ring that agents and beds run.</summary>
    public Template? CooldownCounterPrefab;

    /// <summary>The marker that a sub-facility's level places where a work table, bed or board has opened.</summary>
    public Template? NewBoxPrefab;

    public Transform? NewBoxContainer;

    /// <summary>The door-to-door merchant, shown once the chapter-two tutorial has ended.</summary>
    public GameObject? DoorToDoorNPC;

    /// <summary>The seven-day daily reward, which the offline revenue popup's close starts.</summary>
    public DailyRewardHandler? DailyRewardHandler;

    /// <summary>The object holding the scene's audio listener.</summary>
    public GameObject? AudioListener;

    /// <summary>The player character; when the scene gives none, the first one found at the first frame.</summary>
    public PlayerHandler? Player;

    /// <summary>The player's work buttons that facilities register; all hidden while the player is busy.</summary>
    public readonly List<GameObject> PlayerWorkButtonObjects = new();

    /// <summary>The zoom read at start.</summary>
    public float fov;

    protected override void OnEnable()
    {
        GameManager.OnGoldChange += CheckSubFacilityOpen;
        GameManager.OnGoldChange += CheckCanPurchaseBranch;
        GameManager.OnGoldChange += CheckCanHireStaff;
        // The last hire of a large slot is priced in gems, so the hire alert follows the gems too.
        GameManager.OnGemChange += CheckCanHireStaff;
    }

    protected override void OnDisable()
    {
        GameManager.OnGoldChange -= CheckSubFacilityOpen;
        GameManager.OnGoldChange -= CheckCanPurchaseBranch;
        GameManager.OnGoldChange -= CheckCanHireStaff;
        GameManager.OnGemChange -= CheckCanHireStaff;
    }

    protected override void Start()
    {
        if (Player == null) Player = FindObjectOfType<PlayerHandler>();
        SetCamView();
        CalculateEquippedItemStat();
        StartRandomAdRewardHandle();
        StartRoutine(LateStart());
    }

    /// <summary>One frame after the first: by then the map has re-created every saved facility.</summary>
    private IEnumerator LateStart()
    {
        yield return null;
        var data = DataManager.Instance;
        BrandBonusValue_TipProb = (data.TipProbability_Level - 1) * 0.01f;
        CheckSpecialItemRemain();
        ShowInterstitialOwedByBranchChange();
        if (SaveStore.Load(DataManager.CHAPTER_TWO_TUTORIAL_END_KEY, false)) ShowDoorToDoorNPC();
        var progress = BranchProgressFraction();
        var record = data.GetBranchUserData(data.CurrentBranchIdx);
        if (!record.ProgressPercent.Equals(progress))
        {
            record.ProgressPercent = progress;
            SaveStore.Save(DataManager.BRANCH_USER_DATAS_KEY, data.BranchUserDatas);
        }
        StartBranchRevenueHandle();
    }

    // The ad wrapper decides whether the owed interstitial shows (its guard stays closed until a rewarded ad paid out
    // in this run); the flag is cleared either way, so the next start owes nothing.
    private static void ShowInterstitialOwedByBranchChange()
    {
        if (!AdManager.HasInstance) return;
        var ads = AdManager.Instance;
        if (!ads.ShowAdOnBranchChange) return;
        ads.ShowInterstitialAd();
        ads.ShowAdOnBranchChange = false;
    }

    private void ShowDoorToDoorNPC()
    {
        if (DoorToDoorNPC == null || !MapHandler.HasInstance || MapHandler.Instance.mapInfo is not { } map) return;
        var position = map.DoorToDoorPosition != null
            ? map.DoorToDoorPosition.Position
            : map.PlayerStartPosition.Position + new System.Numerics.Vector3(0f, 0f, 3f);
        DoorToDoorNPC.Transform.Position = position;
        DoorToDoorNPC.SetActive(true);
    }

    // ---- Camera zoom ----

    /// <summary>
    /// Reads the saved zoom ("FOV", default 14) and applies it to the main camera. A size outside the zoom range (a
    /// damaged or edited save: 0 would show nothing) is logged and brought into the range.
    /// </summary>
    public void SetCamView()
    {
        fov = SaveStore.Load(FOV_KEY, DEFAULT_FOV);
        if (!(fov >= CameraController.MIN_VIEW_SIZE && fov <= CameraController.MAX_VIEW_SIZE))
        {
            var repaired = float.IsNaN(fov) ? DEFAULT_FOV : Math.Clamp(fov, CameraController.MIN_VIEW_SIZE, CameraController.MAX_VIEW_SIZE);
            Log.Error($"The saved \"{FOV_KEY}\" {fov} is outside the zoom range {CameraController.MIN_VIEW_SIZE} to {CameraController.MAX_VIEW_SIZE}; the camera size is {repaired}.");
            SaveStore.NoteRepair();
            fov = repaired;
        }
        if (MainCamera != null) MainCamera.OrthographicSize = fov;
    }

    /// <summary>The settings' zoom slider.</summary>
    public void ChangeCamView(int value)
    {
        if (MainCamera != null) MainCamera.OrthographicSize = value;
    }

    // ---- Player work buttons ----

    public void TurnOffPlayerWorkButtonObjects()
    {
        foreach (var button in PlayerWorkButtonObjects)
            if (IsAlive(button)) button.SetActive(false);
    }

    // ---- Events raised by the features that change bonus values ----

    public static void RaiseAbilityValueChange() => Events.AbilityValueChange.Raise();

    public static void RaiseBoostChange() => Events.BoostChange.Raise();
}
