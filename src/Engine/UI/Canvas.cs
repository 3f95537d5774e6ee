using System.Numerics;

namespace Engine;

/// <summary>
/// The root of a screen-space UI tree. A root canvas lays its rect transform out as the whole screen on a
/// reference resolution (1920x1080 by default) scaled to the window: the scale blends, in log space, the width
/// ratio and the height ratio by <see cref="Match"/> (0 width, 1 height). So its children lay out in reference
/// pixels while their world positions are screen pixels. A child object with its own canvas that
/// <see cref="OverrideSorting"/> draws with its own <see cref="SortOrder"/>; higher sort orders draw on top and
/// receive the pointer first. A disabled canvas hides (and stops hits on) its whole subtree.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DEFAULT_REFERENCE_RESOLUTION = new(1920, 1080);

    private static readonly List<Canvas> EnabledCanvases = new();

    private float _match = 0.5f;
    private Vector2 _referenceResolution = DEFAULT_REFERENCE_RESOLUTION;
    private bool _listening;

    static Canvas() => Runtime.Created += _ => EnabledCanvases.Clear();

    /// <summary>Every enabled canvas, in the order it was enabled.</summary>
    public static IReadOnlyList<Canvas> AllEnabled => EnabledCanvases;

    public int SortOrder { get; set; }

    /// <summary>A nested canvas draws as its own layer with its own sort order instead of in place.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>0 scales with the width, 1 with the height, values between blend the two (log space).</summary>
    public float Match
    {
        get => _match;
        set { _match = MathUtil.Clamp01(value); ApplyScreen(); }
    }

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set { _referenceResolution = new Vector2(MathF.Max(1, value.X), MathF.Max(1, value.Y)); ApplyScreen(); }
    }

    /// <summary>Screen pixels per reference pixel (of the root canvas for a nested one).</summary>
    public float ScaleFactor => RootCanvas.ComputeScale();

    /// <summary>No canvas above this one.</summary>
    public bool IsRootCanvas => ParentCanvas == null;

    // The root found above this canvas, and the structure count it was found at: widgets ask for their canvas's scale
    // every frame, and the canvases above them change only with the object structure.
    private Canvas? _rootCanvas;
    private int _rootFoundAt = -1;

    public Canvas RootCanvas
    {
        get
        {
            var clock = Runtime.Current.StructureClock;
            if (clock == _rootFoundAt && _rootCanvas is { IsDestroyed: false }) return _rootCanvas;
            var c = this;
            while (c.ParentCanvas is { } p) c = p;
            _rootCanvas = c;
            _rootFoundAt = clock;
            return c;
        }
    }

    /// <summary>The canvas above this one, if any.</summary>
    public Canvas? ParentCanvas => Transform.Parent?.GameObject.CanvasInParent;

    /// <summary>The sort order this canvas draws with: its own when it is a root or overrides sorting, else its parent's.</summary>
    public int EffectiveSortOrder => IsRootCanvas || OverrideSorting ? SortOrder : ParentCanvas!.EffectiveSortOrder;

    /// <summary>Draws its own layer (a root canvas or a nested canvas that overrides sorting).</summary>
    public bool IsLayer => IsRootCanvas || OverrideSorting;

    /// <summary>The graphics of this canvas's layer in draw order (the topmost last), without nested layers.</summary>
    public List<UiDrawItem> EnumerateDrawOrder()
    {
        var list = new List<UiDrawItem>();
        UiDrawList.CollectLayer(this, list);
        return list;
    }

    protected internal override void OnEnable()
    {
        EnabledCanvases.Add(this);
        var rt = Runtime.Current;
        UiEventSystem.Of(rt);
        LayoutSystem.Of(rt);
        if (!_listening) { rt.ScreenResized += ApplyScreen; _listening = true; }
        ApplyScreen();
    }

    protected internal override void OnDisable()
    {
        EnabledCanvases.Remove(this);
        if (_listening && Runtime.HasCurrent) Runtime.Current.ScreenResized -= ApplyScreen;
        _listening = false;
    }

    // The scale is asked for by every widget placed over the world each frame: it is worked out again only when
    // the screen or the reference changed.
    private (int Width, int Height, Vector2 Reference, float Match) _scaleFrom = (-1, -1, default, float.NaN);
    private float _scale;

    private float ComputeScale()
    {
        var width = Screen.Width;
        var height = Screen.Height;
        if (width == _scaleFrom.Width && height == _scaleFrom.Height && _referenceResolution == _scaleFrom.Reference
            && BitConverter.SingleToInt32Bits(_match) == BitConverter.SingleToInt32Bits(_scaleFrom.Match)) return _scale;
        var logWidth = MathF.Log2(width / _referenceResolution.X);
        var logHeight = MathF.Log2(height / _referenceResolution.Y);
        _scale = MathF.Pow(2, MathUtil.LerpUnclamped(logWidth, logHeight, _match));
        _scaleFrom = (width, height, _referenceResolution, _match);
        return _scale;
    }

    /// <summary>Lays a root canvas's rectangle over the whole screen at the current scale.</summary>
    private void ApplyScreen()
    {
        if (!IsActiveAndEnabled || !IsRootCanvas) return;
        if (RectTransform is not { } rect)
        {
            Log.Error($"Canvas '{Name}' needs a UI object (made with GameObject.CreateUI); it cannot lay out the screen.");
            return;
        }
        var scale = ComputeScale();
        var size = new Vector2(Screen.Width / scale, Screen.Height / scale);
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        rect.RootRect = new Rect(0, 0, size.X, size.Y);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.LocalRotation = Quaternion.Identity;
        rect.LocalScale = new Vector3(scale, scale, 1);
        if (rect.Parent == null)
        {
            rect.LocalPosition = new Vector3(centre, 0);
            return;
        }
        // Under a plain parent (a scene's holder object at the origin) the rectangle is placed through its anchors.
        rect.SetAnchors(Vector2.Zero);
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
    }
}
