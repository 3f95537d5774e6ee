/*
 * Checks the lifetime rules of TwSingleton through a small probe manager, and the text and channel
 * that TwDebug writes. Each test first opens a HeadlessHost, then makes objects or reads Instance,
 * and judges the result by the surviving objects and the captured log. Destruction is checked only
 * after a Step, because it is not expected to be complete when the call returns.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

public class SingletonTests
{
    /// <summary>
    /// Static members of a generic base exist once per type argument, so this probe shares no
    /// Instance with the game's own managers.
    /// </summary>
    private sealed class ProbeManager : TwSingleton<ProbeManager>
    {
        public bool WasDuplicate => IsDuplication;
    }

    [Fact]
    public void A_second_instance_destroys_its_whole_object_and_the_first_stays()
    {
        using var host = new HeadlessHost();
        var first = new GameObject("first").AddComponent<ProbeManager>();
        var secondObject = new GameObject("second");
        var child = new GameObject("child");
        // The child is attached before the manager is added, so its destruction shows that the
        // whole object goes and not just the duplicate component.
        child.Transform.SetParent(secondObject.Transform);
        var second = secondObject.AddComponent<ProbeManager>();
        Assert.True(second.WasDuplicate);
        Assert.True(Log.HasCaptured("Singleton instance has been destroyed", editorChannel: false));
        host.Step();
        Assert.True(secondObject.IsDestroyed && child.IsDestroyed);
        Assert.Same(first, ProbeManager.Instance);
    }

    [Fact]
    public void Instance_creates_one_named_object_on_demand_and_logs_it_once()
    {
        using var host = new HeadlessHost();
        var made = ProbeManager.Instance;
        Assert.Same(made, ProbeManager.Instance);
        Assert.Equal("ProbeManager_AutoCreated", made.GameObject.Name);
        Assert.Single(Log.Captured, e => e.Message == "Singleton instance has been created" && !e.EditorChannel);
    }

    [Fact]
    public void Instance_takes_the_one_in_the_loaded_scenes_and_has_instance_never_creates()
    {
        using var host = new HeadlessHost();
        Assert.False(ProbeManager.HasInstance);
        var placed = new GameObject("placed").AddComponent<ProbeManager>();
        Assert.Same(placed, ProbeManager.Instance);
        // HasInstance turns false once the placed object is gone. Asking it must not build a
        // replacement, hence the search for an auto-created object.
        EngineObject.Destroy(placed.GameObject);
        host.Step();
        Assert.False(ProbeManager.HasInstance);
        Assert.Null(host.FindAny("ProbeManager_AutoCreated"));
    }

    [Fact]
    public void A_persistent_manager_survives_a_scene_load_and_the_new_copy_is_the_duplicate()
    {
        using var host = new HeadlessHost();
        // The callback builds a new manager on each load, so the second load brings a copy face to
        // face with the persistent one.
        host.RegisterScene("S", _ =>
        {
            var manager = new GameObject("manager").AddComponent<ProbeManager>();
            manager.Persistent = true;
        });
        host.LoadScene("S");
        var kept = ProbeManager.Instance;
        host.LoadScene("S");
        host.Step();
        Assert.Same(kept, ProbeManager.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<ProbeManager>(true));
    }

    [Theory]
    [InlineData(0, "<color=#87CEEB>[Tk]</color>hello", LogLevel.Info)]
    [InlineData(1, "<color=#FFD700>[Tk]</color>hello", LogLevel.Warning)]
    [InlineData(2, "<color=#C41E3A>[Tk]</color>hello", LogLevel.Error)]
    public void Debug_log_formats_and_the_editor_only_flag(int kind, string written, LogLevel level)
    {
        using var host = new HeadlessHost();
        // The cast on the first arm gives the switch a delegate type to which the other method
        // groups convert.
        var write = kind switch
        {
            0 => (Action<string, bool>)TwDebug.Log,
            1 => TwDebug.LogWarning,
            _ => TwDebug.LogError,
        };
        write("hello", false);
        // The same text is written twice with only the flag changed, so exactly one entry must
        // land on each channel.
        write("hello", true);
        Assert.Single(Log.Captured, e => e.Message == written && e.Level == level && !e.EditorChannel);
        Assert.Single(Log.Captured, e => e.Message == written && e.EditorChannel);
    }
}
