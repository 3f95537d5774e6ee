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
    private const GameVariables.Rareness LEGENDARY = GameVariables.Rareness.Legendary;

    public static readonly Row[] ROWS =
    [
        new("FusionDesc_0", new(NORMAL, 0), new(NORMAL, 0), new Frame(NORMAL, 0), new(EXCELLENT, 0)),
        new("FusionDesc_1", new(EXCELLENT, 0), new(EXCELLENT, 0), new Frame(EXCELLENT, 0), new(RARE, 0)),
        new("FusionDesc_2", new(RARE, 0), new(RARE, 0), new Frame(RARE, 0), new(ELITE, 0)),
        new("FusionDesc_3", new(ELITE, 0), new(ELITE, 0, false), null, new(ELITE, 1)),
        new("FusionDesc_4", new(ELITE, 1), new(ELITE, 0, false), new Frame(ELITE, 0, false), new(ELITE, 2)),
        new("FusionDesc_5", new(ELITE, 2), new(ELITE, 2), null, new(EPIC, 0)),
        new("FusionDesc_6", new(EPIC, 0), new(EPIC, 0, false), null, new(EPIC, 1)),
        new("FusionDesc_7", new(EPIC, 1), new(EPIC, 0, false), null, new(EPIC, 2)),
        new("FusionDesc_8", new(EPIC, 2), new(EPIC, 0, false), null, new(EPIC, 3)),
        new("FusionDesc_9", new(EPIC, 3), new(EPIC, 0), new Frame(EPIC, 0), new(LEGENDARY, 0)),
    ];
}
