using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Feeds the window's mouse and keys to the engine's input: the left button is one finger, positions move from
/// Raylib's top-left origin to the engine's lower-left one, the wheel scrolls, and every engine key is mapped.
/// </summary>
public sealed class InputBridge
{
    private Vector2 _lastPointer = new(float.NaN);

    public void Poll(InputSystem input, int screenHeight)
    {
        var mouse = Raylib.GetMousePosition();
        var pointer = new Vector2(mouse.X, screenHeight - mouse.Y);
        if (pointer != _lastPointer)
        {
            input.FeedPointerMove(pointer);
            _lastPointer = pointer;
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.FeedPointerDown(pointer);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.FeedPointerUp(pointer);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.FeedScroll(wheel);
        foreach (var (engineKey, raylibKey) in KeyMap.All)
        {
            if (Raylib.IsKeyPressed(raylibKey)) input.FeedKeyDown(engineKey);
            if (Raylib.IsKeyReleased(raylibKey)) input.FeedKeyUp(engineKey);
        }
    }
}
