using Engine;

namespace Game;

/// <summary>A countdown shown as a bar over a world object; the kinds derive from it and fill it.</summary>
public class CooldownSlider : Behaviour
{
    public Slider? _slider;

    public Slider? MySlider => _slider;
}
