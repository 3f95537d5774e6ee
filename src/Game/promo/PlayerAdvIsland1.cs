/*
 * DoAnim builds one sequence of three cooking and serving rounds, followed by a last run and a
 * jump. Serve and the cooking helpers hand over through pose flags: FinishCooking leaves the actor
 * carrying, and Serve puts the dish down and turns the run flag on, which StartCooking turns off.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>The player character finishes a dish, serves three tables from three cookers and jumps.</summary>
public sealed class PlayerAdvIsland1 : PlayerAdvBase
{
    public override void DoAnim()
    {
        On("AdvCook");
        // Drawn once while the sequence is built, not when the wait is reached.
        var waitBeforeLastRun = GameRandom.Range(0.5f, 1f);
        var s = NewSequence();
        s.AppendCallback(() => Cooker(0, true));
        s.AppendInterval(startDelay);
        s.AppendCallback(() =>
        {
            Cooker(0, false);
            Off("AdvCook");
            PickUpDish(FoodSprite[0]);
        });
        s.Append(RunTo(1, 0.5f));
        // The first two dishes slide to the zero point of their parents; the third uses a world
        // position from FoodTr.
        s.Append(RunTo(2, 0.5f).OnComplete(() => Serve(TableDish1!, Vector3.Zero, local: true)));
        s.Append(RunTo(3, 0.5f).OnComplete(() => StartCooking(1)));
        s.AppendInterval(2f);
        s.AppendCallback(() => FinishCooking(1));
        s.Append(RunTo(1, 0.5f));
        s.Append(RunTo(2, 0.5f).OnComplete(() => Serve(TableDish2!, Vector3.Zero, local: true)));
        s.Append(RunTo(4, 0.5f).OnComplete(() => StartCooking(2)));
        s.AppendInterval(3f);
        s.AppendCallback(() => FinishCooking(2));
        s.Append(RunTo(5, 1.5f));
        s.Append(RunTo(6, 0.5f).OnComplete(() => Serve(TableDish3!, FoodTr[0].Position, local: false)));
        s.AppendInterval(waitBeforeLastRun);
        s.Append(RunTo(7, 1.5f));
        s.Append(RunTo(8, 1.5f).OnComplete(() =>
        {
            Swap("Run", "Jump");
            PlayClip(0, loop: false);
        }));
    }

    private void Serve(GameObject tableDish, Vector3 end, bool local)
    {
        PutDownDish(tableDish, end, local);
        On("Run");
        PlayClip(0, loop: false);
    }

    private void StartCooking(int cooker)
    {
        Off("Run");
        Cooker(cooker, true);
        On("CookT");
        Show(Back);
    }

    private void FinishCooking(int cooker)
    {
        Cooker(cooker, false);
        Off("CookT");
        // The cooker's index also picks the picture, so cooker 2 yields FoodSprite[2] and both
        // arrays must keep the same order.
        PickUpDish(FoodSprite[cooker]);
        Hide(Back);
    }
}
