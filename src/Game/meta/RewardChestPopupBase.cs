using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The box-opening popup: the opened box's picture, then the new items' cards flying out of its centre one by one.
/// One item also shows its name, rareness and slot, and a high rareness (Elite and above) turns the background to its
/// festive colours; several items always keep the plain colours. The reveal runs once at a time and stops when the
/// popup hides. A banner ad shows while it is open.
/// </summary>
public sealed class RewardChestPopupBase : Behaviour
{
    public const float FIRST_WAIT = 1f;
    public const float CARD_FLIGHT = 0.75f;
    public const float CARD_FADE = 0.3f;
    public const float CARD_STEP = 0.15f;
    public const float CARD_START_SCALE = 0.1f;
    public const float MIN_CARD_SCALE = 0.3f;

    /// <summary>The cards' parent, laid out by its grid; cards come from the pool of <see cref="CardTemplate"/>.</summary>
    public RectTransform? _resultContainer;
    public Template? CardTemplate;

    /// <summary>The point the cards fly out from (the opened box), outside the container so its grid never places it.</summary>
    public Transform? _itemCenterPosition;

    public GameObject? _itemInfoContainer;
    public Text? Text_ItemName;
    public Text? Text_ItemRareness;
    public Image? Image_ItemType;
    public Image? Image_RarenessFrame;
    public GameObject? _closeBtn;

    public Image? PopupBg;
    public Image? Glow;
    public Image? Pattern;
    public Image? Image_Rotate1;
    public Image? Image_Rotate2;
    public Image? Image_Rotate3;

    // Entry 0 the plain scheme, entry 1 the high-rareness scheme.
    public Color[] _defaultBgColors = [Color.FromHex("#FFF4DE"), Color.FromHex("#FFE3A8")];
    public Color[] _defaultBgGlowColors = [new(1f, 0.95f, 0.8f, 0.55f), new(1f, 0.72f, 0.25f, 0.75f)];
    public Color[] _defaultPatternColors = [Color.FromHex("#F6E2BC"), Color.FromHex("#FFC970")];
    public Color[] _defaultRotateColors = [new(1f, 0.9f, 0.7f, 0.35f), new(1f, 0.6f, 0.2f, 0.45f)];

    public RoutineHandle _animHandle;

    private readonly List<GameObject> _cards = new();
    private Vector2 _containerSize;

    public IReadOnlyList<GameObject> Cards => _cards;

    protected override void OnEnable()
    {
        if (AdManager.HasInstance) AdManager.Instance.LoadBannerAd();
    }

    protected override void OnDisable()
    {
        if (AdManager.HasInstance) AdManager.Instance.DestroyBannerView();
    }

    /// <summary>One item with its name, rareness and slot; the reveal takes its rareness.</summary>
    public void InitRewardDetailPopup(List<ItemUserData> itemUserDatas)
    {
        if (itemUserDatas.Count == 0) return;
        FillCards(itemUserDatas);
        var item = itemUserDatas[0];
        if (Text_ItemRareness != null) Text_ItemRareness.Value = ItemTexts.RarenessName(item.ItemRareness);
        if (Text_ItemName != null)
        {
            Text_ItemName.GameObject.SetActive(true);
            Text_ItemName.Value = ItemTexts.KindName(item.ItemKind);
        }
        if (Image_RarenessFrame != null)
        {
            Image_RarenessFrame.GameObject.SetActive(true);
            ItemTint.SetRarenessFrame(Image_RarenessFrame, item.ItemRareness);
        }
        if (Image_ItemType != null)
        {
            Image_ItemType.GameObject.SetActive(true);
            ItemTint.SetTypeIcon(Image_ItemType, item.ItemType);
        }
        StartReveal(item.ItemRareness);
    }

    /// <summary>Several items: only the rareness line, which ends on the last item's; the plain colours.</summary>
    public void InitMultiRewardDetailPopup(List<ItemUserData> itemUserDatas)
    {
        FillCards(itemUserDatas);
        Text_ItemName?.GameObject.SetActive(false);
        Image_RarenessFrame?.GameObject.SetActive(false);
        Image_ItemType?.GameObject.SetActive(false);
        foreach (var item in itemUserDatas)
            if (Text_ItemRareness != null) Text_ItemRareness.Value = ItemTexts.RarenessName(item.ItemRareness);
        StartReveal(GameVariables.Rareness.Normal);
    }

    private void FillCards(List<ItemUserData> items)
    {
        if (_resultContainer == null || CardTemplate == null) return;
        foreach (var card in _cards) ObjectPool.Despawn(card);
        _cards.Clear();
        foreach (var item in items)
        {
            var card = ObjectPool.Spawn<ItemListBase>(CardTemplate, _resultContainer.Transform);
            card.SetItem(item, true);
            if (card.GetComponent<CanvasGroup>() == null) card.GameObject.AddComponent<CanvasGroup>();
            card.Transform.LocalScale = Vector3.One;
            _cards.Add(card.GameObject);
        }
        FitRows(items.Count);
    }

    /// <summary>
    /// Many keys open many boxes at once: beyond the rows the container holds, the container is laid out larger and
    /// drawn smaller, so every card stays inside the popup.
    /// </summary>
    private void FitRows(int count)
    {
        if (_resultContainer == null || _resultContainer.GetComponent<GridLayoutGroup>() is not { } grid) return;
        if (_containerSize == Vector2.Zero) _containerSize = _resultContainer.SizeDelta;
        var scale = 1f;
        while (scale > MIN_CARD_SCALE)
        {
            var columns = Math.Max(1, grid.ColumnsFor(count, _containerSize.X / scale));
            var rows = (count + columns - 1) / columns;
            var height = rows * grid.CellSize.Y + (rows - 1) * grid.Spacing.Y;
            if (height * scale <= _containerSize.Y) break;
            scale *= 0.9f;
        }
        _resultContainer.SizeDelta = _containerSize / scale;
        _resultContainer.LocalScale = new Vector3(scale, scale, 1f);
    }

    private void StartReveal(GameVariables.Rareness rareness)
        => _animHandle = StartRoutineSingleton(_animHandler(rareness), _animHandle, SingletonMode.KeepRunning);

    /// <summary>The reveal: the plain colours, the cards placed by the grid and hidden, then each card flies out in turn.</summary>
    public IEnumerator _animHandler(GameVariables.Rareness rareness)
    {
        _closeBtn?.SetActive(false);
        var grid = _resultContainer?.GetComponent<GridLayoutGroup>();
        if (grid != null) grid.Enabled = true;
        Paint(0);
        foreach (var card in _cards)
            if (card.GetComponent<CanvasGroup>() is { } group) group.Alpha = 0f;
        _itemInfoContainer?.SetActive(false);
        yield return null;
        if (grid != null) grid.Enabled = false;
        yield return Wait.Seconds(FIRST_WAIT);
        if (rareness > GameVariables.Rareness.Rare) Paint(1);
        var centre = _itemCenterPosition != null && _resultContainer != null
            ? _resultContainer.Transform.InverseTransformPoint(_itemCenterPosition.Position)
            : Vector3.Zero;
        foreach (var card in _cards)
        {
            var t = card.Transform;
            t.KillTweens();
            t.LocalScale = new Vector3(CARD_START_SCALE);
            var rest = t.LocalPosition;
            t.LocalPosition = centre;
            t.TweenLocalMove(new Vector3(rest.X, rest.Y, 0f), CARD_FLIGHT).SetEase(Ease.OutBack);
            card.GetComponent<CanvasGroup>()?.TweenFade(1f, CARD_FADE);
            t.TweenScale(1f, CARD_FLIGHT).SetEase(Ease.OutBack);
            yield return Wait.Seconds(CARD_STEP);
        }
        _itemInfoContainer?.SetActive(true);
        _closeBtn?.SetActive(true);
    }

    private void Paint(int scheme)
    {
        SetColor(PopupBg, _defaultBgColors, scheme);
        SetColor(Glow, _defaultBgGlowColors, scheme);
        SetColor(Pattern, _defaultPatternColors, scheme);
        SetColor(Image_Rotate1, _defaultRotateColors, scheme);
        SetColor(Image_Rotate2, _defaultRotateColors, scheme);
        SetColor(Image_Rotate3, _defaultRotateColors, scheme);
    }

    private static void SetColor(Image? image, Color[] colors, int scheme)
    {
        if (image != null && scheme < colors.Length) image.Color = colors[scheme];
    }
}
