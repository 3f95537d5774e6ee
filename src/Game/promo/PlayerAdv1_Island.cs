/*
 * DoAnim first calls OpeningActions, then builds one sequence that runs through waypoints 1 to 13:
 * four rounds of cooking and serving, then four beds. The small helpers pair up: FinishCooking
 * leaves the actor carrying, Serve leaves it running, and StartCooking and StartSweeping expect
 * the run flag to be on. Camera moves are joined to the runs so that they play together.
 */
using Engine;

namespace Game;

/// <summary>
/// The player character cooks at a wok, serves four tables from three cookers and sweeps four beds, while the camera
/// follows and zooms out.
/// </summary>
public class PlayerAdv1_Island : PlayerAdvBase
{
    public override void DoAnim()
    {
        OpeningActions();
        var camera = _camera!;
        var s = NewSequence();
        s.Append(CameraTo(camera, camWaypoints[1].Position, 1f));
        // The zoom outlasts the camera move by half a second, so the wok starts after 1.5 seconds,
        // not 1.
        s.Join(CameraSize(camera, 5f, 1.5f));
        s.AppendCallback(() => wokanimator!.SetBool("On", true));
        s.AppendInterval(2f);
        s.AppendCallback(() =>
        {
            wokanimator!.SetBool("On", false);
            Off("AdvCook");
            PickUpDish(FoodSprite[0]);
            foreach (var bed in BedAnimator)
            {
                bed.SetBool("Bed_in", false);
                bed.SetBool("Bed_Mess", true);
            }
        });
        s.Append(MoveLinear(A(1), 0.5f).OnComplete(() => Serve(TableDish1!, 0, firstTable: true)));
        s.Join(CameraTo(camera, camWaypoints[2].Position, 1f));
        s.Join(CameraSize(camera, 11f, 1f));

        s.Append(RunTo(2, 0.5f).OnComplete(() => StartCooking("CookT", 0)));
        s.AppendInterval(2f);
        s.AppendCallback(() => FinishCooking("CookT", 0, FoodSprite[2]));
        // Table dishes are numbered from 1 but spots from 0, so TableDish3 goes to spot 2. The
        // tables are served in the order 1, 3, 2, 4.
        s.Append(RunTo(3, 0.5f).OnComplete(() => Serve(TableDish3!, 2)));

        s.Append(RunTo(4, 1f).OnComplete(() =>
        {
            // Cooker 2 has its own pose and leaves Back as it is, so StartCooking isn't used here.
            Swap("Run", "AdvCookDirect");
            Cooker(2, true);
        }));
        s.AppendInterval(2f);
        s.AppendCallback(() => FinishCooking("AdvCookDirect", 2, FoodSprite[1]));
        s.Append(RunTo(5, 1f).OnComplete(() => Serve(TableDish2!, 1)));

        s.Append(RunTo(6, 1f).OnComplete(() => StartCooking("CookT", 1)));
        s.AppendInterval(2f);
        s.AppendCallback(() => FinishCooking("CookT", 1, FoodSprite[3]));
        s.Append(RunTo(7, 1f).OnComplete(() => Serve(TableDish4!, 3)));

        s.Append(RunTo(8, 0.5f));
        s.Join(CameraTo(camera, camWaypoints[3].Position, 1f));
        for (var bed = 0; bed < 4; bed++)
        {
            // A for variable is shared by all its closures, and the callbacks run long after the
            // loop ends. Without this copy each would read 4, which is past the last bed.
            var index = bed;
            // Beds 0 to 3 use waypoints 9 to 12, which is why the closing run goes to 13.
            s.Append(RunTo(9 + bed, 0.5f).OnComplete(StartSweeping));
            s.AppendInterval(1f);
            s.AppendCallback(() => FinishSweeping(index));
        }
        s.Append(RunTo(13, 0.5f).OnComplete(() =>
        {
            Off("Run");
            Show(Transit);
            On("Smile");
        }));
        s.AppendInterval(1f);
        s.Append(CameraSize(camera, 6f, 1f));
        s.OnComplete(() => PlayClip(3));
    }

    /// <summary>The camera's first shot and the wok pose, before the sequence.</summary>
    protected virtual void OpeningActions()
    {
        _camera!.Transform.Position = camWaypoints[0].Position;
        _camera.OrthographicSize = 2f;
        On("AdvCook");
    }

    private void Serve(Engine.GameObject tableDish, int spot, bool firstTable = false)
    {
        PutDownDish(tableDish, FoodTr[spot].Position, local: false);
        On("Run");
        if (firstTable) PlayClip(0, loop: false);
        else PlayAgain();
    }

    private void StartCooking(string pose, int cooker)
    {
        Swap("Run", pose);
        Cooker(cooker, true);
        Show(Back);
    }

    private void FinishCooking(string pose, int cooker, string picture)
    {
        Cooker(cooker, false);
        Off(pose);
        PickUpDish(picture);
        Hide(Back);
    }

    private void StartSweeping()
    {
        Swap("Run", "SweepT");
        Show(Back);
        PlayClip(2);
    }

    /// <summary>The first bed only loses its mess; the others were still slept in as well.</summary>
    private void FinishSweeping(int bed)
    {
        CleanEffect[bed].SetTrigger("Complete");
        Swap("SweepT", "Run");
        Hide(Back);
        PlayClip(1);
        // DoAnim has already cleared Bed_in on the beds when the wok dish was done, so this
        // repeats it for beds 1 to 3.
        if (bed > 0) BedAnimator[bed].SetBool("Bed_in", false);
        BedAnimator[bed].SetBool("Bed_Mess", false);
    }
}
