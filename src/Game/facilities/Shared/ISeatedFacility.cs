namespace Game;

/// <summary>What a seated kind's lobby asks of its facility: the seats to give, and the order a seated customer places.</summary>
public interface ISeatedFacility
{
    SeatBook Seats { get; }

    void ChooseMenu(int customerIdx);
}
