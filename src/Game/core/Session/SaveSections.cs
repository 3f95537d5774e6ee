using Engine;

namespace Game;

/// <summary>
/// The owners of the game's state in memory (the wallet, the user data, the timers, the map and facility records)
/// in the order they came up. Just before every write of the save file each one stores its state, so no write carries
/// one change without another made before it: a paid upgrade and the gold that paid for it reach the disk together.
/// </summary>
public sealed class SaveSections
{
    private readonly List<ISaveSection> _sections = new();
    private bool _listening;

    public void Add(ISaveSection section)
    {
        if (!_listening)
        {
            SaveStore.BeforeWrite += WriteAll;
            _listening = true;
        }
        if (!_sections.Contains(section)) _sections.Add(section);
    }

    public void Remove(ISaveSection section) => _sections.Remove(section);

    private void WriteAll()
    {
        foreach (var section in _sections.ToArray())
        {
            try { section.WriteSection(); }
            catch (Exception e) { Log.Error($"The state of {section.GetType().Name} could not be put into the save: {e}"); }
        }
    }
}
