using Engine;
using Game;

namespace PlayByHand;

/// <summary>
/// The diorama at the default view, from a new game: the first view of branch 0 as a newcomer sees it, then each
/// branch in turn, bought, with every facility and station built at its top level and one of each staff member
/// hired, left to run until the guests have come, and seen again from the branch's first view. The gold, gems and
/// levels are granted by the script, as hours of play would earn them.
/// </summary>
public sealed class LookRun
{
    private const float RUN_SECONDS = 25f;

    private readonly HandWindow _window;
    private readonly List<string> _shots = new();

    public LookRun(HandWindow window) => _window = window;

    private static MapInfo Map => MapHandler.Instance.mapInfo!;

    public IReadOnlyList<string> Play()
    {
        _window.Require(_window.IsInGame, 15f, "the game scene");
        _window.Seconds(1.5f);
        Shot("first-view");
        var branches = DataManager.Instance.BranchDatas.Length;
        for (var branch = 0; branch < branches; branch++)
        {
            if (branch > 0) MoveToBranch(branch);
            var start = Camera.Main!.Transform.Position;
            BuildEverything();
            _window.Seconds(RUN_SECONDS);
            Camera.Main!.Transform.Position = start;
            _window.Seconds(0.3f);
            Shot($"branch-{branch}-built");
            if (branch == 0) ShotCloseUp();
        }
        return _shots;
    }

    // The nearest zoom, for the figures' faces and outlines.
    private void ShotCloseUp()
    {
        var camera = Camera.Main!;
        var size = camera.OrthographicSize;
        camera.OrthographicSize = CameraController.MIN_VIEW_SIZE;
        _window.Step();
        Shot("branch-0-close-up");
        camera.OrthographicSize = size;
        _window.Step();
    }

    private void MoveToBranch(int branch)
    {
        GameManager.Instance.EarnGold(DataManager.Instance.GetBranchData(branch).BranchCost, false, Hud.UpdateGoldText);
        if (!GameController.Instance.PurchaseBranch(branch)) throw new InvalidOperationException($"Branch {branch} was not bought.");
        _window.Step();
        _window.Require(() => _window.IsInGame() && Map.BranchIdx == branch, 20f, $"branch {branch}");
        _window.Seconds(1.5f);
        Shot($"branch-{branch}-first-view");
    }

    // Every facility and station built at its top level, so every work table, bed and board is open, with every
    // dining table, and one of each staff member the facility hires.
    private void BuildEverything()
    {
        UIManager.CloseAllPopup();
        foreach (var facility in Map.Facilities)
        {
            if (facility == null) continue;
            if (!facility.IsFacilityActivated) facility.OnCreateFacility();
            _window.Step();
            foreach (var station in facility.SubFacilityBases)
                if (!station.IsActivated) station.SetSubFacilityLevelAndCreate(int.MaxValue);
            _window.Step();
            OpenTables(facility);
            Hire(facility);
        }
        _window.Step();
        UIManager.CloseAllPopup();
    }

    // The seated kinds share their table shop through a generic base, so its two members are looked up by name.
    private static void OpenTables(FacilityBase facility)
    {
        var type = facility.GetType();
        if (type.GetProperty("TableBases")?.GetValue(facility) is not Array tables || type.GetMethod("OpenTable") is not { } open) return;
        var opened = type.GetProperty("TableOpenedAmount")?.GetValue(facility) as int? ?? 0;
        for (var t = opened; t < tables.Length; t++) open.Invoke(facility, [t]);
    }

    private static void Hire(FacilityBase facility)
    {
        if (facility.Lobby == null || GameController.Instance.HiringPopup?.GetComponent<HireSetBase>() is not { } hire) return;
        GameManager.Instance.EarnGold(1_000_000, false, Hud.UpdateGoldText);
        GameManager.Instance.EarnGem(1_000, false, Hud.UpdateGemText);
        hire.SetHireSet(facility.Lobby);
        foreach (var type in facility.Data.StaffTypes.Distinct()) hire.HiringStaff(type);
    }

    private void Shot(string name) => _shots.Add(_window.Shot($"{_shots.Count + 1:D2}-{name}"));
}
