namespace Game;

/// <summary>
/// Game state that a live object keeps in memory: it is put into the save file with every write of the file
/// (<see cref="SaveSections"/>), so what is on disk is always one consistent picture of the game. An owner that has
/// not finished reading its own saved state writes nothing.
/// </summary>
public interface ISaveSection
{
    void WriteSection();
}
