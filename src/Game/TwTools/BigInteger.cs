using Engine;

namespace Game;

/// <summary>Counts written as letters.</summary>
public sealed class BigInteger : Behaviour
{
    private const int LETTERS = 26;

    /// <summary>
    /// A count in bijective base 26 with the letters a to z: 0 is empty, 1 a, 26 z, 27 aa, 702 zz, 703 aaa. A
    /// negative count is refused.
    /// </summary>
    public static string MapToAlphabet(int number)
    {
        if (number < 0) throw new ArgumentException("Number should be non-negative.");
        var letters = new Stack<char>();
        for (var n = number; n > 0; n = (n - 1) / LETTERS)
            letters.Push((char)('a' + (n - 1) % LETTERS));
        return new string(letters.ToArray());
    }
}
