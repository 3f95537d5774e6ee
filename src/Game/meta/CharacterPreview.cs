using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A character drawn flat on a screen, facing the viewer: the player in the inventory (wearing the equipped items,
/// each shown by its icon on the head, on the chest and in the hand) and the staff in their uniform. Its parts are
/// built at creation from its rectangle's bottom centre (the feet) up.
/// </summary>
public sealed class CharacterPreview : Behaviour
{
    /// <summary>The size the parts are laid out in; a smaller preview is this one scaled down.</summary>
    public static readonly Vector2 SIZE = new(360f, 560f);

    private static readonly Color SHOE = Color.FromHex("#6B4F3F");
    private static readonly Color EYE = Color.FromHex("#3A2A24");
    private static readonly Color BLUSH = Color.FromHex("#F2A39588");
    private static readonly Color SHADOW = new(0.29f, 0.17f, 0.08f, 0.22f);

    private readonly List<Image> _skinParts = new();
    private readonly List<Image> _topParts = new();
    private readonly List<Image> _bottomParts = new();
    private Image? _hairBack;
    private Image? _hairFringe;
    private Image? _apron;
    private Image? _apronBib;
    private Image? _hatIcon;
    private Image? _armorIcon;
    private Image? _weaponIcon;
    private Image? _staffHatCrown;
    private Image? _staffHatBand;

    private Color _skin = Color.FromHex("#F2C9A5");
    private Color _hair = Color.FromHex("#5A3A28");
    private Color _top = Color.FromHex("#7FA7C9");
    private Color _bottom = Color.FromHex("#4E5D73");
    private Color _accent = Color.FromHex("#F4EDE0");
    private bool _showApron;
    private ItemData? _hat;
    private ItemData? _armor;
    private ItemData? _weapon;
    private bool _staffHat;

    /// <summary>The item shown in each slot; none for a bare slot.</summary>
    public ItemData? Hat => _hat;
    public ItemData? Armor => _armor;
    public ItemData? Weapon => _weapon;

    /// <summary>The animator states of the three cheers, "Action1" to "Action3", each entered on its trigger.</summary>
    public static readonly string[] CHEERS = ["Action1", "Action2", "Action3"];

    private const float CHEER_SECONDS = 0.45f;

    private RectTransform? _body;

    protected override void Awake()
    {
        Build();
        if (GetComponent<Animator>() is not { } animator) return;
        for (var i = 0; i < CHEERS.Length; i++) animator.AddState(CHEERS[i], CHEERS[i], CHEER_SECONDS).AddBehaviour(new PreviewCheerState(this, i));
    }

    /// <summary>A little show of joy: a hop (0), a bounce (1) or a wiggle (2).</summary>
    public void Cheer(int cheer)
    {
        if (_body == null) return;
        _body.KillTweens();
        _body.AnchoredPosition = Vector2.Zero;
        _body.LocalScale = Vector3.One;
        _body.LocalRotation = Quaternion.Identity;
        var half = CHEER_SECONDS / 2f;
        switch (cheer)
        {
            case 0:
                Tweens.Sequence()
                    .Append(_body.TweenAnchorPosY(70f, half).SetEase(Ease.OutQuad))
                    .Append(_body.TweenAnchorPosY(0f, half).SetEase(Ease.InQuad))
                    .SetTarget(_body);
                break;
            case 1:
                _body.TweenPunchScale(new Vector3(0.14f, -0.1f, 0f), CHEER_SECONDS, 4);
                break;
            default:
                Tweens.Sequence()
                    .Append(_body.TweenLocalRotate(new Vector3(0f, 0f, 9f), half / 2f))
                    .Append(_body.TweenLocalRotate(new Vector3(0f, 0f, -9f), half))
                    .Append(_body.TweenLocalRotate(Vector3.Zero, half / 2f))
                    .SetTarget(_body);
                break;
        }
    }

    /// <summary>Takes the colours of a figure in the world, its shirt as <paramref name="ownTop"/>, so the preview is that character.</summary>
    public void Dress(FigureRenderer figure, Color ownTop)
    {
        (_skin, _hair, _top, _bottom, _accent, _showApron) = (figure.Skin, figure.Hair, ownTop, figure.Bottom, figure.Accent, figure.ShowApron);
        Refresh();
    }

    /// <summary>Another hair colour, so several previews in one uniform are told apart.</summary>
    public void DressHair(Color hair)
    {
        _hair = hair;
        Refresh();
    }

    /// <summary>A uniform's shirt, trousers and apron.</summary>
    public void DressUniform(Color top, Color bottom, Color accent)
    {
        (_top, _bottom, _accent, _showApron) = (top, bottom, accent, true);
        Refresh();
    }

    /// <summary>A staff hat drawn flat: a crown of <paramref name="height"/> over a band; a height of 0 takes it off.</summary>
    public void ShowStaffHat(Color crown, Color band, float height)
    {
        _staffHat = height > 0f;
        if (_staffHatCrown == null || _staffHatBand == null) return;
        _staffHatCrown.Color = crown;
        _staffHatBand.Color = band;
        _staffHatCrown.RectTransform!.SizeDelta = new Vector2(210f, height);
        Refresh();
    }

    /// <summary>The apron's colour, which a staff type's hat takes.</summary>
    public Color Accent => _accent;

    /// <summary>The staff hat shown now; none for a bare head.</summary>
    public bool ShowsStaffHat => _staffHat;

    /// <summary>The staff hat's crown colour, as drawn now.</summary>
    public Color StaffHatColor => _staffHatCrown?.Color ?? Color.Clear;

    /// <summary>Shows <paramref name="record"/> in the slot (none leaves the slot bare); a costume also colours the shirt.</summary>
    public void Wear(ItemData.ItemType slot, ItemData? record)
    {
        switch (slot)
        {
            case ItemData.ItemType.Helmet: _hat = record; break;
            case ItemData.ItemType.Armor: _armor = record; break;
            default: _weapon = record; break;
        }
        Refresh();
    }

    private void Refresh()
    {
        if (_hairBack == null) return;
        var top = _armor != null ? ItemLooks.TintOf(_armor.MyItemKind) ?? _top : _top;
        foreach (var part in _skinParts) part.Color = _skin;
        foreach (var part in _topParts) part.Color = top;
        foreach (var part in _bottomParts) part.Color = _bottom;
        _hairBack.Color = _hair;
        _hairFringe!.Color = _hair;
        _hairFringe.GameObject.SetActive(_hat == null && !_staffHat);
        _staffHatCrown!.GameObject.SetActive(_staffHat && _hat == null);
        _staffHatBand!.GameObject.SetActive(_staffHat && _hat == null);
        foreach (var part in new[] { _apron!, _apronBib! })
        {
            part.Color = _accent;
            part.GameObject.SetActive(_showApron && _armor == null);
        }
        ShowIcon(_hatIcon!, _hat);
        ShowIcon(_armorIcon!, _armor);
        ShowIcon(_weaponIcon!, _weapon);
    }

    private static void ShowIcon(Image icon, ItemData? record)
    {
        var shown = record != null && Sprites.Exists(record.ItemIconsUI);
        icon.GameObject.SetActive(shown);
        if (shown) icon.Sprite = Sprites.Get(record!.ItemIconsUI);
    }

    // ---- Parts, laid out from the feet up on the reference size ----

    private void Build()
    {
        var root = RectTransform ?? throw new InvalidOperationException($"{Name}: a character preview must be a UI object.");
        var body = HudStyle.Place(root.Transform, "Body", new Vector2(0.5f, 0f), Vector2.Zero, SIZE);
        _body = body;
        var t = body.Transform;
        Part(t, "Shadow", Sprites.Circle, new Vector2(0f, -10f), new Vector2(280f, 56f), SHADOW);
        for (var side = -1; side <= 1; side += 2)
        {
            _bottomParts.Add(Part(t, $"Leg{side}", Sprite.RoundedRectangle(30f), new Vector2(side * 42f, 30f), new Vector2(66f, 130f), _bottom));
            Part(t, $"Shoe{side}", Sprite.RoundedRectangle(18f), new Vector2(side * 46f, 6f), new Vector2(80f, 40f), SHOE);
        }
        for (var side = -1; side <= 1; side += 2)
        {
            var arm = Part(t, $"Arm{side}", Sprite.RoundedRectangle(28f), new Vector2(side * 124f, 150f), new Vector2(58f, 150f), _top);
            arm.RectTransform!.LocalRotation = MathUtil.Euler(0f, 0f, side * 14f);
            _topParts.Add(arm);
            _skinParts.Add(Part(t, $"Hand{side}", Sprites.Circle, new Vector2(side * 146f, 128f), new Vector2(58f, 58f), _skin));
        }
        _topParts.Add(Part(t, "Torso", Sprite.RoundedRectangle(64f), new Vector2(0f, 120f), new Vector2(220f, 200f), _top));
        _apron = Part(t, "Apron", Sprite.RoundedRectangle(30f), new Vector2(0f, 112f), new Vector2(176f, 100f), _accent);
        _apronBib = Part(t, "ApronBib", Sprite.RoundedRectangle(18f), new Vector2(0f, 200f), new Vector2(96f, 80f), _accent);
        _armorIcon = Icon(t, "ArmorIcon", new Vector2(0f, 150f), 120f, 0f);
        _hairBack = Part(t, "HairBack", Sprites.Circle, new Vector2(0f, 292f), new Vector2(262f, 262f), _hair);
        _skinParts.Add(Part(t, "Head", Sprites.Circle, new Vector2(0f, 280f), new Vector2(240f, 240f), _skin));
        _hairFringe = Part(t, "HairFringe", Sprite.RoundedRectangle(60f), new Vector2(0f, 452f), new Vector2(200f, 80f), _hair);
        for (var side = -1; side <= 1; side += 2)
        {
            Part(t, $"Eye{side}", Sprites.Circle, new Vector2(side * 44f, 390f), new Vector2(30f, 40f), EYE);
            Part(t, $"Blush{side}", Sprites.Circle, new Vector2(side * 74f, 350f), new Vector2(46f, 26f), BLUSH);
        }
        _staffHatCrown = Part(t, "StaffHatCrown", Sprite.RoundedRectangle(60f), new Vector2(0f, 450f), new Vector2(210f, 90f), Color.White);
        _staffHatBand = Part(t, "StaffHatBand", Sprite.RoundedRectangle(16f), new Vector2(0f, 436f), new Vector2(236f, 36f), Color.White);
        _hatIcon = Icon(t, "HatIcon", new Vector2(0f, 452f), 196f, 0f);
        _weaponIcon = Icon(t, "WeaponIcon", new Vector2(-150f, 110f), 150f, 18f);
        Refresh();
    }

    private static Image Part(Transform parent, string name, Sprite sprite, Vector2 bottomCentre, Vector2 size, Color color)
    {
        var image = HudStyle.Place(parent, name, new Vector2(0.5f, 0f), bottomCentre, size).GameObject.AddComponent<Image>();
        image.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    private static Image Icon(Transform parent, string name, Vector2 bottomCentre, float size, float tilt)
    {
        var icon = Part(parent, name, Sprites.Circle, bottomCentre, new Vector2(size, size), Color.White);
        icon.PreserveAspect = true;
        icon.RectTransform!.LocalRotation = MathUtil.Euler(0f, 0f, tilt);
        icon.GameObject.SetActive(false);
        return icon;
    }
}
