using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The landmark popup: a snapping gallery with a page per landmark of the branch's map and a dot per page. The
/// centred page shows its revenue bonus and a buy button with its gem price, a change button (owned, not shown on
/// the map) or the selected marker. Buying pays gems through the one purchase, which saves the map record with the
/// wallet, and adds the landmark's bonus for good; changing puts the centred landmark on the map. The gallery is
/// built once per map, whichever tap opens the popup.
/// </summary>
public sealed class LandmarkPopupBase : Behaviour
{
    private const float CHANGE_POP_SECONDS = 0.25f;

    private readonly List<GameObject> _pages = new();
    private readonly List<Image> _dots = new();
    private MapInfo? _builtFor;
    private Action? onLangChange;

    public Template? PaginationPrefab { get; set; }
    public Template? LandmarkImagePrefab { get; set; }
    public SnappingListView? Scroll { get; set; }
    public Transform? PaginationTr { get; set; }
    public Button? PurchaseButton { get; set; }
    public Text? PurchaseCost { get; set; }
    public Button? ChangeButton { get; set; }
    public GameObject? SelectedNotiObject { get; set; }
    public Text? LandmarkAbilityValue { get; set; }
    public Color DotColor { get; set; } = HudStyle.RIM;
    public Color CurrentDotColor { get; set; } = HudStyle.ORANGE;
    public float DotStep { get; set; } = 44f;

    /// <summary>The pages built, one per landmark of the map they were built for.</summary>
    public int PageCount => _pages.Count;

    /// <summary>The page in the middle of the gallery.</summary>
    public int CentredPage => Scroll?.CurrentIndex ?? 0;

    protected override void Start()
    {
        UpdatePanelUI(CentredPage);
        if (Scroll != null) Scroll.OnSnapped += OnPageCentred;
        ChangeButton?.OnClick.AddListener(ChangeLandmark);
        PurchaseButton?.OnClick.AddListener(PurchaseLandmark);
        onLangChange = UpdateLocalizedTextUI;
        LocalizationManager.onLanguageChanged += onLangChange;
    }

    protected override void OnDestroy()
    {
        if (Scroll != null) Scroll.OnSnapped -= OnPageCentred;
        if (onLangChange != null) LocalizationManager.onLanguageChanged -= onLangChange;
    }

    protected override void OnEnable()
    {
        if (_pages.Count > 0) UpdatePanelUI(CentredPage);
    }

    private void OnPageCentred(int page)
    {
        UpdatePanelUI(page);
        UISound.Play(UISound.PAGE_FLIP);
    }

    private static MapInfo? Map => MapHandler.HasInstance ? MapHandler.Instance.mapInfo : null;

    private static MapHandler.MapSaveData? Record => MapHandler.HasInstance ? MapHandler.Instance.CurrentMapSaveData : null;

    /// <summary>Builds the pages and dots of the current map; a second call on the same map builds nothing.</summary>
    public void InitLandmark()
    {
        var map = Map;
        if (map == null || ReferenceEquals(map, _builtFor) || Scroll?.ScrollRect?.Content is not { } content) return;
        ReturnPages();
        _builtFor = map;
        foreach (var sprite in map.LandmarkSprites)
        {
            if (LandmarkImagePrefab != null)
            {
                var page = ObjectPool.Spawn(LandmarkImagePrefab, content);
                if (page.GetComponentInChildren<Image>() is { } picture) picture.Sprite = Sprites.Get(Sprites.Exists(sprite) ? sprite : ScreenArt.LANDMARK);
                _pages.Add(page);
            }
            if (PaginationPrefab != null && PaginationTr != null && ObjectPool.Spawn(PaginationPrefab, PaginationTr).GetComponent<Image>() is { } dot)
                _dots.Add(dot);
        }
        LayOut(content);
        Scroll.SnapTo(0, false);
        UpdatePanelUI(0);
    }

    /// <summary>
    /// Pages side by side with the view's width between their centres, padded so that the first and the last can be
    /// centred; the dots in a centred row.
    /// </summary>
    private void LayOut(RectTransform content)
    {
        var view = Scroll!.ScrollRect!.Viewport ?? content;
        var step = view.Rect.Width;
        content.SetAnchors(new Vector2(0f, 0.5f));
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(step * _pages.Count, view.Rect.Height);
        for (var i = 0; i < _pages.Count; i++)
        {
            var rect = _pages[i].RectTransform!;
            rect.SetAnchors(new Vector2(0f, 0.5f));
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = new Vector2(step * (i + 0.5f), 0f);
        }
        for (var i = 0; i < _dots.Count; i++)
            _dots[i].RectTransform!.AnchoredPosition = new Vector2((i - (_dots.Count - 1) / 2f) * DotStep, 0f);
    }

    private void ReturnPages()
    {
        foreach (var page in _pages) ObjectPool.Despawn(page);
        foreach (var dot in _dots) ObjectPool.Despawn(dot.GameObject);
        _pages.Clear();
        _dots.Clear();
    }

    /// <summary>The value of the page's landmark and the button or marker that fits it.</summary>
    public void UpdatePanelUI(int pageIndex)
    {
        var map = Map;
        var record = Record;
        if (map == null || record == null || pageIndex < 0 || pageIndex >= map.LandmarkAbilityValues.Length) return;
        if (LandmarkAbilityValue != null)
            LandmarkAbilityValue.Value = Lang.Get().ItemAbility(GameVariables.AbilityType.Revenue, map.LandmarkAbilityValues[pageIndex], 0f);
        for (var i = 0; i < _dots.Count; i++) _dots[i].Color = i == pageIndex ? CurrentDotColor : DotColor;
        if (pageIndex == record.SelectedLandmark)
        {
            ShowButtons(selected: true, change: false, buy: false);
            return;
        }
        if (record.PurchasedLandmark.Contains(pageIndex))
        {
            ShowButtons(selected: false, change: true, buy: false);
            if (ChangeButton != null) ChangeButton.Transform.LocalScale = Vector3.One;
            return;
        }
        ShowButtons(selected: false, change: false, buy: true);
        if (PurchaseCost != null) PurchaseCost.Value = map.LandmarkCosts[pageIndex].ToString(CultureInfo.InvariantCulture);
        if (PurchaseButton != null) PurchaseButton.GetComponent<BuyButtonLook>()?.Show(GameManager.Instance.Gem >= map.LandmarkCosts[pageIndex]);
    }

    public void UpdateLocalizedTextUI() => UpdatePanelUI(CentredPage);

    /// <summary>Glides to the page <paramref name="delta"/> pages on (the arrows beside the gallery).</summary>
    public void TurnPage(int delta) => Scroll?.SnapTo(CentredPage + delta);

    private void ShowButtons(bool selected, bool change, bool buy)
    {
        SelectedNotiObject?.SetActive(selected);
        ChangeButton?.GameObject.SetActive(change);
        PurchaseButton?.GameObject.SetActive(buy);
    }

    /// <summary>Puts the centred landmark on the map; the map record keeps the choice with its other saves.</summary>
    public void ChangeLandmark()
    {
        var map = Map;
        var record = Record;
        var page = CentredPage;
        if (map == null || record == null || page < 0 || page >= map.LandmarkObjects.Length || !record.PurchasedLandmark.Contains(page)) return;
        SetShown(map, record.SelectedLandmark, false);
        record.SelectedLandmark = page;
        SetShown(map, page, true);
        ShowButtons(selected: true, change: false, buy: false);
        UISound.Play(UISound.TOUCH_SOUND);
    }

    private static void SetShown(MapInfo map, int landmark, bool shown)
    {
        if (landmark >= 0 && landmark < map.LandmarkObjects.Length && EngineObject.IsAlive(map.LandmarkObjects[landmark])) map.LandmarkObjects[landmark].SetActive(shown);
    }

    /// <summary>Buys the centred landmark with gems; one already owned, or a short wallet, changes nothing.</summary>
    public void PurchaseLandmark()
    {
        var map = Map;
        var record = Record;
        var page = CentredPage;
        if (map == null || record == null || page < 0 || page >= map.LandmarkCosts.Length || record.PurchasedLandmark.Contains(page)) return;
        var bought = Purchase.Make(WalletBalance.Gem, map.LandmarkCosts[page], () =>
        {
            record.PurchasedLandmark.Add(page);
            GameController.Instance.BonusValue_LandmarkRevenue += map.LandmarkAbilityValues[page];
            GameController.RaiseAbilityValueChange();
        }, MapHandler.Instance.SaveData, UISound.PURCHASE);
        if (!bought) return;
        ShowButtons(selected: false, change: true, buy: false);
        if (ChangeButton == null) return;
        ChangeButton.Transform.LocalScale = Vector3.Zero;
        ChangeButton.Transform.TweenScale(1f, CHANGE_POP_SECONDS);
    }
}
