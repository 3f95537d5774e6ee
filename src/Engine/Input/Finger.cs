using System.Numerics;

namespace Engine;

/// <summary>One touch on the screen (the mouse's left button is finger 0), from press to release.</summary>
public sealed class Finger
{
    private readonly UiEventSystem _ui;

    internal Finger(int index, Vector2 position, bool startedOverGui, UiEventSystem ui)
    {
        _ui = ui;
        Index = index;
        ScreenPosition = position;
        StartScreenPosition = position;
        LastScreenPosition = position;
        StartedOverGui = startedOverGui;
    }

    public int Index { get; }

    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Where the finger was at the end of the previous frame.</summary>
    public Vector2 LastScreenPosition { get; internal set; }

    public Vector2 StartScreenPosition { get; }

    /// <summary>Movement this frame, in screen pixels.</summary>
    public Vector2 ScreenDelta => ScreenPosition - LastScreenPosition;

    /// <summary>The press landed on UI; world selection ignores such a finger.</summary>
    public bool StartedOverGui { get; }

    /// <summary>The finger is over UI now.</summary>
    public bool IsOverGui => _ui.IsPointerOverUI(ScreenPosition);

    /// <summary>Seconds (unscaled) since the press.</summary>
    public float Age { get; internal set; }

    /// <summary>The finger moved beyond the tap distance at some point of the press.</summary>
    public bool Swiped { get; internal set; }

    /// <summary>Released as a tap: short and nearly still.</summary>
    public bool Tap { get; internal set; }

    /// <summary>The finger is still on the screen.</summary>
    public bool Set { get; internal set; } = true;
}
