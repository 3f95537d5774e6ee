namespace Game;

/// <summary>A dining seat with an empty dish on it, waiting to be cleared (the restaurants').</summary>
public sealed class RestaurantCleanOrder : CleanOrder
{
    /// <summary>The seat.</summary>
    public int TablePositionIdx;
}
