namespace Engine;

/// <summary>
/// A text drawn in the object's rectangle. Sizes are reference-canvas pixels (the canvas scales them with the window).
/// With <see cref="RichText"/> on, <see cref="Runs"/> splits the value at its colour and size tags.
/// </summary>
public class Text : Graphic
{
    private static readonly Color DEFAULT_COLOR = Color.FromHex("#4A3426");

    private string _value = "";
    private List<TextRun>? _runs;
    private bool _richText = true;

    public Text() => Color = DEFAULT_COLOR;

    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (value == _value) return;
            _value = value;
            _runs = null;
            TextGlyphs.Require(value);
        }
    }

    public float FontSize { get; set; } = 32f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines at the rectangle's width; otherwise lines run past it.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks (or grows) the font between <see cref="MinFontSize"/> and <see cref="MaxFontSize"/> to fit the rectangle.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 10f;

    public float MaxFontSize { get; set; } = 40f;

    public bool RichText
    {
        get => _richText;
        set { _richText = value; _runs = null; }
    }

    public bool Bold { get; set; }

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The value split into styled runs (one plain run when rich text is off).</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (_runs != null) return _runs;
            _runs = _richText ? RichTextParser.Parse(_value) : _value.Length == 0 ? new List<TextRun>() : new List<TextRun> { new(_value, null, null) };
            return _runs;
        }
    }

    /// <summary>The value as it reads on screen, without the style tags.</summary>
    public string PlainText => _richText ? RichTextParser.StripTags(_value) : _value;
}
