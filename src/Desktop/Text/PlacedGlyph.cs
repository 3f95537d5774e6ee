namespace Desktop;

/// <summary>
/// A glyph laid out on a line: its font, atlas index, left edge from the line start, size, and which of the laid-out
/// spans it came from (the span gives its colour when it is drawn, so a layout stays good when only colours change).
/// </summary>
public readonly record struct PlacedGlyph(FontFace Face, int Index, int Codepoint, float X, float Advance, float Size, int Span);
