namespace Engine;

/// <summary>
/// A simple character figure (head, body, arms, legs) whose colours show its role and uniform. Its pose comes from
/// the animator on its object (or above or below it) each time the window draws it; headless runs never ask.
/// </summary>
public sealed class FigureRenderer : Behaviour
{
    private FigureFacing _facing = FigureFacing.Bottom;

    public Color Skin { get; set; } = Color.FromHex("#F2C9A5");
    public Color Hair { get; set; } = Color.FromHex("#5A3A28");
    /// <summary>The shirt or uniform.</summary>
    public Color Top { get; set; } = Color.FromHex("#7FA7C9");
    public Color Bottom { get; set; } = Color.FromHex("#4E5D73");
    /// <summary>Apron or hat band.</summary>
    public Color Accent { get; set; } = Color.FromHex("#F4EDE0");
    public bool ShowApron { get; set; }
    public HatKind HatKind { get; set; }

    /// <summary>Who the figure is; its role adds the pieces that give it its outline.</summary>
    public FigureRole Role { get; set; }

    /// <summary>Worn on the head in place of <see cref="HatKind"/>'s hat; none shows that hat.</summary>
    public WornPiece? Headwear { get; set; }

    /// <summary>Worn over the body.</summary>
    public WornPiece? Bodywear { get; set; }

    /// <summary>Held in the right hand.</summary>
    public WornPiece? Handheld { get; set; }
    /// <summary>Overall size; 1 is an adult about 1.6 world units tall (seated hips at 0.51).</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>The colour of the dish's food in a carry pose; clear (and no icon) carries nothing.</summary>
    public Color CarriedItemColor { get; set; } = Color.FromHex("#FFFFFF");
    /// <summary>Named art of the carried item, shown on the dish in a carry pose in place of the coloured food.</summary>
    public string? CarriedIcon { get; set; }

    /// <summary>Forces the figure to turn its back to the camera, whatever its animator says.</summary>
    public bool FaceBack { get; set; }

    /// <summary>Shown when no animator says otherwise; the figure also keeps its last animator direction.</summary>
    public FigureFacing Facing
    {
        get => _facing;
        set => _facing = value;
    }

    public bool Visible { get; set; } = true;

    /// <summary>The pose to draw now, from the animator on this object or its parents; remembers the facing it chose.</summary>
    public FigurePose ResolvePose()
    {
        var animator = GetComponentInParent<Animator>() ?? GetComponentInChildren<Animator>();
        var pose = animator == null ? new FigurePose(FigurePoseKind.Idle, _facing) : FigurePose.From(animator, _facing);
        _facing = pose.Facing;
        return FaceBack ? pose with { Facing = FigureFacing.Top } : pose;
    }

    protected internal override void OnEnable() => RendererRegistry<FigureRenderer>.Add(this);

    protected internal override void OnDisable() => RendererRegistry<FigureRenderer>.Remove(this);
}
