using Engine;

namespace Game;

/// <summary>
/// Holds the spotlight overlay templates, square and circular. Nothing reads them: each tutorial keeps its own
/// reference to the template.
/// </summary>
public sealed class TutorialManager : TwSingleton<TutorialManager>
{
    public Template? _squrePunchIndicatorPrefab;
    public Template? _circlePunchIndicator;
}
