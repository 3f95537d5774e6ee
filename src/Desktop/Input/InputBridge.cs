using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Feeds the window's mouse and keys to the engine's input: the left button is one finger, positions move from
/// Raylib's top-left origin to the engine's lower-left one, the wheel scrolls, and every engine key is mapped. Every
/// press and release reaches the engine in order, also a click or a key tap whose press and release fell within one
/// poll (a touchpad tap, a generated click), which the window's per-frame state alone would miss.
/// </summary>
public sealed class InputBridge
{
    private readonly IWindowInput _window;
    private readonly HashSet<KeyboardKey> _keysDown = new();
    private Vector2 _lastPointer = new(float.NaN);
    private bool _pointerDown;

    public InputBridge(IWindowInput window) => _window = window;

    public void Poll(InputSystem input, int screenHeight)
    {
        var mouse = _window.MousePosition;
        var pointer = new Vector2(mouse.X, screenHeight - mouse.Y);
        if (pointer != _lastPointer)
        {
            input.FeedPointerMove(pointer);
            _lastPointer = pointer;
        }
        FeedButton(input, pointer);
        var wheel = _window.WheelMove;
        if (wheel != 0) input.FeedScroll(wheel);
        FeedKeys(input);
    }

    // The reported presses and releases in order, then one more change if the button's state now says otherwise.
    private void FeedButton(InputSystem input, Vector2 pointer)
    {
        foreach (var down in _window.TakeLeftButtonChanges() ?? [])
            SetPointer(input, pointer, down);
        SetPointer(input, pointer, _window.IsLeftDown);
    }

    private void SetPointer(InputSystem input, Vector2 pointer, bool down)
    {
        if (down == _pointerDown) return;
        _pointerDown = down;
        if (down) input.FeedPointerDown(pointer);
        else input.FeedPointerUp(pointer);
    }

    private void FeedKeys(InputSystem input)
    {
        var pressed = _window.TakePressedKeys();
        foreach (var (engineKey, raylibKey) in KeyMap.All)
        {
            var wasDown = _keysDown.Contains(raylibKey);
            if (!wasDown && (pressed.Contains(raylibKey) || _window.IsKeyDown(raylibKey)))
            {
                input.FeedKeyDown(engineKey);
                _keysDown.Add(raylibKey);
                wasDown = true;
            }
            if (wasDown && !_window.IsKeyDown(raylibKey))
            {
                input.FeedKeyUp(engineKey);
                _keysDown.Remove(raylibKey);
            }
        }
    }
}
