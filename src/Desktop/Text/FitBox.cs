namespace Desktop;

/// <summary>
/// What a best-fit text fits into. Its spans give their own size, or NaN to take the fitted size; either is then
/// multiplied by <paramref name="Scale"/>.
/// </summary>
public readonly record struct FitBox(float MinSize, float MaxSize, float Scale, float Width, float Height, bool Wrap, float LineSpacing);
