using System.Numerics;

namespace Engine;

/// <summary>The fingers' movement of one frame.</summary>
/// <param name="ScreenDelta">The mean movement of the fingers this frame, in screen pixels.</param>
/// <param name="FingerCount">The number of fingers on the screen.</param>
/// <param name="StartedOverGui">Any of the fingers went down on UI.</param>
public readonly record struct GestureData(Vector2 ScreenDelta, int FingerCount, bool StartedOverGui);
