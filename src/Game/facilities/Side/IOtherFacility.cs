namespace Game;

/// <summary>
/// A side attraction that a guest room sends its guests on to: a guest handed over is seated on the first free seat
/// for the attraction's time and then leaves the map; with no free seat it leaves at once.
/// </summary>
public interface IOtherFacility
{
    void RequestUseOtherFacility(CustomerController customer);
}
