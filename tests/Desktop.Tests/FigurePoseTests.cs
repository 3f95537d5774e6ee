/*
 * Checks how the bools set on an Animator are turned into a figure's pose: its kind, facing,
 * seated flag and sleep variant. The table drives FigurePose.From directly with a given previous
 * facing, while the last test goes through FigureRenderer.ResolvePose on one figure whose bools
 * change between calls. Each test opens its own HeadlessHost before creating objects and disposes
 * it at the end.
 */
using Engine;
using Xunit;

namespace Desktop.Tests;

public class FigurePoseTests
{
    /// <summary>
    /// Columns are the bools on, the previous facing, then the expected kind, facing and seated
    /// flag. A suffix L, R, T or B overrides the previous facing; without one that facing stays.
    /// Run, RunR and CarryR together give Carry facing Right, since Carry outranks Run. Eat counts
    /// as seated only alongside a Sit bool, whose suffix also sets the facing: SitL with Eat gives
    /// Left.
    /// </summary>
    public static TheoryData<string[], FigureFacing, FigurePoseKind, FigureFacing, bool> States => new()
    {
        { new string[0], FigureFacing.Right, FigurePoseKind.Idle, FigureFacing.Right, false },
        { new[] { "Idle" }, FigureFacing.Top, FigurePoseKind.Idle, FigureFacing.Top, false },
        { new[] { "Walk", "WalkL" }, FigureFacing.Bottom, FigurePoseKind.Walk, FigureFacing.Left, false },
        { new[] { "Walk" }, FigureFacing.Right, FigurePoseKind.Walk, FigureFacing.Right, false },
        { new[] { "Run", "RunT" }, FigureFacing.Bottom, FigurePoseKind.Run, FigureFacing.Top, false },
        { new[] { "CarryB" }, FigureFacing.Top, FigurePoseKind.Carry, FigureFacing.Bottom, false },
        { new[] { "Run", "RunR", "CarryR" }, FigureFacing.Left, FigurePoseKind.Carry, FigureFacing.Right, false },
        { new[] { "Sit", "SitR" }, FigureFacing.Bottom, FigurePoseKind.Sit, FigureFacing.Right, true },
        { new[] { "SitL", "Eat" }, FigureFacing.Bottom, FigurePoseKind.Eat, FigureFacing.Left, true },
        { new[] { "Eat" }, FigureFacing.Top, FigurePoseKind.Eat, FigureFacing.Top, false },
        { new[] { "CookT" }, FigureFacing.Bottom, FigurePoseKind.Cook, FigureFacing.Top, false },
        { new[] { "CleanL" }, FigureFacing.Bottom, FigurePoseKind.Clean, FigureFacing.Left, false },
        { new[] { "SweepB" }, FigureFacing.Top, FigurePoseKind.Sweep, FigureFacing.Bottom, false },
        { new[] { "Sleep2R", "Walk" }, FigureFacing.Left, FigurePoseKind.Sleep, FigureFacing.Right, false },
        { new[] { "Happy" }, FigureFacing.Left, FigurePoseKind.Cheer, FigureFacing.Left, false },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void The_most_specific_bool_sets_the_pose_and_its_suffix_the_facing(string[] on, FigureFacing previous, FigurePoseKind kind, FigureFacing facing, bool seated)
    {
        using var host = new HeadlessHost();
        var animator = new GameObject("Agent").AddComponent<Animator>();
        // Leaves a bool that is present but false, so the row with no names also shows that such a
        // bool gives no pose of its own and Idle is the fallback.
        animator.SetBool("Idle", false);
        foreach (var name in on) animator.SetBool(name, true);

        var pose = FigurePose.From(animator, previous);

        Assert.Equal(kind, pose.Kind);
        Assert.Equal(facing, pose.Facing);
        Assert.Equal(seated, pose.Seated);
    }

    [Fact]
    public void A_sleep_bool_gives_its_variant_and_a_turned_off_bool_stops_counting()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Guest");
        var animator = go.AddComponent<Animator>();
        var figure = go.AddComponent<FigureRenderer>();
        animator.SetBool("Sleep3L", true);
        // The digit in the bool's name becomes the variant and the letter after it the facing, so
        // Sleep3L gives 3 and Left.
        Assert.Equal(new FigurePose(FigurePoseKind.Sleep, FigureFacing.Left, false, 3), figure.ResolvePose());

        animator.SetBool("Sleep3L", false);
        animator.SetBool("WalkR", true);
        Assert.Equal(FigureFacing.Right, figure.ResolvePose().Facing);
        animator.SetBool("WalkR", false);
        figure.FaceBack = true;
        // With every bool off the pose is Idle, and FaceBack turns it to Top even though the last
        // walk faced Right.
        Assert.Equal(new FigurePose(FigurePoseKind.Idle, FigureFacing.Top), figure.ResolvePose());
        figure.FaceBack = false;
        // The Top facing lasts only while FaceBack is on; it must not be carried over as the
        // previous facing.
        Assert.Equal(new FigurePose(FigurePoseKind.Idle, FigureFacing.Right), figure.ResolvePose());
    }
}
