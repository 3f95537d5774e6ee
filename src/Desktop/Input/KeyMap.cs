/*
 * Builds one fixed table of engine and Raylib key pairs, which the input bridge walks on each poll
 * to turn window keys into engine key events. Named keys are listed by hand, and digits, letters
 * and function keys are added by counting up from the first of each run.
 */
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>Every key the engine knows, paired with the Raylib key that stands for it.</summary>
public static class KeyMap
{
    private static readonly (KeyCode Engine, KeyboardKey Raylib)[] Pairs = Build();

    public static IReadOnlyList<(KeyCode Engine, KeyboardKey Raylib)> All => Pairs;

    private static (KeyCode, KeyboardKey)[] Build()
    {
        var list = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Enter, KeyboardKey.Enter),
            (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl),
            (KeyCode.Minus, KeyboardKey.Minus),
            (KeyCode.Equals, KeyboardKey.Equal),
        };
        // Adding i relies on both enums numbering the run consecutively: i = 3 pairs Alpha3 with
        // Three.
        for (var i = 0; i <= 9; i++) list.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 26; i++) list.Add((KeyCode.A + i, KeyboardKey.A + i));
        // Twelve steps from F1 end at F12, with i = 11.
        for (var i = 0; i < 12; i++) list.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return list.ToArray();
    }
}
