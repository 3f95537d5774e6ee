namespace Engine;

/// <summary>What a <see cref="FigureRenderer"/> wears on its head.</summary>
public enum HatKind
{
    None,
    /// <summary>A tall white chef's toque.</summary>
    Chef,
    /// <summary>A round cap with a short brim.</summary>
    Cap,
    /// <summary>A wide-brimmed straw hat.</summary>
    Straw,
    /// <summary>A cloth bandana tied over the hair.</summary>
    Bandana,
    /// <summary>A small hair bun on top of the head.</summary>
    Bun,
}
