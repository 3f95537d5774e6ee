/*
 * Turns marked-up text into a list of runs, each with its text and an optional colour and size.
 * Parse walks the string once from bracket to bracket, collecting plain text in a buffer and
 * asking ReadTag what each bracketed piece means. A recognised tag first flushes the buffer as a
 * run in the style open so far, then changes one of two stacks whose tops are the current colour
 * and size. StripTags joins the text of the same runs, so both methods agree on what counts as a
 * tag.
 */
using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// Splits text with simple <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=name&gt;</c> and <c>&lt;size=N&gt;</c> tags into
/// styled runs. Tags nest; a tag left open styles the rest of the text; a tag we do not know (or a closing tag with
/// nothing open) is kept as text, so a stray angle bracket in a translation is still shown.
/// </summary>
public static class RichTextParser
{
    /// <summary>
    /// Keys ignore case, so "Red" and "red" find the same colour.
    /// </summary>
    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Color.FromHex("#00FFFF"),
        ["black"] = Color.FromHex("#000000"),
        ["blue"] = Color.FromHex("#0000FF"),
        ["brown"] = Color.FromHex("#A52A2A"),
        ["cyan"] = Color.FromHex("#00FFFF"),
        ["darkblue"] = Color.FromHex("#0000A0"),
        ["fuchsia"] = Color.FromHex("#FF00FF"),
        ["green"] = Color.FromHex("#008000"),
        ["grey"] = Color.FromHex("#808080"),
        ["gray"] = Color.FromHex("#808080"),
        ["lightblue"] = Color.FromHex("#ADD8E6"),
        ["lime"] = Color.FromHex("#00FF00"),
        ["magenta"] = Color.FromHex("#FF00FF"),
        ["maroon"] = Color.FromHex("#800000"),
        ["navy"] = Color.FromHex("#000080"),
        ["olive"] = Color.FromHex("#808000"),
        ["orange"] = Color.FromHex("#FFA500"),
        ["purple"] = Color.FromHex("#800080"),
        ["red"] = Color.FromHex("#FF0000"),
        ["silver"] = Color.FromHex("#C0C0C0"),
        ["teal"] = Color.FromHex("#008080"),
        ["white"] = Color.FromHex("#FFFFFF"),
        ["yellow"] = Color.FromHex("#FFFF00"),
    };

    /// <summary>
    /// Null or empty text gives an empty list, not null.
    /// </summary>
    public static List<TextRun> Parse(string? text)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        // Colour and size have separate stacks, so tags of different kinds may close in any order:
        // in "<color=red><size=20>a</color>b", b loses the colour but keeps size 20.
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var pending = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            var open = text.IndexOf('<', i);
            if (open < 0) { pending.Append(text, i, text.Length - i); break; }
            pending.Append(text, i, open - i);
            var close = text.IndexOf('>', open + 1);
            // Without a closing bracket there can be no further tag, so the rest is text.
            if (close < 0) { pending.Append(text, open, text.Length - open); break; }
            var tag = text.Substring(open + 1, close - open - 1);
            // The open counts let ReadTag reject a closing tag with nothing to close, which keeps
            // the Pop calls below from throwing on an empty stack.
            var kind = ReadTag(tag, colors.Count > 0, sizes.Count > 0, out var color, out var size);
            if (kind == TagKind.None) pending.Append(text, open, close - open + 1);
            else
            {
                // Must run before the stacks change, since the buffered text belongs to the style
                // before this tag.
                Flush(runs, pending, colors, sizes);
                switch (kind)
                {
                    case TagKind.OpenColor: colors.Push(color); break;
                    case TagKind.CloseColor: colors.Pop(); break;
                    case TagKind.OpenSize: sizes.Push(size); break;
                    case TagKind.CloseSize: sizes.Pop(); break;
                }
            }
            i = close + 1;
        }
        Flush(runs, pending, colors, sizes);
        return runs;
    }

    /// <summary>The text with every recognised tag removed.</summary>
    public static string StripTags(string? text)
    {
        var sb = new StringBuilder();
        foreach (var run in Parse(text)) sb.Append(run.Text);
        return sb.ToString();
    }

    private enum TagKind { None, OpenColor, CloseColor, OpenSize, CloseSize }

    private static TagKind ReadTag(string tag, bool colorOpen, bool sizeOpen, out Color color, out float size)
    {
        color = default;
        size = 0;
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) return colorOpen ? TagKind.CloseColor : TagKind.None;
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase)) return sizeOpen ? TagKind.CloseSize : TagKind.None;
        if (TryValue(tag, "color", out var colorText) && TryParseColor(colorText, out color)) return TagKind.OpenColor;
        // The invariant culture reads "12.5" alike on every system; zero, negative and NaN sizes
        // fail the comparison, leaving the tag as text.
        if (TryValue(tag, "size", out var sizeText)
            && float.TryParse(sizeText, NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0) return TagKind.OpenSize;
        return TagKind.None;
    }

    private static bool TryValue(string tag, string name, out string value)
    {
        value = "";
        // The length test comes first so that indexing the character after the name stays in
        // range; it also rejects "size=" with no value.
        if (tag.Length <= name.Length + 1 || !tag.StartsWith(name, StringComparison.OrdinalIgnoreCase) || tag[name.Length] != '=') return false;
        // Spaces go first, then quotes, so color="red" yields red.
        value = tag[(name.Length + 1)..].Trim().Trim('"', '\'');
        return value.Length > 0;
    }

    private static bool TryParseColor(string value, out Color color)
    {
        if (value.StartsWith('#')) return Color.TryParseHex(value, out color);
        return NamedColors.TryGetValue(value, out color);
    }

    /// <summary>
    /// Adds the buffered text as a run in the current style and empties the buffer; a style with no
    /// open tag is null.
    /// </summary>
    private static void Flush(List<TextRun> runs, StringBuilder pending, Stack<Color> colors, Stack<float> sizes)
    {
        if (pending.Length == 0) return;
        Color? color = colors.Count > 0 ? colors.Peek() : null;
        float? size = sizes.Count > 0 ? sizes.Peek() : null;
        // Text in an unchanged style extends the last run: "a<size=20></size>b" gives one run,
        // "ab".
        if (runs.Count > 0 && runs[^1].Color == color && runs[^1].Size == size)
            runs[^1] = runs[^1] with { Text = runs[^1].Text + pending };
        else
            runs.Add(new TextRun(pending.ToString(), color, size));
        pending.Clear();
    }
}
