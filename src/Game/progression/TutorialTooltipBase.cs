using Engine;

namespace Game;

/// <summary>The tutorial's pooled tooltip: a short text beside a spotlight.</summary>
public sealed class TutorialTooltipBase : Behaviour
{
    public Text? _tooltipText;

    public Text? TooltipText => _tooltipText;
}
