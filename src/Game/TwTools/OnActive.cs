using Engine;

namespace Game;

/// <summary>
/// Switches companion objects together with this one: at its first frame every object of <see cref="TurnOnWiths"/>
/// is shown, then every object of <see cref="TurnOffWiths"/> hidden, each list in its own order, so an object named
/// in both ends hidden.
/// </summary>
public sealed class OnActive : Behaviour
{
    public GameObject[] TurnOnWiths = [];
    public GameObject[] TurnOffWiths = [];

    protected override void Start()
    {
        foreach (var go in TurnOnWiths)
            if (IsAlive(go)) go.SetActive(true);
        foreach (var go in TurnOffWiths)
            if (IsAlive(go)) go.SetActive(false);
    }
}
