namespace Desktop;

/// <summary>A piece of text in one size and colour.</summary>
public readonly record struct TextSpan(string Text, float Size, Raylib_cs.Color Color, bool Bold = false);
