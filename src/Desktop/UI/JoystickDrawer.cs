using System.Numerics;
using Engine;
using Game;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Desktop;

/// <summary>
/// Draws the on-screen joystick of a scene that shows one, over the UI: a translucent base (at its home spot, or
/// where the press started) and the stick pushed towards the joystick's direction. The drag and the W, A, S and D
/// keys move it; this only draws what the joystick holds.
/// </summary>
public sealed class JoystickDrawer
{
    private const float KNOB_FRACTION = 0.46f;
    private const float RIM_WIDTH = 5f;
    private const int SEGMENTS = 48;

    private static readonly Color BASE = new(255, 244, 222, 70);
    private static readonly Color BASE_HELD = new(255, 244, 222, 110);
    private static readonly Color RIM = new(226, 185, 127, 200);
    private static readonly Color KNOB = new(245, 154, 60, 230);
    private static readonly Color KNOB_RIM = new(217, 119, 42, 255);

    public void Draw(Runtime runtime)
    {
        if (GameSession.CurrentOrNull?.Joystick is not { IsActiveAndEnabled: true } joystick) return;
        var height = runtime.ScreenHeight;
        var centre = new Vector2(joystick.BasePosition.X, height - joystick.BasePosition.Y);
        var radius = joystick.ScreenRadius;
        var knob = centre + new Vector2(joystick.Direction.X, -joystick.Direction.Y) * radius;
        var knobRadius = radius * KNOB_FRACTION;
        Raylib.DrawCircleV(centre, radius, joystick.IsHeld ? BASE_HELD : BASE);
        Raylib.DrawRing(centre, radius - RIM_WIDTH, radius, 0f, 360f, SEGMENTS, RIM);
        Raylib.DrawCircleV(knob, knobRadius, KNOB);
        Raylib.DrawRing(knob, knobRadius - RIM_WIDTH, knobRadius, 0f, 360f, SEGMENTS, KNOB_RIM);
    }
}
