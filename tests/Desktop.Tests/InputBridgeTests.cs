using System.Numerics;
using Engine;
using Raylib_cs;
using Xunit;

namespace Desktop.Tests;

/// <summary>
/// Every press and release of the window reaches the engine in order, also those that fall within one poll: a click
/// becomes one tap and a short Escape one back key.
/// </summary>
public class InputBridgeTests
{
    private sealed class FakeWindow : IWindowInput
    {
        public Vector2 MousePosition { get; set; } = new(200f, 300f);
        public bool IsLeftDown { get; set; }
        public float WheelMove => 0f;
        public readonly HashSet<KeyboardKey> Held = new();
        public readonly List<KeyboardKey> Pressed = new();
        public List<bool>? ButtonChanges = new();

        public bool IsKeyDown(KeyboardKey key) => Held.Contains(key);

        public IReadOnlyList<KeyboardKey> TakePressedKeys()
        {
            var taken = Pressed.ToList();
            Pressed.Clear();
            return taken;
        }

        public IReadOnlyList<bool>? TakeLeftButtonChanges()
        {
            var taken = ButtonChanges?.ToList();
            ButtonChanges?.Clear();
            return taken;
        }
    }

    private sealed class Rig : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly FakeWindow Window = new();
        public readonly InputBridge Bridge;
        public int Taps;
        public int BackKeys;

        public Rig()
        {
            Bridge = new InputBridge(Window);
            Gestures.OnFingerTap += _ => Taps++;
        }

        /// <summary>One poll of the window, then a frame; the back key is read in the frame, as the game reads it.</summary>
        public void Frame()
        {
            Bridge.Poll(InputSystem.Of(Host.Runtime), Host.Runtime.ScreenHeight);
            Host.Step();
            if (Input.GetKeyDown(KeyCode.Escape)) BackKeys++;
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_click_pressed_and_released_within_one_poll_is_one_tap()
    {
        using var rig = new Rig();
        rig.Frame();
        rig.Window.ButtonChanges!.AddRange([true, false]);
        for (var i = 0; i < 3; i++) rig.Frame();
        Assert.Equal(1, rig.Taps);
    }

    [Fact]
    public void A_press_held_over_frames_and_released_is_one_tap_and_a_reported_press_is_not_doubled()
    {
        using var rig = new Rig();
        rig.Window.ButtonChanges!.Add(true);
        rig.Window.IsLeftDown = true;
        rig.Frame();
        rig.Frame();
        rig.Window.ButtonChanges.Add(false);
        rig.Window.IsLeftDown = false;
        for (var i = 0; i < 3; i++) rig.Frame();
        Assert.Equal(1, rig.Taps);
    }

    [Fact]
    public void Without_single_button_events_the_button_state_still_taps()
    {
        using var rig = new Rig();
        rig.Window.ButtonChanges = null;
        rig.Window.IsLeftDown = true;
        rig.Frame();
        rig.Window.IsLeftDown = false;
        for (var i = 0; i < 3; i++) rig.Frame();
        Assert.Equal(1, rig.Taps);
    }

    [Fact]
    public void An_escape_pressed_and_released_within_one_poll_is_one_back_key()
    {
        using var rig = new Rig();
        rig.Window.Pressed.Add(KeyboardKey.Escape);
        for (var i = 0; i < 3; i++) rig.Frame();
        Assert.Equal(1, rig.BackKeys);
        Assert.False(Input.GetKey(KeyCode.Escape));
    }
}
