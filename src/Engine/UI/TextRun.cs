namespace Engine;

/// <summary>A piece of rich text in one style: its own colour and size, or the text's when null.</summary>
public readonly record struct TextRun(string Text, Color? Color, float? Size);
