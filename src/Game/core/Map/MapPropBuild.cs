using Engine;

namespace Game;

/// <summary>One prop being built: its object, the colour of its main part, the branch's palette and its sign text.</summary>
public readonly record struct MapPropBuild(GameObject Go, Color Main, MapPalette Palette, string Text);
