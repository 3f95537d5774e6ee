namespace Desktop;

/// <summary>A glyph laid out on a line: its font, atlas index, left edge from the line start, size and colour.</summary>
public readonly record struct PlacedGlyph(FontFace Face, int Index, int Codepoint, float X, float Advance, float Size, Raylib_cs.Color Color);
