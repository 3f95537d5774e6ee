using Engine;

namespace Game;

/// <summary>The game's own button: the engine's button, which every screen of the game uses in place of the plain one.</summary>
public sealed class TwButton : Button
{
}
