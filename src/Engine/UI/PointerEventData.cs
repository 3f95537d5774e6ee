using System.Numerics;

namespace Engine;

/// <summary>The state of one press of the pointer as the UI handlers see it.</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer's screen position now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last pointer event, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the pointer down (null once a drag of another object took over).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object hit when the pointer went down (before looking up the tree for a handler).</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that gets the click if the pointer is released over it.</summary>
    public GameObject? PointerClick { get; internal set; }

    /// <summary>The drag handler found when the pointer went down.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object under the pointer at the last hit test.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The pointer has not moved beyond the drag threshold, so a release may still click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>A drag handler may set this off when the pointer goes down, to be dragged from the first move.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Wheel movement of a scroll event (positive away from the user).</summary>
    public float ScrollDelta { get; internal set; }
}
