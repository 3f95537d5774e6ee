/*
 * Colours a row's three frame parts and its text from four separate arrays, all read at the same
 * index, then writes the text.
 */
using Engine;

namespace Game;

/// <summary>One row of the stats popup: an ability's text on a frame coloured by a rareness index.</summary>
public sealed class AbilityStatItemBase : Behaviour
{
    public Image? FrameBack;
    public Image? FrameGlow;
    public Image? FrameBorder;
    public Text? Text_Description;
    public Color[] FrameBackColors = [];
    public Color[] FrameGlowColors = [];
    public Color[] FrameBorderColors = [];
    public Color[] TextColors = [];

    public void SetAbilityStatItem(int rare, string text)
    {
        Paint(FrameBack, FrameBackColors, rare);
        Paint(FrameGlow, FrameGlowColors, rare);
        Paint(FrameBorder, FrameBorderColors, rare);
        Paint(Text_Description, TextColors, rare);
        if (Text_Description != null) Text_Description.Value = text;
    }

    /// <summary>
    /// Each array is checked by its own length: with three colours, index 3 or -1 leaves that
    /// graphic's colour as it was, while the others may still change.
    /// </summary>
    private static void Paint(Graphic? graphic, Color[] colors, int index)
    {
        if (graphic != null && index >= 0 && index < colors.Length) graphic.Color = colors[index];
    }
}
