namespace Game;

/// <summary>What a world button offers: a job for the player, or a reward that waits to be tapped.</summary>
public enum WorldButtonKind
{
    Cook,
    Carry,
    Clean,
    NewBox,
    Tip,
    Gem,
}
