using System.Numerics;
using Engine;
using Game;

namespace PlayByHand;

/// <summary>
/// The stay kinds played by hand in the window: branch 3's inn with its rooms and tea seats, its guest rooms with the
/// spa and the tea tables, and branch 4's surf boards. Each branch is bought; facilities, their first stations, rooms
/// and board groups, and the staff are bought from their build points and lobbies with the gold the script grants.
/// The player makes one bed by hand; the screenshots show guests eating, asleep, soaking and at tea, surfers on their
/// boards and sweepers at work.
/// </summary>
public sealed class StaysRun
{
    private const int INN_BRANCH = 3;
    private const int SURF_BRANCH = 4;
    private const float SEATED_DISTANCE = 0.3f;

    private readonly HandWindow _window;
    private readonly HandBuilding _build;
    private readonly List<string> _shots = new();

    public StaysRun(HandWindow window)
    {
        _window = window;
        _build = new HandBuilding(window);
    }

    private static MapInfo Map => MapHandler.Instance.mapInfo!;
    private static PlayerHandler Player => GameController.Instance.Player!;

    public IReadOnlyList<string> Play()
    {
        _window.Require(_window.IsInGame, 15f, "the game scene");
        PlayInnAndRooms();
        PlaySurf();
        return _shots;
    }

    // The branch's first start lights its empty landmark spot; the landmark rises, and its own spotlight opens the
    // landmark popup.
    private void PlayLandmarkTutorial()
    {
        GameObject? spotlight = null;
        _window.Require(() => (spotlight = _window.Spotlight()) != null, 10f, "the landmark spot's spotlight");
        _window.Seconds(SpotlightStepContext.SHRINK_SECONDS + 0.1f);
        Shot("landmark-spot-lit");
        _window.TapSpotlightHole(spotlight!);
        _window.Seconds(LandmarkTutorial.AFTER_RAISE_SECONDS + 0.2f);
        _window.Require(() => (spotlight = _window.Spotlight()) != null, 10f, "the landmark's spotlight");
        _window.TapSpotlightHole(spotlight!);
        _window.Require(() => UIManager.Instance!.LandmarkPopup!.ActiveInHierarchy, 5f, "the landmark popup");
        _window.Seconds(0.5f);
        Shot("landmark-popup");
        UIManager.CloseAllPopup();
        _window.Seconds(0.5f);
    }

    private void PlayInnAndRooms()
    {
        _build.MoveToBranch(INN_BRANCH);
        PlayLandmarkTutorial();
        HandBuilding.Grant(3_000_000);
        var inn = (OneRoomRestaurantFacility)Map.Facilities[0];
        _build.Facility(inn, "the inn");
        _build.SubFacility(inn.SubFacilityBases[0], "the inn's first kitchen");
        _build.Hire(inn, GameVariables.StaffType.Chef);
        var rooms = (RoomFacility)Map.Facilities[1];
        _build.Facility(rooms, "the guest rooms");
        _build.SubFacility(rooms.SubFacilityBases[0], "the first guest room");
        _build.SubFacility(rooms.SubFacilityBases[1], "the second guest room");
        _build.Facility(Map.Facilities[2], "the spa");
        _build.Facility(Map.Facilities[3], "the tea tables");

        // The inn's one bed is built last, so the first guest to sleep in it is seen before its bed waits to be made.
        _window.Require(() => inn.RestaurantOrders.Count > 0, 60f, "the first order at the inn");
        _build.CentreOn(inn.TableBases[0].GameObject);
        _window.Seconds(6f);
        Shot("inn-guests-eating");
        _build.SubFacility(inn.SubFacilityBases[2], "the inn's first room");
        var innRoom = (SpotSubFacility)inn.SubFacilityBases[2];
        _build.CentreOn(innRoom.Spots[0].GameObject);
        _window.Require(() => innRoom.SpotStatus.Any(free => !free) && innRoom.CooldownCounters.Any(r => r != null && r.GameObject.ActiveSelf), 90f, "an inn guest asleep");
        _window.Seconds(0.5f);
        Shot("inn-guest-asleep");
        _window.Require(() => inn.RoomCleanOrders.Count > 0 && Player.IsIdle, 60f, "a used bed at the inn");
        _window.Seconds(0.3f);
        Shot("inn-used-bed-clean-button");
        var order = inn.RoomCleanOrders[0];
        _window.TapObject(order.TargetSubFacility.Spots[order.PositionIndex].CleanButtonObject!);
        _window.Require(() => Player.WorkRing != null && Player.WorkRing.GameObject.ActiveSelf, 20f, "the player sweeping");
        _window.Seconds(0.3f);
        Shot("inn-player-makes-the-bed");
        _build.CentreOn(inn.TeaSeats.Positions[0].GameObject);
        _window.Require(() => SeatedAt(inn.TeaSeats) >= 1, 60f, "an inn guest at tea");
        _window.Seconds(0.6f);
        Shot("inn-guest-at-tea");

        _build.Hire(inn, GameVariables.StaffType.Sweeper);
        _build.Hire(rooms, GameVariables.StaffType.Sweeper);
        _window.Require(() => rooms.RoomCleanOrders.Any(o => o.IsCleanStarted), 90f, "a sweeper making a guest-room bed");
        _build.CentreOn(rooms.SubFacilityBases[0].GameObject);
        _window.Seconds(0.3f);
        Shot("guest-rooms-sleeping-and-a-sweeper");
        var spa = (PublicSpaFacility)Map.Facilities[2];
        _build.CentreOn(spa.Seats.Positions[0].GameObject);
        _window.Require(() => SeatedAt(spa.Seats) >= 1, 120f, "a guest in the spa");
        _window.Seconds(0.5f);
        Shot("spa-guest-soaking");
        var tea = (TeaTableFacility)Map.Facilities[3];
        _build.CentreOn(tea.Seats.Positions[0].GameObject);
        _window.Require(() => SeatedAt(tea.Seats) >= 1, 120f, "guests at the tea tables");
        _window.Seconds(0.6f);
        Shot("tea-tables-in-use");
    }

    private void PlaySurf()
    {
        _build.MoveToBranch(SURF_BRANCH);
        HandBuilding.Grant(3_000_000);
        var surf = (SurfFacility)Map.Facilities[0];
        _build.Facility(surf, "the surf boards");
        _build.SubFacility(surf.SubFacilityBases[0], "the first board group");
        _build.SubFacility(surf.SubFacilityBases[1], "the second board group");
        _build.Hire(surf, GameVariables.StaffType.Sweeper);
        _build.CentreOn(surf.SubFacilityBases[0].GameObject);
        _window.Require(() => surf.OpenedSubFacilities.Sum(g => Standing(g.Spots.Select(spot => spot.Transform))) >= 1, 90f, "a surfer on a board");
        _window.Seconds(0.5f);
        Shot("surfers-on-their-boards");
        _window.Require(() => surf.SurfCleanOrders.Any(o => o.IsCleanStarted), 90f, "a sweeper clearing a board");
        _window.Seconds(0.3f);
        Shot("surf-sweeper-clears-a-board");
    }

    // Guests sitting on the seats, not just on their way to them.
    private static int SeatedAt(SideSeats seats) => Standing(seats.Positions);

    private static int Standing(IEnumerable<Transform> places)
    {
        var sitting = 0;
        foreach (var guest in CustomerManager.Instance.SpawnedCustomers.Values)
        {
            var at = guest.Transform.Position;
            foreach (var seat in places)
            {
                var d = seat.Position - at;
                if (d.X * d.X + d.Z * d.Z >= SEATED_DISTANCE * SEATED_DISTANCE) continue;
                sitting++;
                break;
            }
        }
        return sitting;
    }

    private void Shot(string name) => _shots.Add(_window.Shot($"{_shots.Count + 1:D2}-{name}"));
}
