/*
 * Builds layer masks with one bit per layer and tests them.
 */
namespace Engine;

/// <summary>Bit masks of object layers (0 to 31) for physics queries.</summary>
public static class LayerMask
{
    /// <summary>Every layer.</summary>
    public const int EVERYTHING = ~0;

    public static int GetMask(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            if (layer is < 0 or > 31)
            {
                Log.Error($"Layer {layer} is outside 0 to 31 and is left out of the mask.");
                continue;
            }
            mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>
    /// The range check matters because C# shifts an int by the count's low five bits: layer 32
    /// would otherwise test layer 0. Comparing with != 0 keeps layer 31, the sign bit, working.
    /// </summary>
    public static bool Contains(int mask, int layer) => layer is >= 0 and <= 31 && (mask & (1 << layer)) != 0;
}
