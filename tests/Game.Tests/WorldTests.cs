/*
 * Tests small world components at two levels. The work ring, player, following widget and
 * camera-aligned sprite need the player, camera and canvases of a booted WorldGame, while the
 * effect tests need only a bare HeadlessHost. In both, time passes only when the host is stepped,
 * so a check made without a step demands an immediate result. Components that read their settings
 * on activation are added to an inactive object, configured, and only then shown.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>The world's small components on the running game: the work ring, its boost mark and the world-following widget.</summary>
public class WorldTests
{
    [Fact]
    public void An_agents_work_ring_follows_it_fills_over_the_time_then_calls_back_and_hides()
    {
        using var game = WorldGame.Boot();
        var player = GameController.Instance.Player!;
        var ring = new AgentWorkRing(player.Transform, false);
        var done = 0;

        ring.Run(1f, () => done++);
        // Read after Run, because the ring's counter is needed only once the ring is shown.
        var counter = ring.Counter!;
        Assert.Same(GameController.Instance.GameCanvas_Order_0!.Transform, counter.Transform.Parent);
        game.Host.StepSeconds(0.5f);
        Assert.InRange(counter.CounterImage!.FillAmount, 0.4f, 0.6f);
        // The ring should sit where a point RING_HEIGHT above the player projects to on screen;
        // the match is to one decimal place.
        var expected = GameController.Instance.MainCamera!.WorldToScreenPoint(player.Transform.Position + new Vector3(0f, AgentWorkRing.RING_HEIGHT, 0f));
        Assert.Equal(expected.X, counter.RectTransform!.Position.X, 1);
        Assert.Equal(expected.Y, counter.RectTransform.Position.Y, 1);

        // Brings the total to 1.05 s, just past the 1 s run, so the callback must have come
        // exactly once.
        game.Host.StepSeconds(0.55f);
        Assert.Equal(1, done);
        Assert.False(counter.GameObject.ActiveSelf);

        // A second run must accept a null callback and show the same counter again instead of
        // making another.
        ring.Run(0.2f, null);
        Assert.Same(counter, ring.Counter);
        Assert.True(counter.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_work_ring_shown_during_a_produce_boost_shows_the_boost_mark_and_the_players_boost_unless_it_is_a_customers(bool isCustomer, bool expected)
    {
        using var game = WorldGame.Boot();
        var controller = GameController.Instance;
        // Set before Run, so the boost is already on when the ring appears.
        controller.BonusValue_ProduceToken = 20f;
        var ring = new AgentWorkRing(controller.Player!.Transform, isCustomer);

        ring.Run(5f, null);

        Assert.Equal(expected, ring.Counter!.BoostObject!.ActiveSelf);
        Assert.Equal(expected, controller.Player.BoosterEff!.ActiveSelf);
        // The value is written directly, so the change has to be raised by hand for the shown ring
        // to drop its mark.
        controller.BonusValue_ProduceToken = 0f;
        GameController.RaiseBoostChange();
        Assert.False(ring.Counter.BoostObject.ActiveSelf);
    }

    [Fact]
    public void The_player_stands_idle_at_the_maps_start_and_runs_where_it_is_sent()
    {
        using var game = WorldGame.Boot();
        var player = GameController.Instance.Player!;
        var animator = player.GetComponent<Animator>()!;
        Assert.True(player.IsIdle);
        Assert.True(animator.GetBool("Idle"));

        var goal = player.Transform.Position + new Vector3(1.5f, 0f, 0f);
        var arrived = false;
        player.Move(goal, () => arrived = true);
        game.Host.Step(2);
        Assert.True(animator.GetBool("Run"));
        Assert.True(game.Host.StepUntil(() => arrived, 3f));
        // Arrival need not be exact; the player may stop up to 0.3 short of the 1.5 it was sent.
        Assert.True(Vector3.Distance(goal, player.Transform.Position) < 0.3f);
        Assert.True(animator.GetBool("Idle"));
    }

    [Fact]
    public void A_following_widget_scales_in_once_on_screen_and_out_only_after_it_was_in()
    {
        using var game = WorldGame.Boot();
        var go = GameObject.CreateUI("Bubble", GameController.Instance.GameCanvas_Order_0!.Transform);
        var widget = go.AddComponent<FollowingWorldTargetBase>();
        // Starting from zero scale makes any growth visible: OffScreen must leave it there, and
        // OnScreen must bring it to exactly one within 1.1 s.
        go.Transform.LocalScale = Vector3.Zero;

        widget.OffScreen();
        game.Host.StepSeconds(1.1f);
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);

        widget.OnScreen();
        game.Host.StepSeconds(1.1f);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    [Fact]
    public void A_played_effect_clears_itself_after_its_duration_unless_it_was_hidden_first()
    {
        using var host = new HeadlessHost();
        var effect = new GameObject("Effect");
        effect.SetActive(false);
        var despawner = effect.AddComponent<EffectDespawner>();
        despawner.duration = 0.5f;
        despawner.clearBehaviour = EffectDespawner.ClearBehaviour.Disable;

        effect.SetActive(true);
        host.StepSeconds(0.3f);
        // Hiding must cancel the first countdown. By the next check 0.6 s have passed since the
        // first showing, beyond the 0.5 s duration, but only 0.3 s since the second; the last step
        // brings that to 0.55 s and clears it.
        effect.SetActive(false);
        effect.SetActive(true);
        host.StepSeconds(0.3f);
        Assert.True(effect.ActiveSelf);
        host.StepSeconds(0.25f);
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void An_effect_without_a_duration_plays_for_its_particles_duration_and_lifetime_worked_out_once()
    {
        using var host = new HeadlessHost();
        var effect = new GameObject("Effect");
        effect.SetActive(false);
        var particles = effect.AddComponent<ParticleSystem>();
        particles.Duration = 0.5f;
        particles.StartLifetime = 0.3f;
        var despawner = effect.AddComponent<EffectDespawner>();
        despawner.clearBehaviour = EffectDespawner.ClearBehaviour.Disable;

        // The object is still inactive here, so playing the particles must also bring it up, as
        // the ActiveSelf check below requires.
        particles.Play();
        // Duration 0.5 plus start lifetime 0.3 gives 0.8, written back to the field. The steps
        // check both sides of it, at 0.75 s and 0.85 s.
        Assert.Equal(0.8f, despawner.duration, 5);
        host.StepSeconds(0.75f);
        Assert.True(effect.ActiveSelf);
        host.StepSeconds(0.1f);
        Assert.False(effect.ActiveSelf);

        // Kept from the first use: a later change of the particles does not move it.
        particles.StartLifetime = 5f;
        particles.Play();
        // Worked out again, the duration would be 5.5 s and the effect would still be showing
        // after 0.85 s.
        host.StepSeconds(0.85f);
        Assert.False(effect.ActiveSelf);
        Assert.Equal(0.8f, despawner.duration, 5);
    }

    [Fact]
    public void An_effect_without_a_duration_or_particles_is_cleared_at_once_with_a_warning()
    {
        using var host = new HeadlessHost();
        var effect = new GameObject("Bare");
        effect.SetActive(false);
        effect.AddComponent<EffectDespawner>().clearBehaviour = EffectDespawner.ClearBehaviour.Disable;
        effect.SetActive(true);
        // With nothing to take a duration from, the effect must be gone within two frames.
        host.Step(2);
        Assert.False(effect.ActiveSelf);
        Assert.True(Log.HasCaptured("The effect \"Bare\" has neither a duration nor a particle system; it is cleared at once.", editorChannel: false));
    }

    [Fact]
    public void A_world_sprite_turns_to_the_camera_when_shown_and_when_moved_to_another_parent()
    {
        using var game = WorldGame.Boot();
        var camera = GameController.Instance.MainCamera!.Transform;
        var sprite = new GameObject("Sprite");
        sprite.SetActive(false);
        sprite.AddComponent<AlignToCamera>();

        sprite.SetActive(true);
        // No frame is stepped first, so the turn has to happen during activation.
        Assert.Equal(camera.Rotation, sprite.Transform.Rotation);

        var parent = new GameObject("Parent");
        parent.Transform.Rotation = MathUtil.Euler(0f, 90f, 0f);
        // Passing false keeps the local rotation, so the parent's 90 degree turn swings the sprite
        // away from the camera until the next frame corrects it.
        sprite.Transform.SetParent(parent.Transform, false);
        game.Host.Step();
        // The dot product of two unit quaternions nears 1 as they agree; 0.9999 allows about 1.6
        // degrees, room for rounding through the parent's rotation.
        Assert.True(Quaternion.Dot(camera.Rotation, sprite.Transform.Rotation) > 0.9999f);
    }
}
