namespace Engine;

/// <summary>
/// The game's one seedable random source. Integer ranges exclude the maximum, float ranges include it.
/// Fresh generators can be taken with <see cref="CreateGenerator"/> where a rule asks for its own.
/// </summary>
public static class GameRandom
{
    private static System.Random _random = new();

    public static void Seed(int seed) => _random = new System.Random(seed);

    /// <summary>A random integer in [min, max); returns min when max is not above it.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A random float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>A random float in [0, 1].</summary>
    public static float Value => (float)_random.NextDouble();

    public static double NextDouble() => _random.NextDouble();

    /// <summary>A new generator seeded from the game's source, so seeded runs stay repeatable.</summary>
    public static System.Random CreateGenerator() => new(_random.Next());
}
