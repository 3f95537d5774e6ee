/*
 * Serves the spot base class from one array of boards: Configure stores the layout's boards and
 * hands the same array to SetSpots, and the overrides look up position, facing and animator in it
 * by spot index.
 */
using Engine;

namespace Game;

/// <summary>A group of surf boards: its levels open boards that surfers stand on for the surf time.</summary>
public sealed class SurfSubFacility : SpotSubFacility
{
    public const string SURF_BOARD_IN = "SurfBoard_in";
    public const string SURF_BOARD_MESS = "SurfBoard_Mess";

    private SurfBoardBase[] _surfBoardBases = [];

    public SurfBoardBase[] SurfBoardBases => _surfBoardBases;

    protected override string InUseBool => SURF_BOARD_IN;
    protected override string MessyBool => SURF_BOARD_MESS;

    /// <summary>
    /// Until this runs the array is empty, so a lookup with any spot index throws.
    /// </summary>
    public void Configure(SubFacilityLayout layout)
    {
        _surfBoardBases = layout.Boards;
        SetSpots(layout.Boards);
    }

    public override Transform GuestSpot(int spot) => _surfBoardBases[spot].Transform;

    public override GameVariables.Direction CleanFacing(int spot) => _surfBoardBases[spot].CleanDirection;

    protected override Animator? SpotAnimator(int spot) => _surfBoardBases[spot].BoardAnimator;
}
