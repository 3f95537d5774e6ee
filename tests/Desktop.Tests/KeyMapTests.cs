using Engine;
using Raylib_cs;
using Xunit;

namespace Desktop.Tests;

public class KeyMapTests
{
    [Fact]
    public void Every_engine_key_has_its_own_window_key()
    {
        var map = KeyMap.All.ToDictionary(p => p.Engine, p => p.Raylib);
        var keys = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).ToArray();
        Assert.All(keys, k => Assert.True(map.ContainsKey(k), $"{k} has no window key"));
        Assert.Equal(map.Count, map.Values.Distinct().Count());
        Assert.Equal(KeyboardKey.Escape, map[KeyCode.Escape]);
        Assert.Equal(KeyboardKey.Nine, map[KeyCode.Alpha9]);
        Assert.Equal(KeyboardKey.F12, map[KeyCode.F12]);
        Assert.Equal(KeyboardKey.Z, map[KeyCode.Z]);
    }
}
