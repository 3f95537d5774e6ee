/*
 * Turns a theme's colour strings into Color values once, in the constructor, so the furniture
 * recipes draw from one read-only object. Each string passes through Parse, which swaps in the
 * default given beside it when the string can't be used. The static helpers need no palette
 * instance and keep no state.
 */
using Engine;

namespace Game;

/// <summary>A branch's theme as colours, with the small shading rules every recipe of the map uses.</summary>
public sealed class MapPalette
{
    public MapPalette(MapThemeData theme)
    {
        Sky = Parse(theme.Sky, "#CFE6EE");
        Base = Parse(theme.Base, "#8E6A52");
        Ground = Parse(theme.Ground, "#B9D98A");
        Floor = Parse(theme.Floor, "#DDB68C");
        FloorAlt = Parse(theme.FloorAlt, "#D4AB80");
        Wall = Parse(theme.Wall, "#F4E7D5");
        WallTrim = Parse(theme.WallTrim, "#C99E78");
        Wood = Parse(theme.Wood, "#B07A55");
        WoodDark = Parse(theme.WoodDark, "#7A5A48");
        Fabric = Parse(theme.Fabric, "#E89A7E");
        FabricAlt = Parse(theme.FabricAlt, "#9DB89A");
        Accent = Parse(theme.Accent, "#D2574A");
        Metal = Parse(theme.Metal, "#A9B2B8");
        Leaf = Parse(theme.Leaf, "#7FAF6B");
        CounterTop = Parse(theme.CounterTop, "#F3E9DC");
        Water = Parse(theme.Water, "#7CC3D9");
        // Only null becomes "Wood"; an empty or unknown style is kept as it is, with nothing
        // logged.
        ChairStyle = theme.ChairStyle ?? "Wood";
    }

    public Color Sky { get; }
    public Color Base { get; }
    public Color Ground { get; }
    public Color Floor { get; }
    public Color FloorAlt { get; }
    public Color Wall { get; }
    public Color WallTrim { get; }
    public Color Wood { get; }
    public Color WoodDark { get; }
    public Color Fabric { get; }
    public Color FabricAlt { get; }
    public Color Accent { get; }
    public Color Metal { get; }
    public Color Leaf { get; }
    public Color CounterTop { get; }
    public Color Water { get; }
    public string ChairStyle { get; }

    public static readonly Color WHITE = Color.FromHex("#FBF8F2");

    /// <summary>A record's own colour when it names a valid one, else <paramref name="fallback"/>.</summary>
    public static Color Or(string? hex, Color fallback) => !string.IsNullOrEmpty(hex) && Color.TryParseHex(hex, out var c) ? c : fallback;

    /// <summary>
    /// Blends towards black, then puts back the alpha of c so translucent colours stay so: at 0.2 a
    /// channel of 0.5 becomes 0.4.
    /// </summary>
    public static Color Darker(Color c, float amount = 0.2f) => Color.Lerp(c, Color.Black, amount) with { A = c.A };

    /// <summary>
    /// The same blend towards white: at 0.2 a channel of 0.5 becomes 0.6.
    /// </summary>
    public static Color Lighter(Color c, float amount = 0.2f) => Color.Lerp(c, Color.White, amount) with { A = c.A };

    /// <summary>
    /// Unlike Or, which falls back silently, this logs an error, for null and empty strings too.
    /// </summary>
    private static Color Parse(string? hex, string fallback)
    {
        if (!string.IsNullOrEmpty(hex) && Color.TryParseHex(hex, out var c)) return c;
        Log.Error($"Map theme: the colour '{hex}' is not a \"#RRGGBB\" colour; using {fallback}.");
        return Color.FromHex(fallback);
    }
}
