using System.Numerics;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The window's input as Raylib reports it, with the single button events of the X server where there is one:
/// Raylib keeps only each frame's button state, so without them a click released within one frame is lost.
/// </summary>
public sealed class RaylibWindowInput : IWindowInput, IDisposable
{
    private readonly X11ButtonEvents? _buttons = X11ButtonEvents.TryOpen();
    private readonly List<KeyboardKey> _pressed = new();

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public bool IsLeftDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    public float WheelMove => Raylib.GetMouseWheelMove();

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public IReadOnlyList<KeyboardKey> TakePressedKeys()
    {
        _pressed.Clear();
        KeyboardKey key;
        while ((key = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null) _pressed.Add(key);
        return _pressed;
    }

    // Only clicks while the pointer is over the window are the window's; the server reports every client's.
    public IReadOnlyList<bool>? TakeLeftButtonChanges()
    {
        if (_buttons == null) return null;
        var changes = _buttons.TakeLeftButtonChanges();
        return Raylib.IsCursorOnScreen() ? changes : [];
    }

    public void Dispose() => _buttons?.Dispose();
}
