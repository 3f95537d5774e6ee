using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// How one prop kind is drawn: its shapes (built on the prop's object, front facing local -z, at scale 1), the colour
/// of its main part when the record names none, and the footprint it blocks on the ground (zero blocks nothing).
/// </summary>
public sealed record MapPropRecipe(Vector2 Footprint, Func<MapPalette, Color> DefaultColor, Action<MapPropBuild> Build);
