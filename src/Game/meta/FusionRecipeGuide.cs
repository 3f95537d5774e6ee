namespace Game;

/// <summary>
/// The recipes the fusion guide shows, on sample items: each row the main item, its one or two ingredients (the same
/// item, or any item of the same slot) and the result, with the text that explains it.
/// </summary>
public static class FusionRecipeGuide
{
    /// <summary>One frame of a recipe: a rareness and grade; <see cref="SameItem"/> false shows only the slot.</summary>
    public readonly record struct Frame(GameVariables.Rareness Rareness, int Grade, bool SameItem = true);

    /// <summary>One recipe; a missing second ingredient leaves its frame off.</summary>
    public sealed record Row(string DescCode, Frame Main, Frame First, Frame? Second, Frame Result);

    /// <summary>The kind every sample frame shows.</summary>
    public const ItemData.ItemKind SAMPLE_KIND = ItemData.ItemKind.H_Magician;

    private const GameVariables.Rareness NORMAL = GameVariables.Rareness.Normal;
    private const GameVariables.Rareness EXCELLENT = GameVariables.Rareness.Excellent;
    private const GameVariables.Rareness RARE = GameVariables.Rareness.Rare;
    private const GameVariables.Rareness ELITE = GameVariables.Rareness.Elite;
    private const GameVariables.Rareness EPIC = GameVariables.Rareness.Epic;

    /// <summary>One row for each main item the rules fuse, in their order; its ingredients and result are the rule's own.</summary>
    public static readonly Row[] ROWS =
    [
        RowOf("FusionDesc_0", NORMAL, 0),
        RowOf("FusionDesc_1", EXCELLENT, 0),
        RowOf("FusionDesc_2", RARE, 0),
        RowOf("FusionDesc_3", ELITE, 0),
        RowOf("FusionDesc_4", ELITE, 1),
        RowOf("FusionDesc_5", ELITE, 2),
        RowOf("FusionDesc_6", EPIC, 0),
        RowOf("FusionDesc_7", EPIC, 1),
        RowOf("FusionDesc_8", EPIC, 2),
        RowOf("FusionDesc_9", EPIC, 3),
    ];

    // A rule that takes partners of any grade shows them at grade 0.
    private static Row RowOf(string descCode, GameVariables.Rareness rareness, int grade)
    {
        var recipe = ItemFusion.RecipeOf(rareness, grade)
            ?? throw new InvalidOperationException($"The fusion guide shows a {rareness} grade-{grade} main item, which no rule fuses.");
        var partner = new Frame(recipe.PartnerRareness, recipe.PartnerGrade ?? 0, recipe.SameKind);
        return new Row(descCode, new Frame(rareness, grade), partner, recipe.Partners > 1 ? partner : null, new Frame(recipe.ResultRareness, recipe.ResultGrade));
    }
}
