/*
 * Checks when behaviours get their lifecycle hooks and when a routine ends with its object.
 * Recorder hooks write into the static Events list, which NewHost empties before each test, and
 * the tests compare that list with the exact order expected. Looper counts the steps of a routine
 * instead.
 */
using System.Collections;
using Engine;
using Xunit;

namespace Engine.Tests;

public class LifecycleTests
{
    /// <summary>
    /// Static, so all tests here share it; xunit runs the tests of one class one after another, so
    /// clearing it in NewHost is enough.
    /// </summary>
    private static readonly List<string> Events = new();

    private sealed class Recorder : Behaviour
    {
        public string Tag2 = "";
        protected override void Awake() => Events.Add($"awake {Tag2}");
        protected override void OnEnable() => Events.Add($"enable {Tag2}");
        protected override void Start() => Events.Add($"start {Tag2}");
        protected override void OnDisable() => Events.Add($"disable {Tag2}");
        protected override void OnDestroy() => Events.Add($"destroy {Tag2}");
    }

    private static HeadlessHost NewHost()
    {
        Events.Clear();
        return new HeadlessHost();
    }

    [Fact]
    public void Scene_load_creates_and_enables_every_object_before_any_first_frame_hook()
    {
        using var host = NewHost();
        host.RegisterScene("S", _ =>
        {
            for (var i = 0; i < 3; i++)
            {
                var go = new GameObject("o" + i);
                // The tag is set after AddComponent returns, yet "awake 0" is expected with it, so
                // during a scene load Awake has to wait until the object is set up.
                go.AddComponent<Recorder>().Tag2 = i.ToString();
            }
        });
        host.LoadScene("S");
        Assert.Equal(new[] { "awake 0", "enable 0", "awake 1", "enable 1", "awake 2", "enable 2" }, Events);
        host.Step();
        Assert.Equal(new[] { "start 0", "start 1", "start 2" }, Events.Skip(6));
    }

    [Fact]
    public void Enable_and_disable_run_once_per_transition()
    {
        using var host = NewHost();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Recorder>().Tag2 = "c";
        // Drops what adding the component logged, leaving the transitions alone.
        Events.Clear();
        // The child is disabled through its parent. Switching off its own flag then changes
        // nothing, and the parent's return doesn't enable it, as its own flag is still off.
        parent.SetActive(false);
        child.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(new[] { "disable c" }, Events);
        child.SetActive(true);
        child.SetActive(true);
        Assert.Equal(new[] { "disable c", "enable c" }, Events);
    }

    private sealed class Looper : Behaviour
    {
        public int Steps;
        public bool Finished;
        public IEnumerator Run()
        {
            for (var i = 0; i < 5; i++) { Steps++; yield return null; }
            Finished = true;
        }
    }

    [Fact]
    public void Routine_bound_to_object_ends_silently_on_deactivation()
    {
        using var host = NewHost();
        var go = new GameObject("g");
        var l = go.AddComponent<Looper>();
        var h = l.StartRoutine(l.Run());
        host.Step(2);
        go.SetActive(false);
        go.SetActive(true);
        host.Step(10);
        Assert.False(h.IsRunning);
        Assert.False(l.Finished);
        // One step runs inside StartRoutine and one in each of the two host steps, giving 3. The
        // 10 later steps would have been enough to finish, so reactivation doesn't resume the
        // routine.
        Assert.Equal(3, l.Steps);
    }
}
