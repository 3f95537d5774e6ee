using Engine;

namespace Game;

/// <summary>Holds a mask template for a scene; it does nothing of its own.</summary>
public sealed class ShowTutorialIndicator : Behaviour
{
    public Template? PunchMaskPrefab;
}
