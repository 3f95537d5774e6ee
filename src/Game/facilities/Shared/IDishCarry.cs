using System.Numerics;
using Engine;

namespace Game;

/// <summary>What the carrying of a serving-bar kind's dishes, by a server or the player, asks of the facility.</summary>
public interface IDishCarry<in TDish> where TDish : ServingDishOrder
{
    /// <summary>Where a worker stands to pick the dish up from its spot.</summary>
    Vector3 PickUpPosition(TDish dish);

    /// <summary>The picture a worker holds while carrying the dish.</summary>
    Sprite? CarriedPicture(TDish dish, bool byPlayer);

    /// <summary>The gold the carried dish shows.</summary>
    long CarriedValue(TDish dish);

    /// <summary>The dish has left the bar, and its spot frees.</summary>
    void OnPickedUp(TDish dish);

    /// <summary>Where the dish is handed to its customer, from where the worker stands.</summary>
    Vector3 HandOverPosition(TDish dish, Vector3 workerPosition);

    /// <summary>The worker, its job ended, has put the dish down at its customer's seat: the hand-over's steps.</summary>
    void HandOver(TDish dish);
}
