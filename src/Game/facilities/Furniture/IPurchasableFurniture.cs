using Engine;

namespace Game;

/// <summary>
/// Furniture a facility sells through a build spot (a dining table, a serving bar): the tooltip's texts and price,
/// the build spot, the model, the burst after the purchase, the obstacle it is to walkers while open, and the number
/// of places (seats or bar spots) it adds.
/// </summary>
public interface IPurchasableFurniture
{
    GameObject GameObject { get; }
    string NameCode { get; }
    string DescriptionCode { get; }
    int Cost { get; }
    GameObject? PlaceHolder { get; }
    GameObject? Model { get; }
    GameObject? CreateEffect { get; }
    NavObstacle? NavObstacle { get; }

    /// <summary>Seats or bar spots: the number the build tooltip shows after "+".</summary>
    int PlaceCount { get; }
}
