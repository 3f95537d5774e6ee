using Engine;
using Game;

namespace Game.Tests;

/// <summary>
/// A small facility kind for the world's tests: it registers on creation like every kind, reports a fixed saved
/// progress and counts the hire checks it is asked for. <see cref="Boot"/> starts the real game with it registered
/// for every kind of facility, on a data directory that survives restarts.
/// </summary>
public sealed class FakeFacility : FacilityBase
{
    /// <summary>Facility indexes in the order they were created, across the whole test.</summary>
    public static readonly List<int> CreationOrder = new();

    public static int SavedProgress;

    /// <summary>The frame of the last creation.</summary>
    public static int CreatedFrame;

    /// <summary>Runs after each creation, once the facility has registered.</summary>
    public static Action? AfterCreate;

    public override void OnCreateFacility()
    {
        base.OnCreateFacility();
        CreationOrder.Add(FacilityIndex);
        CreatedFrame = Time.FrameCount;
        GameController.Instance.InitBranchProgress(SavedProgress);
        AfterCreate?.Invoke();
    }

    public override void OnAddStaff()
    {
    }

    public override void SaveFacilityProgress()
    {
    }

    public override void LoadDataAndSetFacility()
    {
    }

    public static FacilityBase Attach(FacilityBuildContext context)
    {
        var facility = context.Root.AddComponent<FakeFacility>();
        facility.FacilityIndex = context.FacilityIndex;
        facility.Data = context.Data;
        facility.CreatePlaceHolder = context.Layout.CreatePlaceHolder;
        facility.ActivateOnCreate = context.Layout.ActivateOnCreate;
        facility.DeactivateOnCreate = context.Layout.DeactivateOnCreate;
        var lobby = (context.Layout.Lobby ?? context.Root).AddComponent<FakeLobby>();
        lobby.Facility = facility;
        facility.Lobby = lobby;
        facility.SubFacilityBases = context.Layout.SubFacilities.Select(layout =>
        {
            var sub = layout.GameObject.AddComponent<FakeSubFacility>();
            sub.SubFacilityData = layout.Data;
            return (SubFacilityBase)sub;
        }).ToArray();
        return facility;
    }

    /// <summary>Registers the fake for every facility kind of the current runtime.</summary>
    public static void RegisterEverywhere()
    {
        CreationOrder.Clear();
        SavedProgress = 0;
        CreatedFrame = 0;
        AfterCreate = null;
        foreach (var kind in Enum.GetValues<FacilityKind>()) FacilityKindRegistry.Register(kind, Attach);
    }

    /// <summary>Registers, for every kind, a fake facility without sub-facilities: a map with no progress steps.</summary>
    public static void RegisterEverywhereWithoutSubFacilities()
    {
        RegisterEverywhere();
        foreach (var kind in Enum.GetValues<FacilityKind>())
            FacilityKindRegistry.Register(kind, context =>
            {
                var facility = Attach(context);
                facility.SubFacilityBases = [];
                return facility;
            });
    }
}

public sealed class FakeLobby : LobbyBase
{
    public int HireChecks;

    /// <summary>When set, the check shows the HUD's hire alert as an affordable hire would.</summary>
    public bool CanHire;

    public override void CheckCanHire()
    {
        HireChecks++;
        if (CanHire && UIManager.HasInstance) UIManager.Instance?.CanHireAlert?.SetActive(true);
    }

    public override void UpgradeLobby()
    {
    }

    public override void RequestUseFacility(CustomerController customer)
    {
    }
}

public sealed class FakeSubFacility : SubFacilityBase
{
    protected override void OpenUnits(int amount)
    {
    }
}

/// <summary>Boots of the real game on one data directory, with the fake facility kind registered before each boot.</summary>
public sealed class WorldGame : IDisposable
{
    private readonly string _directory = GameTestHost.NewDataDirectory();

    public GameTestHost Host { get; private set; } = null!;

    /// <summary>The first boot: a fresh game, which the game starts as a finished one.</summary>
    public static WorldGame Boot(bool withFakes = true, Action? beforeBoot = null)
    {
        var game = new WorldGame();
        game.Start(withFakes, beforeBoot);
        return game;
    }

    /// <summary>Quits (the quit hooks save) and boots again on the same data; <paramref name="beforeBoot"/> may change the save first.</summary>
    public void Restart(bool withFakes = true, Action? beforeBoot = null)
    {
        Host.Quit();
        Host.Dispose();
        Start(withFakes, beforeBoot);
    }

    private void Start(bool withFakes, Action? beforeBoot)
    {
        Host = GameTestHost.OnDirectory(_directory);
        if (withFakes) FakeFacility.RegisterEverywhere();
        beforeBoot?.Invoke();
        Host.Boot();
        // The map lets the camera focus two frames after its start.
        Host.Step(2);
    }

    public static string MapKey(int branchIdx) => DataManager.GetSaveCode(GameStaticData.Content.BranchDatas[branchIdx].BranchCode, MapHandler.MAP_SAVE_DATA_CODE);

    public string SaveFileText()
    {
        SaveStore.Flush();
        return File.ReadAllText(Host.SavePath);
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_directory, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
