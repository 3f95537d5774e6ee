using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The decor props a map can place, by kind: trees and plants, street furniture, indoor decor and the landmarks.
/// Each kind is a small recipe of shapes with its own footprint; an unknown kind is logged and left out.
/// </summary>
public static partial class MapProps
{
    // Colours that stay the same in every branch (wood grain, stone, metal, light).
    private static readonly Color BARK = Color.FromHex("#7A5640");
    private static readonly Color STONE = Color.FromHex("#B8B2A7");
    private static readonly Color STONE_DARK = Color.FromHex("#8F897F");
    private static readonly Color IRON = Color.FromHex("#4B4F55");
    private static readonly Color WARM = Color.FromHex("#FFE7A3");
    private static readonly Color GLASS = Color.FromHex("#BFE0EC");
    private static readonly Color TERRACOTTA = Color.FromHex("#C9714F");
    private static readonly Color SOIL = Color.FromHex("#7B5A44");
    private static readonly Color WHITE = Color.FromHex("#FBF8F2");
    private static readonly Color RED = Color.FromHex("#D9534A");
    private static readonly Color YELLOW = Color.FromHex("#F2C45A");
    private static readonly Color PINK = Color.FromHex("#F2A7B8");
    private static readonly Color BLUE = Color.FromHex("#6F9FCB");
    private static readonly Color GREEN = Color.FromHex("#7FAF6B");

    // Built after the colours above: the recipes read them when they draw.
    private static readonly Dictionary<string, MapPropRecipe> RECIPES = CreateRecipes();

    /// <summary>
    /// Builds a prop as a child of <paramref name="parent"/> at the record's world place, turn and scale; null, with
    /// a logged error, for a kind no recipe draws.
    /// </summary>
    public static GameObject? Build(Transform parent, MapPropData data, MapPalette palette, string? name = null)
    {
        if (!RECIPES.TryGetValue(data.Kind ?? "", out var recipe))
        {
            Log.Error($"Map: there is no prop of kind '{data.Kind}'; it is left out.");
            return null;
        }
        var go = MapShapes.Place(parent, name ?? data.Kind!, data.Position, data.Yaw);
        var scale = ValidScale(data.Scale);
        if (scale != 1f) go.Transform.LocalScale = new Vector3(scale);
        recipe.Build(new MapPropBuild(go, MapPalette.Or(data.Color, recipe.DefaultColor(palette)), palette, data.Text ?? ""));
        return go;
    }

    /// <summary>The ground the prop blocks (x, z before its turn), or zero when it blocks nothing.</summary>
    public static Vector2 Footprint(MapPropData data)
    {
        if (!RECIPES.TryGetValue(data.Kind ?? "", out var recipe)) return Vector2.Zero;
        var blocks = data.Blocks ?? recipe.Footprint != Vector2.Zero;
        if (!blocks) return Vector2.Zero;
        var footprint = recipe.Footprint == Vector2.Zero ? new Vector2(0.6f) : recipe.Footprint;
        return footprint * ValidScale(data.Scale);
    }

    private static float ValidScale(float scale) => float.IsFinite(scale) && scale > 0f ? scale : 1f;

    private static Dictionary<string, MapPropRecipe> CreateRecipes()
    {
        var recipes = new Dictionary<string, MapPropRecipe>(StringComparer.Ordinal);
        AddNature(recipes);
        AddStreet(recipes);
        AddIndoor(recipes);
        AddLandmarks(recipes);
        return recipes;
    }

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    private static Vector3 S(float size) => new(size);

    private static Color Dark(Color c, float amount = 0.22f) => MapPalette.Darker(c, amount);

    private static Color Light(Color c, float amount = 0.22f) => MapPalette.Lighter(c, amount);
}
