using Engine;

namespace Game;

/// <summary>
/// The rareness look shared by every item widget: each tinted part takes entry r of the <see cref="GameVariables"/>
/// colour array of its role, and the grade shows as the first g of a row of stars.
/// </summary>
public static class ItemTint
{
    /// <summary>Tints <paramref name="image"/> with the rareness's entry of the array <paramref name="role"/> picks; white without the game's variables.</summary>
    public static void Set(Image? image, Func<GameVariables, Color[]> role, GameVariables.Rareness rareness)
    {
        if (image == null) return;
        image.Color = GameVariables.HasInstance ? GameVariables.Instance.RarenessColor(role(GameVariables.Instance), rareness) : Color.White;
    }

    /// <summary>The parts of an item card, each by its role: the face and the slot badge share the face's colours.</summary>
    public static void SetCard(Image? bg, Image? typeFrame, Image? cornerDeco, Image? light, Image? border, Image? glow, GameVariables.Rareness rareness)
    {
        Set(bg, v => v._bgColors, rareness);
        Set(typeFrame, v => v._bgColors, rareness);
        Set(cornerDeco, v => v._cornerDecoColors, rareness);
        Set(light, v => v._lightColors, rareness);
        Set(border, v => v._borderColors, rareness);
        Set(glow, v => v._glowColors, rareness);
    }

    /// <summary>Star i is shown when i is below <paramref name="grade"/>.</summary>
    public static void SetGrade(IReadOnlyList<GameObject?> stars, int grade)
    {
        for (var i = 0; i < stars.Count; i++) stars[i]?.SetActive(i < grade);
    }

    /// <summary>The item's icon from its record; a missing picture keeps the image's stand-in.</summary>
    public static void SetIcon(Image? image, string? iconName)
    {
        if (image != null) ScreenStyle.SetIcon(image, iconName);
    }

    /// <summary>The slot icon of an item type.</summary>
    public static void SetTypeIcon(Image? image, ItemData.ItemType type)
    {
        if (image != null && GameVariables.HasInstance) ScreenStyle.SetIcon(image, GameVariables.Instance.GetItemTypeIcon(type));
    }

    /// <summary>The rareness tag: its frame art when there is one, else a pill in the rareness colour.</summary>
    public static void SetRarenessFrame(Image? image, GameVariables.Rareness rareness)
    {
        if (image == null || !GameVariables.HasInstance) return;
        var variables = GameVariables.Instance;
        var frame = variables.GetRarenessTagFrame(rareness);
        if (Sprites.Exists(frame)) image.Sprite = Sprites.Get(frame);
        image.Color = variables.GetItemFrameRarenessColor(rareness);
    }
}
