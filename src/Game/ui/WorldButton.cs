using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A tap target in the world (a cook, carry or clean button, a new box, a tip, a gem balloon) shown as a round button
/// on the world-button canvas, above the world and its widgets, at a size a finger hits at once. The button exists
/// while its world object is shown, stands over the object's point raised by <see cref="Height"/>, and a tap on it
/// acts as a tap on the object: the object's tap targets are selected, or <see cref="OnTap"/> runs when one is given.
/// The object's own drawn model may be hidden (<see cref="HideModel"/>) where the button replaces it.
/// </summary>
public sealed class WorldButton : Behaviour, IShownOnScreen
{
    private GameObject? _face;
    private Text? _label;
    private string _labelText = "";
    private Color _labelColor = Color.White;
    private bool _isSetUp;

    // Where the layer last found the button resting, and all that rest followed from.
    internal (int Stamp, int View, Rect Free, float Scale, Vector2 Size, float Height, bool Reward) RestFrom;
    internal Vector2 RestAt;
    internal Vector3 RestScale;

    /// <summary>The light a reward's face turns behind its disc; none for a job button.</summary>
    internal Transform? FaceShine { get; private set; }

    public WorldButtonKind Kind = WorldButtonKind.Cook;

    /// <summary>World units above the object's position where the button stands.</summary>
    public float Height;

    /// <summary>What a tap does instead of selecting the object's tap targets.</summary>
    public Action? OnTap;

    /// <summary>The screen button, made on first show; none without the scene's world-button canvas.</summary>
    public GameObject? Face => _face;

    public GameObject? ShownAs => IsAlive(_face) && GameObject.ActiveInHierarchy ? _face : null;

    /// <summary>A reward bounces and shines; a job button stands still.</summary>
    public bool IsReward => IsRewardKind(Kind);

    /// <summary>Boxes, tips and gems are rewards waiting to be tapped.</summary>
    public static bool IsRewardKind(WorldButtonKind kind) => kind is WorldButtonKind.NewBox or WorldButtonKind.Tip or WorldButtonKind.Gem;

    /// <summary>Where the button points in the world.</summary>
    public Vector3 Anchor => Transform.Position + Vector3.UnitY * Height;

    /// <summary>Adds the button to <paramref name="go"/>, or returns the one it has.</summary>
    public static WorldButton Ensure(GameObject go, WorldButtonKind kind, float height = 0f)
    {
        var button = go.GetComponent<WorldButton>() ?? go.AddComponent<WorldButton>();
        button.Kind = kind;
        button.Height = height;
        button._isSetUp = true;
        if (go.ActiveInHierarchy) button.Show();
        return button;
    }

    /// <summary>Stops drawing the object's own shapes, sprites and labels (not those of objects placed under it later).</summary>
    public WorldButton HideModel()
    {
        foreach (var shape in GetComponentsInChildren<ShapeRenderer>(true)) shape.Visible = false;
        foreach (var sprite in GetComponentsInChildren<SpriteBillboard>(true)) sprite.Visible = false;
        foreach (var label in GetComponentsInChildren<WorldLabel>(true)) label.Visible = false;
        return this;
    }

    /// <summary>The text on the button's foot (a tip's amount), in <paramref name="color"/>; empty hides it.</summary>
    public void SetLabel(string text, Color color)
    {
        _labelText = text;
        _labelColor = color;
        ShowLabel();
    }

    private void ShowLabel()
    {
        if (_label == null) return;
        _label.Value = _labelText;
        _label.Color = _labelColor;
        _label.Transform.Parent?.GameObject.SetActive(_labelText.Length > 0);
    }

    // Adding the component enables it before its kind is set: its face waits for the set-up (or the layer's next
    // round) so it is made in the right look, and shows at once on every later enable, under a finger that taps it.
    protected override void OnEnable()
    {
        WorldButtonLayer.Current?.Add(this);
        if (_isSetUp) Show();
    }

    private void Show()
    {
        if (WorldButtonLayer.Current is not { } layer) return;
        BuildFace(layer);
        if (!IsAlive(_face)) return;
        _face!.SetActive(true);
        layer.Place(this);
    }

    protected override void OnDisable()
    {
        if (IsAlive(_face)) _face!.SetActive(false);
    }

    protected override void OnDestroy()
    {
        WorldButtonLayer.Current?.Forget(this);
        if (IsAlive(_face)) Destroy(_face!);
    }

    /// <summary>Makes the screen button on <paramref name="layer"/> when it has none.</summary>
    internal void BuildFace(WorldButtonLayer layer)
    {
        if (IsAlive(_face)) return;
        _face = WorldButtonTemplates.Face(Kind, layer.Transform, out _label, out var button);
        FaceShine = _face.Transform.ChildCount > 0 && _face.Transform.GetChild(0) is { } first && first.GameObject.Name == WorldButtonTemplates.SHINE ? first : null;
        button.OnClick.AddListener(Tap);
        ShowLabel();
        _face.SetActive(GameObject.ActiveInHierarchy);
    }

    /// <summary>A tap on the button: what a tap on the object would do.</summary>
    public void Tap()
    {
        if (!GameObject.ActiveInHierarchy) return;
        if (OnTap != null)
        {
            OnTap();
            return;
        }
        var holder = TargetHolder();
        if (holder == null) return;
        if (TapSelector.Current is { } selector) selector.SelectObject(holder);
        else foreach (var target in holder.GetComponents<TapSelectionTarget>()) target.Select();
    }

    private GameObject? TargetHolder()
    {
        for (var t = Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<TapSelectionTarget>() != null) return t.GameObject;
        return null;
    }
}
