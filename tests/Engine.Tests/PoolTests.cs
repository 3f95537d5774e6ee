/*
 * Pins down the life of pooled instances: ObjectPool.Spawn builds one from a Template or takes a
 * parked one, and Despawn parks it again. The tests follow instances through that cycle and
 * compare identity, layout and the callback counts of the Counter component. MakeTemplate puts the
 * Counter on a child, so the callbacks have to reach below the root, and gives the root a layout
 * that is easy to tell from the defaults. Further cases cover missing components, running tweens,
 * scene loads and objects foreign to the pool.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests;

public class PoolTests
{
    /// <summary>
    /// Counts OnEnable apart from the pool's own callbacks, so a test can see that one spawn brings
    /// exactly one of both.
    /// </summary>
    private sealed class Counter : Behaviour, IPoolable
    {
        public int Spawned, Despawned, Enables;
        protected override void OnEnable() => Enables++;
        public void OnSpawned() => Spawned++;
        public void OnDespawned() => Despawned++;
    }

    private static readonly Vector3 BuiltPosition = new(1, 2, 3);
    private static readonly Quaternion BuiltRotation = MathUtil.Euler(0, 90, 0);
    private static readonly Vector3 BuiltScale = new(0.5f, 2, 1);

    /// <summary>
    /// A call returns a new Template, so a test that expects reuse keeps one and passes it to both
    /// spawns.
    /// </summary>
    private static Template MakeTemplate() => new("icon", go =>
    {
        go.Transform.LocalPosition = BuiltPosition;
        go.Transform.LocalRotation = BuiltRotation;
        go.Transform.LocalScale = BuiltScale;
        var child = new GameObject("child");
        child.Transform.SetParent(go.Transform, false);
        child.AddComponent<Counter>();
    });

    [Fact]
    public void Spawn_reuses_a_parked_instance_and_restores_the_template_layout_under_the_new_parent()
    {
        using var host = new HeadlessHost();
        var template = MakeTemplate();
        var parentA = new GameObject("a").Transform;
        var parentB = new GameObject("b").Transform;
        // A parent scaled by 3 tells local from world values: keeping the world scale on the
        // change of parent would leave a third of the built local scale.
        parentB.LocalScale = new Vector3(3);

        var first = ObjectPool.Spawn(template, parentA);
        var counter = first.GetComponentInChildren<Counter>()!;
        Assert.Equal((1, 1), (counter.Spawned, counter.Enables));
        // Spoils position, scale and rotation, so values left over from the first use can't pass
        // for the template's.
        first.Transform.LocalPosition = new Vector3(9, 9, 9);
        first.Transform.LocalScale = Vector3.Zero;
        first.Transform.LocalRotation = Quaternion.Identity;
        ObjectPool.Despawn(first);
        Assert.False(first.ActiveSelf);
        Assert.False(ObjectPool.IsSpawned(first));
        Assert.Equal(1, counter.Despawned);

        var again = ObjectPool.Spawn(template, parentB);
        Assert.Same(first, again);
        Assert.True(ObjectPool.IsSpawned(again));
        Assert.Same(parentB, again.Transform.Parent);
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal(BuiltPosition, again.Transform.LocalPosition);
        Assert.Equal(BuiltScale, again.Transform.LocalScale);
        // The dot product of two equal unit quaternions is 1, so the limit leaves room for
        // rounding only.
        Assert.True(Quaternion.Dot(BuiltRotation, again.Transform.LocalRotation) > 0.99999f);
        Assert.Equal((2, 2), (counter.Spawned, counter.Enables));
    }

    [Fact]
    public void Typed_spawn_returns_the_root_component_or_says_which_one_is_missing()
    {
        using var host = new HeadlessHost();
        var holder = ObjectPool.Spawn<Counter>(new Template("holder", go => go.AddComponent<Counter>()), null);
        Assert.Equal(1, holder.Spawned);
        // Here the Counter sits on the child. The typed spawn looks at the root, so it must throw
        // and name the type.
        var e = Assert.Throws<InvalidOperationException>(() => ObjectPool.Spawn<Counter>(MakeTemplate(), null));
        Assert.Contains("Counter", e.Message);
    }

    [Fact]
    public void Despawning_twice_is_harmless_and_despawn_kills_the_tweens_of_the_whole_instance()
    {
        using var host = new HeadlessHost();
        var go = ObjectPool.Spawn(MakeTemplate(), null);
        var child = go.Transform.GetChild(0);
        var completed = 0;
        var onRoot = go.Transform.TweenMoveX(5f, 1f).OnComplete(() => completed++);
        var onChild = child.TweenScale(2f, 1f).OnComplete(() => completed++);
        host.Step(5);
        // Drops messages from the setup, so the last check judges just the despawns and the steps
        // after them.
        Log.ClearCaptured();

        ObjectPool.Despawn(go);
        ObjectPool.Despawn(go);
        host.Step(90);
        Assert.False(onRoot.IsActive || onChild.IsActive);
        Assert.Equal(0, completed);
        // The parked instance is inactive, so the search is told to include inactive objects.
        Assert.Equal(1, go.GetComponentInChildren<Counter>(true)!.Despawned);
        Assert.DoesNotContain(Log.Captured, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void An_instance_destroyed_while_out_is_not_reused_and_parked_ones_survive_scene_loads()
    {
        using var host = new HeadlessHost();
        host.RegisterScene("S", _ => new GameObject("holder"));
        var template = MakeTemplate();
        host.LoadScene("S");
        var kept = ObjectPool.Spawn(template, null);
        // Placed under the holder, this one goes down with the scene, while the other is parked
        // before the second load and has to outlast it.
        var lost = ObjectPool.Spawn(template, host.Find("holder")!.Transform);
        ObjectPool.Despawn(kept);
        host.LoadScene("S");
        host.Step();

        Assert.True(lost.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        // The parked instance must be handed out first. With none left, the next spawn has to
        // build a new one and not return the destroyed one.
        Assert.Same(kept, ObjectPool.Spawn(template, null));
        Assert.Equal("S", kept.Scene.Name);
        var fresh = ObjectPool.Spawn(template, null);
        Assert.NotSame(lost, fresh);
        Assert.False(fresh.IsDestroyed);
    }

    [Fact]
    public void An_object_that_did_not_come_from_the_pool_is_destroyed_with_a_warning()
    {
        using var host = new HeadlessHost();
        var stray = new GameObject("stray");
        ObjectPool.Despawn(stray);
        host.Step();
        Assert.True(stray.IsDestroyed);
        Assert.True(Log.HasCaptured("did not come from the object pool"));
    }
}
