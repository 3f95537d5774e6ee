namespace Game;

/// <summary>What a serving-bar kind's station asks of its facility: to open the bars it frees.</summary>
public interface IServingBarFacility
{
    /// <summary>Opens a serving bar without payment and records it as opened.</summary>
    void OpenServingTable(int index);
}
