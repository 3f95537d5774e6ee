namespace Engine;

/// <summary>An ad on screen: its format, ad unit and how long it lasts, so a UI layer can draw an overlay.</summary>
public sealed record AdShowing(AdFormat Format, string AdUnitId, float Seconds);
