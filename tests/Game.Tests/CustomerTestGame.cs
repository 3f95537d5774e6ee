using Engine;
using Game;

namespace Game.Tests;

/// <summary>
/// The real game on branch 0 with <see cref="CustomerTestFacility"/> registered for every facility kind, so the
/// agent tests choose which lobbies open, how many places they have and how they serve. Survives restarts on one
/// data directory.
/// </summary>
public sealed class CustomerTestGame : IDisposable
{
    private readonly string _directory = GameTestHost.NewDataDirectory();

    public GameTestHost Host { get; private set; } = null!;

    public MapInfo Map => MapHandler.Instance.mapInfo!;

    public static CustomerTestGame Boot(int seed = 7)
    {
        var game = new CustomerTestGame();
        game.Start(seed);
        return game;
    }

    /// <summary>Quits (the quit hooks save) and boots again on the same data.</summary>
    public void Restart(int seed = 7)
    {
        Host.Quit();
        Host.Dispose();
        Start(seed);
    }

    private void Start(int seed)
    {
        Host = GameTestHost.OnDirectory(_directory);
        foreach (var kind in Enum.GetValues<FacilityKind>()) FacilityKindRegistry.Register(kind, CustomerTestFacility.Attach);
        Host.Boot();
        GameRandom.Seed(seed);
    }

    public CustomerTestFacility Facility(int facilityIndex) => (CustomerTestFacility)Map.Facilities[facilityIndex];

    /// <summary>
    /// Creates a facility with <paramref name="seats"/> places (<paramref name="stay"/> as
    /// <see cref="CustomerTestLobby.StaySeconds"/>) and steps the frame in which its lobby counts its queue spots.
    /// </summary>
    public CustomerTestLobby Open(int facilityIndex, int seats, float? stay)
    {
        var facility = Facility(facilityIndex);
        facility.TestLobby.Seats = seats;
        facility.TestLobby.StaySeconds = stay;
        facility.OnCreateFacility();
        Host.Step();
        return facility.TestLobby;
    }

    /// <summary>Steps <paramref name="seconds"/>, checking <paramref name="check"/> after every frame.</summary>
    public void StepChecking(float seconds, Action check)
    {
        var frames = (int)MathF.Ceiling(seconds / Host.FrameDelta);
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            check();
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_directory, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
