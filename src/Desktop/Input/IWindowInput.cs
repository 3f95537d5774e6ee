using System.Numerics;
using Raylib_cs;

namespace Desktop;

/// <summary>What the window's input looks like at one poll, so the bridge to the engine can be driven without a window.</summary>
public interface IWindowInput
{
    /// <summary>The pointer in window pixels from the top-left corner.</summary>
    Vector2 MousePosition { get; }

    /// <summary>Whether the left button is down now.</summary>
    bool IsLeftDown { get; }

    float WheelMove { get; }

    bool IsKeyDown(KeyboardKey key);

    /// <summary>Keys pressed since the last poll, in order, also those already released again.</summary>
    IReadOnlyList<KeyboardKey> TakePressedKeys();

    /// <summary>
    /// Presses (true) and releases (false) of the left button over the window since the last poll, in order, also a
    /// press released within the same poll; none when the platform cannot report single button events.
    /// </summary>
    IReadOnlyList<bool>? TakeLeftButtonChanges();
}
